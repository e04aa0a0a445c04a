namespace Glennor.Game;

/// <summary>Gives its object back to the pool a fixed time after each use begins.</summary>
public sealed class TimedDestroy : Component
{
    public float duration = 1;

    /// <summary>Changes the time left of this use only.</summary>
    public void SetTimer(float newDuration)
    {
        CancelCall(Destroy);
        CallAfter(newDuration, Destroy);
    }

    public void Destroy() => Pool.Despawn(Owner);

    protected override void OnEnable() => CallAfter(duration, Destroy);

    // Given back early by someone else, it must not cut its next use short.
    protected override void OnDisable() => CancelAllCalls();
}
