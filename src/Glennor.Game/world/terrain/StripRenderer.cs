namespace Glennor.Game;

/// <summary>
/// Draws an unrotated <see cref="MeshStrip"/>, leaving out what the snow of nearer layers is going to cover. There is no depth
/// buffer, so without this most of the screen would be painted four times over.
/// </summary>
sealed class StripRenderer : Renderer
{
    // How far the strip goes on behind the snow, which sags a little between the strip's columns.
    const float Overlap = 1.5f;

    static readonly TerrainLayer[] s_covers = [TerrainLayer.Game, TerrainLayer.Background1, TerrainLayer.Background2];

    public Mesh? mesh;
    public int rows;

    /// <summary>For each column, a height in the mesh below which it is hidden whatever the snow does; or null.</summary>
    public float[]? floors;

    readonly Mesh m_trimmed = new();

    public override Mesh? Geometry()
    {
        var origin = Owner.Position;
        bool isBehindTheSlope = origin.Z > Terrain.GetTerrainForLayer(TerrainLayer.Game)?.Owner.Position.Z;
        if (mesh == null || !isBehindTheSlope || Camera.Main is not { } camera)
            return mesh;

        var eye = camera.Owner.Position;
        var scale = Owner.WorldScale;
        float halfView = camera.HalfSizeAt(origin.Z - eye.Z).X;
        float across = origin.X - eye.X;
        if (across + mesh.Vertices[0].X * scale.X > halfView || across + mesh.Vertices[^1].X * scale.X < -halfView)
            return null;

        if (m_trimmed.Triangles != mesh.Triangles)
        {
            (m_trimmed.Vertices, m_trimmed.Uvs, m_trimmed.Triangles) = ([.. mesh.Vertices], [.. mesh.Uvs], mesh.Triangles);
            m_trimmed.Colors = [.. mesh.Colors];
        }

        for (int first = 0; first < mesh.Vertices.Length; first += rows)
        {
            float covered = CoveredUpTo(origin.X + mesh.Vertices[first].X * scale.X, origin.Z, eye);
            float floor = floors is null ? float.NegativeInfinity : floors[Math.Min(first / rows, floors.Length - 1)];
            TrimColumn(mesh, first, MathF.Max(floor, (covered - origin.Y) / scale.Y));
        }

        m_trimmed.RecalculateBounds();
        return m_trimmed;
    }

    /// <summary>The height at an x and a depth below which, seen from the eye, everything is behind snow.</summary>
    static float CoveredUpTo(float x, float z, Vector3 eye)
    {
        float covered = float.NegativeInfinity;
        foreach (var layer in s_covers)
        {
            if (Terrain.GetTerrainForLayer(layer) is not { } terrain || terrain.Owner.Position.Z >= z)
                continue;

            float nearness = (terrain.Owner.Position.Z - eye.Z) / (z - eye.Z);
            if (terrain.FindSnowSurface(eye.X + (x - eye.X) * nearness, out var snow, out _))
                covered = MathF.Max(covered, eye.Y + (snow.Y - Overlap - eye.Y) / nearness);
        }

        return covered;
    }

    void TrimColumn(Mesh source, int first, float floor)
    {
        (m_trimmed.Vertices[first], m_trimmed.Uvs[first]) = (source.Vertices[first], source.Uvs[first]);
        if (source.Colors.Length > 0)
            m_trimmed.Colors[first] = source.Colors[first];
        for (int i = first + 1; i < first + rows; i++)
        {
            float kept = Maths.InverseLerp(m_trimmed.Vertices[i - 1].Y, source.Vertices[i].Y, floor);
            m_trimmed.Vertices[i] = Vector3.Lerp(m_trimmed.Vertices[i - 1], source.Vertices[i], kept);
            m_trimmed.Uvs[i] = Vector2.Lerp(m_trimmed.Uvs[i - 1], source.Uvs[i], kept);
            if (source.Colors.Length > 0)
                m_trimmed.Colors[i] = Color.Lerp(m_trimmed.Colors[i - 1], source.Colors[i], kept);
        }
    }
}
