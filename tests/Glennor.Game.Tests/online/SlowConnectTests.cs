using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Glennor.Game.Tests;

/// <summary>
/// The online scene against a game server that is slow to take the connection: the game's first knock is not answered, so
/// its socket stays connecting until the kernel knocks again after the door has opened. The test plays the server's end.
/// </summary>
public sealed class SlowConnectTests : IDisposable
{
    readonly TestService m_service = new();
    readonly HeldDoor m_door = new();
    readonly ConcurrentQueue<(MsgBase Message, TimeSpan At)> m_heard = [];
    readonly Stopwatch m_wall = Stopwatch.StartNew();
    TestGame? m_game;
    WirePlayer? m_server;

    TestGame Game => m_game!;

    public void Dispose()
    {
        m_game?.Dispose();
        m_server?.Dispose();
        m_door.Dispose();
        m_service.Dispose();
    }

    [Fact]
    public void A_slow_connect_still_logs_in_and_the_heartbeat_counts_from_the_connect()
    {
        m_game = TestGame.AtTitle(prepare: () =>
        {
            m_service.AttachAs("ann", "Ann");
            ((HeadlessPlatform)Application.Platform).Service = m_service.Address with { GamePort = m_door.Port };
        });
        Game.Press<GUIMultiplayerButton>();
        RunInRealTime(10, () => Scenes.CurrentName == GameScene.OnlineName && NetManager.IsConnecting);

        // Well past the half second that the scene gives a connect on loopback, and still not through.
        RunInRealTime(2);
        Assert.True(NetManager.IsConnecting, "the held door let the connect through");

        m_door.Open();
        RunInRealTime(10, () => NetManager.IsConnected);
        var connected = m_wall.Elapsed;
        m_server = new WirePlayer(m_door.Accept());
        _ = Task.Run(Listen);

        RunInRealTime(5, () => m_heard.Any(heard => heard.Message is MsgTestPlayer));
        var asked = m_heard.Select(heard => heard.Message).Where(message => message is not MsgPing).Take(2).ToList();
        Assert.Equal([typeof(MsgGameNotice), typeof(MsgTestPlayer)], asked.Select(message => message.GetType()));
        var login = (MsgTestPlayer)asked[1];
        Assert.Equal(("ann", "Ann"), (login.id, login.name));
        m_server.Send(new MsgTestPlayer { id = "ann", name = "Ann", result = 0 });
        RunInRealTime(5, () => PanelManager.FindUISprict<Tip>() is { } tip && tip.text.Text.Contains(OnlineTexts.LoggedIn));

        // Silence is counted from the connect, not from the knock: the first ping waits two seconds after it.
        RunInRealTime(6, () => m_heard.Any(heard => heard.Message is MsgPing));
        var ping = m_heard.First(heard => heard.Message is MsgPing);
        var silence = (ping.At - connected).TotalSeconds;
        Assert.InRange(silence, 1.8, 4);
        Assert.False(PanelManager.IsOpen(nameof(Relink)));

        // Answered, the ping is no reason to give up when its two seconds have passed.
        m_server.Send(ping.Message);
        RunInRealTime(2.5);
        Assert.True(NetManager.IsConnected);
        Assert.False(PanelManager.IsOpen(nameof(Relink)));
    }

    void Listen()
    {
        try
        {
            foreach (var message in m_server!.Rest())
                m_heard.Enqueue((message, m_wall.Elapsed));
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException or IOException)
        {
            // The test is over, or its wait ran out.
        }
    }

    /// <summary>
    /// Steps the game no faster than the wall clock, so that the scene's waits last at least as long as the network's, until
    /// the condition holds (and fails if it has not by then) or, without one, for so many seconds.
    /// </summary>
    void RunInRealTime(double seconds, Func<bool>? until = null,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(until))] string description = "")
    {
        var watch = Stopwatch.StartNew();
        for (var stepped = 0.0; watch.Elapsed.TotalSeconds < seconds;)
        {
            if (until?.Invoke() == true)
                return;
            if (stepped + TestGame.FrameTime > watch.Elapsed.TotalSeconds)
            {
                Thread.Sleep(1);
                continue;
            }

            Game.Step();
            stepped += TestGame.FrameTime;
        }

        if (until is not null && !until())
            throw new TimeoutException($"Still not so after {seconds} real seconds: {description}");
    }

    /// <summary>
    /// A listening socket whose queue of waiting connections is already full, so that the kernel drops a knock on it unanswered
    /// and the knocker tries again a second or so later. Opening it makes room for the next knock.
    /// </summary>
    sealed class HeldDoor : IDisposable
    {
        readonly Socket m_listener = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        readonly List<Socket> m_fillers = [];

        public HeldDoor()
        {
            m_listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
            m_listener.Listen(0);
            while (m_fillers.Count < 8)
            {
                var filler = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                try
                {
                    using var patience = new CancellationTokenSource(TimeSpan.FromMilliseconds(300));
                    filler.ConnectAsync(IPAddress.Loopback, Port, patience.Token).AsTask().GetAwaiter().GetResult();
                    m_fillers.Add(filler);
                }
                catch (OperationCanceledException)
                {
                    filler.Dispose();
                    return;
                }
            }

            throw new InvalidOperationException("This machine answers every knock however full the queue is.");
        }

        public int Port => ((IPEndPoint)m_listener.LocalEndPoint!).Port;

        public void Open()
        {
            for (var i = 0; i < m_fillers.Count; i++)
                m_listener.Accept().Dispose();
        }

        public Socket Accept() => m_listener.Accept();

        public void Dispose()
        {
            m_fillers.ForEach(filler => filler.Dispose());
            m_listener.Dispose();
        }
    }
}
