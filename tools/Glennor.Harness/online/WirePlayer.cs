using System.Net;
using System.Net.Sockets;

namespace Glennor.Harness;

/// <summary>A player without a game: a socket that sends messages and waits for them.</summary>
public sealed class WirePlayer : IDisposable
{
    const int PatienceMs = 10_000;

    readonly ByteArray m_buffer = new();

    public WirePlayer(int port) : this(new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)) =>
        Socket.Connect(IPAddress.Loopback, port);

    /// <summary>On an accepted socket it plays the server's end.</summary>
    public WirePlayer(Socket socket)
    {
        Socket = socket;
        socket.NoDelay = true;
        socket.ReceiveTimeout = socket.SendTimeout = PatienceMs;
    }

    public Socket Socket { get; }

    public void Send(MsgBase message) => Socket.Send(Frames.Build(message));

    /// <summary>The next message, or null once the other end has closed.</summary>
    public MsgBase? Receive()
    {
        MsgBase? message;
        while (!Frames.TryTake(m_buffer, out message))
        {
            m_buffer.Reserve();
            var count = Socket.Receive(m_buffer.Free.Span, SocketFlags.None, out var error);
            if (error is not (SocketError.Success or SocketError.ConnectionReset))
                throw new SocketException((int)error);
            if (count == 0)
                return null;
            m_buffer.writeIdx += count;
        }

        return message;
    }

    /// <summary>Skips to the next message of a class.</summary>
    public T Expect<T>() where T : MsgBase =>
        Rest().OfType<T>().FirstOrDefault() ?? throw new IOException($"Closed before a {typeof(T).Name}.");

    public T Ask<T>(T request) where T : MsgBase
    {
        Send(request);
        return Expect<T>();
    }

    /// <summary>
    /// Everything that the server has sent so far: it answers in order, so that is what comes before a ping's echo.
    /// </summary>
    public List<MsgBase> Drain()
    {
        Send(new MsgPing());
        return [.. Rest().TakeWhile(message => message is not MsgPing)];
    }

    /// <summary>The messages from here until the other end closes.</summary>
    public IEnumerable<MsgBase> Rest()
    {
        while (Receive() is { } message)
            yield return message;
    }

    public int CreateRoom(int size = 4, string description = "") =>
        Ask(new MsgCreateRoom { maxplayer = size, describe = description, Gamemode = 2 }).roomid;

    public bool EnterRoom(int id) => Ask(new MsgEnterRoom { id = id }).result == 0;

    public void Dispose() => Socket.Dispose();
}
