/*
 * Plays the online game from login to result table through its real screens, against a service
 * that runs inside the test. Each test makes its own game, mostly at the title with Ann logged in,
 * and EnterOnline takes it to the online scene. From there JoinRoom leads to a room race and the
 * match button to a quick match. The other racer is a WirePlayer, a link without screens that
 * sends messages directly, so the test decides what the rival does and when.
 */
namespace Glennor.Game.Tests;

/// <summary>The game's online screens against the real service, with a bare link playing the other racer.</summary>
public sealed class OnlineFlowTests : IDisposable
{
    readonly TestService m_service = new();
    /// <summary>
    /// Null until a test makes its game, because the tests need different preparations; the Game
    /// property is for use after that.
    /// </summary>
    TestGame? m_game;

    TestGame Game => m_game!;

    /// <summary>
    /// The game goes first, so it does not see its links break while it is being taken down. A test
    /// that failed before making a game leaves null here.
    /// </summary>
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
        Assert.Equal(m_service.Address.GameHost, Scenes.FindComponent<_Ping>()?.IP);
        // The scene's race card, which the screens do not read.
        Assert.Equal("Backflip", Scenes.FindComponent<CharInfo>()!.ch().skills.Single().skillName);
        Assert.All([typeof(GameMenuMain), typeof(login_), typeof(MapBattle), typeof(Creat_Info), typeof(SkillInfo)],
            type => Assert.Contains(Scenes.AllObjects.SelectMany(o => o.Components), component => component.GetType() == type));

        // The web service's machine is probed once, beside the game server's ping.
        var web = Scenes.FindComponent<WebServicePing>()!;
        // RoundTrip stays null until the probe has ended, so the wait is for an outcome, and the
        // next line accepts only zero or more.
        Game.Await(() => web.RoundTrip is not null);
        Assert.True(web.RoundTrip >= 0, $"{web.RoundTrip}");

        // The lobby's two buttons set their captions at one size.
        float Caption<T>() where T : GUIButton =>
            Game.Buttons<T>().Single().Owner.Tree().Select(o => o.GetComponent<TextMesh>()).OfType<TextMesh>().First().Layout.FontSize;
        Assert.Equal(Caption<GUIRoomListButton>(), Caption<GUIMatchButton>(), 3);
    }

    [Fact]
    public void The_lamp_by_the_online_start_outlines_its_light_as_a_cone_in_view()
    {
        m_game = TestGame.AtTitle(prepare: () => m_service.AttachAs("ann", "Ann"));
        EnterOnline();

        // Seen edge-on, the sector would be a line of no area; the area of a triangle is half its width times its height.
        var line = Scenes.FindComponent<Scope>()!.Owner.Require<LineRenderer>();
        var pixels = Enumerable.Range(0, line.PointCount).Select(i => Camera.Main!.WorldToScreen(line.GetPoint(i)).XY()).ToList();
        Assert.All(pixels, pixel => Assert.True(new Rect(0, 0, Screen.Width, Screen.Height).Contains(pixel), $"{pixel} is out of view"));
        // The shoelace formula: each point is crossed with the next, and the last with the first.
        // The points (0,0), (100,0) and (0,20) give 2000 / 2 = 1000, which would just fail. The
        // sign depends on the direction of the outline, hence the Abs below.
        var area = pixels.Zip(pixels.Skip(1).Append(pixels[0]), (a, b) => a.X * b.Y - b.X * a.Y).Sum() / 2;
        Assert.True(Math.Abs(area) > 1000, $"The outline covers only {area} square pixels");
    }

    [Fact]
    public void The_account_box_asks_the_service_whether_the_build_is_current_whenever_it_shows()
    {
        m_game = new TestGame();
        // The service is attached before Enter is pressed, so it is in place by the time the title
        // and its account box come up.
        m_service.Attach();
        StoredSettings.SetInt("Notprompt", 1);
        Game.PressKey(Key.Enter);
        Game.RunUntil(() => SkiGameManager.Instance?.CurrentState == SkiGameManager.State.Title);
        Game.AwaitPanels();
        Assert.True(Game.Platform.ServiceSearches > 0);
        Assert.True(GameStartPanel.IsNewVersion);

        Game.DismissMessage();
        Game.Click(PanelManager.Find(nameof(GameMainMenuPanel))!.Find<Button>("Account/UnLogin/LoginButton"));
        Assert.True(PanelManager.IsOpen(nameof(AccountLoginPanel)));
    }

    [Fact]
    public void Without_a_valid_login_the_box_says_so_and_a_refused_or_unanswered_login_says_nothing()
    {
        m_service.Register("ann", "Ann");
        m_game = TestGame.AtTitle(prepare: m_service.Attach);
        Assert.Contains(OnlineTexts.StoredLoginInvalid, Game.StartMessage);
        Assert.False(GameMainMenuPanel.IsLoggedIn);

        Game.Click(PanelManager.Find(nameof(GameMainMenuPanel))!.Find<Button>("Account/UnLogin/LoginButton"));
        var login = PanelManager.Find(nameof(AccountLoginPanel))!;
        login.Find<InputField>("Login/Account_InputField").Text = "ann";
        // The first attempt reaches the service and is refused; before the second the service is
        // stopped, so nobody answers. The stop has to come last, as nothing here starts the
        // service again.
        foreach (var attempt in new Action[] { () => { }, m_service.Stop })
        {
            login.Find<InputField>("Login/Password_InputField").Text = "wrong password";
            attempt();
            Game.Click(login.Find<Button>("Login/LoginButton"));
            Assert.False(PanelManager.IsOpen(nameof(Tip)));
            Assert.True(PanelManager.IsOpen(nameof(AccountLoginPanel)));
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
        // Joining under the same account is what makes the server drop the first link. The second
        // link stays open until the test ends.
        using var elsewhere = m_service.Join("ann");

        Game.Await(() => Scenes.CurrentName == Loading.SceneName);
        // The online scene has a Title state too, so the state alone would not tell the two scenes
        // apart, and the name is checked with it.
        Game.Await(() => Scenes.CurrentName == GameScene.Name && SkiGameManager.Instance?.CurrentState == SkiGameManager.State.Title);
        Assert.Contains(OnlineTexts.Kicked, PanelManager.FindUISprict<Tip>()?.text.Text);
        Assert.False(NetManager.IsConnected);

        // The driver lives on, and pumps the links in the title too.
        Assert.True(Scenes.FindComponent<GameMain>() is { isrun: true });
        CloseTips();
        // A local run has to start normally after the forced return, so nothing of the online
        // session may be left in its way.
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

        // The box is not ticked yet, so this press brings only the tip. The same button logs in
        // further down, once the box is ticked.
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
    public void The_start_button_goes_with_the_room_to_the_player_who_is_left_in_it()
    {
        var (bob, start) = AnnInBobsRoom();
        // Bob made the room and so holds the button. When he leaves, the server has to hand the
        // room on, and Ann's button appears without any action of hers.
        bob.Send(new MsgLeaveRoom());
        Game.Await(() => start.ActiveSelf);
    }

    [Fact]
    public void A_room_race_runs_to_the_result_with_the_rival_in_its_place()
    {
        var (bob, _) = AnnInBobsRoom();

        var syncLines = new List<(string, LogKind)>();
        Log.Listener listen = (message, _, kind) =>
        {
            // The prefix catches both the bare "Sync" of a position heard and the "SyncBob" of the
            // following; the asserts at the end tell them apart by the exact text.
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
        // The metres show that the message has been handled. The object itself follows over the
        // next frames, so half a second passes before its place is checked.
        Game.Await(() => rival.PlayerData.Meters == 300);
        Game.Run(0.5f);
        Assert.Equal(120, rival.Owner.Position.X, 1);
        Game.Run(3);
        var positions = bob.Drain().OfType<MsgSyncPlayer>().ToList();
        // Ann's game must report its position steadily: over 30 messages from a race of a few
        // seconds, the last of them more than 20 metres along.
        Assert.True(positions.Count > 30, $"{positions.Count}");
        Assert.True(positions[^1].Meters > 20, $"{positions[^1].Meters} {Game.Session.CurrentDistance}");

        // Following the rival for seconds of physics steps is said once, and not as an error; each position heard is said too.
        Log.Written -= listen;
        Assert.Equal([("SyncBob", LogKind.Info)], syncLines.Where(line => line.Item1 != "Sync"));
        Assert.Equal([("Sync", LogKind.Info)], syncLines.Where(line => line.Item1 == "Sync"));
    }

    [Fact]
    public void The_server_going_in_mid_race_leaves_the_game_usable_and_the_accounts_as_they_were()
    {
        m_game = TestGame.AtTitle(prepare: () => m_service.AttachAs("ann", "Ann"));
        var token = m_service.Register("ann");
        // The 120 set here are read back as coins at the end, after the service has been stopped
        // and started, so the account has to survive that.
        Assert.Equal("120", m_service.Post("SetGemlet", ("Token", token), ("Gemlet", "120")));
        EnterOnline();
        var bob = m_service.Join("bob", "Bob");
        JoinRoom(bob.CreateRoom(2));
        bob.Send(new MsgStartBattle());
        Game.RunUntil(SkiGameManager.State.Playing);
        Game.Run(2);

        m_service.Stop();
        Game.Await(() => PanelManager.IsOpen(nameof(Relink)));
        // The lost link only opens a panel; the race itself goes on until the player chooses to
        // leave.
        Assert.True(Game.Session.Playing);
        Game.Click(PanelManager.Find(nameof(Relink))!.Find<Button>("TitleButton"));
        Game.RunUntil(() => Scenes.CurrentName == GameScene.Name && SkiGameManager.Instance?.CurrentState == SkiGameManager.State.Title);
        // With the service still down, a whole local run has to be playable, from start to finish
        // and back to the title.
        Game.StartRun();
        Game.FinishRun();

        Game.Press<GUIHomeButton>();
        Game.RunUntil(SkiGameManager.State.Title);
        Game.Step();
        // Losing the server has ended the login, so the account box offers the login button again.
        Assert.False(GameMainMenuPanel.IsLoggedIn);
        m_service.Start();
        Game.Click(PanelManager.Find(nameof(GameMainMenuPanel))!.Find<Button>("Account/UnLogin/LoginButton"));
        var login = PanelManager.Find(nameof(AccountLoginPanel))!;
        (login.Find<InputField>("Login/Account_InputField").Text, login.Find<InputField>("Login/Password_InputField").Text) =
            ("ann", TestService.Password);
        Game.Click(login.Find<Button>("Login/LoginButton"));
        CloseTips();
        EnterOnline();
        // Two tokens are tried after the restart: one from a new login, used to read the account,
        // and the one handed out before the stop, which must still be accepted.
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
        // The match panel is closed by now, yet its list still holds the racers it showed, Ann
        // among them.
        var shown = MatchPanel.matchPanel!.playerMatch.Select(racer => racer.Match_name).ToList();
        Assert.Equal(4, shown.Count);
        Assert.False(PanelManager.IsOpen(nameof(MatchPanel)));

        var bot = Bot.Named("skilled", Game);
        // The bot skis for Ann in short stretches, and the loop ends once her session is finished.
        while (!Game.Session.Finished)
            bot.Play(30);
        Game.RunUntil(() => PanelManager.IsOpen(nameof(ResultPanel)));
        Game.Run(1);
        var table = PanelManager.FindUISprict<ResultPanel>()!.upList;
        // Both lists are sorted, because the table goes by result and the match panel does not;
        // only the set of names has to agree.
        Assert.Equal(shown.Order(), table.Select(racer => racer.name).Order());
        Assert.All(table.Where(racer => racer.name != "Ann"), rival => Assert.True(rival.Meters > 100, $"{rival.name} {rival.Meters}"));
        var places = table.Where(racer => racer.Place > 0).Select(racer => racer.Place).ToList();
        // Only those with a Place above zero are compared. Read from the top they must run 1, 2, 3
        // without a gap or a repeat, however many there are.
        Assert.Equal(Enumerable.Range(1, places.Count), places);
        Assert.Null(PanelManager.FindUISprict<Tip>()?.text.Text);
        Game.Click(PanelManager.Find(nameof(ResultPanel))!.Find<Button>("BackGround/OkBtn"));
        Assert.False(PanelManager.IsOpen(nameof(ResultPanel)) || PanelManager.IsOpen(nameof(CSPanel)));
    }

    [Fact]
    public void In_a_room_who_crossed_first_is_first_however_far_the_others_ski_on()
    {
        m_game = TestGame.AtTitle(prepare: () => m_service.AttachAs("ann", "Ann"));
        EnterOnline();
        var bob = m_service.Join("bob", "Bob");
        JoinRoom(bob.CreateRoom(2));
        bob.Send(new MsgStartBattle());
        Game.RunUntil(SkiGameManager.State.Playing);
        var (ann, rival) = (Player.Instance!.PlayerData!, PlayerManager.GetPlayer(PlayerManager.PlayerType.Human_2)!.PlayerData!);
        // Ten metres short of the line, Bob is close behind but has no place yet.
        bob.Send(new MsgSyncPlayer { Meters = 4990 });
        Game.Await(() => rival.Meters == 4990);

        // Ann crosses first; Bob just after, and so fast that his next position is well past hers.
        ann.Meters = (int)SkiGameManager.RaceDistance;
        Game.Session.Finish();
        // Places go by the order of crossing, so Ann's must be settled before Bob's next position
        // is sent.
        Game.Await(() => ann.Place == 1);
        bob.Send(new MsgSyncPlayer { Meters = 5300 });
        Game.Await(() => rival.Place == 2);
        Game.Step();

        // Bob's 5300 metres are shown as 5000. Sorted by the metres he sent, he would stand above
        // Ann.
        Assert.Equal(["1 Ann 5000", "2 Bob 5000"], Table());
    }

    [Fact]
    public void In_a_quick_match_who_crossed_first_is_first_however_far_the_others_ski_on()
    {
        m_game = TestGame.AtTitle(prepare: () => m_service.AttachAs("ann", "Ann"));
        EnterOnline();
        CloseTips();
        Game.Press<GUIMatchButton>();
        Game.RunUntil(SkiGameManager.State.Playing, timeout: 40);

        // The rivals have no account: they share the one object of the empty id, and no record pairs them.
        Assert.Equal(PlayerManager.PlayerType.Human_2, Assert.IsType<SyncPlayer>(SkiGameManager.players[""]).player_type);
        Assert.NotNull(Scenes.Find("Human_(Clone)"));
        Assert.Equal(["Ann"], Game.Session.s_human.Select(record => record.name));

        // That object hears nothing, so it leaves its rival to ski as the others do, rotation and all.
        Game.Run(3);
        var (shared, other) = (PlayerManager.GetPlayer(PlayerManager.PlayerType.Human_2)!, PlayerManager.GetPlayer(PlayerManager.PlayerType.Human_3)!);
        Assert.NotEqual(0, shared.Owner.AngleZ, 1);
        // The two rivals must be turned alike to one decimal; the line before rules out that they
        // agree only because neither turns at all.
        Assert.Equal(other.Owner.AngleZ, shared.Owner.AngleZ, 1);

        var (second, third) = (Rival(PlayerManager.PlayerType.Human_2), Rival(PlayerManager.PlayerType.Human_3));
        third.Meters = (int)SkiGameManager.RaceDistance;
        // A frame between the two crossings lets the game note the third racer's before the
        // second's. Set in the same frame, they would have no order of their own.
        Game.Step();
        second.Meters = 5400;
        Game.Step();
        Game.Session.Finish();
        Game.Run(1);

        // Only the top two rows are compared, as the places of the others do not matter here. The
        // second racer reached 5400 and still stands below the one who crossed first.
        Assert.Equal([$"1 {third.name} 5000", $"2 {second.name} 5000"], Table().Take(2));
        Assert.Equal((1, 2), (third.Place, second.Place));

        static HumanInfo Rival(PlayerManager.PlayerType slot) => PlayerManager.GetPlayer(slot)!.PlayerData!;
    }

    /// <summary>The result table's rows, top first, as "rank name metres".</summary>
    static List<string> Table() =>
    [
        .. PanelManager.Find(nameof(ResultPanel))!.Find("BackGround/Scroll View/Viewport/Content")!.Children.Select(row =>
            string.Join(' ', new[] { "RankText", "NameText", "MetersText" }.Select(label => row.Find<Label>(label).Text))),
    ];

    /// <summary>
    /// Ann joins through the screens. The list is empty until the server's answer arrives, and each
    /// room's button is named after its number. Two rows in the room panel mean that the server has
    /// let her in beside Bob.
    /// </summary>
    void JoinRoom(int room)
    {
        CloseTips();
        Game.Press<GUIRoomListButton>();
        Game.Await(() => Rows("BackGround/Rooms/Scroll View/Viewport/Content", nameof(RoomListPanel)).Count > 0);
        // A tip may have opened during the wait for the list, so tips are closed again before the
        // click on the room.
        CloseTips();
        Game.Click(PanelManager.Find(nameof(RoomListPanel))!.Tree().First(o => o.Name == $"{room}").Require<Button>());
        Game.Await(() => Rows("PlayerPanel/Scroll View/Viewport/Content", nameof(RoomPanel)).Count == 2);
    }

    /// <summary>Ann, online, in the room that Bob made; the start button is his alone, so she does not see it.</summary>
    (WirePlayer Bob, SceneObject StartButton) AnnInBobsRoom()
    {
        m_game = TestGame.AtTitle(prepare: () => m_service.AttachAs("ann", "Ann"));
        EnterOnline();
        var bob = m_service.Join("bob", "Bob");
        // Room for four leaves places free, and the race can still be started with two.
        JoinRoom(bob.CreateRoom(4, "fast"));
        var start = PanelManager.Find(nameof(RoomPanel))!.Find("StartButton")!;
        Assert.False(start.ActiveSelf);
        return (bob, start);
    }

    /// <summary>Enters the online scene and waits until the server has answered its notice and its login, the notice on show.</summary>
    void EnterOnline()
    {
        // Listening begins before the button is pressed, so that no greeting can arrive unheard.
        var greeted = TestGame.HearGreetings();
        Game.Press<GUIMultiplayerButton>();
        Game.RunUntil(() => Scenes.CurrentName == GameScene.OnlineName && SkiGameManager.Instance?.CurrentState == SkiGameManager.State.Title);
        Game.Await(() => NetManager.IsConnected && PanelManager.IsOpen(nameof(ChatPanel)));
        Game.Await(() => greeted(1) && PanelManager.IsOpen(nameof(Tip)));
    }

    /// <summary>
    /// Closing one tip may bring up another that was waiting, so this goes on until none is found.
    /// </summary>
    void CloseTips()
    {
        while (PanelManager.FindUISprict<Tip>() is { } tip)
            Game.Click(tip.CloseButton);
    }

    /// <summary>
    /// Gives no rows while the panel is closed, so a wait can begin before the panel has opened.
    /// </summary>
    static IReadOnlyList<SceneObject> Rows(string path, string panel) =>
        PanelManager.IsOpen(panel) ? [.. PanelManager.Find(panel)!.Find(path)!.Children] : [];
}
