/*
 * Places drawn shapes in a texture cache whose pages are recorded in memory, then compares each
 * level's outline with the pixels written there. Draw makes the shape, the cache writes it to a
 * RecordingPage, and Shows samples that page through the placement's mapping. A sample that shows
 * must pass Holds, while Area keeps the sharpest outline from being needlessly large. The page
 * must have its writes before it is sampled, so placing comes first.
 */
namespace Glennor.Engine.Tests;

/// <summary>The outlines of textures placed in the atlas, checked against the levels the atlas really holds.</summary>
public sealed class OutlineTests
{
    const float Whole = 1, Clear = 0;

    /// <summary>Finer than a texel, so that every sample the device can take falls near one of these.</summary>
    const int SamplesPerTexel = 4;

    /// <param name="mostShare">The largest share of the rectangle that the sharpest level's outline may take.</param>
    [Theory]
    [InlineData("disc", 90, 70, 1, 0.58f)]
    [InlineData("disc halved to an odd width", 271, 190, 2, 0.58f)]
    [InlineData("triangle", 64, 96, 1, 0.37f)]
    [InlineData("L", 80, 80, 1, 0.78f)]
    [InlineData("dot in a corner", 120, 100, 1, 0.005f)]
    [InlineData("opaque", 40, 40, 1, Whole)]
    [InlineData("clear", 40, 40, 1, Clear)]
    public void An_outline_holds_all_that_filtering_can_show_of_a_texture_in_few_corners(
        string shape, int width, int height, float texelsPerPixel, float mostShare)
    {
        var pages = new List<RecordingPage>();
        using var cache = new TextureCache((w, h, _, _) =>
        {
            pages.Add(new RecordingPage(w, h));
            return pages[^1];
        });
        var placement = cache.Place(new Texture(shape, width, height, () => Draw(shape, width, height)), false, texelsPerPixel);

        // A texture opaque all over gets no outline, so there is nothing further to compare.
        if (mostShare == Whole)
        {
            Assert.Null(placement.Outline);
            return;
        }

        var outline = Assert.IsType<Outline>(placement.Outline);
        Assert.Equal(AtlasPage.Levels, outline.Levels);
        Assert.True(outline.TryGet(0, out var sharpest));
        // Area is positive only for counter-clockwise corners, so the lower bound also catches a
        // reversed outline. The L itself covers 0.51 of its rectangle, but its convex hull covers
        // 1 - 0.7 * 0.7 / 2 = 0.755, hence its limit of 0.78.
        Assert.InRange(Area(sharpest), mostShare == Clear ? 0 : 0.001f, mostShare);
        var page = Assert.Single(pages);
        for (var level = 0; level < outline.Levels; level++)
        {
            // A level may lack an outline; only the sharpest was required above to have one.
            if (!outline.TryGet(level, out var corners))
                continue;
            Assert.InRange(corners.Length, mostShare == Clear ? 0 : 3, Outline.MostCorners);
            Assert.All(corners.ToArray(), corner => Assert.True(corner is { X: >= 0 and <= 1, Y: >= 0 and <= 1 }, $"{corner}"));
            var (shown, outside) = (0, 0);
            for (var y = 0; y <= height * SamplesPerTexel; y++)
            {
                for (var x = 0; x <= width * SamplesPerTexel; x++)
                {
                    // Both loops include their upper end, so the samples reach 0 and 1 exactly,
                    // where filtering clamps to the edge.
                    var uv = new Vector2(x, y) / new Vector2(width * SamplesPerTexel, height * SamplesPerTexel);
                    if (!page.Shows(level, placement.Map(uv)))
                        continue;
                    shown++;
                    outside += Holds(corners, uv) ? 0 : 1;
                }
            }

            Assert.True(outside == 0, $"{outside} of the {shown} samples that show at level {level} lie outside its outline");
            // Without this, a shape that never reached the page would pass with no sample outside.
            Assert.True(mostShare == Clear || shown > 0);
        }
    }

    /// <summary>Premultiplied pixels, faint towards the edges of what shows so that every bit of alpha counts.</summary>
    static byte[] Draw(string shape, int width, int height)
    {
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var (u, v) = ((x + 0.5f) / width, (y + 0.5f) / height);
                // Positive inside the shape, in shares of the width and height, so the disc is an
                // ellipse when the two differ.
                var distance = shape switch
                {
                    "disc" or "disc halved to an odd width" => 0.4f - Vector2.Distance(new(u, v), new(0.45f, 0.55f)),
                    "triangle" => Math.Min(v - 0.1f, Math.Min(0.9f - v - 2 * (u - 0.5f), 0.9f - v + 2 * (u - 0.5f))),
                    "L" => Math.Max(0.3f - u, v - 0.7f),
                    "dot in a corner" => 0.03f - Vector2.Distance(new(u, v), new(0.97f, 0.02f)),
                    "opaque" => 1,
                    _ => -1,
                };
                // Alpha starts at 1 on the border and climbs by 40 for each 0.01 inward, reaching
                // 255 at about 0.064. Filling all four bytes with it gives premultiplied white.
                var alpha = (byte)(distance < 0 ? 0 : Math.Clamp(1 + distance * 4000, 1, 255));
                pixels.AsSpan(4 * (y * width + x), 4).Fill(alpha);
            }
        }

        return pixels;
    }

    static float Area(ReadOnlySpan<Vector2> corners)
    {
        // Sums the cross products of neighbouring corners, the last joined to the first, which is
        // twice the signed area. No corners give 0, as the clear texture needs.
        var twice = 0f;
        for (var i = 0; i < corners.Length; i++)
            twice += Cross(corners[i], corners[(i + 1) % corners.Length]);
        return twice / 2;
    }

    /// <summary>Whether a point lies within a polygon, which must be convex and counter-clockwise.</summary>
    static bool Holds(ReadOnlySpan<Vector2> corners, Vector2 point)
    {
        for (var i = 0; i < corners.Length; i++)
        {
            var (from, to) = (corners[i], corners[(i + 1) % corners.Length]);
            // A point on an edge has a cross product of zero and counts as inside; the small
            // margin absorbs rounding.
            if (Cross(to - from, point - from) < -1e-6f)
                return false;
        }

        // An empty outline holds nothing, so any sample that shows counts as outside it.
        return corners.Length > 0;
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>A page that keeps each level, to be sampled as the device samples it: bilinear, clamped at the edges.</summary>
    sealed class RecordingPage(int width, int height) : ISurface
    {
        readonly uint[][] m_levels =
            [.. Enumerable.Range(0, AtlasPage.Levels).Select(level => new uint[(width >> level) * (height >> level)])];

        public void Write(int level, int x, int y, int rowWidth, ReadOnlySpan<uint> pixels)
        {
            // The block is usually narrower than the page, so each row is copied to its own
            // offset, with the level's width as the stride.
            for (var row = 0; row < pixels.Length / rowWidth; row++)
                pixels.Slice(row * rowWidth, rowWidth).CopyTo(m_levels[level].AsSpan((y + row) * (width >> level) + x));
        }

        /// <summary>Whether the device would find anything but clear at a place on the page, from its top left.</summary>
        public bool Shows(int level, Vector2 at)
        {
            var (levelWidth, levelHeight) = (width >> level, height >> level);
            // Texel centres lie at halves. At 0 this gives -0.5, so left is -1 and across is 0.5,
            // and clamping then makes both neighbours the edge texel.
            var texel = at * new Vector2(levelWidth, levelHeight) - new Vector2(0.5f);
            var (left, top) = ((int)MathF.Floor(texel.X), (int)MathF.Floor(texel.Y));
            var (across, down) = (texel.X - left, texel.Y - top);
            for (var dy = 0; dy < 2; dy++)
            {
                for (var dx = 0; dx < 2; dx++)
                {
                    var weight = (dx == 0 ? 1 - across : across) * (dy == 0 ? 1 - down : down);
                    var (x, y) = (Math.Clamp(left + dx, 0, levelWidth - 1), Math.Clamp(top + dy, 0, levelHeight - 1));
                    // A neighbour of zero weight adds nothing to the filtered colour, so a sample
                    // exactly on a texel's centre ignores the texels beside it.
                    if (weight > 0 && m_levels[level][y * levelWidth + x] != 0)
                        return true;
                }
            }

            return false;
        }

        public void Dispose()
        {
        }
    }
}
