namespace Glennor.Game;

/// <summary>Puts the target store's picture on a material for as long as it is enabled.</summary>
public sealed class PlatformImage : Component
{
    public Material material = null!;

    /// <summary>One picture a store; this build is sold in one only, whose name <see cref="GetImageName"/> gives.</summary>
    public string testImageName = "", iOSImageName = "", googlePlayImageName = "", amazonImageName = "", nookImageName = "";

    public string GetImageName() => googlePlayImageName;

    protected override void OnEnable()
    {
        if (ThemeManager.Instance != null && GetImageName() != "")
            material.Texture = AssetManager.LoadAsset<Texture>(GetImageName());
    }

    protected override void OnDisable() => AssetManager.UnloadTexture(material);
}
