using System.Diagnostics;
using System.Net.Sockets;

namespace Glennor.Game;

/// <summary>
/// One ping. An echo request needs privileges that a game does not have, so this times a knock on the game port, which a
/// machine answers in one round trip whether it accepts or refuses.
/// </summary>
public sealed class RoundTrip
{
    public const int NoAnswer = -1;

    static readonly TimeSpan s_longest = TimeSpan.FromSeconds(20);

    readonly Task<int> m_knock;

    public RoundTrip(string host) => m_knock = Task.Run(() => Knock(host));

    public bool IsDone => m_knock.IsCompleted;
    public int Milliseconds => IsDone ? m_knock.Result : NoAnswer;

    static async Task<int> Knock(string host)
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        using var patience = new CancellationTokenSource(s_longest);
        var watch = Stopwatch.StartNew();
        try
        {
            await socket.ConnectAsync(host, Service.GamePort, patience.Token);
        }
        catch (Exception error) when (error is SocketException or OperationCanceledException or ArgumentException)
        {
            if (error is not SocketException { SocketErrorCode: SocketError.ConnectionRefused })
                return NoAnswer;
        }

        return (int)watch.ElapsedMilliseconds;
    }
}
