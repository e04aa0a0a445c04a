namespace Glennor.Game;

/// <summary>
/// One layer of the endless slope: a chain of curves, laid in chunks ahead of the camera and recycled behind it.
/// </summary>
public sealed partial class Terrain : Component
{
    static readonly Terrain?[] s_terrainInstance = new Terrain?[4];

    public TerrainLayer terrainLayer;

    /// <summary>The layer whose surface this one follows; its own for none.</summary>
    public TerrainLayer matchTerrainLayer;
    public float initialHeight;

    /// <summary>Where the first curve begins; unset, at the view's left edge, which differs from window to window.</summary>
    public float? startX;

    /// <summary>Set for a slope that is the same in every run and on every device.</summary>
    public int? seed;
    public int lookAheadSegmentCount = 100;
    public int cullBehindSegmentCount = 50;
    public float segmentWidth = 1;
    public float edgeHeight = 0.1f;
    public float surfaceHeight = 5;
    public float surfaceDepth = 5;
    public float segmentHeight = 10;
    public float segmentDepth = 10;
    public int segmentsPerChunk = 20;
    public int maxSegmentContacts = 4;
    public Material? edgeMaterial;
    public Material? material;

    /// <summary>
    /// Segments in one sweep of the texture. The pool of chunks must hold a whole number of sweeps there and back.
    /// </summary>
    public int textureScale = 10;
    public float surfaceTextureRatio = 0.5f;
    public TerrainCurveParams initialCurveParams = null!;
    public List<TerrainCurveParams> curveParamsList = [];

    readonly List<TerrainChunk> m_pooledChunks = [];
    readonly List<TerrainChunk> m_chunks = [];

    public TerrainLayer MatchTerrainLayer => matchTerrainLayer;

    /// <summary>The live chunks in order of x; neighbours share their boundary point.</summary>
    public List<TerrainChunk> Chunks => m_chunks;

    bool FollowsAnotherLayer => matchTerrainLayer != terrainLayer;

    public static Terrain? GetTerrainForLayer(TerrainLayer layer) => s_terrainInstance[(int)layer].OrNull();

    public void Reset()
    {
        Enabled = false;
        Enabled = true;
    }

    /// <summary>Lays every idle chunk at once. Does nothing while there are live ones.</summary>
    public void GenerateInitialChunks()
    {
        if (m_chunks.Count > 0)
            return;

        foreach (var chunk in m_pooledChunks)
            chunk.Owner.SetActive(false);
        if (FollowsAnotherLayer)
            GetTerrainForLayer(matchTerrainLayer)?.GenerateInitialChunks();

        StartFirstCurve(SegmentAt(startX ?? ViewX(0)));
        while (GenerateChunk())
        {
        }
    }

    /// <summary>The world x, at this layer's depth, of a point across the view: 0 is its left edge and 1 its right.</summary>
    public float ViewX(float across) => ViewX(across, MathF.Abs(Owner.Position.Z - Camera.Main!.Owner.Position.Z));

    protected override void OnCreate()
    {
        s_terrainInstance[(int)terrainLayer] = this;
        m_segmentContacts = new GeometryUtils.ContactInfo[maxSegmentContacts];
        for (int i = 0; i < (lookAheadSegmentCount + cullBehindSegmentCount) / segmentsPerChunk; i++)
            m_pooledChunks.Add(TerrainChunk.Create(this, i));
    }

    protected override void OnDisable()
    {
        m_pooledChunks.AddRange(m_chunks);
        m_chunks.Clear();
        m_curveParamsQueue.Clear();
        m_lineColliders.Clear();
    }

    protected override void OnFrame()
    {
        if (m_chunks.Count == 0 || (terrainLayer == TerrainLayer.Game && SkiGameManager.Instance is { TitleScreenActive: true }))
            return;

        if (m_chunks[^1].startSegmentIndex - lookAheadSegmentCount < SegmentAt(ViewX(1, Owner.Position.Z)))
            GenerateChunk();

        // The last chunk stays: a terrain without any would never catch up with a camera that has leapt ahead.
        var first = m_chunks[0];
        if (m_chunks.Count > 1 && first.endSegmentIndex + cullBehindSegmentCount < SegmentAt(ViewX(-1)))
        {
            first.Owner.SetActive(false);
            m_pooledChunks.Add(first);
            m_chunks.RemoveAt(0);
        }
    }

    static float ViewX(float across, float depth) => Camera.Main!.ViewportToWorld(new Vector3(across, 0, depth)).X;

    int SegmentAt(float x) => (int)MathF.Floor(x / segmentWidth);

    bool GenerateChunk()
    {
        if (m_pooledChunks.Count == 0 || IsWaitingForMatchLayer())
            return false;

        var chunk = m_pooledChunks[0];
        m_pooledChunks.RemoveAt(0);
        chunk.startSegmentIndex = m_currentCurveInfo.startSegmentIndex + m_currentCurveInfo.currentRelativeSegmentIndex;
        chunk.endSegmentIndex = chunk.startSegmentIndex + segmentsPerChunk;
        chunk.curveMarkers.Clear();
        chunk.curveMarkers.Add(MarkCurve(0));

        for (int i = 0; i < segmentsPerChunk; i++)
        {
            chunk.points[i] = m_currentCurveInfo.CalcWorldPos();
            if (m_currentCurveInfo.currentRelativeSegmentIndex == m_currentCurveInfo.segmentCount)
            {
                InitialiseCurve(chunk.points[i], chunk.startSegmentIndex + i);
                chunk.curveMarkers.Add(MarkCurve(i));
            }

            m_currentCurveInfo.currentRelativeSegmentIndex++;
        }

        chunk.points[^1] = m_currentCurveInfo.CalcWorldPos();
        chunk.Show(this);
        m_chunks.Add(chunk);
        return true;
    }

    /// <summary>
    /// A curve that begins in the next chunk needs the followed layer's height at its far end, wherever it begins.
    /// </summary>
    bool IsWaitingForMatchLayer()
    {
        int segmentsLeft = m_currentCurveInfo.segmentCount - m_currentCurveInfo.currentRelativeSegmentIndex;
        if (!FollowsAnotherLayer || segmentsLeft >= segmentsPerChunk)
            return false;

        float reach = MathF.Ceiling(segmentWidth * (segmentsPerChunk + m_curveParams.segmentCountMax));
        return GetTerrainForLayer(matchTerrainLayer)?.GetHeight(m_currentCurveInfo.CalcWorldPos().X + reach, out _) != true;
    }
}
