/*
 * Builds the cave from left to right as the terrain appears. OnCreate sizes the buffers once, and
 * OnEnable resets the counters and bounds and registers with the terrain. OnFrame calls LaySample
 * for as many samples as the terrain can answer, and carries on from the same place in a later
 * frame. After the last sample FinishGenerate enables the strips and spawns objects. The point
 * arrays are reused from one enable to the next, so only their first PointCount entries belong to
 * the present cave.
 */
namespace Glennor.Game;

/// <summary>A hill with a tunnel through it, laid over the terrain sample by sample as far as the terrain exists.</summary>
public sealed partial class Cave : Component
{
    // Just behind the roof, and so over the roots of whatever hangs from the ceiling.
    const float DetailDepth = 0.02f;

    public TerrainLayer terrainLayer;
    public float segmentWidth = 1;
    public float edgeHeight = 0.1f;

    /// <summary>With <see cref="maxSegmentHeight"/>, the limits of the roof's thickness.</summary>
    public float minSegmentHeight = 4;
    public float maxSegmentHeight = 10;
    /// <summary>
    /// Sets the size of the buffers as well; steep ground can end the cave sooner, never later.
    /// </summary>
    public int maxSegments = 200;
    /// <summary>
    /// MouthOpening divides by this and by exitSegments, so both must be above zero.
    /// </summary>
    public int entranceSegments = 10;
    public int entranceCurveSegments = 50;
    public int exitSegments = 4;
    public int exitCurveSegments = 20;

    /// <summary>Must not exceed <see cref="exitCurveSegments"/>.</summary>
    public int truncatedExitCurveSegments = 2;
    public int spawnAvoidanceBufferSegments = 3;
    public float surfaceDepth = -5;
    public float tunnelHeight = 10;
    public float tunnelExtraHeight = 3;
    public float segmentsPerCeilingCurve = 10;
    public float tunnelDepth = 1;
    public float tunnelOverlap = 0.5f;
    public float detailHeight = 2;

    /// <summary>Ground steeper than this, in degrees, cuts the cave short.</summary>
    public float maxSlope = 45;
    public Material? tunnelMaterial;
    public Material? detailMaterial;
    public Material? surfaceMaterial;
    public Material? edgeMaterial;

    /// <summary>Softens the outline of the open mouths.</summary>
    public Material? mouthMaterial;
    public int tunnelTextureScale = 20;
    public int detailTextureScale = 10;
    public int surfaceTextureScale = 10;
    public int edgeTextureScale = 10;
    public SpawnParams? groundSpawnParams;
    public SpawnParams? ceilingSpawnParams;

    MeshStrip m_tunnelMeshStrip = null!;
    MeshStrip m_detailMeshStrip = null!;
    MeshStrip m_surfaceMeshStrip = null!;
    MeshStrip m_edgeMeshStrip = null!;
    MeshStrip m_mouthMeshStrip = null!;
    MeshStrip[] m_strips = [];
    Vector3[] m_groundPoints = [];
    int m_currentSegmentIndex;
    /// <summary>
    /// Index of the last sample, so a full cave of 200 segments has 201 samples.
    /// </summary>
    int m_currentMaxSegments;
    int m_currentExitCurveSegments;
    Vector3 m_currentPos;
    bool m_generated;

    Vector3[] m_topPoints = [];
    Vector3[] m_bottomPoints = [];
    int m_pointCount;
    Vector2 m_boundsMin;
    Vector2 m_boundsMax;
    Vector2 m_pointsBoundsMin;
    Vector2 m_pointsBoundsMax;

    /// <summary>The bounds of the top over the whole cave, its open mouths included.</summary>
    public Vector2 BoundsMin => m_boundsMin;
    public Vector2 BoundsMax => m_boundsMax;

    /// <summary>The bounds of the roof, which is the only solid part.</summary>
    public Vector2 PointsBoundsMin => m_pointsBoundsMin;
    public Vector2 PointsBoundsMax => m_pointsBoundsMax;
    public int PointCount => m_pointCount;
    public Vector3[] TopPoints => m_topPoints;

    /// <summary>The tunnel's ceiling.</summary>
    public Vector3[] BottomPoints => m_bottomPoints;

    /// <summary>
    /// The right end is excluded. Until the first roof sample the bounds are inverted, which makes
    /// this false for any x.
    /// </summary>
    public bool Spans(float x) => x >= PointsBoundsMin.X && x < PointsBoundsMax.X;

    /// <summary>
    /// Stops at PointCount - 2 so that the point to the right exists too, and needs at least two
    /// points, as Math.Clamp throws when its limits cross. With the first point at 10 and a width
    /// of 1, an x of 12.4 gives 2.
    /// </summary>
    public int SegmentAt(float x) => Math.Clamp((int)MathF.Floor((x - TopPoints[0].X) / segmentWidth), 0, PointCount - 2);

    protected override void OnCreate()
    {
        // Both ends of the roof are sampled, hence one point more than segments: 200 - 10 - 4
        // gives 186 segments and 187 points.
        int roofSegments = maxSegments - entranceSegments - exitSegments;
        m_topPoints = new Vector3[roofSegments + 1];
        m_bottomPoints = new Vector3[roofSegments + 1];
        m_groundPoints = new Vector3[roofSegments + 1];
        m_tunnelMeshStrip = new MeshStrip(Owner.Child("Tunnel"), tunnelMaterial, maxSegments, [1, 0.5f, 0], tunnelDepth);
        m_detailMeshStrip = new MeshStrip(Owner.Child("Detail"), detailMaterial, roofSegments, [1, 0], DetailDepth);
        m_surfaceMeshStrip = new MeshStrip(Owner.Child("Surface"), surfaceMaterial, roofSegments, [1, 0.5f, 0]);
        m_edgeMeshStrip = new MeshStrip(Owner.Child("Edge"), edgeMaterial, roofSegments, [1, 0]);
        m_mouthMeshStrip = new MeshStrip(Owner.Child("Mouth"), mouthMaterial, maxSegments, [1, 0], tunnelDepth);
        m_strips = [m_tunnelMeshStrip, m_detailMeshStrip, m_surfaceMeshStrip, m_edgeMeshStrip, m_mouthMeshStrip];
        m_detailMeshStrip.SweepTexture(detailTextureScale);
        m_surfaceMeshStrip.SweepTexture(surfaceTextureScale);
        m_edgeMeshStrip.SweepTexture(edgeTextureScale);
    }

    protected override void OnEnable()
    {
        m_currentPos = Owner.Position;
        m_generated = false;
        m_pointCount = m_currentSegmentIndex = 0;
        // Restores the lengths that CutShortIfSteep may have shortened during the last enable.
        m_currentMaxSegments = maxSegments;
        m_currentExitCurveSegments = exitCurveSegments;
        // Starts from inverted extremes, so that the first sample replaces both.
        m_boundsMin = m_pointsBoundsMin = new Vector2(float.MaxValue);
        m_boundsMax = m_pointsBoundsMax = new Vector2(float.MinValue);
        Terrain.GetTerrainForLayer(terrainLayer)?.AddCave(this);
    }

    protected override void OnDisable()
    {
        foreach (var strip in m_strips)
            strip.Reset();
        Terrain.GetTerrainForLayer(terrainLayer)?.RemoveCave(this);
    }

    protected override void OnFrame()
    {
        if (Terrain.GetTerrainForLayer(terrainLayer) is not { } terrain)
            return;

        // Ends for this frame where the terrain has no height yet; m_currentPos and the index keep
        // the place.
        while (!m_generated && terrain.GetHeightAndNormal(m_currentPos.X, out float ground, out var normal))
        {
            LaySample(ground, normal);
            // The sample with index m_currentMaxSegments is laid too. X does not advance after it,
            // so FinishGenerate finds the cave's far end in m_currentPos.
            if (++m_currentSegmentIndex > m_currentMaxSegments)
                FinishGenerate();
            else
                m_currentPos.X += segmentWidth;
        }
    }

    void FinishGenerate()
    {
        m_generated = true;
        // Has to wait until the final length is known. The division gives whole repeats: 10 for
        // 200 segments at a scale of 20, 5 for a cave cut to 106, and at least 1.
        m_tunnelMeshStrip.RepeatTexture(Math.Max(m_currentMaxSegments / tunnelTextureScale, 1));
        foreach (var strip in m_strips)
            strip.Enable();
        if (SpawnManager.ForegroundInstance is not { } manager)
            return;

        SpawnObjects(manager, ceilingSpawnParams, BottomPoints);
        SpawnObjects(manager, groundSpawnParams, m_groundPoints);
        // Covers the left mouth and the first few points under the roof; the next call mirrors it
        // on the right. The buffer is used as an index, so it must stay below PointCount.
        manager.AddSpawnAvoidance(Owner.Position, m_groundPoints[spawnAvoidanceBufferSegments]);
        manager.AddSpawnAvoidance(m_groundPoints[PointCount - 1 - spawnAvoidanceBufferSegments], m_currentPos);
    }

    void SpawnObjects(SpawnManager manager, SpawnParams? rule, Vector3[] points)
    {
        if (rule == null)
            return;

        // Rounded up, so that at least leftClearance stays free at both ends of the roof.
        int margin = (int)MathF.Ceiling(rule.leftClearance / segmentWidth);
        int i = margin + RandomSegments(0, rule.maxSeparation);
        while (i < PointCount - margin)
        {
            // The slope comes from the neighbours on both sides; at either end of the roof the
            // point itself replaces the missing one.
            var normal = GeometryUtils.CalculateNormal(points[Math.Max(i - 1, 0)], points[Math.Min(i + 1, PointCount - 1)]);
            if (rule.AllowsSlope(GeometryUtils.SlopeAngle(normal)))
            {
                manager.ManualSpawn(rule, points[i], rule.RotationOn(normal), SpawnManager.SpawnFlags.None);
                // Moves on by at least one point, since a separation that rounds to zero would
                // spawn again on the same spot.
                i += Math.Max(RandomSegments(rule.minSeparation, rule.maxSeparation), 1);
            }
            else
            {
                // On ground the rule does not allow, the next point is tried at once, without a
                // full separation.
                i++;
            }
        }
    }

    /// <summary>
    /// Rounds to the nearest count: 2.4 units with segments of 1 give 2, and short lengths can give
    /// 0.
    /// </summary>
    int RandomSegments(float minLength, float maxLength) => (int)MathF.Round(Rng.Range(minLength, maxLength) / segmentWidth);
}
