namespace Glennor.Content;

/// <summary>The persistent managers of stored state and content. They must be created in the order they have here.</summary>
public static class StorageManagers
{
    public static SceneObject Files => Template.Of("FileManager", o => o.Add<FileManager_GooglePlay>());

    public static SceneObject State => Template.Of("GameState", o =>
    {
        o.Add<DebugManager>();
        o.Add<GameState>();
#if DEBUG
        o.Add<DebugMenuHost>();
#endif
    });

    public static SceneObject Social => SocialService.Manager.Owner;

    public static SceneObject Assets => Template.Of("AssetManager", o => o.Add<AssetManager>());

    public static SceneObject Bundles => Template.Of("BundleManager", o => o.Add(new BundleManager { bundles = [.. Packs.All] }));
}
