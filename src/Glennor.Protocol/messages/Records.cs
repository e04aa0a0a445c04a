using System.Text.Json.Serialization;

namespace Glennor.Protocol;

/// <summary>One room of the list. A status other than 0 means that it is racing.</summary>
public sealed class RoomInfo
{
    public int id;
    public int count;
    public string describe = "";
    public int gamemode;
    public int maxplayer;
    public int status;
}

/// <summary>One player of a room.</summary>
public sealed class PlayerDataInfo
{
    public string id = "qox";
    public string name = "zuv";
    public int camp;
    public int win;
    public int lost;
    public int isOwner;
    public int roomNum;
    public int roomid;
}

/// <summary>One racer of a race.</summary>
public sealed class HumanInfo
{
    public string id = "";
    public int isbattle;
    public int camp;
    public int hp;
    public string CharName = "";
    public string CharSkinName = "";
    public string Weapon = "";
    public string name = "";
    public int Score;
    public int Diescore;
    public double x, y, z;
    public int Meters;

    /// <summary>From 1 once the racer has finished. Each game keeps it for itself.</summary>
    [JsonIgnore]
    public int Place { get; set; }
}

/// <summary>The web service's record of an account: its online currency and its display name.</summary>
public sealed class PlayerData
{
    public int coin;
    public string P_name = "";
    public string CharSkinName = "";
    public string Weapon = "";
    public int win;
    public int lost;
    public int char_;
}
