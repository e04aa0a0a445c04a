namespace Glennor.Engine;

/// <summary>A repeatable sequence of random numbers that is the same on every machine (SplitMix64).</summary>
public sealed class RandomStream(int seed)
{
    ulong m_state = (ulong)seed;

    /// <summary>From 0 to 1, both included.</summary>
    public float Value => (Next() >> 40) / (float)((1 << 24) - 1);

    public void Seed(int seed) => m_state = (ulong)seed;

    /// <summary>Both bounds included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>The maximum excluded; an empty range gives its minimum.</summary>
    public int Range(int min, int max) => (int)(min + (long)(Next() >> 33) * ((long)max - min) / (1L << 31));

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    ulong Next()
    {
        var z = m_state += 0x9E3779B97F4A7C15;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
        return z ^ (z >> 31);
    }
}

/// <summary>The game's source of randomness, seeded at each cold start.</summary>
public static class Rng
{
    public static RandomStream Stream { get; } = new(0);

    /// <summary>For looks and sounds only, so that a change of effects never changes a run.</summary>
    public static RandomStream Cosmetic { get; } = new(0);

    public static float Value => Stream.Value;

    public static void Seed(int seed)
    {
        Stream.Seed(seed);
        Cosmetic.Seed(~seed);
    }

    public static float Range(float min, float max) => Stream.Range(min, max);

    public static int Range(int min, int max) => Stream.Range(min, max);

    public static T Pick<T>(IReadOnlyList<T> items) => Stream.Pick(items);
}
