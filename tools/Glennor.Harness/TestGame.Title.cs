namespace Glennor.Harness;

public sealed partial class TestGame
{
    /// <summary>A new profile on the title screen, with this trail owned and chosen.</summary>
    public static TestGame AtTitle(int seed = 1, string trail = "Slope_01")
    {
        var game = new TestGame(seed);
        Scenes.Load(1);
        game.RunUntil(() => SkiGameManager.Instance is { CurrentState: SkiGameManager.State.Title });
        return game;
    }

    public void StartRun()
    {
        SkiGameManager.Instance.StartSkiing();
        RunUntil(() => SkiGameManager.Instance.Playing);
    }
}
