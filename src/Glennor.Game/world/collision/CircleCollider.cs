using static Glennor.Game.GeometryUtils;

namespace Glennor.Game;

/// <summary>
/// The game's physics body: a circle that falls, slides and bounces over the lines and snow of one terrain layer.
/// </summary>
public class CircleCollider : Component
{
    /// <summary>Sees a contact before its response; false skips the response and ends the step's contacts.</summary>
    public delegate bool OnPreCollisionDelegate(ContactInfo contactInfo);

    public delegate void OnCollisionDelegate(ContactInfo contactInfo);

    const float RemoteCatchUpTime = 0.05f;

    public TerrainLayer terrainLayer;
    public float radius = 0.5f;
    public Vector3 velocity;
    public float gravity = -10;
    public float maxSpeed = 300;
    public float bounce;

    /// <summary>The share of an impact that is turned into speed along the surface.</summary>
    public float reflect;
    public float suction;

    /// <summary>The fraction of the velocity lost in each physics step.</summary>
    public float drag;
    public float groundContactTimeThreshold = 0.1f;
    public int maxCollisionSteps = 2;

    Vector3 m_initialVelocity;

    // Of the radius at creation; a later change of the radius leaves it be.
    float m_sqrRadius;
    float m_lastGroundContactTime = float.MinValue;
    float m_lastCeilingContactTime = float.MinValue;
    ContactInfo m_lastGroundContactInfo = ContactInfo.Invalid;
    ContactInfo m_lastCeilingContactInfo = ContactInfo.Invalid;
    bool m_jumped;
    Vector3 m_lastPosition;
    Vector3 m_secondLastPosition;
    float m_lastFixedUpdateTime;
    HumanInfo? m_followedRecord;

    public event OnPreCollisionDelegate? OnPreCollision;
    public event OnCollisionDelegate? OnCollision;

    public float SqrRadius => m_sqrRadius;
    public bool OnGround => !m_jumped && Time.Now - m_lastGroundContactTime <= groundContactTimeThreshold;
    public bool OnCeiling => Time.Now - m_lastCeilingContactTime <= groundContactTimeThreshold;
    public ContactInfo GroundContactInfo => m_lastGroundContactInfo;

    public ContactInfo LastContactInfo =>
        m_lastGroundContactTime >= m_lastCeilingContactTime ? m_lastGroundContactInfo : m_lastCeilingContactInfo;

    /// <summary>Where the last physics step left the body; between steps its object is drawn a little behind this.</summary>
    public Vector3 PhysicsPosition => m_lastPosition;

    public void ApplyJumpImpulse(Vector3 impulse)
    {
        velocity += impulse;
        m_lastGroundContactTime = Time.Now - groundContactTimeThreshold;

        // The time alone cannot say "just lapsed": a float that small is lost in the subtraction.
        m_jumped = true;
    }

    public void Teleport(Vector3 position)
    {
        m_lastPosition = position;
        Owner.Position = position;
    }

    /// <summary>One step out of turn, for a body that takes over from another in the middle of a step.</summary>
    public void Step() => OnPhysicsStep();

    protected override void OnCreate()
    {
        m_initialVelocity = velocity;
        m_sqrRadius = radius * radius;
        Owner.GetOrAdd<StepBlender>().body = this;
    }

    protected override void OnEnable()
    {
        velocity = m_initialVelocity;
        m_lastGroundContactTime = m_lastCeilingContactTime = float.MinValue;
        m_lastGroundContactInfo.Invalidate();
        m_lastCeilingContactInfo.Invalidate();
        m_lastPosition = m_secondLastPosition = Owner.Position;
        m_lastFixedUpdateTime = Time.Now;
    }

    protected override void OnPhysicsStep()
    {
        float step = Time.PhysicsStep;
        Owner.Position = m_lastPosition;

        velocity.Y += gravity * step;
        if (OnGround && suction > 0)
            velocity -= suction * step * m_lastGroundContactInfo.normal;
        if (drag > 0)
            velocity -= drag * velocity;

        if (velocity != Vector3.Zero)
            Move(step);

        m_secondLastPosition = m_lastPosition;
        m_lastPosition = Owner.Position;
        m_lastFixedUpdateTime = Time.Now;
    }

    internal void PlaceBetweenSteps()
    {
        float blend = Math.Clamp((Time.Now - m_lastFixedUpdateTime) / Time.PhysicsStep, 0, 1);
        Owner.Position = Vector3.Lerp(m_secondLastPosition, m_lastPosition, blend);
    }

    void Move(float step)
    {
        float remaining = ResolveContacts(step);
        if (TryGetRemotePosition(out var target))
            Owner.Position = Vector3.Lerp(Owner.Position, target, MathF.Min(step / RemoteCatchUpTime, 1));
        else
            Owner.Position += velocity * remaining;

        float speed = velocity.Length();
        if (speed > maxSpeed)
            velocity *= maxSpeed / speed;
        if (!OnGround)
            m_lastGroundContactInfo.Invalidate();
    }

    /// <returns>The part of the step that is left after the last contact.</returns>
    float ResolveContacts(float remaining)
    {
        var terrain = Terrain.GetTerrainForLayer(terrainLayer);
        if (terrain == null)
            return remaining;

        float speed = velocity.Length();
        for (int i = 0; i < maxCollisionSteps; i++)
        {
            var contact = ContactInfo.Invalid;
            if (!terrain.TestCircleCollision(Owner.Position, radius, velocity, remaining, Owner.Layer, ref contact))
                break;

            remaining -= contact.distance / speed;
            Owner.Position = contact.position;
            contact.normalSpeed = Vector3.Dot(velocity, contact.normal);
            contact.angle = float.RadiansToDegrees(MathF.Acos(Math.Clamp(contact.normalSpeed / speed, -1, 1)));
            if (OnPreCollision?.Invoke(contact) == false)
                break;

            Respond(contact);
            OnCollision?.Invoke(contact);
        }

        return remaining;
    }

    void Respond(in ContactInfo contact)
    {
        float totalBounce = bounce + (contact.collider?.bounce ?? 0);
        float totalReflect = reflect + (contact.collider?.reflect ?? 0);
        velocity -= (totalBounce + 1) * contact.normalSpeed * contact.normal;
        if (totalReflect > 0)
        {
            var tangent = Vector3.Cross(contact.normal, Vector3.UnitZ).Normalised();
            float sliding = Vector3.Dot(tangent, velocity) >= 0 ? 1 : -1;
            velocity -= totalReflect * contact.normalSpeed * sliding * tangent;
        }

        if (contact.normal.Y > 0)
        {
            m_lastGroundContactTime = Time.Now;
            m_lastGroundContactInfo = contact;
            m_jumped = false;
        }
        else
        {
            m_lastCeilingContactTime = Time.Now;
            m_lastCeilingContactInfo = contact;
        }
    }

    /// <summary>
    /// A room's other racers are wherever their devices say. A quick match's rivals have no account, and ski here.
    /// </summary>
    bool TryGetRemotePosition(out Vector3 position)
    {
        position = default;
        if (SkiGameManager.Instance is not { isOnline: true }
            || GetComponent<PlayerSkier>() is not { playerType: not PlayerManager.PlayerType.Human_1, PlayerData: { } record }
            || record.id == "")
            return false;

        // Following a racer is normal play: say so once per racer, not every step.
        if (!ReferenceEquals(m_followedRecord, record))
        {
            m_followedRecord = record;
            Log.Info("Sync" + record.name);
        }

        position = new Vector3((float)record.x, (float)record.y, (float)record.z);
        return true;
    }
}
