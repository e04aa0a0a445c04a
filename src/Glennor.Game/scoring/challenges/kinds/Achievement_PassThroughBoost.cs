/*
 * Counts a boost by the required rider, provided that ScoringRules says the player is clear of the
 * start.
 */
namespace Glennor.Game;

/// <summary>Passing through boost gates.</summary>
public sealed class Achievement_PassThroughBoost : RiderCountAchievement
{
    protected override void OnEnable() => BoostTrigger.OnPlayerBoost += OnPlayerBoost;

    protected override void OnDisable() => BoostTrigger.OnPlayerBoost -= OnPlayerBoost;

    void OnPlayerBoost(Player player) => CountIf(ScoringRules.IsClearOfStart && IsRider(player));
}
