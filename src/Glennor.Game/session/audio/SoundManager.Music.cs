/*
 * Turns requests into music in two steps: PlayMusic preloads a track silently on the next layer,
 * and a later OnFrame finds it waiting, starts it and rotates the layers. The current, next and
 * last fields are therefore roles that pass between three objects, not fixed voices. A sting takes
 * precedence: it mutes all three, and the music is not updated while it fades in or plays. Muted
 * tracks do not come back by themselves, so music after a sting needs a new request. The clip in
 * m_lastMusicClip carries a track across the time that music is switched off.
 */
namespace Glennor.Game;

// Three voices take turns at the music, so that one track can fade in while another fades out. A fourth plays stings.
public sealed partial class SoundManager
{
    public float musicVolume = 0.35f;
    public float stingVolume = 0.5f;
    public float fadeInDuration = 1;
    public float fadeOutDuration = 1;
    public float crossFadeDuration = 2;
    public float stingFadeOutDuration = 0.5f;
    /// <summary>
    /// How near the end of its clip, in samples, the current track must be before a synchronised
    /// one may start.
    /// </summary>
    public int syncQueueSamples = 1000;
    public int syncDelaySamples = 1900;

    /// <summary>Set on the template; nothing reads it.</summary>
    public float minPitch = 0.75f;
    public MusicLayer layerPrefab = null!;

    internal MusicLayer stingLayer = null!;

    MusicLayer m_currentMusicLayer = null!, m_nextMusicLayer = null!, m_lastMusicLayer = null!;
    /// <summary>
    /// Set while music is off, and cleared once the track is preloaded again or StopMusic is
    /// called.
    /// </summary>
    AudioClip? m_lastMusicClip;
    float m_musicVolumeScale = 1;
    bool m_syncNextMusicLayer;

    float ScaledMusicVolume => musicVolume * m_musicVolumeScale;

    public MusicLayer GetCurrentMusicLayer() => m_currentMusicLayer;

    /// <summary>With music switched off, the track is remembered for when it is switched on.</summary>
    public void PlayMusic(Sound? sound, bool syncTime)
    {
        m_lastMusicClip = m_musicEnabled ? null : sound?.clip;
        if (!m_musicEnabled || sound?.clip is not { } clip)
            return;

        // Asking for the track that is already playing only renews its volume and does not restart
        // it.
        if (m_currentMusicLayer.IsFadingInOrPlaying() && m_currentMusicLayer.GetClip() == clip)
        {
            m_currentMusicLayer.SetVolume(ScaledMusicVolume);
            return;
        }

        // A second request before the first has started takes over the same layer, so the latest
        // one wins.
        m_nextMusicLayer.Preload(clip, loop: true, ScaledMusicVolume);
        // Without a live current track there is no position to follow, and the new one starts from
        // its beginning.
        m_syncNextMusicLayer = syncTime && !m_currentMusicLayer.IsStopped();
    }

    public void StopMusic()
    {
        // The next layer must be stopped as well, or a track preloaded there would start on a
        // later frame.
        m_nextMusicLayer.Stop(fadeOutDuration);
        m_currentMusicLayer.Stop(fadeOutDuration);
        m_lastMusicClip = null;
    }

    public void PlaySting(Sound? sound, bool loop)
    {
        if (m_musicEnabled && sound?.clip is { } clip)
            stingLayer.Preload(clip, loop, stingVolume);
    }

    /// <summary>Stops the given sting, or whichever is playing when none is given.</summary>
    public void StopSting(Sound? sound)
    {
        if (sound?.clip is null || sound.clip == stingLayer.GetClip())
            stingLayer.Stop(stingFadeOutDuration);
    }

    public void SetMusicVolumeScale(float scale)
    {
        if (!m_musicEnabled)
            return;
        m_musicVolumeScale = scale;
        m_currentMusicLayer.SetVolume(ScaledMusicVolume);
        m_nextMusicLayer.SetVolume(ScaledMusicVolume);
        m_lastMusicLayer.SetVolume(ScaledMusicVolume);
    }

    public void DuckMusic(float volumeRatio)
    {
        m_nextMusicLayer.Duck(fadeOutDuration, m_musicVolumeScale * volumeRatio);
        m_currentMusicLayer.Stop(fadeOutDuration);
    }

    /// <summary>Does nothing: the music keeps its pitch.</summary>
    public void UpdatePitch()
    {
    }

    public void SwapMusicLayers()
    {
        (m_currentMusicLayer, m_nextMusicLayer, m_lastMusicLayer) = (m_nextMusicLayer, m_lastMusicLayer, m_currentMusicLayer);
        // The outgoing layer will come round as the next one. Left waiting there, it would be
        // started without a request.
        if (m_lastMusicLayer.IsWaitingToPlay())
            m_lastMusicLayer.Stop(0);
    }

    protected override void OnFrame()
    {
        if (stingLayer.IsWaitingToPlay())
        {
            // Muting takes the layers out of their waiting and playing states, so a track meant to
            // follow the sting must be requested after this point.
            m_currentMusicLayer.Mute();
            m_nextMusicLayer.Mute();
            m_lastMusicLayer.Mute();
            stingLayer.Play(0, 0);
        }
        else if (!stingLayer.IsFadingInOrPlaying())
            UpdateMusicLayers();
        else if (!m_musicEnabled)
            stingLayer.Stop(fadeOutDuration);
    }

    void UpdateMusicLayers()
    {
        if (!m_musicEnabled)
        {
            if (!m_currentMusicLayer.IsFadingInOrPlaying())
                return;
            // Read before the fade-out drops the clip. Stopping also ends the playing state, so
            // later frames return above and keep what was remembered.
            m_lastMusicClip = m_currentMusicLayer.GetClip();
            m_currentMusicLayer.Stop(fadeOutDuration);
        }
        else if (m_nextMusicLayer.IsWaitingToPlay())
        {
            if (FindStartSample() is { } start)
                StartNextLayer(start);
        }
        else if (m_currentMusicLayer.IsWaitingToPlay())
            m_currentMusicLayer.Play(fadeInDuration, 0);
        else if (m_lastMusicClip is not null)
        {
            // This only preloads; the next frame finds the layer waiting and starts it.
            m_nextMusicLayer.Preload(m_lastMusicClip, loop: true, ScaledMusicVolume);
            m_lastMusicClip = null;
        }
    }

    /// <summary>None while a synchronised track must still wait for the end of the current one.</summary>
    int? FindStartSample()
    {
        if (!m_syncNextMusicLayer)
            return 0;
        // The current track began in its second half and has not wrapped yet.
        if (m_currentMusicLayer.NumberOfPlays == 0)
            return null;
        if (m_currentMusicLayer.GetClip() is not { } current)
            return syncDelaySamples;

        int position = m_currentMusicLayer.TimeSamples;
        if (current.Samples - position > syncQueueSamples)
            return null;
        // At position 99500 of 100000, a next clip of 40000 samples starts at 99499 % 40000 + 1 +
        // 1900 = 21400. A result beyond the clip's end is wrapped by Play.
        return (position - 1) % m_nextMusicLayer.GetClip()!.Samples + 1 + syncDelaySamples;
    }

    void StartNextLayer(int startSample)
    {
        // Must be read before Stop, which ends the playing state.
        bool crossFade = m_currentMusicLayer.IsFadingInOrPlaying();
        if (crossFade)
            m_currentMusicLayer.Stop(crossFadeDuration);
        m_nextMusicLayer.Play(crossFade ? crossFadeDuration : fadeInDuration, startSample);
        SwapMusicLayers();
    }
}
