namespace Glennor.Game;

/// <summary>A tiling picture across the sky plane. It keeps its proportions in any window, and slides by during a run.</summary>
public sealed class SkyBand : Component
{
    // Enough for its lower edge to follow the outline of the snow in front.
    const int Segments = 48;

    // Keeps the filter from blending the picture's top with its bottom.
    const float InsetPixels = 2;

    public Material material = null!;

    /// <summary>Heights on the plane, from 0 at its bottom to 1.</summary>
    public float top = 1;
    public float bottom;

    /// <summary>Widths of the picture for each unit that the camera travels.</summary>
    public float drift;

    /// <summary>Shows the picture's last row alone, to carry its colour on downwards.</summary>
    public bool lastRowOnly;

    MeshStrip m_strip = null!;

    protected override void OnCreate()
    {
        float low = InsetPixels / material.Texture!.Height;
        m_strip = new MeshStrip(Owner, material, Segments, [lastRowOnly ? low : 1 - low, low]);
        for (int i = 0; i <= Segments; i++)
        {
            float x = (float)i / Segments - 0.5f;
            m_strip.AddSegment([new Vector3(x, top - 0.5f, 0), new Vector3(x, bottom - 0.5f, 0)]);
        }

        m_strip.Enable();
    }

    protected override void OnAfterFrame()
    {
        if (lastRowOnly || material.Texture is not { } texture)
            return;

        var plane = Owner.WorldScale;
        float span = plane.X / (plane.Y * (top - bottom)) * texture.Height / texture.Width;
        m_strip.RepeatTexture(span, from: Maths.Repeat(Camera.Main!.Owner.Position.X * drift, 1) - span / 2);
    }
}
