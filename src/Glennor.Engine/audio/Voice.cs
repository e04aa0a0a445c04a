namespace Glennor.Engine;

/// <summary>One sounding clip in the mixer. Every change of level is spread over a few milliseconds, so nothing clicks.</summary>
sealed class Voice
{
    const float AttackStep = 1f / 64, ReleaseStep = 1f / 600, GainSmoothing = 1f / 300, EndFadeSamples = 64;

    AudioClip? m_clip;
    Vector2 m_gains, m_targetGains;
    double m_position, m_step;
    float m_fade;
    bool m_loops, m_placed;

    /// <summary>None once it has been stopped, while it dies away.</summary>
    public AudioSource? Source { get; private set; }
    public bool IsOneShot { get; private set; }

    /// <summary>What would be lost by giving this voice to another sound.</summary>
    public float Importance => m_clip is null ? -2 : Source is null ? -1 : m_loops ? 4 : !m_placed ? 3 : 1 - Progress;

    float Progress => (float)m_position / m_clip!.Samples;

    public void Start(AudioSource source, AudioClip clip, double position, bool oneShot)
    {
        Source = source;
        IsOneShot = oneShot;
        m_clip = clip;
        m_position = position;
        m_fade = 0;
        m_loops = m_placed = false;
    }

    public void Release()
    {
        Source = null;
        if (!m_placed)
            m_clip = null;
    }

    /// <summary>A new voice waits for this, since its source may yet be moved or turned down in the frame that started it.</summary>
    public void FollowSource()
    {
        if (Source is null)
            return;
        m_targetGains = Source.Gains();
        m_step = (double)Source.Speed * m_clip!.Frequency / Mixer.SampleRate;
        m_loops = Source.Loop && !IsOneShot;
        if (!m_placed)
            m_gains = m_targetGains;
        m_placed = true;
    }

    public void AddTo(Span<Vector2> mix, long clock)
    {
        if (m_clip is not { } clip || !m_placed)
            return;
        clip.Heard(clock);
        foreach (ref var frame in mix)
        {
            m_fade = Source is null ? m_fade - ReleaseStep : Math.Min(1, m_fade + AttackStep);
            if (m_loops && m_position >= clip.Samples)
                m_position %= clip.Samples;
            if (m_fade <= 0 || m_position >= clip.Samples)
            {
                m_clip = null;
                Source = null;
                return;
            }

            var change = m_targetGains - m_gains;
            m_gains = change.LengthSquared() < 1e-8f ? m_targetGains : m_gains + change * GainSmoothing;
            if (m_gains != Vector2.Zero)
                frame += Read(clip) * m_gains * m_fade;
            m_position += m_step;
        }
    }

    Vector2 Read(AudioClip clip)
    {
        int index = (int)m_position;
        int next = index + 1 < clip.Samples ? index + 1 : m_loops ? 0 : index;
        var sample = Vector2.Lerp(clip.SampleAt(index), clip.SampleAt(next), (float)(m_position - index));

        // A player's own file may end anywhere in a wave.
        return m_loops ? sample : sample * Math.Min(1, (clip.Samples - 1 - index) / EndFadeSamples);
    }
}
