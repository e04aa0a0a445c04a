namespace Glennor.Game;

/// <summary>The panels' way to the packaged resources. A path with nothing at it gives null, or an empty list.</summary>
public static class ResManager
{
    public static SceneObject? LoadPrefab(string path) => LoadRes<SceneObject>(path);

    public static SceneObject[] LoadPrefabAll(string path) => LoadResAll<SceneObject>(path);

    public static T? LoadRes<T>(string path) where T : class => Resources.Load<T>(path);

    public static T[] LoadResAll<T>(string path) where T : class => Resources.LoadAll<T>(path);

    /// <summary>The asset of a name in the pack at "Assets/Resources/" + <paramref name="path"/> + ".jpg".</summary>
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="InvalidDataException">It is no pack, or is damaged.</exception>
    public static Asset? LoadAssetBundle(string path, string name) => AssetBundle.Open("Assets/Resources/" + path + ".jpg").Load<Asset>(name);
}

/// <summary>Holds a number that nothing uses.</summary>
public sealed class AssetsBundleResManager : Singleton<AssetsBundleResManager>
{
    public float score;
}
