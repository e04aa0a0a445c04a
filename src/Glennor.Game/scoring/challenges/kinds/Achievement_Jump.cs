namespace Glennor.Game;

/// <summary>Jumping; the hops of a fallen or frozen skier are no jumps.</summary>
public sealed class Achievement_Jump : RiderCountAchievement
{
    protected override void OnEnable() => Skier.OnSkierJump += OnSkierJump;

    protected override void OnDisable() => Skier.OnSkierJump -= OnSkierJump;

    void OnSkierJump(Skier skier) => CountIf(
        Player.Instance.OrNull() is { } player and not (PlayerSkierBellyslide or PlayerPiledrive or PlayerSkierFrozen)
        && player.Collider == skier.Collider
        && IsRider(player));
}
