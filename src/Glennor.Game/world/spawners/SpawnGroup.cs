namespace Glennor.Game;

/// <summary>A named set of spawn rules.</summary>
public sealed class SpawnGroup : Asset
{
    public SpawnParams[] spawnParams = [];
}
