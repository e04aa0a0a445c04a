namespace Glennor.Baker;

/// <summary>A string, bar or bell: partials that start together and die away each in its own time.</summary>
sealed class StruckInstrument(StruckInstrument.Partial[] partials, float release) : Instrument
{
    const float Attack = 0.002f, MiddleC = 262;

    // After this many of its decay times a partial is inaudible.
    const int Lifetimes = 7;

    /// <summary>A string plucked at a fraction of its length; damping makes the upper partials die first.</summary>
    public static StruckInstrument Plucked(float position, float rolloff, float ring, float damping, float release) => new(
        [.. Enumerable.Range(1, 20).Select(n => new Partial(
            n * (1 + 0.00004f * n * n), MathF.Sin(n * MathF.PI * position) / MathF.Pow(n, rolloff), ring / (1 + damping * n * n)))],
        release);

    protected override float[] Render(float hertz, float seconds, int seed)
    {
        var samples = new float[SoundBaker.Frames(seconds + Lifetimes * release)];
        int held = SoundBaker.Frames(seconds);
        double muting = Math.Exp(-1.0 / (release * SoundBaker.Rate));
        foreach (var partial in partials.Where(partial => partial.Ratio * hertz < HighestPartial))
        {
            double decay = partial.Decay * Math.Pow(MiddleC / hertz, 0.35) * SoundBaker.Rate;
            var turn = Complex.FromPolarCoordinates(Math.Exp(-1 / decay), Math.Tau * partial.Ratio * hertz / SoundBaker.Rate);
            Complex swing = partial.Strength;
            int count = (int)Math.Min(samples.Length, Lifetimes * decay);
            for (int i = 0; i < count; i++)
            {
                if (i == held)
                    turn *= muting;
                samples[i] += (float)swing.Imaginary;
                swing *= turn;
            }
        }

        int rise = SoundBaker.Frames(Attack);
        for (int i = 0; i < rise; i++)
            samples[i] *= (float)i / rise;
        return samples;
    }

    public sealed record Partial(float Ratio, float Strength, float Decay);
}
