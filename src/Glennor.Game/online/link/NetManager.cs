/*
 * Forwards to one GameServerClient, which holds the connection, the queues and the listeners. Send
 * only queues a message; MsgSendUpdate writes it out, MsgUpdate hands received ones to their
 * listeners, and PingUpDate keeps the heartbeat, so all three must be called regularly.
 */
namespace Glennor.Game;

/// <summary>The link to the game server that all online screens share.</summary>
public static class NetManager
{
    public enum NetEvent { ConnectSucc = 1, ConnectFail = 2, Close = 3 }

    public delegate void EventListener(string err);

    public delegate void MsgListener(MsgBase msgBase);

    /// <summary>
    /// Static initializers run before this body, so Client exists although it is declared below.
    /// </summary>
    static NetManager() => GameLoop.Ended += Client.Reset;

    /// <summary>
    /// A send round takes at most ten messages, so 30 rounds a second carry about 300.
    /// </summary>
    public static GameServerClient Client { get; } = new(bufferSize: 12288, sendInterval: 1 / 30f);
    public static bool IsConnected => Client.IsConnected;
    public static bool IsConnecting => Client.IsConnecting;

    public static void Connect(string ip, int port, Action? Callback = null) => Client.Connect(ip, port, Callback);

    public static void Close() => Client.Close();

    /// <summary>
    /// Only sending switches links in a Room3RD room. Connect, Close and the listeners here stay
    /// with Client, so replies on the second link reach only listeners added through
    /// NetWebServerManager.
    /// </summary>
    public static void Send(MsgBase msg) =>
        (MyGameInfo.roomMode == MyGameInfo.RoomMode.Room3RD ? NetWebServerManager.Client : Client).Send(msg);

    public static void AddEventListener(NetEvent netEvent, EventListener listener) => Client.AddEventListener(netEvent, listener);

    public static void RemoveEventListener(NetEvent netEvent, EventListener listener) =>
        Client.RemoveEventListener(netEvent, listener);

    public static void AddMsgListener(string msgName, MsgListener listener)
    {
        Log.Info("Add:" + msgName);
        Client.AddMsgListener(msgName, listener);
    }

    public static void RemoveMsgListener(string msgName, MsgListener listener)
    {
        Log.Info("Remove:" + msgName);
        Client.RemoveMsgListener(msgName, listener);
    }

    /// <summary>
    /// Drops the message listeners of every screen on this link; event listeners stay.
    /// </summary>
    public static void ClearMsgList()
    {
        Log.Info("MsgClear");
        Client.ClearMsgList();
    }

    public static void FireEvent(NetEvent netEvent, string err) => Client.FireEvent(netEvent, err);

    public static void FireMsg(string msgName, MsgBase msgBase) => Client.FireMsg(msgName, msgBase);

    public static void MsgUpdate() => Client.MsgUpdate();

    public static void MsgSendUpdate() => Client.MsgSendUpdate();

    /// <summary>
    /// Does nothing while received messages wait, so MsgUpdate has to drain them first.
    /// </summary>
    public static void PingUpDate() => Client.PingUpDate();
}
