/*
 * Encrypts and decrypts byte arrays with a protector that the first call opens and later calls
 * share; a failed opening stores nothing, so the next call tries again.
 */
using System.Security.Cryptography;
using Microsoft.AspNetCore.DataProtection;

namespace Glennor.Desktop;

/// <summary>Data Protection, with its keys in a folder that only the user can enter. It is set up when first needed.</summary>
public sealed class UserKeyStore(string folder) : IKeyStore
{
    IDataProtector? m_protector;

    IDataProtector Protector => m_protector ??= Open();

    public byte[] Protect(byte[] secret) => Protector.Protect(secret);

    public byte[] Unprotect(byte[] encrypted) => Protector.Unprotect(encrypted);

    IDataProtector Open()
    {
        try
        {
            var keys = Directory.CreateDirectory(folder);
            // Set at each opening, because creating a folder that already exists leaves its mode
            // alone.
            if (!OperatingSystem.IsWindows())
                keys.UnixFileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

            return DataProtectionProvider.Create(keys, setup =>
            {
                // This name and the purpose below both enter key derivation, so changing either
                // makes stored secrets unreadable.
                setup.SetApplicationName("Glennor");
                if (OperatingSystem.IsWindows())
                    setup.ProtectKeysWithDpapi();
            }).CreateProtector("StoredSecrets");
        }
        catch (Exception error) when (SafeFile.IsFailure(error))
        {
            throw new CryptographicException(error.Message, error);
        }
    }
}
