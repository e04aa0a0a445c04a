namespace Glennor.Game;

public sealed partial class Profile
{
    public Dictionary<string, Leaderboard> Leaderboards => m_leaderboards;

    public bool IsHighScore(string id, float score) =>
        GetHighScoreEntries(id) is not { Count: >= Leaderboard.MaxEntries } entries || entries.Any(entry => entry.score < score);

    public void AddHighScore(string id, LeaderboardEntry entry)
    {
        AddHighScores(id, [entry]);
        MarkModified();
    }

    public LeaderboardEntry AddHighScore(string id, string name, float score, int rank)
    {
        var entry = new LeaderboardEntry { name = name, score = score, rank = rank };
        AddHighScore(id, entry);
        return entry;
    }

    public List<LeaderboardEntry>? GetHighScoreEntries(string id) => m_leaderboards.GetValueOrDefault(id)?.entries;

    void AddHighScores(string id, IEnumerable<LeaderboardEntry> entries)
    {
        Leaderboard table = GetOrAdd(m_leaderboards, id, () => new Leaderboard());
        table.entries.AddRange(entries);
        table.SortAndTrim();
    }

    /// <summary>A high-score table, best first.</summary>
    public sealed class Leaderboard
    {
        public const int MaxEntries = 5;

        public readonly List<LeaderboardEntry> entries = [];

        public Leaderboard()
        {
        }

        /// <summary>The entries are shared, so that naming or submitting one shows in every table that holds it.</summary>
        public Leaderboard(Leaderboard other) => entries.AddRange(other.entries);

        public void SortAndTrim()
        {
            // The sort is stable and the last of equal entries stays: the one just added, which the player is about to name.
            LeaderboardEntry[] sorted = [.. entries.Order()];
            entries.Clear();
            for (int i = 0; i < sorted.Length && entries.Count < MaxEntries; i++)
            {
                if (i + 1 == sorted.Length || sorted[i].CompareTo(sorted[i + 1]) != 0)
                    entries.Add(sorted[i]);
            }
        }
    }

    /// <summary>One row of a high-score table. Better rows sort first.</summary>
    public sealed class LeaderboardEntry : IComparable<LeaderboardEntry>
    {
        public string name = "";
        public float score;
        public int rank;
        public bool isSubmitted;

        public int CompareTo(LeaderboardEntry? other)
        {
            if (other == null)
                return 1;

            // Alphabetical whatever the case, then lower case first, as a language-aware comparison has it.
            int order = other.score.CompareTo(score);
            if (order == 0)
                order = string.Compare(other.name, name, StringComparison.InvariantCultureIgnoreCase);
            if (order == 0)
                order = string.CompareOrdinal(name, other.name);
            return order != 0 ? order : other.rank.CompareTo(rank);
        }
    }
}
