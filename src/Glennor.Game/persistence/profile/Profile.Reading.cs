using System.Text;

namespace Glennor.Game;

public sealed partial class Profile
{
    /// <summary>False when the file this was read from had a section that had to be abandoned part way.</summary>
    public bool IsIntact { get; private set; } = true;

    public static Profile? Load(string udid, bool preferLocal)
    {
        if (FileManager.Instance is not { } files)
            return null;

        byte[]? bytes = files.ReadAllBytes(udid + Extension, preferLocal, out DateTime cloudDate, out bool isLive);
        return bytes == null ? null : Load(udid, bytes, cloudDate, isLive);
    }

    /// <summary>Null unless the bytes are a profile of that device. The caller's bytes are left as they are.</summary>
    public static Profile? Load(string udid, byte[] bytes, DateTime cloudDate = default, bool isLive = false)
    {
        if (udid == "" || bytes.Length < udid.Length)
            return null;

        byte[] plain = [.. bytes];
        Obfuscate(plain, udid);
        using var reader = new BinaryReader(new MemoryStream(plain));
        if (Encoding.UTF8.GetString(reader.ReadBytes(udid.Length)) != udid)
            return null;

        var profile = new Profile { UDID = udid, m_firstInstallDate = LegacyInstallDate, Date = cloudDate, IsLive = isLive };
        if (!TryRead(reader, profile.ReadValues))
            return null;

        profile.ReadLaterSections(reader);
        return profile;
    }

    static long Remaining(BinaryReader reader) => reader.BaseStream.Length - reader.BaseStream.Position;

    static bool TryRead(BinaryReader reader, Action<BinaryReader> readSection)
    {
        try
        {
            readSection(reader);
            return true;
        }
        catch (Exception error) when (error is IOException or FormatException or ArgumentOutOfRangeException)
        {
            return false;
        }
    }

    /// <summary>
    /// Nothing is sized by a count from the file, and each item uses up bytes, so a wild count just hits the end. A count below
    /// zero reads no items.
    /// </summary>
    static void ReadList(BinaryReader reader, Action readItem)
    {
        int count = reader.ReadInt32();
        for (int i = 0; i < count; i++)
            readItem();
    }

    static void ReadTable<T>(BinaryReader reader, Dictionary<string, T> table, Func<T> readValue) =>
        ReadList(reader, () => table[reader.ReadString()] = readValue());

    static Stat ReadStat(BinaryReader reader) =>
        new() { total = reader.ReadInt32(), sessionMax = reader.ReadInt32(), instanceMax = reader.ReadInt32() };

    void ReadValues(BinaryReader reader)
    {
        m_coins = reader.ReadInt32();
        ReadTable(reader, m_intValues, reader.ReadInt32);
        ReadTable(reader, m_floatValues, reader.ReadSingle);
        ReadTable(reader, m_stringValues, () => new TimestampedString(reader.ReadString(), reader.ReadInt64()));
    }

    /// <summary>Older versions wrote none of these, so a file may end before any of them.</summary>
    void ReadLaterSections(BinaryReader reader)
    {
        foreach (Action<BinaryReader> section in new[] { ReadStatGroups, ReadLeaderboards, ReadLinks, ReadFirstInstall })
        {
            if (Remaining(reader) < sizeof(int))
                return;
            if (!TryRead(reader, section))
                IsIntact = false;
        }
    }

    void ReadStatGroups(BinaryReader reader) => ReadTable(reader, m_statGroups, () =>
    {
        var group = new StatGroup { primary = ReadStat(reader) };
        ReadTable(reader, group.variants, () => ReadStat(reader));
        return group;
    });

    void ReadLeaderboards(BinaryReader reader) => ReadTable(reader, m_leaderboards, () =>
    {
        var table = new Leaderboard();
        ReadList(reader, () => table.entries.Add(new LeaderboardEntry
        {
            name = reader.ReadString(),
            score = reader.ReadSingle(),
            rank = reader.ReadInt32(),
            isSubmitted = reader.ReadBoolean(),
        }));
        return table;
    });

    void ReadLinks(BinaryReader reader) => ReadList(reader, () => m_otherProfileUDIDs.Add(reader.ReadString()));

    void ReadFirstInstall(BinaryReader reader)
    {
        m_firstVersion = reader.ReadInt32();
        if (Remaining(reader) >= sizeof(long))
            m_firstInstallDate = DateTime.FromFileTimeUtc(reader.ReadInt64());
    }
}
