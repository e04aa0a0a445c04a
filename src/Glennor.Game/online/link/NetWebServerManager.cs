/*
 * Holds a GameServerClient of its own, with separate queues, listeners and heartbeat, and borrows
 * only the event and delegate types from NetManager. Nothing is shared between the two links, so a
 * screen that wants a message from either must register with both, as ChatPanel does. This link
 * needs its own calls to the three update methods.
 */
using static Glennor.Game.NetManager;

namespace Glennor.Game;

/// <summary>A second, slower link to a game server. Despite its name it has no part in the web service.</summary>
public static class NetWebServerManager
{
    static NetWebServerManager() => GameLoop.Ended += Client.Reset;

    /// <summary>
    /// At 15 rounds of up to ten messages, about 150 a second can leave. The small buffer is only a
    /// start: it doubles when a longer frame fills it.
    /// </summary>
    public static GameServerClient Client { get; } = new(bufferSize: 1024, sendInterval: 1 / 15f, isSecond: true);

    public static void Connect(string ip, int port, Action? Callback = null) => Client.Connect(ip, port, Callback);

    public static void Close() => Client.Close();

    /// <summary>
    /// Uses this link whatever the room mode, whereas NetManager.Send chooses by it.
    /// </summary>
    public static void Send(MsgBase msg) => Client.Send(msg);

    public static void AddEventListener(NetEvent netEvent, EventListener listener) => Client.AddEventListener(netEvent, listener);

    public static void RemoveEventListener(NetEvent netEvent, EventListener listener) =>
        Client.RemoveEventListener(netEvent, listener);

    public static void AddMsgListener(string msgName, MsgListener listener) => Client.AddMsgListener(msgName, listener);

    public static void RemoveMsgListener(string msgName, MsgListener listener)
    {
        Log.Info("Remove:" + msgName);
        Client.RemoveMsgListener(msgName, listener);
    }

    public static void ClearMsgList()
    {
        Log.Info("MsgWebClear");
        Client.ClearMsgList();
    }

    public static void FireEvent(NetEvent netEvent, string err) => Client.FireEvent(netEvent, err);

    /// <summary>
    /// Calls the listeners directly, so an exception in one reaches the caller; MsgUpdate catches
    /// it per message.
    /// </summary>
    public static void FireMsg(string msgName, MsgBase msgBase) => Client.FireMsg(msgName, msgBase);

    public static void MsgUpdate() => Client.MsgUpdate();

    public static void MsgSendUpdate() => Client.MsgSendUpdate();

    public static void PingUpDate() => Client.PingUpDate();
}
