namespace Glennor.Game;

/// <summary>A sleeper that starts up just after a skier has passed, and nods off again.</summary>
public sealed class SleepingTrigger : Component
{
    const float WakeDelay = 0.2f;
    const float AwakeTime = 1.3f;

    public ParticleSystem particles = null!;
    public AnimatedSprite sprite = null!;
    public float radius = 2;

    float m_sqrRadius;

    // Made once: they are handed over in every frame in which a skier is near.
    Action m_wake = null!;
    Action m_sleep = null!;

    public void Wake()
    {
        sprite.PlayAnimation("wake");
        particles.emitting = false;
        CancelCall(m_sleep);
        CallAfter(AwakeTime, m_sleep);
    }

    public void Sleep()
    {
        sprite.PlayAnimation("sleeping");
        particles.emitting = true;
    }

    protected override void OnCreate() => (m_sqrRadius, m_wake, m_sleep) = (radius * radius, Wake, Sleep);

    protected override void OnDisable() => CancelAllCalls();

    protected override void OnFrame()
    {
        if (!SlopeObjectUtils.IsSkierNear(Owner, m_sqrRadius))
            return;

        CancelCall(m_wake);
        CallAfter(WakeDelay, m_wake);
    }
}
