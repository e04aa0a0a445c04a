/*
 * Checks who gets a place when connections are scarce, first on Door alone and then through a
 * running service. A place starts out waiting, becomes settled at login and ends with Leave. In a
 * full door a newcomer displaces a waiting link, so the order of entering and settling decides
 * each expected result.
 */
using System.Net.Sockets;

namespace Glennor.Server.Tests;

public sealed class DoorTests
{
    static readonly IPAddress s_crowd = IPAddress.Parse("203.0.113.1");
    static readonly IPAddress s_player = IPAddress.Parse("198.51.100.2");

    [Fact]
    public void A_full_door_drops_the_longest_waiting_link_of_the_address_that_holds_most_and_never_one_that_logged_in()
    {
        var door = new Door(capacity: 6, perAddress: 10);
        var dropped = new List<string>();
        Door.Place Enter(IPAddress address, string name) => door.TryEnter(address, () => dropped.Add(name))!;

        // Fills all six places: one settled, one waiting player and four waiting from the crowd.
        // The share of ten stays out of play.
        door.Settle(Enter(s_crowd, "settled"));
        Enter(s_player, "player waiting");
        foreach (var crowd in new[] { "crowd 1", "crowd 2", "crowd 3", "crowd 4" })
            Enter(s_crowd, crowd);
        Enter(s_player, "newcomer 1");
        Enter(s_player, "newcomer 2");

        Assert.Equal(["crowd 1", "crowd 2"], dropped);
        // Two of the crowd and three of the player's links now wait, so this time the player's
        // oldest goes.
        door.Leave(Enter(s_crowd, "newcomer 3"));
        Assert.Equal("player waiting", dropped[^1]);
    }

    [Fact]
    public void An_address_gets_its_share_this_machine_any_and_a_door_full_of_players_lets_nobody_else_in()
    {
        var door = new Door(capacity: 4, perAddress: 2);
        Door.Place? Enter(IPAddress address) => door.TryEnter(address, () => { });

        Assert.Equal([true, true, false], [Enter(s_crowd) is { }, Enter(s_crowd) is { }, Enter(s_crowd) is { }]);
        // Loopback may exceed the share of two. With these the door is full, so the three entries
        // that follow each need a waiting link to give way.
        var players = new[] { Enter(IPAddress.Loopback)!, Enter(IPAddress.Loopback)! };
        Array.ForEach(players, door.Settle);
        Assert.NotNull(Enter(IPAddress.Loopback));
        Assert.NotNull(Enter(IPAddress.Loopback));
        Assert.NotNull(Enter(s_player));

        // These two bring the settled links to four, the whole capacity. Nobody is left to
        // displace until one leaves.
        door.Settle(Enter(IPAddress.Loopback)!);
        door.Settle(Enter(IPAddress.Loopback)!);
        Assert.Null(Enter(s_player));
        door.Leave(players[0]);
        Assert.NotNull(Enter(s_player));
    }

    [Fact]
    public void Links_that_hold_the_game_servers_places_without_logging_in_give_way_to_players()
    {
        using var service = new TestService(options => options with
        {
            Limits = options.Limits with { Connections = 6, LoginTime = TimeSpan.FromSeconds(1) },
        });
        var (ann, bob) = (service.Join("ann"), service.Join("bob"));
        bob.EnterRoom(ann.CreateRoom());
        // With ann and bob these fill all six connections. Three bytes of a frame keep a link busy
        // without ever logging in. Cid's arrival drops the first, and the one-second login time
        // ends the rest.
        var slow = Enumerable.Range(0, 4).Select(_ => service.Connect()).ToList();
        slow.ForEach(link => link.Socket.Send(Frames.Build(new MsgPing())[..3]));

        var cid = service.Join("cid");
        Assert.Null(slow[0].Receive());

        Assert.All(slow[1..], link => Assert.Null(link.Receive()));
        bob.Drain();
        ann.Send(new MsgGameChat { Chat = "still here" });
        Assert.Equal("still here", bob.Expect<MsgGameChat>().Chat);
        cid.Ask(new MsgPing());
    }
}
