/*
 * Plain value shapes for containment, overlap and ray tests. Rect leaves out its far edges, while
 * Bounds takes in its faces, so boxes that merely touch intersect. The ray test narrows one
 * interval of distances axis by axis.
 */
namespace Glennor.Engine;

public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Min + Size / 2;

    public bool Contains(Vector2 point) => point.X >= X && point.X < X + Width && point.Y >= Y && point.Y < Y + Height;
}

public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + Direction * distance;
}

/// <summary>A box along the axes.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) / 2;
    public Vector3 Size => Max - Min;

    /// <summary>
    /// Abs keeps Min at or below Max when a size is negative.
    /// </summary>
    public static Bounds Around(Vector3 center, Vector3 size) => new(center - Vector3.Abs(size) / 2, center + Vector3.Abs(size) / 2);

    public static Bounds Of(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty)
            return default;
        var (min, max) = (points[0], points[0]);
        foreach (var point in points)
            (min, max) = (Vector3.MinNative(min, point), Vector3.MaxNative(max, point));
        return new Bounds(min, max);
    }

    public bool Contains(Vector3 point) => Vector3.LessThanOrEqualAll(Min, point) && Vector3.LessThanOrEqualAll(point, Max);

    public bool Intersects(Bounds other) => Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    /// <summary>The smallest box around this one after a transformation.</summary>
    public Bounds Transformed(in Matrix4x4 matrix)
    {
        var size = Size;
        // The rows are the images of the axes, so their absolute values weighted by size add up to
        // the new extents: size (2, 4, 6) turned 90 degrees about z gives (4, 2, 6).
        var reach = Vector4.Abs(matrix.X) * size.X + Vector4.Abs(matrix.Y) * size.Y + Vector4.Abs(matrix.Z) * size.Z;
        return Around(Vector3.Transform(Center, matrix), reach.AsVector3());
    }

    /// <summary>Whether the ray meets the box, and after what distance.</summary>
    public bool Intersects(Ray ray, out float distance)
    {
        // Starting at 0 yields 0 for a ray that begins inside, and rejects a box behind it, whose
        // exit is negative.
        distance = 0;
        var exit = float.MaxValue;
        for (var axis = 0; axis < 3; axis++)
        {
            var (low, high) = (Min[axis] - ray.Origin[axis], Max[axis] - ray.Origin[axis]);
            var speed = ray.Direction[axis];
            if (speed != 0)
            {
                // Distances count in lengths of Direction: low 2, high 4 and speed 2 enter at 1
                // and leave at 2.
                distance = Math.Max(distance, Math.Min(low / speed, high / speed));
                exit = Math.Min(exit, Math.Max(low / speed, high / speed));
            }
            else if (low > 0 || high < 0)
            {
                return false;
            }
        }

        return distance <= exit;
    }
}
