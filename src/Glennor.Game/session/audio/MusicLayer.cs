/*
 * Wraps an audio source in a small state machine that its owner drives by polling. Preload starts
 * the clip at zero volume and leaves the layer waiting; Play then seeks and fades it in, and Stop
 * fades it out and lets go of the clip. Pause and Duck fade too, but end in the waiting state,
 * from which the layer can be played again. OnFrame advances the fade in progress and counts how
 * often the clip has come round.
 */
namespace Glennor.Game;

/// <summary>One voice of the music, with its fades. They run on real time, and so go on while the game is paused.</summary>
public sealed class MusicLayer : Component
{
    AudioSource m_audio = null!;
    State m_state;
    float m_volume, m_startVolume, m_fadeDuration, m_fadeStartTime;
    int m_numberOfPlays, m_lastSamples;

    public enum State { None, WaitingToPlay, FadingIn, Playing, FadingOutToStop, FadingOutToPause, FadingOutToDuck, Muted }

    /// <summary>The volume that it plays at, or is fading to.</summary>
    public float Volume => m_volume;
    public int NumberOfPlays => m_numberOfPlays;
    public int TimeSamples => m_audio.TimeSamples;

    public bool IsWaitingToPlay() => m_audio.IsPlaying && m_state == State.WaitingToPlay;

    public bool IsFadingIn() => m_state == State.FadingIn;

    public bool IsFadingInOrPlaying() => m_state is State.FadingIn or State.Playing;

    /// <summary>
    /// A layer counts as stopped from the moment a fade-out begins, while it can still be heard,
    /// and also when muted.
    /// </summary>
    public bool IsStopped() => m_state is not (State.WaitingToPlay or State.FadingIn or State.Playing);

    public AudioClip? GetClip() => m_audio.Clip;

    public void Preload(AudioClip clip, bool loop, float targetVolume)
    {
        m_numberOfPlays = 0;
        m_lastSamples = 0;
        m_startVolume = 0;
        m_volume = targetVolume;
        m_audio.Volume = 0;
        m_audio.Clip = clip;
        m_audio.Loop = loop;
        m_audio.Play();
        m_state = State.WaitingToPlay;
    }

    public void SetVolume(float volume)
    {
        // A waiting layer only notes the new target and stays silent; a fade under way heads for
        // it from the next frame.
        m_volume = volume;
        if (IsFadingInOrPlaying())
            m_audio.Volume = volume;
    }

    public void Play(float fadeDuration, int timeInSamples)
    {
        if (m_audio.Clip is not { Samples: > 0 } clip)
            return;
        m_audio.TimeSamples = timeInSamples % clip.Samples;
        // A start in the second half is not yet counted as a play. In a clip of 1000 samples,
        // starting at 300 gives 1, while starting at 800 gives 0 until the clip wraps.
        m_numberOfPlays = timeInSamples < clip.Samples / 2 ? 1 : 0;
        m_lastSamples = timeInSamples;
        StartFade(State.FadingIn, fadeDuration, m_startVolume);
    }

    /// <summary>
    /// Starts from the volume heard now, so stopping halfway through a fade-in makes no jump.
    /// </summary>
    public void Stop(float fadeDuration) => StartFade(State.FadingOutToStop, fadeDuration, m_audio.Volume);

    public void Pause(float fadeDuration)
    {
        if (IsFadingInOrPlaying())
            StartFade(State.FadingOutToPause, fadeDuration, m_audio.Volume);
    }

    public void Duck(float fadeDuration, float duckVolume)
    {
        if (!IsFadingInOrPlaying())
            return;
        m_volume = duckVolume;
        StartFade(State.FadingOutToDuck, fadeDuration, m_audio.Volume);
    }

    public void Mute()
    {
        // OnFrame has no case for this state, so the layer stays silent until it is preloaded or
        // told to play again.
        m_state = State.Muted;
        m_audio.Volume = 0;
    }

    protected override void OnCreate() => m_audio = Owner.Require<AudioSource>();

    protected override void OnFrame()
    {
        switch (m_state)
        {
            case State.FadingIn:
                if (UpdateFade(m_volume))
                    m_state = State.Playing;
                CheckLoop();
                break;
            case State.Playing when m_audio.IsPlaying || m_audio.Loop:
                CheckLoop();
                break;
            // A clip that does not loop has run out. Leaving Playing is what lets the sound
            // manager return to the music after a sting.
            case State.Playing:
                m_state = State.None;
                break;
            // The guards themselves move the fade on. Until one returns true no case matches, and
            // the state stays as it is.
            case State.FadingOutToStop when UpdateFade(0):
                m_audio.Clip = null;
                m_state = State.None;
                break;
            case State.FadingOutToPause when UpdateFade(0):
            case State.FadingOutToDuck when UpdateFade(m_volume):
                m_state = State.WaitingToPlay;
                break;
        }
    }

    void StartFade(State state, float duration, float startVolume)
    {
        m_state = state;
        m_fadeDuration = duration;
        m_fadeStartTime = Time.RealNow;
        m_startVolume = startVolume;
    }

    /// <summary>Moves along a curve that rises fast and settles; true once the fade is complete.</summary>
    bool UpdateFade(float targetVolume)
    {
        float elapsed = Time.RealNow - m_fadeStartTime;
        bool complete = elapsed >= m_fadeDuration;
        // Halfway through, log10(1 + 4.5) is about 0.74 of the change. A zero duration is complete
        // at once and so never reaches the division.
        m_audio.Volume = complete
            ? targetVolume
            : Maths.Lerp(m_startVolume, targetVolume, MathF.Log10(1 + 9 * Maths.Clamp01(elapsed / m_fadeDuration)));
        return complete;
    }

    void CheckLoop()
    {
        // Only a fall of more than half a clip counts as a wrap: with 1000 samples, going from 990
        // to 10 does, a small step back does not.
        if (m_audio.Clip is { } clip && TimeSamples < m_lastSamples - clip.Samples / 2)
            m_numberOfPlays++;
        m_lastSamples = TimeSamples;
    }
}
