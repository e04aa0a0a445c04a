namespace Glennor.Game;

/// <summary>Grows from another scale to its own each time it is enabled.</summary>
public sealed class ScaleFromTween : Component
{
    public Vector3 scale;
    public float time = 0.5f;

    Vector3 m_fullScale;

    protected override void OnEnable()
    {
        m_fullScale = Owner.LocalScale;
        Owner.LocalScale = scale;
        Owner.TweenScale(m_fullScale, time);
    }

    // Given back half grown, it would otherwise take that for its full size next time.
    protected override void OnDisable()
    {
        Owner.StopTweens();
        Owner.LocalScale = m_fullScale;
    }
}
