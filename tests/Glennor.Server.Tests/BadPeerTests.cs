/*
 * Sends the game server broken, excessive, slow or unread traffic and checks that the other
 * players go on undisturbed. Most tests open real links through TestService, and StartRace puts
 * three players into a running race. Frame builds raw frames by hand where a test needs a name or
 * body that the normal builder would not produce. The last test skips the network and feeds
 * garbled bytes straight to the frame parser.
 */
using System.Net.Sockets;
using System.Text;
using CsCheck;

namespace Glennor.Server.Tests;

public sealed class BadPeerTests
{
    /// <summary>
    /// A frame is a two-byte length, a two-byte name length, the name and a JSON body, low byte
    /// first. FF FF is -1 as a signed number and FF 7F is 32,767. The third entry announces a
    /// nine-letter name in a frame that has room for two.
    /// </summary>
    static readonly Dictionary<string, byte[]> s_offences = new()
    {
        ["negative length"] = [0xFF, 0xFF, 1, 2, 3],
        ["oversized"] = [0xFF, 0x7F],
        ["name longer than the frame"] = [4, 0, 9, 0, 65, 65],
        ["not a message's class"] = Frame("System.Diagnostics.Process", "{}"),
        ["not JSON"] = Frame("MsgGameChat", "{"),
        ["not text"] = Frame("MsgGameChat", """{"Chat":"\ud800"}"""),
        ["position out of this world"] = Frame("MsgSyncPlayer", """{"x":1e300}"""),
        ["padded position"] = Frames.Build(new MsgSyncPlayer { playerType = new string('x', 4000) }),
        ["flood"] = [.. Enumerable.Repeat(Frames.Build(new MsgGetAchieve()), 700).SelectMany(frame => frame)],
    };

    public static TheoryData<string> Offences => [.. s_offences.Keys];

    [Theory]
    [MemberData(nameof(Offences))]
    public void An_offender_is_dropped_and_the_race_goes_on(string offence)
    {
        using var service = new TestService(options =>
            options with { Limits = new Limits { PasswordHashRounds = 1 }, Clock = new ManualClock() });
        var (ann, bob, offender) = StartRace(service);

        offender.Socket.Send(s_offences[offence]);
        // Counting reads the offender's link to its end, so ann sends only after the drop.
        _ = offender.Rest().Count();

        ann.Send(new MsgSyncPlayer { Meters = 7 });
        var next = bob.Expect<MsgSyncPlayer>();
        Assert.Equal(("ann", 7), (next.id, next.Meters));
    }

    [Fact]
    public void A_peer_that_does_not_read_is_dropped_and_holds_nobody_up()
    {
        using var service = new TestService();
        var (ann, bob, _) = StartRace(service);
        bob.Drain();

        var (sent, heard, racers) = (0, 0, 3);
        // The third racer does not read, while ann and bob are drained in each round so that they
        // don't fall behind too. The loop ends when room news shows another head count, or at the
        // cap.
        while (racers == 3 && sent < 200_000)
        {
            for (var i = 0; i < 200; i++)
                ann.Send(new MsgSyncPlayer { Meters = sent++ % 1000 });
            ann.Drain();
            var news = bob.Drain();
            heard += news.OfType<MsgSyncPlayer>().Count();
            racers = news.OfType<MsgGetRoomInfo>().LastOrDefault()?.players!.Length ?? racers;
        }

        // Bob must have heard every position sent, so the stuck racer cost him none.
        Assert.Equal((2, sent), (racers, heard));
    }

    [Fact]
    public void Silence_and_a_trickle_of_bytes_both_end_a_link_and_pings_keep_one()
    {
        using var service =
            new TestService(options => options with { Limits = options.Limits with { Silence = TimeSpan.FromSeconds(1) } });
        var (lively, silent, trickling) = (service.Connect(), service.Connect(), service.Connect());

        foreach (var part in Frames.Build(new MsgPing()).Take(30))
        {
            lively.Ask(new MsgPing());
            // This overload reports a socket error through its out argument instead of throwing,
            // since the server may close the link during the loop.
            trickling.Socket.Send([part], SocketFlags.None, out _);
            Thread.Sleep(50);
        }

        Assert.All([silent, trickling], peer => Assert.Null(peer.Receive()));
        lively.Ask(new MsgPing());
    }

    [Fact]
    public void No_garbling_of_a_frame_does_worse_than_get_it_refused()
    {
        var frame = Frames.Build(new MsgEnterBattle { humans = [new HumanInfo { name = "雪" }] });
        // Changes one to four bytes in a copy, so the good frame survives for the next sample.
        // Only InvalidDataException counts as a refusal; another exception fails the test.
        Gen.Select(Gen.Int[0, frame.Length - 1], Gen.Byte).Array[1, 4].Sample(changes =>
        {
            var garbled = frame.ToArray();
            foreach (var (index, value) in changes)
                garbled[index] = value;
            return Record.Exception(() => Frames.TryTake(new ByteArray(garbled), out _)) is null or InvalidDataException;
        }, iter: 3000);
    }

    static (WirePlayer, WirePlayer, WirePlayer) StartRace(TestService service)
    {
        var (ann, bob, third) = (service.Join("ann"), service.Join("bob"), service.Join("third"));
        var room = ann.CreateRoom();
        bob.EnterRoom(room);
        third.EnterRoom(room);
        ann.Ask(new MsgStartBattle());
        return (ann, bob, third);
    }

    /// <summary>
    /// The length leaves out its own two bytes: MsgGameChat with the body { gives 2 + 11 + 1 = 14.
    /// Both high bytes are fixed at zero, so that sum must stay below 256, and the text must be
    /// ASCII.
    /// </summary>
    static byte[] Frame(string name, string body) =>
        [(byte)(2 + name.Length + body.Length), 0, (byte)name.Length, 0, .. Encoding.ASCII.GetBytes(name + body)];
}
