namespace Glennor.Game;

/// <summary>Directions and rotations that bodies take from the surface under them.</summary>
public static class Planar
{
    /// <summary>Along the surface that has this normal, to the right.</summary>
    public static Vector3 Downhill(Vector3 normal) => new Vector3(normal.Y, -normal.X, 0).Normalised();

    /// <summary>Degrees above the horizontal, from -180 to 180.</summary>
    public static float Heading(Vector3 direction) => MathF.Atan2(direction.Y, direction.X) * Maths.RadToDeg;

    /// <summary>Stands a body on a surface by degrees, its front raised by <paramref name="tilt"/>.</summary>
    public static void SettleOn(this SceneObject body, Vector3 normal, float tilt, float rate) =>
        body.EaseTowards(Rotations.UpAlong(normal) * Rotations.AboutZ(tilt), rate);

    /// <summary>One physics step of a turn that closes on its target at <paramref name="rate"/> a second.</summary>
    public static void EaseTowards(this SceneObject body, Quaternion target, float rate) =>
        body.Rotation = Rotations.Lerp(body.Rotation, target, rate * Time.PhysicsStep);
}
