/*
 * Offers ignition only while one is owned and the player, burning below the target level, can
 * reach it, then lights that level directly.
 */
namespace Glennor.Game;

/// <summary>Sets the player alight.</summary>
public sealed class Booster_Ignition : Booster
{
    public FlamePowerup.Level ignitionLevel = FlamePowerup.Level.SuperBlue;

    public override bool CanUse =>
        Player.Instance is { } player && CurrentCount > 0 && player.IgnitionLevel < ignitionLevel
            && player.CanIgniteToLevel(ignitionLevel);

    protected override void OnUse() => Player.Instance!.Ignite(ignitionLevel);
}
