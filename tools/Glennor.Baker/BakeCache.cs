/*
 * Looks an asset up by key in a folder of one-entry packs, and bakes and stores it when the file
 * is missing or its hash does not match.
 */
using System.Security.Cryptography;

namespace Glennor.Baker;

/// <summary>Keeps baked assets under a hash of all that went into them. Several checkouts may share its folder.</summary>
sealed class BakeCache(string folder)
{
    /// <summary>
    /// Each file adds a digest of fixed length, so bytes moved from one file to its neighbour
    /// change the key, as does the files' order.
    /// </summary>
    public static string Hash(IEnumerable<string> files, string seed = "") => Convert.ToHexStringLower(SHA256.HashData(
        [.. System.Text.Encoding.UTF8.GetBytes(seed), .. files.SelectMany(file => SHA256.HashData(File.ReadAllBytes(file)))]));

    public BakedAsset GetOrBake(string key, Func<BakedAsset> bake)
    {
        string path = Path.Combine(folder, key);
        if (File.Exists(path) && File.ReadAllBytes(path) is var stored && PackFile.HashMatches(stored))
        {
            var entry = PackFile.ReadIndex(new MemoryStream(stored))[0];
            return new BakedAsset(entry.Header, stored.AsSpan((int)entry.Offset, entry.Length).ToArray());
        }

        var asset = bake();
        Output.Write(path, PackFile.Write([(key, default, asset.Header, asset.Data)]));
        return asset;
    }
}
