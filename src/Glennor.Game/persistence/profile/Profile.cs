using System.Text;

namespace Glennor.Game;

/// <summary>One device's saved player state. The game reaches it through <see cref="GameState"/>.</summary>
public sealed partial class Profile
{
    public const int CurrentVersion = 1;
    public const string GemletsKey = "Gemlets";
    public const string DeviceModelKey = "device_model";

    public static readonly DateTime MinNewInstallDate = new(2012, 10, 25);

    /// <summary>The install date of files written before the date was recorded.</summary>
    public static readonly DateTime LegacyInstallDate = new(2012, 4, 26);

    const string SharedUUIDKey = "shared_uuid";

    string m_udid;
    readonly Dictionary<string, int> m_intValues = [];
    readonly Dictionary<string, float> m_floatValues = [];
    readonly Dictionary<string, TimestampedString> m_stringValues = [];
    readonly Dictionary<string, StatGroup> m_statGroups = [];
    readonly Dictionary<string, Leaderboard> m_leaderboards = [];
    readonly List<string> m_otherProfileUDIDs = [];
    int m_coins;
    int m_gemlet;
    int m_firstVersion;
    DateTime m_firstInstallDate;
    int m_modifications;
    bool m_isLive;
    DateTime m_cloudDate;

    public Profile() => m_udid = "badf000d";

    public Profile(string udid)
    {
        m_udid = udid;
        m_firstVersion = CurrentVersion;
        m_firstInstallDate = Application.UtcNow < MinNewInstallDate ? MinNewInstallDate : Application.UtcNow;
    }

    /// <summary>A copy to merge other devices into. Coins and currency stay with the device that earned them.</summary>
    public Profile(Profile other)
    {
        m_udid = other.m_udid;
        m_intValues = new(other.m_intValues);
        m_floatValues = new(other.m_floatValues);
        m_stringValues = new(other.m_stringValues);
        m_statGroups = other.m_statGroups.ToDictionary(group => group.Key, group => new StatGroup(group.Value));
        m_leaderboards = other.m_leaderboards.ToDictionary(table => table.Key, table => new Leaderboard(table.Value));
        m_otherProfileUDIDs = [.. other.m_otherProfileUDIDs];
        m_firstVersion = other.m_firstVersion;
        m_firstInstallDate = other.m_firstInstallDate;
    }

    /// <summary>A text and the file time of its last change, by which a merge picks the newer of two.</summary>
    public readonly record struct TimestampedString(string str, long date);

    public string UDID
    {
        get => m_udid;
        set => m_udid = value;
    }

    public int Coins
    {
        get => m_coins;
        set => Change(ref m_coins, value);
    }

    /// <summary>The online currency. It is kept in the stored settings, not in the profile's file.</summary>
    public int Gemlets
    {
        get => m_gemlet;
        set => Change(ref m_gemlet, value);
    }

    public DateTime FirstInstallDate
    {
        get => m_firstInstallDate;
        set => Change(ref m_firstInstallDate, value);
    }

    public string SharedUUID
    {
        get => GetString(SharedUUIDKey);
        set => SetString(SharedUUIDKey, value);
    }

    public int FirstVersion => m_firstVersion;

    public bool IsModified => m_modifications > 0;

    /// <summary>Whether this copy came from the cloud, or was last saved with a cloud copy asked for.</summary>
    public bool IsLive
    {
        get => m_isLive;
        set => m_isLive = value;
    }

    /// <summary>The cloud's time stamp of the copy that this profile was read from or last saved to.</summary>
    public DateTime Date
    {
        get => m_cloudDate;
        set => m_cloudDate = value;
    }

    public void SetInt(string key, int value) => Set(m_intValues, key, value);

    public void SetFloat(string key, float value) => Set(m_floatValues, key, value);

    public void SetString(string key, string? value)
    {
        value ??= "";
        if (!m_stringValues.TryGetValue(key, out TimestampedString old) || old.str != value)
            Set(m_stringValues, key, new TimestampedString(value, Application.UtcNow.ToFileTimeUtc()));
    }

    /// <summary>
    /// Makes room in the tables of numbers for so many more keys, so that writing a key for the first time later, in play, does
    /// not grow a table.
    /// </summary>
    public void MakeRoom(int keys)
    {
        m_intValues.EnsureCapacity(m_intValues.Count + keys);
        m_floatValues.EnsureCapacity(m_floatValues.Count + keys);
    }

    public int GetInt(string key, int defaultValue = 0) => m_intValues.GetValueOrDefault(key, defaultValue);

    public float GetFloat(string key) => m_floatValues.GetValueOrDefault(key);

    public string GetString(string key) => m_stringValues.TryGetValue(key, out TimestampedString value) ? value.str : "";

    public bool HasKey(string key) =>
        m_intValues.ContainsKey(key) || m_floatValues.ContainsKey(key) || m_stringValues.ContainsKey(key);

    /// <summary>A key may be in more than one table; each that held it counts as a change.</summary>
    public void DeleteKey(string key)
    {
        foreach (bool removed in new[] { m_intValues.Remove(key), m_floatValues.Remove(key), m_stringValues.Remove(key) })
        {
            if (removed)
                MarkModified();
        }
    }

    public void LinkToOtherProfile(string udid)
    {
        if (IsLinkedToOtherProfile(udid))
            return;

        m_otherProfileUDIDs.Add(udid);
        MarkModified();
    }

    public bool IsLinkedToOtherProfile(string udid) => m_otherProfileUDIDs.Contains(udid);

    /// <summary>Erases everything but the high scores and the links to other devices.</summary>
    public void DeleteAll()
    {
        Coins = 0;
        Gemlets = 0;
        StoredSettings.SetInt(GemletsKey, 0);
        m_intValues.Clear();
        m_floatValues.Clear();
        m_stringValues.Clear();
        m_statGroups.Clear();
    }

    /// <summary>For changes made directly to a high-score entry, which the profile cannot notice by itself.</summary>
    public void MarkModified() => m_modifications++;

    public override string ToString() => UDID;

    /// <summary>The summary that goes into a problem report.</summary>
    public string ToShortString()
    {
        var text = new StringBuilder(UDID);
        if (IsLive)
            text.Append($" [live @ {Date}]");
        text.Append($"\nCoins: {Coins}\nInstalled: {FirstInstallDate} ({m_firstVersion})\n");
        if (SharedUUID != "")
            text.Append($"SharedID: {SharedUUID}\n");
        return text.Append($"Model: {GetString(DeviceModelKey)}\n").ToString();
    }

    void Change<T>(ref T field, T value)
    {
        field = value;
        MarkModified();
    }

    void Set<T>(Dictionary<string, T> table, string key, T value) where T : IEquatable<T>
    {
        if (table.TryGetValue(key, out T? old) && old.Equals(value))
            return;

        table[key] = value;
        MarkModified();
    }
}
