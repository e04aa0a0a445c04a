/*
 * Carries the rider until the detach timer runs out, the mount slides back too fast or damage is
 * taken; all three end in Dismount, which puts a skier made from skierPrefab in this player's
 * place and leaves the mount on the slope. Jumps do not dismount by themselves: OnJump counts them
 * down and the last one starts the timer, which OnPhysicsStep then runs. OnMount covers the other
 * way out, a change to a new mount, and decides what becomes of the old one.
 */
namespace Glennor.Game;

/// <summary>The skier on an animal or a vehicle, until it tires, is hurt, or is swapped for another.</summary>
public class PlayerSkierMounted : PlayerSkier
{
    public delegate void OnMountDetachDelegate(PlayerSkierMounted player);

    public string mountCategory = "unknown";
    public PlayerSkier skierPrefab = null!;
    public FlamePowerup.Level ignitionLevelOnRelease;
    public SceneObject? mounteePrefab;
    public AnimatedSprite? mounteeSprite;
    public float detachDelay = -1;
    /// <summary>
    /// Below 1, jumps are not counted and never tire the mount.
    /// </summary>
    public int maxJumpsUntilDetach = -1;
    public Sound? detachWarningSound;
    public Sound[] jumpFeedbackSounds = [];
    /// <summary>
    /// A negative value turns this off; at 20, the rider comes off once the horizontal velocity
    /// falls below -20.
    /// </summary>
    public float maxReverseDetachSpeed = -1;
    public SceneObject? detachEffectPrefab;
    public bool destroyOnDetach;
    public float speedKickOnDetach;
    public Attachment[] mounteeAttachments = [];

    float m_detachTimer;
    int m_jumpsUntilDetach;
    bool m_detachWarningSoundPlayed;

    /// <summary>Any player's mount has made its last jump.</summary>
    static readonly Listeners<OnMountDetachDelegate> s_mountDetach = new();

    public static event OnMountDetachDelegate? OnMountDetach { add => s_mountDetach.Add(value); remove => s_mountDetach.Remove(value); }

    public override string Category => mountCategory;

    float WarningLength => detachWarningSound?.clip?.Length ?? 0;

    public Player Dismount(PlayerInteractionTrigger? trigger, bool allowTransferToAttachments, bool transferIgnition)
    {
        // Velocity, flame and attachments are all collected before Become replaces this player,
        // since the new skier is built from them.
        var velocity = Collider.velocity + Owner.Right * speedKickOnDetach;
        // The rider's own flame passes on only if asked for and stronger; ignitionLevelOnRelease
        // is the least the skier gets.
        var flame = transferIgnition && IgnitionLevel > ignitionLevelOnRelease ? IgnitionLevel : ignitionLevelOnRelease;
        var attachments = PopAttachments();
        DropAllFollowers();

        var skier = Become(skierPrefab, Owner.Position, Quaternion.Identity);
        skier.Inherit(velocity, flame);
        LeaveMountBehind();
        ReportDismount(this, skier);

        if (allowTransferToAttachments)
            return skier.RemountWith(attachments, sendEvents: true);

        skier.PushAttachments(attachments);
        return skier;
    }

    /// <summary>
    /// The single bar runs both calls; a short-circuiting one would leave the mount still whenever
    /// the rider's animation played.
    /// </summary>
    public override bool PlayAnimation(string animation, bool forceReset = false) =>
        base.PlayAnimation(animation, forceReset) | Play(mounteeSprite, animation, forceReset);

    /// <summary>The rider has changed mounts: the old one joins the team, climbs aboard, or stays behind.</summary>
    protected override Player OnMount(Player player)
    {
        if (destroyOnDetach)
            return player;
        // First choice: the old mount follows the new player, and the leader that TryFollow
        // returns takes over as the player.
        if (mounteePrefab?.GetComponent<PlayerInteractionTrigger>() is { } mountee
            && player.TryFollow(mountee, Owner) is { } leader)
            return leader;

        if (mounteeAttachments.Length == 0)
            SpawnHere(mounteePrefab);
        foreach (var attachment in mounteeAttachments)
        {
            // An attachment that the new player does not take is let go at the old mount's place.
            if (player.TryAttach(attachment, false) == null)
                attachment.Detach(Owner);
        }

        return player;
    }

    protected override void OnDespawnAsLeader() => LeaveMountBehind();

    protected override void OnSoftLanding() => mounteeSprite?.PlayAnimation("land");

    protected override void OnTakeDamage(float speedImpact)
    {
        // A hurt rider is not remounted and keeps no flame above ignitionLevelOnRelease.
        var skier = Dismount(null, false, false);
        skier.VOSource?.PlayRandomVO(collisionSounds, true);
        ReportDamage(skier);
    }

    protected override void OnJump()
    {
        base.OnJump();
        if (m_jumpsUntilDetach < 1)
            return;

        if (--m_jumpsUntilDetach == 0)
        {
            // The dismount waits for the warning to play out: a clip of 1.5 s leaves 1.5 s, in
            // which touching the ground restores the jumps and calls it off.
            m_detachTimer = WarningLength;
            Warn();
            foreach (var handler in s_mountDetach.Calling())
                handler(this);
        }
        else if (jumpFeedbackSounds.Length > 0)
        {
            // With 5 jumps, 3 left and 3 sounds, tiredness is 0.4 and the index (int)1.2 = 1. At
            // least one jump is left here, so tiredness stays below 1 and the index inside the
            // array.
            float tiredness = 1 - (float)m_jumpsUntilDetach / maxJumpsUntilDetach;
            VOSource?.PlayVO(jumpFeedbackSounds[(int)(tiredness * jumpFeedbackSounds.Length)], true);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        (m_detachTimer, m_jumpsUntilDetach, m_detachWarningSoundPlayed) = (detachDelay, maxJumpsUntilDetach, false);
    }

    protected override void OnPhysicsStep()
    {
        base.OnPhysicsStep();
        if (IsDisabling)
            return;

        if (maxReverseDetachSpeed >= 0 && Collider.velocity.X < -maxReverseDetachSpeed)
        {
            Dismount(null, true, false);
            // This player has been replaced, so the timer below must not dismount it again.
            return;
        }

        // A rest on the ground gives a tired mount its strength back.
        if (maxJumpsUntilDetach >= 0 && Collider.OnGround)
            (m_detachTimer, m_jumpsUntilDetach) = (0, maxJumpsUntilDetach);

        if (Countdown.Elapses(ref m_detachTimer, Time.PhysicsStep))
            Dismount(null, true, true);
        else if (detachWarningSound?.clip != null && !m_detachWarningSoundPlayed && VOSource != null
                 && m_detachTimer > 0 && m_detachTimer <= WarningLength)
            Warn();
    }

    void Warn()
    {
        VOSource?.PlayVO(detachWarningSound, true);
        // Keeps OnPhysicsStep from starting the clip again on each step of the warning window.
        m_detachWarningSoundPlayed = true;
    }

    void LeaveMountBehind()
    {
        SpawnHere(detachEffectPrefab);
        if (!destroyOnDetach)
            SpawnHere(mounteePrefab);
    }
}
