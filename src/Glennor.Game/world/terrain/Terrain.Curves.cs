/*
 * Lays the slope's curves one after another and answers which curve lies at an x. InitialiseCurve
 * turns the family in m_curveParams into m_currentCurveInfo, and chunk generation then steps
 * through that struct point by point, starting another curve when its last point is reached.
 * ChooseNextFamily runs at the end of each start, so the family is known one curve ahead.
 * StartFirstCurve has to come first, as it sets the random stream, the first family and the origin
 * of distances. Lookups work from the markers that generation leaves on each chunk.
 */
namespace Glennor.Game;

public sealed partial class Terrain
{
    /// <summary>The curve being laid. Its length and offset are radians of a sine wave.</summary>
    public struct CurveInfo
    {
        public Vector3 startPos;
        public float height;
        public float length;
        public float offset;
        public float segmentWidth;
        public int segmentCount;
        public int startSegmentIndex;
        /// <summary>
        /// The next point to lay, from 0 to segmentCount inclusive. The point at segmentCount is
        /// also the start of the following curve, whose fresh struct sets this back to 0.
        /// </summary>
        public int currentRelativeSegmentIndex;
        public TerrainCurveParams curveParams;

        public readonly Vector3 CalcWorldPos()
        {
            // Turns the sine into a share of the height between 0 and 1. With an offset of 90
            // degrees and a length of 360, the share is 0 at the start, 1 halfway and 0 again at
            // the end.
            float wave = 0.5f - 0.5f * MathF.Sin(offset + length * currentRelativeSegmentIndex / segmentCount);
            return startPos + new Vector3(segmentWidth * currentRelativeSegmentIndex, height * wave, 0);
        }
    }

    /// <summary>The point of a chunk at which a curve begins.</summary>
    public readonly record struct CurveMarker(int relativeSegmentIndex, int segmentCount, TerrainCurveParams curveParams);

    /// <summary>A place among the curve markers of the live chunks; good until the next chunk is recycled.</summary>
    public readonly struct CurveChecker(Terrain terrain, int chunkIndex, int markerIndex)
    {
        readonly Terrain m_terrain = terrain;
        readonly int m_chunkIndex = chunkIndex;
        readonly int m_curveMarkerIndex = markerIndex;

        public string CurveName => m_terrain.m_chunks[m_chunkIndex].curveMarkers[m_curveMarkerIndex].curveParams.curveName;

        public bool ContainsAnyCurves(List<string> names, int startPosX, int distanceX)
        {
            if (names.Contains(CurveName))
                return true;
            if (distanceX == 0)
                return false;

            int endSegment = m_terrain.SegmentAt(startPosX + distanceX);
            for (int c = m_chunkIndex; c < m_terrain.m_chunks.Count; c++)
            {
                var chunk = m_terrain.m_chunks[c];
                // Within its own chunk the search resumes after the checker's marker. Later chunks
                // are read from marker 0, which names the curve carried over from the chunk
                // before.
                for (int m = c == m_chunkIndex ? m_curveMarkerIndex + 1 : 0; m < chunk.curveMarkers.Count; m++)
                {
                    var marker = chunk.curveMarkers[m];
                    // Markers run in order of x, so the first one past the end settles the answer.
                    // A curve that begins exactly on the end segment still counts.
                    if (endSegment < chunk.startSegmentIndex + marker.relativeSegmentIndex)
                        return false;
                    if (names.Contains(marker.curveParams.curveName))
                        return true;
                }
            }

            return false;
        }
    }

    readonly List<TerrainCurveParams> m_curveParamsQueue = [];

    // Its own stream, so that nothing else that draws a number can change the slope.
    RandomStream m_random = null!;
    CurveInfo m_currentCurveInfo;

    // The family of the next curve, not of the one being laid.
    TerrainCurveParams m_curveParams = null!;
    int m_initialPosX;
    /// <summary>
    /// A distance from m_initialPosX, not a world x.
    /// </summary>
    int m_curveParamsStartPosX;

    public bool HasCurve(string name) => curveParamsList.Exists(family => family.curveName == name);

    public string GetCurveName(float x) => CheckerAt(SegmentAt(x))?.CurveName ?? "";

    public CurveChecker? GetCurveChecker(int x) => CheckerAt(SegmentAt(x));

    CurveChecker? CheckerAt(int segment)
    {
        int chunkIndex = FindChunkForSegment(segment);
        if (chunkIndex == int.MaxValue)
            return null;

        var chunk = m_chunks[chunkIndex];
        int marker = chunk.curveMarkers.Count - 1;
        if (segment == 0)
            marker = 0;
        // Walks back to the last marker at or before the segment. When a curve starts on a chunk's
        // first point there are two markers at 0, and the later one, for the new curve, wins: with
        // markers at 0, 0 and 12, an offset of 5 gives the second.
        while (marker > 0 && chunk.curveMarkers[marker].relativeSegmentIndex > segment - chunk.startSegmentIndex)
            marker--;
        return new CurveChecker(this, chunkIndex, marker);
    }

    /// <summary>
    /// Reads the curve being laid, so a new curve must be initialised before it is marked.
    /// </summary>
    CurveMarker MarkCurve(int point) => new(point, m_currentCurveInfo.segmentCount, m_currentCurveInfo.curveParams);

    void StartFirstCurve(int segment)
    {
        m_random = new RandomStream(seed ?? Rng.Range(0, int.MaxValue));
        m_curveParams = initialCurveParams;
        m_initialPosX = (int)MathF.Floor(segmentWidth * segment);
        m_curveParamsStartPosX = 0;
        InitialiseCurve(new Vector3(segmentWidth * segment, initialHeight, Owner.Position.Z), segment);
    }

    void InitialiseCurve(Vector3 startPos, int startSegmentIndex)
    {
        var family = m_curveParams;
        // The count is drawn before the height, and the shuffle uses the same stream. Changing the
        // order or number of draws changes the whole slope that a seed gives.
        int segmentCount = m_random.Range(family.segmentCountMin, family.segmentCountMax);
        var endPos = startPos with { X = startPos.X + segmentWidth * segmentCount };

        float matchOffset = 0;
        // Aims the curve at the followed layer's height at its far end. If that is 12, the start
        // is 10 and the random height is 3, the height becomes 5, and a wave that ends at 1
        // finishes at 15. Without an answer the offset stays 0.
        if (FollowsAnotherLayer && GetTerrainForLayer(matchTerrainLayer) is { } match && match.GetHeight(endPos.X, out float y))
            matchOffset = y - startPos.Y;

        m_currentCurveInfo = new CurveInfo
        {
            startPos = startPos,
            height = matchOffset + m_random.Range(family.heightMin, family.heightMax),
            length = float.DegreesToRadians(family.angleLength),
            offset = float.DegreesToRadians(family.angleOffset),
            segmentWidth = segmentWidth,
            segmentCount = segmentCount,
            startSegmentIndex = startSegmentIndex,
            curveParams = family,
        };

        var spawns = SpawnManager.ForegroundInstance;
        if (family.fixedSpawnParams != null)
            spawns?.ManualSpawn(family.fixedSpawnParams, startPos, Quaternion.Identity, family.fixedSpawnFlags);
        if (family.preventSpawning)
            spawns?.AddSpawnAvoidance(startPos, endPos);

        ChooseNextFamily((int)MathF.Floor(startPos.X - m_initialPosX));
    }

    void ChooseNextFamily(int distance)
    {
        // A family drawn at 200 with an operational distance of 1000 is kept at 1100 and replaced
        // by the first curve that starts at 1200 or beyond.
        if (m_curveParams.operationalDistance > distance - m_curveParamsStartPosX)
            return;
        if (m_curveParamsQueue.Count == 0)
            RefillQueue();

        // The count is taken once, so each queued copy gets one look. Those not yet allowed go to
        // the back and keep their turn for later.
        for (int tries = m_curveParamsQueue.Count; tries > 0; tries--)
        {
            var family = m_curveParamsQueue[0];
            m_curveParamsQueue.RemoveAt(0);
            if (family.CheckCriteria(distance))
            {
                m_curveParams = family;
                m_curveParamsStartPosX = distance;
                return;
            }

            m_curveParamsQueue.Add(family);
        }

        // No copy qualified: the present family stays in force, and the next curve to start tries
        // again.
        RefillQueue();
    }

    void RefillQueue()
    {
        m_curveParamsQueue.Clear();
        foreach (var family in curveParamsList)
        {
            for (int i = 0; i < family.occurances; i++)
                m_curveParamsQueue.Add(family);
        }

        ListUtils.Shuffle(m_curveParamsQueue, m_random);
    }
}
