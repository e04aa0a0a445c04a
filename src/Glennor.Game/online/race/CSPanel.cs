namespace Glennor.Game;

/// <summary>The race as it goes: a bar of progress for each racer and the order they are in.</summary>
public sealed class CSPanel : BasePanel
{
    public readonly List<HumanInfo> players = [];
    public List<HumanInfo> upList = [];

    SceneObject playerList = null!, Grid = null!;
    Slider[] m_bars = [];

    public override void OnInit() => (skinPath, layer) = (nameof(CSPanel), PanelManager.Layer.Panel);

    public override void OnShow(params object[] para)
    {
        playerList = skin.Find("PlayerList/Scroll View/Viewport/Content")!;
        Grid = skin.Find("PlayerList/Gird")!;
        Grid.SetActive(false);
        m_bars = [.. Enumerable.Range(1, 4).Select(i => skin.Find<Slider>($"Progress/Player_{i}"))];
        foreach (var bar in m_bars)
            bar.MaxValue = SkiGameManager.RaceDistance;
        Refresh();
    }

    protected override void OnFrame() => Refresh();

    /// <summary>
    /// The local racer first, then the others in their order. Records, not players: the local one leaves the slope at the end.
    /// </summary>
    public static List<HumanInfo> Racers(List<HumanInfo> into)
    {
        into.Clear();
        if (SkiGameManager.Instance is { } session)
        {
            const string Local = nameof(PlayerManager.PlayerType.Human_1);
            into.AddRange(session.s_human.Where(record => record.CharName == Local));
            into.AddRange(session.s_human.Where(record => record.CharName != Local));
        }

        return into;
    }

    /// <summary>
    /// Those who have finished, in the order the server heard them cross, and then the rest by distance. Ties keep the order of
    /// the racers.
    /// </summary>
    public static List<HumanInfo> Ranking(IEnumerable<HumanInfo> racers) =>
    [
        .. racers.OrderBy(record => record.Place > 0 ? record.Place : int.MaxValue).ThenByDescending(record => record.Meters),
    ];

    public static SceneObject Generate(SceneObject template, SceneObject content, HumanInfo playerInfo, int rank)
    {
        var row = template.Instantiate(content);
        row.SetActive(true);
        row.LocalScale = Vector3.One;
        row.Find<Label>("NameText").Text = playerInfo.name;
        row.Find<Label>("RankText").Text = $"{rank}";
        row.Find<Label>("MetersText").Text = $"{playerInfo.Meters:N0} m";
        row.Find("Own")?.SetActive(playerInfo.CharName == nameof(PlayerManager.PlayerType.Human_1));
        return row;
    }

    public void Generate(HumanInfo playerInfo, int rank) => Generate(Grid, playerList, playerInfo, rank);

    void Refresh()
    {
        Racers(players);
        foreach (var (i, bar) in m_bars.Index())
        {
            var shown = i < players.Count && players.Count <= 4;
            bar.Owner.SetActive(shown);
            if (!shown)
                continue;
            var record = players[i];
            bar.Value = Math.Min(record.Meters, SkiGameManager.RaceDistance);
            bar.Owner.Find<Label>("Handle Slide Area/Handle/NameText").Text = record.name;
        }

        upList = Ranking(players);
        playerList.DestroyChildren();
        foreach (var (i, record) in upList.Index())
            Generate(record, i + 1);
    }
}
