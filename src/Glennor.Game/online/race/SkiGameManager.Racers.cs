namespace Glennor.Game;

// The online racers of the session.
public sealed partial class SkiGameManager
{
    public const string RacerTemplate = "CtrlPlayer";

    static readonly PlayerManager.PlayerType[] s_rivalSlots =
        [PlayerManager.PlayerType.Human_2, PlayerManager.PlayerType.Human_3, PlayerManager.PlayerType.Human_4];

    /// <summary>The online racers by account id.</summary>
    public static readonly Dictionary<string, Online_Player> players = [];

    /// <summary>The records of the room races and the local racers that this session has started, oldest first.</summary>
    public readonly List<HumanInfo> s_human = [];

    public readonly List<Player> s_Ctrlplayers = [];
    public readonly List<Player> s_players = [];

    /// <summary>A quick match's rivals and then the local racer. The rivals have no account, so no record pairs them.</summary>
    List<HumanInfo> m_matchRacers = [];

    public static Online_Player? GetPlayer(string id) => players.GetValueOrDefault(id);

    public static Online_Player? GetCtrlPlayer() => GetPlayer(MyGameInfo.id);

    public static void AddHuman(string id, Online_Player player) => players[id] = player;

    public static void RemoveHuman(string id) => players.Remove(id);

    /// <summary>Creates the racer object of a record, unless it has one already.</summary>
    /// <summary>The same, with the type left at Human_1.</summary>
    public static Online_Player? GenerateHuman(HumanInfo humanInfo, string prefab, string prefab2) =>
        GenerateHuman(humanInfo, PlayerManager.PlayerType.Human_1, prefab, prefab2);

    /// <param name="prefab2">Not used.</param>
    public static Online_Player? GenerateHuman(HumanInfo humanInfo, PlayerManager.PlayerType player, string prefab, string prefab2 = "")
    {
        var name = $"Human_{humanInfo.id}(Clone)";
        if (Scenes.Find(name) is { } existing)
            return existing.GetComponent<Online_Player>();

        Log.Error(humanInfo.id);
        var racer = ResManager.LoadPrefab(prefab)?.Instantiate() ?? new SceneObject(name);
        racer.Name = name;
        Online_Player online = humanInfo.id == MyGameInfo.id ? racer.Add<CtrlPlayer>() : racer.Add<SyncPlayer>();
        if (online is CtrlPlayer local)
            MyGameInfo.player = local;
        online.player_type = player;
        racer.Position = Vector3.Zero;
        AddHuman(humanInfo.id, online);
        return online;
    }

    public static void OnMsgSyncPlayer(MsgBase msgBase)
    {
        var msg = (MsgSyncPlayer)msgBase;
        Log.Info("Sync");

        // The server sends a finisher its own position once, with its place.
        if (msg.id == MyGameInfo.id)
        {
            if (GetPlayer(msg.id)?.player?.PlayerData is { } mine && msg.Place > 0)
                mine.Place = msg.Place;
        }
        else if (GetPlayer(msg.id) is SyncPlayer racer)
        {
            racer.SyncPos(msg);
        }
    }

    partial void OpenStartPanels()
    {
        OnlineTexts.ShowPending();
        if (StoredSettings.GetInt(ImportantNoticePanel.NotpromptKey) == 0)
            PanelManager.Open<ImportantNoticePanel>();
        PanelManager.Open<GameMainMenuPanel>();
    }

    // The account box is for the title screen once it has faded in. It steps aside for the title's own windows and popups,
    // which would otherwise slide under its corner.
    partial void UpdateMainMenuPanel()
    {
        if (PanelManager.IsOpen(nameof(GameMainMenuPanel)))
            GameMainMenuPanel.gameMainMenuPanel?.Show(CurrentState == State.Title && !IsWindowOpen && !PopupEnabled);
    }

    partial void SpawnRacers(Player template)
    {
        try
        {
            if (GameMain.IsMatchMatch)
                SpawnRivals(template);
            else
                SpawnRoomRacers(template);
        }
        catch (Exception error) when (error is InvalidOperationException or NullReferenceException or InvalidCastException)
        {
            Log.Error(error.ToString());
        }

        if (PanelManager.IsOpen(nameof(ChatPanel)))
            PanelManager.Close(nameof(ChatPanel));
    }

    partial void JoinRace(Player localPlayer)
    {
        // A quick match may follow no room race, so it makes the local racer a record of its own; and it tells the server nothing.
        var mine = GameMain.IsMatchMatch
            ? [new HumanInfo { id = MyGameInfo.id, name = MyGameInfo.N_name }]
            : RoomPanel.Battleinfo.humans?.Where(human => human.id == MyGameInfo.id) ?? [];
        foreach (var record in mine)
        {
            localPlayer.PlayerData = record;
            record.CharName = nameof(PlayerManager.PlayerType.Human_1);
            if (GameMain.IsMatchMatch)
                m_matchRacers.Add(record);
            else
                GenerateHuman(record, PlayerManager.PlayerType.Human_1, RacerTemplate);
            s_human.Add(record);
        }
    }

    partial void PairRacers()
    {
        if (!isOnline)
            return;

        s_Ctrlplayers.Clear();
        s_Ctrlplayers.AddRange(PlayerManager.s_humanPlayers);
        s_players.Clear();
        s_players.AddRange(PlayerManager.s_SynchumanPlayers);
        foreach (var player in s_Ctrlplayers.Concat(s_players))
        {
            var slot = player.playerType.ToString();
            foreach (var record in s_human)
            {
                if (record.CharName != slot)
                    continue;
                Log.Info("Player" + player.Owner.Name);
                player.PlayerData = record;
            }

            foreach (var online in players.Values.Where(online => online.player_type == player.playerType))
                online.player = player;

            // A quick match's rivals are on this device, so their distance is what they have skied.
            if (GameMain.IsMatchMatch && player.playerType != PlayerManager.PlayerType.Human_1 && player.PlayerData is { } rival)
                rival.Meters = Math.Max(rival.Meters, (int)MathF.Floor(player.Collider.PhysicsPosition.X - StartPos.X));
        }

        if (GameMain.IsMatchMatch)
            PlaceFinishers();
    }

    /// <summary>
    /// Without a server, this device says who crossed first. Everyone skis on past the line, so how far each has gone by the
    /// time the table is read says nothing of the order in which they finished.
    /// </summary>
    void PlaceFinishers()
    {
        foreach (var racer in m_matchRacers)
        {
            if (racer.Place == 0 && racer.Meters >= RaceDistance)
                racer.Place = m_matchRacers.Count(other => other.Place > 0) + 1;
        }
    }

    partial void OpenRacePanel() => PanelManager.Open<CSPanel>();

    // The last position sent may fall short of the line, and the server orders the finish by what it hears.
    partial void OpenResultPanel()
    {
        if (Player.Instance?.PlayerData is { } mine)
            mine.Meters = Math.Max(mine.Meters, (int)CurrentDistance);
        if (GameMain.IsMatchMatch)
            PlaceFinishers();
        else
            (MyGameInfo.player as CtrlPlayer)?.SyncUpdate(force: true);

        PanelManager.Open<ResultPanel>();
    }

    void SpawnRivals(Player template)
    {
        var names = MatchPanel.matchPanel?.playerMatch.Skip(1).Select(racer => racer.Match_name).ToList() ?? [];
        var rivals = s_rivalSlots.Select(slot => PlayerManager.Spawn(template, StartPos, Quaternion.Identity, slot)).ToList();
        m_matchRacers = [.. rivals.Select((_, i) => new HumanInfo { name = i < names.Count ? names[i] : "" })];
        foreach (var (rival, record) in rivals.Zip(m_matchRacers))
        {
            rival.PlayerData = record;
            record.CharName = rival.playerType.ToString();
        }

        // None of them has an account, so all three share the one object of the empty id.
        foreach (var (rival, record) in rivals.Zip(m_matchRacers))
            GenerateHuman(record, rival.playerType, RacerTemplate);
        foreach (var rival in rivals)
            Welcome(rival);
    }

    void SpawnRoomRacers(Player template)
    {
        var lineUp = RoomPanel.Battleinfo.humans ?? [];
        var others = lineUp.Where(human => human.id != MyGameInfo.id).ToList();
        s_human.AddRange(others);
        var count = lineUp.Length is >= 2 and <= 4 ? lineUp.Length - 1 : 0;
        var racers = new List<Player>();
        foreach (var (record, slot) in others.Take(count).Zip(s_rivalSlots))
        {
            var racer = PlayerManager.Spawn(template, StartPos, Quaternion.Identity, slot);
            racer.PlayerData = record;
            record.CharName = slot.ToString();
            GenerateHuman(record, slot, RacerTemplate);
            racers.Add(racer);
        }

        foreach (var racer in racers)
            Welcome(racer);

        // Added at every room race and never taken away, so after a second race each position is heard twice; hearing one
        // twice puts the racer where it already is.
        NetManager.AddMsgListener(nameof(MsgSyncPlayer), OnMsgSyncPlayer);
    }
}
