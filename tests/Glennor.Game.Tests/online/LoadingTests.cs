/*
 * Checks the loading scene between two others: what it shows frame by frame, when it gives way,
 * and that the screen is kept awake afterwards.
 */
namespace Glennor.Game.Tests;

public class LoadingTests
{
    [Fact]
    public void The_loading_scene_counts_up_and_lets_the_next_scene_in_without_a_tap_and_the_screen_never_sleeps_after()
    {
        using var game = new TestGame();
        Assert.False(game.Platform.ScreenKeptAwake);
        Loading.Load("Launcher", null, null, null);
        var shown = new List<(string, float)>();
        game.RunUntil(() =>
        {
            // The text and the slider are sampled together while the loading scene is up. Distinct
            // later folds the repeats, so the steps are compared whatever number of frames each
            // one lasts.
            if (Scenes.CurrentName == Loading.SceneName)
                shown.Add((Scenes.Find("LoadCanvas/Text1")!.Require<Label>().Text, Scenes.FindComponent<Slider>()!.Value));
            return Scenes.CurrentName == "Launcher";
        }, timeout: 5);

        Assert.Equal([("0%", 0f), ("30%", 30f), ("60%", 60f)], shown.Distinct());
        Assert.True(game.Platform.ScreenKeptAwake);
    }

    [Fact]
    public void Without_a_scene_to_load_the_loading_scene_stays()
    {
        using var game = new TestGame();
        Loading.Load("", null, null, null);
        game.Run(1);

        Assert.Equal((Loading.SceneName, "0%"), (Scenes.CurrentName, Scenes.Find("LoadCanvas/Text1")!.Require<Label>().Text));
    }
}
