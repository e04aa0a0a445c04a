namespace Glennor.Engine;

/// <summary>Turns meshes, rectangles and text into the triangles of a <see cref="DrawList"/>. All of it has y up.</summary>
sealed class Painter(DrawList list, TextureCache textures)
{
    /// <summary>The share of the screen from which saving on blending or sampling is worth a draw call of its own.</summary>
    const float LargeShare = 0.03f;
    const float UvSlack = 0.001f;

    static readonly int[] s_quadTriangles = [0, 2, 1, 1, 2, 3];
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

        var additive = material.Blend == BlendMode.Additive;
        var (toClip, multiplier) = (ToClip, tint.ToVector());
        var (scale, offset) = (material.TextureScale, material.TextureOffset);
        var plain = DrawList.Pack(multiplier, additive);
        var positions = mesh.Vertices;
        var vertices = list.Add(state, mesh.VertexCount, mesh.Triangles.AsSpan(0, mesh.IndexCount));
        for (var i = 0; i < vertices.Length; i++)
        {
            vertices[i] = new DrawVertex(
                Vector4.Transform(positions[i], toClip),
                colors.IsEmpty ? plain : DrawList.Pack(colors[i].ToVector() * multiplier, additive),
                placement.Map(uvs.IsEmpty || material.Texture is null ? Vector2.Zero : uvs[i] * scale + offset));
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

    Vector2 PixelOf(Vector3 point)
    {
        var clip = Vector4.Transform(point, ToClip);
        return clip.AsVector2() / clip.W * Screen.Size / 2;
    }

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
}
