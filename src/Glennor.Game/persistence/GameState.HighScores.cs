/*
 * Records scores in the device's profile and hands them to the social platform. AddHighScore
 * submits at once when signed in; otherwise the entry waits, unmarked, until SubmitScores finds
 * it. Both go through Submit, whose callback marks an entry only on success, so a failed one is
 * tried again by the next SubmitScores.
 */
namespace Glennor.Game;

public sealed partial class GameState
{
    static bool IsSignedIn => SocialManager.Instance != null && SocialManager.Instance.IsAuthenticated;

    public static bool IsHighScore(string id, float score) => TempProfile.IsHighScore(id, score);

    public static List<Profile.LeaderboardEntry>? GetHighScoreEntries(string id) => TempProfile.GetHighScoreEntries(id);

    public static Profile.LeaderboardEntry AddHighScore(string id, string name, float score, int rank)
    {
        Profile.LeaderboardEntry entry = PersistentProfile.AddHighScore(id, name, score, rank);
        SeparateView?.AddHighScore(id, entry);
        if (IsSignedIn)
            Submit(id, entry);
        return entry;
    }

    /// <summary>
    /// Sends what was scored while signed out. A platform keeps one score a player, so the best of a table will do.
    /// </summary>
    public static void SubmitScores()
    {
        if (!IsSignedIn)
            return;

        foreach ((string id, Profile.Leaderboard table) in PersistentProfile.Leaderboards)
        {
            List<Profile.LeaderboardEntry> waiting = table.entries.FindAll(entry => !entry.isSubmitted);
            if (waiting.Count == 0)
                continue;

            // Relies on the table listing its best entry first: with 900, 700 and 500 waiting, 900
            // is sent and the other two are marked without being sent.
            Submit(id, waiting[0]);
            foreach (Profile.LeaderboardEntry lower in waiting.Skip(1))
                MarkSubmitted(lower);
        }
    }

    static void Submit(string id, Profile.LeaderboardEntry entry) =>
        SocialManager.Instance.SubmitScore(id, (int)MathF.Floor(entry.score), success =>
        {
            if (success)
                MarkSubmitted(entry);
        });

    static void MarkSubmitted(Profile.LeaderboardEntry entry)
    {
        entry.isSubmitted = true;
        // Save skips an unmodified profile, so without this the mark could be lost at exit.
        PersistentProfile.MarkModified();
    }
}
