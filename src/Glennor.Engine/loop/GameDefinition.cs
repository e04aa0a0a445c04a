namespace Glennor.Engine;

/// <summary>A scene: its name, and what fills it. The children of the dormant object it is given become the scene's roots.</summary>
public sealed record SceneDefinition(string Name, Action<SceneObject> Build);

/// <summary>A game as the loop sees it. The first scene is the one it starts in.</summary>
public sealed record GameDefinition(IReadOnlyList<SceneDefinition> Scenes)
{
    /// <summary>Runs at every cold start, before the first scene is built.</summary>
    public Action? Prepare { get; init; }
}
