namespace Glennor.Engine;

/// <summary>A camera's transformations for one frame.</summary>
readonly struct View
{
    readonly Camera m_camera;
    readonly Vector3 m_position;
    readonly Matrix4x4 m_turn;
    readonly Vector2 m_halfSize;

    public View(Camera camera)
    {
        m_camera = camera;
        m_position = camera.Owner.Position;
        m_turn = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(camera.Owner.Rotation));
        m_halfSize = camera.HalfSizeAt(1);
        Projection = new Matrix4x4
        {
            M11 = 1 / m_halfSize.X,
            M22 = 1 / m_halfSize.Y,
            M34 = camera.orthographic ? 0 : 1,
            M44 = camera.orthographic ? 1 : 0,
        };
    }

    /// <summary>From the camera's space to clip space. Depth is dropped, since painting order decides what is in front.</summary>
    public Matrix4x4 Projection { get; }

    /// <summary>From a renderer's geometry to the camera's space.</summary>
    public Matrix4x4 From(Renderer renderer)
    {
        // The two large positions cancel before anything is multiplied, so the picture is as steady far out as at the start.
        var matrix = renderer.InWorldSpace ? Matrix4x4.Identity : renderer.Owner.LocalToWorld;
        matrix.Translation -= m_position;
        return matrix * m_turn;
    }

    /// <summary>About how much of the screen a box in the camera's space covers; negative when it is out of sight.</summary>
    public float ScreenShare(in Bounds box)
    {
        if (box.Max.Z < m_camera.nearClip || box.Min.Z > m_camera.farClip)
            return -1;

        var half = m_camera.orthographic ? m_halfSize : m_halfSize * box.Max.Z;
        var overlap = (Vector2.Min(box.Max.XY(), half) - Vector2.Max(box.Min.XY(), -half)) / (2 * half);
        return overlap is { X: >= 0, Y: >= 0 } ? overlap.X * overlap.Y : -1;
    }
}
