/*
 * Runs through a fall in stages held by timers: a kick downhill at the first touch of ground, a
 * tumble, a slide on the belly, and getting up. GetUp only starts the last stage; FinishGettingUp
 * replaces this form with a skier when that timer ends, or at once on ignition. Taps shorten the
 * wait through the lift input, while the tumble and slide advance only on the ground. Animations
 * go straight to the sprite, because PlayAnimation is silenced here.
 */
namespace Glennor.Game;

/// <summary>The skier after a fall: tumbles, slides on the belly, and gets up sooner when tapped.</summary>
public class PlayerSkierBellyslide : PlayerSkier
{
    public delegate void OnPlayerGetUpDelegate(PlayerSkierBellyslide previousPlayer, Player player);

    public PlayerSkier skierPrefab = null!;
    public float initialTangentKickSpeed = 20;
    public float initialKickTimeout = 0.25f;
    public float minTumbleTime = 1;
    public float minTumbleSpeed = 10;
    public float detachDelay = -1;
    public float minSpeedForDetach = -1;
    public float detachKickForwardSpeed = 20;
    public float detachKickUpSpeed = 10;
    public float detachDecayPerTap = 0.1f;
    public float delayBetweenTaps = 0.2f;
    public float getUpDuration = 1;
    public Sound? getUpSound;

    TapCounter m_taps;
    float m_initialKickTimer;
    float m_tumbleTimer;
    float m_detachTimer;
    float m_getUpTimer;

    public static event OnPlayerGetUpDelegate? OnPlayerGetUp;

    public bool IsTumbling => m_tumbleTimer > 0;

    public override string Category => "bellyslide";

    public override float LiftInput
    {
        set
        {
            base.LiftInput = value;
            // Once getting up has begun, further taps are ignored, or each would start the stage
            // over again.
            if (m_getUpTimer > 0 || !m_taps.Counts(value, delayBetweenTaps))
                return;

            m_detachTimer -= detachDecayPerTap;
            if (m_detachTimer <= 0)
            {
                GetUp();
            }
            else if (!IsTumbling)
            {
                sprite?.PlayAnimation("tap", true);
                sprite?.QueueAnimation("bellyslide");
            }
        }
    }

    public void GetUp()
    {
        sprite?.PlayAnimation("getup");
        m_getUpTimer = getUpDuration;

        // Not from this object, which is gone before the sound is over.
        if (IsHuman)
            SoundManager.Instance?.PlaySound(getUpSound);
    }

    public void FinishGettingUp()
    {
        if (IsDisabling)
            return;

        // Read before SpringUp replaces this form; both belong to the old one and are passed to
        // the new skier below.
        var (lookAt, flame) = (LookAtPos, IgnitionLevel);
        var skier = SpringUp(skierPrefab, new Vector2(detachKickForwardSpeed, detachKickUpSpeed), Collider.velocity);
        skier.Inherit(skier.Collider.velocity, flame);
        if (skier.IsHuman)
            OnPlayerGetUp?.Invoke(this, skier);
        skier.SteadyCamera(lookAt);
    }

    public override bool Ignite(FlamePowerup.Level minIgnitionLevel)
    {
        // The flame is raised first, so that FinishGettingUp reads the new level and hands it to
        // the skier.
        base.Ignite(minIgnitionLevel);
        FinishGettingUp();
        return true;
    }

    public override bool CanMount(PlayerInteractionTrigger trigger, bool forceInstantRemount) =>
        !IsDisabling && trigger.mountConfig.instantMount;

    /// <summary>
    /// Swallows the idle, glide, tuck and jump requests of the base class, which would break into
    /// the fall. Answering true also keeps OnJump from trying its substitute.
    /// </summary>
    public override bool PlayAnimation(string animation, bool forceReset = false) => true;

    /// <summary>
    /// A fallen skier loses no further speed and reports no damage when no other handler takes the
    /// hit.
    /// </summary>
    protected override void OnTakeDamage(float speedImpact) { }

    protected override void OnEnable()
    {
        base.OnEnable();
        m_taps = default;
        (m_initialKickTimer, m_tumbleTimer, m_detachTimer, m_getUpTimer) = (initialKickTimeout, minTumbleTime, detachDelay, 0);
    }

    protected override void OnPhysicsStep()
    {
        // Whatever layer the figure was drawn on before the fall, it lies in the world now.
        Owner.Find("SkierSprite")?.Layer = 0;
        base.OnPhysicsStep();
        if (IsDisabling)
            return;

        GiveFirstKick();
        m_taps.Step();
        if (m_getUpTimer > 0)
        {
            if (Countdown.Elapses(ref m_getUpTimer, Time.PhysicsStep))
                FinishGettingUp();
        }
        else if (Collider.OnGround)
        {
            Slide(Collider.velocity.Length());
        }
    }

    void GiveFirstKick()
    {
        // The kick needs the slope's normal, so it waits for ground; if none is met before the
        // timer runs out, there is no kick. Setting the timer to 0 makes it happen once.
        if (m_initialKickTimer > 0 && Collider.OnGround)
        {
            Collider.velocity += Planar.Downhill(Collider.GroundContactInfo.normal) * initialTangentKickSpeed;
            m_initialKickTimer = 0;
        }

        Countdown.Elapses(ref m_initialKickTimer, Time.PhysicsStep);
    }

    void Slide(float speed)
    {
        if (IsTumbling && (Countdown.Elapses(ref m_tumbleTimer, Time.PhysicsStep) || speed < minTumbleSpeed))
        {
            // Low speed can end the tumble with time still left, and IsTumbling reads this timer.
            m_tumbleTimer = 0;
            sprite?.QueueAnimation("bellyslide");
        }

        // A positive delay counts down, otherwise low speed decides. With both defaults at -1 no
        // speed is low enough, so sliding alone does not end the fall, but the first counted tap
        // does.
        if (m_detachTimer > 0 ? Countdown.Elapses(ref m_detachTimer, Time.PhysicsStep) : speed <= minSpeedForDetach)
            GetUp();
    }
}
