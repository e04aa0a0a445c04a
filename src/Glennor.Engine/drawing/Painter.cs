namespace Glennor.Engine;

/// <summary>Turns meshes, rectangles and text into the triangles of a <see cref="DrawList"/>. All of it has y up.</summary>
sealed class Painter(DrawList list, TextureCache textures)
{
    /// <summary>The share of the screen from which saving on blending or sampling is worth a draw call of its own.</summary>
    const float LargeShare = 0.03f;
    const float UvSlack = 0.001f;

    /// <summary>
    /// Below this many pixels left unshaded an outline costs more than it saves: the device shades blocks of 4 × 4 pixels, and
    /// its further triangles take about as long as a few blocks each.
    /// </summary>
    const float LeastSavedPixels = 256;

    static readonly int[] s_quadTriangles = [0, 2, 1, 1, 2, 3];
    static readonly int[][] s_fans = [.. Enumerable.Range(0, Outline.MostCorners + 1).Select(Fan)];
    static readonly Texture s_white = new("White", 1, 1, () => [255, 255, 255, 255]);

    readonly GlyphCache m_glyphs = new();

    public static Rect WholeTexture => new(0, 0, 1, 1);

    /// <summary>From the coordinates of what is painted next to clip space.</summary>
    public Matrix4x4 ToClip { get; set; }

    /// <summary>Rectangles and text are cut off outside this.</summary>
    public Rect? Window { get; set; }

    /// <summary>Makes the screen so many units wide and high, from its bottom left.</summary>
    public void UseScreen(Vector2 size)
    {
        ToClip = new Matrix4x4(Matrix3x2.CreateScale(new Vector2(2) / size) * Matrix3x2.CreateTranslation(-Vector2.One));
        Window = null;
    }

    public void Narrow(Rect area) => Window = Visible(area);

    /// <summary>Called once a frame, before anything is painted.</summary>
    public void BeginFrame() => m_glyphs.BeginFrame();

    public void Mesh(Mesh mesh, Material material, Color tint, float screenShare)
    {
        var uvs = mesh.Uvs.AsSpan(0, mesh.Uvs.Length < mesh.VertexCount ? 0 : mesh.VertexCount);
        var colors = mesh.Colors.AsSpan(0, mesh.Colors.Length < mesh.VertexCount ? 0 : mesh.VertexCount);
        Placement placement;
        if (material.Texture is { } texture)
        {
            var (fewest, most) = TexelsPerPixel(mesh, material);
            placement = textures.Place(texture, alone: !texture.Repeats && LeavesTexture(uvs, material), fewest, most);
        }
        else
        {
            placement = textures.Place(s_white);
        }

        var isLarge = screenShare > LargeShare;
        var covers = material.Blend == BlendMode.Opaque
            || (isLarge && material.Blend == BlendMode.Alpha && placement.IsOpaque && AreOpaque(colors));
        var surface = isLarge && material.Texture is null ? null : placement.Surface;
        var state = new DrawState(surface, Blends: !covers || tint.A < 1, material.Cutoff * tint.A);

        var brush = new Brush(placement, material, tint.ToVector(), material.Blend == BlendMode.Additive);
        var positions = mesh.Vertices.AsSpan(0, mesh.VertexCount);
        var triangles = mesh.Triangles.AsSpan(0, mesh.IndexCount);
        var clearShowsNothing = state.Blends || state.Cutoff > 0;
        if (placement.Outline is not { } outline || !clearShowsNothing || uvs.IsEmpty || !AreQuads(triangles, positions.Length))
        {
            Paint(state, brush, positions, uvs, colors, triangles);
            return;
        }

        // Quad by quad, as a sprite's or a particle system's, each that shows the whole texture as its outline.
        Span<int> quad = stackalloc int[6];
        for (var first = 0; first < positions.Length; first += 4)
        {
            for (var i = 0; i < quad.Length; i++)
                quad[i] = triangles[first / 4 * 6 + i] - first;
            var corners = positions.Slice(first, 4);
            var quadUvs = uvs.Slice(first, 4);
            var quadColors = colors.IsEmpty ? colors : colors.Slice(first, 4);
            if (!IsUniform(quadColors) || WholeTextureCorners(corners, quadUvs, quad, material) is not { } at
                || !TryOutline(outline, placement, state, at, brush.ColorOf(quadColors, 0)))
            {
                Paint(state, brush, corners, quadUvs, quadColors, quad);
            }
        }
    }

    public void Rectangle(Rect area, Color color) => Rectangle(area, null, WholeTexture, color);

    /// <summary>Paints part of a texture, or plain colour, over a rectangle.</summary>
    public void Rectangle(Rect area, Texture? texture, Rect uvs, Color color)
    {
        var visible = Visible(area);
        var (min, max) = (visible.Min, visible.Max);
        if (min.X >= max.X || min.Y >= max.Y || color.A <= 0)
            return;

        var placement = textures.Place(texture ?? s_white);
        var packed = DrawList.Pack(color.ToVector());
        var isLarge = Math.Abs(visible.Width * ToClip.M11 * visible.Height * ToClip.M22) / 4 > LargeShare;
        var state = isLarge && texture is null ? new DrawState(null, Blends: color.A < 1) : new DrawState(placement.Surface);
        if (placement.Outline is { } outline && uvs == WholeTexture && visible == area)
        {
            var corners = new Corners(new(min, 0), new(max.X, min.Y, 0), new(min.X, max.Y, 0), new(max, 0));
            if (TryOutline(outline, placement, state, corners, packed))
                return;
        }

        var vertices = list.Add(state, 4, s_quadTriangles);
        for (var i = 0; i < vertices.Length; i++)
        {
            var corner = new Vector2(i < 2 ? min.X : max.X, i % 2 == 0 ? max.Y : min.Y);
            var uv = uvs.Min + (corner - area.Min) / area.Size * uvs.Size;
            vertices[i] = new DrawVertex(Vector4.Transform(corner, ToClip), packed, placement.Map(uv));
        }
    }

    public void OutlinedText(TextLayout layout, Vector2 upperLeft, Color color, float outline, Color outlineColor)
    {
        if (outline > 0)
            Text(layout, upperLeft, outlineColor.Faded(color.A), outline);
        Text(layout, upperLeft, color);
    }

    /// <summary>Paints a block of text, its letters grown by <paramref name="outline"/> ems.</summary>
    public void Text(TextLayout layout, Vector2 upperLeft, Color color, float outline = 0)
    {
        var em = layout.FontSize;
        var pixelsPerUnit = (new Vector2(ToClip.M21, ToClip.M22) * Screen.Size).Length() / 2 / ToClip.M44;
        if (!(em * pixelsPerUnit >= 1))
            return;

        var size = GlyphCache.SizeFor(em * pixelsPerUnit);
        foreach (var (codePoint, pen) in layout.Glyphs)
        {
            var at = upperLeft + pen * em;
            if (Window is { } window && (at.Y < window.Y - 2 * em || at.Y > window.Max.Y + em))
                continue;
            if (m_glyphs.Get(layout.Font, codePoint, size, outline) is ({ } texture, var box))
                Rectangle(new Rect(at.X + box.X * em, at.Y + box.Y * em, box.Width * em, box.Height * em), texture, WholeTexture,
                    color);
        }
    }

    /// <summary>Paints only the part of a whole texture that shows anything, where its outline tells that part.</summary>
    /// <returns>False where the whole of it must be painted, or where that would save too few pixels.</returns>
    bool TryOutline(Outline outline, Placement placement, in DrawState state, in Corners corners, uint color)
    {
        var (level, pixels) = Sighting(outline, corners);
        if (outline.ClearShare(level) * pixels < LeastSavedPixels || !outline.TryGet(level, out var shape))
            return false;
        if (shape.IsEmpty)
            return true;

        var vertices = list.Add(state, shape.Length, s_fans[shape.Length]);
        for (var i = 0; i < vertices.Length; i++)
            vertices[i] = new DrawVertex(Vector4.Transform(corners.At(shape[i]), ToClip), color, placement.Map(shape[i]));
        return true;
    }

    /// <summary>
    /// The most detailed level of the texture that the device may sample, from how many texels it shows on a pixel at most,
    /// or the least detailed where that differs across it; and about how many pixels it covers.
    /// </summary>
    (int Level, float Pixels) Sighting(Outline outline, in Corners corners)
    {
        const float Rounding = 1.01f;
        var least = outline.Levels - 1;
        var (origin, u, v, far) = (Vector4.Transform(corners.Origin, ToClip), Vector4.Transform(corners.U, ToClip),
            Vector4.Transform(corners.V, ToClip), Vector4.Transform(corners.Far, ToClip));
        var nearest = Math.Min(Math.Min(origin.W, u.W), Math.Min(v.W, far.W));
        var farthest = Math.Max(Math.Max(origin.W, u.W), Math.Max(v.W, far.W));
        if (!(nearest > 0))
            return (least, float.PositiveInfinity);

        var alongU = PixelOf(u) - PixelOf(origin);
        var alongV = PixelOf(v) - PixelOf(origin);
        var determinant = alongU.X * alongV.Y - alongU.Y * alongV.X;
        if (determinant == 0 || farthest - nearest > 1e-4f * nearest)
            return (least, Math.Abs(determinant));

        // From pixels to texels the Jacobian is the texels of each side over the inverse of the sides in pixels. Its largest
        // singular value bounds what the device takes for texels per pixel, however it measures them.
        var texels = outline.Texels / determinant;
        var (a, b, c, d) = (texels.X * alongV.Y, -texels.X * alongV.X, -texels.Y * alongU.Y, texels.Y * alongU.X);
        var squares = a * a + b * b + c * c + d * d;
        var twice = a * d - b * c;
        var largest = MathF.Sqrt((squares + MathF.Sqrt(MathF.Max(0, squares * squares - 4 * twice * twice))) / 2) * Rounding;
        var level = largest < TextureCache.FarOffTexelsPerPixel
            ? 0
            : Math.Min(least, 1 + (int)MathF.Log2(largest / TextureCache.FarOffTexelsPerPixel));
        return (level, Math.Abs(determinant));
    }

    void Paint(in DrawState state, in Brush brush, ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector2> uvs,
        ReadOnlySpan<Color> colors, ReadOnlySpan<int> triangles)
    {
        var vertices = list.Add(state, positions.Length, triangles);
        for (var i = 0; i < vertices.Length; i++)
            vertices[i] = new DrawVertex(Vector4.Transform(positions[i], ToClip), brush.ColorOf(colors, i), brush.UvOf(uvs, i));
    }

    Rect Visible(Rect area)
    {
        if (Window is not { } window)
            return area;
        var min = Vector2.Max(area.Min, window.Min);
        var size = Vector2.Min(area.Max, window.Max) - min;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>
    /// How many texels, by its first triangle, the mesh shows on each pixel along the edge that shows the fewest and along the
    /// one that shows the most: 0 and infinitely many where that cannot be told.
    /// </summary>
    (float Fewest, float Most) TexelsPerPixel(Mesh mesh, Material material)
    {
        if (mesh.IndexCount < 3 || mesh.Uvs.Length < mesh.VertexCount)
            return (0, float.PositiveInfinity);

        var texels = new Vector2(material.Texture!.Width, material.Texture.Height) * material.TextureScale;
        var (fewest, most) = (float.PositiveInfinity, 0f);
        for (var edge = 0; edge < 3; edge++)
        {
            var (from, to) = (mesh.Triangles[edge], mesh.Triangles[(edge + 1) % 3]);
            var pixels = Vector2.Distance(PixelOf(mesh.Vertices[from]), PixelOf(mesh.Vertices[to]));
            if (pixels > 0)
            {
                var shown = ((mesh.Uvs[from] - mesh.Uvs[to]) * texels).Length() / pixels;
                (fewest, most) = (Math.Min(fewest, shown), Math.Max(most, shown));
            }
        }

        return (fewest, float.IsPositiveInfinity(fewest) ? fewest : most);
    }

    Vector2 PixelOf(Vector3 point) => PixelOf(Vector4.Transform(point, ToClip));

    static Vector2 PixelOf(Vector4 clip) => clip.AsVector2() / clip.W * Screen.Size / 2;

    /// <summary>Whether each four vertices in turn have two triangles of their own.</summary>
    static bool AreQuads(ReadOnlySpan<int> triangles, int vertexCount)
    {
        if (vertexCount % 4 != 0 || triangles.Length != vertexCount / 4 * 6)
            return false;
        for (var i = 0; i < triangles.Length; i++)
        {
            if ((uint)(triangles[i] - i / 6 * 4) >= 4)
                return false;
        }

        return true;
    }

    /// <summary>Where the corners of the texture lie, for a quad whose two triangles show it whole and undistorted.</summary>
    static Corners? WholeTextureCorners(
        ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<int> triangles, Material material)
    {
        const float Tolerance = 1e-10f;

        // Each vertex has a corner of its own, numbered by its u and twice its v.
        Span<int> cornerOf = stackalloc int[4];
        var corners = 0;
        for (var i = 0; i < cornerOf.Length; i++)
        {
            var uv = uvs[i] * material.TextureScale + material.TextureOffset;
            if (uv.X is not (0 or 1) || uv.Y is not (0 or 1))
                return null;
            cornerOf[i] = (int)uv.X + 2 * (int)uv.Y;
            corners |= 1 << cornerOf[i];
        }

        // Each triangle leaves out a corner, and the two must be opposite, so that they meet on a diagonal.
        if (corners != 0b1111 || LeftOut(triangles[..3]) is not { } first || LeftOut(triangles[3..]) is not { } second
            || (cornerOf[first] ^ cornerOf[second]) != 3)
        {
            return null;
        }

        Span<Vector3> at = stackalloc Vector3[4];
        for (var i = 0; i < at.Length; i++)
            at[cornerOf[i]] = positions[i];
        var skew = at[0] + at[3] - at[1] - at[2];
        var size = (at[1] - at[0]).LengthSquared() + (at[2] - at[0]).LengthSquared();
        return skew.LengthSquared() <= Tolerance * size ? new Corners(at[0], at[1], at[2], at[3]) : null;
    }

    static int? LeftOut(ReadOnlySpan<int> triangle)
    {
        var used = 0;
        foreach (var vertex in triangle)
            used |= vertex is >= 0 and < 4 ? 1 << vertex : 0;
        return BitOperations.PopCount((uint)used) == 3 ? BitOperations.TrailingZeroCount(~used) : null;
    }

    static bool IsUniform(ReadOnlySpan<Color> colors)
    {
        foreach (var color in colors)
        {
            if (color != colors[0])
                return false;
        }

        return true;
    }

    static int[] Fan(int corners) => [.. Enumerable.Range(1, Math.Max(0, corners - 2)).SelectMany(i => new[] { 0, i, i + 1 })];

    static bool LeavesTexture(ReadOnlySpan<Vector2> uvs, Material material)
    {
        foreach (var uv in uvs)
        {
            var fromCentre = Vector2.Abs(uv * material.TextureScale + material.TextureOffset - new Vector2(0.5f));
            if (Math.Max(fromCentre.X, fromCentre.Y) > 0.5f + UvSlack)
                return true;
        }

        return false;
    }

    static bool AreOpaque(ReadOnlySpan<Color> colors)
    {
        foreach (var color in colors)
        {
            if (color.A < 1)
                return false;
        }

        return true;
    }

    /// <summary>How a mesh's vertices are coloured and where they read its texture.</summary>
    readonly struct Brush(Placement placement, Material material, Vector4 multiplier, bool additive)
    {
        readonly uint m_plain = DrawList.Pack(multiplier, additive);

        public uint ColorOf(ReadOnlySpan<Color> colors, int i) =>
            colors.IsEmpty ? m_plain : DrawList.Pack(colors[i].ToVector() * multiplier, additive);

        public Vector2 UvOf(ReadOnlySpan<Vector2> uvs, int i) => placement.Map(
            uvs.IsEmpty || material.Texture is null ? Vector2.Zero : uvs[i] * material.TextureScale + material.TextureOffset);
    }

    /// <summary>Where a texture's corners lie, by its coordinates: (0, 0), (1, 0), (0, 1) and (1, 1).</summary>
    readonly record struct Corners(Vector3 Origin, Vector3 U, Vector3 V, Vector3 Far)
    {
        /// <summary>Exact at the corners, and along a side whose ends share a coordinate.</summary>
        public Vector3 At(Vector2 uv) => Between(Between(Origin, U, uv.X), Between(V, Far, uv.X), uv.Y);

        static Vector3 Between(Vector3 from, Vector3 to, float share) =>
            share < 0.5f ? from + (to - from) * share : to - (to - from) * (1 - share);
    }
}
