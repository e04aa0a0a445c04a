/*
 * Counts a recovery from the snowball, judging the rider by the ball and not by the player that
 * comes out.
 */
namespace Glennor.Game;

/// <summary>Rolling out of a ball.</summary>
public sealed class Achievement_SnowballRecover : RiderCountAchievement
{
    protected override void OnEnable() => PlayerSnowball.OnPlayerRecover += OnPlayerRecover;

    protected override void OnDisable() => PlayerSnowball.OnPlayerRecover -= OnPlayerRecover;

    void OnPlayerRecover(PlayerSnowball previousPlayer, Player player) => CountIf(IsRider(previousPlayer));
}
