using System.IO.Compression;
using System.Runtime.InteropServices;

namespace Glennor.Engine;

/// <summary>
/// An opened pack. Only its index is in memory: pixels and samples are fetched when they are first needed. A pack whose file is
/// not there yet shows its pictures clear and plays its sounds silent.
/// </summary>
sealed class ContentPack
{
    readonly Func<Stream?> m_open;
    readonly Dictionary<(PackEntryKind, string), PackEntry> m_entries = [];
    readonly Dictionary<PackEntry, Asset> m_loaded = [];

    public ContentPack(Func<Stream> open)
        : this(ReadIndex(open), open)
    {
    }

    /// <param name="entries">The index, read elsewhere.</param>
    /// <param name="open">The pack's file, or null while there is none.</param>
    public ContentPack(IEnumerable<PackEntry> entries, Func<Stream?> open)
    {
        m_open = open;
        foreach (var entry in entries)
            m_entries[(entry.Kind, entry.Name.ToLowerInvariant())] = entry;
    }

    public IEnumerable<PackEntry> Entries => m_entries.Values;

    public IEnumerable<Asset> Loaded => m_loaded.Values;

    public PackEntry? Find(PackEntryKind kind, string name) => m_entries.GetValueOrDefault((kind, name.ToLowerInvariant()));

    /// <summary>The texture or clip of this name; every call gives the same object.</summary>
    public T? Load<T>(string name) where T : class =>
        Load(Find(PackEntryKind.Picture, name)) as T ?? Load(Find(PackEntryKind.Sound, name)) as T;

    public Asset? Load(PackEntry? entry)
    {
        if (entry is null)
            return null;
        if (!m_loaded.TryGetValue(entry, out var asset))
            m_loaded[entry] = asset = entry.Kind == PackEntryKind.Picture ? MakeTexture(entry) : MakeClip(entry);
        return asset;
    }

    Texture MakeTexture(PackEntry entry)
    {
        var layout = PictureLayout.FromBytes(entry.Header);
        return new Texture(entry.Name, layout.Width, layout.Height, OpenPixels) { Repeats = layout.Repeats };

        Stream? OpenPixels() => OpenAt(entry) is { } file ? new ZLibStream(file, CompressionMode.Decompress) : null;
    }

    AudioClip MakeClip(PackEntry entry)
    {
        if (MemoryMarshal.Cast<byte, int>(entry.Header) is not [> 0 and var rate, (1 or 2) and var channels])
            throw new InvalidDataException($"The sound {entry.Name} has an impossible format.");

        return new AudioClip(entry.Name, rate, channels, entry.Length / sizeof(short) / channels, (offset, buffer) =>
        {
            using var stream = OpenAt(entry);
            if (stream == null)
            {
                buffer.Clear();
                return;
            }

            stream.Position += offset;
            stream.ReadExactly(buffer);
        });
    }

    static List<PackEntry> ReadIndex(Func<Stream> open)
    {
        using var stream = open();
        return PackFile.ReadIndex(stream);
    }

    Stream? OpenAt(PackEntry entry)
    {
        var stream = m_open();
        stream?.Position = entry.Offset;
        return stream;
    }
}
