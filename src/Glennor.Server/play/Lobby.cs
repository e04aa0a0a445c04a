/*
 * Carries each client connection from admission to cleanup. Serve asks the door for a place, then
 * lets the peer's own loop pass each message to Handle, which answers pings, notices and logins
 * from anyone and hands the rest to HandlePlayer only for a peer with an account. LogIn and LogOut
 * keep m_players, the rooms and peer.Account in step, so both run under m_gate.
 */
using Microsoft.AspNetCore.Connections;

namespace Glennor.Server;

/// <summary>
/// The game server: who is connected, who they are, and their chat. One lock guards it all, and nothing waits under it.
/// </summary>
sealed partial class Lobby(Sessions sessions, string notice, ServerOptions options)
{
    const int Yes = 0, No = 1;
    const string SlowDown = "发言太快了，请稍等 (You are chatting too fast.)";

    /// <summary>
    /// Guards m_players, the rooms and each peer's Account. A thread that holds it may enter it
    /// again.
    /// </summary>
    readonly Lock m_gate = new();
    readonly Door m_door = new(options.Limits.Connections, options.Limits.LinksPerAddress);
    readonly Dictionary<string, Peer> m_players = [];
    /// <summary>
    /// Keyed by account and not by link, so reconnecting does not bring a fresh burst.
    /// </summary>
    readonly Throttle<string> m_chatLines = new(options.Limits.ChatLines, options.Clock);

    public async Task Serve(ConnectionContext connection)
    {
        var peer = new Peer(connection, options);
        // A refused connection never gets a place, so it leaves before the try block whose cleanup
        // gives one back.
        if (m_door.TryEnter(peer.Address, peer.MakeRoom) is not { } place)
        {
            connection.Abort();
            return;
        }

        peer.Place = place;
        try
        {
            if (await peer.Run(Handle) is { } fault)
                options.Log($"Dropped {peer.Address}. {fault}");
        }
        catch (Exception error)
        {
            // Kestrel would swallow it.
            options.Log($"The link to {peer.Address} failed: {error}");
        }
        finally
        {
            m_door.Leave(place);
            lock (m_gate)
                LogOut(peer);
        }
    }

    void Handle(Peer peer, MsgBase message)
    {
        switch (message)
        {
            case MsgPing:
                peer.Send(message);
                break;
            case MsgGameNotice:
                peer.Send(new MsgGameNotice { Notice = notice });
                break;
            // The login carries no password: its id counts only while a session of that account is
            // tied to this address. The query runs before LogIn takes m_gate, so other players do
            // not wait for the database.
            case MsgTestPlayer login:
                LogIn(peer, sessions.FindByAddress(login.id, peer.Address));
                break;
            default:
                // Account is read under the lock because a login on another link can clear it.
                // Without one the message is dropped unanswered.
                lock (m_gate)
                {
                    if (peer.Account is { } account)
                        HandlePlayer(peer, account, message);
                }

                break;
        }
    }

    void HandlePlayer(Peer peer, Account account, MsgBase message)
    {
        switch (message)
        {
            case MsgSyncPlayer position:
                // Outside a room the position is not even checked, since ?. skips its arguments
                // too.
                peer.Room?.Relay(peer, Checked(position));
                break;
            case MsgGameChat line:
                Chat(peer, account, line.Chat);
                break;
            case MsgGetAchieve:
                peer.Send(new MsgGetAchieve());
                break;
            case MsgGetRoomList:
                peer.Send(RoomList());
                break;
            case MsgGetRoomInfo:
                peer.Send(peer.Room?.Details ?? new MsgGetRoomInfo());
                break;
            case MsgCreateRoom request:
                CreateRoom(peer, request);
                break;
            case MsgEnterRoom request:
                EnterRoom(peer, request.id);
                break;
            case MsgLeaveRoom:
                peer.Send(new MsgLeaveRoom { result = TryLeaveRoom(peer) ? Yes : No });
                break;
            case MsgStartBattle:
                peer.Send(new MsgStartBattle { result = peer.Room?.TryStart(peer) == true ? Yes : No });
                break;
        }
    }

    void LogIn(Peer peer, Account? account)
    {
        lock (m_gate)
        {
            // The lookup ran outside the lock, so a later login may have dismissed this peer
            // meanwhile.
            if (account is null || peer.IsDismissed)
            {
                peer.Send(new MsgTestPlayer { result = No });
                return;
            }

            // Comes before the search for an earlier peer: one that logs in twice on the same link
            // would otherwise find and dismiss itself.
            LogOut(peer);
            if (m_players.GetValueOrDefault(account.Id) is { } earlier)
            {
                // Frees the id, or the Add below would throw.
                LogOut(earlier);
                earlier.Dismiss(new MsgKick());
            }

            peer.Account = account;
            m_door.Settle(peer.Place!);
            m_players.Add(account.Id, peer);
            peer.Send(new MsgTestPlayer { id = account.Id, name = account.Name, result = Yes });
            peer.Send(new MsgWelcome());
        }
    }

    void LogOut(Peer peer)
    {
        // Makes a second call harmless: when a replaced peer's link ends, its newer successor
        // stays in m_players.
        if (peer.Account is null)
            return;

        TryLeaveRoom(peer);
        m_players.Remove(peer.Account.Id);
        peer.Account = null;
    }

    void Chat(Peer peer, Account account, string typed)
    {
        var text = Texts.OneLine(typed, Service.MaxChatLength);
        if (string.IsNullOrWhiteSpace(text))
            return;

        // Blank lines have already gone and cost no turn. With a burst of 3 and an interval of 2
        // seconds, three lines pass at once and a fourth must wait 2 seconds; refused tries do not
        // lengthen the wait.
        if (!m_chatLines.TryTake(account.Id))
        {
            peer.Send(new MsgGameChat { ChatType = MsgGameChat.SystemLine, Chat = SlowDown });
            return;
        }

        // Built once and sent to every logged-in player, the writer included, whatever their room.
        var frame = Frames.Build(new MsgGameChat
        {
            ChatType = MsgGameChat.PlayerLine,
            Id = account.Id,
            Name =
            account.Name,
            Chat = text
        });
        foreach (var player in m_players.Values)
            player.Send(frame);
    }
}
