/*
 * Asks the server for a new room and moves the player into it. OnShow looks up the controls and
 * registers the reply handler, the OK button sends the request, and OnMsgCreateRoom decides what
 * follows. The panel stays open until a reply reports success, so a refused request can be tried
 * again.
 */
namespace Glennor.Game;

/// <summary>Opens a room with a description and a size.</summary>
public sealed class AddRoomPanel : BasePanel
{
    Dropdown PeopleNnb = null!;
    InputField Describe = null!;

    public override void OnInit() => (skinPath, layer) = (nameof(AddRoomPanel), PanelManager.Layer.Panel);

    public override void OnShow(params object[] para)
    {
        PeopleNnb = skin.Find<Dropdown>("BackGround/PeopleNub");
        Describe = skin.Find<InputField>("BackGround/Describe");
        Describe.CharacterLimit = Service.MaxDescriptionLength;
        NetManager.AddMsgListener(nameof(MsgCreateRoom), OnMsgCreateRoom);
        OnClick("BackGround/Close", OnClickClose);
        OnClick("BackGround/OkBtn", OnClick);
    }

    public override void OnClose() => NetManager.RemoveMsgListener(nameof(MsgCreateRoom), OnMsgCreateRoom);

    /// <summary>The size asked for by each choice of the list; the server admits four at most.</summary>
    public static int MaxPlayers(int choice) => choice switch { 0 => 2, 1 => 4, 2 => 6, _ => 0 };

    /// <summary>
    /// The dropdown's index goes through MaxPlayers: index 1 sends 4, and an index outside 0 to 2
    /// sends 0.
    /// </summary>
    public void OnClick() => NetManager.Send(new MsgCreateRoom
    {
        id = MyGameInfo.id,
        describe = Describe.Text,
        Gamemode = 2,
        maxplayer = MaxPlayers(PeopleNnb.Value),
    });

    public void OnClickClose() => Close();

    public void OnMsgCreateRoom(MsgBase msgBase)
    {
        var reply = (MsgCreateRoom)msgBase;
        if (reply.result != 0)
        {
            OnlineTexts.Show(OnlineTexts.CreateFailed);
            return;
        }

        // Both copies of the room id come from the reply, and are set before RoomPanel opens.
        RoomListPanel.Roomid = MyGameInfo.roomid = reply.roomid;
        RoomListPanel.GameMode = reply.Gamemode;
        OnlineTexts.Show(OnlineTexts.Created);
        PanelManager.Open<RoomPanel>();
        Close();
    }
}
