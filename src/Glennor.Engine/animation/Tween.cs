namespace Glennor.Engine;

/// <summary>
/// Moves one property of a target to a value over time; <see cref="Tweens"/> starts them. It takes its starting value when it
/// begins to move, and ends silently when its target is destroyed.
/// </summary>
public sealed class Tween
{
    static readonly List<Tween> s_all = [];

    // Finished ones, to be started again: nobody keeps a tween beyond the statement that starts it.
    static readonly Stack<Tween> s_spare = [];

    object m_target = null!;
    Func<object, Vector4> m_read = null!;
    Action<object, Vector4> m_write = null!;
    float m_duration;
    Vector4 m_from;
    Vector4 m_to;
    Ease m_ease;
    bool m_realTime;
    bool m_relative;
    bool m_shakes;
    bool m_begun;
    bool m_pingPong;
    int m_passes;
    float m_elapsed;
    Action? m_then;

    Tween() { }

    internal static Tween Start(object target, Func<object, Vector4> read, Action<object, Vector4> write, Vector4 to, float duration)
    {
        var tween = s_spare.TryPop(out var spare) ? spare : new Tween();
        (tween.m_target, tween.m_read, tween.m_write, tween.m_to, tween.m_duration) = (target, read, write, to, duration);
        (tween.m_ease, tween.m_realTime, tween.m_passes) = (DefaultEase, DefaultRealTime, 1);
        tween.IsRunning = true;
        s_all.Add(tween);
        return tween;
    }

    public static Ease DefaultEase { get; set; }

    /// <summary>Whether new tweens ignore the time scale.</summary>
    public static bool DefaultRealTime { get; set; }

    public bool IsRunning { get; private set; }

    public static void StopAll(object target)
    {
        foreach (var tween in s_all)
        {
            if (ReferenceEquals(tween.m_target, target))
                tween.Stop();
        }
    }

    public Tween Eased(Ease ease) => Set(ref m_ease, ease);

    /// <summary>The given value is added to the present one.</summary>
    public Tween Relative() => Set(ref m_relative, true);

    public Tween After(float delay) => Set(ref m_elapsed, -delay);

    public Tween OnRealTime(bool realTime = true) => Set(ref m_realTime, realTime);

    /// <summary>Called when it has run to its end, but not when it is stopped.</summary>
    public Tween Then(Action action) => Set(ref m_then, action);

    /// <summary>Plays a number of passes, for ever when negative; with ping-pong every other pass runs backwards.</summary>
    public Tween Loop(int passes = -1, bool pingPong = false) => Set(ref m_passes, passes).Set(ref m_pingPong, pingPong);

    /// <summary>Jumps to the given value, always taken as absolute, and runs from there to the present one.</summary>
    public Tween From()
    {
        (m_from, m_to, m_begun) = (m_to, m_read(m_target), true);
        m_write(m_target, m_from);
        return this;
    }

    public void Stop() => IsRunning = false;

    internal Tween Shaking() => Set(ref m_shakes, true);

    internal static void Tick()
    {
        for (int i = 0, count = s_all.Count; i < count; i++)
        {
            var tween = s_all[i];
            try
            {
                if (tween.m_target is EngineObject { IsDestroyed: true })
                    tween.Stop();
                if (tween.IsRunning)
                    tween.Advance();
            }
            catch (Exception exception)
            {
                tween.Stop();
                GameLoop.Report(exception);
            }
        }

        var kept = 0;
        for (var i = 0; i < s_all.Count; i++)
        {
            var tween = s_all[i];
            if (tween.IsRunning)
                s_all[kept++] = tween;
            else
                s_spare.Push(tween.Cleared());
        }

        s_all.RemoveRange(kept, s_all.Count - kept);
    }

    internal static void Reset()
    {
        s_all.Clear();
        s_spare.Clear();
        (DefaultEase, DefaultRealTime) = (Ease.Linear, false);
    }

    /// <summary>Forgets all it referred to, and every setting but the starting ones.</summary>
    Tween Cleared()
    {
        (m_target, m_read, m_write, m_then) = (null!, null!, null!, null);
        (m_from, m_to, m_relative, m_shakes, m_begun, m_pingPong, m_elapsed) = (default, default, false, false, false, false, 0);
        return this;
    }

    Tween Set<T>(ref T setting, T value)
    {
        setting = value;
        return this;
    }

    void Advance()
    {
        m_elapsed += m_realTime ? Time.RealDelta : Time.Delta;
        if (m_elapsed < 0)
            return;
        if (!m_begun)
        {
            m_begun = true;
            m_from = m_read(m_target);
            if (m_relative)
                m_to += m_from;
        }

        var passes = m_duration > 0 ? m_elapsed / m_duration : Math.Abs(m_passes);
        var over = m_passes >= 0 && passes >= m_passes;
        var pass = over ? m_passes - 1 : (int)passes;
        var t = over ? 1 : passes - pass;
        m_write(m_target, ValueAt(m_pingPong && pass % 2 == 1 ? 1 - t : t));
        if (over)
        {
            Stop();
            m_then?.Invoke();
        }
    }

    Vector4 ValueAt(float t)
    {
        if (!m_shakes)
            return Vector4.Lerp(m_from, m_to, m_ease.At(t));

        Between swing = (-1, 1);
        return m_from + m_to * new Vector4(swing.Draw(), swing.Draw(), swing.Draw(), 0) * (1 - t);
    }
}
