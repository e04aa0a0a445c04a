/*
 * Places the camera, after the frame's other updates, at a target point plus an offset, each
 * smoothed separately. GetTargetPos finds the point, ChooseOffset picks the offset for the state
 * of the session, and Filter eases the point along from the last one used. Shakes are added to the
 * offset. Snap skips the smoothing for one update, as the very first update does.
 */
namespace Glennor.Game;

/// <summary>Keeps the main camera on the player, pulling back in the air and when the avalanche is close.</summary>
[RunOrder(100)]
public sealed class FollowCamera : Component
{
    const float StationaryDistanceSquared = 0.1f;
    const float ShakeFrameRate = 60;

    public float lookAheadDistance = 20;
    public float terrainHeightMin;
    public float terrainHeightMax = 50;
    public Vector3 groundOffsetClose = new(10, 0, -20);
    public Vector3 groundOffsetFar = new(10, 0, -10);
    public Vector3 airOffsetClose = new(40, -30, -100);
    public Vector3 airOffsetFar = new(40, -30, -80);
    public Vector3 idleOffset = new(0, 0, -10);
    public Vector3 titleOffset = new(0, 0, -10);
    public Vector3 shopOffset = new(0, 10, -10);
    public Vector3 debugOffset = new(0, 0, -10);
    public float avalancheCloseDistance = 20;
    public float avalancheFarDistance = 100;
    public float offsetFilter = 4;
    public Vector3 positionFilter = new(15);
    public AudioListener? audioListener;
    public Vector3 audioListenerOffset = new(0, 0, -10);

    bool m_snapNextUpdate = true;
    Vector3 m_lastTargetPos;
    Vector3 m_filteredOffset;
    // Only its x part is applied.
    Vector3 m_playerChangeOffset;
    float m_shakeTimer;
    float m_shakeDuration = 1;
    float m_shakeMagnitude;

    /// <summary>Null outside the game scenes.</summary>
    public static FollowCamera Instance { get => field.OrNull()!; private set; } = null!;

    public Camera Camera => field ??= Owner.Require<Camera>();

    public bool IsStationary => Vector3.DistanceSquared(m_lastTargetPos + m_filteredOffset, Owner.Position) < StationaryDistanceSquared;

    /// <summary>
    /// Fades in a straight line: a magnitude of 2 with a quarter of its duration left has strength
    /// 0.5.
    /// </summary>
    float ShakeStrength => m_shakeTimer > 0 ? m_shakeMagnitude * m_shakeTimer / m_shakeDuration : 0;

    public void Snap()
    {
        m_snapNextUpdate = true;
        UpdatePosition();
    }

    /// <summary>Hides the jump from the old player object's look-at point to the new one's.</summary>
    public void AddPlayerChangeOffset(Vector3 offset) => m_playerChangeOffset -= offset;

    /// <summary>A weaker shake never cuts a stronger one short.</summary>
    public void Shake(float duration, float magnitude)
    {
        // Compares with what is left of the running shake, not its first magnitude: one of 2 that
        // is half spent gives way to one of 1.5.
        if (ShakeStrength < magnitude)
            (m_shakeTimer, m_shakeDuration, m_shakeMagnitude) = (duration, duration, magnitude);
    }

    public Vector3 GetTargetPos()
    {
        if (Player.Instance != null)
            return Player.Instance.LookAtPos;

        // Before the start the camera looks at the starting place. Otherwise, with no player, it
        // stays on the last point it followed.
        return SkiGameManager.Instance is { Started: false, ShowShop: false } session ? session.StartPos : m_lastTargetPos;
    }

    public void UpdatePosition()
    {
        var target = GetTargetPos();
        var offset = ChooseOffset(target);
        if (m_snapNextUpdate)
        {
            m_snapNextUpdate = false;
            m_filteredOffset = offset + NextShake();
        }
        else
        {
            // The shake becomes part of the stored offset, so each kick is smoothed away over the
            // following frames rather than vanishing in the next.
            m_filteredOffset = Maths.Lerp(m_filteredOffset, offset, offsetFilter * Time.Delta) + NextShake();
            target = Filter(target);
        }

        audioListener?.Owner.Position = target + audioListenerOffset;
        Owner.Position = target + m_filteredOffset;
        // Keeps the smoothed point, not the raw one, as Filter's next starting place.
        m_lastTargetPos = target;
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnAfterFrame() => UpdatePosition();

    Vector3 ChooseOffset(Vector3 target)
    {
        var session = SkiGameManager.Instance;
        // The order sets the precedence: title, shop, no player, then the player's own override. A
        // finished session without a player passes on to the terrain-based offset below.
        if (session is { TitleScreenActive: true })
            return titleOffset;
        if (session is { ShowShop: true })
            return shopOffset;
        if (Player.Instance == null && session is not { Finished: true })
            return idleOffset;
        if (Player.Instance != null && Player.Instance.useCameraOffsetOverride)
            return Player.Instance.cameraOffsetOverride;

        // No avalanche counts as one at the far distance. With the defaults, a gap of 60 is
        // halfway and gives a ground offset of (10, 0, -15).
        var gap = Avalanche.Instance == null ? avalancheFarDistance : Vector3.Distance(target, Avalanche.Instance.Owner.Position);
        var far = Maths.InverseLerp(avalancheCloseDistance, avalancheFarDistance, gap);
        var ground = Vector3.Lerp(groundOffsetClose, groundOffsetFar, far);
        // Measuring ahead of the target makes the camera start to pull back before the player gets
        // there.
        var ahead = target + new Vector3(lookAheadDistance, 0, 0);
        if (Terrain.GetTerrainForLayer(TerrainLayer.Game) is not { } terrain || !terrain.GetCameraHeight(ahead, out var height))
            return ground;

        var air = Vector3.Lerp(airOffsetClose, airOffsetFar, far);
        // A height of 25 blends ground and air equally by default; with the gap of 60 above, that
        // gives (25, -15, -52.5).
        return Vector3.Lerp(ground, air, Maths.InverseLerp(terrainHeightMin, terrainHeightMax, height));
    }

    Vector3 Filter(Vector3 target)
    {
        // At 60 frames a second the default filter of 15 covers a quarter of the way. The clamp
        // keeps a long frame from overshooting the target.
        var share = Vector3.Clamp(positionFilter * Time.Delta, Vector3.Zero, Vector3.One);
        // The correction wears off by the same share: -6 becomes -4.5 after one such frame, and
        // the target is held back by that much.
        m_playerChangeOffset.X -= m_playerChangeOffset.X * share.X;
        target.X += m_playerChangeOffset.X;
        var filtered = m_lastTargetPos + (target - m_lastTargetPos) * share;
        // With a player, only the height is smoothed; x and z follow exactly, apart from the
        // correction above.
        return Player.Instance != null ? target with { Y = filtered.Y } : filtered;
    }

    Vector3 NextShake()
    {
        if (m_shakeTimer <= 0)
            return Vector3.Zero;

        // At 60 frames a second the reach equals the strength. While Time.Delta is zero, the shake
        // neither moves the camera nor runs down.
        var reach = Time.Delta * ShakeStrength * ShakeFrameRate;
        m_shakeTimer -= Time.Delta;
        return new Vector3(Rng.Range(-reach, reach), Rng.Range(-reach, reach), 0);
    }
}
