/*
 * Builds the rank display and opens and closes the panel, while the other half of the class runs
 * the count. Show notes whether completed challenges wait, places panel and list, rebuilds the
 * rank display and enters Showing, from where OnFrame takes over. Hide works only in Showing and
 * Idle; it saves the game and sends the list away. m_stars is shared by both halves: UpdateStars
 * fills it from the rank's points, and the count lights the first unlit star in it.
 */
namespace Glennor.Game;

/// <summary>
/// The challenges panel: the rank with its badge and stars, the combo limit and the starting skiers. Opened with completed
/// challenges waiting, it walks them into the stars one by one.
/// </summary>
public sealed partial class GUIAchievements : Component
{
    public Vector3 defaultScreenPos = new(0.5f, 0.5f, 9);

    /// <summary>Its place on the title screen, where the menu needs room.</summary>
    public Vector3 titleScreenPos = new(0.35f, 0.5f, 9);

    public SceneObject badgeNode = null!;
    public GUIDropShadowText levelNameText = null!;
    public SceneObject nextRank = null!;
    public GUIStar starPrefab = null!;
    public SceneObject starStartNode = null!;
    public float starSeparation = 1.5f;
    public SceneObject comboLimitNode = null!;
    public SceneObject startingSkierStartNode = null!;
    public Vector3 startingSkierSeparation = new(1, 0, 0.05f);
    public GUITransitionAnimator transitionAnimator = null!;

    /// <summary>Only for a look from the menu; a count of completed challenges ends with the continue button.</summary>
    public SceneObject? closeButton;

    readonly List<GUIStar> m_stars = [];
    List<GUIStartingSkier>? m_guiStartingSkiers;
    SceneObject? m_badge;
    SceneObject? m_comboLimit;
    SceneObject? m_lastComboLimitPrefab;
    /// <summary>
    /// Set by Show and kept for the whole visit, so the panel stays centred even after the last
    /// completed challenge has been removed.
    /// </summary>
    bool m_completingAchievements;
    bool m_autoShow;

    public static GUIAchievements Instance { get; private set; } = null!;

    public bool IsShowing => CurrentState != State.Hidden;

    /// <summary>The panel opens by itself at the title.</summary>
    public bool AutoShow => m_autoShow;

    static SkiGameManager Session => SkiGameManager.Instance;
    static LevelManager Ranks => LevelManager.Instance;
    static GUIAchievementList List => GUIAchievementList.Instance;

    /// <summary>
    /// Looks at the count at the moment of the call; the answer then holds until Hide clears it.
    /// </summary>
    public void UpdateAutoShow() => m_autoShow = AchievementManager.Instance.CompletedActiveAchievementCount > 0;

    public void Show()
    {
        if (Owner.ActiveInScene && IsShowing)
            return;
        m_completingAchievements = AchievementManager.Instance.CompletedActiveAchievementCount > 0;
        closeButton?.SetActive(!m_completingAchievements);
        PlaceAchievementList();
        transitionAnimator.Show();
        UpdateRankDisplay();
        // Comes after the panel is shown, because OnEnable sets the state to Hidden and would undo
        // an earlier Enter.
        Enter(State.Showing);
    }

    /// <summary>It cannot be closed in the middle of counting a challenge.</summary>
    public void Hide()
    {
        // Closed during the opening delay, the panel leaves completed challenges with the manager,
        // since only LightStar removes them. They are counted at a later visit.
        if (CurrentState is not (State.Showing or State.Idle))
            return;
        GameState.Save();
        transitionAnimator.Hide();
        Enter(State.Hidden);
        List.Hide(deactivate: true);
        // Read before it is cleared below: the tutorials are updated only after a visit that
        // opened by itself, and not when the shop is showing.
        if (m_autoShow && !Session.ShowShop)
            GUITutorials.Instance.UpdateAutoShow();
        m_autoShow = false;
    }

    /// <summary>Shows the current rank, and gives the stunts its combo limit.</summary>
    public void UpdateLevelInfo()
    {
        UpdateRankDisplay();
        StuntManager.Instance.Reset();
    }

    protected override void OnCreate() => Instance = this;

    void PlaceAchievementList()
    {
        // The side place is only for a plain look from the title menu; at the end of a run, during
        // a count or when opened by itself, the panel stands in the centre.
        var centred = !Session.TitleScreenActive || m_completingAchievements || m_autoShow;
        transitionAnimator.onScreenPos = centred ? defaultScreenPos : titleScreenPos;
        List.Show(centred ? GUIAchievementList.ShowPosition.MiddleCenter : GUIAchievementList.ShowPosition.TitleMiddleCenter, force: true);
    }

    void UpdateRankDisplay()
    {
        UpdateLevelName();
        UpdateStars();
        UpdateScoreMultiplier();
        UpdateStartingSkiers();
    }

    void UpdateLevelName()
    {
        levelNameText.Text = Ranks.CurrentLevelDescriptor.name;
        m_badge?.Destroy();
        // A rank without a large badge leaves the field null, so nothing is destroyed next time.
        m_badge = Ranks.CurrentLevelDescriptor.largeBadge is { } badge ? Place(badge, badgeNode.LocalPosition) : null;
    }

    void UpdateStars()
    {
        foreach (var star in m_stars)
            star.Owner.Destroy();
        m_stars.Clear();
        // One star for each point the rank needs, the first ones lit. With 5 needed, 2 held and a
        // separation of 1.5, the stars stand at 0 to 6 and the first two are lit. A rank that
        // needs no points has no stars and hides nextRank.
        for (var i = 0; i < Ranks.CurrentLevelDescriptor.pointsToComplete; i++)
        {
            var star = Place(starPrefab.Owner, starStartNode.LocalPosition + Vector3.UnitX * (i * starSeparation)).Require<GUIStar>();
            star.Active = i < Ranks.CurrentLevelPoints;
            m_stars.Add(star);
        }

        nextRank.SetActive(m_stars.Count > 0);
    }

    void UpdateScoreMultiplier()
    {
        // An unchanged limit keeps its object, so the punch below marks a real change; the first
        // limit placed gets none.
        if (Ranks.CurrentScoreMultiplier.guiScoreMultiplier is not { } template || template == m_lastComboLimitPrefab)
            return;

        var old = m_comboLimit;
        old?.Destroy();
        m_comboLimit = Place(template, comboLimitNode.LocalPosition);
        m_lastComboLimitPrefab = template;
        if (old is not null)
            m_comboLimit.PunchScale(1.1f);
    }

    void UpdateStartingSkiers()
    {
        // The icons are made at the first call and kept; later calls only switch them by rank and
        // mark the new ones.
        foreach (var icon in m_guiStartingSkiers ??= CreateStartingSkierIcons())
        {
            var available = Ranks.CurrentLevel >= icon.StartingSkier.requiredLevel;
            icon.SetActive(available);
            icon.SetNew(available && icon.StartingSkier.IsNew);
        }
    }

    // The set's first skier is everyone's, and gets no icon.
    List<GUIStartingSkier> CreateStartingSkierIcons()
    {
        var icons = new List<GUIStartingSkier>();
        foreach (var skier in (ItemManager.Instance.GetItemSet("starting_skier")?.items ?? []).Skip(1).OfType<StartingSkier>())
        {
            if (skier.guiStartingSkier is not { } template)
                continue;
            // Counts icons made, not skiers seen, so a skier without a template leaves no gap.
            // With the default separation the third icon is offset by (2, 0, 0.1).
            var place = startingSkierStartNode.LocalPosition + startingSkierSeparation * icons.Count;
            icons.Add(Place(template.Owner, place).Require<GUIStartingSkier>());
            icons[^1].StartingSkier = skier;
        }

        return icons;
    }

    SceneObject Place(SceneObject template, Vector3 localPosition)
    {
        var copy = template.Instantiate(Owner);
        copy.LocalPosition = localPosition;
        return copy;
    }
}
