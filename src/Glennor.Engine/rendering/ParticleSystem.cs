namespace Glennor.Engine;

/// <summary>A range that each use draws a value from; a plain number is a range of one value.</summary>
public readonly record struct Between(float Min, float Max)
{
    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Min, float Max) range) => new(range.Min, range.Max);

    public float Draw() => Min == Max ? Min : Rng.Cosmetic.Range(Min, Max);
}

/// <summary>Emits, moves and draws small flat pictures. It runs after the camera has moved, and never affects play.</summary>
[RunOrder(EffectsOrder)]
public sealed partial class ParticleSystem : Renderer
{
    internal const int EffectsOrder = 500;

    const int FirstRoom = 32;

    /// <summary>The emission switch. Particles already out live on when it is off.</summary>
    public bool emitting = true;

    /// <summary>Particles a second while emitting.</summary>
    public float rate;

    /// <summary>Particles for each unit that its object travels while emitting.</summary>
    public float ratePerDistance;

    /// <summary>Particles let out at once in the first frame after each enabling and each switching on.</summary>
    public int burst;

    /// <summary>Above 0, the steady emission ends this long after it began.</summary>
    public float duration;

    /// <summary>Marks a one-off effect, which is over when its last particle is gone. Whoever owns the effect acts on that.</summary>
    public bool selfStopping;

    /// <summary>Starts as if it had been emitting for a whole lifetime.</summary>
    public bool prewarm;

    public int maxParticles = 200;
    public Between lifetime = 1;
    public Between speed = 0;

    /// <summary>Degrees from the object's right axis, counter-clockwise.</summary>
    public Between direction = (0, 360);

    /// <summary>The size of the box around the object in which particles appear.</summary>
    public Vector3 area;

    /// <summary>The share of the object's own velocity that new particles take along.</summary>
    public float inheritVelocity;

    public Vector3 acceleration;

    /// <summary>The share of its speed that a particle loses in a second.</summary>
    public float drag;

    /// <summary>How far particles wander from side to side, as snowflakes do.</summary>
    public float sway;

    public Between size = 1;
    public Between angle = 0;

    /// <summary>Degrees a second.</summary>
    public Between spin = 0;

    /// <summary>Width over height of each picture.</summary>
    public float aspect = 1;

    /// <summary>Points each picture's right axis along its motion.</summary>
    public bool alignToVelocity;

    /// <summary>A factor on the size over the life, from 0 to 1.</summary>
    public Curve? sizeOverLife;

    /// <summary>A factor on the opacity over the life; without one, particles fade out at the end.</summary>
    public Curve? alphaOverLife;

    public Color startColor = Color.White;

    /// <summary>When set, each particle starts somewhere between this and <see cref="startColor"/>.</summary>
    public Color? otherStartColor;

    /// <summary>When set, particles turn to this over their life.</summary>
    public Color? endColor;

    /// <summary>The texture as a grid of pictures. Each particle takes one at random, or runs through them all.</summary>
    public int columns = 1, rows = 1;

    public bool animateFrames;

    /// <summary>Particles stay behind in the world; otherwise they move, turn and scale with the object.</summary>
    public bool worldSpace = true;

    /// <summary>Keeps going while the game is paused.</summary>
    public bool realTime;

    Particle[] m_particles = [];
    Vector3? m_lastPosition;
    Vector3 m_velocity;
    float m_owed;
    float m_emittingFor;
    bool m_wasEmitting;

    public int ParticleCount { get; private set; }

    public override bool InWorldSpace => worldSpace;

    public void Clear() => ParticleCount = 0;

    /// <summary>
    /// Makes room for as many particles as its settings can have out at once, so that its emission makes no garbage. The
    /// owner of a pooled object calls it as the object is made; an emitter in a scene does it when it is first switched on.
    /// </summary>
    public void Reserve()
    {
        // How far an emitter that spends by the distance travels in a particle's life is not known here.
        // Nor how often one that emits only when told to is told.
        var toldOnly = rate == 0 && ratePerDistance == 0 && burst == 0;
        var steady = ratePerDistance > 0 || toldOnly ? maxParticles : (int)MathF.Ceiling(rate * lifetime.Max) + 2;
        var most = Math.Min(maxParticles, Math.Max(FirstRoom, burst + steady));
        if (m_particles.Length < most)
            Array.Resize(ref m_particles, most);
    }

    /// <summary>Lets out particles now, whatever the emission switch says.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count && ParticleCount < maxParticles; i++)
            EmitOne(Owner.Position);
    }

    protected override void OnCreate() => Reserve();

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
        m_lastPosition = null;
        m_wasEmitting = false;
    }

    protected override void OnAfterFrame()
    {
        var dt = realTime ? Math.Min(Time.RealDelta, 0.1f) : Time.Delta;
        if (dt <= 0)
            return;
        if (!emitting && ParticleCount == 0)
        {
            (m_lastPosition, m_wasEmitting) = (null, false);
            return;
        }

        const float Teleport = 30;
        var position = Owner.Position;
        var from = m_lastPosition is { } last && Vector3.Distance(last, position) < Teleport ? last : position;
        m_lastPosition = position;
        m_velocity = (position - from) / dt;

        Move(dt);
        if (emitting && !m_wasEmitting)
            BeginEmission(position);
        m_wasEmitting = emitting;
        if (emitting)
            EmitSteadily(from, position, dt);
    }

    void BeginEmission(Vector3 position)
    {
        const float WarmingStep = 0.1f;
        m_emittingFor = m_owed = 0;
        for (var warmed = 0f; prewarm && warmed < lifetime.Max; warmed += WarmingStep)
        {
            EmitSteadily(position, position, WarmingStep);
            Move(WarmingStep);
        }

        Emit(burst);
    }

    // Spread along the way, or a fast emitter would leave clumps.
    void EmitSteadily(Vector3 from, Vector3 to, float dt)
    {
        m_emittingFor += dt;
        if (duration > 0 && m_emittingFor > duration)
            return;
        m_owed += rate * dt + ratePerDistance * Vector3.Distance(from, to);
        var count = (int)m_owed;
        m_owed -= count;
        for (var i = 1; i <= count && ParticleCount < maxParticles; i++)
            EmitOne(Vector3.Lerp(from, to, (float)i / count));
    }

    void EmitOne(Vector3 origin)
    {
        if (ParticleCount == m_particles.Length)
            Array.Resize(ref m_particles, Math.Min(maxParticles, Math.Max(FirstRoom, ParticleCount * 2)));

        var random = Rng.Cosmetic;
        var offset = area * (new Vector3(random.Value, random.Value, random.Value) - new Vector3(0.5f));
        var (sin, cos) = MathF.SinCos(direction.Draw() * Maths.DegToRad);
        var velocity = new Vector3(cos, sin, 0) * speed.Draw();
        m_particles[ParticleCount++] = new Particle
        {
            Position = worldSpace ? origin + Owner.TransformDirection(offset) : offset,
            Velocity = worldSpace ? Owner.TransformDirection(velocity) + m_velocity * inheritVelocity : velocity,
            Lifetime = Math.Max(lifetime.Draw(), 1e-3f),
            Size = size.Draw(),
            Angle = angle.Draw(),
            Spin = spin.Draw(),
            Seed = random.Value * 0.999f,
        };
    }

    void Move(float dt)
    {
        var kept = 0;
        var slowing = Math.Max(0, 1 - drag * dt);
        var push = acceleration * dt;
        foreach (ref var particle in m_particles.AsSpan(0, ParticleCount))
        {
            particle.Age += dt;
            if (particle.Age >= particle.Lifetime)
                continue;
            particle.Velocity = particle.Velocity * slowing + push;
            particle.Position += particle.Velocity * dt;
            m_particles[kept++] = particle;
        }

        ParticleCount = kept;
    }

    struct Particle
    {
        public Vector3 Position, Velocity;
        public float Age, Lifetime, Size, Angle, Spin, Seed;
    }
}
