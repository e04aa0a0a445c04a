namespace Glennor.Game;

public sealed partial class Profile
{
    public void MigrateInt(string key) => MigrateSetting(key, () => SetInt(key, StoredSettings.GetInt(key)));

    public void MigrateFloat(string key) => MigrateSetting(key, () => SetFloat(key, StoredSettings.GetFloat(key)));

    public void MigrateString(string key) => MigrateSetting(key, () => SetString(key, StoredSettings.GetString(key)));

    /// <summary>A challenge seen under the old settings counts as done here, and takes its progress along.</summary>
    public void MigrateAchievement(Achievement achievement)
    {
        MigrateSetting(achievement.ViewedKey, () => SetInt(achievement.ViewedKey, 2));
        achievement.MigrateToProfile(this);
    }

    /// <summary>Copies a choice back to the device's settings, where choices are kept now.</summary>
    public void UnmigrateString(string key)
    {
        if (m_stringValues.TryGetValue(key, out TimestampedString value))
            StoredSettings.SetString(key, value.str);
    }

    public void MigrateLeaderboards()
    {
        MigrateLeaderboard("highscores", "high_scores");
        MigrateLeaderboard("high_scores", "high_scores");
        MigrateLeaderboard("high_scores_2", "high_scores_2");
        Save();
    }

    public void MigrateLeaderboard(string oldId, string newId) => SafeFile.Attempt($"migrate the high scores of {oldId}", () =>
    {
        string path = Leaderboard_old.PathOf(oldId);
        if (!File.Exists(path))
            return;

        var old = new Leaderboard_old();
        old.Load(oldId);
        AddHighScores(newId, old.Entries.Select(row =>
            new LeaderboardEntry { name = row.name, score = row.score, rank = row.rank, isSubmitted = true }));

        // The old file is retired only once its scores are safe. Moving them twice does no harm: equal rows collapse.
        MarkModified();
        Save();
        if (!IsModified)
            File.Move(path, Path.ChangeExtension(path, ".bak"), overwrite: true);
    });

    public void MigrateStartingSkierAndSlope(ItemManager? itemManager)
    {
        MigrateChoice(itemManager?.GetItemSet("starting_skier"), "CurrentStartingSkier");
        MigrateChoice(itemManager?.GetItemSet("slope"), "CurrentTrail");
        MarkPlayed("StartingSkier_Sleeping");
        MarkPlayed("Slope_01");
        foreach (string skier in new[] { "Penguin", "Yeti", "Eagle", "Snowmobile", "Wolf", "Rocket" })
            MigrateStartingSkierOrSlope("StartingSkier_" + skier);
        MigrateStartingSkierOrSlope("slope_02", "Slope_02");
    }

    public void MigrateStartingSkierOrSlope(string itemName) => MigrateStartingSkierOrSlope(itemName, itemName);

    public void MigrateStartingSkierOrSlope(string oldPlayedKey, string itemName)
    {
        if (StoredSettings.GetInt(oldPlayedKey, GetInt(oldPlayedKey)) > 0)
            MarkPlayed(itemName);
    }

    static void MigrateSetting(string key, Action copy)
    {
        if (!StoredSettings.HasKey(key))
            return;

        copy();
        StoredSettings.DeleteKey(key);
    }

    /// <summary>Choices used to be stored by position, and are now stored by name.</summary>
    static void MigrateChoice(ItemSet? set, string oldKey)
    {
        // This runs at every start: once the old key is gone, the choice that is there must stand.
        if (set == null || (!StoredSettings.HasKey(oldKey) && StoredSettings.HasKey(set.CurrentKey)))
            return;

        int index = Math.Clamp(StoredSettings.GetInt(oldKey), 0, set.items.Length - 1);
        StoredSettings.DeleteKey(oldKey);
        StoredSettings.SetString(set.CurrentKey, set.items[index].Name);
    }

    void MarkPlayed(string itemName)
    {
        SetInt(itemName + "_viewed", 1);
        SetInt(itemName + "_used", 1);
    }
}
