namespace Glennor.Game;

/// <summary>Who the player is online.</summary>
public static partial class MyGameInfo
{
    public enum RoomMode { Room, Room3RD }

    /// <summary>The account's id.</summary>
    public static string id = "";

    /// <summary>The display name.</summary>
    public static string N_name = "";

    public static int win;
    public static int lose;

    /// <summary>The account's online currency, as the web service last reported it.</summary>
    public static int coin;

    /// <summary>The room created last.</summary>
    public static int roomid;

    /// <summary>Kept empty.</summary>
    public static string nowip = "";

    public static RoomMode roomMode;
}
