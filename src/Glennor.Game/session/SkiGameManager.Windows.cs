/*
 * Creates the session's windows from their prefabs and opens and closes them through properties.
 * Most go through ShowFullscreenWindow, which hides the title's group while a window is open and
 * brings it back on the title screen. The shop and the custom screen are states instead:
 * SwitchScreen changes the state, and UpdateShopOrCustom shows the screen once the camera has
 * settled. The popup background fades in real time, started by PopupEnabled and carried on by
 * UpdatePopupFade after each frame.
 */
namespace Glennor.Game;

// The windows that the session owns, and the dimmed background behind popups.
public sealed partial class SkiGameManager
{
    public GUIAchievements? guiAchievementsPrefab;
    public GUILeaderboard? guiLeaderboardPrefab;
    public GUITransitionAnimator? guiSettingsPrefab;
    public GUITransitionAnimator? guiSocialSettingsPrefab;
    public GUIOtherGames? guiOtherGamesPrefab;
    public GUIFacebookPopup? guiFacebookPopupPrefab;
    public GUIShop? guiShopPrefab;
    public GUICustom? guiCustomPrefab;
    public GUITutorials guiTutorialsPrefab = null!;
    public GUIHighScore? guiHighScorePrefab;
    public Renderer popupBackground = null!;
    public float popupFadeDuration = 0.5f;

    GUIAchievements? m_guiAchievements;
    GUILeaderboard? m_guiLeaderboard;
    GUITransitionAnimator? m_guiSettings;
    GUITransitionAnimator? m_guiSocialSettings;
    GUIOtherGames? m_guiOtherGames;
    GUIFacebookPopup? m_guiFacebookPopup;
    GUIShop? m_guiShop;
    GUICustom? m_guiCustom;
    /// <summary>
    /// Made by EnterNameEntry when a score needs a name, not by CreateWindows.
    /// </summary>
    GUIHighScore? m_guiHighScore;
    bool m_popupEnabled;
    bool m_popupFading;
    /// <summary>
    /// The moment, on the real-time clock, at which the running fade ends.
    /// </summary>
    float m_popupFadeTime;

    public GUIOtherGames? GUIOtherGames => m_guiOtherGames;

    /// <summary>
    /// Does not go through ShowFullscreenWindow: the title's group is hidden or shown whatever the
    /// state, and even when there is no achievements window.
    /// </summary>
    public bool ShowAchievementsGUI
    {
        get => m_guiAchievements is { IsShowing: true };
        set
        {
            if (value)
            {
                m_guiAchievements?.Show();
                HideTransitions(onTutorialsShowingHideTransitions);
            }
            else
            {
                m_guiAchievements?.Hide();
                ShowTransitions(onTutorialsShowingHideTransitions);
            }
        }
    }

    public bool PopupEnabled
    {
        get => m_popupEnabled;
        set
        {
            // Setting the same value again must not restart the fade.
            if (m_popupEnabled == value)
                return;

            // A fade reversed half-way starts from where it stood.
            var remaining = Math.Max(m_popupFadeTime - Time.RealNow, 0);
            m_popupEnabled = value;
            // While a popup is up only its own layers take input; ~0 lets all layers through
            // again.
            m_inputMask = value ? popupGuiLayerMask : ~0;
            m_popupFading = true;
            // With a duration of 0.5, a fade-in reversed after 0.2 seconds has 0.3 remaining and
            // stands at alpha 0.4. The new fade ends 0.2 seconds from now, and 0.2 / 0.5 is again
            // 0.4, so the background does not jump.
            m_popupFadeTime = Time.RealNow + popupFadeDuration - remaining;
            if (value)
                popupBackground.Enabled = true;
        }
    }

    public bool ShowLeaderboardGUI
    {
        get => IsOpen(m_guiLeaderboard?.transitionAnimator);
        set => ShowFullscreenWindow(m_guiLeaderboard?.transitionAnimator, value);
    }

    public bool ShowSettingsGUI
    {
        get => IsOpen(m_guiSettings);
        set => ShowFullscreenWindow(m_guiSettings, value);
    }

    public bool ShowSocialSettingsGUI
    {
        get => IsOpen(m_guiSocialSettings);
        set => ShowFullscreenWindow(m_guiSocialSettings, value);
    }

    public bool ShowOtherGamesGUI
    {
        get => IsOpen(GUIOtherGames?.transitionAnimator);
        set => ShowFullscreenWindow(GUIOtherGames?.transitionAnimator, value);
    }

    public bool ShowFacebookGUI
    {
        get => IsOpen(m_guiFacebookPopup?.transitionAnimator);
        set => ShowFullscreenWindow(m_guiFacebookPopup?.transitionAnimator, value);
    }

    public bool ShowShop
    {
        get => CurrentState == State.Shop;
        // Setting false does nothing unless the shop is the current state.
        set => SwitchScreen(State.Shop, value);
    }

    public bool ShowCustom
    {
        get => CurrentState == State.Custom;
        set => SwitchScreen(State.Custom, value);
    }

    /// <summary>One of the menu's windows is open, the tutorials aside.</summary>
    public bool IsMenuWindowOpen =>
        ShowAchievementsGUI || ShowLeaderboardGUI || ShowSettingsGUI || ShowSocialSettingsGUI || ShowOtherGamesGUI || ShowFacebookGUI;

    public bool IsWindowOpen => IsMenuWindowOpen || GUITutorials.Instance.transitionAnimator.IsShowing;

    public static void ShowTransitions(IEnumerable<GUITransitionAnimator> group) => ForEach(group, member => member.Show());

    public static void HideTransitions(IEnumerable<GUITransitionAnimator> group) => ForEach(group, member => member.Hide());

    public static void SnapShowTransitions(IEnumerable<GUITransitionAnimator> group) => ForEach(group, member => member.SnapShow());

    public static void SnapHideTransitions(IEnumerable<GUITransitionAnimator> group) => ForEach(group, member => member.SnapHide());

    /// <summary>
    /// A window that was not created is ignored, and the title's group then stays as it is.
    /// </summary>
    public void ShowFullscreenWindow(GUITransitionAnimator? animator, bool show)
    {
        if (animator == null)
            return;

        if (show)
        {
            animator.Show();
            HideTransitions(onTutorialsShowingHideTransitions);
        }
        else
        {
            animator.Hide();
            // Elsewhere, such as on the leaderboard, the title's group must stay hidden.
            if (TitleScreenActive)
                ShowTransitions(onTutorialsShowingHideTransitions);
        }
    }

    /// <summary>Closes every window that the menu opens.</summary>
    public void CloseMenuWindows()
    {
        // The setters run for closed windows too, so this brings back the title's group even when
        // nothing was open. A caller that wants the group hidden must hide it afterwards.
        ShowAchievementsGUI = false;
        ShowLeaderboardGUI = false;
        ShowSettingsGUI = false;
        ShowSocialSettingsGUI = false;
        ShowOtherGamesGUI = false;
        ShowFacebookGUI = false;
        GUITutorials.Instance.Hide();
    }

    public void OnTutorialsShowing() => HideTransitions(onTutorialsShowingHideTransitions);

    public void OnTutorialsHiding()
    {
        ShowTransitions(onTutorialsShowingHideTransitions);
        ShowTitleAndMenu();
    }

    public void OnTutorialsViewed() => ShowTransitions(onTutorialsViewedShowTransitions);

    public void OnShowAchievementComplete()
    {
        guiCoinCount.transitionAnimator.Hide();
        guiDistance?.Hide();
    }

    static bool IsOpen(GUITransitionAnimator? window) => window is { IsShowing: true };

    /// <summary>
    /// A group may be a lazy query, such as those that leave out buttons in online play; it is
    /// evaluated here, once per call.
    /// </summary>
    static void ForEach(IEnumerable<GUITransitionAnimator> group, Action<GUITransitionAnimator> action)
    {
        foreach (var member in group)
            action(member);
    }

    /// <summary>
    /// The windows are placed under the session's object, so Reset switches them off and on with
    /// it. The tutorials need no field because they are reached through GUITutorials.Instance.
    /// </summary>
    void CreateWindows()
    {
        m_guiAchievements = TransformUtils.Instantiate(guiAchievementsPrefab, Owner);
        m_guiLeaderboard = TransformUtils.Instantiate(guiLeaderboardPrefab, Owner);
        m_guiSettings = TransformUtils.Instantiate(guiSettingsPrefab, Owner);
        m_guiSocialSettings = TransformUtils.Instantiate(guiSocialSettingsPrefab, Owner);
        m_guiOtherGames = TransformUtils.Instantiate(guiOtherGamesPrefab, Owner);
        m_guiFacebookPopup = TransformUtils.Instantiate(guiFacebookPopupPrefab, Owner);
        m_guiShop = TransformUtils.Instantiate(guiShopPrefab, Owner);
        m_guiCustom = TransformUtils.Instantiate(guiCustomPrefab, Owner);
        TransformUtils.Instantiate(guiTutorialsPrefab, Owner);
    }

    void SwitchScreen(State screen, bool show)
    {
        if (show)
            OpenScreen(screen);
        else if (CurrentState == screen)
            CloseScreen(screen);
    }

    /// <summary>
    /// Opens only from the title or the leaderboard. From any other state nothing changes except
    /// that the music stops.
    /// </summary>
    void OpenScreen(State screen)
    {
        if (CurrentState is State.Title or State.ShowingLeaderboard)
        {
            // Read before SetState changes the state. It decides what closing does: back to the
            // title, or a restart because the run is over.
            m_restartOnShopClose = CurrentState == State.ShowingLeaderboard;
            SetState(screen);
            if (m_restartOnShopClose)
            {
                guiCoinCount.transitionAnimator.Hide();
                HideTransitions(onShopHiddenTransitions);
                HideTransitions(onShowEndShopHideTransitions);
                // The state has already changed, so closing the leaderboard does not bring the
                // title's group back.
                ShowLeaderboardGUI = false;
            }
            else
            {
                // Hiding the menu closes its windows, which brings back the title's group; the shop's hiding comes after it.
                rolloutButton.Hide(false);
                HideTransitions(onShopHiddenTransitions);
                guiTitle.transitionAnimator.disallowDeactivate = true;
                guiTitle.transitionAnimator.Hide();
            }

            // Lets UpdateShopOrCustom show the screen once it is ready.
            m_titleGUIStateUpdated = false;
            GameState.Synchronise();
        }

        SoundManager.Instance.StopMusic();
    }

    void CloseScreen(State screen)
    {
        if (m_restartOnShopClose)
        {
            // SetState hides the shop on leaving it but not the custom window, so that one is
            // hidden here.
            if (screen == State.Custom)
                m_guiCustom?.Hide();
            Restart(RestartMode.QuickTitle);
            return;
        }

        SetState(State.Title);
        HideTransitions(onShopVisibleTransitions);
        // Lets UpdateSettledTitle bring the title and its menu back after the usual delay.
        m_titleGUIStateUpdated = false;
        GameState.Synchronise();
        SoundManager.Instance.PlayMusic(titleMusic, false);
        GUITutorials.Instance.UpdateAutoShow();
    }

    void UpdatePopupFade()
    {
        if (!m_popupFading)
            return;

        var left = m_popupFadeTime - Time.RealNow;
        // The first frame past the end still runs on to set the final values; after that the
        // method returns early.
        m_popupFading = left > 0;
        // The alpha runs in a line: with 0.1 of 0.5 seconds left it is 0.8 when opening and 0.2
        // when closing. The final 0.5 of a closed popup is not seen, since the next lines disable
        // the background.
        var alpha = m_popupFading ? (PopupEnabled ? 1 - left / popupFadeDuration : left / popupFadeDuration) : PopupEnabled ? 1 : 0.5f;
        popupBackground.Material.Tint = Color.White.WithAlpha(alpha);
        popupBackground.Enabled = m_popupFading || PopupEnabled;
    }
}
