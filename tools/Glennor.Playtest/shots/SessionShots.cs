/*
 * Walks the screens in the order a player meets them, with waits tuned to catch each animation at
 * a telling moment. Start and LoadingScreen make a bare game, because AtTitle would already have
 * gone past what they show. Within a shot the waits add up, so changing one moves every later
 * picture.
 */
namespace Glennor.Playtest;

/// <summary>The main road: from the start screen through a run to its results.</summary>
static class SessionShots
{
    [Shot("start")]
    static void Start(Photographer photographer)
    {
        using var game = new TestGame();
        game.Run(1);
        photographer.Snap();
        game.Click(Screen.Size / 2);
        game.Run(1.1f);
        photographer.Snap("launcher");
    }

    [Shot("loading")]
    static void LoadingScreen(Photographer photographer)
    {
        using var game = new TestGame();
        Loading.Load(GameScene.Name, null, null, null);
        // Two steps only, so that the picture is taken while the loading is still under way.
        game.Step(2);
        photographer.Snap();
    }

    [Shot("title")]
    static void Title(Photographer photographer)
    {
        using var game = TestGame.AtTitle();
        photographer.Snap("snowed-in");
        game.Run(1);
        photographer.Snap("gust");
        game.Run(3);
        photographer.Snap();
        game.OpenFromMenu<GUISettingsButton>();
        photographer.Snap("settings");
    }

    [Shot("run")]
    static void Run(Photographer photographer)
    {
        using var game = TestGame.AtTitle();
        game.StartRun();
        game.Run(1.5f);
        photographer.Snap("start");
        // With the wait before it, this makes eight seconds of running.
        game.Run(6.5f);
        photographer.Snap();
        game.Press<GUIPauseButton>();
        game.AwaitPanels();
        photographer.Snap("paused");
        game.Press("Tip");
        game.Run(1);
        photographer.Snap("paused-tip");
        game.Press<GUIPauseResumeButton>();
        // Nobody steers after the resume, so the run is left to end by itself, within 300 seconds.
        game.RunUntil(SkiGameManager.State.Finished, timeout: 300);
        game.AwaitPanels();
        photographer.Snap("caught");
        game.FinishRun();
        photographer.Snap("results");
    }
}
