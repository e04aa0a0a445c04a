/*
 * Counts a lighting of the flame by the required rider, judged by the level the event reports;
 * higher levels pass too.
 */
namespace Glennor.Game;

/// <summary>Lighting the flame.</summary>
public sealed class Achievement_Ignite : RiderCountAchievement
{
    public FlamePowerup.Level requiredIgnitionLevel;

    protected override void OnEnable() => Player.OnPlayerIgnite += OnPlayerIgnite;

    protected override void OnDisable() => Player.OnPlayerIgnite -= OnPlayerIgnite;

    void OnPlayerIgnite(Player player, FlamePowerup.Level ignitionLevel) => CountIf(ignitionLevel >= requiredIgnitionLevel && IsRider(player));
}
