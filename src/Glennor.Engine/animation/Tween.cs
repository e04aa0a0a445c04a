namespace Glennor.Engine;

/// <summary>
/// Moves one property of a target to a value over time; <see cref="Tweens"/> starts them. It takes its starting value when it
/// begins to move, and ends silently when its target is destroyed.
/// </summary>
public sealed class Tween
{
    static readonly List<Tween> s_all = [];

    readonly object m_target;
    readonly Func<object, Vector4> m_read;
    readonly Action<object, Vector4> m_write;
    readonly float m_duration;
    Vector4 m_from;
    Vector4 m_to;
    Ease m_ease = DefaultEase;
    bool m_realTime = DefaultRealTime;
    bool m_relative;
    bool m_shakes;
    bool m_begun;
    bool m_pingPong;
    int m_passes = 1;
    float m_elapsed;
    Action? m_then;

    internal Tween(object target, Func<object, Vector4> read, Action<object, Vector4> write, Vector4 to, float duration)
    {
        (m_target, m_read, m_write, m_to, m_duration) = (target, read, write, to, duration);
        s_all.Add(this);
    }

    public static Ease DefaultEase { get; set; }

    /// <summary>Whether new tweens ignore the time scale.</summary>
    public static bool DefaultRealTime { get; set; }

    public bool IsRunning { get; private set; } = true;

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

        s_all.RemoveAll(static tween => !tween.IsRunning);
    }

    internal static void Reset()
    {
        s_all.Clear();
        (DefaultEase, DefaultRealTime) = (Ease.Linear, false);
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
