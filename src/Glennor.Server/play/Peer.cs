using System.Buffers;
using System.Threading.Channels;
using Microsoft.AspNetCore.Connections;

namespace Glennor.Server;

/// <summary>One game's link. Sending to it never waits, so a peer that misbehaves costs only itself.</summary>
sealed class Peer(ConnectionContext connection, ServerOptions options)
{
    const int FramesPerFlush = 16;

    static readonly TimeSpan s_farewell = TimeSpan.FromSeconds(1);

    readonly Channel<byte[]> m_backlog = Channel.CreateBounded<byte[]>(options.Limits.Backlog);
    readonly Throttle<Peer> m_messages = new(options.Limits.Messages, options.Clock);
    readonly CancellationTokenSource m_patience = new();
    string? m_fault;

    public IPAddress Address { get; } = ((IPEndPoint)connection.RemoteEndPoint!).Address.Plain();

    /// <summary>Null until it has logged in.</summary>
    public Account? Account { get; set; }

    public Room? Room { get; set; }
    public bool IsDismissed { get; private set; }
    public Door.Place? Place { get; set; }

    /// <summary>Gives its place to a newcomer, since it has not logged in and others wait.</summary>
    public void MakeRoom()
    {
        m_fault = "It made room for another, since it had not logged in.";
        _ = m_patience.CancelAsync();
    }

    public void Send(MsgBase message) => Send(Frames.Build(message));

    public void Send(byte[] frame)
    {
        if (m_backlog.Writer.TryWrite(frame))
            return;

        m_fault = "It does not read what it is sent.";
        _ = m_patience.CancelAsync();
    }

    /// <summary>Stops listening to it, and closes a moment later: closing on unread input could lose the last message.</summary>
    public void Dismiss(MsgBase lastMessage)
    {
        IsDismissed = true;
        Send(lastMessage);
        m_patience.CancelAfter(s_farewell);
    }

    /// <summary>Hands on its messages until the link ends. Returns why it was dropped, or null if it just left.</summary>
    public async Task<string?> Run(Action<Peer, MsgBase> handle)
    {
        m_patience.CancelAfter(options.Limits.Silence);
        using var login = new Timer(_ => DropUnlessLoggedIn(), null, options.Limits.LoginTime, Timeout.InfiniteTimeSpan);
        var writing = WriteAll();
        try
        {
            await ReadAll(handle);
            return null;
        }
        catch (InvalidDataException error)
        {
            return error.Message;
        }
        catch (OperationCanceledException) when (m_patience.IsCancellationRequested)
        {
            return m_fault ?? (IsDismissed ? null : "It has gone silent.");
        }
        catch (Exception error) when (error is IOException or OperationCanceledException)
        {
            return null;
        }
        finally
        {
            await m_patience.CancelAsync();
            connection.Abort();
            await writing.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }
    }

    void DropUnlessLoggedIn()
    {
        if (Account is not null || IsDismissed)
            return;

        m_fault ??= "It did not log in in time.";
        _ = m_patience.CancelAsync();
    }

    async Task ReadAll(Action<Peer, MsgBase> handle)
    {
        var input = connection.Transport.Input.AsStream();
        var buffer = new ByteArray();
        while (await input.ReadAsync(buffer.Free, m_patience.Token) is var count and > 0)
        {
            buffer.writeIdx += count;
            while (Frames.TryTake(buffer, out var message, options.Limits.FrameBytes))
            {
                if (!m_messages.TryTake(this))
                    throw new InvalidDataException("It sends too much.");
                if (IsDismissed)
                    continue;

                // Only a whole message counts as a sign of life, or a trickle of bytes would hold a link for ever.
                m_patience.CancelAfter(options.Limits.Silence);
                handle(this, message ?? throw new InvalidDataException("It sent something that is no message."));
            }

            buffer.Reserve();
        }
    }

    async Task WriteAll()
    {
        var output = connection.Transport.Output;
        while (await m_backlog.Reader.WaitToReadAsync(m_patience.Token))
        {
            for (var batched = 0; batched < FramesPerFlush && m_backlog.Reader.TryRead(out var frame); batched++)
                output.Write(frame);
            await output.FlushAsync(m_patience.Token);
        }
    }
}
