namespace Glennor.Protocol;

/// <summary>The heartbeat; the server sends it back.</summary>
public sealed class MsgPing : MsgBase
{
    public string return_ = "";
}

/// <summary>Greets a link that has logged in.</summary>
public sealed class MsgWelcome : MsgBase
{
    public int key;
}

/// <summary>Asks for the notice of the day, and brings it.</summary>
public sealed class MsgGameNotice : MsgBase
{
    public string Notice = "";
}

/// <summary>The account has logged in elsewhere; the server closes the link after it.</summary>
public sealed class MsgKick : MsgBase
{
    public int reason;
}

/// <summary>Logs a link in as an account. Here as in every answer, a result of 0 means yes.</summary>
public sealed class MsgTestPlayer : MsgBase
{
    public string name = "";
    public string id = "";
    public int result;
}

/// <summary>A line of the global chat.</summary>
public sealed class MsgGameChat : MsgBase
{
    public const int SystemLine = 0, PlayerLine = 3;

    public int ChatType;
    public string Id = "";
    public string Name = "";
    public string Chat = "";
}
