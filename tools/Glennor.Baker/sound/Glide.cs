namespace Glennor.Baker;

/// <summary>A value that passes through evenly spaced points during a sound, written "200>800>400".</summary>
sealed record Glide(params float[] Points)
{
    public float At(float progress)
    {
        float place = Math.Clamp(progress, 0, 1) * (Points.Length - 1);
        int index = (int)place;
        return float.Lerp(Points[index], Points[Math.Min(index + 1, Points.Length - 1)], place - index);
    }

    /// <summary>Moves by equal musical intervals, as the ear expects of a frequency.</summary>
    public float HertzAt(float progress)
    {
        float place = Math.Clamp(progress, 0, 1) * (Points.Length - 1);
        int index = (int)place;
        return index + 1 < Points.Length
            ? Points[index] * MathF.Pow(Points[index + 1] / Points[index], place - index)
            : Points[index];
    }
}
