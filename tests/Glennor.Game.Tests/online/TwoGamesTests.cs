/*
 * Plays one online evening in two copies of the game at once and compares what each player noted.
 * The test packs the service's address and a player's id into a role string, and SideBySide.Play
 * runs Play for each role and hands back its facts as plain strings. Play registers, enters the
 * online scene, chats, races to the end, returns by way of the leaderboard and starts a second
 * race. Both sides must reach the same SideBySide.Meet labels in the same order, since each waits
 * there for the other.
 */
using System.Text.RegularExpressions;

namespace Glennor.Game.Tests;

/// <summary>Two whole games, each in its own folder, against the real service over real sockets, played by presses.</summary>
public sealed class TwoGamesTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance for each test and disposes it afterwards, so the
    /// accounts, rooms and mails of this service belong to one test.
    /// </summary>
    readonly TestService m_service = new();

    public void Dispose() => m_service.Dispose();

    [Fact]
    public async Task Two_players_register_chat_race_to_the_end_agree_on_the_order_and_race_again()
    {
        var address = m_service.Address;
        // Play splits this by position: id, web address, game host, game port, outbox. A value
        // holding the separator would shift all that follow it.
        string Role(string name) => string.Join('|', name, address.WebUrl, address.GameHost, address.GamePort, address.Outbox);

        var results = await SideBySide.Play<string, string[]>(Play, Role("ann"), Role("bob"));

        var (ann, bob) = (results[0], results[1]);
        Assert.Contains("chat Ann:Hello, Bob!", ann);
        Assert.Contains("chat Bob:你好，安！", ann);
        Assert.Contains("chat Ann:Hello, Bob!", bob);
        Assert.Contains("chat Bob:你好，安！", bob);
        Assert.Contains("saw Bob", ann);
        Assert.Contains("saw Ann", bob);
        // Exactly one order line is expected, because only the first of the two races is played to
        // the end. Both games must have written the same text, names and order alike.
        var annOrder = Assert.Single(ann, fact => fact.StartsWith("order ", StringComparison.Ordinal));
        Assert.Equal(annOrder, Assert.Single(bob, fact => fact.StartsWith("order ", StringComparison.Ordinal)));
        Assert.Matches(@"^order (Ann|Bob) 5000\+, (Ann|Bob) 5000\+$", annOrder);
        Assert.Contains("again", ann);
        Assert.Contains("again", bob);
        // One position listener for each room race of the process; nothing else piles up.
        const string Counted = "2 listener, 2 records, 2 racers, 2 racer objects, 0 chat listener, 1 kick listener";
        // The records and racers must stand at 2 after two races of two players; 4 would mean that
        // those of the first race were kept.
        Assert.Contains(Counted, ann);
        Assert.Contains(Counted, bob);
    }

    /// <summary>One player's evening. Runs in a copy of the game's assemblies of its own.</summary>
    static string[] Play(string role)
    {
        var parts = role.Split('|');
        var (id, outbox) = (parts[0], parts[4]);
        var name = id == "ann" ? "Ann" : "Bob";
        var facts = new List<string>();
        // The seeds differ by player: 3 + 97 = 100 for "ann" and 3 + 98 = 101 for "bob".
        using var game = TestGame.AtTitle(seed: id.Length + id[0],
            prepare: () => ((HeadlessPlatform)Application.Platform).Service = new(parts[1], parts[2], int.Parse(parts[3]), outbox));

        Register(game, id, name, outbox);
        // Set up before the online scene is entered, and used for both visits to it: visit 1 now,
        // visit 2 after the first race.
        var greeted = TestGame.HearGreetings();
        game.Press<GUIMultiplayerButton>();
        game.RunUntil(() => Scenes.CurrentName == GameScene.OnlineName && SkiGameManager.Instance?.CurrentState == SkiGameManager.State.Title);
        // Await is given real seconds because the connection depends on the service and the
        // sockets, not only on game time.
        game.Await(() => NetManager.IsConnected && PanelManager.IsOpen(nameof(ChatPanel)), realSeconds: 60);
        AwaitTheGreeting(game, greeted, visit: 1);
        // A line reaches only those logged in when it is sent, and one player can be greeted a good while before the other.
        SideBySide.Meet(game, "greeted");

        CloseTips(game);
        game.Click(Widget<Button>(nameof(ChatPanel), "MinimizPanel"));
        Widget<InputField>(nameof(ChatPanel), "MainPanel/InputField").Text = id == "ann" ? "Hello, Bob!" : "你好，安！";
        CloseTips(game);
        // One player sends with the button and the other with the Enter key, so both ways are
        // exercised.
        if (id == "ann")
            game.Click(Widget<Button>(nameof(ChatPanel), "MainPanel/ChatSendButton"));
        else
            game.PressKey(Key.Enter);
        // Two lines are the player's own and the other's. Leaving sooner could miss the one still
        // on its way.
        game.Await(() => ChatPanel.chat!.ChatLastList.Count >= 2, realSeconds: 60);
        facts.AddRange(ChatPanel.chat!.ChatLastList.Select(line => $"chat {line.name}:{line.chat}"));
        CloseTips(game);
        game.Click(Widget<Button>(nameof(ChatPanel), "MainPanel/Takeback_Btn"));

        Race(game, id, toTheEnd: true, facts);
        PressOnToTheLeaderboard(game);
        game.Press<GUIHomeButton>();
        game.RunUntil(() => Scenes.CurrentName == GameScene.OnlineName && SkiGameManager.Instance?.CurrentState == SkiGameManager.State.Title
            && NetManager.IsConnected && PanelManager.IsOpen(nameof(ChatPanel)));
        AwaitTheGreeting(game, greeted, visit: 2);
        // The second race is left once both racers are off, which is far enough to see whether
        // anything of the first one remains.
        Race(game, id, toTheEnd: false, facts);
        facts.Add("again");
        var session = SkiGameManager.Instance;
        // The wording must match the constant in the test character for character. The counts are
        // taken while both racers are still in the race.
        facts.Add($"{NetManager.Client.CountListeners(nameof(MsgSyncPlayer))} listener, {session.s_human.Count} records, "
            + $"{SkiGameManager.players.Count} racers, {Scenes.FindComponents<Online_Player>().Count} racer objects, "
            + $"{NetManager.Client.CountListeners(nameof(MsgGameChat))} chat listener, {NetManager.Client.CountListeners(nameof(MsgKick))} kick listener");

        // Whoever leaves first would take their racer out of the other's count.
        SideBySide.Meet(game, "counted");
        return [.. facts];
    }

    /// <summary>
    /// Both conditions are needed: the greeting of this visit has been heard and its tip is open.
    /// The tip is then closed so that it is not left over for the next presses.
    /// </summary>
    static void AwaitTheGreeting(TestGame game, Func<int, bool> greeted, int visit)
    {
        game.Await(() => greeted(visit) && PanelManager.IsOpen(nameof(Tip)), realSeconds: 60);
        CloseTips(game);
    }

    static void Register(TestGame game, string id, string name, string outbox)
    {
        game.Click(Widget<Button>(nameof(GameMainMenuPanel), "Account/UnLogin/LoginButton"));
        game.Click(Widget<Button>(nameof(AccountLoginPanel), "Login/RegisterButton"));
        var mail = $"{id}@example.org";
        Field("Register/Account_InputField").Text = id;
        Field("Register/Name_InputField").Text = name;
        Field("Register/Password_InputField").Text = TestService.Password;
        Field("Register/Mail_InputField").Text = mail;
        game.Click(Widget<Button>(nameof(AccountLoginPanel), "Register/SendEmailVCButton"));
        // The code is read straight after the click, with no wait, so the mail must be in the
        // outbox by the time Click returns.
        Field("Register/EmailVC_InputField").Text = CodeFor(outbox, mail);
        game.Click(Widget<Button>(nameof(AccountLoginPanel), "Register/RegisterButton"));
        Assert.Contains(OnlineTexts.Registered, PanelManager.FindUISprict<Tip>()!.text.Text);
        CloseTips(game);

        // Registering does not log the player in. The same account is entered again in the login
        // form, and success also closes the panel.
        Field("Login/Account_InputField").Text = id;
        Field("Login/Password_InputField").Text = TestService.Password;
        game.Click(Widget<Button>(nameof(AccountLoginPanel), "Login/LoginButton"));
        CloseTips(game);
        Assert.True(GameMainMenuPanel.IsLoggedIn);
        Assert.False(PanelManager.IsOpen(nameof(AccountLoginPanel)));

        static InputField Field(string path) => Widget<InputField>(nameof(AccountLoginPanel), path);
    }

    /// <summary>Ann opens the room and starts; Bob joins it.</summary>
    static void Race(TestGame game, string id, bool toTheEnd, List<string> facts)
    {
        CloseTips(game);
        game.Press<GUIRoomListButton>();
        if (id == "ann")
        {
            game.Click(Widget<Button>(nameof(RoomListPanel), "BackGround/CreateButton"));
            game.Click(Widget<Button>(nameof(AddRoomPanel), "BackGround/OkBtn"));
            game.Await(() => PanelManager.IsOpen(nameof(RoomPanel)), realSeconds: 60);
            CloseTips(game);
            // The rows are the players in the room, Ann and Bob. Starting at one row would leave
            // Bob out of the race.
            game.Await(() => Rows(nameof(RoomPanel), "PlayerPanel/Scroll View/Viewport/Content") == 2, realSeconds: 60);
            game.Click(Widget<Button>(nameof(RoomPanel), "StartButton"));
        }
        else
        {
            game.Await(() =>
            {
                // The list is asked for again on every 30th frame, so a room that Ann opens after
                // Bob's first look is still found. While the panel is not there, the request is
                // skipped and Rows gives 0, so the wait goes on.
                if (Time.Frame % 30 == 0)
                    RoomListPanelOrNull()?.OnReflashClick();
                return Rows(nameof(RoomListPanel), "BackGround/Rooms/Scroll View/Viewport/Content") > 0;
            }, realSeconds: 60);
            var row = PanelManager.Find(nameof(RoomListPanel))!.Find("BackGround/Rooms/Scroll View/Viewport/Content")!.Children[0];
            // The row must have exactly one direct child with a button; Single throws on none or
            // several.
            game.Click(row.Children.Select(child => child.GetComponent<Button>()).OfType<Button>().Single());
        }

        game.RunUntil(SkiGameManager.State.Playing, timeout: 60);
        var rival = PlayerManager.GetPlayer(PlayerManager.PlayerType.Human_2)!;
        var bot = Bot.Named("skilled", game, id.Length);
        try
        {
            // The bot acts at each check, so this racer keeps moving during the wait. The rival
            // must pass 5 metres as heard over the network, and this racer 10.
            game.Await(() =>
            {
                bot.Act();
                return rival.PlayerData!.Meters > 5 && SkiGameManager.Instance.CurrentDistance > 10;
            }, realSeconds: 60);

            // Until the rival has heard that this racer is off too.
            SideBySide.Meet(game, $"off {toTheEnd}", bot.Act);
        }
        catch (TimeoutException)
        {
            // The new message lists the metres of each record, which shows whose position stopped
            // arriving.
            var records = SkiGameManager.Instance.s_human.Select(racer => $"{racer.id} at {racer.Meters} m");
            throw new TimeoutException($"{id} hears nothing more of the rival: {string.Join(", ", records)}");
        }
        // The pattern always matches and only names the screen position for the test beside it.
        // Nothing is noted when the rival is out of view, and the test asks for one sighting per
        // player over both races.
        if (Camera.Main!.WorldToScreen(rival.Owner.Position).XY() is var pixel && new Rect(0, 0, Screen.Width, Screen.Height).Contains(pixel))
            facts.Add($"saw {rival.PlayerData!.name}");
        if (!toTheEnd)
            return;

        for (var tries = 0; !SkiGameManager.Instance.Finished; tries++)
        {
            bot.Play(10);
            // Tries starts at 0 and is checked after playing, so the loop gives up after the 62nd
            // call of Play, with the racer's state in the message.
            if (tries > 60)
                throw new InvalidOperationException($"{id} stuck: {SkiGameManager.Instance.CurrentDistance} {SkiGameManager.Instance.CurrentState} "
                    + $"{Player.Instance?.Name} {Player.Instance?.Owner.Position} {Player.Instance?.Collider.velocity} {Player.Instance?.Owner.ActiveInScene}");
        }
        // This racer may finish well before the rival. The order is final only when each record
        // has a place above 0.
        game.Await(() => PanelManager.IsOpen(nameof(ResultPanel)) && SkiGameManager.Instance.s_human.All(racer => racer.Place > 0),
            realSeconds: 120);
        var table = PanelManager.FindUISprict<ResultPanel>()!;
        // Distances from 5000 up are written alike, so 5003 in one game and 5012 in the other
        // still compare equal. A shorter one is written as its number and fails the pattern in the
        // test.
        facts.Add("order " + string.Join(", ", table.upList.Select(racer => $"{racer.name} {(racer.Meters >= 5000 ? "5000+" : racer.Meters)}")));
        game.Click(Widget<Button>(nameof(ResultPanel), "BackGround/OkBtn"));
        game.Await(() => !PanelManager.IsOpen(nameof(ResultPanel)), realSeconds: 60);
    }

    static RoomListPanel? RoomListPanelOrNull() =>
        PanelManager.panels.GetValueOrDefault(nameof(RoomListPanel)) as RoomListPanel;

    /// <summary>
    /// The condition is run again and again, so each continue button is pressed as it comes into
    /// view, however many there are before the leaderboard.
    /// </summary>
    static void PressOnToTheLeaderboard(TestGame game) => game.RunUntil(() =>
    {
        if (game.Buttons<GUIContinueButton>().FirstOrDefault() is { } next && game.IsInView(next))
            game.Press(next);
        return SkiGameManager.Instance.CurrentState == SkiGameManager.State.ShowingLeaderboard;
    }, timeout: 90);

    /// <summary>
    /// Files are taken from the last name to the first, and the first one addressed to this player
    /// is used, which keeps the two players' codes apart in the shared outbox. First throws if
    /// there is no such mail.
    /// </summary>
    static string CodeFor(string outbox, string mail) => Regex.Match(
        Directory.GetFiles(outbox, "*.eml").OrderDescending().Select(File.ReadAllText).First(text => text.Contains($"To: {mail}")),
        @"code is (\d{6})").Groups[1].Value;

    static T Widget<T>(string panel, string path) where T : class => PanelManager.Find(panel)!.Find<T>(path);

    /// <summary>
    /// A closed panel counts as having no rows, so a wait can begin before the panel opens.
    /// </summary>
    static int Rows(string panel, string path) =>
        PanelManager.IsOpen(panel) ? PanelManager.Find(panel)!.Find(path)!.Children.Count : 0;

    static void CloseTips(TestGame game)
    {
        // Closing one tip may leave another open, so the search is repeated until it finds none.
        while (PanelManager.FindUISprict<Tip>() is { } tip)
            game.Click(tip.CloseButton);
    }
}
