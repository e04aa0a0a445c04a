namespace Glennor.Game;

/// <summary>
/// The controller of the game scene: it holds the session's state and the run's values, and drives the screens. A restart never
/// reloads the scene; the session's object, with the screens under it, is switched off and on again.
/// </summary>
public sealed partial class SkiGameManager : Component
{
    /// <summary>The queries compare these by number, so their order binds.</summary>
    public enum State
    {
        Initialising,
        FadingIn,
        Title,
        Shop,
        Spawning,
        Playing,
        Paused,
        Finished,
        LevelUp,
        NameEntry,
        ShowingLeaderboard,
        Restarting,
        Custom,
    }

    public enum RestartMode { Title, QuickTitle, QuickSki, Shop }

    public enum Mode { FreeSki, Avalanche }

    public delegate void OnStateChangedDelegate(State state);

    State m_state;
    float m_stateTimer;
    float m_lastUpdateTime;
    bool m_titleGUIStateUpdated;
    bool m_restartOnShopClose;
    bool m_restartToShop;
    bool m_autoStartSkiing;
    int m_numRestarts;

    // Lines of commentary join and leave it in play, which a plain event's delegates would make garbage of.
    readonly Listeners<OnStateChangedDelegate> m_stateChanged = new();

    public event OnStateChangedDelegate? OnStateChanged
    {
        add => m_stateChanged.Add(value);
        remove => m_stateChanged.Remove(value);
    }

    /// <summary>Null outside the game scenes.</summary>
    public static SkiGameManager Instance { get => field.OrNull()!; private set; } = null!;

    public State CurrentState => m_state;

    public int NumRestarts => m_numRestarts;

    public bool AutoStartSkiing => m_autoStartSkiing;

    public bool Initialising => CurrentState < State.Title;

    public bool TitleScreenActive => CurrentState < State.Shop;

    public bool Started => CurrentState > State.Spawning;

    public bool Playing => CurrentState == State.Playing;

    public bool Finished => CurrentState > State.Paused;

    public bool Paused
    {
        get => CurrentState == State.Paused;
        set
        {
            if (value ? !Playing : !Paused)
                return;

            Time.Scale = value ? 0 : 1;
            SetState(value ? State.Paused : State.Playing);
        }
    }

    public void SetState(State state)
    {
        if (CurrentState == State.Shop)
            m_guiShop?.Hide();
        m_state = state;
        m_stateTimer = 0;
        foreach (var handler in m_stateChanged.Calling())
            handler(state);

        // A handler may have moved on to another state.
        EnterState(CurrentState);
    }

    public void Finish() => SetState(State.Finished);

    public void Restart(RestartMode restartMode)
    {
        SetState(State.Restarting);
        m_restartToShop = false;
        m_autoStartSkiing = false;
        if (restartMode == RestartMode.Title)
            return;

        Reset();
        m_autoStartSkiing = restartMode == RestartMode.QuickSki;
        m_restartToShop = restartMode == RestartMode.Shop;
    }

    public void Reset()
    {
        CancelCall(SpawnAnimal);
        CancelCall(SpawnPlayer);
        DisableWorld();
        GUITutorials.Instance.SelectPage(0);
        Owner.SetActive(false);
        Owner.SetActive(true);
    }

    protected override void OnEnable()
    {
        Time.Scale = 1;
        AudioListener.Volume = 1;
        RestartAmbientSpawnTimer();
        m_currentDistance = m_currentTime = m_score = 0;
        m_currentRank = 0;
        m_lastUpdateTime = Time.RealNow;
        SetState(State.Initialising);
    }

    protected override void OnFrame()
    {
        UpdateMainMenuPanel();
        CheckTrail();
        m_stateTimer += Time.RealNow - m_lastUpdateTime;
        m_lastUpdateTime = Time.RealNow;
        UpdateState();
        PairRacers();
        if (CurrentState is not (State.Spawning or State.Playing))
            GameLoop.GiveBackMemoryWhenIdle();
    }

    protected override void OnAfterFrame() => UpdatePopupFade();

    protected override void OnApplicationPause(bool paused)
    {
        if (!isOnline)
            Paused = true;
    }
}
