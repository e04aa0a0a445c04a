namespace Glennor.Content;

/// <summary>The whole game, as the loop is given it.</summary>
public static class GlennorGame
{
    public static GameDefinition Definition { get; } = new(
    [
        new("Start", StartScenes.BuildStartScreen),
        new("Launcher", StartScenes.BuildLauncher),
        new(GameScene.Name, GameScene.Build),
    ])
    { Prepare = (Action)Audio.RegisterResources + WidgetScene.Register + CustomScreen.Register };
}
