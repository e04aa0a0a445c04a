namespace Glennor.Engine;

/// <summary>Encrypts with keys that only the user can read. Both ways fail with a <c>CryptographicException</c>.</summary>
public interface IKeyStore
{
    byte[] Protect(byte[] secret);

    byte[] Unprotect(byte[] encrypted);
}
