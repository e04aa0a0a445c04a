namespace Glennor.Game;

/// <summary>The tests and chores that the things on the slope share. Depth counts in none of the tests.</summary>
static class SlopeObjectUtils
{
    /// <summary>Whether the player's body overlaps a circle around an object.</summary>
    public static bool Touches(this Player player, SceneObject centre, float radius)
    {
        float reach = radius + player.Collider.radius;
        return SqrDistance(player.Owner, centre) < reach * reach;
    }

    /// <summary>Whether any skier of the Game layer, a player or not, is near an object and in view.</summary>
    public static bool IsSkierNear(SceneObject centre, float sqrRadius)
    {
        foreach (var skier in Skier.AllSkiers)
        {
            var body = skier.Collider;
            if (body.terrainLayer == TerrainLayer.Game
                && SqrDistance(skier.Owner, centre) < sqrRadius + body.SqrRadius
                && CameraUtils.IsPointVisible(skier.Owner.Position))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Takes an optional template from the pool, at another object's pose.</summary>
    public static void Spawn(SceneObject? template, SceneObject at) => Spawn(template, at.Position, at.Rotation);

    public static void Spawn(SceneObject? template, Vector3 position, Quaternion rotation)
    {
        if (template != null)
            Pool.Spawn(template, position, rotation);
    }

    static float SqrDistance(SceneObject a, SceneObject b) => (a.Position - b.Position).XY().LengthSquared();
}
