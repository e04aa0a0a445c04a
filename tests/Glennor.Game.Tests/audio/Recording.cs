namespace Glennor.Game.Tests;

/// <summary>Stands in for the sound device: pulls each frame's samples from the mixer.</summary>
sealed class Recording : IDisposable
{
    readonly short[] m_frame = new short[2 * Mixer.SampleRate / 60];

    public Recording()
    {
        Mixer.HasOutput = true;
        TestGame.Stepped += Pull;
    }

    public List<float> Left { get; } = [];
    public List<float> Right { get; } = [];

    /// <summary>A clip of one unchanging value, so that what is heard is the gain itself.</summary>
    public static AudioClip Steady(float seconds, float value = 0.5f) =>
        new("steady", 1000, 1, [.. Enumerable.Repeat((short)(value * short.MaxValue), (int)(seconds * 1000))]);

    public void Dispose()
    {
        TestGame.Stepped -= Pull;
        Mixer.HasOutput = false;
    }

    void Pull()
    {
        Mixer.Render(m_frame);
        for (int i = 0; i < m_frame.Length; i += 2)
        {
            Left.Add(m_frame[i] / (float)short.MaxValue);
            Right.Add(m_frame[i + 1] / (float)short.MaxValue);
        }
    }
}
