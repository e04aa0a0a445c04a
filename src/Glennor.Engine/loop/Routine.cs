/*
 * Steps iterators across frames from one shared list. Start runs the first step at once, and Tick
 * resumes each routine whose wait is over. Stopping only clears a flag and lowers the owner's
 * count; the entry stays listed until Tick ends, so indices hold while steps start or stop others.
 */
namespace Glennor.Engine;

/// <summary>A sequence of steps that a component spreads over frames; see <see cref="Component.StartRoutine"/>.</summary>
public sealed class Routine
{
    static readonly List<Routine> s_all = [];

    readonly Component m_owner;
    readonly IEnumerator<Wait> m_steps;
    int m_lastFrame;

    Routine(Component owner, IEnumerator<Wait> steps) => (m_owner, m_steps) = (owner, steps);

    public bool IsRunning { get; private set; }

    public void Stop()
    {
        if (IsRunning)
            m_owner.RunningRoutines--;
        IsRunning = false;
    }

    internal static Routine Start(Component owner, IEnumerable<Wait> steps)
    {
        var routine = new Routine(owner, steps.GetEnumerator());
        if (owner.IsDestroyed || !owner.Owner.ActiveInScene)
            return routine;

        routine.IsRunning = true;
        owner.RunningRoutines++;
        s_all.Add(routine);
        routine.Advance(first: true);
        return routine;
    }

    internal static void StopAll(Component owner)
    {
        // The owner's count reaching zero ends the search early, so it must match its running
        // routines.
        for (var i = 0; owner.RunningRoutines > 0 && i < s_all.Count; i++)
        {
            if (ReferenceEquals(s_all[i].m_owner, owner))
                s_all[i].Stop();
        }
    }

    internal static void Tick()
    {
        for (var i = 0; i < s_all.Count; i++)
        {
            // A routine started during this loop is appended and reached by it, but has already
            // advanced this frame.
            if (s_all[i].IsRunning && s_all[i].m_lastFrame != Time.Frame)
                s_all[i].Advance(first: false);
        }

        s_all.RemoveAll(static routine => !routine.IsRunning);
    }

    internal static void Reset() => s_all.Clear();

    void Advance(bool first)
    {
        m_lastFrame = Time.Frame;
        try
        {
            // Before the first MoveNext, Current holds no wait to test.
            if ((first || m_steps.Current.IsOver) && !m_steps.MoveNext())
                Stop();
        }
        catch (Exception exception)
        {
            Stop();
            GameLoop.Report(exception);
        }
    }
}
