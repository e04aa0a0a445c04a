using System.Diagnostics;

namespace Glennor.Desktop;

/// <summary>Holds the loop to the game's frame rate where the display does not.</summary>
sealed class FramePacer
{
    readonly Stopwatch m_clock = new();
    double m_lastFrame;
    double m_due;

    /// <summary>Waits until the next frame is due, and returns the seconds since the last.</summary>
    public float NextFrame(int framesPerSecond)
    {
        m_clock.Start();
        var wait = m_due - m_clock.Elapsed.TotalSeconds;
        if (wait > 0)
            Thread.Sleep(TimeSpan.FromSeconds(wait));

        var now = m_clock.Elapsed.TotalSeconds;
        var elapsed = now - m_lastFrame;
        m_lastFrame = now;

        // Counting from when this frame was due makes up for oversleeping, but a stall is not raced after.
        m_due = Math.Max(m_due + (framesPerSecond > 0 ? 1.0 / framesPerSecond : 0), now);
        return (float)elapsed;
    }
}
