namespace Glennor.Harness;

// Sets up what happens to the player, on the real slope with nothing else in the way.
public sealed partial class TestGame
{
    /// <summary>A run with the skier out of bed, up to speed and on the snow, with no avalanche and no spawned objects.</summary>
    public static TestGame Skiing(int seed = 1, string trail = "Slope_01")
    {
        var game = AtTitle(seed, trail);
        SkiGameManager.Instance.mode = SkiGameManager.Mode.FreeSki;
        SpawnManager.ForegroundInstance!.Enabled = false;
        game.StartRun();
        game.RunUntil(() => Player.Instance!.Category == Categories.Skier);
        game.Settle();
        return game;
    }

    /// <summary>Steps until the player is on the snow and can be hurt.</summary>
    public void Settle() => RunUntil(() => Player.Instance is { InvulnerabilityTimer: <= 0, Collider.OnGround: true });

    /// <summary>Swaps the player for another form, at the same place and speed.</summary>
    public T Become<T>(T form) where T : Player
    {
        var old = Player.Instance!;
        float lift = Math.Max(form.Owner.Require<CircleCollider>().radius - old.Collider.radius, 0);
        Pool.Despawn(old);
        var player = PlayerManager.SpawnReplacement(old, form, old.Owner.Position + Vector3.UnitY * lift, old.Owner.Rotation);
        player.Collider.velocity = old.Collider.velocity;
        return player;
    }

    public void Carry(Attachment passenger)
    {
        if (Player.Instance!.TryAttach(passenger, sendEvent: true) == null)
            throw new InvalidOperationException($"{Player.Instance.Name} has no seat for {passenger.Name}.");
    }

    /// <summary>Puts something on the snow just ahead, and steps until the player has reached it.</summary>
    public SceneObject SkiInto(SceneObject template)
    {
        Settle();
        var player = Player.Instance!;
        float x = player.Collider.PhysicsPosition.X + 7;
        Terrain.GetTerrainForLayer(TerrainLayer.Game)!.GetHeightAndNormal(x, out float height, out var normal);

        // Creatures stand by their middle, and are mountable only once they have been about for a moment.
        var trigger = template.GetComponent<PlayerInteractionTrigger>();
        var thing = Pool.Spawn(template, new Vector3(x, height + (trigger == null ? 0 : 1), 0), Rotations.UpAlong(normal))!;
        if (thing.GetComponent<PlayerInteractionTrigger>() is { } creature)
            creature.mountConfig.initialDelay = creature.tumbleConfig.initialDelay = 0;

        RunUntil(() => Player.Instance != player || !thing.ActiveInScene || player.Owner.Position.X > x + 6);
        return thing;
    }
}
