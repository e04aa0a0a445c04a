/*
 * Answers questions about the surface and the caves at a place in the world. The height and normal
 * queries go through FindLineInterceptionAtPos to FindSurface, which tries the caves, then the
 * line colliders, then the points of the live chunks. A query by x alone looks down from above
 * everything, while one by position uses its y to tell a cave's top from the tunnel below. Results
 * depend on which chunks are live, so callers must heed the returned bool.
 */
namespace Glennor.Game;

// The surface at an x is the top of a cave, else a line collider that counts as terrain, else the snow itself.
public sealed partial class Terrain
{
    readonly List<Cave> m_caves = [];

    public void AddCave(Cave cave) => m_caves.Add(cave);

    public void RemoveCave(Cave cave) => m_caves.Remove(cave);

    /// <summary>
    /// False means that the slope has not been laid that far, and the height is then 0. A layer
    /// that follows this one relies on that to wait before laying its own chunk.
    /// </summary>
    public bool GetHeight(float x, out float height)
    {
        bool found = FindLineInterceptionAtPos(x, out var point, out _, false);
        height = point.Y;
        return found;
    }

    public bool GetHeightAndNormal(float x, out float height, out Vector3 normal)
    {
        bool found = FindLineInterceptionAtPos(x, out var point, out normal, true);
        height = point.Y;
        return found;
    }

    /// <summary>As by x, but a position inside a cave gets the tunnel's floor.</summary>
    public bool GetHeightAndNormal(Vector3 pos, out float height, out Vector3 normal)
    {
        bool found = FindLineInterceptionAtPos(pos, out var point, out normal, true);
        height = point.Y;
        return found;
    }

    /// <summary>The height of a position above the straight line across its chunk, which ignores small bumps.</summary>
    public bool GetCameraHeight(Vector3 pos, out float height)
    {
        height = 0;
        int chunkIndex = FindChunkForSegment(SegmentAt(pos.X));
        if (chunkIndex == int.MaxValue)
            return false;

        var chunk = m_chunks[chunkIndex];
        // How far along the chunk x lies, from 0 to 1. In a chunk of 20 segments of width 1 that
        // starts at 40, an x of 45 gives 0.25; with end heights of 10 and 6 the line is at 9, so a
        // y of 12 yields 3.
        float across = Math.Clamp((pos.X / segmentWidth - chunk.startSegmentIndex) / segmentsPerChunk, 0, 1);
        height = pos.Y - float.Lerp(chunk.points[0].Y, chunk.points[^1].Y, across);
        return true;
    }

    /// <summary>Whether x has not yet been recycled; anything ahead counts as in bounds.</summary>
    public bool IsPositionInBounds(float x) => m_chunks.Count > 0 && SegmentAt(x) >= m_chunks[0].startSegmentIndex;

    public TerrainType GetTerrainType(float x)
    {
        foreach (var cave in m_caves)
        {
            // An x within the bounds that the cave does not span is its mouth, and gets both
            // flags.
            if (x >= cave.BoundsMin.X && x < cave.BoundsMax.X)
                return cave.Spans(x) ? TerrainType.Cave : TerrainType.Terrain | TerrainType.Cave;
        }

        return TerrainType.Terrain;
    }

    public bool IsPointInCave(Vector3 pos)
    {
        if (CaveAt(pos.X) is not { } cave)
            return false;

        int i = cave.SegmentAt(pos.X);
        // Being at or below either end of the segment's underside is enough: with bottom points at
        // 8 and 10, a y of 9 is inside.
        return pos.Y <= cave.BottomPoints[i].Y || pos.Y <= cave.BottomPoints[i + 1].Y;
    }

    public bool IsPointAboveCave(Vector3 pos)
    {
        if (CaveAt(pos.X) is not { } cave)
            return false;

        int i = cave.SegmentAt(pos.X);
        return pos.Y >= cave.TopPoints[i].Y || pos.Y >= cave.TopPoints[i + 1].Y;
    }

    public bool IsPositionInOrAboveCave(int x) => CaveAt(x) is not null;

    public bool FindLineInterceptionAtPos(float x, out Vector3 point, out Vector3 normal, bool calculateNormal)
    {
        // The largest float lies above the middle of any cave, so a spanned x gives the cave's
        // top.
        bool found = FindSurface(x, float.MaxValue, out point, out normal);
        if (!calculateNormal)
            normal = Vector3.Zero;
        return found;
    }

    public bool FindLineInterceptionAtPos(Vector3 pos, out Vector3 point, out Vector3 normal, bool calculateNormal)
    {
        bool found = FindSurface(pos.X, pos.Y, out point, out normal);
        // A blend of two different unit normals is shorter than 1, so it is brought back to length
        // here.
        normal = calculateNormal ? normal.Normalised() : Vector3.Zero;
        return found;
    }

    /// <returns>The index of the live chunk that holds the segment, or the largest int.</returns>
    public int FindChunkForSegment(int segment)
    {
        if (m_chunks.Count == 0 || segment < m_chunks[0].startSegmentIndex || segment >= m_chunks[^1].endSegmentIndex)
            return int.MaxValue;

        // Works because live chunks are contiguous and equally long. If the first starts at 40
        // with 20 segments each, segment 75 is in chunk 35 / 20 = 1.
        return (segment - m_chunks[0].startSegmentIndex) / segmentsPerChunk;
    }

    Cave? CaveAt(float x)
    {
        foreach (var cave in m_caves)
        {
            if (cave.Spans(x))
                return cave;
        }

        return null;
    }

    bool FindSurface(float x, float fromY, out Vector3 point, out Vector3 normal)
    {
        foreach (var cave in m_caves)
        {
            if (!cave.Spans(x))
                continue;

            int i = cave.SegmentAt(x);
            // With the top at 20 and the bottom at 10, a y above 15 lands on the top. Anything
            // lower falls through to the colliders and the snow.
            if (fromY > (cave.TopPoints[i].Y + cave.BottomPoints[i].Y) / 2)
            {
                (point, normal) = OnLine(cave.TopPoints[i], cave.TopPoints[i + 1], x);
                return true;
            }
        }

        foreach (var collider in m_terrainLineColliders)
        {
            foreach (var line in collider.Lines)
            {
                // Only lines that run left to right count, which also keeps OnLine from dividing
                // by zero on a vertical one. The first match wins, not the highest.
                if (line.pointA.X < line.pointB.X && line.pointA.X <= x && x <= line.pointB.X)
                {
                    (point, normal) = OnLine(line.pointA, line.pointB, x);
                    return true;
                }
            }
        }

        return FindSnowSurface(x, out point, out normal);
    }

    /// <summary>
    /// Leaves out caves and colliders. Ahead of the last chunk it fails with zero vectors, but
    /// behind the first it succeeds with that chunk's first point.
    /// </summary>
    internal bool FindSnowSurface(float x, out Vector3 point, out Vector3 normal)
    {
        point = normal = Vector3.Zero;
        int segment = SegmentAt(x);
        if (m_chunks.Count == 0 || segment >= m_chunks[^1].endSegmentIndex)
            return false;

        if (segment < m_chunks[0].startSegmentIndex)
        {
            (point, normal) = (m_chunks[0].points[0], m_chunks[0].normals[0]);
            return true;
        }

        var chunk = m_chunks[FindChunkForSegment(segment)];
        int i = segment - chunk.startSegmentIndex;
        // The clamp absorbs rounding at the segment's ends. An x of 12.25 with a width of 0.5 is
        // segment 24 and a t of 0.5.
        float t = Math.Clamp(x / segmentWidth - segment, 0, 1);
        point = Vector3.Lerp(chunk.points[i], chunk.points[i + 1], t);
        normal = Vector3.Lerp(chunk.normals[i], chunk.normals[i + 1], t);
        return true;
    }

    static (Vector3 Point, Vector3 Normal) OnLine(Vector3 a, Vector3 b, float x) =>
        (Vector3.Lerp(a, b, Math.Clamp((x - a.X) / (b.X - a.X), 0, 1)), GeometryUtils.CalculateNormal(a, b));
}
