namespace Glennor.Game;

/// <summary>Remembers the latest warnings and errors of the log.</summary>
public static class LogManager
{
    static int m_maxLogCount = 1000;

    static readonly Queue<string> s_logs = [];
    static DateTime s_lastLogDate;

    static LogManager() => Log.Written += OnLog;

    /// <summary>Oldest first.</summary>
    public static IReadOnlyList<string> Logs
    {
        get
        {
            lock (s_logs)
                return [.. s_logs];
        }
    }

    public static DateTime LastLogDate => s_lastLogDate;

    /// <summary>Has nothing to do: the first use of the class is what starts it listening.</summary>
    public static void Initialise() { }

    static void OnLog(string log, string stackTrace, LogKind kind)
    {
        if (kind == LogKind.Info && !DebugManager.DebugEnabled)
            return;

        lock (s_logs)
        {
            s_logs.Enqueue(log);
            s_lastLogDate = DateTime.Now;
            while (s_logs.Count > m_maxLogCount)
                s_logs.Dequeue();
        }
    }
}
