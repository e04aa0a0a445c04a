namespace Glennor.Game;

/// <summary>Tests that stunts, statistics and challenges share.</summary>
static class ScoringRules
{
    const float StartZone = 10;

    /// <summary>Doors and gates at the very start are part of setting off, and count for nothing.</summary>
    public static bool IsClearOfStart => SkiGameManager.Instance.CurrentDistance >= StartZone;

    public static bool CreditsRolling => CreditsSpawner.Instance.OrNull()?.EnableSpawning == true;

    extension(Player player)
    {
        public bool IsOnGround => player.Collider is { OnGround: true };

        public bool IsInAir => player.Collider is { OnGround: false };

        public bool IsInCave => Terrain.GetTerrainForLayer(TerrainLayer.Game)?.IsPointInCave(player.Owner.Position) == true;

        public bool IsAboveCave => Terrain.GetTerrainForLayer(TerrainLayer.Game)?.IsPointAboveCave(player.Owner.Position) == true;
    }
}
