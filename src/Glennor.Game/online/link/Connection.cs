using System.Collections.Concurrent;
using System.Net.Sockets;
using System.Threading.Channels;

namespace Glennor.Game;

/// <summary>
/// One attempt to talk to the game server, from the connect to the close, on pool threads. Every attempt has its own socket and
/// queues, so what is left of an old one cannot disturb the next.
/// </summary>
sealed class Connection(int bufferSize, Action<NetManager.NetEvent, string> raise, bool logsSuccessAsError = false)
{
    public enum Phase { Connecting, Connected, Closing, Closed, Lost }

    static readonly TimeSpan s_connectTimeout = TimeSpan.FromSeconds(10);

    readonly Socket m_socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };

    // A frame stays at the head of the queue until its last byte is written.
    readonly Channel<byte[]> m_writeQueue = Channel.CreateUnbounded<byte[]>();
    volatile Phase m_phase;

    public Phase State => m_phase;
    /// <summary>What arrived, in order; a frame whose body decoded to nothing is queued as null.</summary>
    public ConcurrentQueue<MsgBase?> Received { get; } = new();

    public void Open(string host, int port, Action? connected) => Task.Run(async () =>
    {
        if (!await TryConnect(host, port))
            return;

        GameLoop.Guard(connected);
        if (Move(Phase.Connecting, Phase.Connected))
            await Task.WhenAll(Watch(ReceiveAll()), Watch(WriteAll()));
    });

    public void Write(MsgBase message) => m_writeQueue.Writer.TryWrite(Frames.Build(message));

    /// <summary>Closes at once if nothing is queued, and otherwise, without an event, after the last frame.</summary>
    public void Close()
    {
        if (m_writeQueue.Reader.Count > 0 && Move(Phase.Connected, Phase.Closing))
            m_writeQueue.Writer.TryComplete();
        else if (m_phase != Phase.Closing && Abort())
            raise(NetManager.NetEvent.Close, "");
    }

    /// <summary>Lets go of the socket whatever is queued. True if it was connected.</summary>
    public bool Abort()
    {
        var wasConnected = Interlocked.Exchange(ref m_phase, Phase.Closed) == Phase.Connected;
        Release();
        return wasConnected;
    }

    async Task<bool> TryConnect(string host, int port)
    {
        try
        {
            using var patience = new CancellationTokenSource(s_connectTimeout);
            await m_socket.ConnectAsync(host, port, patience.Token);
        }
        catch (Exception error)
            when (error is SocketException or ObjectDisposedException or OperationCanceledException or ArgumentException)
        {
            Release();
            if (Move(Phase.Connecting, Phase.Lost))
            {
                Log.Info("Socket Connect fail " + error.Message);
                raise(NetManager.NetEvent.ConnectFail, error.Message);
            }

            return false;
        }

        raise(NetManager.NetEvent.ConnectSucc, "");
        if (logsSuccessAsError)
            Log.Error("Socket Connect Succ ");
        else
            Log.Info("Socket Connect Succ ");
        return true;
    }

    async Task ReceiveAll()
    {
        var buffer = new ByteArray(bufferSize);
        while (await m_socket.ReceiveAsync(buffer.Free) is var count and > 0)
        {
            buffer.writeIdx += count;
            while (Frames.TryTake(buffer, out var message))
                Received.Enqueue(message);

            // Room for at least a frame's header: the live bytes go to the front, and a long frame doubles the storage.
            if (buffer.remain < 8)
            {
                buffer.MoveBytes();
                buffer.ReSize(buffer.length * 2);
            }
        }

        throw new EndOfStreamException("The server closed the connection.");
    }

    async Task WriteAll()
    {
        var queue = m_writeQueue.Reader;
        while (await queue.WaitToReadAsync() && queue.TryPeek(out var frame))
        {
            for (var sent = 0; sent < frame.Length;)
                sent += await m_socket.SendAsync(frame.AsMemory(sent));
            queue.TryRead(out _);
        }

        if (Move(Phase.Closing, Phase.Closed))
            Release();
    }

    async Task Watch(Task work)
    {
        try
        {
            await work;
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException or IOException or InvalidDataException)
        {
            var lost = Move(Phase.Connected, Phase.Lost);
            Move(Phase.Closing, Phase.Closed);
            Release();
            if (lost)
            {
                raise(NetManager.NetEvent.Close, "");
                Log.Info("Socket Receive fail" + error.Message);
            }
        }
    }

    bool Move(Phase from, Phase to) => Interlocked.CompareExchange(ref m_phase, to, from) == from;

    void Release()
    {
        m_writeQueue.Writer.TryComplete();
        try
        {
            // Closed under a waiting receive, a socket resets the link and throws away what it has not sent yet.
            if (m_socket.Connected)
                m_socket.Shutdown(SocketShutdown.Both);
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            Log.Info("The link had ended already: " + error.Message);
        }

        m_socket.Dispose();
    }
}
