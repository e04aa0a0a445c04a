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
        GameState.SetInt("slope_02", 1);
        GameState.SetInt("Slope_02", 1);
        StoredSettings.SetInt("CurrentTrail", 1);
        StoredSettings.SetInt("CurrentStartingSkier", -3);
        StoredSettings.SetInt("StartingSkier_Yeti", 1);
        StartAgain(game);
        Assert.Equal(("Slope_02", "Ann"), (Slope.Instance!.Name, StoredSettings.GetString("LastPlayerName")));
        Assert.Equal("StartingSkier_Sleeping", StoredSettings.GetString("current_starting_skier"));
        Assert.Equal([1, 1, 0], new[] { "Slope_02_used", "StartingSkier_Yeti_used", "StartingSkier_Wolf_used" }.Select(key =>
            GameState.GetInt(key)));

        StartAgain(game);
        Assert.Equal("Slope_02", Slope.Instance!.Name);
    }

    /// <summary>It is left to the session to load the profile, as in the real program: by then the items exist.</summary>
    static void StartAgain(TestGame game)
    {
        game.Restart();
        Scenes.Load(GameScene.Name);
        game.RunUntil(SkiGameManager.State.Title);
    }
}
