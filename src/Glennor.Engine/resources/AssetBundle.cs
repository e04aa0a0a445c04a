namespace Glennor.Engine;

/// <summary>
/// A pack opened from a file that may have come from anywhere. It can hold nothing but textures and clips, and is checked whole
/// and kept in memory, so what was loaded from it outlives the file.
/// </summary>
public sealed class AssetBundle
{
    ContentPack? m_pack;

    AssetBundle(ContentPack pack) => m_pack = pack;

    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="InvalidDataException">It is no pack, or is damaged.</exception>
    public static AssetBundle Open(string path) => Open(File.ReadAllBytes(path));

    /// <exception cref="InvalidDataException">The bytes are no pack, or are damaged.</exception>
    public static AssetBundle Open(byte[] bytes)
    {
        if (!PackFile.HashMatches(bytes))
            throw new InvalidDataException("The content pack is damaged.");

        // A pack that ships as its index already has pictures that wait for these very pixels.
        var pack = Resources.Attach(bytes) ?? new ContentPack(() => new MemoryStream(bytes, writable: false));
        try
        {
            foreach (var entry in pack.Entries)
                pack.Load(entry);
        }
        catch (Exception e) when (e is IOException or FormatException)
        {
            throw new InvalidDataException("The content pack is damaged.", e);
        }

        return new AssetBundle(pack);
    }

    /// <summary>The texture or clip of this name, whatever its case, or null.</summary>
    public T? Load<T>(string name) where T : Asset => m_pack?.Load<T>(name);

    /// <summary>Lets go of the bundle. What was loaded from it stays usable.</summary>
    public void Release() => m_pack = null;
}
