/*
 * Walks through the online screens against a TestService started inside each shot. Online goes
 * from a refused visitor through login, market, lobby, chat and room to a race and its result,
 * with bob's messages sent by hand in place of a second game. QuickMatch starts already logged in
 * and lets the match button find the race. Messages take time to arrive, so the steps wait for
 * what they cause, such as a tip, a chat line or a row in a list, before the picture is taken.
 */
using Glennor.Protocol;

namespace Glennor.Playtest;

/// <summary>Every online screen, against a service of its own, with a bare link as the other player.</summary>
static class OnlineShots
{
    [Shot("online")]
    static void Online(Photographer photographer)
    {
        // Declared before the game, so it is disposed after it and outlasts the game's use of it.
        using var service = new TestService();
        using var game = TestGame.AtTitle();
        service.Attach();
        photographer.Snap("title");

        // Nobody is logged in yet, so this press brings up the refusal that is photographed and
        // then closed.
        game.Press<GUIMultiplayerButton>();
        game.Run(0.3f);
        photographer.Snap("refused");
        CloseTips(game);

        PanelManager.Open<AccountLoginPanel>();
        game.Step(2);
        photographer.Snap("login");
        game.Click(Find<Button>(nameof(AccountLoginPanel), "Login/RegisterButton"));
        photographer.Snap("register");
        PanelManager.Close(nameof(AccountLoginPanel));

        service.Register("ann", "Ann");
        StoredSettings.SetString(Login.IdKey, "ann");
        // The id and the token are stored directly instead of being typed into the login panel.
        StoredSecrets.Set(Login.TokenKey, service.Register("ann"));
        // The menu was opened before the login was stored; closing and opening it again makes it
        // show the new state.
        PanelManager.Close(nameof(GameMainMenuPanel));
        PanelManager.Open<GameMainMenuPanel>();
        game.Step(2);
        photographer.Snap("logged-in");
        PanelManager.Open<UserPanel>();
        game.Step(2);
        photographer.Snap("user");
        PanelManager.Open<GemletMarketPanel>();
        game.Step(2);
        photographer.Snap("market");
        game.Click(Find<Toggle>(nameof(GemletMarketPanel), "Tab/Toggle_Prop"));
        photographer.Snap("market-account");
        PanelManager.Close(nameof(GemletMarketPanel));
        PanelManager.Close(nameof(UserPanel));

        // Listening has to begin before the button is pressed, or a greeting that comes early
        // could be missed.
        var greeted = TestGame.HearGreetings();
        game.Press<GUIMultiplayerButton>();
        game.RunUntil(() => Scenes.CurrentName == GameScene.OnlineName && SkiGameManager.Instance?.CurrentState == SkiGameManager.State.Title);
        game.Await(() => greeted(1) && PanelManager.IsOpen(nameof(Tip)));
        game.AwaitPanels();
        photographer.Snap("notice");
        CloseTips(game);

        var bob = service.Join("bob", "Bob");
        bob.Send(new MsgGameChat { Chat = "Hello! 你好，一起滑雪吧！" });
        game.Await(() => ChatPanel.chat is { ChatLastList.Count: > 0 });
        photographer.Snap("chat-strip");
        ChatPanel.chat!.Show();
        game.Step(2);
        photographer.Snap("chat");
        ChatPanel.chat.Hide();
        PingLoadManager.AddPanel(nameof(MsgGetRoomList));
        game.Step(2);
        photographer.Snap("waiting");
        // Takes away the waiting panel under the same name that it was added with, so that it does
        // not cover the pictures that follow.
        PingLoadManager.RePanel(nameof(MsgGetRoomList));

        var room = bob.CreateRoom(4, "Sunday race");
        game.Press<GUIRoomListButton>();
        // The row in the list is an object named after the room's number. The list may not be open
        // yet, and a null result then counts as not ready.
        game.Await(() => PanelManager.Find(nameof(RoomListPanel))?.Tree().Any(o => o.Name == $"{room}") == true);
        photographer.Snap("rooms");
        game.Click(PanelManager.Find(nameof(RoomListPanel))!.Tree().First(o => o.Name == $"{room}").Require<Button>());
        // Waits until the room lists two players, the game's own and bob.
        game.Await(() => PanelManager.Find(nameof(RoomPanel))?.Find("PlayerPanel/Scroll View/Viewport/Content")?.Children.Count == 2);
        photographer.Snap("room");

        // Sent by bob because he created the room.
        bob.Send(new MsgStartBattle());
        game.RunUntil(SkiGameManager.State.Playing);
        // Moves bob by messages while the game steps: one in every two steps, each 1.2 further on.
        // He starts 6 past the start and his last message, at i = 238, puts him at 148.8 with 148
        // metres.
        for (var i = 0; i < 240; i++)
        {
            if (i % 2 == 0)
            {
                var x = SkiGameManager.Instance.StartPos.X + 6 + i * 0.6f;
                var ground = Terrain.GetTerrainForLayer(TerrainLayer.Game)!.GetHeight(x, out var height) ? height : 0;
                bob.Send(new MsgSyncPlayer { x = x, y = ground + 0.6f, Meters = (int)(i * 0.6f) + 6 });
            }

            game.Step();
        }

        photographer.Snap("race");
        PanelManager.Open<PausePanel>();
        game.Step(2);
        photographer.Snap("pause");
        PanelManager.Close(nameof(PausePanel));
        // Puts bob far ahead, with 5000 metres, before the local player's race is ended.
        bob.Send(new MsgSyncPlayer { x = 99999, Meters = 5000 });
        game.Run(0.2f);
        // One hit need not end the race, so the avalanche strikes again until the game is no
        // longer playing.
        while (SkiGameManager.Instance.Playing)
            SkiGameManager.Instance.OnPlayerHitByAvalanche(Player.Instance!);
        PanelManager.Open<ResultPanel>();
        game.Step(2);
        photographer.Snap("result");
    }

    [Shot("quick-match")]
    static void QuickMatch(Photographer photographer)
    {
        using var service = new TestService();
        // Logs ann in while the game is being prepared, so the title already opens with an account
        // and the login steps are not needed.
        using var game = TestGame.AtTitle(prepare: () => service.AttachAs("ann", "Ann"));
        var greeted = TestGame.HearGreetings();
        game.Press<GUIMultiplayerButton>();
        game.RunUntil(() => Scenes.CurrentName == GameScene.OnlineName && SkiGameManager.Instance?.CurrentState == SkiGameManager.State.Title);
        game.Await(() => greeted(1) && PanelManager.IsOpen(nameof(Tip)));
        CloseTips(game);
        game.Press<GUIMatchButton>();
        game.Run(7);
        photographer.Snap("finding");
        game.RunUntil(SkiGameManager.State.Playing, 30);
        game.Run(12);
        photographer.Snap("race");
    }

    /// <summary>
    /// Expects the panel to be open already; the path is looked up inside that panel.
    /// </summary>
    static T Find<T>(string panel, string path) where T : class => PanelManager.Find(panel)!.Find<T>(path);

    static void CloseTips(TestGame game)
    {
        // Looks again after each click, since several tips may be open and each has its own close
        // button.
        while (PanelManager.FindUISprict<Tip>() is { } tip)
            game.Click(tip.CloseButton);
    }
}
