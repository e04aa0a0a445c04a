using System.Globalization;
using System.Text.Json.Serialization;

namespace Glennor.Protocol;

/// <summary>The owner's request to start the race.</summary>
public sealed class MsgStartBattle : MsgBase
{
    public int result;
}

/// <summary>Starts a race, with its line-up of two to four.</summary>
public sealed class MsgEnterBattle : MsgBase
{
    public HumanInfo[]? humans;
    public int time;
    public int mapId = 1;
}

/// <summary>Where a racer is. The server fills in whose it is and passes it to the others.</summary>
public sealed class MsgSyncPlayer : MsgBase
{
    public float mx, my;
    public double x, y, z;
    public int Meters;
    public double ex, ey, ez;
    public double lookex, lookey, lookez;
    public string State = "";
    public string playerType = "";
    public string playerMovementType = "";
    public string playerMovementHandType = "";
    public int itembag, itemprotective, itemshoes, itemweapon, itemcloth;
    public string id = "";

    /// <summary>
    /// The racer's place from 1 once it has finished, and 0 until then. The server decides it, and sends it as the state.
    /// </summary>
    [JsonIgnore]
    public int Place
    {
        get => int.TryParse(State, NumberStyles.None, CultureInfo.InvariantCulture, out var place) ? place : 0;
        set => State = value > 0 ? value.ToString(CultureInfo.InvariantCulture) : "";
    }
}
