/*
 * Counts an opened door when ride, player type and door category all fit.
 */
namespace Glennor.Game;

/// <summary>Bursting through doors.</summary>
public sealed class Achievement_PassThroughDoor : RiderCountAchievement
{
    public AchievementPlayerType requiredPlayerType;
    public string requiredDoorCategory = "";

    protected override void OnEnable() => DoorTrigger.OnPlayerOpenDoor += OnPlayerOpenDoor;

    protected override void OnDisable() => DoorTrigger.OnPlayerOpenDoor -= OnPlayerOpenDoor;

    /// <summary>
    /// The conditions are joined, so one that fails is enough to refuse the door, and doors met
    /// before the player is clear of the start are ignored.
    /// </summary>
    void OnPlayerOpenDoor(Player player, DoorTrigger doorTrigger) => CountIf(
        ScoringRules.IsClearOfStart
        && IsRider(player)
        && CheckPlayerType(player, requiredPlayerType)
        && Matches(requiredDoorCategory, doorTrigger.doorCategory));
}
