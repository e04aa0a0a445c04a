namespace Glennor.Engine;

/// <summary>Rotations in degrees. Euler angles apply about z, then x, then y; in a product the right-hand one applies first.</summary>
public static class Rotations
{
    public static Quaternion AboutZ(float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * Maths.DegToRad / 2);
        return new Quaternion(0, 0, sin, cos);
    }

    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * Maths.DegToRad, x * Maths.DegToRad, z * Maths.DegToRad);

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>The turn about z that points the right axis along a direction.</summary>
    public static Quaternion RightAlong(Vector3 direction) => AboutZ(MathF.Atan2(direction.Y, direction.X) * Maths.RadToDeg);

    /// <summary>The turn about z that points the up axis along a direction.</summary>
    public static Quaternion UpAlong(Vector3 direction) => AboutZ(MathF.Atan2(-direction.X, direction.Y) * Maths.RadToDeg);

    /// <summary>From 0 up to 360.</summary>
    public static float AngleZ(Quaternion q) =>
        Wrap(MathF.Atan2(2 * (q.X * q.Y + q.W * q.Z), 1 - 2 * (q.X * q.X + q.Z * q.Z)));

    /// <summary>Each from 0 up to 360.</summary>
    public static Vector3 ToEuler(Quaternion q) => new(
        Wrap(MathF.Asin(Maths.Clamp(2 * (q.W * q.X - q.Y * q.Z), -1, 1))),
        Wrap(MathF.Atan2(2 * (q.X * q.Z + q.W * q.Y), 1 - 2 * (q.X * q.X + q.Y * q.Y))),
        AngleZ(q));

    /// <summary>Normalised linear blend, with <paramref name="t"/> held to 0..1.</summary>
    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => Quaternion.Lerp(a, b, Maths.Clamp01(t));

    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, Maths.Clamp01(t));

    public static Vector3 Rotate(this Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

    static float Wrap(float radians) => Maths.Repeat(radians * Maths.RadToDeg, 360);
}
