namespace Glennor.Game;

/// <summary>One rule of a spawn manager: what to place, how often, and on what kind of ground.</summary>
public sealed class SpawnParams : Asset
{
    /// <summary>The world features that this rule brings, for choosing challenges.</summary>
    public AchievementFlags achievementFlags;
    public SceneObject[] prefabs = [];
    public int maxActiveSpawns = 10;
    public int requiredDistance;
    public List<string> blackListCurves = [];

    /// <summary>How far ahead the blacklist looks; 0 for the curve at the position alone.</summary>
    public int blackListCurveDistance;
    public int radius;
    public int leftClearance = 1;
    public int rightClearance = 1;
    public float minSeparation = 20;
    public float maxSeparation = 40;
    public bool groupable;
    public float groupChance = 0.5f;

    /// <summary>Degrees; positive is downhill.</summary>
    public float minSlope = 30;
    public float maxSlope = 90;
    public bool matchSlopeRotation = true;
    public float terrainHeightOffset;
    public float randomTerrainHeightOffset;
    public bool avoidCaveBoundaries;
    public int cullBehindDistance = 50;
    public int cullForwardDistance = 400;

    /// <summary>The room that one object takes, which is also the step within a row of them.</summary>
    public int Clearance => leftClearance + rightClearance;

    public bool AllowsSlope(float degrees) => degrees >= minSlope && degrees <= maxSlope;

    public Quaternion RotationOn(Vector3 normal) => matchSlopeRotation ? Rotations.UpAlong(normal) : Quaternion.Identity;
}
