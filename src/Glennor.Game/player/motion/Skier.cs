/*
 * Turns one lift input into the motion of the CircleCollider on the same object. Each physics step
 * sets the grip, runs StepOnGround or StepInAir, then drops any unused jump request and counts
 * down the starting speed limit. The two branches share their timers: time on the ground drives
 * the grip, while time in the air drives landing sounds and surface effects. Jump serves both
 * branches, and its events fire after the impulse has been applied.
 */
namespace Glennor.Game;

/// <summary>How everything on skis moves: steers the collider beside it from the one lift input.</summary>
public partial class Skier : Component
{
    /// <summary>
    /// Full grip comes back a quarter of a second after landing.
    /// </summary>
    const float GripRampRate = 4;
    const float OnlineMinInputRotationSpeed = 240;
    const float OnlineMaxInputRotationSpeed = 380;

    public bool usePlayerSkierModifiers;
    public float minJumpImpulse = 50;
    public float maxJumpImpulse = 100;
    public float jumpSnapRotation;
    public bool rotateTowardsVelocityWhenJumping;
    public bool rotateTowardsVelocityOnCollision;
    public bool applyJumpInLocalSpace;
    /// <summary>
    /// Holds only if the duration is above zero and a Player.Instance exists when the skier is
    /// enabled.
    /// </summary>
    public float initialSpeedLimit;
    public float initialSpeedLimitDuration;
    public float groundRotationFilter = 5;
    public float groundRotationOffset = 5;
    public float groundAcceleration;
    /// <summary>
    /// Zero turns the minimum off.
    /// </summary>
    public float minGroundSpeed;
    public float maxSpeedForGroundAcceleration = 100;
    public float groundSuction;
    public float groundDrag;
    public FXSurfaceEffect[] surfaceEffectPrefabs = [];
    public SurfaceType defaultSurfaceType;
    public float maxTimeOffGroundForEffects = 0.15f;
    public Sound[] jumpSounds = [];
    public bool forcePlayJumpSound;
    public Sound[] landSounds = [];
    public Sound[] badLandSounds = [];
    public float badLandSpeed = 20;

    VOSource? m_voSource;
    SurfaceEffects m_surfaceEffects = null!;
    /// <summary>
    /// The collider's own limit, saved in OnCreate before OnEnable can lower it, and put back when
    /// the starting limit ends.
    /// </summary>
    float m_maxSpeed;
    float m_liftInput;
    bool m_jumpRequested;
    float m_groundTimer;
    float m_speedLimitTimer;

    /// <summary>Every skier's jump, whoever steers it.</summary>
    public static event Action<Skier>? OnSkierJump;

    public event Action? OnJump;

    /// <summary>
    /// Holds enabled skiers only: OnEnable adds and OnDisable removes, so switching a skier on or
    /// off while looping over the list changes it.
    /// </summary>
    public static List<Skier> AllSkiers { get; } = [];

    // Every skier there is may be on the slope at once: the list has room for all, so that a skier switched on in play
    // does not grow it.
    static int s_made;

    public CircleCollider Collider { get; private set; } = null!;

    /// <summary>A new press asks for a jump in the next step only, so holding through a landing does not jump again.</summary>
    public float LiftInput
    {
        get => m_liftInput;
        set
        {
            // Or-ing keeps a press that is released again before the next physics step; a plain
            // assignment would lose it.
            m_jumpRequested |= value > 0 && m_liftInput == 0;
            m_liftInput = value;
        }
    }

    public void SetSurfaceType(SurfaceType type) => m_surfaceEffects.Select(type);

    protected virtual void OnCollision(GeometryUtils.ContactInfo contact)
    {
        m_surfaceEffects.Touch(contact.collider);
        // Lines the skis up with the velocity as it stands when the collision is reported.
        if (rotateTowardsVelocityOnCollision)
            Owner.Rotation = Rotations.RightAlong(Collider.velocity);
    }

    protected override void OnCreate()
    {
        Collider = Owner.Require<CircleCollider>();
        m_maxSpeed = Collider.maxSpeed;
        m_voSource = GetComponent<VOSource>();
        m_surfaceEffects = new SurfaceEffects(surfaceEffectPrefabs, Collider);
        AllSkiers.EnsureCapacity(++s_made);
    }

    protected override void OnDestroy() => s_made--;

    protected override void OnEnable()
    {
        IsGliding = m_jumpRequested = false;
        m_liftInput = m_groundTimer = m_airTimer = m_airLiftInputTimer = m_airJumpTimer = 0;

        // A limit left over from an earlier run is also undone here, as the unlimited case writes
        // m_maxSpeed back.
        bool limited = initialSpeedLimitDuration > 0 && Player.Instance != null;
        Collider.maxSpeed = limited ? initialSpeedLimit : m_maxSpeed;
        m_speedLimitTimer = limited ? initialSpeedLimitDuration : 0;

        m_surfaceEffects.Reset(defaultSurfaceType);
        AllSkiers.Add(this);
    }

    protected override void OnStart() => Collider.OnCollision += OnCollision;

    protected override void OnDisable() => AllSkiers.Remove(this);

    protected override void OnFrame() => m_surfaceEffects.Show(m_airTimer, maxTimeOffGroundForEffects);

    protected override void OnPhysicsStep()
    {
        if (Player.IsOnline)
            (minInputRotationSpeed, maxInputRotationSpeed) = (OnlineMinInputRotationSpeed, OnlineMaxInputRotationSpeed);

        // Comes before the ground step adds to m_groundTimer, so the first step after a landing
        // has no grip at all.
        UpdateGrip();
        float forwardSpeed = Vector3.Dot(Owner.Right, Collider.velocity);
        // Sliding backwards counts as 0, and so does a collider without a top speed, which avoids
        // dividing by zero.
        float speedRatio = Collider.maxSpeed > 0 ? Maths.Clamp01(forwardSpeed / Collider.maxSpeed) : 0;
        if (Collider.OnGround)
            StepOnGround(speedRatio);
        else
            StepInAir(forwardSpeed, speedRatio);

        // Cleared after either branch, so a press in mid-air that led to no jump is not saved up
        // for the landing.
        m_jumpRequested = false;
        if (Countdown.Elapses(ref m_speedLimitTimer, Time.PhysicsStep))
            Collider.maxSpeed = m_maxSpeed;
    }

    void UpdateGrip()
    {
        // Holding the input lets go of the slope for a skier that can jump, since suction would
        // pull against the take-off. With maxJumpImpulse at 0 the input leaves the grip alone.
        if (!Collider.OnGround || (maxJumpImpulse > 0 && m_liftInput > 0))
        {
            Collider.suction = 0;
            Collider.drag = airDrag;
            return;
        }

        // 0.1 s on the ground gives 0.4; from 0.25 s on it stays at 1.
        float grip = Math.Min(m_groundTimer * GripRampRate, 1);
        Collider.suction = groundSuction * grip * (usePlayerSkierModifiers ? PlayerSkier.skierGroundSuctionRatio : 1);
        Collider.drag = groundDrag * grip;
    }

    void StepOnGround(float speedRatio)
    {
        var ground = Collider.GroundContactInfo;
        // Points right along the surface, even where that climbs, so the acceleration below also
        // drives the skier uphill.
        var downhill = Planar.Downhill(ground.normal);
        float along = Vector3.Dot(downhill, Collider.velocity);
        if (minGroundSpeed > 0 && along < minGroundSpeed)
        {
            // Adds just what is missing: with a minimum of 10 and a speed of 4, the skier gains 6.
            Collider.velocity += downhill * (minGroundSpeed - along);
            along = minGroundSpeed;
        }

        if (along < maxSpeedForGroundAcceleration)
            Collider.velocity += downhill * (groundAcceleration * Time.PhysicsStep);
        // A surface facing downwards would turn the skier upside down, so it is left out.
        if (ground.normal.Y >= 0)
            Owner.SettleOn(ground.normal, groundRotationOffset, groundRotationFilter);
        // Time in the air is above zero only on the first step after a flight, so a landing sounds
        // once. This has to come before the timers are cleared below.
        if (m_airTimer > 0 && !ground.isOffScreen)
            SoundLanding(-ground.normalSpeed);

        IsGliding = false;
        m_airTimer = m_airLiftInputTimer = m_airJumpTimer = 0;
        if (m_jumpRequested)
            Jump(speedRatio);
        m_groundTimer += Time.PhysicsStep;
    }

    void SoundLanding(float impactSpeed)
    {
        m_surfaceEffects.Current?.Land(impactSpeed);
        // Hard landings fall back on the ordinary sounds when no bad ones are set.
        m_voSource?.PlayRandomVO(badLandSounds.Length > 0 && impactSpeed > badLandSpeed ? badLandSounds : landSounds);
    }

    void Jump(float speedRatio)
    {
        // The snap is skipped between maxInputRotation and 180 degrees, so a jump does not tip a
        // skier who already leans that far back.
        float snap = jumpSnapRotation > 0 && (Owner.AngleZ > 180 || Owner.AngleZ < maxInputRotation) ? jumpSnapRotation : 0;
        float speed = Collider.velocity.Length();
        // At a standstill there is no heading to take, so the skier only turns by the snap.
        if (rotateTowardsVelocityWhenJumping && speed > 0)
        {
            Owner.Rotation = Rotations.AboutZ(Planar.Heading(Collider.velocity) + snap);
            // Keeps the speed and bends the path by the snap: moving at 30 with a heading of 10
            // degrees and a snap of 15, the skier leaves at 30 along 25 degrees.
            Collider.velocity = Owner.Right * speed;
        }
        else
        {
            Owner.RotateZ(snap);
        }

        // Off screen the jump is silent but otherwise the same.
        if (!Collider.LastContactInfo.isOffScreen)
        {
            m_voSource?.PlayRandomVO(jumpSounds, forcePlayJumpSound);
            // Jumps in the air have no surface to throw up an effect from.
            if (Collider.OnGround)
                m_surfaceEffects.Current?.Jump();
        }

        // Read after the turn above, so a local jump pushes along the new up direction.
        var direction = applyJumpInLocalSpace ? Owner.Up : Vector3.UnitY;
        // By default a speed ratio of 0.4 gives an impulse of 70.
        Collider.ApplyJumpImpulse(direction * float.Lerp(minJumpImpulse, maxJumpImpulse, speedRatio));
        OnSkierJump?.Invoke(this);
        OnJump?.Invoke();
    }
}
