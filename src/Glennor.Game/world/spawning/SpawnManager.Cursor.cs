/*
 * Each frame AdvanceCursor carries m_currentPosX from where it last stopped towards spawnDistance
 * beyond the camera's right edge, sampling the terrain and calling Step at every stop. Step first
 * clears avoidances, then serves the queue, and only then offers the site to the regular rules;
 * whatever moves the cursor ends the step, because the sample no longer fits. TrySpawn gates the
 * cursor's placements, and on success advances both the cursor and m_minSpawnPosX, from which the
 * next left clearance is measured.
 */
namespace Glennor.Game;

// The cursor walks along x in whole units, trying queued spawns and then the regular rules at each stop.
public sealed partial class SpawnManager
{
    readonly record struct Site(Terrain Terrain, float Height, Vector3 Normal, float Slope);

    const int BackdropMargin = 8;
    const int LongestBackdropGap = 10;

    // Only the cursor draws from it: manual spawns come at times that depend on the window.
    RandomStream m_random = null!;

    void AdvanceCursor(Terrain terrain, int cameraLeft, int cameraRight)
    {
        if (m_currentPosX == Nowhere)
            StartCursor(startX ?? cameraLeft - initialOffScreenSpawnOffset);
        m_currentPosX = Math.Max(m_currentPosX, cameraLeft - cullBehindDistance);

        // Where the terrain gives no height, the cursor waits and tries again from there on a
        // later frame.
        while (m_currentPosX < cameraRight + spawnDistance
            && terrain.GetHeightAndNormal(m_currentPosX, out float y, out var normal))
            Step(new Site(terrain, y, normal, GeometryUtils.SlopeAngle(normal)));
    }

    void StartCursor(int x)
    {
        m_random = new RandomStream(seed ?? Rng.Range(0, int.MaxValue));
        m_minSpawnPosX = m_currentPosX = x;
        foreach (var info in m_spawnInfoList)
        {
            info.lastSpawnPosX = x;
            info.separation = 0;
        }
    }

    void Step(in Site site)
    {
        int? maxSpawnPosX = null;
        if (SkipAvoidances(site.Terrain, ref maxSpawnPosX) || ServeQueue(site, ref maxSpawnPosX))
            return;

        foreach (var rule in m_availableSpawnParams)
        {
            if (TrySpawn(rule, site, maxSpawnPosX, SpawnFlags.None))
                return;
        }

        m_currentPosX += spawnStepSize;
    }

    /// <returns>Whether the cursor has run into a blocked range and been moved past it.</returns>
    bool SkipAvoidances(Terrain terrain, ref int? maxSpawnPosX)
    {
        bool moved = false;
        for (int i = 0; i < m_spawnAvoidances.Count; i++)
        {
            var (start, end) = m_spawnAvoidances[i];
            if (start.X > m_currentPosX)
            {
                Lower(ref maxSpawnPosX, (int)MathF.Floor(start.X));
                continue;
            }

            // A range is used up when the cursor reaches its start; stepping i back lets the loop
            // visit the entry that slides into the gap.
            m_spawnAvoidances.RemoveAt(i--);

            // The cursor runs over the roof, so what stands in the tunnel is not in its way.
            if (terrain.IsPointInCave(start) && terrain.IsPointInCave(end))
                continue;

            // With the cursor at 40, a range from 38.2 to 52.5 puts both values at 53 or beyond.
            m_minSpawnPosX = Math.Max(m_minSpawnPosX, (int)MathF.Ceiling(end.X));
            m_currentPosX = Math.Max(m_currentPosX, m_minSpawnPosX);
            moved = true;
        }

        return moved;
    }

    /// <returns>Whether a queued spawn has moved the cursor, by being placed or by being just ahead.</returns>
    bool ServeQueue(in Site site, ref int? maxSpawnPosX)
    {
        int? jumpTarget = null;
        for (int i = 0; i < m_queuedSpawns.Count; i++)
        {
            var queued = m_queuedSpawns[i];
            int clearanceStart = queued.minPosX - queued.spawnParams.leftClearance;
            if (m_currentPosX >= queued.minPosX)
            {
                // Null lifts the right-hand limit for a queued spawn that is due; if refused, it
                // stays queued for later stops.
                if (!TrySpawn(queued.spawnParams, site, null, queued.spawnFlags))
                    continue;

                m_queuedSpawns.RemoveAt(i);
                return true;
            }

            // With minPosX 500 and a left clearance of 10, regular spawns must end by 490, and a
            // cursor from 490 to 499 jumps to 500.
            if (m_currentPosX >= clearanceStart)
                jumpTarget ??= queued.minPosX;
            else
                Lower(ref maxSpawnPosX, clearanceStart);
        }

        m_currentPosX = jumpTarget ?? m_currentPosX;
        return jumpTarget != null;
    }

    static void Lower(ref int? limit, int to) => limit = Math.Min(limit ?? to, to);

    bool TrySpawn(SpawnParams rule, in Site site, int? maxSpawnPosX, SpawnFlags flags)
    {
        int x = m_currentPosX;
        var info = m_spawnParamsInfo[rule];
        if (!rule.AllowsSlope(site.Slope) && (flags & SpawnFlags.IgnoreSlope) == 0)
            return false;
        if (!IsFarEnough(rule, x, flags))
            return false;
        // A null maxSpawnPosX makes the second comparison false, so nothing limits the right side.
        if (x - m_minSpawnPosX < rule.leftClearance || maxSpawnPosX - x < rule.rightClearance)
            return false;
        if (!IsDue(info, x) && (flags & SpawnFlags.IgnoreSeparation) == 0)
            return false;
        if (!HasRoomFor(info, flags) || IsBlackListed(rule, site.Terrain, x))
            return false;
        if (rule.avoidCaveBoundaries
            && site.Terrain.IsPositionInOrAboveCave(x) != site.Terrain.IsPositionInOrAboveCave(x + rule.rightClearance))
            return false;

        // With a fixed seed, the number and order of draws from m_random shape everything the
        // cursor places afterwards.
        float y = site.Height + rule.terrainHeightOffset + m_random.Range(0f, 1f) * rule.randomTerrainHeightOffset;
        var position = new Vector3(x, y, site.Terrain.Owner.Position.Z);
        Place(info, m_random.Range(0, rule.prefabs.Length), position, rule.RotationOn(site.Normal));
        backdropManager?.AddSpawnAvoidance(position with { X = x - BackdropMargin },
            position with { X = x + Math.Min(rule.rightClearance, LongestBackdropGap) + BackdropMargin });

        info.grouping = rule.groupable && m_random.Range(0f, 1f) <= rule.groupChance;
        info.separation = (int)MathF.Round(m_random.Range(rule.minSeparation, rule.maxSeparation));
        m_minSpawnPosX = x + rule.rightClearance;
        // At x 100 with clearances of 4 left and 6 right, a group resumes at 110, the first x with
        // room on its left; otherwise a step of 1 resumes at 107.
        m_currentPosX = m_minSpawnPosX + (info.grouping ? rule.leftClearance : spawnStepSize);
        return true;
    }

    /// <summary>A group goes on while its members stand shoulder to shoulder; anything else waits for its separation.</summary>
    static bool IsDue(SpawnInfo info, int x)
    {
        int gap = x - info.lastSpawnPosX;
        if (!info.grouping)
            return gap >= info.separation;

        // Once the gap exceeds the clearance the group ends, and later checks use the separation
        // drawn when the cursor last placed the rule.
        info.grouping = gap <= info.spawnParams.Clearance;
        return info.grouping;
    }
}
