/*
 * Each physics step lets the base class act first, then handles the ground or the air and compares
 * with the last known state to report a takeoff or landing once. The current animation is part of
 * the logic: it decides whether a push is allowed and whether a tumble may be interrupted. Flips
 * are noticed in the air but may be completed by a contact, through CountFlip. Subclasses change
 * the behaviour by overriding PlayAnimation, OnJump and the damage handlers.
 */
namespace Glennor.Game;

/// <summary>
/// The player on skis, and the base of every form that slides: animates it and notices jumps, flips and landings.
/// </summary>
public partial class PlayerSkier : Player
{
    /// <summary>Set by the chosen skis, for skiers that use the player's modifiers.</summary>
    public static float skierLateralDragRatio = 1;
    public static float skierGroundSuctionRatio = 1;

    public AnimatedSprite? sprite;
    public FXAirEffect? airEffectPrefab;
    public float glideTrailTransitionDuration = 0.25f;
    public FXBackflipEffect? backflipEffectPrefab;
    public ParticleSystem? invulnerabilityGlowPrefab;
    public float invulnerabilityGlowFadeDuration = 0.5f;
    public float maxSpeedForPush = 20;
    public float pushSpeed;
    public float maxSpeedForAirPush = 20;
    public float airPushSpeed;

    VOSource? m_voSource;
    FXAirEffect? m_airEffect;
    FXBackflipEffect? m_backflipEffect;
    ParticleSystem? m_invulnerabilityGlow;
    bool m_wasOnGround;
    bool m_flippedInAir;
    float m_glideTrailTimer;

    public Skier Skier { get; private set; } = null!;

    public override string Category => "skier";
    public override VOSource? VOSource => m_voSource;
    public override bool IsGliding => Skier.IsGliding;

    public override float LiftInput
    {
        get => Skier.LiftInput;
        set => Skier.LiftInput = value;
    }

    string CurrentAnimation => sprite?.CurrentAnimation ?? "";

    /// <summary>Plays it on the skier and on all its company; true when any of them has it.</summary>
    public virtual bool PlayAnimation(string animation, bool forceReset = false)
    {
        // The results are joined with |=, which still makes every call; a short-circuiting ||
        // would leave the rest of the company still after the first success.
        bool played = Play(sprite, animation, forceReset);
        foreach (var follower in Followers)
            played |= Play(follower.sprite, animation, forceReset);
        foreach (var node in attachNodes)
            played |= Play(node.Attachment?.sprite, animation, forceReset);
        return played;
    }

    protected static bool Play(AnimatedSprite? target, string animation, bool forceReset) =>
        target != null && target.PlayAnimation(animation, forceReset);

    protected virtual void OnJump()
    {
        // Glide stands in only when neither the skier nor any of the company has a jump animation.
        if (!PlayAnimation("jump", forceReset: true))
            PlayAnimation("glide");
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Skier = Owner.Require<Skier>();
        Skier.OnJump += OnJump;
        FlamePowerup?.Skier = Skier;
        m_voSource = GetComponent<VOSource>();
        m_airEffect = TransformUtils.Instantiate(airEffectPrefab, Owner);
        m_backflipEffect = TransformUtils.Instantiate(backflipEffectPrefab, Owner);
        m_invulnerabilityGlow = TransformUtils.Instantiate(invulnerabilityGlowPrefab, Owner);
        m_invulnerabilityGlow?.emitting = false;
    }

    protected override void OnEnable()
    {
        // Counts as grounded from the start: a form that appears in the air reports a takeoff in
        // its first step, while one that appears on the ground reports no landing.
        base.OnEnable();
        (m_wasOnGround, m_flippedInAir, m_glideTrailTimer) = (true, false, 0);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        GameName?.Owner.SetActive(false);
    }

    protected override void OnPhysicsStep()
    {
        base.OnPhysicsStep();
        // The base step may already have replaced this form, and a form on its way out must not
        // push or report.
        if (!IsDisabling)
        {
            if (Collider.OnGround)
                StepOnGround();
            else
                StepInAir();

            UpdateEffects();
        }

        // Even as this form is replaced: the racer's record and name tag still follow it in this step.
        if (IsOnline && PlayerData != null)
            UpdateRacer(PlayerData);
    }

    void StepOnGround()
    {
        if (CurrentAnimation is "glide" or "tuck")
            PlayAnimation("idle");

        // Only speed along the skier's own right counts, so one sliding backwards is slow too.
        // Requiring the idle animation keeps a push from being repeated while the last one still
        // shows.
        bool slow = Vector3.Dot(Collider.velocity, Owner.Right) < maxSpeedForPush;
        if (pushSpeed > 0 && CurrentAnimation == "idle" && slow && Owner.Up.Y > 0)
            Push(pushSpeed);

        if (!m_wasOnGround)
        {
            (m_wasOnGround, m_flippedInAir) = (true, false);
            ReportLanding();
        }
    }

    void StepInAir()
    {
        // A tumble is left to play on; other animations give way to tuck while the player turns,
        // or to glide unless the lift input is full.
        if (CurrentAnimation != "tumble")
        {
            if (Skier.IsRotatingFromInput)
                PlayAnimation("tuck");
            else if (LiftInput < 1)
                PlayAnimation("glide");
        }

        // An empty name is what CurrentAnimation gives without a sprite, so a form that has none
        // can still push.
        if (airPushSpeed > 0 && Collider.velocity.Length() < maxSpeedForAirPush && (CurrentAnimation is "idle" or ""))
            Push(airPushSpeed);

        // A backward turn passes upside down before it comes round to the last quarter.
        if (Owner.AngleZ is > 180 and < 225)
            m_flippedInAir = true;
        else if (Owner.AngleZ >= 270)
            CountFlip();

        if (m_wasOnGround)
        {
            m_wasOnGround = false;
            ReportTakeoff();
        }
    }

    void Push(float speed)
    {
        PlayAnimation("push");
        Collider.velocity += Owner.Right * speed;
    }

    /// <summary>
    /// Called in the air and on contact. Clearing the flag first makes each flip count once: 200
    /// degrees sets it, 280 reports the flip, and further steps above 270 add nothing. A landing at
    /// 240 reports it through OnCollision, before StepOnGround clears the flag.
    /// </summary>
    void CountFlip()
    {
        if (!m_flippedInAir)
            return;

        m_flippedInAir = false;
        ReportBackflip();
    }

    void UpdateEffects()
    {
        // Runs up while gliding and down otherwise, within its limits, so the trail fades both
        // ways: after 0.1 of the default 0.25 seconds the ratio is 0.4.
        m_glideTrailTimer =
            Math.Clamp(m_glideTrailTimer + (IsGliding ? Time.PhysicsStep : -Time.PhysicsStep), 0, glideTrailTransitionDuration);
        m_airEffect?.SetGlidingRatio(m_glideTrailTimer / glideTrailTransitionDuration);
        m_backflipEffect?.SetBackflipRatio(Skier.AirInputRatio);
        // Goes out half a second before invulnerability ends by default, and stays out while the
        // skier is alight.
        m_invulnerabilityGlow?.emitting =
            InvulnerabilityTimer > invulnerabilityGlowFadeDuration && IgnitionLevel == FlamePowerup.Level.None;
    }

    // The tag is refreshed here, not when enabled: a pooled form learns whose it is only after that.
    void UpdateRacer(HumanInfo record)
    {
        if (IsHuman)
            record.Meters = (int)SkiGameManager.Instance!.CurrentDistance;

        // Made when first needed and kept for later uses of this object; OnDisable only hides it.
        GameName ??= TransformUtils.Instantiate(ResManager.LoadPrefab("GameName"), Owner)?.GetComponent<GameNameFollow>();
        GameName?.Show(record.name, Owner);
        GameName?.Mark(record);
    }
}
