using System.Text;

namespace Glennor.Game;

// The file is little-endian, with strings as a 7-bit-encoded length and UTF-8. It has no magic number and no version:
// the device id at its head identifies it, and later sections are recognised by there being bytes left.
public sealed partial class Profile
{
    public const string Extension = ".profile";

    /// <summary>A failed write leaves the profile modified, so that the next save tries again.</summary>
    public void Save(bool saveToCloud = true)
    {
        if (UDID == "" || FileManager.Instance is not { } files)
            return;

        DateTime date = Date;
        byte[] bytes = ToBytes();
        bool written = files.WriteAllBytes(UDID + Extension, bytes, saveToCloud, ref date, out _);
        Date = date;
        IsLive = saveToCloud;
        m_modifications = written ? 0 : Math.Max(m_modifications, 1);
    }

    /// <summary>The profile as its file holds it.</summary>
    public byte[] ToBytes()
    {
        using var buffer = new MemoryStream();
        using var writer = new BinaryWriter(buffer);
        writer.Write(Encoding.UTF8.GetBytes(UDID));
        writer.Write(m_coins);
        WriteTable(writer, m_intValues, writer.Write);
        WriteTable(writer, m_floatValues, writer.Write);
        WriteTable(writer, m_stringValues, value =>
        {
            writer.Write(value.str);
            writer.Write(value.date);
        });
        WriteTable(writer, m_statGroups, group =>
        {
            WriteStat(writer, group.primary);
            WriteTable(writer, group.variants, stat => WriteStat(writer, stat));
        });
        WriteTable(writer, m_leaderboards, table => WriteList(writer, table.entries, entry => WriteEntry(writer, entry)));
        WriteList(writer, m_otherProfileUDIDs, writer.Write);
        writer.Write(m_firstVersion);
        writer.Write(ToFileTime(m_firstInstallDate));

        // The format pads with zeros up to the buffer's capacity, which doubles from 256.
        byte[] bytes = buffer.GetBuffer();
        Obfuscate(bytes, UDID);
        return bytes;
    }

    /// <summary>
    /// Scrambles or unscrambles in place. It keeps casual edits out and is no secret: the key is the file's name.
    /// </summary>
    public static void Obfuscate(Span<byte> bytes, string udid)
    {
        int index = 3 * udid.Length / 4;
        foreach (ref byte value in bytes)
        {
            value ^= (byte)udid[index];
            index = index + 2 < udid.Length ? index + 2 : 0;
        }
    }

    static long ToFileTime(DateTime date) => date < DateTime.FromFileTimeUtc(0) ? 0 : date.ToFileTimeUtc();

    static void WriteStat(BinaryWriter writer, Stat stat)
    {
        writer.Write(stat.total);
        writer.Write(stat.sessionMax);
        writer.Write(stat.instanceMax);
    }

    static void WriteEntry(BinaryWriter writer, LeaderboardEntry entry)
    {
        writer.Write(entry.name ?? "");
        writer.Write(entry.score);
        writer.Write(entry.rank);
        writer.Write(entry.isSubmitted);
    }

    static void WriteTable<T>(BinaryWriter writer, Dictionary<string, T> table, Action<T> writeValue) =>
        WriteList(writer, table, pair =>
        {
            writer.Write(pair.Key);
            writeValue(pair.Value);
        });

    static void WriteList<T>(BinaryWriter writer, IReadOnlyCollection<T> items, Action<T> writeItem)
    {
        writer.Write(items.Count);
        foreach (T item in items)
            writeItem(item);
    }
}
