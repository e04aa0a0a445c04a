namespace Glennor.Engine;

/// <summary>
/// Where a texture can show anything once it is filtered, for each level of detail it may be sampled at: a convex polygon of a
/// few corners, counter-clockwise in texture coordinates, whose origin is at the bottom left. Painting that in place of the
/// whole rectangle leaves its clear texels unshaded.
/// </summary>
sealed class Outline
{
    public const int MostCorners = 8;

    /// <summary>Above this share of the rectangle the polygon saves too little to be worth its further triangles.</summary>
    const double WorthwhileShare = 0.95;

    /// <summary>Room for the rounding of positions and coordinates on their way to the pixels, in texels.</summary>
    const double Slack = 1.0 / 16;

    readonly Vector2[]?[] m_byLevel;

    Outline(Vector2 texels, Vector2[]?[] byLevel) => (Texels, m_byLevel) = (texels, byLevel);

    /// <summary>The texels of the largest level that the rectangle spans.</summary>
    public Vector2 Texels { get; }

    public int Levels => m_byLevel.Length;

    /// <returns>False where the whole rectangle may show; otherwise its corners, which are none where all is clear.</returns>
    public bool TryGet(int level, out ReadOnlySpan<Vector2> corners)
    {
        var shown = m_byLevel[Math.Min(level, m_byLevel.Length - 1)];
        corners = shown;
        return shown is not null;
    }

    /// <summary>The share of the rectangle that lies outside the outline.</summary>
    public float ClearShare(int level)
    {
        if (!TryGet(level, out var corners))
            return 0;

        var twice = 0f;
        for (var i = 0; i < corners.Length; i++)
            twice += corners[i].X * corners[(i + 1) % corners.Length].Y - corners[i].Y * corners[(i + 1) % corners.Length].X;
        return 1 - twice / 2;
    }

    /// <summary>
    /// Bilinear filtering at a level mixes the texels of that level whose centres lie within one of its texels, and each of
    /// those averages squares of 2^level pixels: a pixel that is not clear shows up to 1.5 × 2^level − 1 pixels beyond its
    /// edges, however the levels are aligned.
    /// </summary>
    /// <param name="size">The pixels the rectangle spans: the image's, or half a pixel more where an odd side was halved.</param>
    /// <returns>Null where the texture leaves nothing clear to save on.</returns>
    public static Outline? Of(PixelBuffer image, Vector2 size, int levels)
    {
        var extents = Extents(image);
        if (extents.Count == 0)
            return new Outline(size, [.. Enumerable.Repeat(Array.Empty<Vector2>(), levels)]);

        var byLevel = new Vector2[]?[levels];
        var any = false;
        for (var level = 0; level < levels; level++)
        {
            var reach = 1.5 * (1 << level) - 1 + Slack;
            var outline = Clip(Hull(Grown(extents, reach)), size.X, size.Y);
            if (Simplify(outline, size.X, size.Y) && Area(outline) <= WorthwhileShare * size.X * size.Y)
            {
                byLevel[level] = [.. outline.Select(point => InTexture(point, size))];
                any = true;
            }
        }

        return any ? new Outline(size, byLevel) : null;
    }

    /// <summary>From pixels from the top left to texture coordinates.</summary>
    static Vector2 InTexture(Point point, Vector2 size) => new((float)(point.X / size.X), (float)(1 - point.Y / size.Y));

    /// <summary>
    /// Along each line between rows of pixels, and above and below them all, from the leftmost to the rightmost corner of the
    /// pixels on either side of it that are not clear. Their hull is the hull of those pixels.
    /// </summary>
    static List<Extent> Extents(PixelBuffer image)
    {
        var extents = new List<Extent>();
        var (aboveLeft, aboveRight) = (int.MaxValue, int.MinValue);
        for (var y = 0; y <= image.Height; y++)
        {
            var (left, right) = (int.MaxValue, int.MinValue);
            if (y < image.Height && image.Row(y).IndexOfAnyExcept(0u) is >= 0 and var first)
                (left, right) = (first, image.Row(y).LastIndexOfAnyExcept(0u) + 1);
            if (Math.Min(left, aboveLeft) != int.MaxValue)
                extents.Add(new Extent(y, Math.Min(left, aboveLeft), Math.Max(right, aboveRight)));
            (aboveLeft, aboveRight) = (left, right);
        }

        return extents;
    }

    /// <summary>The extents of the same pixels grown by a square: each line moved up and down and made longer at both ends.</summary>
    static List<Extent> Grown(List<Extent> extents, double by)
    {
        var grown = new List<Extent>(extents.Count * 2);
        var (up, down) = (0, 0);
        while (down < extents.Count)
        {
            var raises = up < extents.Count && extents[up].Y - by <= extents[down].Y + by;
            var (extent, y) = raises ? (extents[up++], -by) : (extents[down++], by);
            var line = new Extent(extent.Y + y, extent.Left - by, extent.Right + by);
            if (grown.Count > 0 && grown[^1].Y == line.Y)
                grown[^1] = line with { Left = Math.Min(line.Left, grown[^1].Left), Right = Math.Max(line.Right, grown[^1].Right) };
            else
                grown.Add(line);
        }

        return grown;
    }

    /// <summary>
    /// Andrew's monotone chain, over extents in order from the top, without collinear corners. It runs clockwise as the numbers
    /// go, which is counter-clockwise on the screen, whose y points down, and in texture coordinates.
    /// </summary>
    static List<Point> Hull(List<Extent> extents)
    {
        var hull = new List<Point>(extents.Count + 2);
        for (var pass = 0; pass < 2; pass++)
        {
            var start = hull.Count;
            for (var i = 0; i < 2 * extents.Count; i++)
            {
                var extent = extents[pass == 0 ? i / 2 : extents.Count - 1 - i / 2];
                var point = new Point((pass == 0) == (i % 2 == 0) ? extent.Left : extent.Right, extent.Y);
                while (hull.Count >= start + 2 && Cross(hull[^2], hull[^1], point) >= 0)
                    hull.RemoveAt(hull.Count - 1);
                hull.Add(point);
            }

            hull.RemoveAt(hull.Count - 1);
        }

        return hull;
    }

    /// <summary>Cuts a convex polygon to the rectangle from the origin to (width, height).</summary>
    static List<Point> Clip(List<Point> polygon, double width, double height)
    {
        polygon = ClipTo(polygon, new Point(1, 0), 0);
        polygon = ClipTo(polygon, new Point(-1, 0), -width);
        polygon = ClipTo(polygon, new Point(0, 1), 0);
        return ClipTo(polygon, new Point(0, -1), -height);
    }

    /// <summary>Keeps what lies where a point's dot product with the normal is at least the edge's.</summary>
    static List<Point> ClipTo(List<Point> polygon, Point normal, double edge)
    {
        var kept = new List<Point>(polygon.Count + 1);
        for (var i = 0; i < polygon.Count; i++)
        {
            var (from, to) = (polygon[i], polygon[(i + 1) % polygon.Count]);
            var (a, b) = (from.Dot(normal) - edge, to.Dot(normal) - edge);
            if (a >= 0)
                kept.Add(from);
            if ((a < 0 && b > 0) || (a > 0 && b < 0))
            {
                // Exactly on the edge, so that the polygon does not stray beyond the rectangle by a rounding.
                var crossing = from + (to - from) * (a / (a - b));
                kept.Add(normal.X != 0 ? crossing with { X = edge * normal.X } : crossing with { Y = edge * normal.Y });
            }
        }

        return kept;
    }

    /// <summary>
    /// Takes away the edge that costs least area, the two edges beside it drawn on until they meet, until the polygon has few
    /// enough corners. It only grows, and never beyond the rectangle.
    /// </summary>
    /// <returns>False where that cannot be done.</returns>
    static bool Simplify(List<Point> polygon, double width, double height)
    {
        if (polygon.Count <= MostCorners)
            return true;

        var removals = new List<(double Cost, Point Meeting)>(polygon.Count);
        for (var i = 0; i < polygon.Count; i++)
            removals.Add(Removal(polygon, i, width, height));

        while (polygon.Count > MostCorners)
        {
            var best = 0;
            for (var i = 1; i < removals.Count; i++)
                best = removals[i].Cost < removals[best].Cost ? i : best;
            if (double.IsPositiveInfinity(removals[best].Cost))
                return false;

            polygon[best] = removals[best].Meeting;
            var gone = (best + 1) % polygon.Count;
            polygon.RemoveAt(gone);
            removals.RemoveAt(gone);

            // Only the edges whose neighbours moved cost anything else now.
            var moved = gone < best ? best - 1 : best;
            for (var offset = -2; offset <= 1; offset++)
            {
                var edge = (moved + offset + 2 * polygon.Count) % polygon.Count;
                removals[edge] = Removal(polygon, edge, width, height);
            }
        }

        return true;
    }

    /// <summary>The area that taking away the edge from a corner to the next costs, and where its neighbours meet.</summary>
    static (double Cost, Point Meeting) Removal(List<Point> polygon, int corner, double width, double height)
    {
        const double Tolerance = 1e-9;
        var n = polygon.Count;
        var (before, from) = (polygon[(corner + n - 1) % n], polygon[corner]);
        var (to, after) = (polygon[(corner + 1) % n], polygon[(corner + 2) % n]);
        var (forward, backward) = (from - before, to - after);
        var turn = forward.Cross(backward);
        var along = (to - from).Cross(backward) / turn;
        var back = (to - from).Cross(forward) / turn;
        var point = from + forward * along;
        if (turn == 0 || along < 0 || back < 0 || point.X < -Tolerance || point.Y < -Tolerance || point.X > width + Tolerance
            || point.Y > height + Tolerance)
        {
            return (double.PositiveInfinity, point);
        }

        return (Math.Abs((point - from).Cross(to - from)), new(Math.Clamp(point.X, 0, width), Math.Clamp(point.Y, 0, height)));
    }

    static double Area(List<Point> polygon)
    {
        var twice = 0.0;
        for (var i = 0; i < polygon.Count; i++)
            twice += polygon[i].Cross(polygon[(i + 1) % polygon.Count]);
        return Math.Abs(twice) / 2;
    }

    static double Cross(Point origin, Point a, Point b) => (a - origin).Cross(b - origin);

    readonly record struct Extent(double Y, double Left, double Right);

    readonly record struct Point(double X, double Y)
    {
        public static Point operator +(Point a, Point b) => new(a.X + b.X, a.Y + b.Y);
        public static Point operator -(Point a, Point b) => new(a.X - b.X, a.Y - b.Y);
        public static Point operator *(Point a, double by) => new(a.X * by, a.Y * by);

        public double Cross(Point other) => X * other.Y - Y * other.X;

        public double Dot(Point other) => X * other.X + Y * other.Y;
    }
}
