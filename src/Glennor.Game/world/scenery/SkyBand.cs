namespace Glennor.Game;

/// <summary>
/// A tiling picture across the sky plane, which keeps its proportions in any window and slides by as the run goes on.
/// </summary>
public sealed class SkyBand : Component
{
    // Keeps the filter from blending the picture's top with its bottom.
    const float InsetPixels = 2;

    /// <summary>Heights on the plane, from 0 at its bottom to 1.</summary>
    public float top = 1;
    public float bottom;

    /// <summary>Widths of the picture for each unit that the camera travels.</summary>
    public float drift;

    /// <summary>Shows the picture's last row alone, to carry its colour on downwards.</summary>
    public bool lastRowOnly;

    Mesh m_mesh = null!;
    Renderer m_renderer = null!;

    protected override void OnCreate()
    {
        m_mesh = Mesh.Quad(1, top - bottom);
        Owner.LocalPosition = Owner.LocalPosition with { Y = (top + bottom - 1) / 2 };
        var renderer = Owner.Require<MeshRenderer>();
        renderer.mesh = m_mesh;
        m_renderer = renderer;
    }

    protected override void OnAfterFrame()
    {
        if (m_renderer.SharedMaterial?.Texture is not { } texture)
            return;

        var plane = Owner.WorldScale;
        float span = plane.X / (plane.Y * (top - bottom)) * texture.Height / texture.Width;
        float left = Maths.Repeat(Camera.Main!.Owner.Position.X * drift, 1) - span / 2;
        float low = InsetPixels / texture.Height;
        float high = lastRowOnly ? low : 1 - low;
        m_mesh.Uvs[0] = new Vector2(left, high);
        m_mesh.Uvs[1] = new Vector2(left, low);
        m_mesh.Uvs[2] = new Vector2(lastRowOnly ? left : left + span, high);
        m_mesh.Uvs[3] = new Vector2(lastRowOnly ? left : left + span, low);
    }
}
