namespace Glennor.Engine;

/// <summary>What a routine waits for before its next step. Every wait lasts until the next frame at least.</summary>
public readonly struct Wait
{
    readonly double m_due;
    readonly bool m_realTime;
    readonly Func<bool>? m_condition;

    Wait(double due, bool realTime, Func<bool>? condition) => (m_due, m_realTime, m_condition) = (due, realTime, condition);

    public static Wait NextFrame => default;

    internal bool IsOver => Time.Clock(m_realTime) >= m_due && m_condition?.Invoke() != false;

    public static Wait Seconds(float seconds) => new(Time.Clock(realTime: false) + seconds, false, null);

    public static Wait RealSeconds(float seconds) => new(Time.Clock(realTime: true) + seconds, true, null);

    public static Wait Until(Func<bool> condition) => new(0, false, condition);

    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);
}
