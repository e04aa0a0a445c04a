/*
 * Drives GameServerClient over a loopback socket whose far end is held by the test, and checks its
 * sending, receiving, closing and heartbeat. Time for the heartbeat comes from a manual clock, and
 * the tests call the client's update methods themselves, so they decide when messages are sent or
 * handled. Connect gives the server's end of a new link, After moves the clock and runs one
 * update, and m_events records what the client reports.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using static Glennor.Game.NetManager.NetEvent;

namespace Glennor.Game.Tests;

/// <summary>The test plays the server's end of a real socket.</summary>
public sealed class GameServerClientTests : IDisposable
{
    readonly TestGame m_game = TestGame.With(scene => WidgetScene.Root.Instantiate(scene));
    readonly TcpListener m_listener = new(IPAddress.Loopback, 0);
    readonly ManualClock m_clock = new();
    readonly ConcurrentQueue<NetManager.NetEvent> m_events = [];
    readonly GameServerClient m_client;
    readonly int m_port;

    public GameServerClientTests()
    {
        m_game.Run(1);
        PanelManager.Init();
        m_listener.Start();
        m_port = ((IPEndPoint)m_listener.LocalEndpoint).Port;
        // The buffer starts far smaller than the traffic of the tests, so receiving has to cope
        // with more than 64 bytes.
        m_client = new GameServerClient(bufferSize: 64, sendInterval: 1 / 30f) { Clock = m_clock };
        // Every kind of event is recorded, so a test can demand the exact sequence and notice one
        // too many.
        foreach (var kind in Enum.GetValues<NetManager.NetEvent>())
            m_client.AddEventListener(kind, _ => m_events.Enqueue(kind));
    }

    static bool HasGivenUp => PanelManager.IsOpen(nameof(Relink));

    public void Dispose()
    {
        m_client.Reset();
        m_listener.Dispose();
        m_game.Dispose();
    }

    /// <summary>
    /// The kick with reason -1 is sent with no link and must not turn up later. The second Connect
    /// must open no second link, which the listener would show as pending.
    /// </summary>
    [Fact]
    public void Ten_messages_leave_in_a_tick_and_none_that_was_sent_before_the_link()
    {
        m_client.Send(new MsgKick { reason = -1 });
        using var server = Connect();
        m_client.Connect("127.0.0.1", m_port);
        for (var i = 0; i < 25; i++)
            m_client.Send(new MsgKick { reason = i });

        // Four calls, one a frame, let out only two batches of ten, because the send interval
        // spans two frames. The last five are still waiting at Close and are dropped.
        for (var frame = 0; frame < 4; frame++, m_game.Step())
            m_client.MsgSendUpdate();
        m_client.Close();

        Assert.Equal(Enumerable.Range(0, 20), server.Rest().Cast<MsgKick>().Select(message => message.reason));
        Assert.False(m_listener.Pending());
    }

    [Fact]
    public void Ten_messages_are_handled_in_a_frame_an_empty_one_ends_a_round_and_a_failing_handler_stops_none()
    {
        using var server = Connect();
        var handled = new List<int>();
        m_client.AddMsgListener("MsgKick", message => handled.Add(((MsgKick)message).reason));
        m_client.AddMsgListener("MsgWelcome", _ => throw new InvalidOperationException());
        m_game.FailsOnException = false;

        // A well-formed frame: 8 is 2 bytes of name length, 4 of name and 2 of body. Only its kind
        // is unknown.
        server.Socket.Send([8, 0, 4, 0, .. "What{}"u8]);
        server.Send(new MsgWelcome());
        for (var i = 1; i < 25; i++)
            server.Send(new MsgKick { reason = i });
        // One unknown frame, one welcome and 24 kicks make 26. All must be queued first, or the
        // rounds below would be cut differently.
        m_game.Await(() => m_client.msgCount == 26);

        // The frame of an unknown kind is queued as nothing, and ends the first round at once.
        Assert.All([0, 9, 19, 24], count =>
        {
            // The second round takes the welcome, whose handler throws, and kicks 1 to 9; the
            // third takes 10 to 19 and the fourth the last five.
            m_client.MsgUpdate();
            Assert.Equal(Enumerable.Range(1, count), handled);
        });
    }

    [Fact]
    public void Closing_lets_what_is_queued_out_first_and_is_no_lost_link()
    {
        using var server = Connect();
        for (var i = 0; i < 400; i++)
            m_client.Send(new MsgGameNotice { Notice = new string('x', 30_000) });
        // Forty batches of ten hand over all 400 notices, about 12 MB. The server reads nothing
        // yet, so much of it is still unsent when Close is called.
        for (var tick = 0; tick < 40; tick++, m_game.Step(2))
            m_client.MsgSendUpdate();

        m_client.Close();
        using var next = Connect();

        Assert.Equal(400, server.Rest().Count());
        m_client.Close();
        After(60);
        // Two closes give a single Close event, after both connects, and a minute on the clock
        // brings no giving up.
        Assert.Equal([ConnectSucc, ConnectSucc, Close], m_events);
        Assert.False(HasGivenUp);
    }

    [Fact]
    public void The_heartbeat_counts_from_the_connect_and_gives_up_on_a_ping_unanswered()
    {
        // The clock is far from zero before the link exists, so a heartbeat counted from zero
        // would ping at once.
        m_clock.Advance(1000);
        using var server = Connect();
        After(0);
        After(1.9);
        Assert.Equal(0, server.Socket.Available);

        After(0.1);
        var ping = server.Expect<MsgPing>();
        Assert.Equal("aaa bbb ccc", ping.return_);
        server.Send(ping);
        m_game.Await(() => m_client.msgCount == 1);

        // The game stood still for a while, which is not the server's fault.
        After(10);
        // MsgUpdate runs before PingUpDate, so the waiting answer is handled first and the count
        // starts anew after the ten seconds. The next ping therefore leaves two seconds later, and
        // giving up takes two more.
        After(2);
        server.Expect<MsgPing>();
        After(1.9);
        Assert.False(HasGivenUp);

        After(0.1);
        Assert.True(HasGivenUp);
        Assert.Empty(server.Rest());
    }

    [Theory]
    [InlineData("refuses", ConnectFail)]
    [InlineData("hangs up", Close)]
    [InlineData("sends rubbish", Close)]
    public void A_link_that_fails_is_given_up_at_once_and_only_once(string fault, NetManager.NetEvent last)
    {
        using var server = fault == "refuses" ? null : Connect();
        if (server is null)
        {
            m_listener.Stop();
            m_client.Connect("127.0.0.1", m_port);
        }
        else if (fault == "hangs up")
        {
            server.Dispose();
        }
        else
        {
            // Read as a signed 16-bit length, the first two bytes are -1, which no frame can have.
            server.Socket.Send([0xFF, 0xFF, 0]);
        }

        m_game.Await(() => m_events.Contains(last));
        // The event alone does not open the panel; an update has to run after it.
        After(0);
        Assert.True(HasGivenUp);

        PanelManager.Close(nameof(Relink));
        After(60);
        Assert.False(HasGivenUp);
    }

    WirePlayer Connect()
    {
        m_client.Connect("127.0.0.1", m_port);
        m_game.Await(() => m_client.IsConnected);
        // The system completes a loopback connect while it waits in the listener's queue, so
        // accepting after the wait does not block.
        return new WirePlayer(m_listener.AcceptSocket());
    }

    void After(double seconds)
    {
        m_clock.Advance(seconds);
        m_client.MsgUpdate();
        m_client.PingUpDate();
    }
}
