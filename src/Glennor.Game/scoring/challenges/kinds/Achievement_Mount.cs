/*
 * Counts mounts, passengers and spawns, with mode choosing which of them matter. A spawn is
 * treated as a mount, since a run may begin on the ride. Flame level and airOnly narrow the choice
 * further.
 */
namespace Glennor.Game;

/// <summary>Getting onto rides or picking up passengers. A run that starts on the ride counts too.</summary>
public sealed class Achievement_Mount : RiderCountAchievement
{
    public FlamePowerup.Level requiredIgnitionLevel;
    public Mode mode = Mode.Mount;
    public bool airOnly;

    /// <summary>A mount that does not count sets the count back to 0.</summary>
    public bool chain;

    /// <summary>
    /// The values are bits, tested with a mask, so All covers both Mount and Attach.
    /// </summary>
    [Flags]
    public enum Mode { Mount = 1, Attach = 2, All = 255 }

    protected override void OnEnable()
    {
        Player.OnPlayerMount += OnMount;
        Player.OnPlayerAttach += OnAttach;
        SkiGameManager.Instance.OnPlayerSpawn += OnPlayerSpawn;
    }

    protected override void OnDisable()
    {
        Player.OnPlayerMount -= OnMount;
        Player.OnPlayerAttach -= OnAttach;
        SkiGameManager.Instance?.OnPlayerSpawn -= OnPlayerSpawn;
    }

    void OnMount(Player previousPlayer, Player mountedPlayer)
    {
        // Leaving here also skips the chain reset, so mounts do not disturb a challenge about
        // passengers.
        if ((mode & Mode.Mount) == 0)
            return;
        // Being on the ground either before or after the mount spoils airOnly.
        var grounded = previousPlayer.IsOnGround || mountedPlayer.IsOnGround;
        if (IsRider(mountedPlayer) && !(airOnly && grounded) && BurnsEnough(mountedPlayer))
            IncrementCount();
        else if (chain)
            ResetCount();
    }

    /// <summary>
    /// For passengers, requiredMountCategory is compared with the passenger's category and not with
    /// the player's ride.
    /// </summary>
    void OnAttach(Player player, Attachment attachment) => CountIf(
        (mode & Mode.Attach) != 0
        && Matches(requiredMountCategory, attachment.attachmentCategory)
        && (!airOnly || player.IsInAir)
        && BurnsEnough(player));

    void OnPlayerSpawn(Player player) => CountIf((mode & Mode.Mount) != 0 && !airOnly && IsRider(player) && BurnsEnough(player));

    bool BurnsEnough(Player player) => player.IgnitionLevel >= requiredIgnitionLevel;
}
