/*
 * Counts the ride that Stunt_RideAvalanche reports, if the player is human and on the required
 * mount.
 */
namespace Glennor.Game;

/// <summary>Escaping from right under the avalanche.</summary>
public sealed class Achievement_RideAvalanche : RiderCountAchievement
{
    protected override void OnEnable() => Stunt_RideAvalanche.OnRideAvalanche += OnRideAvalanche;

    protected override void OnDisable() => Stunt_RideAvalanche.OnRideAvalanche -= OnRideAvalanche;

    void OnRideAvalanche(Player player) => CountIf(IsRider(player));
}
