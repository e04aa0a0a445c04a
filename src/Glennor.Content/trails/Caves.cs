/*
 * Defines two spawn rules for caves, each with a single tunnel prefab of the same name. Short and
 * Long choose the length, spacing and first distance; Rule adds the limits on slope and curves,
 * and Tunnel the shape and the materials from Ground, which both share.
 */
namespace Glennor.Content;

/// <summary>Tunnels through the slope. They take their rock from the trail's theme.</summary>
public static class Caves
{
    public static SpawnParams Short => Rule("Cave", segments: 104, separation: (700, 1300), from: 600);
    public static SpawnParams Long => Rule("Long cave", segments: 170, separation: (520, 900), from: 350);

    static SpawnParams Rule(string name, int segments, Between separation, int from) => Asset.Of<SpawnParams>(name, rule =>
    {
        // Turns segments into world distance, rounded up so that the limits below never fall short
        // of the tunnel.
        int length = Maths.CeilToInt(segments * WorldScene.SegmentWidth);
        rule.prefabs = [Tunnel(name, segments)];
        rule.maxActiveSpawns = 2;
        rule.requiredDistance = from;
        (rule.minSeparation, rule.maxSeparation) = separation;
        (rule.minSlope, rule.maxSlope) = (8, 30);
        (rule.leftClearance, rule.rightClearance) = (22, 36);
        rule.matchSlopeRotation = false;
        // These must match the curve names in Curves. They are kept away for the cave's whole
        // length.
        rule.blackListCurves = ["drop", "kicker", "terrace"];
        rule.blackListCurveDistance = length;
        // Counts the tunnel's own length, so that a long cave is not removed too early.
        rule.cullBehindDistance = length + 120;
    });

    static SceneObject Tunnel(string name, int segments) => Template.Of(name, o => o.Add(new Cave
    {
        segmentWidth = WorldScene.SegmentWidth,
        maxSegments = segments,
        entranceSegments = 6,
        entranceCurveSegments = 20,
        exitSegments = 4,
        exitCurveSegments = 14,
        truncatedExitCurveSegments = 6,
        tunnelHeight = 10,
        tunnelExtraHeight = 1.2f,
        segmentsPerCeilingCurve = 9,
        tunnelOverlap = 0.8f,
        minSegmentHeight = 4,
        maxSegmentHeight = 6.5f,
        surfaceDepth = 0,
        edgeHeight = 0.25f,
        detailHeight = 3,
        tunnelMaterial = Ground.CaveWall,
        tunnelTextureScale = 44,
        detailMaterial = Ground.CaveFringe,
        detailTextureScale = 14,
        surfaceMaterial = Ground.CaveRoof,
        surfaceTextureScale = 20,
        edgeMaterial = Ground.SnowRim,
        mouthMaterial = Ground.MiddleRim,
    }));
}
