/*
 * Mounts the player on a prefab at their current position, with a limited tilt and a minimum
 * forward speed.
 */
namespace Glennor.Game;

/// <summary>Puts a ride under the player, wherever that is.</summary>
public sealed class Booster_Mount : Booster
{
    public PlayerSkierMounted playerPrefab = null!;
    public float minSpeed = 10;
    public bool startIgnited;
    public float minPitch = -60;
    public float maxPitch = 60;
    public string[] excludedCategories = [];

    public override bool CanUse =>
        Player.Instance is { IgnitionLevel: not FlamePowerup.Level.SuperBlue } player
        && CurrentCount > 0
        && Array.IndexOf(excludedCategories, player.Category) < 0;

    protected override void OnUse()
    {
        var player = Player.Instance!;
        float angle = player.Owner.AngleZ;
        // Angles above 180 are read as negative before clamping: 350 becomes -10, while 280
        // becomes -80 and is held at -60.
        var rotation = Rotations.AboutZ(angle > 180 ? Math.Max(angle - 360, minPitch) : Math.Min(angle, maxPitch));

        float forwardSpeed = Vector3.Dot(player.Collider.velocity, Vector3.Transform(Vector3.UnitX, rotation));
        // Speed is measured along the clamped tilt, not the player's own; zero is passed when no
        // minimum needs to be imposed.
        var velocityOverride = minSpeed > 0 && forwardSpeed < minSpeed ? Vector3.UnitX * minSpeed : Vector3.Zero;
        player.Mount(playerPrefab, player.Owner.Position, rotation, startIgnited, velocityOverride, sourceCollider: null,
            usePlayerPosition: false, sendEvents: true);
    }
}
