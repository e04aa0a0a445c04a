namespace Glennor.Game;

/// <summary>Sticky snow that rolls the player into a ball, and is an ordinary hazard to those that cannot become one.</summary>
public sealed class SnowballTrigger : Hazard_Rect
{
    protected override void HitPlayer(Player player)
    {
        if (!player.Snowball(this))
            base.HitPlayer(player);
    }
}
