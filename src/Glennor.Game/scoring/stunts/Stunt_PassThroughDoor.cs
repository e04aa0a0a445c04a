/*
 * Listens for opened doors while enabled, and scores one that a player opens clear of the start
 * with a row for the mount. OnPassThroughDoor is raised before the score is given, so its
 * listeners run first.
 */
namespace Glennor.Game;

/// <summary>Riding a mount through a door.</summary>
public sealed class Stunt_PassThroughDoor : Stunt
{
    public MountDescriptor[] mountDescriptors = [];

    public static event Action<Player, MountDescriptor>? OnPassThroughDoor;

    public sealed class MountDescriptor() : MountedScore("Mounted!", 100);

    protected override void OnEnable() => DoorTrigger.OnPlayerOpenDoor += OnPlayerOpenDoor;

    protected override void OnDisable() => DoorTrigger.OnPlayerOpenDoor -= OnPlayerOpenDoor;

    void OnPlayerOpenDoor(Player player, DoorTrigger doorTrigger)
    {
        if (!ScoringRules.IsClearOfStart || MountedRow(mountDescriptors, player) is not { } row)
            return;
        OnPassThroughDoor?.Invoke(player, row);
        Score(row);
    }
}
