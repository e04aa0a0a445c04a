namespace Glennor.Baker;

/// <summary>A two-pole state-variable filter, which stays stable however fast it is swept.</summary>
struct Filter
{
    public const float Flat = 0.707f;

    float slope, damping, scale, bandState, lowState;

    public Filter(float hertz, float q = Flat) => Tune(hertz, q);

    public void Tune(float hertz, float q)
    {
        slope = MathF.Tan(MathF.PI * Math.Min(hertz / SoundBaker.Rate, 0.45f));
        damping = 1 / q;
        scale = 1 / (1 + slope * (slope + damping));
    }

    public float Low(float input) => Step(input).Low;

    public float Band(float input) => Step(input).Band * damping;

    public float High(float input)
    {
        var (low, band) = Step(input);
        return input - damping * band - low;
    }

    (float Low, float Band) Step(float input)
    {
        // The tiny offset keeps a dying signal out of the denormal range, where arithmetic crawls.
        float band = scale * (bandState + slope * (input + 1e-15f - lowState));
        float low = lowState + slope * band;
        bandState = 2 * band - bandState;
        lowState = 2 * low - lowState;
        return (low, band);
    }
}
