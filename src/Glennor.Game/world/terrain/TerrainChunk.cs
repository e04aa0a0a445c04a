namespace Glennor.Game;

/// <summary>A reusable stretch of one terrain: its points, a band of snow below them and a thin rim above.</summary>
public sealed class TerrainChunk : Component
{
    // A depth of their own lets all the rims of a layer be drawn in one batch.
    const float RimSortingOffset = 0.01f;

    public Mesh mesh = null!;
    public Mesh edgeMesh = null!;

    /// <summary>In world space.</summary>
    public Vector3[] points = [];
    public Vector3[] normals = [];
    public int startSegmentIndex;
    public int endSegmentIndex;
    public List<Terrain.CurveMarker> curveMarkers = [];

    // The terrain's settings when the chunk was made, for anyone looking at a chunk on its own.
    public int segmentsPerChunk = 20;
    public int textureScale = 10;
    public float surfaceTextureRatio = 0.5f;
    public Material? material;
    public Material? edgeMaterial;

    MeshStrip m_surface = null!;
    MeshStrip m_edge = null!;

    /// <param name="index">Its place in the pool. Chunks are reused in turn, so each continues the texture of the last.</param>
    internal static TerrainChunk Create(Terrain terrain, int index)
    {
        int segments = terrain.segmentsPerChunk;
        var owner = terrain.Owner.Child("Terrain Chunk");
        owner.SetActive(false);

        var chunk = owner.Add(new TerrainChunk
        {
            points = new Vector3[segments + 1],
            normals = new Vector3[segments + 1],
            segmentsPerChunk = segments,
            textureScale = terrain.textureScale,
            surfaceTextureRatio = terrain.surfaceTextureRatio,
            material = terrain.material,
            edgeMaterial = terrain.edgeMaterial,
        });
        chunk.m_surface = new MeshStrip(owner, terrain.material, segments, [1, terrain.surfaceTextureRatio, 0]);
        chunk.m_edge = new MeshStrip(owner.Child("Edge"), terrain.edgeMaterial, segments, [1, 0], RimSortingOffset);
        (chunk.mesh, chunk.edgeMesh) = (chunk.m_surface.Mesh, chunk.m_edge.Mesh);
        chunk.m_surface.SweepTexture(terrain.textureScale, index * segments);
        chunk.m_edge.SweepTexture(terrain.textureScale, index * segments);
        return chunk;
    }

    /// <summary>Works out the normals and both meshes from the points.</summary>
    internal void Show(Terrain terrain)
    {
        var surfaceDrop = new Vector3(0, terrain.surfaceHeight, terrain.surfaceDepth);
        var bottomDrop = new Vector3(0, terrain.segmentHeight, terrain.segmentDepth);
        m_surface.Reset();
        m_edge.Reset();
        for (int i = 0; i < points.Length; i++)
        {
            normals[i] = GeometryUtils.CalculateNormal(points[Math.Max(i - 1, 0)], points[Math.Min(i + 1, points.Length - 1)]);
            var local = points[i] - points[0];
            m_surface.AddSegment([local, local - surfaceDrop, local - bottomDrop]);
            m_edge.AddSegment([local + terrain.edgeHeight * Vector3.UnitY, local]);
        }

        m_surface.Enable();
        m_edge.Enable();
        Owner.Position = points[0];
        Owner.SetActive(true);
    }
}
