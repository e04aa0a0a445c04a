namespace Glennor.Game;

/// <summary>Plays everything that has no place in the world, effects and music, and keeps the player's two switches.</summary>
public sealed partial class SoundManager : Component
{
    const string SFXDisabledKey = "SFXDisabled", MusicDisabledKey = "MusicDisabled";

    AudioSource m_audio = null!;
    bool m_sfxEnabled, m_musicEnabled;

    public delegate void OnSFXChangedDelegate(bool enabled);

    // Every sound effect joins it as it first wakes, many of them in play: a plain event would copy all its handlers at each.
    static readonly Listeners<OnSFXChangedDelegate> s_sfxChanged = new();

    public static event OnSFXChangedDelegate? OnSFXChanged
    {
        add => s_sfxChanged.Add(value);
        remove => s_sfxChanged.Remove(value);
    }

    public static SoundManager Instance { get; private set; } = null!;

    /// <summary>There is a sound manager, and its effects are switched on.</summary>
    public static bool EffectsOn => Instance != null && Instance.SFXEnabled;

    public bool SFXEnabled
    {
        get => m_sfxEnabled;
        set
        {
            StoredSettings.SetInt(SFXDisabledKey, value ? 0 : 1);
            if (m_sfxEnabled == value)
                return;
            m_sfxEnabled = value;
            foreach (var handler in s_sfxChanged.Calling())
                handler(value);
        }
    }

    public bool MusicEnabled
    {
        get => m_musicEnabled;
        set
        {
            StoredSettings.SetInt(MusicDisabledKey, value ? 0 : 1);
            m_musicEnabled = value;
        }
    }

    public void PlaySound(Sound? sound) => PlaySound(sound?.clip);

    public void PlaySound(AudioClip? clip)
    {
        if (m_sfxEnabled)
            m_audio.PlayOneShot(clip);
    }

    public void PlayRandomSound(Sound[] sounds) => PlaySound(Sound.PickClip(sounds));

    public void PlayRandomSound(AudioClip[] clips) => PlaySound(clips.Length > 0 ? Rng.Cosmetic.Pick(clips) : null);

    protected override void OnCreate()
    {
        Instance = this;
        m_audio = Owner.GetOrAdd<AudioSource>();

        // Under the manager, so that the music carries on from one scene to the next.
        stingLayer = layerPrefab.Instantiate(Owner);
        m_currentMusicLayer = layerPrefab.Instantiate(Owner);
        m_nextMusicLayer = layerPrefab.Instantiate(Owner);
        m_lastMusicLayer = layerPrefab.Instantiate(Owner);
    }

    protected override void OnStart()
    {
        m_sfxEnabled = StoredSettings.GetInt(SFXDisabledKey, 0) == 0;
        m_musicEnabled = StoredSettings.GetInt(MusicDisabledKey, 0) == 0;
    }
}
