namespace Glennor.Game;

/// <summary>How everything with wings moves: the lift input pitches it up, the throttle keeps it at cruising speed.</summary>
public class Flyer : Component
{
    public float defaultSpeed = 5;
    public float acceleration;
    public float minLateralDrag = 5;
    public float maxLateralDrag = 50;
    public float minGravityRotationSpeed = 30;
    public float maxGravityRotationSpeed = 90;
    public float minInputRotationSpeed = 90;
    public float maxInputRotationSpeed = 180;
    public float minWindRotationSpeed = 180;
    public float maxWindRotationSpeed = 360;
    public float maxWindSpeedForRotation = 50;
    public float groundRotationFilter = 5;
    public float groundRotationOffset = 5;
    public float groundAcceleration;
    public float groundSuction;
    public float groundDrag;

    float m_updraftSpeed;

    public CircleCollider Collider { get; private set; } = null!;
    public float LiftInput { get; set; }
    public float ThrottleInput { get; set; }

    /// <summary>The wind lasts one physics step; of several updrafts the strongest counts.</summary>
    public void SetUpdraftSpeed(float updraftSpeed) => m_updraftSpeed = Math.Max(m_updraftSpeed, updraftSpeed);

    protected override void OnCreate() => Collider = Owner.Require<CircleCollider>();

    protected override void OnStart() => Collider.OnCollision += OnCollision;

    /// <summary>What a flyer does as it touches something: nothing, unless a kind of flyer says otherwise.</summary>
    protected virtual void OnCollision(GeometryUtils.ContactInfo contactInfo)
    {
    }

    protected override void OnEnable() => (LiftInput, ThrottleInput, m_updraftSpeed) = (0, 1, 0);

    protected override void OnPhysicsStep()
    {
        Collider.suction = LiftInput <= 0 ? groundSuction : 0;
        Collider.drag = Collider.OnGround ? groundDrag : 0;
        if (Collider.OnGround)
            Taxi(Collider.GroundContactInfo.normal);
        else
            Fly(Collider.velocity - Vector3.UnitY * m_updraftSpeed);
        m_updraftSpeed = 0;
    }

    void Taxi(Vector3 normal)
    {
        Collider.velocity += Planar.Downhill(normal) * (groundAcceleration * ThrottleInput * Time.PhysicsStep);
        Owner.SettleOn(normal, groundRotationOffset, groundRotationFilter);
    }

    void Fly(Vector3 airVelocity)
    {
        float forward = Vector3.Dot(airVelocity, Owner.Right);
        float ratio = Maths.Clamp01(forward / Collider.maxSpeed);
        float pitchUp = LiftInput * float.Lerp(minInputRotationSpeed, maxInputRotationSpeed, ratio);
        float noseDrop = Owner.Right.X * float.Lerp(maxGravityRotationSpeed, minGravityRotationSpeed, ratio);
        Owner.RotateZ((WindRotationSpeed() + pitchUp - noseDrop) * Time.PhysicsStep);

        if (forward < defaultSpeed)
            Collider.velocity += Owner.Right * (acceleration * ThrottleInput * Time.PhysicsStep);

        // Never more than the sideways motion there is; a negative drag pushes it on instead of taking it away.
        float drag = float.Lerp(minLateralDrag, maxLateralDrag, ratio * ratio) * Time.PhysicsStep;
        float lateral = Vector3.Dot(airVelocity, Owner.Up);
        if (lateral <= 0)
            Collider.velocity += Owner.Up * Math.Min(drag, -lateral);
        else
            Collider.velocity -= Owner.Up * Math.Min(drag, lateral);
    }

    // Wind turns the heading towards the direction of motion, as it does a weather vane.
    float WindRotationSpeed()
    {
        if (m_updraftSpeed <= 0)
            return 0;

        float strength = Math.Min(m_updraftSpeed / maxWindSpeedForRotation, 1);
        float sineToMotion = Vector3.Dot(Collider.velocity.Normalised(), Owner.Up);
        return sineToMotion * float.Lerp(minWindRotationSpeed, maxWindRotationSpeed, strength);
    }
}
