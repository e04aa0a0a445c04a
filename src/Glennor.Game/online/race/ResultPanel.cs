namespace Glennor.Game;

/// <summary>The order of finish, once the local racer has reached the end.</summary>
public sealed class ResultPanel : BasePanel
{
    public readonly List<HumanInfo> players = [];
    public List<HumanInfo> upList = [];

    SceneObject Grid = null!, content = null!;

    public override void OnInit() => (skinPath, layer) = (nameof(ResultPanel), PanelManager.Layer.Panel);

    public override void OnShow(params object[] para)
    {
        Grid = skin.Find("BackGround/Grid")!;
        content = skin.Find("BackGround/Scroll View/Viewport/Content")!;
        NetManager.AddMsgListener(nameof(MsgLeaveRoom), OnMsgLeaveRoom);
        Grid.SetActive(false);
        OnClick("BackGround/OkBtn", Confirm);
        Refresh();
    }

    // The others finish after the local racer, and the table takes them in as they do.
    protected override void OnFrame() => Refresh();

    void Refresh()
    {
        upList = CSPanel.Ranking(CSPanel.Racers(players));
        content.DestroyChildren();
        foreach (var (i, record) in upList.Index())
            Generate(record, i + 1);
    }

    public override void OnClose() => NetManager.RemoveMsgListener(nameof(MsgLeaveRoom), OnMsgLeaveRoom);

    public void Generate(HumanInfo playerInfo, int rank) => CSPanel.Generate(Grid, content, playerInfo, rank)
        .Find<Label>("MatchStatusText").Text =
        OnlineTexts.WithEnglish(playerInfo.Meters >= SkiGameManager.RaceDistance ? OnlineTexts.Finished : OnlineTexts.NotFinished, " ");

    // The race panel has done its work by now.
    void Confirm()
    {
        if (PanelManager.IsOpen(nameof(CSPanel)))
            PanelManager.Close(nameof(CSPanel));
        if (GameMain.IsMatchMatch)
            Close();
        else
            NetManager.Send(new MsgLeaveRoom());
    }

    public void OnMsgLeaveRoom(MsgBase msgBase)
    {
        if (((MsgLeaveRoom)msgBase).result != 0)
            OnlineTexts.Show(OnlineTexts.LeaveFailed);
        else
            Close();
    }
}
