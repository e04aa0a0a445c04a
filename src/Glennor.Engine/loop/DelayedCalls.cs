/*
 * Keeps delayed calls in one list, from which Tick runs those that are due. A dropped call is
 * blanked in place, so indices hold while a running method adds or cancels calls; Tick sweeps out
 * the blanks at its end. The owner's PendingCalls goes up in Add and down in Drop.
 */
namespace Glennor.Engine;

/// <summary>The pending calls of <see cref="Component.CallAfter"/>. Those due in one tick fire in the order they were asked for.</summary>
static class DelayedCalls
{
    static readonly List<Call> s_calls = [];

    public static void Add(Component owner, Action method, float seconds, bool realTime)
    {
        if (owner.IsDestroyed)
            return;
        owner.PendingCalls++;
        s_calls.Add(new Call(owner, method, Time.Clock(realTime) + seconds, realTime));
    }

    /// <summary>Cancels the owner's calls of one method, or all of them for null.</summary>
    public static void Cancel(Component owner, Action? method)
    {
        // The owner's count ends the search early: with its only two calls at 0 and 3, nothing
        // past 3 is looked at.
        for (var i = 0; owner.PendingCalls > 0 && i < s_calls.Count; i++)
        {
            if (s_calls[i].Matches(owner, method))
                Drop(i);
        }
    }

    public static bool IsPending(Component owner, Action method)
    {
        foreach (var call in s_calls)
        {
            if (call.Matches(owner, method))
                return true;
        }

        return false;
    }

    public static void Tick()
    {
        // Calls added by a running method lie past this count and wait for a later tick.
        for (int i = 0, count = s_calls.Count; i < count; i++)
        {
            var call = s_calls[i];
            if (call.Owner is null || call.Due > Time.Clock(call.RealTime))
                continue;
            // Dropped before it runs, so the method finds itself no longer pending and can ask for
            // itself again.
            Drop(i);
            GameLoop.Guard(call.Method);
        }

        s_calls.RemoveAll(static call => call.Owner is null);
    }

    public static void Reset() => s_calls.Clear();

    static void Drop(int index)
    {
        s_calls[index].Owner!.PendingCalls--;
        s_calls[index] = default;
    }

    readonly record struct Call(Component? Owner, Action Method, double Due, bool RealTime)
    {
        public bool Matches(Component owner, Action? method) => ReferenceEquals(Owner, owner) && (method is null || method == Method);
    }
}
