namespace Glennor.Protocol;

/// <summary>Asks for the account's wins and losses.</summary>
public sealed class MsgGetAchieve : MsgBase
{
    public int win;
    public int lost;
}

/// <summary>Asks for the rooms, and brings them.</summary>
public sealed class MsgGetRoomList : MsgBase
{
    public RoomInfo[]? rooms;
}

/// <summary>Joins the room of this number.</summary>
public sealed class MsgEnterRoom : MsgBase
{
    public int id;
    public int result;
}

/// <summary>Opens a room with the sender as its owner.</summary>
public sealed class MsgCreateRoom : MsgBase
{
    public string id = "";
    public string describe = "";
    public int maxplayer;
    public int Gamemode;
    public int roomid;
    public int result;
}

/// <summary>Asks who is in the sender's room; also comes unasked whenever that changes.</summary>
public sealed class MsgGetRoomInfo : MsgBase
{
    public string serverdescription = "";
    public PlayerDataInfo[]? players;
}

/// <summary>Leaves the sender's room, before or after its race.</summary>
public sealed class MsgLeaveRoom : MsgBase
{
    public int result;
}
