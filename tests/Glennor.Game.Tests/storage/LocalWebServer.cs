using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Glennor.Game.Tests;

/// <summary>A web server on this machine that can also misbehave: break off, stall, or keep the length to itself.</summary>
public sealed class LocalWebServer : IDisposable
{
    readonly TcpListener m_listener = new(IPAddress.Loopback, 0);
    readonly TaskCompletionSource m_resume = new();

    public LocalWebServer()
    {
        m_listener.Start();
        Task.Run(Serve);
    }

    public enum Fault { None, CutOffHalfWay, StallHalfWay, NoLength }

    public string Url => $"http://{m_listener.LocalEndpoint}/";

    /// <summary>Bodies by path, without the leading slash. Anything else is not found.</summary>
    public System.Collections.Concurrent.ConcurrentDictionary<string, byte[]> Files { get; } = [];

    public System.Collections.Concurrent.ConcurrentQueue<string> Requests { get; } = [];

    /// <summary>The Range header of each request, or "" for none. A range from a byte on is honoured.</summary>
    public System.Collections.Concurrent.ConcurrentQueue<string> Ranges { get; } = [];

    public Fault Misbehaviour { get; set; }

    /// <summary>Steps the game while real time passes, since the network does not follow the stepped clock.</summary>
    public static void Await(TestGame game, Func<bool> condition)
    {
        for (var clock = System.Diagnostics.Stopwatch.StartNew(); !condition(); game.Step())
        {
            Assert.True(clock.Elapsed.TotalSeconds < 30, "The awaited condition never came.");
            Thread.Sleep(1);
        }
    }

    public void Resume() => m_resume.TrySetResult();

    public void Dispose()
    {
        Resume();
        m_listener.Dispose();
    }

    async Task Serve()
    {
        while (true)
            _ = Answer(await m_listener.AcceptTcpClientAsync());
    }

    async Task Answer(TcpClient client)
    {
        using var _ = client;
        NetworkStream stream = client.GetStream();
        var reader = new StreamReader(stream);
        string path = (await reader.ReadLineAsync())!.Split(' ')[1][1..];
        string range = "";
        while (await reader.ReadLineAsync() is { Length: > 0 } header)
        {
            if (header.StartsWith("Range: ", StringComparison.OrdinalIgnoreCase))
                range = header[7..];
        }

        Requests.Enqueue(path);
        Ranges.Enqueue(range);
        string status = Files.TryGetValue(path, out byte[]? body) ? "200 OK" : "404 Not Found";
        body ??= [];
        if (body.Length > 0 && range.StartsWith("bytes=") && int.TryParse(range[6..].TrimEnd('-'), out int from) && from < body.Length)
        {
            status = $"206 Partial Content\r\nContent-Range: bytes {from}-{body.Length - 1}/{body.Length}";
            body = body[from..];
        }

        string length = Misbehaviour == Fault.NoLength ? "" : $"Content-Length: {body.Length}\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\n{length}Connection: close\r\n\r\n"));
        await stream.WriteAsync(body.AsMemory(..(body.Length / 2)));
        if (Misbehaviour == Fault.StallHalfWay)
            await m_resume.Task;
        if (Misbehaviour != Fault.CutOffHalfWay)
            await stream.WriteAsync(body.AsMemory((body.Length / 2)..));
    }
}
