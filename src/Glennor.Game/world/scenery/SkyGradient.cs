namespace Glennor.Game;

/// <summary>
/// A picture that is the same all the way across, such as a sky's gradient, as colours at a few heights, between which the
/// colour runs evenly. Drawn as the colours of a mesh's vertices it needs no texture: in software, sampling one is most of what
/// a pixel costs, and the sky fills half the screen.
/// </summary>
public static class SkyGradient
{
    /// <summary>The most that a channel may stray from the filtered picture between two kept heights: one step of its 256.</summary>
    const float Tolerance = 1f / 255;

    /// <summary>A larger picture is no gradient, and is not decoded on the main thread to find that out.</summary>
    const int LargestArea = 16 * 1024;

    /// <summary>
    /// Where the colour changes course, for the rows from <paramref name="inset"/> below the top to as far above the bottom,
    /// as a linear filter shows them. Each height is a share of that span, from 0 at its top to 1. Null when the picture
    /// changes across, is too large or cannot be read.
    /// </summary>
    public static (float[] Heights, Color[] Colors)? Read(Texture texture, float inset)
    {
        if (texture.Width * texture.Height > LargestArea || texture.Height <= 2 * inset)
            return null;

        byte[] pixels;
        try
        {
            pixels = texture.ReadPixels();
        }
        catch (Exception error) when (error is IOException or InvalidDataException)
        {
            return null;
        }

        return FromPixels(pixels, texture.Width, texture.Height, inset);
    }

    /// <param name="pixels">Rows of RGBA bytes, the top row first.</param>
    public static (float[] Heights, Color[] Colors)? FromPixels(ReadOnlySpan<byte> pixels, int width, int height, float inset)
    {
        if (pixels.Length < width * height * 4)
            return null;

        var rows = new Vector4[height];
        for (int y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * width * 4, width * 4);
            for (int x = 1; x < width; x++)
            {
                if (!row.Slice(4 * x, 4).SequenceEqual(row[..4]))
                    return null;
            }

            rows[y] = new Vector4(row[0], row[1], row[2], row[3]) / 255;
        }

        // The filter's colour runs straight between the centres of two rows, and stands still beyond the first and the last.
        float span = height - 2 * inset;
        var heights = new List<float> { 0 };
        for (int y = 0; y < height; y++)
        {
            float share = (y + 0.5f - inset) / span;
            if (share > 0 && share < 1)
                heights.Add(share);
        }

        heights.Add(1);
        var colors = heights.ConvertAll(share => Filtered(rows, inset + share * span));
        var kept = new List<int> { 0 };
        Keep(heights, colors, 0, heights.Count - 1, kept);
        kept.Add(heights.Count - 1);
        return ([.. kept.Select(i => heights[i])], [.. kept.Select(i => Color.From(colors[i]))]);
    }

    static Vector4 Filtered(Vector4[] rows, float position)
    {
        if (rows.Length == 1)
            return rows[0];
        float centre = Math.Clamp(position - 0.5f, 0, rows.Length - 1);
        int below = Math.Min((int)centre, rows.Length - 2);
        return Vector4.Lerp(rows[below], rows[below + 1], centre - below);
    }

    /// <summary>Adds, in order, the heights strictly between two kept ones that the colour cannot run straight across.</summary>
    static void Keep(List<float> heights, List<Vector4> colors, int first, int last, List<int> kept)
    {
        int worst = -1;
        float furthest = Tolerance;
        for (int i = first + 1; i < last; i++)
        {
            float along = (heights[i] - heights[first]) / (heights[last] - heights[first]);
            var off = Vector4.Abs(colors[i] - Vector4.Lerp(colors[first], colors[last], along));
            float most = MathF.Max(MathF.Max(off.X, off.Y), MathF.Max(off.Z, off.W));
            if (most > furthest)
                (worst, furthest) = (i, most);
        }

        if (worst < 0)
            return;
        Keep(heights, colors, first, worst, kept);
        kept.Add(worst);
        Keep(heights, colors, worst, last, kept);
    }
}
