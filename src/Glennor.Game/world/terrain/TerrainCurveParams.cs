namespace Glennor.Game;

/// <summary>A family of terrain curves, each a piece of a sine wave with a random length and height.</summary>
public sealed class TerrainCurveParams : Asset
{
    public string curveName = "undefined";
    public AchievementFlags achievementFlags;

    /// <summary>Copies of the family in each shuffle of the queue.</summary>
    public int occurances = 1;
    public float requiredDistance;

    /// <summary>How far the family stays in force before the next is drawn.</summary>
    public float operationalDistance = 1000;
    public int segmentCountMin = 10;

    /// <summary>Exclusive.</summary>
    public int segmentCountMax = 40;
    public float heightMin = 1;
    public float heightMax = 4;
    public float angleLength = 360;
    public float angleOffset = 90;

    /// <summary>Placed at the start of every curve of the family.</summary>
    public SpawnParams? fixedSpawnParams;
    public SpawnManager.SpawnFlags fixedSpawnFlags = SpawnManager.SpawnFlags.IgnoreAll;
    public bool preventSpawning;

    public bool CheckCriteria(int distance) => requiredDistance <= distance;
}
