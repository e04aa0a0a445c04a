/*
 * Awaiting a Delay puts its continuation in a shared list, which Tick goes through once a frame to
 * resume those whose time has come.
 */
using System.Runtime.CompilerServices;

namespace Glennor.Engine;

/// <summary>An awaitable pause on the loop's real-time clock that resumes on the main thread, whatever was destroyed meanwhile.</summary>
public readonly struct Delay : INotifyCompletion
{
    static readonly List<(double Due, Action Resume)> s_waiting = [];

    /// <summary>
    /// Fixed when the delay is made, not when it is awaited.
    /// </summary>
    readonly double m_due;

    Delay(double seconds) => m_due = Time.Clock(realTime: true) + seconds;

    public bool IsCompleted => false;

    public static Delay Seconds(double seconds) => new(seconds);

    public static Delay Milliseconds(int milliseconds) => new(milliseconds / 1000.0);

    public Delay GetAwaiter() => this;

    public void GetResult() { }

    public void OnCompleted(Action continuation) => s_waiting.Add((m_due, continuation));

    internal static void Tick()
    {
        // Counts only what waited at the start: a continuation that awaits again is appended, and
        // resumes in a later tick even for zero seconds.
        for (int i = 0, count = s_waiting.Count; i < count; i++)
        {
            var (due, resume) = s_waiting[i];
            if (due > Time.Clock(realTime: true))
                continue;
            s_waiting.RemoveAt(i--);
            count--;
            GameLoop.Guard(resume);
        }
    }

    internal static void Reset() => s_waiting.Clear();
}
