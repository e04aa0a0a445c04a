namespace Glennor.Game;

/// <summary>A high-score table as early versions kept it: one comma-separated file for each leaderboard.</summary>
public sealed class Leaderboard_old
{
    /// <summary>How many rows the old game showed; the reader keeps every row it finds.</summary>
    public int maxEntries = 5;

    string m_id = "";
    string m_filename = "";
    readonly List<Entry> m_entries = [];

    public string Id => m_id;

    /// <summary>Best first.</summary>
    public List<Entry> Entries => m_entries;

    public float BestScore => Entries.FirstOrDefault()?.score ?? 0;

    public static string PathOf(string leaderboardId) => Folders.FileIn(Folders.PersistentData, leaderboardId + ".txt");

    public void Load(string leaderboardId)
    {
        m_entries.Clear();
        m_id = leaderboardId;
        if (leaderboardId == "")
            return;

        m_filename = PathOf(leaderboardId);
        using var reader = new CSVReader(m_filename, silent: true);
        while (reader.NextRow())
            m_entries.Add(new Entry(reader.ReadString(), reader.ReadFloat(), reader.ReadInt(), reader.ReadInt() != 0));
        m_entries.Sort();
    }

    /// <summary>A row of an old table; rows compare by score, the higher first.</summary>
    public sealed record Entry(string name, float score, int rank, bool isSubmitted, bool isRecent = false) : IComparable<Entry>
    {
        public int CompareTo(Entry? other) => other == null ? 1 : other.score.CompareTo(score);
    }
}
