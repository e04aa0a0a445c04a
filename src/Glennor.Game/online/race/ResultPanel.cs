namespace Glennor.Game;

/// <summary>The order of finish, once the local racer has reached the end.</summary>
public sealed class ResultPanel : BasePanel
{
    public readonly List<Player> players = [];
    public List<HumanInfo> upList = [];

    SceneObject Grid = null!, content = null!;

    // The racers as they were when the table opened: the local one leaves the slope straight after.
    readonly List<HumanInfo> m_records = [];
    readonly List<Row> m_rows = [];

    public override void OnInit() => (skinPath, layer) = (nameof(ResultPanel), PanelManager.Layer.Panel);

    public override void OnShow(params object[] para)
    {
        Grid = skin.Find("BackGround/Grid")!;
        content = skin.Find("BackGround/Scroll View/Viewport/Content")!;
        NetManager.AddMsgListener(nameof(MsgLeaveRoom), OnMsgLeaveRoom);
        Grid.SetActive(false);
        OnClick("BackGround/OkBtn", Confirm);

        m_records.Clear();
        m_records.AddRange(CSPanel.Records(CSPanel.Racers(players)));
        upList = CSPanel.Ranking(m_records);
        content.DestroyChildren();
        m_rows.Clear();
        foreach (var (i, record) in upList.Index())
            m_rows.Add(new Row(Generate(record, i + 1)));
    }

    // A place that the server gives comes after the table has opened, and so do those who finish later: the rows take them in.
    protected override void OnFrame()
    {
        upList = CSPanel.Ranking(m_records);
        foreach (var (row, record) in m_rows.Zip(upList))
            row.Show(record);
    }

    public override void OnClose() => NetManager.RemoveMsgListener(nameof(MsgLeaveRoom), OnMsgLeaveRoom);

    public SceneObject Generate(HumanInfo playerInfo, int rank)
    {
        var row = CSPanel.Generate(Grid, content, playerInfo, rank);
        row.Find<Label>("MatchStatusText").Text = Status(playerInfo);
        return row;
    }

    static string Status(HumanInfo playerInfo) =>
        OnlineTexts.WithEnglish(playerInfo.Meters >= SkiGameManager.RaceDistance ? OnlineTexts.Finished : OnlineTexts.NotFinished, " ");

    // What follows the table is the end of the run. The race panel would rank only the others there, as the local racer has
    // left the slope, so it goes with the table.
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

    /// <summary>One line of the table, written anew only when what it shows has changed.</summary>
    sealed class Row(SceneObject row)
    {
        readonly SceneObject? m_own = row.Find("Own");
        readonly Label m_name = row.Find<Label>("NameText"), m_meters = row.Find<Label>("MetersText"),
            m_status = row.Find<Label>("MatchStatusText");

        HumanInfo? m_record;
        int m_shownMeters = -1;

        public void Show(HumanInfo record)
        {
            var meters = CSPanel.ShownMeters(record);
            if (ReferenceEquals(record, m_record) && meters == m_shownMeters)
                return;

            (m_record, m_shownMeters) = (record, meters);
            m_name.Text = record.name;
            m_meters.Text = $"{meters}";
            m_status.Text = Status(record);
            m_own?.SetActive(CSPanel.IsOwn(record));
        }
    }
}
