using System.Collections.Concurrent;
using static Glennor.Game.NetManager;

namespace Glennor.Game;

/// <summary>
/// A client of the game server. It is used from the main thread, where its message handlers run too; only the handlers of
/// connection events run on pool threads, and must not touch the scene.
/// </summary>
public sealed class GameServerClient
{
    const int MAX_MESSAGE_FIRE = 10;
    const int MAX_MESSAGE_SEND = 10;
    const string WaitingPanel = "PingLoadManager";

    // Two frames of 1/60 s must count as a whole tick, however the clock rounds.
    const float ClockSlack = 0.001f;

    static readonly TimeSpan s_pingInterval = TimeSpan.FromSeconds(2);

    readonly int m_bufferSize;
    readonly float m_sendInterval;
    readonly bool m_isSecond;
    readonly ConcurrentDictionary<NetEvent, EventListener?> m_eventListeners = [];
    readonly Dictionary<string, MsgListener?> m_msgListeners = [];
    readonly Queue<MsgBase> m_sendMsgList = [];
    Connection? m_connection;
    float m_lastSendTime;
    long? m_lastReply;
    long? m_pingSent;

    /// <param name="isSecond">The second link logs less of what it sends, and more of how it connects.</param>
    public GameServerClient(int bufferSize, float sendInterval, bool isSecond = false)
    {
        m_bufferSize = bufferSize;
        m_sendInterval = sendInterval;
        m_isSecond = isSecond;
    }

    /// <summary>
    /// Times the heartbeat. The server keeps real time, so this is not the game's clock, which may stand or race.
    /// </summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public bool IsConnected => m_connection?.State == Connection.Phase.Connected;
    public bool IsConnecting => m_connection?.State == Connection.Phase.Connecting;

    /// <summary>How many received messages wait for their handlers.</summary>
    public int msgCount => m_connection?.Received.Count ?? 0;

    public void Connect(string ip, int port, Action? callback = null)
    {
        if (!m_isSecond)
        {
            Log.Info("IpConnect");
            Log.Info($"Ip:{ip}：PingIP:{ip}");
        }

        if (IsConnected || IsConnecting)
        {
            Log.Info(IsConnected ? "连接失败或已连接！" : "已经在连接");
            return;
        }

        Log.Info("初始化中。。。");
        m_sendMsgList.Clear();
        m_lastReply = m_pingSent = null;
        m_connection = new Connection(m_bufferSize, FireEvent, logsSuccessAsError: m_isSecond);
        m_connection.Open(ip, port, callback);
        if (m_isSecond)
            Log.Info($"Ip:{ip}：PingIP:{ip}:Post{port}");
    }

    /// <summary>Also abandons a connect that is under way, which would otherwise outlive the scene that wanted it.</summary>
    public void Close() => m_connection?.Close();

    /// <summary>Queues a message; without a link it is dropped.</summary>
    public void Send(MsgBase msg)
    {
        if (IsConnected)
            m_sendMsgList.Enqueue(msg);
    }

    public void AddEventListener(NetEvent netEvent, EventListener listener) =>
        m_eventListeners[netEvent] = m_eventListeners.GetValueOrDefault(netEvent) + listener;

    public void RemoveEventListener(NetEvent netEvent, EventListener listener) =>
        m_eventListeners[netEvent] = m_eventListeners.GetValueOrDefault(netEvent) - listener;

    public void AddMsgListener(string msgName, MsgListener listener) =>
        m_msgListeners[msgName] = m_msgListeners.GetValueOrDefault(msgName) + listener;

    public void RemoveMsgListener(string msgName, MsgListener listener) =>
        m_msgListeners[msgName] = m_msgListeners.GetValueOrDefault(msgName) - listener;

    public int CountListeners(string msgName) => m_msgListeners.GetValueOrDefault(msgName)?.GetInvocationList().Length ?? 0;

    public void ClearMsgList() => m_msgListeners.Clear();

    public void FireEvent(NetEvent netEvent, string err) =>
        GameLoop.Guard(() => m_eventListeners.GetValueOrDefault(netEvent)?.Invoke(err));

    public void FireMsg(string msgName, MsgBase msgBase) => m_msgListeners.GetValueOrDefault(msgName)?.Invoke(msgBase);

    /// <summary>Hands a few received messages to their handlers, so that a burst cannot stall a frame.</summary>
    public void MsgUpdate()
    {
        for (var i = 0; i < MAX_MESSAGE_FIRE && m_connection is not null && m_connection.Received.TryDequeue(out var msg); i++)
        {
            // An empty entry ends this frame's round; what follows it waits for the next.
            if (msg is null)
                break;
            if (msg is MsgPing)
                (m_lastReply, m_pingSent) = (Clock.GetTimestamp(), null);

            try
            {
                if (PanelManager.IsOpen(WaitingPanel))
                    PanelManager.Close(WaitingPanel);
                FireMsg(msg.protoName, msg);
            }
            catch (Exception error)
            {
                GameLoop.Report(error);
            }
        }
    }

    public void MsgSendUpdate()
    {
        if (Time.RealNow - m_lastSendTime < m_sendInterval - ClockSlack)
            return;

        m_lastSendTime = Time.RealNow;
        for (var i = 0; i < MAX_MESSAGE_SEND && m_sendMsgList.TryDequeue(out var msg); i++)
        {
            // Thirty positions a second would push everything else out of the log.
            if (!m_isSecond && msg is not MsgSyncPlayer)
                Log.Info("Send:" + msg.protoName);
            SendMsg(msg);
        }
    }

    /// <summary>
    /// Pings after two seconds without a reply, counted from the connect, and gives up after two more or a lost link.
    /// </summary>
    public void PingUpDate()
    {
        // What still waits may be the reply, or the kick that explains why the link went.
        var state = m_connection?.State;
        if (state is not (Connection.Phase.Connected or Connection.Phase.Lost) || msgCount > 0)
            return;

        m_lastReply ??= Clock.GetTimestamp();
        if (state == Connection.Phase.Lost || IsOverdue(m_pingSent))
        {
            GiveUp();
        }
        else if (m_pingSent is null && IsOverdue(m_lastReply))
        {
            m_pingSent = Clock.GetTimestamp();
            SendMsg(new MsgPing { return_ = "aaa bbb ccc" });
        }
    }

    /// <summary>Drops the link and every handler, as the end of the process would.</summary>
    public void Reset()
    {
        m_eventListeners.Clear();
        m_msgListeners.Clear();
        m_connection?.Abort();
        m_connection = null;
        m_lastSendTime = 0;
    }

    bool IsOverdue(long? since) => since is { } stamp && Clock.GetElapsedTime(stamp) >= s_pingInterval;

    void SendMsg(MsgBase msg)
    {
        try
        {
            if (IsConnected)
                m_connection!.Write(msg);
        }
        catch (Exception error) when (error is InvalidDataException or ArgumentException)
        {
            if (!m_isSecond)
                Log.Warning(error.Message);
        }
    }

    void GiveUp()
    {
        Log.Info("无法连接到服务器");
        if (m_connection!.Abort())
            FireEvent(NetEvent.Close, "");
        if (PanelManager.root != null)
            PanelManager.Open<Relink>();
    }
}
