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
        // This runs at every start: once the setting is back, the player's later choices and names must stand.
        foreach (string key in new[] { "current_costume", "current_gizmo", "current_powerup", "LastPlayerName" })
        {
            if (!StoredSettings.HasKey(key))
                persistentProfile.UnmigrateString(key);
        }
        persistentProfile.Save();
    }
}
