namespace Glennor.Game;

/// <summary>
/// Swept-circle tests in the x-y plane. Lines are one-sided: they stop only what moves against their left normal.
/// </summary>
public static class GeometryUtils
{
    /// <summary>One contact of a swept circle. A new record must be invalidated before use.</summary>
    public struct ContactInfo
    {
        /// <summary>The circle's centre at the moment of contact.</summary>
        public Vector3 position;
        public Vector3 normal;
        public float distance;

        /// <summary>Negative into the surface.</summary>
        public float normalSpeed;
        public float angle;
        public bool isPoint;
        public bool isOffScreen;
        public LineCollider? collider;
        public LineCollider.Line? colliderLine;

        public static ContactInfo Invalid => new() { distance = float.MaxValue };

        public readonly bool IsValid() => distance != float.MaxValue;

        public void Invalidate()
        {
            collider = null;
            isPoint = false;
            isOffScreen = false;
            distance = float.MaxValue;
        }
    }

    public static Vector3 CalculateNormal(Vector3 p1, Vector3 p2) => new Vector3(p1.Y - p2.Y, p2.X - p1.X, 0).Normalised();

    /// <summary>Degrees between a surface normal and up; positive where the surface falls as x grows.</summary>
    public static float SlopeAngle(Vector3 normal) => float.RadiansToDegrees(MathF.Atan2(normal.X, normal.Y));

    public static bool CircleLineIntersection(Vector3 start, Vector3 dir, float castDistance, float radius,
        Vector3 p1, Vector3 p2, bool allowPointCollisions, ref ContactInfo contactInfo)
    {
        var line = p2 - p1;
        var along = line.Normalised();
        float cos = Vector3.Dot(along, dir);
        var end = cos > 0 ? p1 : p2;

        if (along != Vector3.Zero && !Maths.Approximately(MathF.Abs(cos), 1))
        {
            var normal = new Vector3(-along.Y, along.X, 0);
            float approach = -Vector3.Dot(normal, dir);
            if (approach <= 0)
                return false;

            float travel = (Vector3.Dot(start - p1, normal) - radius) / approach;
            float touch = Vector3.Dot(start - p1, along) + travel * cos;
            if (touch >= 0 && touch <= line.Length())
            {
                // A circle that already overlaps the line a little is backed out of it.
                if (travel < -radius || travel > castDistance)
                    return false;

                contactInfo.distance = travel;
                contactInfo.position = start + travel * dir;
                contactInfo.normal = normal;
                return true;
            }

            end = touch > 0 ? p2 : p1;
        }

        return allowPointCollisions && CirclePointIntersection(start, dir, castDistance, radius, end, ref contactInfo);
    }

    public static bool CirclePointIntersection(Vector3 start, Vector3 dir, float castDistance, float radius,
        Vector3 point, ref ContactInfo contactInfo)
    {
        var toPoint = point - start;
        if (toPoint == Vector3.Zero)
            return false;

        float nearest = Vector3.Dot(toPoint, dir);
        float missSquared = MathF.Max(toPoint.LengthSquared() - nearest * nearest, 0);
        if (missSquared > radius * radius)
            return false;

        float travel = nearest - MathF.Sqrt(radius * radius - missSquared);
        if (travel < 0 || travel > castDistance)
            return false;

        contactInfo.distance = travel;
        contactInfo.position = start + travel * dir;
        contactInfo.normal = (contactInfo.position - point).Normalised();
        contactInfo.isPoint = true;
        return true;
    }

    /// <summary>Where the segment p1-p2 crosses the endless line through p3 and p4.</summary>
    public static bool LinePointIntersection2D(Vector3 p1, Vector3 p2, Vector3 p3, Vector3 p4, out Vector3 intersection)
    {
        intersection = default;
        var segment = p2 - p1;
        var line = p4 - p3;
        float cross = segment.X * line.Y - segment.Y * line.X;
        if (Maths.Approximately(cross, 0))
            return false;

        float t = ((p1.Y - p3.Y) * line.X - (p1.X - p3.X) * line.Y) / cross;
        if (t < 0 || t > 1)
            return false;

        intersection = new Vector3(p1.X + segment.X * t, p1.Y + segment.Y * t, 0);
        return true;
    }
}
