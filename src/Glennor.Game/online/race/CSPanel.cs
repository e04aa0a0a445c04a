namespace Glennor.Game;

/// <summary>The race as it goes: a bar of progress for each racer and the order they are in.</summary>
public sealed class CSPanel : BasePanel
{
    public readonly List<Player> players = [];
    public List<HumanInfo> upList = [];

    SceneObject playerList = null!, Grid = null!;
    Slider[] m_bars = [];

    public override void OnInit() => (skinPath, layer) = (nameof(CSPanel), PanelManager.Layer.Panel);

    public override void OnShow(params object[] para)
    {
        Racers(players);
        playerList = skin.Find("PlayerList/Scroll View/Viewport/Content")!;
        Grid = skin.Find("PlayerList/Gird")!;
        Grid.SetActive(false);
        m_bars = [.. Enumerable.Range(1, 4).Select(i => skin.Find<Slider>($"Progress/Player_{i}"))];
        foreach (var bar in m_bars)
            bar.MaxValue = SkiGameManager.RaceDistance;
        LayOut();
    }

    protected override void OnFrame()
    {
        Racers(players);
        LayOut();
        foreach (var (i, bar) in m_bars.Index())
        {
            if (i < players.Count && bar.Owner.ActiveSelf && players[i].PlayerData is { } record)
                bar.Value = record.Meters;
        }

        upList = Ranking(Records(players));
        playerList.DestroyChildren();
        foreach (var (i, record) in upList.Index())
            Generate(record, i + 1);
    }

    /// <summary>The local racers first, then the others in the session's order.</summary>
    public static List<Player> Racers(List<Player> into)
    {
        into.Clear();
        if (SkiGameManager.Instance is { } session)
        {
            into.AddRange(session.s_Ctrlplayers);
            into.AddRange(session.s_players);
        }

        return into;
    }

    public static IEnumerable<HumanInfo> Records(IEnumerable<Player> racers) =>
        racers.Select(racer => racer.PlayerData).OfType<HumanInfo>();

    /// <summary>
    /// Highest distance first, ties in the racers' order; but those who have finished come first, in the order in which they
    /// crossed. Everyone skis on past the line, so a finisher's distance tells nothing of when it finished.
    /// </summary>
    public static List<HumanInfo> Ranking(IEnumerable<HumanInfo> racers) =>
    [
        .. racers.OrderBy(record => record.Place > 0 ? record.Place : int.MaxValue).ThenByDescending(record => record.Meters),
    ];

    /// <summary>What a row says of a racer's distance: the race ends at the line, and nobody's goes beyond it.</summary>
    public static int ShownMeters(HumanInfo record) => Math.Min(record.Meters, (int)SkiGameManager.RaceDistance);

    public static SceneObject Generate(SceneObject template, SceneObject content, HumanInfo playerInfo, int rank)
    {
        var row = template.Instantiate(content);
        row.SetActive(true);
        row.LocalScale = Vector3.One;
        row.Find<Label>("NameText").Text = playerInfo.name;
        row.Find<Label>("RankText").Text = $"{rank}";
        row.Find<Label>("MetersText").Text = $"{ShownMeters(playerInfo)}";
        row.Find("Own")?.SetActive(IsOwn(playerInfo));
        return row;
    }

    public static bool IsOwn(HumanInfo playerInfo) => playerInfo.CharName == nameof(PlayerManager.PlayerType.Human_1);

    public void Generate(HumanInfo playerInfo, int rank) => Generate(Grid, playerList, playerInfo, rank);

    // Each shown bar is its racer's, and carries its name.
    void LayOut()
    {
        var n = players.Count;
        if (n is < 1 or > 4)
            return;

        foreach (var (i, bar) in m_bars.Index())
        {
            bar.Owner.SetActive(i < n);
            if (i < n)
                bar.Owner.Find<Label>("Handle Slide Area/Handle/NameText").Text = players[i].PlayerData?.name ?? "";
        }
    }
}
