namespace Glennor.Engine;

/// <summary>The shapes of motion. <see cref="Punch"/> springs towards the target and back to where it began.</summary>
public enum Ease
{
    Linear, SineIn, SineOut, SineInOut, QuadIn, QuadOut, QuadInOut, CubicIn, CubicOut, CubicInOut,
    ExpoIn, ExpoOut, ExpoInOut, BackIn, BackOut, ElasticIn, ElasticOut, BounceOut, Punch,
}

public static class Easing
{
    const float ElasticPeriod = 0.3f;
    const float Overshoot = 1.70158f;

    /// <summary>The share of the way covered at a share of the time.</summary>
    public static float At(this Ease ease, float t)
    {
        if (t <= 0)
            return 0;
        if (t >= 1)
            return ease == Ease.Punch ? 0 : 1;

        return ease switch
        {
            Ease.SineIn => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.QuadIn => t * t,
            Ease.CubicIn => t * t * t,
            Ease.ExpoIn => MathF.Pow(2, 10 * (t - 1)),
            Ease.BackIn => t * t * ((Overshoot + 1) * t - Overshoot),
            Ease.ElasticIn => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos(MathF.Tau * (1 - t) / ElasticPeriod),
            Ease.SineOut => Out(Ease.SineIn, t),
            Ease.QuadOut => Out(Ease.QuadIn, t),
            Ease.CubicOut => Out(Ease.CubicIn, t),
            Ease.ExpoOut => Out(Ease.ExpoIn, t),
            Ease.BackOut => Out(Ease.BackIn, t),
            Ease.ElasticOut => Out(Ease.ElasticIn, t),
            Ease.SineInOut => InOut(Ease.SineIn, t),
            Ease.QuadInOut => InOut(Ease.QuadIn, t),
            Ease.CubicInOut => InOut(Ease.CubicIn, t),
            Ease.ExpoInOut => InOut(Ease.ExpoIn, t),
            Ease.BounceOut => Bounce(t),
            Ease.Punch => MathF.Pow(2, -10 * t) * MathF.Sin(MathF.Tau * t / ElasticPeriod),
            _ => t,
        };
    }

    static float Out(Ease easeIn, float t) => 1 - easeIn.At(1 - t);

    static float InOut(Ease easeIn, float t) => t < 0.5f ? easeIn.At(2 * t) / 2 : 1 - easeIn.At(2 - 2 * t) / 2;

    // A fall and three rebounds, each a parabola a quarter as high as the last.
    static float Bounce(float t)
    {
        var x = t * 2.75f;
        var (peak, depth) = x switch { < 1 => (0f, 1f), < 2 => (1.5f, 1 / 4f), < 2.5f => (2.25f, 1 / 16f), _ => (2.625f, 1 / 64f) };
        return (x - peak) * (x - peak) + 1 - depth;
    }
}
