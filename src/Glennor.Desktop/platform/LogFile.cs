using System.Text;

namespace Glennor.Desktop;

/// <summary>A log of bounded size: when the file is full it is renamed to ".old" and a new one is begun.</summary>
public sealed class LogFile(string path, int maxBytes = 1 << 20) : IDisposable
{
    readonly Lock m_gate = new();
    FileStream? m_stream;
    bool m_unwritable;

    public void Write(string kind, string message)
    {
        byte[] line = Encoding.UTF8.GetBytes($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {kind}: {message}\n");
        lock (m_gate)
        {
            if (m_unwritable)
                return;
            try
            {
                Append(line.AsSpan(0, Math.Min(line.Length, maxBytes)));
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // A full disk is no reason to end a run.
                m_unwritable = true;
                Console.Error.WriteLine($"Glennor cannot write its log: {error.Message}");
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
