namespace Glennor.Engine;

/// <summary>A value over time, through keys in ascending order of time. It holds its ends.</summary>
public sealed class Curve(params (float Time, float Value)[] keys) : Asset
{
    /// <summary>Eases in and out of every key instead of running straight between them.</summary>
    public bool Smooth { get; init; }

    public float Length => keys[^1].Time;

    public float Evaluate(float time)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            if (time > keys[i].Time)
                continue;
            var (from, to) = (keys[i - 1], keys[i]);
            var t = Maths.InverseLerp(from.Time, to.Time, time);
            return Smooth ? Maths.SmoothStep(from.Value, to.Value, t) : Maths.Lerp(from.Value, to.Value, t);
        }

        return keys[^1].Value;
    }
}
