namespace Glennor.Server;

// Rooms come and go here; what happens inside one is the room's own business.
sealed partial class Lobby
{
    // With descriptions of the longest kind, this many still fit in one frame.
    const int ListedRooms = 100;
    const int LongestLabels = 100;
    const double FarthestNumber = 1e7;

    readonly Dictionary<int, Room> m_rooms = [];
    int m_lastRoomId;

    MsgGetRoomList RoomList() => new()
    {
        rooms = [.. m_rooms.Values.OrderBy(room => !room.IsOpen).ThenBy(room => room.Id).Take(ListedRooms)
            .Select(room => room.Summary)],
    };

    void CreateRoom(Peer peer, MsgCreateRoom request)
    {
        request.id = peer.Account!.Id;
        request.describe = Texts.OneLine(request.describe, Service.MaxDescriptionLength);
        request.maxplayer = Math.Min(request.maxplayer, Room.MostRacers);
        request.result = peer.Room is null && request.maxplayer >= Room.FewestRacers ? Yes : No;
        request.roomid = request.result == Yes ? ++m_lastRoomId : 0;

        // The answer goes first, since it is what opens the panel that listens for the room's details.
        peer.Send(request);
        if (request.result == No)
            return;

        var room = new Room(request.roomid, request.describe, request.maxplayer, request.Gamemode);
        m_rooms.Add(room.Id, room);
        room.Add(peer);
    }

    void EnterRoom(Peer peer, int id)
    {
        var room = peer.Room is null && m_rooms.GetValueOrDefault(id) is { IsOpen: true } open ? open : null;
        peer.Send(new MsgEnterRoom { id = id, result = room is null ? No : Yes });
        room?.Add(peer);
    }

    bool TryLeaveRoom(Peer peer)
    {
        if (peer.Room is not { } room)
            return false;

        room.Remove(peer);
        if (room.IsEmpty)
            m_rooms.Remove(room.Id);
        return true;
    }

    /// <summary>The other games put these numbers straight into their scenes, and must not be buried in padding.</summary>
    static MsgSyncPlayer Checked(MsgSyncPlayer sync)
    {
        ReadOnlySpan<double> numbers =
            [sync.x, sync.y, sync.z, sync.ex, sync.ey, sync.ez, sync.lookex, sync.lookey, sync.lookez, sync.mx, sync.my];
        foreach (var number in numbers)
        {
            if (Math.Abs(number) is not < FarthestNumber)
                throw new InvalidDataException("Its position is nowhere on a slope.");
        }

        if (sync.playerType.Length + sync.playerMovementType.Length + sync.playerMovementHandType.Length > LongestLabels)
            throw new InvalidDataException("Its position is padded.");
        return sync;
    }
}
