using System.Security.Cryptography;
using System.Text;

namespace Glennor.Engine;

/// <summary>What an entry of a pack holds.</summary>
public enum PackEntryKind : byte
{
    /// <summary>A <see cref="PictureLayout"/>, then zlib-compressed RGBA rows from the top.</summary>
    Picture,

    /// <summary>The sample rate and the channel count, then interleaved 16-bit samples.</summary>
    Sound,
}

/// <summary>One asset of a pack: a small header that is read at once, and where its bulk lies in the file.</summary>
public sealed record PackEntry(string Name, PackEntryKind Kind, byte[] Header, long Offset, int Length);

/// <summary>The archive the baker writes and the game reads: an index, the entries' data, and a hash of both.</summary>
public static class PackFile
{
    public const string Extension = ".pack";

    /// <summary>A pack's index alone, which the game ships for a pack that it downloads.</summary>
    public const string IndexExtension = ".index";

    const uint Magic = 0x31504C47;
    const uint IndexMagic = 0x31494C47;

    /// <summary>Names are keys and never paths, so they hold nothing that a file system would act on.</summary>
    public static bool IsValidName(string name) =>
        name.Length is > 0 and <= 128 && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or ' ');

    public static byte[] Write(IReadOnlyList<(string Name, PackEntryKind Kind, byte[] Header, byte[] Data)> assets)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(Magic);
        writer.Write(assets.Count);
        foreach (var (name, kind, header, data) in assets)
        {
            writer.Write(name);
            writer.Write((byte)kind);
            writer.Write(header.Length);
            writer.Write(header);
            writer.Write(data.Length);
        }

        foreach (var asset in assets)
            writer.Write(asset.Data);
        writer.Write(SHA256.HashData(stream.GetBuffer().AsSpan(0, (int)stream.Length)));
        return stream.ToArray();
    }

    /// <summary>
    /// The index of a pack, with the pack's length and the SHA-256 of the whole file, in lower-case hex, that a download of it must
    /// have.
    /// </summary>
    /// <exception cref="InvalidDataException">The bytes are no pack.</exception>
    public static byte[] WriteIndex(byte[] pack)
    {
        using var whole = new MemoryStream(pack, writable: false);
        var entries = ReadIndex(whole);
        int indexLength = (int)(entries.Count > 0 ? entries[0].Offset : pack.Length - SHA256.HashSizeInBytes);

        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(IndexMagic);
        writer.Write((long)pack.Length);
        writer.Write(SHA256.HashData(pack));
        writer.Write(indexLength);
        writer.Write(pack, 0, indexLength);
        return stream.ToArray();
    }

    /// <summary>Reads what <see cref="WriteIndex"/> wrote: the entries lie where they lie in the pack.</summary>
    /// <exception cref="InvalidDataException">The stream is no index, or its entries do not fit the pack's length.</exception>
    public static (List<PackEntry> Entries, long Length, string Hash) ReadIndexOnly(Stream stream)
    {
        try
        {
            using var reader = new BinaryReader(stream, Encoding.UTF8, leaveOpen: true);
            if (reader.ReadUInt32() != IndexMagic)
                throw new InvalidDataException("Not the index of a content pack.");

            long length = reader.ReadInt64();
            string hash = Convert.ToHexStringLower(reader.ReadBytes(SHA256.HashSizeInBytes));
            using var index = new MemoryStream(reader.ReadBytes(reader.ReadInt32()), writable: false);
            using var inner = new BinaryReader(index);
            var entries = inner.ReadUInt32() == Magic ? ReadEntries(inner, length) : null;
            return entries != null && index.Position == index.Length
                ? (entries, length, hash)
                : throw new InvalidDataException("Not the index of a content pack.");
        }
        catch (Exception e) when (e is IOException or FormatException or ArgumentException)
        {
            throw new InvalidDataException("The index of a content pack is cut short.", e);
        }
    }

    /// <summary>The SHA-256 of a whole file, in lower-case hex, as an index gives it.</summary>
    public static string HashOf(ReadOnlySpan<byte> file) => Convert.ToHexStringLower(SHA256.HashData(file));

    public static bool HashMatches(ReadOnlySpan<byte> file) =>
        file.Length > SHA256.HashSizeInBytes
        && file[^SHA256.HashSizeInBytes..].SequenceEqual(SHA256.HashData(file[..^SHA256.HashSizeInBytes]));

    /// <exception cref="InvalidDataException">The stream is no pack, or its index does not fit it.</exception>
    public static List<PackEntry> ReadIndex(Stream stream)
    {
        try
        {
            using var reader = new BinaryReader(stream, Encoding.UTF8, leaveOpen: true);
            return reader.ReadUInt32() == Magic
                ? ReadEntries(reader, stream.Length)
                : throw new InvalidDataException("Not a content pack.");
        }
        catch (Exception e) when (e is IOException or FormatException)
        {
            throw new InvalidDataException("The content pack is cut short.", e);
        }
    }

    /// <param name="fileLength">The length of the whole pack, which the entries must fill up to its hash.</param>
    static List<PackEntry> ReadEntries(BinaryReader reader, long fileLength)
    {
        var stream = reader.BaseStream;
        var entries = new List<PackEntry>();
        long offset = 0;
        for (int count = reader.ReadInt32(); count > 0; count--)
        {
            string name = reader.ReadString();
            var kind = (PackEntryKind)reader.ReadByte();
            if (!IsValidName(name) || kind > PackEntryKind.Sound)
                throw new InvalidDataException("The content pack holds an entry that is no picture or sound.");

            byte[] header = reader.ReadBytes(ReadLength());
            entries.Add(new PackEntry(name, kind, header, offset, ReadLength()));
            offset += entries[^1].Length;
        }

        long start = stream.Position;
        if (start + offset + SHA256.HashSizeInBytes != fileLength)
            throw new EndOfStreamException();
        return entries.ConvertAll(entry => entry with { Offset = start + entry.Offset });

        int ReadLength()
        {
            int length = reader.ReadInt32();
            return length >= 0 && length <= fileLength ? length : throw new EndOfStreamException();
        }
    }
}
