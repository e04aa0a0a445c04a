/*
 * Routes lines through one audio source and counts down to random chatter. Say replaces the clip,
 * while PlayOneShotVO plays on top of it; both ask MaySpeak first. Being forced overrides a busy
 * voice, but not effects that are switched off.
 */
namespace Glennor.Game;

/// <summary>A character's voice. It says one line at a time unless forced, and chatters now and then.</summary>
public sealed class VOSource : Component
{
    public AudioSourceSettings audioSourceSettings = new();
    public Sound[] chatterSounds = [];
    public float minTimeBetweenChatter = 3;
    public float maxTimeBetweenChatter = 10;

    AudioSource m_audio = null!;
    float m_chatterTimer;

    public void PlayRandomVO(Sound[] sounds, bool force = false) => Say(Sound.PickClip(sounds), force);

    public void PlayVO(Sound? sound, bool force = false) => Say(sound?.clip, force);

    /// <summary>Speaks over a line that is playing, where the others cut it.</summary>
    public void PlayOneShotVO(Sound? sound, bool force = false)
    {
        if (MaySpeak(force))
            m_audio.PlayOneShot(sound?.clip);
    }

    protected override void OnCreate() => m_audio = audioSourceSettings.CreateSource(Owner);

    protected override void OnStart() => WaitToChatter();

    protected override void OnDisable() => m_audio.Stop();

    protected override void OnFrame()
    {
        if (chatterSounds.Length == 0)
            return;
        m_chatterTimer -= Time.Delta;
        if (m_chatterTimer > 0)
            return;
        // Chatter is not forced, so it is skipped when the voice is busy. The timer starts afresh
        // either way, and the missed line is not made up for.
        PlayRandomVO(chatterSounds);
        WaitToChatter();
    }

    void WaitToChatter() => m_chatterTimer = Rng.Cosmetic.Range(minTimeBetweenChatter, maxTimeBetweenChatter);

    bool MaySpeak(bool force) => SoundManager.EffectsOn && (force || !m_audio.IsPlaying);

    void Say(AudioClip? clip, bool force)
    {
        // A missing clip leaves the line in progress alone, even when forced.
        if (clip is null || !MaySpeak(force))
            return;
        m_audio.Clip = clip;
        m_audio.Play();
    }
}
