namespace Glennor.Engine;

/// <summary>
/// A view along its object's z axis. Viewport points run from (0, 0) at the bottom left to (1, 1), screen points are the same
/// in pixels, and the z of both is the distance in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    static readonly List<Camera> s_running = [];

    public bool orthographic;

    /// <summary>Half the height of an orthographic view.</summary>
    public float orthographicSize = 5;

    /// <summary>Degrees from the bottom to the top of a perspective view.</summary>
    public float fieldOfView = 60;

    public float nearClip = 0.3f;
    public float farClip = 1000;

    /// <summary>One bit for each layer that it sees.</summary>
    public int cullingMask = ~0;

    /// <summary>Cameras draw in ascending order, each over the last.</summary>
    public int order;

    /// <summary>What the screen is cleared to first; null draws over what is there.</summary>
    public Color? background;

    /// <summary>The running camera whose object carries <see cref="MainTag"/>.</summary>
    public static Camera? Main => s_running.Find(static camera => camera.Owner.Tag == MainTag);

    /// <summary>In drawing order.</summary>
    public static IReadOnlyList<Camera> Running => s_running;

    public bool Sees(int layer) => (cullingMask & (1 << layer)) != 0;

    /// <summary>Half the width and height of the view at a distance.</summary>
    public Vector2 HalfSizeAt(float distance)
    {
        var half = orthographic ? orthographicSize : distance * MathF.Tan(fieldOfView * Maths.DegToRad / 2);
        return new Vector2(half * Screen.Aspect, half);
    }

    public Vector3 ViewportToWorld(Vector3 point) =>
        Owner.Position + Owner.TransformDirection(new Vector3((point.XY() * 2 - Vector2.One) * HalfSizeAt(point.Z), point.Z));

    public Vector3 WorldToViewport(Vector3 point)
    {
        var local = Owner.InverseTransformDirection(point - Owner.Position);
        var half = HalfSizeAt(local.Z == 0 ? 1e-5f : local.Z);
        return new Vector3((local.XY() / half + Vector2.One) / 2, local.Z);
    }

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(point / new Vector3(Screen.Size, 1));

    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * new Vector3(Screen.Size, 1);

    /// <summary>From the near plane through a pixel.</summary>
    public Ray ScreenToRay(Vector2 pixel)
    {
        var near = ScreenToWorld(new Vector3(pixel, nearClip));
        return new Ray(near, (ScreenToWorld(new Vector3(pixel, farClip)) - near).Normalised());
    }

    protected override void OnEnable() => s_running.Insert(s_running.FindLastIndex(other => other.order <= order) + 1, this);

    protected override void OnDisable() => s_running.Remove(this);
}
