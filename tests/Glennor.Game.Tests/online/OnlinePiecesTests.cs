/*
 * Checks the small parts of online play by stepping a headless game by hand and reading component
 * state or log lines afterwards. Apart from the translation check, which only reflects over
 * constants, a test builds its own TestGame, either at the title screen or around a scene filled
 * in by a callback. Tests that open panels on WidgetScene.Root call PanelManager.Init before the
 * first one. Tests about log output hand their work to Listen, which returns the lines of one kind
 * written on the calling thread while that work ran.
 */
namespace Glennor.Game.Tests;

/// <summary>The small pieces around online play: the run's Gemlet counter, the waiting panel, the screen fit and the drawn sector.</summary>
public sealed class OnlinePiecesTests
{
    /// <summary>
    /// Reflection finds the public constants, so a message added later is checked without touching
    /// this test. IsLiteral must be tested before GetValue(null), which would throw on an instance
    /// field. A text counts as Chinese when it holds a character from U+4E00 to U+9FFF, and an
    /// empty result from English means that it has no translation. On failure the names of the
    /// fields are listed.
    /// </summary>
    [Fact]
    public void Every_Chinese_message_has_an_English_line()
    {
        var untranslated =
            from field in typeof(OnlineTexts).GetFields()
            where field.IsLiteral && field.Name != nameof(OnlineTexts.Notice)
            let text = (string)field.GetValue(null)!
            where text.Any(c => c >= 0x4E00 && c <= 0x9FFF) && OnlineTexts.English(text).Length == 0
            select field.Name;
        Assert.Empty(untranslated);
    }

    [Fact]
    public void The_run_shows_the_Gemlets_under_the_coins_then_slides_them_away()
    {
        using var game = TestGame.AtTitle();
        // Adding the difference makes the count exactly 1234 whatever it was before: from 200, for
        // example, 1034 is added.
        GameState.IncrementGemletCount(1234 - GameState.GemletCount);
        var panel = game.Session.Owner.Find("Gemlets")!;
        Assert.False(panel.ActiveSelf);

        game.StartRun();
        game.Run(1);
        var counter = panel.GetComponent<GUIGemletCount>()!;
        Assert.True(panel.ActiveInScene);
        Assert.Equal("1,234", counter.coinCountText.Text);
        Assert.False(counter.addedCountText!.Owner.ActiveSelf);
        // The 0.01 is slack for rounding, so a panel level with the coin count passes too.
        Assert.True(panel.Position.Y < game.Session.guiCoinCount.Owner.Position.Y + 0.01f);

        // A change is shown and keeps it up a while longer.
        game.Run(counter.autoHideDelay - 1.5f);
        // Counting from the return of StartRun, 1 + (autoHideDelay - 1.5) seconds have passed,
        // half a second short of the delay. Two seconds later the first delay is over, so the
        // panel can still be showing only because this change restarted the wait. A further full
        // delay then hides it.
        GameState.IncrementGemletCount(1000);
        game.Run(2);
        Assert.Equal("2,234", counter.coinCountText.Text);
        Assert.True(panel.GetComponent<GUITransitionAnimator>()!.IsShowing);
        game.Run(counter.autoHideDelay);
        Assert.False(panel.GetComponent<GUITransitionAnimator>()!.IsShowing);
    }

    [Fact]
    public void A_service_that_could_not_start_here_is_explained_at_the_title_and_at_each_try_to_log_in()
    {
        const string Fault = "/srv/glennor/server/notice.txt is no plain file.";
        using var game = TestGame.AtTitle(prepare: () => ((HeadlessPlatform)Application.Platform).ServiceFault = Fault);
        // The expected text is the no-server message with its English line, then the fault word
        // for word on a line of its own. The title and the tip after the login button must both
        // show exactly this.
        var told = $"{OnlineTexts.WithEnglish(OnlineTexts.NoServer)}\n{Fault}";

        Assert.Equal(told, game.StartMessage);
        game.Click(PanelManager.Find(nameof(GameMainMenuPanel))!.Find<Button>("Account/UnLogin/LoginButton"));

        // The null-conditional makes a missing tip fail as a comparison with null instead of a
        // null reference.
        Assert.Equal(told, PanelManager.FindUISprict<Tip>()?.text.Text);
    }

    [Fact]
    public void The_waiting_panel_waits_for_requests_only_and_never_longer_than_five_seconds()
    {
        using var game = TestGame.With(scene => WidgetScene.Root.Instantiate(scene));
        PanelManager.Init();
        const string Panel = nameof(PingLoadManager);

        // These five names must leave the panel closed. The state is read once after the loop, so
        // one name that opens it is enough to fail.
        foreach (var frequent in new[] { "MsgPing", "Msgisping", "MsgSyncPlayer", "MsgAim", "MsgFire" })
            PingLoadManager.AddPanel(frequent);
        Assert.False(PanelManager.IsOpen(Panel));

        // No answer is given here, so only time can close the panel. The checks fall at 4.8 and
        // 5.2 seconds, 0.2 either side of the limit.
        PingLoadManager.AddPanel("MsgEnterRoom");
        Assert.True(PanelManager.IsOpen(Panel));
        game.Run(4.8f);
        Assert.True(PanelManager.IsOpen(Panel));
        game.Run(0.4f);
        Assert.False(PanelManager.IsOpen(Panel));

        // RePanel with the same name stands for the answer and must close the panel at once,
        // without a step in between.
        PingLoadManager.AddPanel("MsgGetRoomList");
        PingLoadManager.RePanel("MsgGetRoomList");
        Assert.False(PanelManager.IsOpen(Panel));
    }

    /// <summary>
    /// A match of 1 keeps the height and 0 keeps the width. The shapes are 1.78, 1.33, 1.6 and 1.25
    /// wide to one high, so the change-over must lie between 1.33 and 1.6; the cases do not pin it
    /// closer.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1)]
    [InlineData(1440, 1080, 0)]
    [InlineData(1600, 1000, 1)]
    [InlineData(1280, 1024, 0)]
    public void Widget_screens_keep_their_width_on_narrow_windows_and_their_height_on_wide_ones(int width, int height, float match)
    {
        // The callback assigns this before TestGame.With returns, which is why the null
        // placeholder is never read.
        SceneObject root = null!;
        using var game = TestGame.With(scene => root = WidgetScene.Root.Instantiate(scene));
        var canvas = root.Find("Canvas")!.GetComponent<Canvas>()!;
        Screen.Resize(width, height);
        game.Step();
        Assert.Equal(match, canvas.MatchWidthOrHeight);

        // Reshaping the window chooses again.
        Screen.Resize(height * 2, height);
        // The window is now twice as wide as high. From 1440 by 1080 it becomes 2160 by 1080, so
        // the match must go from 0 to 1, which shows that the choice is not made just once.
        game.Step();
        Assert.Equal(1, canvas.MatchWidthOrHeight);
    }

    /// <summary>
    /// The line has 100 points: the first and last sit on the centre, and the 98 between them lie
    /// on the arc. The object is turned by 90 degrees, so the middle of the sector points along +X,
    /// and angles are measured from there towards -Z.
    /// </summary>
    [Fact]
    public void A_sector_runs_from_its_centre_round_its_arc_and_back()
    {
        SceneObject o = null!;
        using var game = TestGame.With(scene => o = scene.Child("Scope", 2, 1, 0));
        o.LocalRotation = Rotations.Euler(0, 90, 0);
        var centre = new Vector3(2, 1, 0);
        DrawTool.DrawSector(o, centre, 60, 3);

        var line = o.GetComponent<LineRenderer>()!;
        Assert.Equal((100, 0.1f, 0.1f), (line.PointCount, line.startWidth, line.endWidth));
        Assert.Equal(centre, line.GetPoint(0));
        Assert.Equal(centre, line.GetPoint(99));
        for (var i = 1; i <= 98; i++)
        {
            var arm = line.GetPoint(i) - centre;
            Assert.Equal(3, arm.Length(), 3);
            Assert.Equal(0, arm.Y, 4);
            var degrees = MathF.Atan2(Vector3.Dot(arm, -Vector3.UnitZ), Vector3.Dot(arm, Vector3.UnitX)) * 180 / MathF.PI;
            // The step is 60 / 100 = 0.6 degrees. Point 1 lies at -30 and point 98 at 0.6 * 97 -
            // 30 = 28.2, so the arc stops 1.8 degrees short of +30.
            Assert.Equal(0.6f * (i - 1) - 30, degrees, 2);
        }

        // Drawing again reuses the line.
        DrawTool.DrawSector(o, centre, 60, 3);
        Assert.Same(line, DrawTool.GetLineRenderer(o));
    }

    [Fact]
    public void A_result_cheer_can_be_any_of_its_clips()
    {
        // Each clip lasts one second (44100 samples at 44100 a second), so a source that started
        // is still playing after a single step.
        AudioClip[] clips = [.. Enumerable.Range(0, 3).Select(i => new AudioClip($"cheer {i}", 44100, 1, new short[44100]))];
        var sources = new List<AudioSource>();
        using var game = TestGame.With(scene =>
        {
            // Sixty rows make a false failure very unlikely: with even, independent picks, the
            // chance that a given clip is missed by all is (2/3)^60, about 3 in 100 billion.
            for (var i = 0; i < 60; i++)
            {
                var source = scene.Child($"Row {i}").Add(new AudioSource());
                source.Owner.Add(new Player_Grid { Source = source, Clips = clips });
                sources.Add(source);
            }
        });
        game.Step();
        Assert.All(sources, source => Assert.True(source.IsPlaying));
        var heard = sources.Select(source => source.Clip!).ToHashSet();

        Assert.Equal(clips.ToHashSet(), heard);
    }

    [Fact]
    public void A_gradient_is_cut_to_its_two_end_colours()
    {
        // Four RGBA pixels. The middle two differ from both ends, so keeping or blending them
        // would show in the result.
        byte[] pixels = [10, 20, 30, 255, 0, 0, 0, 255, 1, 1, 1, 255, 200, 100, 50, 255];
        var script = new NewBehaviourScript { gradientTexture = new Texture("gradient", 4, 1, () => pixels) };
        using var game = TestGame.With(scene => scene.Child("Gradient").Add(script));
        game.Step();

        // The texture is read back through the script's field, so the test holds whether the
        // script replaces the texture or changes it in place.
        Assert.Equal((2, 1), (script.gradientTexture.Width, script.gradientTexture.Height));
        Assert.Equal([10, 20, 30, 255, 200, 100, 50, 255], script.gradientTexture.ReadPixels());
    }

    [Fact]
    public void Both_links_say_which_handlers_leave_and_only_the_first_says_which_come()
    {
        using var game = TestGame.With(_ => { });
        NetManager.MsgListener handler = _ => { };
        // The same delegate is added and removed on both links. The second link is silent on
        // adding, so its only line is the last "Remove".
        var lines = Listen(() =>
        {
            NetManager.AddMsgListener(nameof(MsgGameChat), handler);
            NetManager.RemoveMsgListener(nameof(MsgGameChat), handler);
            NetWebServerManager.AddMsgListener(nameof(MsgGameChat), handler);
            NetWebServerManager.RemoveMsgListener(nameof(MsgGameChat), handler);
        });

        Assert.Equal(["Add:MsgGameChat", "Remove:MsgGameChat", "Remove:MsgGameChat"], lines);
    }

    [Fact]
    public void The_room_screens_log_what_they_hear_and_leave_out_a_room_whose_row_cannot_be_made()
    {
        using var game = TestGame.With(scene => WidgetScene.Root.Instantiate(scene));
        PanelManager.Init();
        var list = PanelManager.OpenT<RoomListPanel>()!;
        var rows = list.skin.Find("BackGround/Rooms/Scroll View/Viewport/Content")!;
        // Shrinking the template shows that a new row has its scale set to one and does not keep
        // the template's.
        list.skin.Find("Room")!.LocalScale = new Vector3(0.5f);
        var rooms = new MsgGetRoomList { rooms = [new RoomInfo { id = 7, describe = "Fast" }, new RoomInfo { id = 8, describe = "Slow" }] };

        // After two opening lines with the room count, each room logs a marker, its id and its
        // description, in the order of the message.
        Assert.Equal(["Get!", "Room2", "Game!", "RoomId!7", "RoomId!Fast", "Game!", "RoomId!8", "RoomId!Slow"],
            Listen(() => list.OnMsgGetRoomList(rooms)));
        Assert.Equal([Vector3.One, Vector3.One], rows.Children.Select(row => row.LocalScale));

        // Without its number a row cannot be made: each such room is left out with an error, and the list goes on.
        list.skin.Find("Room/IdText")!.Destroy();
        // The two rows from the first call are still there when this starts. Finding none
        // afterwards shows that a new list clears the old rows even when no new one can be made.
        var errors = Listen(() => list.OnMsgGetRoomList(rooms), LogKind.Error);
        Assert.Equal(2, errors.Count);
        Assert.Empty(rows.Children);

        var room = PanelManager.OpenT<RoomPanel>()!;
        game.Run(0.2f);
        PlayerDataInfo[] players = [new() { name = "Ann", isOwner = 1 }, new() { name = "Bob" }];
        Assert.Equal(["2", "Length:Top of the hill", "Length:2", "1", "Ann 1", "Bob 0"],
            Listen(() => room.OnMsgGetRoomInfo(new MsgGetRoomInfo { serverdescription = "Top of the hill", players = players })));
        // With neither description nor players filled in, the panel logs "PlayerNull" in place of
        // the count and the player lines, and does not throw.
        Assert.Equal(["2", "Length:", "PlayerNull"], Listen(() => room.OnMsgGetRoomInfo(new MsgGetRoomInfo())));
    }

    [Fact]
    public void A_chat_line_heard_is_logged_as_information_and_not_as_an_error()
    {
        using var game = TestGame.With(scene => WidgetScene.Root.Instantiate(scene));
        PanelManager.Init();
        var chat = PanelManager.OpenT<ChatPanel>()!;
        var line = new MsgGameChat { ChatType = 3, Name = "Ann", Chat = "hi" };

        // Name and text are logged with nothing between them. The message is delivered twice
        // because each Listen collects a single kind.
        Assert.Equal(["Chat:Annhi"], Listen(() => chat.OnMsgGameChat(line)));
        Assert.Empty(Listen(() => chat.OnMsgGameChat(line), LogKind.Error));
    }

    /// <summary>
    /// Work must log before it returns and on the calling thread, or its lines are missed. Only
    /// that thread adds to the list, so no lock is needed.
    /// </summary>
    static List<string> Listen(Action work, LogKind kind = LogKind.Info)
    {
        // Other tests may be writing at the same time, on threads of their own.
        var lines = new List<string>();
        var thread = Environment.CurrentManagedThreadId;
        Log.Listener listen = (message, _, written) =>
        {
            if (written == kind && Environment.CurrentManagedThreadId == thread)
                lines.Add(message);
        };
        Log.Written += listen;
        try
        {
            work();
        }
        finally
        {
            // Log.Written outlives the test, so the listener is taken off even when the work
            // throws.
            Log.Written -= listen;
        }

        return lines;
    }
}
