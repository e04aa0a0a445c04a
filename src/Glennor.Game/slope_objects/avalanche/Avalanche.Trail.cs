namespace Glennor.Game;

// The strip of snow behind the front, which is both what is drawn and what catches.
public sealed partial class Avalanche
{
    /// <summary>One slice of the trail, laid where the avalanche was.</summary>
    public struct Segment
    {
        public Vector3 position;

        /// <summary>The avalanche's up axis when it was laid.</summary>
        public Vector3 dir;

        /// <summary>The share of the trail's height at which it stands.</summary>
        public float heightRatio;

        /// <summary>How far above the surface it was laid.</summary>
        public float terrainOffset;

        /// <summary>How far its bottom has since fallen towards the surface.</summary>
        public float additionalHeight;
    }

    public Material trailMaterial = null!;
    public float trailHeight = 10;
    public float trailSurfacePenetraation = 2;
    public int trailHeadSegmentCount = 20;
    public int trailSegmentCount = 100;
    public float trailSegmentWidth = 0.5f;
    public float tailFallGrowthSpeed = 5;

    /// <summary>Negative draws the trail over what stands on its layer.</summary>
    public float trailSortingOffset;

    // The front one first.
    Segment[] m_segments = [];
    SceneObject? m_trail;
    Mesh m_mesh = null!;
    Vector3 m_lastTrailPosition;

    /// <summary>Whether a point, at whatever depth, is inside the trail.</summary>
    public bool Contains(Vector3 point)
    {
        var bounds = m_mesh.Bounds;
        if (!IsRunning || !bounds.Contains(point with { Z = bounds.Min.Z }))
            return false;

        foreach (ref readonly var segment in m_segments.AsSpan())
        {
            var offset = (point - segment.position).XY();
            if (MathF.Abs(offset.X) > trailHeight || offset.Y > trailHeight)
                continue;

            float height = Vector2.Dot(offset, segment.dir.XY());
            if (height <= trailHeight * segment.heightRatio && height >= -DepthOf(segment))
                return true;
        }

        return false;
    }

    protected override void OnEnable() => m_trail.OrNull()?.SetActive(true);

    // Left on, the trail of an avalanche that is switched off would hang frozen on the slope.
    protected override void OnDisable() => m_trail.OrNull()?.SetActive(false);

    protected override void OnDestroy() => m_trail.OrNull()?.Destroy();

    void CreateTrail()
    {
        m_segments = new Segment[trailSegmentCount];
        m_mesh = new Mesh
        {
            Vertices = new Vector3[2 * trailSegmentCount],
            Uvs = new Vector2[2 * trailSegmentCount],
            Triangles = new int[6 * (trailSegmentCount - 1)],
        };
        for (int i = 0; i < trailSegmentCount; i++)
        {
            float u = (float)i / trailSegmentCount;
            m_mesh.Uvs[2 * i] = new Vector2(u, 0);
            m_mesh.Uvs[2 * i + 1] = new Vector2(u, 1);
            if (i > 0)
                m_mesh.SetQuadIndices(i - 1, 2 * (i - 1));
        }

        // The vertices are in world coordinates, so the object stays at the origin and only sorts at the avalanche's depth.
        m_trail = new SceneObject("Avalanche Trail").With(new MeshRenderer
        {
            mesh = m_mesh,
            SharedMaterial = trailMaterial,
            sortingOffset = Owner.Position.Z + trailSortingOffset,
        });
        GatherTrail();
    }

    void GatherTrail()
    {
        m_lastTrailPosition = Owner.Position;
        Array.Fill(m_segments, new Segment { position = m_lastTrailPosition });
        Array.Fill(m_mesh.Vertices, m_lastTrailPosition);
        m_mesh.RecalculateBounds();
    }

    void UpdateTrail()
    {
        foreach (ref var segment in m_segments.AsSpan())
        {
            if (segment.terrainOffset > 0)
                segment.additionalHeight = MathF.Min(segment.additionalHeight + tailFallGrowthSpeed * Time.Delta,
                    segment.terrainOffset);
        }

        var position = Owner.Position;
        float advance = Vector3.Distance(position, m_lastTrailPosition) / trailSegmentWidth;
        if (advance >= 1)
        {
            Array.Copy(m_segments, 0, m_segments, 1, m_segments.Length - 1);
            m_segments[0] = new Segment { position = position, dir = Owner.Up, terrainOffset = position.Y - m_lastTerrainHeight };
            m_lastTrailPosition = position;
            advance = 0;
        }

        var vertices = m_mesh.Vertices;
        for (int i = 0; i < m_segments.Length; i++)
        {
            ref var segment = ref m_segments[i];
            // The front segment stands no height at all, however far the head has slid on.
            segment.heightRatio = i == 0 ? 0 : QuarterCircle((i + advance) / (trailHeadSegmentCount - 1));
            vertices[2 * i] = segment.position - segment.dir * DepthOf(segment);
            vertices[2 * i + 1] = segment.position + segment.dir * (trailHeight * segment.heightRatio);
        }

        vertices[0] = vertices[1] = position;
        m_mesh.RecalculateBounds();
    }

    float DepthOf(in Segment segment) => trailSurfacePenetraation * segment.heightRatio + segment.additionalHeight;

    static float QuarterCircle(float along) => along >= 1 ? 1 : MathF.Sqrt(along * (2 - along));
}
