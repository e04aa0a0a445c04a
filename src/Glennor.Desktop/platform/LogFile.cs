using System.Diagnostics;
using System.Text;

namespace Glennor.Desktop;

/// <summary>A log of bounded size: when the file is full it is renamed to ".old" and a new one is begun.</summary>
/// <remarks>A write that fails drops its line, and the file is tried again once <paramref name="retryAfter"/> has
/// passed, so that a disk that was full for a moment does not leave the rest of the session unlogged.</remarks>
public sealed class LogFile(string path, int maxBytes = 1 << 20, TimeSpan? retryAfter = null) : IDisposable
{
    readonly Lock m_gate = new();
    readonly long m_retryTicks = (long)((retryAfter ?? TimeSpan.FromSeconds(1)).TotalSeconds * Stopwatch.Frequency);
    FileStream? m_stream;
    long? m_failedAt;

    public void Write(string kind, string message)
    {
        byte[] line = Encoding.UTF8.GetBytes($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {kind}: {message}\n");
        lock (m_gate)
        {
            if (m_failedAt is { } failedAt && Stopwatch.GetTimestamp() - failedAt < m_retryTicks)
                return;
            try
            {
                Append(line.AsSpan(0, Math.Min(line.Length, maxBytes)));
                m_failedAt = null;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // A full disk is no reason to end a run. It is told once for each time the log stops.
                if (m_failedAt is null)
                    Console.Error.WriteLine($"Glennor cannot write its log: {error.Message}");
                m_failedAt = Stopwatch.GetTimestamp();
                m_stream?.Dispose();
                m_stream = null;
            }
        }
    }

    void Append(ReadOnlySpan<byte> line)
    {
        m_stream ??= Open();
        if (m_stream.Length + line.Length > maxBytes)
        {
            m_stream.Dispose();
            File.Move(path, path + ".old", overwrite: true);
            m_stream = Open();
        }
        m_stream.Write(line);
    }

    FileStream Open()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
    }

    public void Dispose()
    {
        lock (m_gate)
        {
            m_stream?.Dispose();
            m_stream = null;
        }
    }
}
