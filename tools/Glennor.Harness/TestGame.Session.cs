namespace Glennor.Harness;

// Getting about the game as a player does.
public sealed partial class TestGame
{
    /// <summary>Long enough for any panel to have slid in or out.</summary>
    const float SlideTime = 0.7f;
    const string FirstTrail = "Slope_01";

    public SkiGameManager Session => SkiGameManager.Instance;

    /// <summary>A new player's title screen, at rest, with this trail owned and chosen.</summary>
    /// <param name="prepare">Runs before the game scene, with the profile loaded.</param>
    public static TestGame AtTitle(int seed = 1, string trail = FirstTrail, Action? prepare = null, string? dataFolder = null)
    {
        // A trail that is downloaded is fetched first, by a game of its own, so that this one starts from its seed alone.
        string folder = dataFolder ?? NewFolder();
        if (trail != FirstTrail)
            FetchInto(folder, trail);

        var game = new TestGame(seed, folder, ownsFolder: dataFolder is null);
        game.SkipToTitle(() =>
        {
            if (trail != FirstTrail)
            {
                GameState.SetInt(trail, 1);
                StoredSettings.SetString("current_" + Slope.SetName, trail);
            }

            prepare?.Invoke();
        });

        if (Slope.Instance?.Name != trail)
            throw new InvalidOperationException($"The title shows {Slope.Instance?.Name}, not {trail}.");
        return game;
    }

    /// <summary>What the message box said at the title, which <see cref="SkipToTitle"/> closed; empty when it said nothing.</summary>
    public string StartMessage { get; private set; } = "";

    /// <summary>
    /// From the start screen, past the launcher and the notice, and past the message box of the account's check at the title,
    /// which with a service but no login says that no login is valid.
    /// </summary>
    public void SkipToTitle(Action? prepare = null)
    {
        StoredSettings.SetInt("Notprompt", 1);
        GameState.Synchronise();

        // As if the start screen had found the build current: offline, the title then has nothing to say.
        GameStartPanel.IsNewVersion = true;
        prepare?.Invoke();
        Launcher.ChooseFrameRate();
        Scenes.Load(GameScene.Name);
        RunUntil(SkiGameManager.State.Title);
        AwaitPanels();
        // Closed at once, so that the run which follows starts on the same frame as it would without the box.
        StartMessage = PanelManager.FindUISprict<Tip>()?.text.Text ?? "";
        PanelManager.FindUISprict<Tip>()?.OnOkClick();
    }

    /// <summary>Presses the message box's close button, as a player must before going on, when one is open.</summary>
    public void DismissMessage()
    {
        if (PanelManager.FindUISprict<Tip>() is { } tip)
            Click(tip.CloseButton);
    }

    /// <summary>Fills in the outward addresses, which are empty by default. For <c>prepare</c>.</summary>
    public static void ConfigureLinks()
    {
        SafeFile.WriteText(Configuration.FilePath, """
            {
              "support_mailbox": "help@glennor.example",
              "store_url": "https://glennor.example/store",
              "social_page_url": "https://glennor.example/social",
              "channel_url": "https://glennor.example/channel",
              "other_game_1_name": "Marmot Mail", "other_game_1_url": "https://glennor.example/mail",
              "other_game_2_name": "Not out yet",
              "other_game_3_name": "Penguin Parade", "other_game_3_url": "https://glennor.example/parade"
            }
            """);
        Configuration.Reload();
    }

    public void StartRun()
    {
        Press<GUIStartButton>();
        RunUntil(SkiGameManager.State.Playing);
    }

    /// <summary>Lets the avalanche have the player at once, and presses on through whatever comes before the leaderboard.</summary>
    public void FinishRun()
    {
        while (Session.Playing)
            Session.OnPlayerHitByAvalanche(Player.Instance!);
        RunUntil(() =>
        {
            if (Buttons<GUIContinueButton>().FirstOrDefault() is { } next && IsInView(next))
                Press(next);
            return Session.CurrentState == SkiGameManager.State.ShowingLeaderboard;
        }, timeout: 90);
        AwaitPanels();
    }

    public void RunUntil(SkiGameManager.State state, float timeout = 30) =>
        RunUntil(() => Session?.CurrentState == state, timeout, $"the session is in {state}");

    public void AwaitPanels() => Run(SlideTime);

    /// <summary>The buttons of a class that would take a press now.</summary>
    public IEnumerable<T> Buttons<T>() where T : GUIButton => Session.ActiveButtons.OfType<T>().Where(button => button.IsOnScreen);

    /// <summary>Waits for a button of a class, and perhaps of a name, to come into view, and clicks it with the pointer.</summary>
    public T Press<T>(string? name = null) where T : GUIButton
    {
        T? found = null;
        RunUntil(() => (found = Buttons<T>().LastOrDefault(button => (name ?? button.Name) == button.Name && IsInView(button))) != null,
            timeout: 10, $"a {typeof(T).Name} {name} can be pressed");
        Press(found!);
        return found!;
    }

    public GUIButton Press(string name) => Press<GUIButton>(name);

    public void Press(GUIButton button) => Click(PixelOf(button));

    /// <summary>Opens the title's menu if need be, and presses one of its entries.</summary>
    public void OpenFromMenu<T>() where T : GUIButton
    {
        if (!Session.rolloutButton.IsShowing)
        {
            Press<GUIRolloutButton>();
            AwaitPanels();
        }

        Press<T>();
        AwaitPanels();
    }

    public Vector2 PixelOf(GUIButton button) =>
        (Session.guiCamera.Sees(button.Owner.Layer) ? Session.guiCamera : Camera.Main!).WorldToScreen(button.Owner.Position + button.center).XY();

    public bool IsInView(GUIButton button) => new Rect(0, 0, Screen.Width, Screen.Height).Contains(PixelOf(button));
}
