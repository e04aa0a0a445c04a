namespace Glennor.Game;

/// <summary>
/// Holds online play together: connects to the game server, logs in there, opens the chat and pumps both links every frame
/// from then on, in whatever scene. The next visit's driver takes over, and this one's handlers go with it, so that no message
/// is answered twice.
/// </summary>
public sealed class GameMain : Component
{
    public const int TitleScene = 2, OnlineScene = 3;
    public const string OnlineSceneName = "skiMultiplayer";

    /// <summary>Where a kick leads: there is no login scene, and the title has the account box.</summary>
    public const string TitleSceneName = "ski";

    /// <summary>Connect to this machine, whatever the service's address.</summary>
    public bool istest;

    /// <summary>How long the login waits for a slow connect, in real seconds.</summary>
    public float connectPatience = 10;

    public bool isrun;

    /// <summary>A quick match is running.</summary>
    public static bool IsMatchMatch;

    protected override void OnStart()
    {
        IsMatchMatch = false;
        foreach (var other in Scenes.FindAllWithTag(nameof(GameMain)))
        {
            if (other != Owner && other.GetComponent<GameMain>() is { isrun: true })
                other.Destroy();
        }

        PanelManager.PanelClear();
        PanelManager.Clear();
        if (WebService.Address is { } address)
            NetManager.Connect(istest ? "127.0.0.1" : address.GameHost, address.GamePort);

        NetManager.AddEventListener(NetManager.NetEvent.Close, OnConnectClose);
        NetManager.AddEventListener(NetManager.NetEvent.ConnectSucc, OnConnectSucc);
        NetManager.AddEventListener(NetManager.NetEvent.ConnectFail, OnConnectFail);
        NetWebServerManager.AddEventListener(NetManager.NetEvent.Close, OnConnectClose);
        NetWebServerManager.AddEventListener(NetManager.NetEvent.ConnectSucc, OnConnectSucc);
        NetWebServerManager.AddEventListener(NetManager.NetEvent.ConnectFail, OnConnectFail);
        NetManager.AddMsgListener(nameof(MsgWelcome), OnMsgWelcome);
        NetManager.AddMsgListener(nameof(MsgGameNotice), OnMsgGameNotice);
        NetManager.AddMsgListener(nameof(MsgKick), OnMsgKick);
        NetWebServerManager.AddMsgListener(nameof(MsgKick), OnMsgKick);
        _ = Begin();
    }

    protected override void OnFrame()
    {
        NetManager.MsgUpdate();
        NetManager.MsgSendUpdate();
        NetManager.PingUpDate();
        NetWebServerManager.MsgUpdate();
        NetWebServerManager.MsgSendUpdate();
        NetWebServerManager.PingUpDate();
    }

    protected override void OnDestroy()
    {
        Close();
        NetManager.RemoveEventListener(NetManager.NetEvent.Close, OnConnectClose);
        NetWebServerManager.RemoveEventListener(NetManager.NetEvent.Close, OnConnectClose);
        NetManager.RemoveMsgListener(nameof(MsgWelcome), OnMsgWelcome);
        NetManager.RemoveMsgListener(nameof(MsgGameNotice), OnMsgGameNotice);
        NetManager.RemoveMsgListener(nameof(MsgKick), OnMsgKick);
        NetManager.RemoveMsgListener(nameof(MsgTestPlayer), OnMsgTestPlayer);
        NetWebServerManager.RemoveMsgListener(nameof(MsgKick), OnMsgKick);
    }

    protected override void OnApplicationQuit() => Close();

    /// <summary>Leaves the game server; the handlers of the scene's objects stay until those go.</summary>
    public static void Close()
    {
        NetManager.Close();
        NetManager.RemoveEventListener(NetManager.NetEvent.ConnectSucc, OnConnectSucc);
        NetManager.RemoveEventListener(NetManager.NetEvent.ConnectFail, OnConnectFail);
        NetWebServerManager.Close();
        NetWebServerManager.RemoveEventListener(NetManager.NetEvent.ConnectSucc, OnConnectSucc);
        NetWebServerManager.RemoveEventListener(NetManager.NetEvent.ConnectFail, OnConnectFail);
    }

    /// <summary>Leaves online play for a scene: the title (2) or the online scene anew (3).</summary>
    public static void Leave(int scene)
    {
        Close();
        Scenes.LoadAsync(scene);
    }

    public static void OnConnectSucc(string err) => Log.Info("OnConnectSucc");

    public static void OnConnectFail(string err) => Log.Info("OnConnectFail");

    static void OnConnectClose(string err) { }

    // A connect that takes longer than the wait would lose the login, so it waits for the link as long as it may.
    async Task Begin()
    {
        try
        {
            await Delay.Milliseconds(500);
            PanelManager.Init();
            for (var waited = 0.5f; NetManager.IsConnecting && waited < connectPatience; waited += 0.1f)
                await Delay.Milliseconds(100);

            var login = new MsgTestPlayer { id = MyGameInfo.id, name = MyGameInfo.N_name };
            NetManager.Send(new MsgGameNotice());
            NetManager.AddMsgListener(nameof(MsgTestPlayer), OnMsgTestPlayer);
            NetManager.Send(login);
            PanelManager.Open<ChatPanel>();
            Owner.KeepAcrossScenes();
            isrun = true;
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            Log.Error(error.ToString());
        }
    }

    void OnMsgWelcome(MsgBase msg) => Log.Info("Welcome!");

    void OnMsgGameNotice(MsgBase msg)
    {
        Log.Info("MsgGameNotice");
        Tip.Show(OnlineTexts.Notice + ((MsgGameNotice)msg).Notice);
    }

    void OnMsgTestPlayer(MsgBase msg) =>
        OnlineTexts.Show(((MsgTestPlayer)msg).result == 0 ? OnlineTexts.LoggedIn : OnlineTexts.PlayerExists);

    // The box would go with the scene that it was opened in, so the title opens it. Online play is left as every other way
    // out leaves it, with the link closed, or the title would soon hear that the link was lost.
    void OnMsgKick(MsgBase msg)
    {
        OnlineTexts.ShowInNextScene(OnlineTexts.Kicked);
        Close();
        Loading.Load(TitleSceneName, null, null, null);
    }
}
