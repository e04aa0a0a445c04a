/*
 * Keeps the HD switch in StoredSettings and, when it changes, looks up each material's texture
 * again in the resident packs. The HDEnabled setter then has BundleManager reload its packs; at
 * start BundleManager calls FinishAddingResidentBundles once the resident packs are in.
 */
namespace Glennor.Game;

public sealed partial class AssetManager
{
    public const string HDEnabledKey = "hd_enabled";

    const int LargestSmallScreen = 800;

    /// <summary>
    /// The shorter side decides: 1280 by 800 gives 800 and fails, 801 passes.
    /// </summary>
    public static bool CanEnableHD => Math.Min(Screen.Width, Screen.Height) > LargestSmallScreen;

    /// <summary>The quality that packs are fetched in. They are made in one only, whatever the HD switch says.</summary>
    public static AssetQuality Quality => AssetQuality.SD;

    public static bool HDEnabled
    {
        get => StoredSettings.GetInt(HDEnabledKey) == 1;
        set
        {
            if (value == HDEnabled)
                return;

            SwitchAssetQuality(value ? AssetQuality.HD : AssetQuality.SD);
            BundleManager.Instance.OrNull()?.ReloadBundles();
        }
    }

    public static void FinishAddingResidentBundles()
    {
        // The stored flag is on already, so the HDEnabled setter would return early; the switch is
        // made directly.
        if (HDEnabled)
            SwitchAssetQuality(AssetQuality.HD);
    }

    static void SwitchAssetQuality(AssetQuality quality)
    {
        foreach (Material material in Material.All.ToList())
        {
            if (material.Texture == null || LoadResource<Texture>(material.Texture.Name, quality) is not { } texture)
                continue;

            // The entry keeps its refCount and only its asset changes, so later releases by name
            // still balance.
            if (Referenced?.GetValueOrDefault(texture.Name) is { } entry && entry.asset != texture)
            {
                Resources.Unload(entry.asset);
                entry.asset = texture;
            }

            material.Texture = texture;
        }

        s_instance?.m_idleAssets.Clear();
        StoredSettings.SetInt(HDEnabledKey, quality == AssetQuality.HD ? 1 : 0);
    }
}
