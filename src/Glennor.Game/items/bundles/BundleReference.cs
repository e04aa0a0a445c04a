/*
 * Moves a pack through its states and counts its assets in AssetManager. A download runs from None
 * through Downloading back to None; Preload then leads to ReadyToLoad, Load to Loaded, and Unload
 * to None again. LoadAssets reads the library from the opened bundle file, or from Resources when
 * there is none, and UnloadAssets takes back the counts that m_counted recorded. The routines that
 * take several frames run on routineHost.
 */
namespace Glennor.Game;

/// <summary>One content pack at run time: how far it has come on its way from a server or the disk into the game.</summary>
public sealed partial class BundleReference(Bundle bundle, Bundle.PlatformDescriptor platform, Component routineHost)
{
    /// <summary>What a load added to the asset manager. The library's names may have changed by the time it is undone.</summary>
    readonly List<(string name, int count)> m_counted = [];

    State m_state;
    AssetQuality m_preloadQuality;
    AssetBundle? m_downloadedAssetBundle;

    public delegate void Callback(BundleReference reference, bool success, string error);

    /// <summary>
    /// The order matters: Preload takes a state from ReadyToLoad upwards as success.
    /// </summary>
    public enum State
    {
        None,
        Downloading,
        Preloading,
        ReadyToLoad,
        Loaded,
    }

    public Bundle Bundle => bundle;

    public Bundle.PlatformDescriptor Platform => platform;

    public bool IsLoaded => m_state == State.Loaded;

    public bool IsReadyToLoad => platform[SwitchedQuality].mode switch
    {
        Bundle.Mode.Resource => true,
        Bundle.Mode.AssetBundle => m_state == State.ReadyToLoad,
        _ => false,
    };

    static AssetQuality SwitchedQuality => AssetManager.HDEnabled ? AssetQuality.HD : AssetQuality.SD;

    public void Load()
    {
        // IsReadyToLoad is true for a resource pack in any state, but only a finished Preload sets
        // the state needed here.
        if (m_state != State.ReadyToLoad)
            return;

        LoadAssets();
        m_state = State.Loaded;
    }

    public void Unload()
    {
        if (!IsLoaded)
            return;

        UnloadAssets();
        m_state = State.None;
    }

    /// <summary>Follows a change of the content quality, as far as that needs no download.</summary>
    public void Reload()
    {
        AssetQuality quality = AssetManager.Quality;
        if (!IsLoaded || quality == m_preloadQuality || platform[quality].mode != Bundle.Mode.Resource)
            return;

        UnloadAssets();
        // Changed between the two calls, because LoadAsset builds its path from it.
        m_preloadQuality = quality;
        LoadAssets();
    }

    /// <summary>
    /// An excluded HD gives SD. SD comes back even when it is excluded too, so callers test the
    /// mode of the result.
    /// </summary>
    AssetQuality Available(AssetQuality quality) => platform[quality].mode == Bundle.Mode.Excluded ? AssetQuality.SD : quality;

    void LoadAssets()
    {
        foreach (Bundle.TextureAsset entry in bundle.library.textures)
        {
            if (LoadAsset<Texture>(entry.name, entry.materials.Count) is { } texture)
                entry.materials.ForEach(material => material.Texture = texture);
        }

        foreach (Bundle.SoundAsset entry in bundle.library.sounds)
        {
            if (LoadAsset<AudioClip>(entry.name, entry.sounds.Count) is { } clip)
                entry.sounds.ForEach(sound => sound.clip = clip);
        }

        ReleaseFile();
    }

    void ReleaseFile()
    {
        m_downloadedAssetBundle?.Release();
        m_downloadedAssetBundle = null;
    }

    T? LoadAsset<T>(string name, int users) where T : Asset
    {
        T? asset = m_downloadedAssetBundle != null
            ? m_downloadedAssetBundle.Load<T>(name)
            : Resources.Load<T>($"{bundle.Name}/{m_preloadQuality}/{name}") ?? Resources.Load<T>($"{bundle.Name}/SD/{name}");
        if (asset != null)
        {
            // Each material or sound counts once and the pack once more: a texture with 3
            // materials gets 4, so 1 is left even when those 3 let go, and it stays until the pack
            // is unloaded.
            AssetManager.AddBundleAsset(asset, this, users + 1);
            m_counted.Add((asset.Name, users + 1));
        }

        return asset;
    }

    void UnloadAssets()
    {
        foreach ((string name, int count) in m_counted)
            AssetManager.DecreaseReferenceCount(name, count);
        m_counted.Clear();

        foreach (Material material in bundle.library.textures.SelectMany(entry => entry.materials))
            material.Texture = null;
        foreach (Sound sound in bundle.library.sounds.SelectMany(entry => entry.sounds))
            sound.clip = null;
    }
}
