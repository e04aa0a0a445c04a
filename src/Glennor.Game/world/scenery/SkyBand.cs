using System.Runtime.CompilerServices;

namespace Glennor.Game;

/// <summary>
/// A tiling picture across the sky plane. It keeps its proportions in any window, and slides by during a run. The top of each
/// column comes down to where the picture starts, so that the clear sky above a range of peaks is not painted a second time.
/// </summary>
public sealed class SkyBand : Component
{
    // Enough for its lower edge to follow the outline of the snow in front, and its top the outline of the peaks.
    const int Segments = 48;

    // Keeps the filter from blending the picture's top with its bottom.
    const float InsetPixels = 2;

    /// <summary>For each column of a picture, how many of its rows from the top are wholly clear; read once, on another thread.</summary>
    static readonly ConditionalWeakTable<Texture, Task<int[]>> s_clearRows = [];

    public Material material = null!;

    /// <summary>Heights on the plane, from 0 at its bottom to 1.</summary>
    public float top = 1;
    public float bottom;

    /// <summary>Widths of the picture for each unit that the camera travels.</summary>
    public float drift;

    /// <summary>Shows the picture's last row alone, to carry its colour on downwards.</summary>
    public bool lastRowOnly;

    MeshStrip m_strip = null!;
    Task<int[]>? m_clearRows;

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
            m_clearRows = s_clearRows.GetValue(texture, picture => Task.Run(() => CountClearRows(picture)));
    }

    protected override void OnAfterFrame()
    {
        if (lastRowOnly || material.Texture is not { } texture)
            return;

        var plane = Owner.WorldScale;
        float span = plane.X / (plane.Y * (top - bottom)) * texture.Height / texture.Width;
        m_strip.RepeatTexture(span, from: Maths.Repeat(Camera.Main!.Owner.Position.X * drift, 1) - span / 2);
        if (m_clearRows is { IsCompletedSuccessfully: true })
            LowerTops(m_clearRows.Result, texture, span);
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

    static int[] CountClearRows(Texture texture)
    {
        var clear = new int[texture.Width];
        Array.Fill(clear, texture.Height);
        using var pixels = texture.OpenPixels();
        if (pixels is null)
            return clear;

        var row = new byte[texture.Width * 4];
        var open = texture.Width;
        for (int y = 0; y < texture.Height && open > 0; y++)
        {
            pixels.ReadExactly(row);
            for (int x = 0; x < texture.Width; x++)
            {
                if (clear[x] == texture.Height && row[4 * x + 3] != 0)
                    (clear[x], open) = (y, open - 1);
            }
        }

        return clear;
    }
}
