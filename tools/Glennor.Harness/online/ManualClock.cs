namespace Glennor.Harness;

/// <summary>Real time that stands still until it is moved.</summary>
public sealed class ManualClock : TimeProvider
{
    DateTimeOffset m_now = new(2026, 3, 14, 12, 0, 0, TimeSpan.Zero);

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public void Advance(double seconds) => m_now += TimeSpan.FromSeconds(seconds);

    public override DateTimeOffset GetUtcNow() => m_now;

    public override long GetTimestamp() => m_now.Ticks;
}
