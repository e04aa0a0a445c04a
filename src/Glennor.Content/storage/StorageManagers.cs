namespace Glennor.Content;

/// <summary>The persistent managers of stored state and content. They must be created in the order they have here.</summary>
public static class StorageManagers
{
    public static SceneObject Files => Template.Of("FileManager", o => o.Add<FileManager_GooglePlay>());

    public static SceneObject State => Template.Of("GameState", o => o.Add<GameState>());

    public static SceneObject Social => Template.Of("SocialManager", o => o.Add<SocialManager_None>());

    public static SceneObject Assets => Template.Of("AssetManager", o => o.Add<AssetManager>());

    public static SceneObject Bundles => Template.Of("BundleManager", o => o.Add(new BundleManager { bundles = [.. Packs.All] }));
}
