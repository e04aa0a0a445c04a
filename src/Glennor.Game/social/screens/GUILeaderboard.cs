/*
 * Fills the window with the stored scores of one slope and lets the arrows step between unlocked
 * slopes. OnStart fetches the slope set; an OnEnable after that goes back to the current slope and
 * refreshes what depends on the session. Select stores the index, and SetupScores rebuilds title,
 * icon, arrows and rows from it. RecentEntry has to be set before the rows are built, since AddRow
 * compares each entry with it to choose the prefab.
 */
namespace Glennor.Game;

/// <summary>The window of local high scores, one trail at a time.</summary>
public sealed class GUILeaderboard : Component
{
    public GUILeaderboardScore scorePrefab = null!;
    public GUILeaderboardScore recentScorePrefab = null!;
    public GUIDropShadowText titleText = null!;
    public Renderer titleIcon = null!;
    public int maxScores = 5;
    public Vector3 scoreStartPos;
    public float scoreSeparation = 1.5f;
    public GUITransitionAnimator transitionAnimator = null!;
    public SceneObject lastScoreWindow = null!;
    public GUIDropShadowText lastScoreText = null!;
    public float badgeScale = 0.5f;
    public GUIButton leftButton = null!;
    public GUIButton rightButton = null!;

    /// <summary>For the title screen only: after a run, the buttons below the window lead on.</summary>
    public GUIButton closeButton = null!;

    public SceneObject noScoresObject = null!;
    public SceneObject onlineLeaderboardPanel = null!;
    public string defaultName = "noname";

    readonly List<GUILeaderboardScore> m_scores = [];
    Profile.LeaderboardEntry? m_recentEntry;
    ItemSet? m_slopes;
    int m_currentSlopeIndex;

    public static GUILeaderboard Instance { get; private set; } = null!;

    /// <summary>The entry made by the run that has just ended, which gets a row that stands out.</summary>
    public Profile.LeaderboardEntry? RecentEntry
    {
        get => m_recentEntry;
        set => m_recentEntry = value;
    }

    /// <summary>
    /// Null before OnStart, for an index outside the set and for an item that is not a Slope;
    /// SetupScores then leaves the window as it was.
    /// </summary>
    public Slope? SelectedSlope => m_slopes?.items.ElementAtOrDefault(m_currentSlopeIndex) as Slope;

    public bool Showing => transitionAnimator.IsShowing;

    public IReadOnlyList<GUILeaderboardScore> Rows => m_scores;

    public void Show() => transitionAnimator.Show();

    public void Hide() => transitionAnimator.Hide();

    public void Deactivate() => Owner.SetActive(false);

    public void SelectPreviousSlope() => Select(NextUnlocked(-1));

    public void SelectNextSlope() => Select(NextUnlocked(+1));

    public void SetupScores()
    {
        if (SelectedSlope is not { } slope)
            return;

        titleText.Text = slope.displayName;
        titleText.TextScale = slope.leaderboardTextScale;
        AssetManager.UpdateTexture(titleIcon, slope.iconTextureName);
        titleIcon.Enabled = titleIcon.Material.Texture != null;
        leftButton.Owner.SetActive(NextUnlocked(-1) != null);
        rightButton.Owner.SetActive(NextUnlocked(+1) != null);

        // AddRow takes a row's position from the count of m_scores, so the old rows must leave the
        // list before new ones are added.
        m_scores.ForEach(row => row.Owner.Destroy());
        m_scores.Clear();
        foreach (Profile.LeaderboardEntry entry in GameState.GetHighScoreEntries(slope.leaderboardId)?.Take(maxScores) ?? [])
            AddRow(entry);
        noScoresObject.SetActive(m_scores.Count == 0);
    }

    protected override void OnCreate()
    {
        Instance = this;
        leftButton.OnClick = SelectPreviousSlope;
        rightButton.OnClick = SelectNextSlope;
    }

    protected override void OnStart() => m_slopes = ItemManager.Instance.GetItemSet("slope");

    protected override void OnEnable()
    {
        // An enable that comes before OnStart has no slopes to choose from and changes nothing.
        if (m_slopes == null)
            return;

        Select(m_slopes.CurrentIndex);
        SkiGameManager session = SkiGameManager.Instance;
        closeButton.Owner.SetActive(session.TitleScreenActive);
        // The run's score gets its own window only when there is no RecentEntry to carry it in the
        // rows.
        lastScoreWindow.SetActive(RecentEntry == null && !session.TitleScreenActive && !session.ShowShop);
        lastScoreText.Text = $"{session.CurrentScore:N0}";
        onlineLeaderboardPanel.SetActive(SocialManager.Instance.IsAuthenticated);
    }

    /// <summary>
    /// The next OnEnable brings the texture back through Select and SetupScores.
    /// </summary>
    protected override void OnDisable() => AssetManager.UnloadTexture(titleIcon);

    int? NextUnlocked(int direction)
    {
        // Steps over locked slopes: from index 2 going left it tries 1, then 0, and the result is
        // null if both are locked. While m_slopes is null the comparison is false, so the loop
        // does not run.
        for (int i = m_currentSlopeIndex + direction; i >= 0 && i < m_slopes?.items.Length; i += direction)
        {
            if (m_slopes.items[i].Unlocked)
                return i;
        }

        return null;
    }

    void Select(int? slopeIndex)
    {
        // Null means there is no unlocked slope that way, so the present one stays.
        if (slopeIndex == null)
            return;

        m_currentSlopeIndex = slopeIndex.Value;
        SetupScores();
    }

    void AddRow(Profile.LeaderboardEntry entry)
    {
        GUILeaderboardScore row = (entry == RecentEntry ? recentScorePrefab : scorePrefab).Instantiate(Owner);
        // Rows run downwards: with a separation of 1.5, the first sits at scoreStartPos and the
        // third 3 units below it.
        row.Owner.LocalPosition += scoreStartPos - Vector3.UnitY * scoreSeparation * m_scores.Count;
        row.Owner.LocalScale = Vector3.One;
        // Floored first because N0 rounds: 1234.7 shows as 1,234 and not 1,235.
        row.scoreText.Text = $"{MathF.Floor(entry.score):N0}";
        row.nameText.Text = string.IsNullOrEmpty(entry.name) ? defaultName : entry.name;
        RankBadge.Show(row.badgeNode, entry.rank, badgeScale);
        m_scores.Add(row);
    }
}

/// <summary>One row of the high-score window.</summary>
public sealed class GUILeaderboardScore : Component
{
    public GUIDropShadowText nameText = null!;
    public GUIDropShadowText scoreText = null!;
    public SceneObject badgeNode = null!;
}
