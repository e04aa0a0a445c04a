using System.Runtime.CompilerServices;

namespace Glennor.Game;

/// <summary>
/// A tiling picture across the sky plane. It keeps its proportions in any window, and slides by during a run. The top of each
/// column comes down to where the picture starts, so that the clear sky above a range of peaks is not painted a second time,
/// and its foot stops where a nearer band turns opaque down to below it, so that what that band hides is not painted at all.
/// </summary>
public sealed class SkyBand : Component
{
    // Enough for its lower edge to follow the outline of the snow in front, and its top the outline of the peaks.
    const int Segments = 48;

    // Keeps the filter from blending the picture's top with its bottom.
    const float InsetPixels = 2;

    /// <summary>For each column of a picture, where it is clear from the top and opaque to the bottom; read once, on another thread.</summary>
    static readonly ConditionalWeakTable<Texture, Task<Rows>> s_rows = [];

    public Material material = null!;

    /// <summary>Heights on the plane, from 0 at its bottom to 1.</summary>
    public float top = 1;
    public float bottom;

    /// <summary>Widths of the picture for each unit that the camera travels.</summary>
    public float drift;

    /// <summary>Shows the picture's last row alone, to carry its colour on downwards.</summary>
    public bool lastRowOnly;

    MeshStrip m_strip = null!;
    Task<Rows>? m_rows;

    /// <summary>The nearer bands on the same plane that reach down at least as far as this one.</summary>
    SkyBand[] m_covers = [];

    float[] m_floors = [];

    protected override void OnCreate()
    {
        var texture = material.Texture!;
        float low = InsetPixels / texture.Height;

        // An opaque picture that is the same across is drawn as the colours it runs through, with no texture to sample.
        var gradient = lastRowOnly || material.Blend != BlendMode.Opaque ? null : SkyGradient.Read(texture, InsetPixels);
        var (heights, colors) = gradient ?? ([0, 1], []);
        var drawn = material;
        if (gradient is not null)
        {
            drawn = material.Copy();
            drawn.Texture = null;
        }

        float[] rows = [.. heights.Select(share => lastRowOnly ? low : float.Lerp(1 - low, low, share))];
        m_strip = new MeshStrip(Owner, drawn, Segments, rows);
        var column = new Vector3[rows.Length];
        for (int i = 0; i <= Segments; i++)
        {
            float x = (float)i / Segments - 0.5f;
            for (int row = 0; row < rows.Length; row++)
                column[row] = new Vector3(x, float.Lerp(top, bottom, heights[row]) - 0.5f, 0);
            m_strip.AddSegment(column);
        }

        if (gradient is not null)
            m_strip.Mesh.Colors = [.. Enumerable.Range(0, Segments + 1).SelectMany(_ => colors)];
        m_strip.Enable();
        if (!lastRowOnly && material.Blend != BlendMode.Opaque)
            m_rows = s_rows.GetValue(texture, picture => Task.Run(() => CountRows(picture)));

        // The bands of a sky are made together, so the others are there, if not yet all created.
        var siblings = Owner.Parent?.Children ?? [];
        m_covers = [.. siblings.Select(sibling => sibling.GetComponent<SkyBand>()).OfType<SkyBand>()
            .Where(band => band.Owner.LocalPosition.Z < Owner.LocalPosition.Z && band.bottom <= bottom && !band.lastRowOnly
                && band.material.Blend != BlendMode.Opaque)];
        if (m_covers.Length > 0 && !lastRowOnly)
            m_strip.Renderer.floors = m_floors = new float[Segments + 1];
    }

    protected override void OnAfterFrame()
    {
        if (lastRowOnly || material.Texture is not { } texture)
            return;

        m_strip.RepeatTexture(Span, from: From);
        if (m_rows is { IsCompletedSuccessfully: true })
            LowerTops(m_rows.Result.Clear, texture, Span);
        RaiseFloors();
    }

    /// <summary>How many widths of the picture the plane shows across.</summary>
    float Span
    {
        get
        {
            var plane = Owner.WorldScale;
            var texture = material.Texture!;
            return plane.X / (plane.Y * (top - bottom)) * texture.Height / texture.Width;
        }
    }

    /// <summary>Where, across the picture, the plane's left edge lies.</summary>
    float From => Maths.Repeat(Camera.Main!.Owner.Position.X * drift, 1) - Span / 2;

    /// <summary>
    /// Lifts each column's foot to the lowest height, under the two segments beside it, from which a nearer band is opaque all
    /// the way down, less what filtering and smaller levels spread its edge by: what is left out would have been hidden.
    /// </summary>
    void RaiseFloors()
    {
        if (m_floors.Length == 0)
            return;
        for (int column = 0; column <= Segments; column++)
            m_floors[column] = float.NegativeInfinity;
        foreach (var cover in m_covers)
        {
            if (cover.IsRunning && cover.m_strip is not null && cover.IsOpaqueWhereItsPictureIs && cover.m_rows is { IsCompletedSuccessfully: true } rows
                && rows.Result.Picture == cover.material.Texture)
            {
                cover.Cover(rows.Result, m_floors);
            }
        }
    }

    bool IsOpaqueWhereItsPictureIs => material.Tint.A >= 1 && m_strip.Renderer.tint.A >= 1;

    /// <summary>Raises the floors of a farther band's columns to where this band is opaque all the way down beside them.</summary>
    void Cover(Rows rows, float[] floors)
    {
        var texture = rows.Picture;
        float span = Span, start = From;
        float texelsPerPixel = span * texture.Width / Screen.Width;
        float spread = 2 + 4 * MathF.Max(1, texelsPerPixel);
        for (int column = 0; column < floors.Length; column++)
        {
            float from = (float)Math.Max(column - 1, 0) / Segments, to = (float)Math.Min(column + 1, Segments) / Segments;
            int first = (int)MathF.Floor((start + from * span) * texture.Width - spread);
            int last = (int)MathF.Ceiling((start + to * span) * texture.Width + spread);
            int lowest = 0;
            for (int x = first; x <= last && lowest < texture.Height; x++)
                lowest = Math.Max(lowest, rows.Opaque[(int)Maths.Repeat(x, rows.Opaque.Length)]);

            float share = Maths.Clamp01((lowest + spread - InsetPixels) / (texture.Height - 2 * InsetPixels));
            floors[column] = MathF.Max(floors[column], float.Lerp(top, bottom, share) - 0.5f);
        }
    }

    /// <summary>
    /// Brings each column's top down to the highest coloured texel under the two segments beside it, less what filtering and
    /// smaller levels spread it by: what is left out would have been drawn wholly clear.
    /// </summary>
    void LowerTops(int[] clearRows, Texture texture, float span)
    {
        var mesh = m_strip.Mesh;
        float rows = texture.Height - 2 * InsetPixels;
        // The plane spans the view, and the picture keeps its proportions, so it is as dense across as it is up and down.
        float texelsPerPixel = span * texture.Width / Screen.Width;
        float spread = 2 + 4 * MathF.Max(1, texelsPerPixel);
        float low = InsetPixels / texture.Height;
        for (int column = 0; column <= Segments; column++)
        {
            float from = mesh.Uvs[2 * Math.Max(column - 1, 0)].X * texture.Width - spread;
            float to = mesh.Uvs[2 * Math.Min(column + 1, Segments)].X * texture.Width + spread;
            int clear = texture.Height;
            for (int x = (int)MathF.Floor(from); x <= (int)MathF.Ceiling(to) && clear > 0; x++)
                clear = Math.Min(clear, clearRows[(int)Maths.Repeat(x, texture.Width)]);

            float lowered = Maths.Clamp01((clear - InsetPixels - spread) / rows);
            float x0 = (float)column / Segments - 0.5f;
            mesh.Vertices[2 * column] = new Vector3(x0, float.Lerp(top, bottom, lowered) - 0.5f, 0);
            mesh.Uvs[2 * column].Y = float.Lerp(1 - low, low, lowered);
        }
    }

    static Rows CountRows(Texture texture)
    {
        var clear = new int[texture.Width];
        var opaque = new int[texture.Width];
        Array.Fill(clear, texture.Height);
        using var pixels = texture.OpenPixels();
        if (pixels is null)
            return new Rows(texture, clear, [.. clear]);

        // A column is opaque from the row after its last texel that lets anything through.
        var row = new byte[texture.Width * 4];
        for (int y = 0; y < texture.Height; y++)
        {
            pixels.ReadExactly(row);
            for (int x = 0; x < texture.Width; x++)
            {
                byte alpha = row[4 * x + 3];
                if (clear[x] == texture.Height && alpha != 0)
                    clear[x] = y;
                if (alpha != byte.MaxValue)
                    opaque[x] = y + 1;
            }
        }

        return new Rows(texture, clear, opaque);
    }

    /// <param name="Clear">For each column, how many of its rows from the top are wholly clear.</param>
    /// <param name="Opaque">For each column, the first row from which it is opaque to the bottom: its height where none is.</param>
    sealed record Rows(Texture Picture, int[] Clear, int[] Opaque);
}
