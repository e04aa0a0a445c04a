namespace Glennor.Game;

/// <summary>Loads textures and sounds by name and counts their users, so that each is freed when its last user lets go.</summary>
public sealed partial class AssetManager : Component
{
    static AssetManager? s_instance;

    readonly List<BundleReference> m_residentBundles = [];
    readonly Dictionary<string, ReferencedAsset> m_referencedAssets = [];

    // Assets loaded by name whose last user has let go, their pixels or samples freed: the next user of one takes it up again
    // without looking it up, which would make garbage in the middle of play.
    readonly Dictionary<string, ReferencedAsset> m_idleAssets = [];

    public static bool IsInstantiated => s_instance != null;

    public static int ReferencedAssetCount => Referenced?.Count ?? 0;

    static Dictionary<string, ReferencedAsset>? Referenced => s_instance.OrNull()?.m_referencedAssets;

    /// <summary>
    /// Null when no resident or loaded pack has it. Each asset that is returned is owed one <see cref="UnloadAsset"/>.
    /// </summary>
    public static T? LoadAsset<T>(string? assetName) where T : Asset
    {
        if (Referenced is not { } assets || string.IsNullOrEmpty(assetName))
            return null;

        if (!assets.TryGetValue(assetName, out ReferencedAsset? entry))
        {
            var idle = s_instance!.m_idleAssets;
            if (idle.TryGetValue(assetName, out entry) && entry.asset is T)
                idle.Remove(assetName);
            else if (LoadResource<T>(assetName, AssetQuality.SD) is { } found)
                entry = new ReferencedAsset { asset = found };
            else
                return null;
            assets[assetName] = entry;
        }

        if (entry.asset is not T asset)
            return null;

        entry.refCount++;
        return asset;
    }

    public static void UnloadAsset<T>(T? asset) where T : Asset
    {
        if (Referenced is not { } assets || asset == null)
            return;

        if (!assets.TryGetValue(asset.Name, out ReferencedAsset? entry))
            Resources.Unload(asset);
        else if (entry.asset is T)
            DecreaseReferenceCount(asset.Name, 1);
    }

    public static void DecreaseReferenceCount(string? assetName, int amount)
    {
        if (Referenced is not { } assets || assetName == null || !assets.TryGetValue(assetName, out ReferencedAsset? entry))
            return;

        entry.refCount -= amount;
        if (entry.refCount > 0)
            return;

        assets.Remove(assetName);
        Resources.Unload(entry.asset);
        if (entry.bundleReference == null)
        {
            entry.refCount = 0;
            s_instance!.m_idleAssets[assetName] = entry;
        }
    }

    public static void AddBundleAsset(Asset asset, BundleReference bundleReference, int initialRefCount)
    {
        if (Referenced is not { } assets)
            return;

        s_instance!.m_idleAssets.Remove(asset.Name);
        if (!assets.TryGetValue(asset.Name, out ReferencedAsset? entry))
            assets[asset.Name] = entry = new ReferencedAsset { asset = asset };
        entry.bundleReference = bundleReference;
        entry.refCount += initialRefCount;
    }

    public static void AddResidentBundle(BundleReference bundle)
    {
        s_instance?.m_residentBundles.Add(bundle);
        s_instance?.m_idleAssets.Clear();
    }

    public static void UpdateTexture(Material material, string? textureName)
    {
        if (material.Texture != null && material.Texture.Name == textureName)
            return;

        UnloadAsset(material.Texture);
        material.Texture = LoadAsset<Texture>(textureName);
    }

    public static void UpdateTexture(Renderer renderer, string? textureName) => UpdateTexture(renderer.Material, textureName);

    public static void UnloadTexture(Material? material)
    {
        UnloadAsset(material?.Texture);
        material?.Texture = null;
    }

    public static void UnloadTexture(Renderer? renderer) => UnloadTexture(renderer.OrNull()?.Material);

    public static void UpdateSound(Sound sound, string? clipName)
    {
        if (sound.clip != null && sound.clip.Name == clipName)
            return;

        UnloadAsset(sound.clip);
        sound.clip = LoadAsset<AudioClip>(clipName);
    }

    /// <summary>Lists every counted asset, and lets the listing go: it is shown nowhere.</summary>
    public static void DumpReferencedAssets()
    {
        var listing = new System.Text.StringBuilder();
        foreach ((string name, ReferencedAsset entry) in Referenced ?? [])
            listing.AppendLine($"{name} x{entry.refCount} ({entry.bundleReference?.Bundle.Name ?? "by name"})");
        _ = listing.ToString();
    }

    protected override void OnCreate()
    {
        s_instance = this;
        if (!CanEnableHD || !StoredSettings.HasKey(HDEnabledKey))
            StoredSettings.SetInt(HDEnabledKey, CanEnableHD ? 1 : 0);
    }

    static T? LoadResource<T>(string assetName, AssetQuality quality) where T : Asset
    {
        foreach (BundleReference pack in s_instance?.m_residentBundles ?? [])
        {
            if (pack.Platform[quality].mode == Bundle.Mode.Resource
                && Resources.Load<T>($"{pack.Bundle.Name}/SD/{assetName}") is { } asset)
                return asset;
        }

        return null;
    }

    sealed class ReferencedAsset
    {
        public required Asset asset;
        public int refCount;

        /// <summary>The pack that owns it; none for an asset loaded by name.</summary>
        public BundleReference? bundleReference;
    }
}
