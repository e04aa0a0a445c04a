/*
 * Advance takes the same step off both counts in each frame, the second only once the flight time
 * has passed, and the shop reads them to drive its counter, tile and particles.
 */
namespace Glennor.Game;

/// <summary>The two counts of a flight of coins: those still to leave, and, a flight's time behind, those still to arrive.</summary>
public sealed class CoinTransfer(int total, float duration, float flightTime)
{
    readonly int m_total = total;
    float m_elapsed;

    public int ToLeave { get; private set; } = total;

    public int ToArrive { get; private set; } = total;

    public bool IsArriving => m_elapsed > flightTime;

    public bool HasArrived => IsArriving && ToArrive == 0;

    public float LeftShare => 1 - (float)ToLeave / Math.Max(m_total, 1);

    public float ArrivedShare => Maths.Clamp01((m_elapsed - flightTime) / duration);

    public static CoinTransfer Paying(int cost, float flightTime) =>
        new(cost, float.Lerp(1, 3, Maths.InverseLerp(1_000, 10_000, cost)), flightTime);

    public static CoinTransfer Giving(int coins, float flightTime) =>
        new(coins, float.Lerp(3, 6, Maths.InverseLerp(10_000, 75_000, coins)), flightTime);

    public void Advance(float seconds)
    {
        // Rounding up brings the counts to zero within the duration: 5,000 coins over 2 seconds
        // lose 42 in a frame of 1/60 second, not 41.67.
        var step = Maths.CeilToInt(seconds * m_total / duration);
        m_elapsed += seconds;
        ToLeave -= Math.Min(step, ToLeave);
        if (IsArriving)
            ToArrive -= Math.Min(step, ToArrive);
    }
}
