namespace Glennor.Game;

/// <summary>A high-score table as early versions kept it: one comma-separated file for each leaderboard.</summary>
public sealed class Leaderboard_old
{
    /// <summary>How many rows the old game showed; the reader keeps every row it finds.</summary>
    public int maxEntries = 5;

    public string Id { get; private set; } = "";

    /// <summary>Best first.</summary>
    public List<Entry> Entries { get; } = [];

    public float BestScore => Entries.FirstOrDefault()?.score ?? 0;

    public static string PathOf(string leaderboardId) => Folders.FileIn(Folders.PersistentData, leaderboardId + ".txt");

    public void Load(string leaderboardId)
    {
        Entries.Clear();
        Id = leaderboardId;
        if (leaderboardId == "")
            return;

        using var reader = new CSVReader(PathOf(leaderboardId), silent: true);
        while (reader.NextRow())
            Entries.Add(new Entry(reader.ReadString(), reader.ReadFloat(), reader.ReadInt(), reader.ReadInt() != 0));
        Entries.Sort((a, b) => b.score.CompareTo(a.score));
    }

    public sealed record Entry(string name, float score, int rank, bool isSubmitted);
}
