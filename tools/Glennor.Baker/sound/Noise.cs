namespace Glennor.Baker;

/// <summary>Repeatable white noise: the same text must bake to the same bytes.</summary>
struct Noise(int seed)
{
    uint state = (uint)(seed + 1) * 2654435761u | 1;

    /// <summary>From -1 to 1.</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (int)state / (float)int.MaxValue;
    }
}
