/*
 * Holds the state and default reactions that the forms of a player build on: the flame, the
 * invulnerability timer, and the ways in for hazards, freezing and snowballs. Freeze, Snowball and
 * Hit turn away a form that is disabling, then call a protected virtual in which a subclass can
 * change form. OnCreate wires up the collider and builds flame and history, OnEnable resets what a
 * pooled object would carry over, and OnPhysicsStep runs the timers down. A reaction may replace
 * this object midway, so code that follows one must look the player up again by slot.
 */
namespace Glennor.Game;

/// <summary>
/// What every form of a character on the slope shares. A player never changes form in place: the old object goes back
/// to the pool and the next form takes its slot in <see cref="PlayerManager"/>.
/// </summary>
public partial class Player : Component, IDespawned
{
    /// <summary>
    /// Each value is a bit of its own, so flags combine: HitHazard with SpeedOnly is 1 + 8 = 9. A
    /// further flag would need the next power of two, 16.
    /// </summary>
    [Flags]
    public enum DamageFlags
    {
        None = 0,
        HitHazard = 1,
        IgnoreInvulnerability = 2,
        Piledrive = 4,
        SpeedOnly = 8,
    }

    /// <summary>
    /// Must match the hazard's category exactly; any other spelling sends the hit to TakeDamage
    /// instead of Freeze.
    /// </summary>
    const string FreezingCloud = "freezing_cloud";

    public float initialInvulnerabilityTime = 1;
    public bool alwaysInvulnerable;
    public string[] hazardImmunities = [];
    public bool immuneToAvalanche;
    public FlamePowerup? flamePowerupPrefab;
    public Sound[] igniteSounds = [];
    public float igniteSoundChance = 0.25f;
    /// <summary>
    /// Counts only for a form without a FlamePowerup; where there is one, IgnitionLevel reports the
    /// flame's own level.
    /// </summary>
    public FlamePowerup.Level ignitionLevelOverride;
    public bool useCameraOffsetOverride;
    public Vector3 cameraOffsetOverride;
    public GameNameFollow? GameName;
    public HumanInfo? PlayerData;
    public PlayerManager.PlayerType playerType;

    /// <summary>
    /// OnCreate hooks the collision handlers to this collider, not to the virtual Collider
    /// property, which a subclass may point elsewhere.
    /// </summary>
    CircleCollider m_collider = null!;

    /// <summary>The local human's current form, which input drives and the camera follows.</summary>
    public static Player? Instance { get; internal set; }

    public static List<Player> AllPlayers { get; } = [];

    // Room in the list for every form there is, as for the skiers.
    static int s_made;

    public FlamePowerup? FlamePowerup { get; private set; }
    /// <summary>
    /// Refilled by OnEnable, run down to 0 by OnPhysicsStep, and cut short by Ignite.
    /// </summary>
    public float InvulnerabilityTimer { get; set; }

    /// <summary>True once this form has been replaced or removed: its handlers may still be on the call stack.</summary>
    public bool IsDisabling { get; private set; }

    public bool UseCameraOffsetOverride => useCameraOffsetOverride;
    public Vector3 CameraOffsetOverride => cameraOffsetOverride;

    public virtual string Category => "none";
    public virtual CircleCollider Collider => m_collider;
    /// <summary>
    /// Followers are kept nearest first, so the last entry is the tail of the team: with three of
    /// them, index 2.
    /// </summary>
    public virtual Vector3 LookAtPos => Followers.Count > 0 ? Followers[^1].Owner.Position : Owner.Position;
    public virtual VOSource? VOSource => null;
    public virtual bool IsGliding => false;
    public virtual bool IsInvulnerable => alwaysInvulnerable || InvulnerabilityTimer > 0 || FlamePowerup is { IsIgnited: true };
    public virtual FlamePowerup.Level IgnitionLevel => FlamePowerup?.IgnitionLevel ?? ignitionLevelOverride;

    /// <summary>The one control: 1 while the screen is held, 0 when it is released.</summary>
    public virtual float LiftInput
    {
        get => 0;
        set { }
    }

    /// <summary>
    /// Reads the playerType stored on the object, not the slot table, so a form that has just been
    /// replaced can still answer true. HoldsHumanSlot asks the table.
    /// </summary>
    public bool IsHuman => PlayerManager.IsHumanPlayer(this);

    public virtual bool CanIgniteToLevel(FlamePowerup.Level level) => FlamePowerup?.CanIgniteToLevel(level) ?? false;

    public virtual void PreIgnite(float ratio) => FlamePowerup?.PreIgnite(ratio);

    public virtual void Douse() => FlamePowerup?.Douse();

    public bool Ignite() => Ignite(FlamePowerup.Level.Yellow);

    /// <summary>
    /// Answers false, and changes nothing else here, when there is no flame or the flame refuses
    /// the level.
    /// </summary>
    public virtual bool Ignite(FlamePowerup.Level minIgnitionLevel)
    {
        if (FlamePowerup == null || !FlamePowerup.Ignite(minIgnitionLevel))
            return false;

        // Has to come before the timer is cleared below: a player still under timed
        // invulnerability lights up without a voice line.
        if (InvulnerabilityTimer <= 0 && VOSource != null && igniteSounds.Length > 0 && Rng.Cosmetic.Value <= igniteSoundChance)
            PlayIgnitionVoice(VOSource);

        // From here on the flame itself protects the player.
        InvulnerabilityTimer = 0;
        if (IsHuman)
            OnPlayerIgnite?.Invoke(this, FlamePowerup.IgnitionLevel);
        return true;
    }

    public virtual void TakeDamage(float speedImpact, DamageFlags damageFlags) { }

    public void Freeze()
    {
        if (!IsDisabling)
            OnFreeze();
    }

    public bool Snowball(SnowballTrigger snowballTrigger) => !IsDisabling && OnSnowball(snowballTrigger);

    public bool IsImmuneToHazard(Hazard hazard) => Array.IndexOf(hazardImmunities, hazard.category) >= 0;

    /// <summary>
    /// Runs the reaction first and tells listeners and the hazard afterwards, so they are given the
    /// form that came out of it.
    /// </summary>
    public void Hit(Hazard hazard)
    {
        // In an online run only the local human's hits are worked out here.
        if (IsDisabling || (IsOnline && !IsHuman))
            return;

        // Read before OnHit, since a change of form takes the slot away from this object. If the
        // human freezes, Human_1 then leads to the frozen form.
        var slot = PlayerManager.GetPlayerType(this);
        if (!OnHit(hazard))
            return;

        var survivor = PlayerManager.GetPlayer(slot);
        if (survivor is { IsHuman: true })
        {
            foreach (var handler in s_hitHazard.Calling())
                handler(this, survivor, hazard);
        }

        // The slot can be empty by now, or there may never have been one; the hazard is then given
        // this old form.
        hazard.OnHitByPlayer(survivor ?? this);
    }

    internal static bool IsOnline => SkiGameManager.Instance is { isOnline: true };

    protected virtual bool OnFreeze() => false;

    protected virtual bool OnSnowball(SnowballTrigger snowballTrigger) => false;

    /// <summary>
    /// True means that the hit counts. Immunity also answers true, so the hazard and the listeners
    /// still hear of a hit that did no harm.
    /// </summary>
    protected virtual bool OnHit(Hazard hazard)
    {
        if (IsImmuneToHazard(hazard))
            return true;

        if (hazard.category == FreezingCloud)
            Freeze();
        else
            TakeDamage(hazard.speedImpact, DamageFlags.HitHazard);
        return true;
    }

    /// <summary>
    /// Answers false only when a line has been broken, and true for every other contact.
    /// </summary>
    protected virtual bool OnPreCollision(GeometryUtils.ContactInfo contact)
    {
        var line = contact.collider;
        // The normal speed is negative on the way in. With a maxSpeed of 5, a contact at -8 breaks
        // the line (5 is less than 8), while one at -3 does not. A player on the ground never
        // breaks it.
        if (IsDisabling || line == null || Collider.OnGround || line.maxSpeed >= -contact.normalSpeed)
            return true;

        line.BreakLine(contact, Collider);
        // Raised before Hit, which may replace this form.
        if (IsHuman)
            OnPlayerBreakLine?.Invoke(this, contact);
        if (line.GetComponent<Hazard>() is { } hazard)
            Hit(hazard);
        return false;
    }

    /// <summary>
    /// A form that has already been replaced stays silent, even if its collider is still working
    /// through contacts.
    /// </summary>
    protected virtual void OnCollision(GeometryUtils.ContactInfo contact)
    {
        if (!IsDisabling && IsHuman)
            OnPlayerContact?.Invoke(this, contact);
    }

    /// <summary>
    /// The last contact must have had no collider, so a player standing on an object that has one
    /// is spared.
    /// </summary>
    protected virtual bool CanDieByAvalanche() =>
        !immuneToAvalanche && Collider.OnGround && Collider.LastContactInfo.collider == null && HoldsHumanSlot;

    protected bool HoldsHumanSlot => PlayerManager.GetPlayer(PlayerManager.PlayerType.Human_1) == this;

    protected override void OnCreate()
    {
        IsDisabling = false;
        m_collider = Owner.Require<CircleCollider>();
        m_collider.OnPreCollision += OnPreCollision;
        m_collider.OnCollision += OnCollision;

        FlamePowerup = TransformUtils.Instantiate(flamePowerupPrefab, Owner);
        FlamePowerup?.Collider = m_collider;
        m_history = new PositionHistory(maxFollowDistance, minFollowPositionHistorySeparation);
        // Grows the list's room as forms are made, so that OnEnable can add to it in play without
        // a reallocation.
        AllPlayers.EnsureCapacity(++s_made);
    }

    /// <summary>
    /// A pooled object returns with the values of its last use. State that belongs to a single use
    /// must be reset here, not in OnCreate.
    /// </summary>
    protected override void OnEnable()
    {
        AllPlayers.Add(this);
        IsDisabling = false;
        InvulnerabilityTimer = initialInvulnerabilityTime;
        m_mounting = false;
        m_attachTimer = 0;
        m_history.Clear();
    }

    /// <summary>
    /// The pool's message. What is still carried goes back too, so a plain removal leaves nothing on the slope.
    /// </summary>
    protected virtual void OnDespawn() => Lists<Attachment>.GiveBack(PopAttachments());

    /// <summary>
    /// Passes the pool's call on to the protected virtual, which subclasses can extend.
    /// </summary>
    void IDespawned.OnDespawn() => OnDespawn();

    protected override void OnDisable()
    {
        AllPlayers.Remove(this);
        // Set before DetachAll, so whatever that sets off already finds this form disabling.
        IsDisabling = true;
        DetachAll();
    }

    protected override void OnDestroy()
    {
        s_made--;
        PlayerManager.Forget(this);
    }

    protected override void OnPhysicsStep()
    {
        // Clamped so that a last partial step ends at 0: 0.01 left less a step of 0.02 would
        // otherwise give -0.01.
        InvulnerabilityTimer = Math.Max(InvulnerabilityTimer - Time.PhysicsStep, 0);
        m_attachTimer = Math.Max(m_attachTimer - Time.PhysicsStep, 0);

        if (CanDieByAvalanche() && Avalanche.Instance != null && Avalanche.Instance.Contains(Owner.Position))
            SkiGameManager.Instance?.OnPlayerHitByAvalanche(this);
    }

    /// <summary>
    /// Searches the attach nodes from last to first and lets the first passenger with an ignite
    /// sound speak. Only if none has one does the player use a random line of its own, so
    /// igniteSounds must not be empty; Ignite checks that.
    /// </summary>
    void PlayIgnitionVoice(VOSource voice)
    {
        for (int i = attachNodes.Length - 1; i >= 0; i--)
        {
            if (attachNodes[i].Attachment?.igniteSound is { } passengerVoice)
            {
                voice.PlayVO(passengerVoice);
                return;
            }
        }

        voice.PlayRandomVO(igniteSounds);
    }
}
