/*
 * Shows either the signed-in or the signed-out container and follows the social manager while the
 * window is enabled. OnEnable draws the present state without sound and subscribes to
 * OnAuthenticationFinished; OnDisable unsubscribes. The handler swaps the containers, moves the
 * pivot and plays the feedback. ShouldAutoShow and Continue share a stored flag, so the window
 * stops offering itself once the player has continued past it.
 */
namespace Glennor.Game;

/// <summary>The window for signing in to and out of the social service, and for opening the service's own screens.</summary>
public sealed class GUISocialSettings : Component
{
    static readonly string s_shownKey = "social_settings_shown";
    const int LastRankWithoutAutoShow = 3;
    const float TweenTime = 0.5f;

    public GUITransitionAnimator transitionAnimator = null!;

    /// <summary>Moves to make room for the player's name.</summary>
    public SceneObject pivot = null!;

    public Vector3 signedOutPivotOffset = new(0, 2.25f, 0);
    public SceneObject signedInContainer = null!;
    public SceneObject signedOutContainer = null!;
    public GUIButton signInButton = null!;
    public GUIButton signOutButton = null!;
    public GUIButton leaderboardsButton = null!;
    public GUIButton achievementsButton = null!;
    public SceneObject playerNamePanel = null!;
    public GUIDropShadowText playerNameText = null!;
    public Sound? signedInSound;
    public Sound? signedOutSound;

    /// <summary>
    /// The state last shown, with which the handler tells a fresh sign-in from a repeated one.
    /// </summary>
    bool m_wasSignedIn;

    public static GUISocialSettings Instance { get; private set; } = null!;

    public void SignIn() => SocialManager.Instance.Authenticate(force: true);

    public void SignOut() => SocialManager.Instance.SignOut();

    /// <summary>
    /// With the constant at 3, level 4 is the first to qualify.
    /// </summary>
    public bool ShouldAutoShow() => GameState.GetInt(s_shownKey) == 0
        && !SocialManager.Instance.IsAuthenticated
        && LevelManager.Instance.CurrentLevel > LastRankWithoutAutoShow;

    public void ShowContinueButton() => SkiGameManager.Instance.continueButton.Show(Continue);

    public void Continue()
    {
        GameState.SetInt(s_shownKey, 1);
        GameState.Save();
        transitionAnimator.Hide();
    }

    protected override void OnCreate()
    {
        Instance = this;
        signInButton.OnClick = SignIn;
        signOutButton.OnClick = SignOut;
        // This delegate and the next bind to the manager that exists now, so
        // SocialManager.Instance must be set before this window is created.
        leaderboardsButton.OnClick = SocialManager.Instance.ShowLeaderboards;
        achievementsButton.OnClick = SocialManager.Instance.ShowAchievements;
    }

    protected override void OnEnable()
    {
        ShowContainers(SocialManager.Instance.IsAuthenticated);

        // Its text must have been created before it can say what it is able to draw.
        playerNamePanel.SetActive(true);
        playerNamePanel.SetActive(false);
        pivot.StopTweens();
        pivot.LocalPosition = signedOutPivotOffset;
        // The pivot starts from the signed-out place even for a signed-in player, and slides to
        // zero once the deferred call has a name it can show.
        if (m_wasSignedIn)
            CallAfter(0, InitialisePlayerNamePanel);
        SocialManager.Instance.OnAuthenticationFinished += OnAuthenticationFinished;
    }

    protected override void OnDisable()
    {
        CancelCall(InitialisePlayerNamePanel);
        SocialManager.Instance.OnAuthenticationFinished -= OnAuthenticationFinished;
    }

    void OnAuthenticationFinished(bool signedIn)
    {
        // A call still waiting from OnEnable could otherwise bring the name panel back after a
        // failed outcome.
        CancelCall(InitialisePlayerNamePanel);
        // Read before ShowContainers overwrites it; a player who was already signed in gets no pop
        // or sound.
        bool wasSignedIn = m_wasSignedIn;
        ShowContainers(signedIn);
        if (!signedIn)
        {
            playerNamePanel.SetActive(false);
            MovePivot(signedOutPivotOffset);
            signedOutContainer.ShakeInRefusal(degrees: 10, TweenTime);
            SoundManager.Instance.PlaySound(signedOutSound);
            return;
        }

        InitialisePlayerNamePanel();
        if (wasSignedIn)
            return;

        signedInContainer.Pop(1.05f);
        SoundManager.Instance.PlaySound(signedInSound);
    }

    void ShowContainers(bool signedIn)
    {
        signedInContainer.SetActive(signedIn);
        signedOutContainer.SetActive(!signedIn);
        m_wasSignedIn = signedIn;
    }

    void InitialisePlayerNamePanel()
    {
        // A name the font cannot draw leaves the panel hidden and the pivot where it is.
        playerNamePanel.SetActive(TrySetPlayerName());
        if (playerNamePanel.ActiveSelf)
            MovePivot(Vector3.Zero);
    }

    bool TrySetPlayerName()
    {
        string name = SocialManager.Instance.PlayerName;
        // One missing character rejects the whole name. An empty name passes, since All is true
        // when there are no letters.
        bool drawable = name.All(letter => playerNameText.TextMesh.Font.HasCharacter(letter));
        playerNameText.Text = drawable ? name : "";
        return drawable;
    }

    void MovePivot(Vector3 to)
    {
        // An unfinished move would otherwise compete with the new one.
        pivot.StopTweens();
        pivot.TweenLocalPosition(to, TweenTime);
    }
}
