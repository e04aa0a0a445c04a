namespace Glennor.Game;

/// <summary>The panels' way to the packaged resources. A path with nothing at it gives null, or an empty list.</summary>
public static class ResManager
{
    public static SceneObject? LoadPrefab(string path) => LoadRes<SceneObject>(path);

    public static SceneObject[] LoadPrefabAll(string path) => LoadResAll<SceneObject>(path);

    public static T? LoadRes<T>(string path) where T : class => Resources.Load<T>(path);

    public static T[] LoadResAll<T>(string path) where T : class => Resources.LoadAll<T>(path);
}
