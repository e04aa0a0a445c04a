namespace Glennor.Game;

/// <summary>The geometry that discs and rings share. They lie in their object's x-z plane.</summary>
static class RoundMesh
{
    public static Vector3 Direction(int segment, int segmentCount)
    {
        var (sin, cos) = MathF.SinCos(segment % segmentCount * MathF.Tau / segmentCount);
        return new Vector3(sin, 0, cos);
    }

    /// <summary>Pairs of inner and outer vertices, the last pair on the first; the texture coordinates are left blank.</summary>
    public static Mesh Band(float innerRadius, float outerRadius, int segmentCount)
    {
        var vertices = new Vector3[2 * segmentCount + 2];
        for (var i = 0; i < vertices.Length; i++)
            vertices[i] = Direction(i / 2, segmentCount) * (i % 2 == 0 ? innerRadius : outerRadius);

        var triangles = new List<int>();
        for (var i = 0; i < 2 * segmentCount; i += 2)
            triangles.AddRange(i, i + 1, i + 2, i + 2, i + 1, i + 3);
        return new Mesh { Vertices = vertices, Uvs = new Vector2[vertices.Length], Triangles = [.. triangles] };
    }
}
