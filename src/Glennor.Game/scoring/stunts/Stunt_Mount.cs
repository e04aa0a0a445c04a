/*
 * Listens for mounts while enabled and gives one of four scores from the row that matches the new
 * mount's category. The score depends on two questions: whether the rider came from another mount,
 * and whether either form was on the ground.
 */
namespace Glennor.Game;

/// <summary>Getting onto a ride: from skis or from another ride, on the ground or in the air.</summary>
public sealed class Stunt_Mount : Stunt
{
    public MountDescriptor[] mountDescriptors = [];

    public sealed class MountScore() : StuntScore("Mounted!", 100);

    public sealed class MountDescriptor
    {
        public string mountCategory = "";
        public MountScore ground = new();
        public MountScore groundTransfer = new();
        public MountScore air = new();
        public MountScore airTransfer = new();
    }

    protected override void OnEnable() => Player.OnPlayerMount += OnMount;

    protected override void OnDisable() => Player.OnPlayerMount -= OnMount;

    void OnMount(Player previousPlayer, Player mountedPlayer)
    {
        if (RowFor(mountDescriptors, static row => row.mountCategory, mountedPlayer.Category) is not { } match)
            return;

        // One form on the ground is enough, so a jump from the snow onto an airborne mount takes a
        // ground score.
        var onGround = previousPlayer.IsOnGround || mountedPlayer.IsOnGround;
        if (previousPlayer is PlayerSkierMounted)
            Score(onGround ? match.groundTransfer : match.airTransfer);
        else
            Score(onGround ? match.ground : match.air);
    }
}
