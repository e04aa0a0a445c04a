namespace Glennor.Game;

/// <summary>Plays one of several sounds from its object, by default in the first frame after each enabling.</summary>
public sealed class RandomSoundEffect : Component
{
    /// <summary>Without them, the audio source already on the object is used.</summary>
    public AudioSourceSettings? audioSourceSettings;
    public Sound[] sounds = [];
    public bool playOnAwake = true;
    public float volume = 1;

    AudioSource m_audio = null!;
    bool m_played;

    public void PlayRandomSound()
    {
        m_played = true;
        if (!SoundManager.EffectsOn)
            return;
        m_audio.Loop = false;
        m_audio.PlayOneShot(Sound.PickClip(sounds));
    }

    protected override void OnCreate()
    {
        m_audio = audioSourceSettings?.CreateSource(Owner) ?? Owner.GetOrAdd<AudioSource>();
        m_audio.Volume = volume;
        SoundManager.OnSFXChanged += OnSFXChanged;
    }

    // The switch is heard from creation to destruction rather than while enabled: a pooled effect that joined and left the event at every
    // use would make garbage each time.
    protected override void OnDestroy() => SoundManager.OnSFXChanged -= OnSFXChanged;

    protected override void OnEnable() => m_played = false;

    protected override void OnFrame()
    {
        if (playOnAwake && !m_played)
            PlayRandomSound();
    }

    void OnSFXChanged(bool enabled)
    {
        if (IsRunning && !enabled)
            m_audio.Stop();
    }
}
