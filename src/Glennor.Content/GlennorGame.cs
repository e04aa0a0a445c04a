namespace Glennor.Content;

/// <summary>The whole game, as the loop is given it.</summary>
public static class GlennorGame
{
    public static GameDefinition Definition { get; } = new([]) { Prepare = (Action)Audio.RegisterResources + WidgetScene.Register };
}
