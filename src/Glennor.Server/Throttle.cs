namespace Glennor.Server;

/// <summary>So many at once, and after those one in every interval.</summary>
public readonly record struct Rate(int Burst, TimeSpan Interval)
{
    public static Rate Unlimited => new(1, TimeSpan.Zero);
}

/// <summary>Holds each key to a rate. A turn that proves harmless can be given back.</summary>
sealed class Throttle<TKey>(Rate rate, TimeProvider clock) where TKey : notnull
{
    const int FewKeys = 1024;

    readonly long m_start = clock.GetTimestamp();

    // When each key will have its whole burst again.
    readonly Dictionary<TKey, TimeSpan> m_rested = [];
    int m_sweepAt = FewKeys;

    public bool TryTake(TKey key)
    {
        lock (m_rested)
        {
            var now = clock.GetElapsedTime(m_start);
            var rested = (m_rested.TryGetValue(key, out var time) && time > now ? time : now) + rate.Interval;
            if (rested - now > rate.Interval * rate.Burst)
                return false;

            if (m_rested.Count >= m_sweepAt)
                ForgetRested(now);
            m_rested[key] = rested;
            return true;
        }
    }

    public void GiveBack(TKey key)
    {
        lock (m_rested)
        {
            if (m_rested.ContainsKey(key))
                m_rested[key] -= rate.Interval;
        }
    }

    void ForgetRested(TimeSpan now)
    {
        foreach (var (key, rested) in m_rested)
        {
            if (rested <= now)
                m_rested.Remove(key);
        }

        m_sweepAt = Math.Max(FewKeys, m_rested.Count * 2);
    }
}
