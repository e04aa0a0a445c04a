namespace Glennor.Game;

/// <summary>Shakes the camera, the harder the nearer it is.</summary>
public sealed class FXCameraShake : Component
{
    public float magnitude = 1;
    public float duration = 1;

    /// <summary>The distance at which nothing is felt any more.</summary>
    public float radius = 10;

    /// <summary>Otherwise it shakes once and switches its object off.</summary>
    public bool persistent;

    public void TriggerShake()
    {
        var camera = FollowCamera.Instance;
        if (camera == null || SkiGameManager.Instance is { Initialising: true })
            return;

        float distance = (camera.Owner.Position - Owner.Position).XY().Length();
        if (distance < radius)
            camera.Shake(duration, (1 - distance / radius) * magnitude);
    }

    protected override void OnEnable()
    {
        TriggerShake();
        if (!persistent)
            Owner.SetActive(false);
    }

    protected override void OnFrame() => TriggerShake();
}
