namespace Glennor.Game;

/// <summary>Holds named textures in materials for as long as it is enabled.</summary>
public sealed class TextureResourceLoader : Component
{
    public sealed class Binding
    {
        public Material material = null!;
        public string textureName = "";
    }

    public Binding[] bindings = [];
    public bool autoLoadTextures = true;

    bool m_updated;

    public void LoadTextures()
    {
        if (m_updated || !AssetManager.IsInstantiated)
            return;

        foreach (var binding in bindings)
            binding.material.Texture = AssetManager.LoadAsset<Texture>(binding.textureName);
        m_updated = true;
    }

    // Each texture is looked up once when the loader first wakes, and let go: taking it up again in play makes no garbage.
    protected override void OnCreate()
    {
        foreach (var binding in bindings)
            AssetManager.UnloadAsset(AssetManager.LoadAsset<Texture>(binding.textureName));
    }

    protected override void OnEnable() => m_updated = false;

    protected override void OnFrame()
    {
        if (autoLoadTextures)
            LoadTextures();
    }

    protected override void OnDisable()
    {
        foreach (var binding in bindings)
            AssetManager.UnloadTexture(binding.material);
    }
}
