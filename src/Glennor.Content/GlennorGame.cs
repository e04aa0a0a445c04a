/*
 * Pairs each scene's name with the method that builds it, and chains the registrations into
 * Prepare, which runs them in the order written when invoked, the sounds' resources first.
 */
namespace Glennor.Content;

/// <summary>The whole game, as the loop is given it.</summary>
public static class GlennorGame
{
    public static GameDefinition Definition { get; } = new(
    [
        new("Start", StartScenes.BuildStartScreen),
        new("Launcher", StartScenes.BuildLauncher),
        new(GameScene.Name, GameScene.Build),
        new(GameScene.OnlineName, GameScene.BuildOnline),
        new(Loading.SceneName, LoadScene.Build),
    ])
    {
        Prepare = (Action)Audio.RegisterResources + WidgetScene.Register + CustomScreen.Register + AccountScreens.Register
            + PlayScreens.Register + MarketScreen.Register,
    };
}
