namespace Glennor.Game;

/// <summary>Remembers the latest warnings and errors of the log.</summary>
public static class LogManager
{
    const int MaxLogCount = 1000;

    static readonly Queue<string> s_logs = [];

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

    public static DateTime LastLogDate { get; private set; }

    /// <summary>Has nothing to do: the first use of the class is what starts it listening.</summary>
    public static void Initialise() { }

    static void OnLog(string log, string stackTrace, LogKind kind)
    {
        if (kind == LogKind.Info && !DebugManager.DebugEnabled)
            return;

        lock (s_logs)
        {
            s_logs.Enqueue(log);
            LastLogDate = DateTime.Now;
            if (s_logs.Count > MaxLogCount)
                s_logs.Dequeue();
        }
    }
}
