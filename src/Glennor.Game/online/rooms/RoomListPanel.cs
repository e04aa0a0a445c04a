/*
 * Shows the server's rooms as rows cloned from a hidden template, and sends the player's choice
 * back. Opening the panel requests the list, and each list reply that carries rooms rebuilds the
 * rows from scratch. A row's join button sends MsgEnterRoom, and its reply either opens RoomPanel
 * in place of this list or leaves the list up with an error.
 */
namespace Glennor.Game;

/// <summary>The game server's rooms: join one, open one, or look again.</summary>
public sealed class RoomListPanel : BasePanel
{
    /// <summary>From the reply to the last room opened.</summary>
    public static int Roomid, GameMode;

    /// <summary>
    /// roomObj is the template that GenerateRoom copies, and content is the parent that receives
    /// the copies.
    /// </summary>
    SceneObject content = null!, roomObj = null!;

    public override void OnInit() => (skinPath, layer) = (nameof(RoomListPanel), PanelManager.Layer.Panel);

    public override void OnShow(params object[] para)
    {
        content = skin.Find("BackGround/Rooms/Scroll View/Viewport/Content")!;
        roomObj = skin.Find("Room")!;
        roomObj.SetActive(false);
        OnClick("BackGround/CloseButton", OnCloseClick);
        OnClick("BackGround/CreateButton", OnCreateClick);
        OnClick("BackGround/ReflashButton", OnReflashClick);
        // The handlers are registered before the requests below are sent, so each reply finds its
        // listener. OnClose must remove the same three.
        NetManager.AddMsgListener(nameof(MsgGetAchieve), OnMsgGetAchieve);
        NetManager.AddMsgListener(nameof(MsgGetRoomList), OnMsgGetRoomList);
        NetManager.AddMsgListener(nameof(MsgEnterRoom), OnMsgEnterRoom);
        NetManager.Send(new MsgGetAchieve());
        NetManager.Send(new MsgGetRoomList());
    }

    public override void OnClose()
    {
        NetManager.RemoveMsgListener(nameof(MsgGetAchieve), OnMsgGetAchieve);
        NetManager.RemoveMsgListener(nameof(MsgGetRoomList), OnMsgGetRoomList);
        NetManager.RemoveMsgListener(nameof(MsgEnterRoom), OnMsgEnterRoom);
    }

    public void OnReflashClick() => NetManager.Send(new MsgGetRoomList());

    public void OnCreateClick()
    {
        PanelManager.Open<AddRoomPanel>();
        Close();
    }

    public void OnCloseClick() => Close();

    /// <summary>
    /// Text that is not a whole number sends nothing. A successful send changes nothing on screen
    /// until OnMsgEnterRoom gets the reply.
    /// </summary>
    public void OnJoinClick(string idString)
    {
        if (int.TryParse(idString, out var id))
            NetManager.Send(new MsgEnterRoom { id = id });
    }

    public void OnMsgGetAchieve(MsgBase msgBase) { }

    public void OnMsgGetRoomList(MsgBase msgBase)
    {
        var rooms = ((MsgGetRoomList)msgBase).rooms;
        if (rooms is null)
        {
            Log.Info("msgGetRoomList.rooms==null");
            return;
        }

        Log.Info("Get!");
        Log.Info("Room" + rooms.Length);
        // Clearing comes after the null check: a null list keeps the old rows, while an empty one
        // leaves the list blank.
        content.DestroyChildren();
        foreach (var room in rooms)
            GenerateRoom(room);
    }

    public void GenerateRoom(RoomInfo info)
    {
        Log.Info("Game!");
        Log.Info("RoomId!" + info.id);
        Log.Info("RoomId!" + info.describe);
        var row = roomObj.Instantiate(content);
        // The template was switched off in OnShow, so its copy has to be switched on.
        row.SetActive(true);
        row.LocalScale = Vector3.One;
        try
        {
            row.Find<Label>("IdText").Text = $"{info.id}";
            row.Find<Label>("DescribeText").Text = info.describe;
            row.Find<Label>("PlayerCountText").Text = $"{info.count}/{info.maxplayer}";
            var join = row.Find<Button>("JoinButton");
            // Status 0 shows the join button, and any other status shows NoJoinButton in its
            // place.
            join.Owner.SetActive(info.status == 0);
            row.Find<Widget>("NoJoinButton").Owner.SetActive(info.status != 0);
            // The button object's name carries the room id to the click handler: room 12 is named
            // "12", which OnJoinClick parses back to 12.
            join.Owner.Name = $"{info.id}";
            join.Clicked += () => OnJoinClick(join.Owner.Name);
        }
        catch (InvalidOperationException error)
        {
            // A row that cannot be made is left out, and the others are made all the same.
            Log.Error(error.Message);
            row.Destroy();
        }
    }

    public void OnMsgEnterRoom(MsgBase msgBase)
    {
        if (((MsgEnterRoom)msgBase).result != 0)
        {
            OnlineTexts.Show(OnlineTexts.EnterFailed);
            return;
        }

        PanelManager.Open<RoomPanel>();
        Close();
    }
}
