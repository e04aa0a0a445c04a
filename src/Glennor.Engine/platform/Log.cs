/*
 * Turns each message into one call of the Written event; with no listener the line is dropped, and
 * an exception thrown by a listener reaches the writer.
 */
namespace Glennor.Engine;

public enum LogKind { Info, Warning, Error, Exception }

/// <summary>Hands log lines to whoever listens, on the thread that wrote them.</summary>
public static class Log
{
    public delegate void Listener(string message, string stackTrace, LogKind kind);

    public static event Listener? Written;

    public static void Info(string message) => Written?.Invoke(message, "", LogKind.Info);

    public static void Warning(string message) => Written?.Invoke(message, "", LogKind.Warning);

    public static void Error(string message) => Written?.Invoke(message, "", LogKind.Error);

    /// <summary>
    /// Inner exceptions are left out. StackTrace is null until an exception has been thrown.
    /// </summary>
    public static void Exception(Exception exception) =>
        Written?.Invoke($"{exception.GetType().Name}: {exception.Message}", exception.StackTrace ?? "", LogKind.Exception);
}
