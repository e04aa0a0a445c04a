/*
 * Ignites the player that the base class reports as having entered its circle, then raises a
 * static event if that player is human.
 */
namespace Glennor.Game;

/// <summary>A gate that sets the player alight.</summary>
public sealed class BoostTrigger : PlayerTrigger
{
    public FlamePowerup.Level ignitionLevel = FlamePowerup.Level.Yellow;

    public static event Player.SimplePlayerDelegate? OnPlayerBoost;

    protected override void OnPlayerTrigger(Player player)
    {
        player.Ignite(ignitionLevel);
        if (PlayerManager.IsHumanPlayer(player))
            OnPlayerBoost?.Invoke(player);
    }
}
