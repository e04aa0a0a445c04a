/*
 * Computes one cross-section of the cave per call of LaySample and adds it to the mesh strips. The
 * order matters: CutShortIfSteep may move the end of the cave, and MouthOpening and RoofShare then
 * measure from that end. Samples in the mouths get only a tunnel section and a rim, while those
 * from entranceSegments to ExitStart, both included, also get the roof's strips and a recorded
 * point. Mesh points are relative to the owner, recorded points and bounds are not.
 */
namespace Glennor.Game;

// From left to right: the mouth opens, the roof rises, the ceiling waves, the roof falls, the mouth closes.
public sealed partial class Cave
{
    const float QuarterWave = MathF.PI / 2;
    const float MouthRimHeight = 0.7f;

    int ExitStart => m_currentMaxSegments - exitSegments;

    void LaySample(float ground, Vector3 normal)
    {
        int i = m_currentSegmentIndex;
        CutShortIfSteep(normal);

        // Heights are measured along the normal, so that a steep tunnel is as roomy as a level one.
        float stretch = 1 / normal.Y;
        float ceiling = tunnelHeight * stretch;
        if (i > entranceSegments)
            ceiling += stretch * tunnelExtraHeight * MathF.Sin((i - entranceSegments) / segmentsPerCeilingCurve * QuarterWave);

        float opening = MouthOpening(i);
        float roofShare = RoofShare(i, stretch);
        // Takes from the roof what the wave adds to the ceiling: on level ground a ceiling of 10
        // with a roof of 10, and one of 13 with a roof of 7, both put the top at 20.
        float roof = roofShare * MathF.Max(maxSegmentHeight - (ceiling - tunnelHeight), minSegmentHeight);

        m_currentPos.Y = ground + ceiling * opening + roof;
        m_boundsMin = Vector2.Min(m_boundsMin, new Vector2(m_currentPos.X, m_currentPos.Y));
        m_boundsMax = Vector2.Max(m_boundsMax, new Vector2(m_currentPos.X, m_currentPos.Y));

        var top = m_currentPos - Owner.Position;
        var floor = new Vector3(top.X, ground - Owner.Position.Y - tunnelOverlap, top.Z + tunnelDepth);
        if (i < entranceSegments || i > ExitStart)
        {
            var rim = i == 0 || i == m_currentMaxSegments ? top : top with { Z = floor.Z };
            m_tunnelMeshStrip.AddSegment([rim, Middle(rim, floor, 0), floor], opening);
            m_mouthMeshStrip.AddSegment([rim with { Y = rim.Y + MouthRimHeight }, rim]);
            return;
        }

        // Lies tunnelOverlap above the ceiling, but never above the top where the roof is thinner
        // than that.
        var lintel = top with { Y = top.Y - roof + MathF.Min(roof, tunnelOverlap) };
        m_tunnelMeshStrip.AddSegment([lintel, Middle(lintel, floor, tunnelDepth / 2), floor]);
        m_detailMeshStrip.AddSegment([lintel, lintel with { Y = lintel.Y - stretch * detailHeight }]);
        m_surfaceMeshStrip.AddSegment([top, Middle(top, lintel, roofShare * surfaceDepth), lintel]);
        m_edgeMeshStrip.AddSegment([top with { Y = top.Y + stretch * edgeHeight }, top]);
        m_mouthMeshStrip.AddSegment([top with { Y = top.Y + stretch * edgeHeight }, top]);
        RecordPoint(ground, ground + ceiling);
    }

    static Vector3 Middle(Vector3 top, Vector3 bottom, float depth) => (top + bottom) / 2 + depth * Vector3.UnitZ;

    void CutShortIfSteep(Vector3 normal)
    {
        int i = m_currentSegmentIndex;
        // The roof has its full share here, so the shortened exit can start from 1. A cut at
        // sample 100, with 2 curve and 4 exit segments, puts ExitStart at 102 and the end at 106;
        // sample 100 is then no longer in the middle, so no second cut follows.
        bool inTheMiddle = i > entranceSegments + entranceCurveSegments && i < ExitStart - m_currentExitCurveSegments;
        if (inTheMiddle && MathF.Abs(GeometryUtils.SlopeAngle(normal)) > maxSlope)
        {
            m_currentMaxSegments = i + truncatedExitCurveSegments + exitSegments;
            m_currentExitCurveSegments = truncatedExitCurveSegments;
        }
    }

    float MouthOpening(int i)
    {
        // Zero at the outer end and 1 at the inner: sample 5 of 10 gives about 0.42. The casts
        // avoid whole-number division.
        if (i <= entranceSegments)
            return MathF.Pow((float)i / entranceSegments, 1.25f);
        return i >= ExitStart ? MathF.Pow((float)(m_currentMaxSegments - i) / exitSegments, 2) : 1;
    }

    float RoofShare(int i, float stretch)
    {
        if (i <= entranceSegments || i >= ExitStart)
            return 0;

        float risen = (float)(i - entranceSegments) / entranceCurveSegments;
        // On a slope the share starts out scaled by stretch, which fades to 1 as the rise ends.
        if (risen <= 1)
            return MathF.Sin(risen * QuarterWave) * float.Lerp(stretch, 1, risen);

        // Min holds the share at 1 until the last m_currentExitCurveSegments samples; halfway down
        // them it is about 0.71.
        return MathF.Sin(MathF.Min((float)(ExitStart - i) / m_currentExitCurveSegments, 1) * QuarterWave);
    }

    void RecordPoint(float ground, float ceiling)
    {
        m_topPoints[m_pointCount] = m_currentPos;
        m_bottomPoints[m_pointCount] = m_currentPos with { Y = ceiling };
        m_groundPoints[m_pointCount] = m_currentPos with { Y = ground };
        m_pointCount++;
        m_pointsBoundsMin = Vector2.Min(m_pointsBoundsMin, new Vector2(m_currentPos.X, ceiling));
        m_pointsBoundsMax = Vector2.Max(m_pointsBoundsMax, new Vector2(m_currentPos.X, m_currentPos.Y));
    }
}
