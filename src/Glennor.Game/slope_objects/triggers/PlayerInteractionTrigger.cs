namespace Glennor.Game;

/// <summary>
/// An animal, vehicle or thing that the player mounts, carries, follows, knocks over or passes: the first that applies.
/// </summary>
public sealed class PlayerInteractionTrigger : PlayerTrigger
{
    public string category = "unknown";
    public MountConfig mountConfig = new();
    public FollowConfig followConfig = new();
    public AttachConfig attachConfig = new();
    public TumbleConfig tumbleConfig = new();
    public PassConfig passConfig = new();

    /// <summary>Once used it is only switched off, as suits a part of a larger object.</summary>
    public bool disableOnTrigger;

    /// <summary>The larger object that is wrecked when this is used.</summary>
    public AvalancheDestroyable? destroyableOwner;

    CircleCollider? m_collider;
    float m_startTime;

    /// <summary>The trigger that was knocked over, and the player that did it.</summary>
    public static event Action<PlayerInteractionTrigger, Player>? OnTumble;

    public CircleCollider? Collider => m_collider;

    float Age => Time.Now - m_startTime;

    public bool IsMountable(Player current) => Enabled && Age >= mountConfig.initialDelay;

    public bool CausesTumble(Player player) =>
        Age >= tumbleConfig.initialDelay && tumbleConfig.categories.Contains(player.Category);

    /// <summary>Replaces the player by the mounted form, and answers that.</summary>
    public Player Mount(Player current, bool sendEvents)
    {
        var config = mountConfig;
        var position = (config.usePlayerPosition ? current.Owner : Owner).Position;
        var rotation = config.spawnDirectionOverride.LengthSquared() >= 1e-10f
            ? Rotations.RightAlong(config.spawnDirectionOverride)
            : (config.usePlayerRotation ? current.Owner : Owner).Rotation;
        var rider = current.Mount(config.prefab!, position, rotation, config.startIgnited, config.velocityOverride, Collider,
            config.usePlayerPosition, sendEvents);
        Disable();

        rider.VOSource?.PlayRandomVO(config.sounds, false);
        if (config.playerAttachment != null)
        {
            rider.TryAttach(config.playerAttachment, true);
            PlayerManager.ReplacePlayer(GetComponent<Player>(), config.playerAttachment);
        }

        if (Slope.Instance?.randomAttachments is { Length: > 0 } extras)
        {
            for (int i = 0; i < config.numInitialRandomAttachments; i++)
                rider.TryAttach(Rng.Pick(extras), sendEvents);
        }

        return rider;
    }

    public void Disable()
    {
        if (disableOnTrigger)
            Owner.SetActive(false);
        else if (destroyableOwner != null)
            destroyableOwner.Destroy();
        else
            Pool.Despawn(Owner);
    }

    protected override void OnStart() => m_collider = GetComponent<CircleCollider>();

    protected override void OnEnable()
    {
        base.OnEnable();
        m_startTime = Time.Now;
    }

    protected override void OnPlayerTrigger(Player player)
    {
        // Without a ride it is skipped before the player is marked as mounting, which would bar every later mount.
        if ((mountConfig.prefab != null && player.TryMount(this, true) != null) || !Enabled)
            return;

        if (TryAttach(player) || player.TryFollow(this, Owner) != null)
            Disable();
        else if (CausesTumble(player))
            Tumble(player);
        else if (Age >= passConfig.initialDelay)
            Pass();
    }

    bool TryAttach(Player player)
    {
        if (attachConfig.prefab is not { } attachment || player.TryAttach(attachment, true) == null)
            return false;

        if (attachment.isPlayer)
            PlayerManager.ReplacePlayer(GetComponent<Player>(), attachment);
        return true;
    }

    void Tumble(Player player)
    {
        var tumbler = Owner;
        if (tumbleConfig.prefab != null)
        {
            tumbler = Pool.Spawn(tumbleConfig.prefab, Owner.Position, Owner.Rotation);
            Pool.Despawn(Owner);
        }

        tumbler.GetComponent<CircleCollider>()?.velocity = tumbleConfig.kickVelocity;
        if (tumbleConfig.sound != null)
            tumbler.GetComponent<VOSource>()?.PlayOneShotVO(tumbleConfig.sound, true);
        SlopeObjectUtils.Spawn(tumbleConfig.effect, Owner);
        OnTumble?.Invoke(this, player);
    }

    void Pass()
    {
        SlopeObjectUtils.Spawn(passConfig.effect, Owner);
        if (passConfig.disableOnPass)
            Owner.SetActive(false);
    }
}
