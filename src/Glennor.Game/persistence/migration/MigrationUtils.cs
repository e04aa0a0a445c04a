namespace Glennor.Game;

/// <summary>Moves what older versions of the game left behind into the profile. It runs at every start.</summary>
public static class MigrationUtils
{
    public static void MigrateAndroid1to3(Profile persistentProfile, ItemManager? itemManager)
    {
        persistentProfile.MigrateLeaderboards();
        if (persistentProfile.GetString("last_update_version") != "1.1")
            return;

        persistentProfile.MigrateStartingSkierAndSlope(itemManager);
        foreach (string key in new[] { "current_costume", "current_gizmo", "current_powerup", "LastPlayerName" })
            persistentProfile.UnmigrateString(key);
        persistentProfile.Save();
    }
}
