/*
 * Each button wipes one piece of stored state and then brings what depends on it up to date. Shop
 * and full resets end by rebuilding the active challenges, while the version and rating resets
 * delete their keys and restart the session to the title through ForgetAndRestart. Update adds a
 * keyboard shortcut for the asset dump, which works while the page is open.
 */
namespace Glennor.Game;

/// <summary>Puts parts of the stored state back as a new player has them.</summary>
public sealed class DebugMenu_Reset : DebugMenu
{
    const string UpdateVersionKey = "last_update_version";

    public override string Name => "Reset";

    public override void Draw()
    {
        Button("Reset Shop", ResetShop);
        Button("Clear Cached Bundles", BundleManager.Instance.ClearCachedBundles);
        Button("Dump Referenced Assets [T]", AssetManager.DumpReferencedAssets);
        Button("Reset First Install Date", ResetInstallDate);
        // The page closes itself first, so it is not still open when the title comes back.
        Button("Reset Update Version", () =>
        {
            Active = false;
            ForgetAndRestart(UpdateVersionKey, "social_settings_shown");
        });
        // Matches only a list of two or more entries and takes the last but one: of three, the
        // second. A missing tutorials object or a shorter list gives no button.
        if (GUITutorials.Instance?.updateNewsList is [.., var previous, _])
        {
            Button("Set Update Version To Previous", () =>
            {
                GameState.SetString(UpdateVersionKey, previous.version);
                // Called without keys it deletes nothing, so the version just stored survives the
                // restart.
                ForgetAndRestart();
            });
        }

        Button("Reset Rated Version", () => ForgetAndRestart("last_rated_version", "next_rating_request_date"));
        Button("Reset Stats", GameState.ResetAllStats);
        Button("Reset Comments", () => CommentManager.Instance.ResetComments());
        DebugGui.Button("Show Snapshots");
        Button("Reset Player Prefs", StoredSettings.DeleteAll);
        Button("Reset Everything", ResetEverything, color: Red);
    }

    public override void Update()
    {
        if (Input.TypedText.Contains('t', StringComparison.OrdinalIgnoreCase))
            AssetManager.DumpReferencedAssets();
    }

    static void ResetShop()
    {
        foreach (ItemSet set in ItemManager.Instance.itemSets)
            set.DebugReset();
        RefreshChallenges();
    }

    static void ResetInstallDate()
    {
        // The device's own profile and the merged one both get the date, so the two agree before
        // the save.
        GameState.PersistentProfile.FirstInstallDate = GameState.TempProfile.FirstInstallDate = Profile.LegacyInstallDate;
        GameState.Save();
    }

    /// <summary>
    /// The stores are emptied before the managers reset and load, or those could pick up the old
    /// values again.
    /// </summary>
    static void ResetEverything()
    {
        GameState.DeleteAll();
        StoredSettings.DeleteAll();
        ItemManager.Instance.DebugReset();
        RefreshChallenges();
        CommentManager.Instance.LoadComments();
        LevelManager.Instance.Load();
    }

    /// <summary>
    /// The active challenges are cleared first, so the refresh starts from an empty set.
    /// </summary>
    static void RefreshChallenges()
    {
        AchievementManager.Instance.ClearActiveAchievements();
        AchievementManager.Instance.DebugRefresh();
    }

    /// <summary>
    /// Without a session the keys are still deleted, but nothing restarts.
    /// </summary>
    static void ForgetAndRestart(params string[] keys)
    {
        Array.ForEach(keys, GameState.DeleteKey);
        Session?.Restart(SkiGameManager.RestartMode.QuickTitle);
    }
}
