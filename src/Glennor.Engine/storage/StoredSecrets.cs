using System.Security.Cryptography;
using System.Text;

namespace Glennor.Engine;

/// <summary>Stored settings that are never kept in the clear. One that cannot be decrypted reads as empty.</summary>
public static class StoredSecrets
{
    static readonly HashSet<string> s_known = [];

    /// <summary>Every secret read or written in this run, so that a report of the run can leave them out wherever they turn up.</summary>
    public static IReadOnlyCollection<string> Known
    {
        get
        {
            lock (s_known)
                return [.. s_known];
        }
    }

    public static string Get(string key)
    {
        var stored = StoredSettings.GetString(key, "");
        try
        {
            return Remember(stored.Length == 0
                ? "" : Encoding.UTF8.GetString(Application.Platform.KeyStore.Unprotect(Convert.FromBase64String(stored))));
        }
        catch (Exception error) when (error is CryptographicException or FormatException)
        {
            Log.Warning($"The stored {key} cannot be read: {error.Message}");
            return "";
        }
    }

    public static void Set(string key, string secret)
    {
        Remember(secret);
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

    static string Remember(string secret)
    {
        if (secret.Length > 0)
        {
            lock (s_known)
                s_known.Add(secret);
        }

        return secret;
    }
}
