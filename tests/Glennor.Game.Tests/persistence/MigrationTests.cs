/*
 * Checks that choices stored in the form of an older installation are turned into today's settings
 * at the next start, and that this does not overwrite later choices. The test writes the old
 * values into the profile and the settings, starts the game again through StartAgain, and compares
 * the results before and after a second start.
 */
namespace Glennor.Game.Tests;

public sealed class MigrationTests
{
    [Fact]
    public void The_choices_of_an_old_installation_are_carried_over_at_the_next_start()
    {
        using var game = TestGame.AtTitle();
        game.Fetch(Trails.MoonlitPass);
        GameState.SetString("last_update_version", "1.1");
        GameState.SetString("LastPlayerName", "Ann");
        GameState.SetString("current_costume", "Costume_racer");
        GameState.SetInt("slope_02", 1);
        GameState.SetInt("Slope_02", 1);
        // The old numbers must come out as names: trail 1 as Slope_02, and starting skier -3 as
        // StartingSkier_Sleeping.
        StoredSettings.SetInt("CurrentTrail", 1);
        StoredSettings.SetInt("CurrentStartingSkier", -3);
        StoredSettings.SetInt("StartingSkier_Yeti", 1);
        StartAgain(game);
        Assert.Equal(("Slope_02", "Ann", "Costume_racer"),
            (Slope.Instance!.Name, StoredSettings.GetString("LastPlayerName"), StoredSettings.GetString("current_costume")));
        Assert.Equal("StartingSkier_Sleeping", StoredSettings.GetString("current_starting_skier"));
        // The wolf was never unlocked above, so its 0 shows that only what was owned is marked as
        // used.
        Assert.Equal([1, 1, 0], new[] { "Slope_02_used", "StartingSkier_Yeti_used", "StartingSkier_Wolf_used" }.Select(key =>
            GameState.GetInt(key)));

        // What the player chooses and types afterwards outlives the next start.
        StoredSettings.SetString("LastPlayerName", "Bo");
        // An empty costume is a choice too, so the second start must not bring Costume_racer back.
        StoredSettings.SetString("current_costume", "");
        StartAgain(game);
        Assert.Equal(("Slope_02", "Bo", ""),
            (Slope.Instance!.Name, StoredSettings.GetString("LastPlayerName"), StoredSettings.GetString("current_costume")));
    }

    /// <summary>It is left to the session to load the profile, as in the real program: by then the items exist.</summary>
    static void StartAgain(TestGame game)
    {
        game.Restart();
        Scenes.Load(GameScene.Name);
        game.RunUntil(SkiGameManager.State.Title);
    }
}
