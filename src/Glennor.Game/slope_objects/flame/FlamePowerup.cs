/*
 * Tracks which flame burns, how long it has left and which one a glide is building towards. Ignite
 * picks a level and RefillActiveLevel applies its effects, speed and drag; OnPhysicsStep later
 * runs the clock down and BurnOut restores the normal values. Collider and Skier must be assigned
 * before a boost, since their setters record those normal values. PreIgnite shows the build-up,
 * and OnAfterFrame turns the pivot that carries all the effects.
 */
namespace Glennor.Game;

/// <summary>
/// A player's flame: more speed and lift for a while. Its clock starts only once the player is back on the ground.
/// </summary>
public sealed partial class FlamePowerup : Component
{
    /// <summary>
    /// The order matters: Ignite compares levels and adds one to step up, and the set-up loops run
    /// from Yellow to SuperBlue.
    /// </summary>
    public enum Level
    {
        None = 0,
        Yellow = 1,
        Red = 2,
        Blue = 3,
        SuperBlue = 4,
    }

    /// <summary>Where a burning flame sits, from the skier's picture.</summary>
    public static Vector3 Pos => new(-2.2f, 1.5f, 0);

    public Vector3 pivotOffset;
    public Vector3 flameTrailOffset;
    public Flame yellowFlame = new();
    public Flame redFlame = new();
    public Flame blueFlame = new();
    public Flame superBlueFlame = new();
    public float stage1Ratio = 0.33f;
    public ParticleSystem? stage1ParticlesPrefab;
    public float stage2Ratio = 0.66f;
    public ParticleSystem? stage2ParticlesPrefab;
    public float directionFilter = 4;

    CircleCollider m_collider = null!;
    Skier? m_skier;
    SceneObject m_pivot = null!;
    ParticleSystem? m_stage1Particles;
    ParticleSystem? m_stage2Particles;
    float m_normalMaxSpeed;
    float m_normalMinLateralDrag;
    float m_normalMaxLateralDrag;
    Flame? m_nextFlame;
    float m_flameTimer;
    float m_lastRatio;
    bool m_wasEmittingFlameEffects;
    Vector3 m_filteredDir;

    public SceneObject? PlayerTrans { get; private set; }
    public Level IgnitionLevel { get; private set; }
    public bool IsDwindling { get; private set; }
    public bool IsIgnited => m_flameTimer > 0;
    public bool IsEmitting => m_stage1Particles is { emitting: true } || m_stage2Particles is { emitting: true };

    public CircleCollider Collider
    {
        get => m_collider;
        // Takes the present maximum as the normal one, so assigning a collider that is already
        // boosted would make the boost permanent.
        set => (m_collider, m_normalMaxSpeed) = (value, value.maxSpeed);
    }

    public Skier? Skier
    {
        get => m_skier;
        set => (m_skier, m_normalMinLateralDrag, m_normalMaxLateralDrag) =
            (value, value?.minLateralDrag ?? 0, value?.maxLateralDrag ?? 0);
    }

    Flame? ActiveFlame => GetFlame(IgnitionLevel);

    public Flame? GetFlame(Level level)
    {
        var flame = level switch
        {
            Level.Yellow => yellowFlame,
            Level.Red => redFlame,
            Level.Blue => blueFlame,
            Level.SuperBlue => superBlueFlame,
            _ => null,
        };
        return flame is { available: true } ? flame : null;
    }

    /// <summary>
    /// A dwindling flame counts as a valid target at its own level, because igniting it again
    /// refills it.
    /// </summary>
    public bool CanIgniteToLevel(Level level) => (level == IgnitionLevel && IsDwindling) || GetFlame(level) != null;

    /// <summary>Lights the flame, or steps a burning one up as far as Blue; at the top, it is refilled.</summary>
    public bool Ignite(Level minLevel)
    {
        // A burning Yellow with a minimum of Yellow becomes Red, but with a minimum of SuperBlue
        // it goes straight there. Blue stays Blue when stepped, so SuperBlue is reached only by
        // asking for it.
        var level = IgnitionLevel < minLevel ? minLevel : IgnitionLevel >= Level.Blue ? IgnitionLevel : IgnitionLevel + 1;
        // If the chosen level is unavailable, the current flame is kept and merely refilled; with
        // none burning, nothing lights and the answer is false.
        if (level != IgnitionLevel && GetFlame(level) != null)
        {
            // Must come before IgnitionLevel changes, since ActiveFlame is looked up from it.
            ActiveFlame?.PutOut();
            m_nextFlame?.PutOut();
            IgnitionLevel = level;
            m_nextFlame = level < Level.Blue ? GetFlame(level + 1) : null;
        }

        RefillActiveLevel();
        return ActiveFlame != null;
    }

    public void RefillActiveLevel()
    {
        if (ActiveFlame is not { } flame)
            return;

        HideStages();
        // Counts as above both thresholds, so a ratio still high from the last glide does not
        // bring the stages back until it has first dropped.
        m_lastRatio = 1;
        flame.Ignite();
        IsDwindling = false;
        m_flameTimer = flame.duration;
        Boost(flame.speedIncrease, flame.lateralDragIncrease);
        // Uses the maximum that Boost has just raised: a normal 20 plus 5, at a ratio of 0.65,
        // gives at least 16.25.
        PushUpTo(m_collider.maxSpeed * flame.minSpeedRatioOnIgnite);
    }

    /// <summary>Shows how near a glide is to lighting the next level, from 0 to 1.</summary>
    public void PreIgnite(float ratio)
    {
        m_nextFlame?.SetRatio(ratio);
        ShowStage(m_stage1Particles, stage1Ratio, ratio);
        ShowStage(m_stage2Particles, stage2Ratio, ratio);
        // Stored last, because both ShowStage calls compare the new ratio with the previous one.
        m_lastRatio = ratio;
    }

    /// <summary>
    /// Starts the clock even in the air; the flame then fades over its remaining time instead of
    /// going out at once.
    /// </summary>
    public void Douse() => IsDwindling = true;

    public void RevertToNormal() => Boost(0, 0);

    protected override void OnCreate()
    {
        m_pivot = Owner.Child("Pivot", pivotOffset);
        m_stage1Particles = TransformUtils.Instantiate(stage1ParticlesPrefab, m_pivot);
        m_stage2Particles = TransformUtils.Instantiate(stage2ParticlesPrefab, m_pivot);
        for (var level = Level.Yellow; level <= Level.SuperBlue; level++)
            GetFlame(level)?.Init(this, m_pivot);
    }

    protected override void OnStart() => PlayerTrans = Owner.Parent?.Find("SkierSprite");

    protected override void OnEnable()
    {
        (IgnitionLevel, IsDwindling, m_flameTimer, m_lastRatio) = (Level.None, false, 0, 0);
        (m_nextFlame, m_wasEmittingFlameEffects, m_filteredDir) = (GetFlame(Level.Yellow), false, Vector3.UnitX);
        HideStages();
        for (var level = Level.Yellow; level <= Level.SuperBlue; level++)
            GetFlame(level)?.Reset();
        // Boost writes to the collider, so the reset waits until a skier has been assigned; the
        // collider must be set by then too.
        if (m_skier != null)
            RevertToNormal();
    }

    protected override void OnPhysicsStep()
    {
        // Once dwindling has begun it continues through later jumps, until the flame burns out or
        // is refilled.
        if (!IsIgnited || !(IsDwindling || m_collider.OnGround))
            return;

        // Runs only on the step that lands, to drop whatever the glide had built up of the next
        // flame.
        if (!IsDwindling)
            m_nextFlame?.PutOut();
        IsDwindling = true;

        if (Countdown.Elapses(ref m_flameTimer, Time.PhysicsStep))
            BurnOut();
        else
            ActiveFlame!.UpdateFlames(m_flameTimer / ActiveFlame.duration);

        if (PlayerTrans != null)
            (Owner.LocalPosition, Owner.LocalRotation) = (PlayerTrans.LocalPosition + Pos, PlayerTrans.LocalRotation);
    }

    protected override void OnAfterFrame()
    {
        var direction = m_collider.velocity.Normalised();
        bool buildingUp = !m_collider.OnGround && IsEmitting;
        // Turns gradually only while a build-up continues in the air; its first frame, and all
        // other times, snap to the direction of travel.
        float blend = buildingUp && m_wasEmittingFlameEffects ? Math.Min(directionFilter * Time.Delta, 1) : 1;
        m_filteredDir = Vector3.Lerp(m_filteredDir, direction, blend);
        m_wasEmittingFlameEffects = buildingUp;
        m_pivot.Rotation = Rotations.RightAlong(m_filteredDir);
    }

    void BurnOut()
    {
        RevertToNormal();
        m_nextFlame?.PutOut();
        ActiveFlame?.PutOut();
        (IgnitionLevel, m_flameTimer, m_nextFlame) = (Level.None, 0, GetFlame(Level.Yellow));
    }

    void Boost(float speed, float lateralDrag)
    {
        // Adds to the recorded normal values, not the current ones, so repeated refills do not
        // stack and Boost(0, 0) undoes everything.
        m_collider.maxSpeed = m_normalMaxSpeed + speed;
        m_skier?.minLateralDrag = m_normalMinLateralDrag + lateralDrag;
        m_skier?.maxLateralDrag = m_normalMaxLateralDrag + lateralDrag;
    }

    void PushUpTo(float speed)
    {
        var velocity = m_collider.velocity;
        var heading = m_collider.Owner.Right;
        if (m_collider.OnGround)
        {
            var downhill = Planar.Downhill(m_collider.GroundContactInfo.normal);
            // On the ground, a skier too slow downhill is sent straight down the slope at the
            // wanted speed; a faster one is left alone.
            if (Vector3.Dot(velocity, downhill) < speed)
                velocity = downhill * speed;
        }
        else if (velocity.X >= 0)
        {
            // Flying forward keeps its direction and only gains speed if below the minimum.
            velocity = velocity.Normalised() * Math.Max(velocity.Length(), speed);
        }
        else if (heading.X < 0)
        {
            // Moving and facing backwards, the skier is turned to level forward flight, since a
            // push along the heading would speed them the wrong way.
            velocity = Vector3.UnitX * speed;
        }
        else
        {
            // Moving backwards but not facing so, adds just enough along the heading: at -5 along
            // it and a wanted 20, the push is 25.
            velocity += heading * Math.Max(speed - Vector3.Dot(velocity, heading), 0);
        }

        m_collider.velocity = velocity;
    }

    void ShowStage(ParticleSystem? stage, float threshold, float ratio)
    {
        // Acts only when the ratio crosses the threshold, in either direction, because Restart
        // clears the particles and calling it every time would wipe them.
        if (ratio > threshold != m_lastRatio > threshold)
            Restart(stage, ratio > threshold);
    }

    void HideStages()
    {
        Restart(m_stage1Particles, false);
        Restart(m_stage2Particles, false);
    }

    static void Restart(ParticleSystem? particles, bool emitting)
    {
        particles?.emitting = emitting;
        particles?.Clear();
    }
}
