/*
 * Drives the avalanche through one frame in a fixed order: grow with the run's distance, test the
 * view, move, lay the trail, throw tendrils and fade the sound. The trail's half of the class
 * shares trailHeight, which Grow changes, and m_lastTerrainHeight, which Move sets and each new
 * segment uses to know how far above ground it was laid. After the frame the effects node is
 * turned separately, more smoothly than the body. Movement stops once the front has crossed the
 * view, but the other steps go on.
 */
namespace Glennor.Game;

/// <summary>The wall of snow that chases the skier: faster the further it lags, and faster the longer the run lasts.</summary>
public sealed partial class Avalanche : Component
{
    /// <summary>A stretch of the run over which the avalanche grows, evenly.</summary>
    public sealed class DistanceModifier
    {
        public float distance = 5000;
        public float farSpeedIncrease = 5;
        public float closeSpeedIncrease = 5;
        public float trailHeightIncrease = 1;
        public float effectsAnimDuration = 1;
    }

    /// <summary>
    /// In seconds of real time, counted from OnStart.
    /// </summary>
    const float OnlineLifetime = 5;
    const float VolumeFilter = 5;

    public TerrainLayer terrainLayer;
    public float closeSpeed = 20;
    public float farSpeed = 40;

    /// <summary>The target's lead at which <see cref="farSpeed"/> is reached.</summary>
    public float farDistance = 100;

    /// <summary>Slows it over a cave whose roof the target is climbing.</summary>
    public float caveHelperSpeedRatio = 0.75f;
    public float gravity = -40;
    public float rotationFilter = 5;
    public DistanceModifier[] distanceModifiers = [];

    /// <summary>
    /// Posed by the run's distance instead of played. The particle systems under it are the avalanche's emitters.
    /// </summary>
    public AnimationPlayer effectsAnim = null!;
    public SceneObject effectsNode = null!;
    public float effectsRotationFilter = 5;
    public AvalancheTendril? tendrilPrefab;
    public float timeBetweenTendrilsMin = 1;
    public float timeBetweenTendrilsMax = 5;
    /// <summary>
    /// Added to the avalanche's own speed, so a negative value lets tendrils fall behind the front.
    /// </summary>
    public float tendrilSpeedOffset = -5;
    public float tendrilRotationOffset = -30;
    public float tendrilPositionOffset = -5;

    readonly List<ParticleSystem> m_effectEmitters = [];
    AudioSource? m_audio;
    int m_distanceModifierIndex;
    /// <summary>
    /// This and the four fields below hold the totals at the start of the current stretch; Grow
    /// adds the share of that stretch to them.
    /// </summary>
    float m_previousDistance;
    float m_previousCloseSpeed;
    float m_previousFarSpeed;
    float m_previousTrailHeight;
    float m_previousEffectsAnimTime;
    Quaternion m_lastEffectsNodeRotation = Quaternion.Identity;
    float m_lastTerrainHeight;
    float m_tendrilTimer;
    bool m_isOffScreen;

    /// <summary>The one on the Game layer, which alone catches anything.</summary>
    public static Avalanche? Instance { get => field.OrNull(); private set; }

    public float CurrentSpeed { get; private set; }

    protected override void OnCreate()
    {
        if (terrainLayer == TerrainLayer.Game)
            Instance = this;
        m_audio = GetComponent<AudioSource>();
        CreateTrail();
    }

    protected override void OnStart()
    {
        // The object may have been placed after OnCreate, so the whole trail is gathered again
        // where it stands now.
        GatherTrail();
        // Grow overwrites the public fields on each running frame, so their set values are kept
        // here as the base. A later change to those fields from outside lasts only until the next
        // Grow.
        m_previousCloseSpeed = closeSpeed;
        m_previousFarSpeed = farSpeed;
        m_previousTrailHeight = trailHeight;
        SampleEffects(0);
        effectsAnim.Owner.GetComponentsInChildren(m_effectEmitters);
        if (SkiGameManager.Instance is { isOnline: true })
            CallAfterRealTime(OnlineLifetime, SwitchOff);
    }

    protected override void OnFrame()
    {
        // While time stands still nothing grows, moves or counts down.
        if (Time.Delta == 0)
            return;

        Grow(SkiGameManager.Instance?.CurrentDistance ?? 0);
        // The visibility test reads the segments of the previous frame; the trail is updated after
        // Move so that its front meets the new position.
        if (UpdateVisibility())
            Move();
        UpdateTrail();
        ThrowTendrils();
        FadeSound();
    }

    /// <summary>
    /// The node keeps its own world rotation and eases towards the body's. It is set again after
    /// each frame, as the body's turning would otherwise carry it along if it is a child.
    /// </summary>
    protected override void OnAfterFrame()
    {
        m_lastEffectsNodeRotation = Rotations.Lerp(m_lastEffectsNodeRotation, Owner.Rotation, effectsRotationFilter * Time.Delta);
        effectsNode.Rotation = m_lastEffectsNodeRotation;
    }

    void SwitchOff() => Owner.SetActive(false);

    /// <summary>
    /// Needs at least one modifier. The public speeds and height are worked out from the stored
    /// totals each time and not added up frame by frame, so the frame rate does not matter. Halfway
    /// through a default stretch, at 2500 of 5000, a closeSpeed of 20 has become 22.5.
    /// </summary>
    void Grow(float runDistance)
    {
        var step = distanceModifiers[m_distanceModifierIndex];
        // Passes at most one stretch a frame and never leaves the last one, where the clamp below
        // ends all growth.
        if (runDistance - m_previousDistance > step.distance && m_distanceModifierIndex < distanceModifiers.Length - 1)
        {
            // The finished stretch goes into the totals in full, so the values run on without a
            // jump. With two default stretches, a distance of 5100 moves the start to 5000 and
            // gives progress 0.02, so closeSpeed is 20 + 5 + 0.1 = 25.1.
            m_previousDistance += step.distance;
            m_previousFarSpeed += step.farSpeedIncrease;
            m_previousCloseSpeed += step.closeSpeedIncrease;
            m_previousTrailHeight += step.trailHeightIncrease;
            m_previousEffectsAnimTime += step.effectsAnimDuration;
            step = distanceModifiers[++m_distanceModifierIndex];
        }

        float progress = Maths.Clamp01((runDistance - m_previousDistance) / step.distance);
        farSpeed = m_previousFarSpeed + step.farSpeedIncrease * progress;
        closeSpeed = m_previousCloseSpeed + step.closeSpeedIncrease * progress;
        trailHeight = m_previousTrailHeight + step.trailHeightIncrease * progress;
        SampleEffects(m_previousEffectsAnimTime + step.effectsAnimDuration * progress);
    }

    void SampleEffects(float time)
    {
        effectsAnim.PlaybackTime = time;
        effectsAnim.Sample();
    }

    /// <summary>False once it has swept across the whole view, where it waits.</summary>
    bool UpdateVisibility()
    {
        // With no camera there is no view to leave, so it keeps moving and the off-screen state
        // stays as it was.
        if (Camera.Main is not { } camera)
            return true;

        // The first segment behind the curved head, where the trail has its full height. The trail
        // must therefore have more segments than trailHeadSegmentCount.
        var shoulder = m_segments[trailHeadSegmentCount].position;
        var front = camera.WorldToViewport(shoulder + Vector3.UnitY * trailHeight);
        // The view runs from 0 to 1, so this means past the right edge or, when there is no
        // player, below the bottom.
        bool hasPassed = front.X > 1 || (front.Y < 0 && Player.Instance == null);
        // More than a whole view's width to the left also silences the effects, but the avalanche
        // still moves, to catch up.
        SetIsOffscreen(hasPassed || camera.WorldToViewport(shoulder).X < -1);
        return !hasPassed;
    }

    void SetIsOffscreen(bool state)
    {
        if (state == m_isOffScreen)
            return;

        m_isOffScreen = state;
        foreach (var emitter in m_effectEmitters)
            emitter.emitting = !state;
    }

    void Move()
    {
        var terrain = Terrain.GetTerrainForLayer(terrainLayer);
        var player = Player.Instance;
        // Without a player it chases the camera, and without a camera itself, which makes the lead
        // zero.
        var target = (player != null ? player.Owner : Camera.Main?.Owner ?? Owner).Position;
        CurrentSpeed = SpeedTowards(target, terrain);

        var velocity = Owner.Right * CurrentSpeed;
        var position = Owner.Position + velocity * Time.Delta;
        var facing = Owner.Rotation;
        if (terrain != null && terrain.IsPositionInBounds(position.X)
            && terrain.GetHeightAndNormal(position, out m_lastTerrainHeight, out var normal))
        {
            // Follow takes the position by reference and may correct it, so it is stored only
            // afterwards.
            facing = SnowFlow.Follow(ref position, velocity, m_lastTerrainHeight, normal, gravity);
        }
        else if (player != null)
        {
            // Off the terrain it heads straight for the player. Taking its own height as the
            // ground gives new segments an offset of zero, so their bottoms do not fall.
            facing = Rotations.RightAlong(target - Owner.Position);
            m_lastTerrainHeight = position.Y;
        }
        else
        {
            // With neither ground nor player it keeps its facing, and the trail measures its
            // offset from height zero.
            m_lastTerrainHeight = 0;
        }

        Owner.Position = position;
        // Turns only part of the way; the next frame's velocity follows the result through
        // Owner.Right.
        Owner.Rotation = Rotations.Lerp(Owner.Rotation, facing, rotationFilter * Time.Delta);
    }

    /// <summary>
    /// The cave slowdown needs both the avalanche in or above a cave and the target above one: 20 *
    /// 0.75 = 15 by default. Otherwise the lead sets the speed, so 50 of 100 gives 30, midway
    /// between 20 and 40.
    /// </summary>
    float SpeedTowards(Vector3 target, Terrain? terrain)
    {
        float x = Owner.Position.X;
        return terrain != null && terrain.IsPositionInOrAboveCave((int)x) && terrain.IsPointAboveCave(target)
            ? closeSpeed * caveHelperSpeedRatio
            : Maths.Lerp(closeSpeed, farSpeed, (target.X - x) / farDistance);
    }

    void ThrowTendrils()
    {
        // The timer starts at zero, so the first tendril comes in the first running frame.
        if (tendrilPrefab == null || (m_tendrilTimer -= Time.Delta) > 0)
            return;

        m_tendrilTimer = Rng.Cosmetic.Range(timeBetweenTendrilsMin, timeBetweenTendrilsMax);
        var tendril = Pool.Spawn(tendrilPrefab, Owner.Position + Owner.Forward * tendrilPositionOffset,
            Owner.Rotation * Rotations.AboutZ(tendrilRotationOffset));
        tendril?.speed = CurrentSpeed + tendrilSpeedOffset;
    }

    void FadeSound()
    {
        bool audible = !m_isOffScreen && SkiGameManager.Instance is not { Finished: true };
        // Closes a share of the gap each frame, about a twelfth at 60 frames a second, so the
        // sound fades in and out instead of cutting.
        m_audio?.Volume = Maths.Lerp(m_audio.Volume, audible ? 1 : 0, VolumeFilter * Time.Delta);
    }
}
