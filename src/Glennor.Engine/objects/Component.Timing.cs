namespace Glennor.Engine;

public abstract partial class Component
{
    internal int PendingCalls;
    internal int RunningRoutines;

    /// <summary>
    /// Calls a method after some game time, even if the component is disabled by then. The method is the call's name.
    /// A delay of 0 means the next tick, also while the time scale is 0.
    /// </summary>
    public void CallAfter(float seconds, Action method) => DelayedCalls.Add(this, method, seconds, realTime: false);

    public void CallAfterRealTime(float seconds, Action method) => DelayedCalls.Add(this, method, seconds, realTime: true);

    public void CancelCall(Action method) => DelayedCalls.Cancel(this, method);

    public void CancelAllCalls() => DelayedCalls.Cancel(this, null);

    public bool IsCallPending(Action method) => DelayedCalls.IsPending(this, method);

    /// <summary>
    /// Runs the steps up to their first wait at once, and the rest in later frames. A routine ends when its object is switched
    /// off, but outlives the mere disabling of its component.
    /// </summary>
    public Routine StartRoutine(IEnumerable<Wait> steps) => Routine.Start(this, steps);

    public void StopAllRoutines() => Routine.StopAll(this);
}
