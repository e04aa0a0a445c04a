namespace Glennor.Game;

/// <summary>Gives its object back to the pool a fixed time after each use begins.</summary>
public sealed class TimedDestroy : Component
{
    public float duration = 1;

    // Made once, for a method group would make a new delegate at every use.
    readonly Action m_destroy;

    public TimedDestroy() => m_destroy = Destroy;

    /// <summary>Changes the time left of this use only.</summary>
    public void SetTimer(float newDuration)
    {
        CancelCall(m_destroy);
        CallAfter(newDuration, m_destroy);
    }

    public void Destroy() => Pool.Despawn(Owner);

    protected override void OnEnable() => CallAfter(duration, m_destroy);

    // Given back early by someone else, it must not cut its next use short.
    protected override void OnDisable() => CancelAllCalls();
}
