/*
 * Displays the players of the joined room and carries them into the race. Showing the panel
 * registers the handlers and then asks for the room's state, and each MsgGetRoomInfo reply
 * rebuilds the player rows. Start and leave clicks just send requests: the panel closes when the
 * server answers with MsgEnterBattle or a successful MsgLeaveRoom.
 */
namespace Glennor.Game;

/// <summary>A room's players, waiting for its owner to start the race.</summary>
public sealed class RoomPanel : BasePanel
{
    /// <summary>The line-up of the last race that began.</summary>
    public static MsgEnterBattle Battleinfo = new();

    public int num;
    public bool IsOwner;

    Button startButton = null!;
    SceneObject content = null!, playerObj = null!;
    Label roomidT = null!;

    public override void OnInit() => (skinPath, layer) = (nameof(RoomPanel), PanelManager.Layer.Panel);

    /// <summary>
    /// Show runs up to its delay before this returns, so the controls are found and the handlers
    /// registered by then. Just the request for the room's state comes later.
    /// </summary>
    public override void OnShow(params object[] para) => _ = Show();

    async Task Show()
    {
        startButton = OnClick("StartButton", OnStartClick);
        OnClick("Button", OnCloseClick);
        content = skin.Find("PlayerPanel/Scroll View/Viewport/Content")!;
        playerObj = skin.Find("PlayerItem")!;
        // The template stays hidden, and GeneratePlayerInfo switches on each copy it makes.
        playerObj.SetActive(false);
        roomidT = skin.Find<Label>("RMText");
        NetManager.AddMsgListener(nameof(MsgGetRoomInfo), OnMsgGetRoomInfo);
        NetManager.AddMsgListener(nameof(MsgLeaveRoom), OnMsgLeaveRoom);
        NetManager.AddMsgListener(nameof(MsgEnterBattle), OnMsgEnterBattle);
        await Delay.Milliseconds(100);
        NetManager.Send(new MsgGetRoomInfo());
    }

    public override void OnClose()
    {
        NetManager.RemoveMsgListener(nameof(MsgGetRoomInfo), OnMsgGetRoomInfo);
        NetManager.RemoveMsgListener(nameof(MsgLeaveRoom), OnMsgLeaveRoom);
        NetManager.RemoveMsgListener(nameof(MsgEnterBattle), OnMsgEnterBattle);
    }

    public void OnStartClick() => NetManager.Send(new MsgStartBattle());

    /// <summary>
    /// Asks to leave without closing, since a refusal must keep the player in the room.
    /// OnMsgLeaveRoom does the closing.
    /// </summary>
    public void OnCloseClick() => NetManager.Send(new MsgLeaveRoom());

    public void OnMsgGetRoomInfo(MsgBase msgBase)
    {
        var info = (MsgGetRoomInfo)msgBase;
        Log.Info("2");
        Log.Info("Length:" + info.serverdescription);
        if (info.players is null)
        {
            Log.Info("PlayerNull");
            return;
        }

        Log.Info("Length:" + info.players.Length);
        Log.Info("1");
        foreach (var player in info.players)
            Log.Info($"{player.name} {player.isOwner}");
        // Old rows go before new ones are made, or each update would list the players again. A
        // null player list returns earlier and leaves the rows as they were.
        content.DestroyChildren();
        foreach (var player in info.players)
            GeneratePlayerInfo(player);
    }

    public void GeneratePlayerInfo(PlayerDataInfo info)
    {
        var row = playerObj.Instantiate(content);
        row.SetActive(true);
        row.LocalScale = Vector3.One;
        // Room number and room id arrive with each player, so these shared labels are rewritten
        // per row and the last player's values stand. With no players they keep their former text.
        num = info.roomNum;
        skin.Find<Label>("RoomNum").Text = $"{info.roomNum}";
        row.Find<Label>("NameText").Text = info.name;
        var owner = row.Find<Label>("Owner");
        if (info.isOwner == 1)
        {
            owner.Text = OnlineTexts.WithEnglish(OnlineTexts.Owner, " ");
            IsOwner = true;

            // Ownership passes on when the owner leaves, and the start button with it.
            if (info.id == MyGameInfo.id)
                startButton.Owner.SetActive(true);
        }
        else
        {
            owner.Text = "";
            // The start button follows the local player's own row alone. Another player's row
            // leaves it untouched.
            if (info.id == MyGameInfo.id)
            {
                IsOwner = false;
                startButton.Owner.SetActive(false);
            }
        }

        roomidT.Text = $"{OnlineTexts.RoomLabel}{info.roomid}   {OnlineTexts.English(OnlineTexts.RoomLabel)} {info.roomid}";
    }

    public void OnMsgLeaveRoom(MsgBase msgBase)
    {
        if (((MsgLeaveRoom)msgBase).result != 0)
            OnlineTexts.Show(OnlineTexts.LeaveFailed);
        else
            Close();
    }

    public void OnMsgEnterBattle(MsgBase msgBase)
    {
        var battle = (MsgEnterBattle)msgBase;
        Log.Info("Start");
        foreach (var human in battle.humans ?? [])
            Log.Info("E" + human.id);
        // Stored before StartSkiing is called, so that code run from there finds this race's
        // line-up and not the previous one.
        Battleinfo = battle;
        SkiGameManager.Instance.StartSkiing();
        Close();
    }
}
