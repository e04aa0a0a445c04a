namespace Glennor.Game;

/// <summary>One sound that comes from its object, once or looping.</summary>
public sealed class SoundEffect : Component
{
    public AudioSourceSettings audioSourceSettings = new();
    public Sound? sound;
    public bool playOnAwake = true;
    public bool loop;
    public float volume = 1;

    AudioSource m_audio = null!;

    public AudioSource AudioSource => m_audio;

    public void PlaySound()
    {
        if (!SoundManager.EffectsOn || (AudioSource.Loop && AudioSource.IsPlaying))
            return;
        AudioSource.Clip = sound?.clip;
        AudioSource.Play();
    }

    public void StopSound() => AudioSource.Stop();

    protected override void OnCreate()
    {
        m_audio = audioSourceSettings.CreateSource(Owner);
        AudioSource.Loop = loop;
        AudioSource.Volume = volume;
        SoundManager.OnSFXChanged += OnSFXChanged;
    }

    // The switch is heard from creation to destruction rather than while enabled: a pooled effect that joined and left the event at every
    // use would make garbage each time.
    protected override void OnDestroy() => SoundManager.OnSFXChanged -= OnSFXChanged;

    protected override void OnEnable()
    {
        if (playOnAwake)
            PlaySound();
    }

    void OnSFXChanged(bool enabled)
    {
        if (!IsRunning)
            return;
        if (!enabled)
            StopSound();
        else if (playOnAwake && AudioSource.Loop)
            PlaySound();
    }
}
