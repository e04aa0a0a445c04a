/*
 * Moves and spins a rolling ball one physics step at a time. Setting LiftInput only records a
 * jump; the next OnPhysicsStep launches it, then rolls the ball if the collider is on the ground
 * or tumbles it if not, and last turns the picture by the resulting RotationSpeed. Velocity lives
 * in the collider, while spin is kept here and drawn on rotationNode alone. Tumble adds to
 * m_airTimer, and Roll reads it to notice a landing before clearing it.
 */
namespace Glennor.Game;

/// <summary>
/// How a ball moves: it rolls downhill, grows on the ground, hops on a press, and may brake its spin in the air.
/// </summary>
public class Snowball : Component
{
    const float UprightTolerance = 45;

    public SceneObject rotationNode = null!;
    public SceneObject? scaleNode;
    public float growRate = 0.5f;
    public float minRadius = 1;
    public float maxRadius = 2;
    public float colliderBaseRadius;

    /// <summary>The speed limit that the ball rolls at.</summary>
    public float minSpeed = 40;
    public float maxSpeed = 50;
    public float minJumpImpulse = 10;
    public float maxJumpImpulse = 20;
    public float groundAcceleration = 10;
    public float groundSuction;
    public float groundRotationFriction = 5;
    public float airRotationDrag = 0.25f;
    public float airBrakeRotationDeceleration;
    public float minRotationSpeed = 90;
    public float maxRotationSpeed = 10000;
    public FXSurfaceEffect[] surfaceEffectPrefabs = [];
    public SurfaceType defaultSurfaceType;
    public float maxTimeOffGroundForEffects = 0.15f;

    SurfaceEffects m_surfaceEffects = null!;
    Vector3 m_initialScale;
    float m_radius;
    float m_liftInput;
    bool m_jumpRequested;
    float m_airTimer;
    float m_angle;

    public CircleCollider Collider { get; private set; } = null!;

    /// <summary>Degrees a second, clockwise.</summary>
    public float RotationSpeed { get; private set; }

    public float LiftInput
    {
        get => m_liftInput;
        set
        {
            // Only a change from zero to a positive value on the ground asks for a jump, so
            // holding the input through a landing does not hop again. The request is kept with |=
            // so that a press released before the next physics step still counts.
            m_jumpRequested |= value > 0 && m_liftInput == 0 && Collider.OnGround;
            m_liftInput = value;
        }
    }

    public void Grow(float growAmount)
    {
        float before = m_radius;
        SetRadius(Math.Min(m_radius + growAmount, maxRadius));
        // The centre moves out by the radius gained, which keeps the ball's edge at the ground
        // instead of sinking into it. At maxRadius the gain is zero and nothing moves.
        if (Collider.OnGround)
            Owner.Position += Collider.GroundContactInfo.normal * (m_radius - before);
    }

    public void SetSurfaceType(SurfaceType type) => m_surfaceEffects.Select(type);

    protected virtual void OnCollision(GeometryUtils.ContactInfo contact) => m_surfaceEffects.Touch(contact.collider);

    protected override void OnCreate()
    {
        Collider = Owner.Require<CircleCollider>();
        m_initialScale = scaleNode?.LocalScale ?? Vector3.One;
        m_surfaceEffects = new SurfaceEffects(surfaceEffectPrefabs, Collider);
    }

    protected override void OnStart() => Collider.OnCollision += OnCollision;

    protected override void OnEnable()
    {
        (m_airTimer, m_liftInput, m_jumpRequested) = (0, 0, false);
        // Must precede RollingSpin below, which divides by the collider's radius.
        SetRadius(minRadius);

        // Only the picture spins, so that effects and seats stay upright.
        m_angle = Owner.AngleZ;
        Owner.Rotation = Quaternion.Identity;
        rotationNode.Rotation = Rotations.AboutZ(m_angle);

        Collider.maxSpeed = minSpeed;
        RotationSpeed = Math.Max(RollingSpin(Collider.velocity.Length()), minRotationSpeed);
        m_surfaceEffects.Reset(defaultSurfaceType);
    }

    protected override void OnPhysicsStep()
    {
        // Read before Jump clears the request, so suction is off in the launching step even if the
        // input is already back at zero.
        Collider.suction = m_liftInput > 0 || m_jumpRequested ? 0 : groundSuction;
        if (m_jumpRequested)
            Jump();

        if (Collider.OnGround)
            Roll(Collider.GroundContactInfo);
        else
            Tumble();

        // Clockwise spin lowers the angle. The remainder keeps it within 180 degrees of upright
        // either way: -190 becomes 170.
        m_angle = MathF.IEEERemainder(m_angle - RotationSpeed * Time.PhysicsStep, 360);
        rotationNode.Rotation = Rotations.AboutZ(m_angle);
    }

    protected override void OnFrame()
    {
        // Drawn a step behind, like the ball's position, so that the spin is smooth between steps.
        float lag = (1 - Time.PhysicsBlend) * Time.PhysicsStep;
        rotationNode.Rotation = Rotations.AboutZ(m_angle + RotationSpeed * lag);
        m_surfaceEffects.Show(m_airTimer, maxTimeOffGroundForEffects);
    }

    void Jump()
    {
        // Moving left counts as zero. With the default impulses, half the speed limit to the right
        // gives 15.
        float ratio = Maths.Clamp01(Vector3.Dot(Owner.Right, Collider.velocity) / Collider.maxSpeed);
        Collider.ApplyJumpImpulse(Vector3.UnitY * float.Lerp(minJumpImpulse, maxJumpImpulse, ratio));
        m_jumpRequested = false;
        m_surfaceEffects.Current?.Jump();
    }

    void Roll(GeometryUtils.ContactInfo ground)
    {
        if (m_airTimer > 0)
            m_surfaceEffects.Current?.Land(-ground.normalSpeed);

        var downhill = Planar.Downhill(ground.normal);
        float along = Vector3.Dot(downhill, Collider.velocity);
        // Adds no more than is missing to the limit, and leaves a ball that is already faster
        // alone. At 39.9 of 40, a step worth 0.2 adds only 0.1.
        if (along < Collider.maxSpeed)
            Collider.velocity += downhill * Math.Min(groundAcceleration * Time.PhysicsStep, Collider.maxSpeed - along);

        EaseSpin(RollingSpin(along), groundRotationFriction);
        Grow(growRate * Time.PhysicsStep);
        m_airTimer = 0;
    }

    void Tumble()
    {
        // The brake stops the ball altogether only near upright; elsewhere it keeps turning towards its feet.
        bool braking = m_liftInput > 0 && airBrakeRotationDeceleration > 0;
        if (braking && (Math.Abs(MathF.IEEERemainder(m_angle, 360)) < UprightTolerance || RotationSpeed >= minRotationSpeed))
            RotationSpeed -= airBrakeRotationDeceleration * Time.PhysicsStep;
        else
            EaseSpin(minRotationSpeed, airRotationDrag);
        m_airTimer += Time.PhysicsStep;
    }

    /// <summary>
    /// Rolling without slipping: a speed of 40 on a radius of 2 is 20 radians, or about 1146
    /// degrees, a second.
    /// </summary>
    float RollingSpin(float speed) => Math.Min(float.RadiansToDegrees(speed / Collider.radius), maxRotationSpeed);

    /// <summary>
    /// Closes a share of the gap in each step; capping the share at 1 stops a high rate from
    /// overshooting the target.
    /// </summary>
    void EaseSpin(float target, float rate) =>
        RotationSpeed = float.Lerp(RotationSpeed, target, Math.Min(rate * Time.PhysicsStep, 1));

    void SetRadius(float radius)
    {
        m_radius = radius;
        Collider.radius = colliderBaseRadius + radius;
        scaleNode?.LocalScale = m_initialScale * radius;
    }
}
