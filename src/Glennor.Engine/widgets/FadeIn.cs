namespace Glennor.Engine;

/// <summary>Fades the widget above it in, on real time, and then goes away.</summary>
public sealed class FadeIn : Component
{
    public float duration = 0.25f;

    float m_startedAt;

    protected override void OnEnable()
    {
        m_startedAt = Time.RealNow;
        OnFrame();
    }

    protected override void OnFrame()
    {
        var progress = Maths.Clamp01((Time.RealNow - m_startedAt) / duration);
        Owner.GetComponentInParent<Widget>()?.Alpha = progress;
        if (progress >= 1)
            Owner.Destroy();
    }
}
