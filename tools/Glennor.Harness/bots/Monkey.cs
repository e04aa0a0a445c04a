namespace Glennor.Harness;

/// <summary>
/// Plays without sense, and every so often checks that a sensible player could still get from there into a new run within a minute.
/// When it quits the game, it starts it again; one that stays in a single session leaves the quitting alone, as a player of a
/// long session does, and may go online to a service of this process.
/// </summary>
public sealed class Monkey
{
    const float SecondsBetweenChecks = 75;
    const float SecondsToReachRun = 60;

    static readonly (int Width, int Height)[] s_sizes = [(1280, 720), (960, 720), (1680, 720), (960, 540), (1920, 1080)];
    static readonly Key[] s_keys = [Key.Escape, Key.Enter, Key.Space, Key.Backspace, Key.Tab];

    readonly TestGame m_game;
    readonly RandomStream m_random;
    readonly int m_seed;
    readonly bool m_staysOpen;
    SkiGameManager? m_watched;
    float m_seconds;
    int m_runs;

    Monkey(TestGame game, int seed, bool rich, bool staysOpen) =>
        (m_game, m_seed, m_random, Rich, m_staysOpen) = (game, seed, new RandomStream(seed), rich, staysOpen);

    public bool Rich { get; }

    public int Exceptions { get; private set; }

    public int Stuck { get; private set; }

    /// <summary>How often the game was started again, after it quit.</summary>
    public int Restarts { get; private set; }

    public HashSet<SkiGameManager.State> StatesVisited { get; } = [];

    /// <summary>What went wrong, in words.</summary>
    public HashSet<string> Findings { get; } = [];

    Vector2 AnyPixel
    {
        get
        {
            var pixel = new Vector2(m_random.Value, m_random.Value) * Screen.Size;
            if (!m_staysOpen || SkiGameManager.Instance is null)
                return pixel;

            // Away from the quit button, by about its size.
            foreach (var quit in m_game.Buttons<GUIButton>().Where(button => button.Owner.Name == QuitButton))
            {
                if (Vector2.Distance(pixel, m_game.PixelOf(quit)) < Screen.Height * 0.12f)
                    return Vector2.Zero;
            }

            return pixel;
        }
    }

    List<GUIButton> Buttons => SkiGameManager.Instance == null ? [] : [.. m_game.Buttons<GUIButton>()
        .Where(button => m_game.IsInView(button) && !(m_staysOpen && button.Owner.Name == QuitButton))];

    const string QuitButton = "Quit";

    /// <summary>A new player's game begins on the start screen, before the notice; a rich one at the title.</summary>
    /// <param name="staysOpen">Never quits: neither the title's quit button nor the back key on the title.</param>
    /// <param name="service">Where online play is; without one the game is offline.</param>
    public static Monkey Play(int seed, float seconds, bool rich, bool staysOpen = false, ServiceAddress? service = null)
    {
        using var game = rich ? Enriched(seed) : new TestGame(seed);
        game.FailsOnException = false;
        game.Platform.Service = service;
        var monkey = new Monkey(game, seed, rich, staysOpen);
        TestGame.Stepped += monkey.Watch;
        try
        {
            monkey.Play(seconds);
        }
        finally
        {
            TestGame.Stepped -= monkey.Watch;
        }

        return monkey;
    }

    /// <summary>A profile of long standing: every trail and lasting item owned, ranks won, records kept, money to spare.</summary>
    static TestGame Enriched(int seed)
    {
        var game = TestGame.AtTitle(seed, prepare: () =>
        {
            TestGame.ConfigureLinks();
            GameState.IncrementCoinCount(1_000_000);
            GameState.IncrementGemletCount(1_000);
            foreach (var trail in Trails.All)
            {
                GameState.SetInt(trail.Name, 1);
                GameState.AddHighScore(trail.leaderboardId, "Marguerite", 250_000, rank: 12);
                GameState.AddHighScore(trail.leaderboardId, "雪儿", 4_000, rank: 3);
            }
        });
        foreach (var item in ItemManager.Instance.AllItems.Where(item => item is not Item_Product))
            item.Unlocked = true;
        Array.ForEach(Trails.All, game.Fetch);
        for (var rank = 0; rank < 4; rank++)
            AchievementManager.Instance.DebugCompleteLevel();
        GameState.Save();
        game.AwaitPanels();
        return game;
    }

    void Play(float seconds)
    {
        while (m_seconds < seconds)
        {
            for (var until = m_seconds + SecondsBetweenChecks; m_seconds < until;)
                Act();
            if (ReachesRun())
                continue;

            Stuck++;
            Findings.Add($"Seed {m_seed} is stuck in {SkiGameManager.Instance?.CurrentState} after {m_seconds:0} s, with the panels "
                + $"[{string.Join(", ", PanelManager.panels.Keys)}] and the buttons [{string.Join(", ", Buttons)}].");
            Restart();
        }

        CountExceptions();
    }

    void Watch()
    {
        m_seconds += TestGame.FrameTime;
        if (SkiGameManager.Instance is not { } session || ReferenceEquals(session, m_watched))
            return;

        m_watched = session;
        session.OnStateChanged += state =>
        {
            StatesVisited.Add(state);
            m_runs += state == SkiGameManager.State.Spawning ? 1 : 0;
        };
    }

    void Act()
    {
        // Left to chance it would press pause all the time, and never see a run end.
        if (SkiGameManager.Instance is { Playing: true } && m_random.Value < 0.93f)
            m_game.Hold(m_random.Value < 0.4f);
        else
            Meddle();
        m_game.Step(m_random.Range(1, 40));
        if (Application.QuitRequested)
            Restart();
    }

    void Meddle()
    {
        m_game.Hold(false);
        switch (m_random.Range(0, 100))
        {
            case < 65:
                PressAnything();
                break;
            case < 77:
                m_game.Click(AnyPixel);
                break;
            case < 85:
                m_game.Drag(AnyPixel, AnyPixel);
                break;
            case < 92:
                var key = m_random.Pick(s_keys);
                if (!(m_staysOpen && key == Key.Escape && QuitsOnBack))
                    m_game.PressKey(key);
                break;
            case < 95:
                m_game.Type("a/雪 ");
                break;
            case < 97:
                m_game.Loop.SetPaused(true);
                m_game.Loop.SetPaused(false);
                break;
            default:
                var (width, height) = m_random.Pick(s_sizes);
                Screen.Resize(width, height);
                break;
        }
    }

    /// <summary>
    /// The back key on the title, or on the start screen, closes the game, unless a window, a button or the open menu over it
    /// takes the key.
    /// </summary>
    bool QuitsOnBack => SkiGameManager.Instance is not { } session || (session.TitleScreenActive && !Widgets.ModalIsOpen
        && !session.rolloutButton.IsShowing && !m_game.Buttons<GUIButton>().Any(button => button.clickOnBackPress));

    void PressAnything()
    {
        var widgets = Scenes.FindComponents<Button>().Select(button => (button, Pixel: button.Bounds.Center * (button.Canvas?.PixelsPerUnit ?? 1)))
            .Where(target => Widgets.At(target.Pixel)?.Owner.IsWithin(target.button.Owner) == true);
        List<Vector2> targets = [.. widgets.Select(target => target.Pixel), .. Widgets.ModalIsOpen ? [] : Buttons.Select(m_game.PixelOf)];
        m_game.Click(targets.Count > 0 ? m_random.Pick(targets) : AnyPixel);
    }

    bool ReachesRun()
    {
        m_game.Hold(false);
        var runs = m_runs;
        for (var until = m_seconds + SecondsToReachRun; m_seconds < until && m_runs == runs; m_game.Run(0.7f))
        {
            if (Application.QuitRequested)
                Restart();
            StepTowardsRun();
        }

        return m_runs > runs;
    }

    // A window over the way on, such as the leaderboards' list, goes with the back key.
    void StepTowardsRun()
    {
        var wayOn = Buttons.Find(button => button is GUIRestartButton or GUIStartButton or GUIContinueButton);
        if (SkiGameManager.Instance == null)
            m_game.Click(AnyPixel);
        else if (SkiGameManager.Instance.PopupEnabled)
            PressAnything();
        else if (wayOn is not null && !Widgets.ModalIsOpen && Widgets.At(m_game.PixelOf(wayOn)) is null)
            m_game.Press(wayOn);
        else if (!SkiGameManager.Instance.Initialising && !(m_staysOpen && QuitsOnBack))
            m_game.PressKey(Key.Escape);
    }

    void Restart()
    {
        Restarts++;
        CountExceptions();
        m_game.Restart();
    }

    void CountExceptions()
    {
        Exceptions += m_game.Loop.ExceptionCount;
        Findings.UnionWith(m_game.Loop.Exceptions.Select(exception => $"Seed {m_seed}: {exception}"));
    }
}
