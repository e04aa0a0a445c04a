/*
 * Counts a tumble when the trigger that was bowled over has the target category and the player who
 * caused it is the required rider.
 */
namespace Glennor.Game;

/// <summary>Bowling creatures over.</summary>
public sealed class Achievement_TriggerTumble : RiderCountAchievement
{
    public string requiredTargetCategory = "";

    protected override void OnEnable() => PlayerInteractionTrigger.OnTumble += OnTumble;

    protected override void OnDisable() => PlayerInteractionTrigger.OnTumble -= OnTumble;

    void OnTumble(PlayerInteractionTrigger trigger, Player sourcePlayer) =>
        CountIf(CheckMountCategory(trigger, requiredTargetCategory) && IsRider(sourcePlayer));
}
