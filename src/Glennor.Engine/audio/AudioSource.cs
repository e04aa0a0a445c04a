namespace Glennor.Engine;

/// <summary>How a source fades between its minimum and maximum distance.</summary>
public enum AudioRolloffMode { Logarithmic, Linear }

/// <summary>
/// Plays one clip, and any number of one-shots over it. Its position and <see cref="IsPlaying"/> follow the loop's real-time
/// clock and never the sound device, so the game behaves the same whether or not anything is heard.
/// </summary>
public sealed class AudioSource : Component
{
    const float WidestPan = 0.6f;

    [Copied] AudioClip? m_clip;
    double m_position;
    float m_oneShotSecondsLeft;
    bool m_clipPlaying;

    /// <summary>Changing it stops the clip that was playing.</summary>
    public AudioClip? Clip
    {
        get => m_clip;
        set
        {
            if (m_clip != value)
                StopClip();
            m_clip = value;
        }
    }

    public float Volume { get; set; } = 1;
    public float Pitch { get; set; } = 1;
    public bool Loop { get; set; }

    /// <summary>Plays the clip each time the source is enabled.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>0 is heard alike everywhere; 1 is heard from where the object is.</summary>
    public float SpatialBlend { get; set; }
    public AudioRolloffMode RolloffMode { get; set; } = AudioRolloffMode.Linear;
    public float MinDistance { get; set; } = 20;
    public float MaxDistance { get; set; } = 100;

    public bool IsPlaying => m_clipPlaying || m_oneShotSecondsLeft > 0;

    /// <summary>The place in the clip. Set while stopped, it is where the next <see cref="Play"/> begins.</summary>
    public int TimeSamples
    {
        get => (int)m_position;
        set
        {
            m_position = Math.Clamp(value, 0, Math.Max(0, (m_clip?.Samples ?? 0) - 1));
            if (m_clipPlaying)
                StartVoice();
        }
    }

    internal float Speed => Maths.Clamp(Pitch, 0, 8);

    // Not IsRunning: a component before this one on the object may play it while being enabled.
    bool CanPlay => Enabled && Owner.ActiveInScene && !IsDestroyed;

    /// <summary>A clip that is already playing starts over.</summary>
    public void Play()
    {
        if (!CanPlay || m_clip is not { Samples: > 0 })
            return;
        if (m_clipPlaying)
            m_position = 0;
        m_clipPlaying = true;
        StartVoice();
    }

    public void PlayOneShot(AudioClip? clip)
    {
        if (!CanPlay || clip is not { Samples: > 0 })
            return;
        m_oneShotSecondsLeft = Math.Max(m_oneShotSecondsLeft, clip.Length);
        Mixer.Start(this, clip, 0, oneShot: true);
    }

    /// <summary>Stops the clip and the one-shots.</summary>
    public void Stop()
    {
        StopClip();
        m_oneShotSecondsLeft = 0;
        Mixer.Stop(this, oneShots: true);
    }

    /// <summary>Stops the clip and lets the one-shots ring out.</summary>
    public void StopClip()
    {
        m_clipPlaying = false;
        m_position = 0;
        Mixer.Stop(this, oneShots: false);
    }

    /// <summary>How loud it is in the left and the right ear.</summary>
    internal Vector2 Gains()
    {
        var plain = new Vector2(Maths.Clamp01(Volume) * Maths.Clamp01(AudioListener.Volume));
        if (SpatialBlend <= 0 || AudioListener.Current is not { } listener)
            return plain;

        var offset = Owner.Position - listener.Owner.Position;
        float distance = Math.Max(offset.Length(), MinDistance);
        float nearness = RolloffMode == AudioRolloffMode.Linear
            ? 1 - Maths.InverseLerp(MinDistance, MaxDistance, distance)
            : Maths.Clamp01(MinDistance / Math.Min(distance, MaxDistance));
        float pan = WidestPan * offset.X / distance;
        var placed = nearness * new Vector2(Maths.Clamp01(1 - pan), Maths.Clamp01(1 + pan));
        return plain * Vector2.Lerp(Vector2.One, placed, Maths.Clamp01(SpatialBlend));
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake)
            Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnAfterFrame()
    {
        float played = Time.RealDelta * Speed;
        m_oneShotSecondsLeft = Math.Max(0, m_oneShotSecondsLeft - played);
        if (!m_clipPlaying)
            return;

        m_position += (double)played * m_clip!.Frequency;
        if (m_position < m_clip.Samples)
            return;
        m_clipPlaying = Loop;
        m_position = Loop ? m_position % m_clip.Samples : 0;
    }

    void StartVoice()
    {
        Mixer.Stop(this, oneShots: false);
        Mixer.Start(this, m_clip!, m_position, oneShot: false);
    }
}
