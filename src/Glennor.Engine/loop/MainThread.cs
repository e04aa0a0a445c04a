using System.Collections.Concurrent;

namespace Glennor.Engine;

/// <summary>Carries work from other threads, and the continuations of awaited tasks, to the start of the next frame.</summary>
public sealed class MainThread : SynchronizationContext
{
    readonly ConcurrentQueue<Action> m_posted = new();

    // A new queue for each game, so that late work of an earlier one goes nowhere.
    internal static MainThread Context { get; private set; } = new();

    public static void Post(Action work) => Context.m_posted.Enqueue(work);

    public override void Post(SendOrPostCallback d, object? state) => m_posted.Enqueue(() => d(state));

    public override SynchronizationContext CreateCopy() => this;

    internal static void Tick()
    {
        for (var left = Context.m_posted.Count; left > 0 && Context.m_posted.TryDequeue(out var work); left--)
            GameLoop.Guard(work);
    }

    internal static void Reset() => Context = new MainThread();
}
