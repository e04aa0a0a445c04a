namespace Glennor.Game;

/// <summary>Directions and rotations in the plane of play. Angles are degrees, and positive lifts the front.</summary>
public static class Planar
{
    const float Shortest = 0.00001f;

    public static Vector3 Direction(Vector3 v) => v.Length() > Shortest ? Vector3.Normalize(v) : Vector3.Zero;

    /// <summary>Along the surface that has this normal, to the right.</summary>
    public static Vector3 Downhill(Vector3 normal) => Direction(new Vector3(normal.Y, -normal.X, 0));

    public static float Heading(Vector3 direction) => float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X));

    public static float AngleBetween(Vector3 a, Vector3 b) =>
        float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector3.Dot(Direction(a), Direction(b)), -1, 1)));

    public static Quaternion Turn(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(degrees));

    public static Quaternion Facing(Vector3 direction) => Turn(Heading(Direction(direction)));

    public static Quaternion StandingOn(Vector3 normal, float tilt = 0) => Turn(Heading(Downhill(normal)) + tilt);

    public static void TurnBy(this SceneObject body, float degrees) =>
        body.Rotation = Quaternion.Normalize(body.Rotation * Turn(degrees));

    public static void EaseTowards(this SceneObject body, Quaternion target, float fraction) =>
        body.Rotation = Quaternion.Lerp(body.Rotation, target, Math.Clamp(fraction, 0, 1));
}
