namespace Glennor.Game;

/// <summary>What lies at an x: open snow, a cave, or both at a cave's mouth.</summary>
[Flags]
public enum TerrainType
{
    Terrain = 1,
    Cave = 2,
}
