/*
 * Plays through the game protocol with several linked players: login, chat, rooms, races and the
 * room list. Join gives a logged-in player and Connect a bare link. Ask waits for an answer, while
 * Drain collects what has arrived and so also clears it before the next check. In the answers a
 * result of 0 means success. The clock is manual and is not advanced here.
 */
namespace Glennor.Server.Tests;

public sealed class PlayTests : IDisposable
{
    readonly TestService m_service = new(options => options with { Clock = new ManualClock() });

    public void Dispose() => m_service.Dispose();

    [Fact]
    public void Until_it_has_logged_in_a_link_can_only_ping_and_read_the_notice()
    {
        var ann = m_service.Join("ann");
        var stranger = m_service.Connect();

        Assert.NotEqual(0, stranger.Ask(new MsgTestPlayer { id = "nobody", name = "Ann" }).result);
        Assert.NotEmpty(stranger.Ask(new MsgGameNotice()).Notice);
        stranger.Send(new MsgGameChat { Chat = "hello" });
        stranger.Send(new MsgCreateRoom { id = "ann", maxplayer = 2 });
        stranger.Send(new MsgGetRoomList());
        // Chat, room creation and the list request get no answer at all before login, and ann
        // hears nothing of them either.
        Assert.Empty(stranger.Drain());
        Assert.Empty(ann.Drain());

        ann.Ask(new MsgGameChat { Chat = "anyone?" });
        Assert.Empty(stranger.Drain());
    }

    [Fact]
    public void A_second_login_kicks_the_first_out_of_its_room()
    {
        var (first, bob) = (m_service.Join("ann", "Ann"), m_service.Join("bob"));
        bob.EnterRoom(first.CreateRoom());
        bob.Drain();

        var second = m_service.Connect();
        // The name from the first login is kept, whatever the second one claims.
        Assert.Equal("Ann", second.Ask(new MsgTestPlayer { id = "ann", name = "Someone else" }).name);

        Assert.IsType<MsgKick>(first.Rest().Last());
        // Bob is alone in the room and now its owner, which shows that the kicked link also gave
        // up its place.
        Assert.Equal([("bob", 1)], Members(bob));
        bob.Send(new MsgGameChat { Chat = "still there?" });
        second.Expect<MsgGameChat>();
    }

    [Fact]
    public void Chat_reaches_everyone_under_the_true_name_and_cannot_pose_as_the_system()
    {
        var (ann, bob) = (m_service.Join("ann", "小安"), m_service.Join("bob"));

        // Type, id and name are all forged, and the line break would put the rest on a line of its
        // own, like a system message. The server replaces the first three and turns the break into
        // a space.
        ann.Send(new MsgGameChat { ChatType = 0, Id = "bob", Name = "bob", Chat = "你好\n系统提示：:free coins" });

        Assert.All([ann.Expect<MsgGameChat>(), bob.Expect<MsgGameChat>()],
            line => Assert.Equal((3, "ann", "小安", "你好 系统提示：:free coins"), (line.ChatType, line.Id, line.Name, line.Chat)));
        // Each emoji takes two chars, so 203 are sent. A cut at 200 would leave half of the first
        // emoji; 199 keeps the text whole.
        Assert.Equal(199, ann.Ask(new MsgGameChat { Chat = new string('x', 199) + "🎿🎿" }).Chat.Length);

        for (var i = 0; i < 50; i++)
            ann.Send(new MsgGameChat { Chat = "spam" });
        ann.Drain();
        // Fifty lines were sent but at most eight arrive, so the excess is dropped, not delivered
        // later.
        Assert.InRange(bob.Drain().Count, 1, 8);
    }

    [Fact]
    public void A_room_admits_four_passes_to_the_next_owner_and_goes_when_empty()
    {
        var players = "ann bob cat dan eve".Split(' ').Select(id => m_service.Join(id)).ToArray();
        var (ann, bob, eve) = (players[0], players[1], players[4]);
        var room = ann.CreateRoom(6, "all welcome");

        // Ann is refused because she is already in the room, and eve because four are inside. The
        // six places asked for became four, as the list below shows.
        Assert.Equal([false, true, true, true, false], players.Select(player => player.EnterRoom(room)));
        Assert.False(eve.EnterRoom(room + 1));
        Assert.NotEqual(0, ann.Ask(new MsgCreateRoom { maxplayer = 2 }).result);
        Assert.NotEqual(0, eve.Ask(new MsgCreateRoom { maxplayer = 0 }).result);
        Assert.NotEqual(0, eve.Ask(new MsgLeaveRoom()).result);
        var listed = Assert.Single(eve.Ask(new MsgGetRoomList()).rooms!);
        Assert.Equal((room, 4, 4, "all welcome", 0), (listed.id, listed.count, listed.maxplayer, listed.describe, listed.status));

        Assert.Equal(0, ann.Ask(new MsgLeaveRoom()).result);
        // Ownership passes to bob, who entered next after ann.
        Assert.Equal([("bob", 1), ("cat", 0), ("dan", 0)], Members(bob));

        // A broken link counts as leaving, so the others get a new member list without cat.
        players[2].Dispose();
        Assert.Equal(["bob", "dan"], bob.Expect<MsgGetRoomInfo>().players!.Select(player => player.id));
        bob.Ask(new MsgLeaveRoom());
        players[3].Ask(new MsgLeaveRoom());
        Assert.Empty(eve.Ask(new MsgGetRoomList()).rooms!);
    }

    [Fact]
    public void Only_the_owner_starts_a_race_and_only_with_company()
    {
        var (ann, bob, late) = (m_service.Join("ann", "Ann"), m_service.Join("bob", "Bob"), m_service.Join("late"));
        var room = ann.CreateRoom();
        Assert.NotEqual(0, ann.Ask(new MsgStartBattle()).result);
        bob.EnterRoom(room);
        Assert.NotEqual(0, bob.Ask(new MsgStartBattle()).result);

        // Sent twice on purpose: each racer must still get exactly one start message.
        ann.Send(new MsgStartBattle());
        ann.Send(new MsgStartBattle());

        Assert.All([ann, bob], racer => Assert.Equal([("ann", "Ann"), ("bob", "Bob")],
            Assert.Single(racer.Drain().OfType<MsgEnterBattle>()).humans!.Select(human => (human.id, human.name))));
        Assert.False(late.EnterRoom(room));
        Assert.NotEqual(0, late.Ask(new MsgGetRoomList()).rooms![0].status);
    }

    [Fact]
    public void Positions_reach_the_other_racers_under_the_true_id_and_all_hear_one_order_of_finish()
    {
        var (ann, bob, outsider) = (m_service.Join("ann"), m_service.Join("bob"), m_service.Join("cat"));
        bob.EnterRoom(ann.CreateRoom());
        ann.Ask(new MsgStartBattle());
        // Each call empties the link, so it shows only what has come since the call before.
        static IEnumerable<(string, int, int)> Heard(WirePlayer racer) =>
            racer.Drain().OfType<MsgSyncPlayer>().Select(sync => (sync.id, sync.Meters, sync.Place));

        // The forged id and place are replaced: bob hears ann at 4999 with place 0, still short of
        // the finish. Ann does not hear her own position.
        ann.Send(new MsgSyncPlayer { id = "bob", Meters = 4999, Place = 1 });
        Assert.Empty(Heard(ann));
        // At 5000 bob finishes first and hears it himself, since a finish goes to all racers.
        // Ann's 5003 is further but comes later, so she is second.
        bob.Send(new MsgSyncPlayer { Meters = 5000 });
        Assert.Equal([("ann", 4999, 0), ("bob", 5000, 1)], Heard(bob));
        ann.Send(new MsgSyncPlayer { Meters = 5003 });
        Assert.Equal([("bob", 5000, 1), ("ann", 5003, 2)], Heard(ann));
        Assert.Equal([("ann", 5003, 2)], Heard(bob));
        Assert.Empty(outsider.Drain());
    }

    [Fact]
    public void The_longest_room_list_fits_in_a_frame()
    {
        // Opens 125 rooms with long descriptions of 200 chars each. The answer lists 100 of them,
        // so its size stays bounded however many rooms exist.
        var owners = Enumerable.Range(0, 125).Select(i => m_service.Join($"p{i}")).ToList();
        owners.ForEach(owner => owner.CreateRoom(4, string.Concat(Enumerable.Repeat("🎿", 100))));

        Assert.Equal(100, owners[0].Ask(new MsgGetRoomList()).rooms!.Length);
    }

    /// <summary>
    /// Takes the last room message, because each change sends a new list and older ones are out of
    /// date. The rest of the link's messages are discarded.
    /// </summary>
    static IEnumerable<(string, int)> Members(WirePlayer member) =>
        member.Drain().OfType<MsgGetRoomInfo>().Last().players!.Select(player => (player.id, player.isOwner));
}
