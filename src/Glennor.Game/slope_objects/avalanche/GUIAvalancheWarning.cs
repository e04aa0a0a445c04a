namespace Glennor.Game;

/// <summary>The sign that slides in as the avalanche nears, grows as it closes in, and at last throbs and shakes.</summary>
public sealed class GUIAvalancheWarning : Component
{
    public Vector3 offScreenPos;
    public Vector3 onScreenPos;
    public float moveTime = 0.5f;

    /// <summary>Further than the distance at which it shows, so that it does not flutter in and out.</summary>
    public float cullWarningDistance = 100;
    public float farWarningDistance = 75;
    public float closeWarningDistance = 25;
    public float farScale = 1.5f;
    public float closeScale = 3;
    public float alertScaleMin = 3.5f;
    public float alertScaleMax = 4;
    public float alertPulseSpeed = 1;
    public SceneObject alertGlow = null!;
    public SceneObject alertPivot = null!;
    public float alertShakeMagnitude = 0.1f;
    public float alertShakeRotationMagnitude = 5;
    public float scaleFilter = 5;
    public float distanceFilter = 2;
    public float toggleCooldown = 1;
    public float initialDelay = 5;

    Material m_alertGlowMaterial = null!;
    Vector3 m_lastTargetPos;
    Vector3 m_offScreenPosition;
    Vector3 m_onScreenPosition;
    Vector2 m_screenSize;
    float m_filteredDistance;
    float m_alertTimer;
    float m_toggleCooldownTimer;
    bool m_firstUpdate;

    public static GUIAvalancheWarning? Instance { get => field.OrNull(); private set; }

    public bool IsVisible { get; private set; }

    /// <summary>
    /// Follows the distance alone, so it can be true while the cooldown still keeps the sign off
    /// screen.
    /// </summary>
    public bool IsAlert { get; private set; }

    /// <summary>Puts the sign where it belongs in the view as it is now.</summary>
    public void DebugSnap()
    {
        var camera = SkiGameManager.Instance.guiCamera;
        m_screenSize = Screen.Size;
        m_offScreenPosition = camera.ViewportToWorld(offScreenPos);
        m_onScreenPosition = camera.ViewportToWorld(onScreenPos);
        // A slide under way is aimed at a position worked out for the old view, so it is dropped
        // before the sign is placed.
        Owner.StopTweens();
        Owner.Position = IsVisible ? m_onScreenPosition : m_offScreenPosition;
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnEnable() => m_firstUpdate = true;

    protected override void OnFrame()
    {
        if (m_firstUpdate)
            Initialise();
        if (m_screenSize != Screen.Size)
            DebugSnap();
        if (Time.Delta == 0 || CreditsSpawner.Instance is { EnableSpawning: true })
            return;

        m_toggleCooldownTimer -= Time.Delta;
        if (Avalanche.Instance is not { } avalanche)
            return;

        var session = SkiGameManager.Instance;
        Vector3 target;
        if (Player.Instance is { } player)
            target = player.Owner.Position;
        else if (session.Finished || session.ShowShop)
        {
            // With the run over and nobody to warn, the sign leaves at once, without waiting for
            // the cooldown.
            SetVisible(false);
            return;
        }
        else
            target = session.Started ? m_lastTargetPos : session.StartPos;

        float distance = Vector3.Distance(target, avalanche.Owner.Position);
        // Closes a share of the gap each frame: at 60 frames a second and a filter of 2, one
        // thirtieth. A respawn or sudden jump in distance therefore reaches the sign gradually.
        m_filteredDistance = Maths.Lerp(m_filteredDistance, distance, distanceFilter * Time.Delta);
        if (m_filteredDistance <= farWarningDistance)
            Warn();
        else if (m_filteredDistance > cullWarningDistance && IsVisible && m_toggleCooldownTimer <= 0)
        {
            SetVisible(false);
            return;
        }

        m_lastTargetPos = target;
    }

    void Initialise()
    {
        // The glow is switched off below to match IsAlert, because Warn touches it only when that
        // flag changes.
        m_firstUpdate = IsVisible = IsAlert = false;
        DebugSnap();
        Owner.LocalScale = new Vector3(farScale);
        m_alertGlowMaterial = alertGlow.Require<Renderer>().Material;
        alertGlow.SetActive(false);
        m_filteredDistance = farWarningDistance;
        m_toggleCooldownTimer = initialDelay;
    }

    void SetVisible(bool visible)
    {
        // Warn asks for this every frame once the cooldown is over; without this return, each call
        // would restart the slide and the cooldown.
        if (visible == IsVisible)
            return;

        IsVisible = visible;
        m_toggleCooldownTimer = toggleCooldown;
        Owner.StopTweens();
        if (visible)
            Owner.Position = m_offScreenPosition;
        Owner.TweenPosition(visible ? m_onScreenPosition : m_offScreenPosition, moveTime);
    }

    void Warn()
    {
        if (m_toggleCooldownTimer <= 0)
            SetVisible(true);

        bool alert = m_filteredDistance <= closeWarningDistance;
        // IsAlert still holds last frame's answer here, so the timer is 0 on the first alert frame
        // and the throb starts at its midpoint.
        m_alertTimer = IsAlert ? m_alertTimer + Time.Delta : 0;
        if (alert != IsAlert)
            alertGlow.SetActive(IsAlert = alert);

        float scale = alert ? Throb() : Loom();
        Owner.LocalScale = Maths.Lerp(Owner.LocalScale, new Vector3(scale), scaleFilter * Time.Delta);
    }

    float Loom()
    {
        alertPivot.LocalAngleZ = 0;
        // Scale grows as distance shrinks: with limits of 25 and 75, a distance of 50 is halfway,
        // giving 2.25 between 3 and 1.5.
        return Maths.Lerp(closeScale, farScale, Maths.InverseLerp(closeWarningDistance, farWarningDistance, m_filteredDistance));
    }

    float Throb()
    {
        // Moves the sine from -1..1 to 0..1, so one value can serve as both the glow's alpha and
        // the blend between the two alert scales.
        float pulse = MathF.Sin(m_alertTimer * alertPulseSpeed) / 2 + 0.5f;
        m_alertGlowMaterial.Tint = Color.White.WithAlpha(pulse);
        alertPivot.LocalAngleZ = Jitter(alertShakeRotationMagnitude);
        // A sign that has yet to slide in shakes where it is, out of sight, or it would be seen before its time.
        if (IsVisible)
            Owner.Position = m_onScreenPosition + new Vector3(Jitter(alertShakeMagnitude), Jitter(alertShakeMagnitude), 0);
        return Maths.Lerp(alertScaleMin, alertScaleMax, pulse);
    }

    static float Jitter(float magnitude) => Rng.Cosmetic.Range(-magnitude, magnitude);
}
