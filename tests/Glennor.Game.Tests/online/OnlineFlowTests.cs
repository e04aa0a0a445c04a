namespace Glennor.Game.Tests;

/// <summary>The game's online screens against the real service, with a bare link playing the other racer.</summary>
public sealed class OnlineFlowTests : IDisposable
{
    readonly TestService m_service = new();
    TestGame? m_game;

    TestGame Game => m_game!;

    public void Dispose()
    {
        m_game?.Dispose();
        m_service.Dispose();
    }

    [Fact]
    public void A_stored_login_is_checked_at_start_and_leads_into_the_online_scene()
    {
        m_game = TestGame.AtTitle(prepare: () => m_service.AttachAs("ann", "Ann"));

        Assert.True(GameMainMenuPanel.IsLoggedIn);
        Assert.Equal(("ann", "Ann"), (MyGameInfo.id, MyGameInfo.N_name));
        EnterOnline();
        Game.Await(() => PanelManager.FindUISprict<Tip>() is { } tip && tip.text.Text.StartsWith(OnlineTexts.Notice));

    }

    [Fact]
    public void The_service_is_looked_for_only_once_the_player_goes_online()
    {
        m_game = new TestGame();
        m_service.Attach();
        StoredSettings.SetInt("Notprompt", 1);
        Game.PressKey(Key.Enter);
        Game.RunUntil(() => SkiGameManager.Instance?.CurrentState == SkiGameManager.State.Title);
        Game.AwaitPanels();
        Assert.Equal(0, Game.Platform.ServiceSearches);

        Game.Click(PanelManager.Find(nameof(GameMainMenuPanel))!.Find<Button>("Account/UnLogin/LoginButton"));
        Assert.True(PanelManager.IsOpen(nameof(AccountLoginPanel)));
        Assert.True(GameStartPanel.IsNewVersion);
    }

    [Fact]
    public void A_failed_login_says_so_and_with_nothing_stored_nothing_is_said_at_start()
    {
        m_service.Register("ann", "Ann");
        m_game = TestGame.AtTitle(prepare: m_service.Attach);
        Assert.False(PanelManager.IsOpen(nameof(Tip)));
        Assert.False(GameMainMenuPanel.IsLoggedIn);

        Game.Click(PanelManager.Find(nameof(GameMainMenuPanel))!.Find<Button>("Account/UnLogin/LoginButton"));
        var login = PanelManager.Find(nameof(AccountLoginPanel))!;
        login.Find<InputField>("Login/Account_InputField").Text = "ann";
        foreach (var attempt in new Action[] { () => { }, m_service.Stop })
        {
            login.Find<InputField>("Login/Password_InputField").Text = "wrong password";
            attempt();
            Game.Click(login.Find<Button>("Login/LoginButton"));
            Assert.Contains(OnlineTexts.LoginFailed, PanelManager.FindUISprict<Tip>()!.text.Text);
            CloseTips();
        }

        Assert.False(GameMainMenuPanel.IsLoggedIn);
        Assert.Equal("", StoredSecrets.Get(Login.TokenKey));
        Game.Click(login.Find<Button>("Login/CloseButton"));
        Assert.False(PanelManager.IsOpen(nameof(AccountLoginPanel)));
    }

    [Fact]
    public void A_second_login_elsewhere_sends_the_first_back_to_the_title_with_the_reason()
    {
        m_game = TestGame.AtTitle(prepare: () => m_service.AttachAs("ann", "Ann"));
        EnterOnline();
        using var elsewhere = m_service.Join("ann");

        Game.Await(() => Scenes.CurrentName == GameScene.Name && SkiGameManager.Instance?.CurrentState == SkiGameManager.State.Title);
        Assert.Contains(OnlineTexts.Kicked, PanelManager.FindUISprict<Tip>()?.text.Text);
        Assert.False(NetManager.IsConnected);
        CloseTips();
        Game.StartRun();
    }

    [Fact]
    public void The_game_servers_own_login_asks_for_the_agreement_and_remembers_it()
    {
        m_game = TestGame.AtTitle(prepare: () => m_service.AttachAs("ann", "Ann"));
        EnterOnline();
        Game.Await(() => PanelManager.IsOpen(nameof(Tip)));
        CloseTips();
        PanelManager.Open<LoginPanel>();
        Game.Step(2);
        var panel = PanelManager.Find(nameof(LoginPanel))!;
        Assert.False(panel.Find("UserAgreement")!.ActiveSelf);

        Game.Click(panel.Find<Button>("LoginButton"));
        Assert.Equal(OnlineTexts.WithEnglish(LoginPanel.AgreementNeeded), PanelManager.FindUISprict<Tip>()!.text.Text);
        CloseTips();
        Game.Click(panel.Find<Toggle>("IsUserAgreement"));
        panel.Find<InputField>("IdInputField").Text = "ann";
        panel.Find<InputField>("NameInputField").Text = "Annie";
        Game.Click(panel.Find<Button>("LoginButton"));
        Game.Await(() => !PanelManager.IsOpen(nameof(LoginPanel)));

        // The server says who the account is, whatever name was typed.
        Assert.Equal((1, "ann", "Ann"), (StoredSettings.GetInt(LoginPanel.AgreementKey), MyGameInfo.id, MyGameInfo.N_name));
    }

    [Fact]
    public void A_room_race_runs_to_the_result_with_the_rival_in_its_place()
    {
        m_game = TestGame.AtTitle(prepare: () => m_service.AttachAs("ann", "Ann"));
        EnterOnline();
        var bob = m_service.Join("bob", "Bob");
        JoinRoom(bob.CreateRoom(4, "fast"));
        Assert.False(PanelManager.Find(nameof(RoomPanel))!.Find("StartButton")!.ActiveSelf);

        var syncLines = new List<(string, LogKind)>();
        Log.Listener listen = (message, _, kind) =>
        {
            if (message.StartsWith("Sync", StringComparison.Ordinal))
                syncLines.Add((message, kind));
        };
        Log.Written += listen;
        bob.Send(new MsgStartBattle());
        Game.RunUntil(SkiGameManager.State.Playing);
        Assert.Equal(2, Game.Session.s_human.Count);
        var rival = PlayerManager.GetPlayer(PlayerManager.PlayerType.Human_2)!;
        Assert.Equal("Bob", rival.PlayerData!.name);

        bob.Send(new MsgSyncPlayer { x = 120, y = -40, ez = 10, Meters = 300 });
        Game.Await(() => rival.PlayerData.Meters == 300);
        Game.Run(0.5f);
        Assert.Equal(120, rival.Owner.Position.X, 1);
        Game.Run(3);
        var positions = bob.Drain().OfType<MsgSyncPlayer>().ToList();
        Assert.True(positions.Count > 30, $"{positions.Count}");
        Assert.True(positions[^1].Meters > 20, $"{positions[^1].Meters} {Game.Session.CurrentDistance}");

        // Following the rival for seconds of physics steps is said once, and not as an error.
        Log.Written -= listen;
        Assert.Equal([("SyncBob", LogKind.Info)], syncLines);
    }

    [Fact]
    public void The_server_going_in_mid_race_leaves_the_game_usable_and_the_accounts_as_they_were()
    {
        m_game = TestGame.AtTitle(prepare: () => m_service.AttachAs("ann", "Ann"));
        var token = m_service.Register("ann");
        Assert.Equal("120", m_service.Post("SetGemlet", ("Token", token), ("Gemlet", "120")));
        EnterOnline();
        var bob = m_service.Join("bob", "Bob");
        JoinRoom(bob.CreateRoom(2));
        bob.Send(new MsgStartBattle());
        Game.RunUntil(SkiGameManager.State.Playing);
        Game.Run(2);

        m_service.Stop();
        Game.Await(() => PanelManager.IsOpen(nameof(Relink)));
        Assert.True(Game.Session.Playing);
        Game.Click(PanelManager.Find(nameof(Relink))!.Find<Button>("TitleButton"));
        Game.RunUntil(() => Scenes.CurrentName == GameScene.Name && SkiGameManager.Instance?.CurrentState == SkiGameManager.State.Title);
        Game.StartRun();
        Game.FinishRun();

        Game.Press<GUIHomeButton>();
        Game.RunUntil(SkiGameManager.State.Title);
        Assert.False(GameMainMenuPanel.IsLoggedIn);
        m_service.Start();
        EnterOnline();
        var again = m_service.Post("Login", ("Id", "ann"), ("Pwd", TestService.Password));
        Assert.NotEqual(Service.Refused, again);
        Assert.Contains("\"coin\":120", m_service.Post("GetPlayerData", ("Token", again)));
        Assert.Equal(Service.Accepted, m_service.Post("TokenLogin", ("Token", token)));
    }

    [Fact]
    public void A_quick_match_races_the_names_it_showed_to_its_table_of_results()
    {
        m_game = TestGame.AtTitle(prepare: () => m_service.AttachAs("ann", "Ann"));
        EnterOnline();
        Game.Await(() => PanelManager.IsOpen(nameof(Tip)));
        CloseTips();
        Game.Press<GUIMatchButton>();
        Game.RunUntil(SkiGameManager.State.Playing, timeout: 40);
        var shown = MatchPanel.matchPanel!.playerMatch.Select(racer => racer.Match_name).ToList();
        Assert.Equal(4, shown.Count);
        Assert.False(PanelManager.IsOpen(nameof(MatchPanel)));

        var bot = Bot.Named("skilled", Game);
        while (!Game.Session.Finished)
            bot.Play(30);
        Game.RunUntil(() => PanelManager.IsOpen(nameof(ResultPanel)));
        Game.Run(1);
        var table = PanelManager.FindUISprict<ResultPanel>()!.upList;
        Assert.Equal(shown.Order(), table.Select(racer => racer.name).Order());
        Assert.All(table.Where(racer => racer.name != "Ann"), rival => Assert.True(rival.Meters > 100, $"{rival.name} {rival.Meters}"));
        var places = table.Where(racer => racer.Place > 0).Select(racer => racer.Place).ToList();
        Assert.Equal(Enumerable.Range(1, places.Count), places);
        Assert.Null(PanelManager.FindUISprict<Tip>()?.text.Text);
        Game.Click(PanelManager.Find(nameof(ResultPanel))!.Find<Button>("BackGround/OkBtn"));
        Assert.False(PanelManager.IsOpen(nameof(ResultPanel)));
    }

    void JoinRoom(int room)
    {
        CloseTips();
        Game.Press<GUIRoomListButton>();
        Game.Await(() => Rows("BackGround/Rooms/Scroll View/Viewport/Content", nameof(RoomListPanel)).Count > 0);
        CloseTips();
        Game.Click(PanelManager.Find(nameof(RoomListPanel))!.Tree().First(o => o.Name == $"{room}").Require<Button>());
        Game.Await(() => Rows("PlayerPanel/Scroll View/Viewport/Content", nameof(RoomPanel)).Count == 2);
    }

    /// <summary>Enters the online scene and waits until the server has answered its notice and its login, the notice on show.</summary>
    void EnterOnline()
    {
        var greeted = TestGame.HearGreetings();
        Game.Press<GUIMultiplayerButton>();
        Game.RunUntil(() => Scenes.CurrentName == GameScene.OnlineName && SkiGameManager.Instance?.CurrentState == SkiGameManager.State.Title);
        Game.Await(() => NetManager.IsConnected && PanelManager.IsOpen(nameof(ChatPanel)));
        Game.Await(() => greeted(1) && PanelManager.IsOpen(nameof(Tip)));
    }

    void CloseTips()
    {
        while (PanelManager.FindUISprict<Tip>() is { } tip)
            Game.Click(tip.CloseButton);
    }

    static IReadOnlyList<SceneObject> Rows(string path, string panel) =>
        PanelManager.IsOpen(panel) ? [.. PanelManager.Find(panel)!.Find(path)!.Children] : [];
}
