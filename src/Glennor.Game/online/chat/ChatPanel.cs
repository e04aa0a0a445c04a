/*
 * Chat lines arrive on either server link, go into ChatList in OnMsgGameChat and become labels in
 * OnPhysicsStep, which builds one copy for the full view and one for the strip. Sending goes
 * through the static SendGameChat, which finds the panel through the static field that OnShow
 * sets. OnShow also registers the listeners that OnClose removes.
 */
namespace Glennor.Game;

/// <summary>The online scene's chat for everyone: a strip of the latest lines, and a full view to read and write in.</summary>
public sealed class ChatPanel : BasePanel
{
    public sealed record Chat(string name, string chat);

    public static ChatPanel? chat;

    public readonly List<Chat> ChatList = [];
    /// <summary>
    /// The lines already built, a prefix of ChatList, so its Count is the index of the next line to
    /// build. With 5 lines received and 3 shown, OnPhysicsStep builds indices 3 and 4. Shortening
    /// one list alone would skip or repeat lines.
    /// </summary>
    public readonly List<Chat> ChatLastList = [];
    public bool isshow;

    SceneObject ChatGird = null!;
    SceneObject m_main = null!;
    Widget content_MainPanel = null!, content_MinimizPanel = null!;
    InputField chatField = null!;

    public override void OnInit() => (skinPath, layer) = (nameof(ChatPanel), PanelManager.Layer.Panel);

    public override void OnShow(params object[] para)
    {
        chat = this;
        ChatGird = skin.Find("ChatText")!;
        // This object is only the template for GenerateItem, so it stays hidden and each copy is
        // switched on there.
        ChatGird.SetActive(false);
        m_main = skin.Find("MainPanel")!;
        content_MainPanel = skin.Find<Widget>("MainPanel/Scroll View/Viewport/Content");
        content_MinimizPanel = skin.Find<Widget>("MinimizPanel/Scroll View/Viewport/Content");
        chatField = skin.Find<InputField>("MainPanel/InputField");
        chatField.CharacterLimit = Service.MaxChatLength;
        NetManager.AddMsgListener(nameof(MsgGameChat), OnMsgGameChat);
        NetWebServerManager.AddMsgListener(nameof(MsgGameChat), OnMsgGameChat);
        // Hide uses m_main and chatField, so both must have been found by now.
        Hide();
        OnClick("MainPanel/ChatSendButton", SendGameChat);
        OnClick("MainPanel/Takeback_Btn", Hide);
        OnClick("MinimizPanel", Show);

        // The field claims the Return key while it is being typed in.
        chatField.Submitted += _ => SendGameChat();
    }

    protected override void OnFrame()
    {
        if (Input.KeyDown(Key.Enter))
            SendGameChat();
    }

    public override void OnClose()
    {
        // Removal works by delegate equality, so name and method must match those given in OnShow;
        // a listener left behind would keep this panel receiving lines.
        NetManager.RemoveMsgListener(nameof(MsgGameChat), OnMsgGameChat);
        NetWebServerManager.RemoveMsgListener(nameof(MsgGameChat), OnMsgGameChat);
    }

    public void Show()
    {
        m_main.SetActive(true);
        chatField.Activate();
        isshow = true;
    }

    public void Hide()
    {
        chatField.Deactivate();
        m_main.SetActive(false);
        isshow = false;
    }

    /// <summary>The line comes back from the server, so it is not shown here.</summary>
    public static void SendGameChat()
    {
        // An empty field sends nothing. Since a send empties the field, a second call for the same
        // key press ends here.
        if (chat is not { } panel || panel.chatField.Text.Length == 0)
            return;

        var line = new MsgGameChat { ChatType = 3, Id = MyGameInfo.id, Name = MyGameInfo.N_name, Chat = panel.chatField.Text };
        Log.Info($"{line.Id} {line.Name}");
        NetManager.Send(line);
        NetWebServerManager.Send(line);
        panel.chatField.Text = "";
    }

    public void OnMsgGameChat(MsgBase msgBase)
    {
        var line = (MsgGameChat)msgBase;
        Log.Info($"Chat:{line.Name}{line.Chat}");
        // Type 0 is a system line and appears under the system's name, whatever Name the message
        // carries.
        ChatList.Add(new Chat(line.ChatType == 0 ? OnlineTexts.WithEnglish(OnlineTexts.SystemName, "") : line.Name, line.Chat));
    }

    public SceneObject GenerateItem(Chat line, Widget container)
    {
        var item = ChatGird.Instantiate(container.Owner);
        item.Name = "name" + ChatGird.Name;
        item.Tag = "itemData";
        item.SetActive(true);
        item.LocalScale = Vector3.One;
        item.GetComponent<Label>()!.Text = line.name + ":" + line.chat;
        return item;
    }

    protected override void OnPhysicsStep()
    {
        try
        {
            for (var i = ChatLastList.Count; i < ChatList.Count; i++)
            {
                GenerateItem(ChatList[i], content_MainPanel);
                GenerateItem(ChatList[i], content_MinimizPanel);
                // Added only after both labels exist, so an exception above leaves the count at
                // this line and the next step starts with it.
                ChatLastList.Add(ChatList[i]);
            }
        }
        catch (Exception)
        {
            // A line that cannot be shown is tried again at the next step, and stops nothing else.
        }
    }
}
