/*
 * Holds the settings and references that the other parts of the session manager work from, with
 * almost no logic of its own. References set to null! are used without a check and must be filled
 * in by the scene, while nullable ones may be left out. The transition lists say what slides in or
 * out at each change of state, and the code for that change passes them to ShowTransitions or
 * HideTransitions.
 */
namespace Glennor.Game;

// What the scene gives the session. The current trail overwrites a few of these when it is set up.
public sealed partial class SkiGameManager
{
    /// <summary>
    /// Avalanches are placed at the start only in Mode.Avalanche, and lives go up or down only in
    /// Mode.FreeSki.
    /// </summary>
    public Mode mode;
    /// <summary>
    /// Offline, start-up shows the combo thermometer and opens the start panels. Online, racers are
    /// spawned and the race and result panels open.
    /// </summary>
    public bool isOnline;
    /// <summary>
    /// Instantiated in OnCreate only when no PlatformManager exists yet.
    /// </summary>
    public PlatformManager platformManagerPrefab = null!;

    public float restartDelay = 0.5f;
    public float finishDelay = 2;
    public float initialAchievementListShowTime = 4;
    public float pauseAudioFadeDelay = 0.5f;
    public float pauseAudioFadeDuration = 1;

    // Settings that nothing reads.
    public int numCollectablesForLife = 20;
    public float initialShowTutorialsDelay = 4;

    public GUITitle guiTitle = null!;
    public GUIRolloutButton rolloutButton = null!;
    public GUIContinueButton continueButton = null!;
    public GUIShopButton? shopButton;
    public GUIShopSpecialButton? shopSpecialButton;
    public SceneObject startButtonScaleNode = null!;
    public SceneObject resumeButtonScaleNode = null!;
    public GUIScore guiScore = null!;
    public GUICoinCount guiCoinCount = null!;
    public GUITransitionAnimator? guiDistance;
    public GUIComboThermometer? guiComboThermometer;
    public SceneObject? pocketRocket;
    public SceneObject? superBlue;

    public Sound? titleMusic;
    public Sound? gameMusic;
    public Sound? shopMusic;
    public Sound? startSound;
    /// <summary>
    /// One is picked at random when a run ends; an empty array means no sting.
    /// </summary>
    public Sound[] finishStings = [];

    public List<GUITransitionAnimator> onInitialiseShowTransitions = [];
    public List<GUITransitionAnimator> onTutorialsShowingHideTransitions = [];
    public List<GUITransitionAnimator> onTutorialsViewedShowTransitions = [];
    public List<GUITransitionAnimator> onShopHiddenTransitions = [];
    public List<GUITransitionAnimator> onShopVisibleTransitions = [];
    public List<GUITransitionAnimator> onShowEndShopHideTransitions = [];
    public List<GUITransitionAnimator> onStartHideTransitions = [];
    public List<GUITransitionAnimator> onPlayHideTransitions = [];
    public List<GUITransitionAnimator> onPlayShowTransitions = [];
    public List<GUITransitionAnimator> onCreditsShowTransitions = [];
    public List<GUITransitionAnimator> onPauseShowTransitions = [];
    public List<GUITransitionAnimator> onPauseHideTransitions = [];
    /// <summary>
    /// EndRun goes through this list before onFinishHideTransitions, so an animator in both is told
    /// to hide last.
    /// </summary>
    public List<GUITransitionAnimator> onFinishShowTransitions = [];
    public List<GUITransitionAnimator> onFinishHideTransitions = [];
    public List<GUITransitionAnimator> onShowLeaderboardShowTransitions = [];
    public List<GUITransitionAnimator> onRestartHideTransitions = [];

    /// <summary>For clean pictures of the title screen.</summary>
    public bool debug_HideUI;
    public SceneObject[] debug_UIToHide = [];

    // Held only for the custom mode and the online screens.
    public CustomPanel.Custom custom = new();
    /// <summary>
    /// Multiplies the points for distance, not those for stunts or coins. OnStart sets it back to
    /// 1, whatever the scene holds.
    /// </summary>
    public int customIncreaseMultiple = 1;
    public GameResCustomManager? ResCustomManager;
    public Sound? PlayerHit1;
    public Sound? PlayerHit2;
    public AudioSource? FXFlameTrailGlow_1;
    public AudioSource? FxFlameTrail_1;
    public AudioSource? FxFlameTrail_2;
    public AudioSource? FxFlameTrail_3;
    public AudioSource? FxFlameTrail_4;
    public Item? Bule_Boost;
    public Item? PocketRocket;
    public Slope? Slope_01Online;
}
