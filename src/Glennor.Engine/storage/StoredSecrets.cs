using System.Security.Cryptography;
using System.Text;

namespace Glennor.Engine;

/// <summary>Stored settings that are never kept in the clear. One that cannot be decrypted reads as empty.</summary>
public static class StoredSecrets
{
    public static string Get(string key)
    {
        var stored = StoredSettings.GetString(key, "");
        try
        {
            return stored.Length == 0
                ? "" : Encoding.UTF8.GetString(Application.Platform.KeyStore.Unprotect(Convert.FromBase64String(stored)));
        }
        catch (Exception error) when (error is CryptographicException or FormatException)
        {
            Log.Warning($"The stored {key} cannot be read: {error.Message}");
            return "";
        }
    }

    public static void Set(string key, string secret)
    {
        var stored = "";
        try
        {
            if (secret.Length > 0)
                stored = Convert.ToBase64String(Application.Platform.KeyStore.Protect(Encoding.UTF8.GetBytes(secret)));
        }
        catch (CryptographicException error)
        {
            Log.Warning($"{key} cannot be encrypted, so it is not kept: {error.Message}");
        }

        StoredSettings.SetString(key, stored);
    }
}
