/*
 * Builds the disc's mesh once, in OnCreate, so later changes to the fields do not show.
 * Rectangular mode lays the region flat over a fan of triangles, while polar mode wraps it round
 * the centre on a band whose inner radius is 0.
 */
namespace Glennor.Game;

/// <summary>A textured disc in its object's x-z plane.</summary>
public sealed class CircleSprite : Component
{
    public enum CoordinateMode { Rectangular, Polar }

    public float radius = 1;
    public Rect rect;
    public CoordinateMode coordinateMode;
    public float tiling = 1;
    public int segmentCount = 64;

    protected override void OnCreate()
    {
        var renderer = Owner.GetOrAdd<MeshRenderer>();
        var region = UvRegion.Of(rect, UvRegion.TextureSize(renderer));
        renderer.mesh = coordinateMode == CoordinateMode.Polar ? Polar(region) : Rectangular(region);
    }

    Mesh Rectangular(UvRegion region)
    {
        var mesh = new Mesh { Vertices = new Vector3[segmentCount + 1], Uvs = new Vector2[segmentCount + 1] };
        var triangles = new List<int>();
        mesh.Uvs[0] = region.Centre;
        for (var i = 1; i <= segmentCount; i++)
        {
            var direction = RoundMesh.Direction(i - 1, segmentCount);
            mesh.Vertices[i] = direction * radius;
            mesh.Uvs[i] = region.Centre + region.Size / 2 * new Vector2(direction.X, direction.Z);
            // Vertex 0 stays at the origin as the hub. With 64 segments the last triangle is 0,
            // 64, 1, which closes the rim.
            triangles.AddRange(0, i, i % segmentCount + 1);
        }

        mesh.Triangles = [.. triangles];
        return mesh;
    }

    Mesh Polar(UvRegion region)
    {
        var mesh = RoundMesh.Band(0, radius, segmentCount);
        for (var i = 0; i <= segmentCount; i++)
        {
            // A full turn runs u from 0 to Tau / tiling, so a larger tiling repeats less; the
            // region's left and right play no part.
            var u = i * MathF.Tau / (tiling * segmentCount);
            mesh.Uvs[2 * i] = new Vector2(u, 1 - region.Top);
            mesh.Uvs[2 * i + 1] = new Vector2(u, 1 - region.Bottom);
        }

        return mesh;
    }
}
