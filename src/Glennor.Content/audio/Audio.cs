namespace Glennor.Content;

/// <summary>The sound manager's settings, and how far the world's sounds carry.</summary>
public static class Audio
{
    /// <summary>For the skier, creatures and props: silent a little way off screen.</summary>
    public static AudioSourceSettings Nearby => Asset.Of<AudioSourceSettings>("Nearby", settings =>
    {
        settings.minDistance = 20;
        settings.maxDistance = 80;
    });

    /// <summary>For what should be heard coming.</summary>
    public static AudioSourceSettings Far => Asset.Of<AudioSourceSettings>("Far", settings =>
    {
        settings.minDistance = 40;
        settings.maxDistance = 220;
    });

    public static SoundManager Manager => Template.Of<SoundManager>("SoundManager", (o, manager) =>
    {
        o.Add<AudioSource>();
        manager.layerPrefab = Template.Of<MusicLayer>("MusicLayer", (layer, _) => layer.Add<AudioSource>());
        manager.musicVolume = 0.5f;
        manager.stingVolume = 0.7f;

        // The tunes are in different keys and metres, so they should not be heard together for long.
        manager.crossFadeDuration = 0.8f;
    });

    static AudioSource Speaker => Template.Of<AudioSource>(AudioManager.TemplatePath, (_, source) => source.PlayOnAwake = true);

    /// <summary>Makes every clip playable by name through <see cref="AudioManager"/>.</summary>
    public static void RegisterResources()
    {
        Resources.Register(AudioManager.TemplatePath, () => Speaker);
        foreach (string path in Resources.BakedPaths.Where(path => Resources.Load<AudioClip>(path) is not null))
            Resources.Register(AudioManager.ClipFolder + Path.GetFileName(path), () => Resources.Require<AudioClip>(path));
    }
}
