/*
 * Runs the session's state machine: SetState ends by calling EnterState for the one-off work, and
 * OnFrame calls UpdateState for the work of a frame. Both rely on m_stateTimer, which SetState
 * zeroes and OnFrame advances in real seconds, so delays and pulses go on while the game is
 * paused. A finished run passes through LevelUp and NameEntry to ShowingLeaderboard, skipping what
 * has nothing to show. UpdateInput can change the state in the middle of an update, so code that
 * follows it must check where it stands.
 */
namespace Glennor.Game;

// The work of each state: once on entering it, and in every frame.
public sealed partial class SkiGameManager
{
    const float ScreenDelay = 0.5f;
    /// <summary>
    /// Seconds after which the shop or custom screen opens even if the camera is still moving.
    /// </summary>
    const float LongestCameraWait = 1.5f;
    const float ContinueButtonDelay = 1;

    /// <summary>
    /// Keeps the continue button from being shown again in later frames of one name entry;
    /// EnterNameEntry clears it.
    /// </summary>
    bool m_shownNameEntryContinueButton;

    static bool ShowChallengeList
    {
        get => AchievementManager.Instance.ShowAchievementList;
        set => AchievementManager.Instance.ShowAchievementList = value;
    }

    static bool CreditsRolling => CreditsSpawner.Instance != null && CreditsSpawner.Instance.EnableSpawning;

    bool ChallengesAutoShow => m_guiAchievements is { AutoShow: true };

    void EnterState(State state)
    {
        switch (state)
        {
            case State.Initialising:
                // In online play the group named StartButton is left out.
                SnapShowTransitions(onInitialiseShowTransitions.Where(group => !isOnline || group.Name != "StartButton"));
                break;
            case State.Title when ChallengesAutoShow:
                ShowAchievementsGUI = true;
                break;
            case State.Spawning:
                // Cleared here and not in Playing, because resuming from a pause enters Playing
                // again and would lose the run's coins.
                m_sessionCoinCount = 0;
                break;
            case State.Playing:
                EnterPlaying();
                break;
            case State.Paused:
                ShowChallengeList = true;
                ShowTransitions(onPauseShowTransitions);
                HideTransitions(onPauseHideTransitions);
                GameState.Save();
                GameLoop.GiveBackMemory();
                break;
            case State.Finished:
                EndRun();
                break;
            // With no active achievement completed there is nothing to show, so the state moves on
            // within the same SetState call. This guarded case must stand before the plain one. If
            // NameEntry has nothing to ask either, the same call ends in ShowingLeaderboard.
            case State.LevelUp when AchievementManager.Instance.CompletedActiveAchievementCount < 1:
                SetState(State.NameEntry);
                break;
            case State.LevelUp:
                ShowAchievementsGUI = true;
                break;
            case State.NameEntry:
                EnterNameEntry();
                break;
            case State.ShowingLeaderboard:
                EnterLeaderboard();
                break;
            case State.Restarting:
                CloseRun();
                m_numRestarts++;
                break;
        }
    }

    /// <summary>
    /// Runs at the start of a run and again on resuming, so it also undoes the pause: the faded
    /// sound, the challenge list and the pulsed scale of the resume button.
    /// </summary>
    void EnterPlaying()
    {
        AudioListener.Volume = 1;
        ShowChallengeList = false;
        resumeButtonScaleNode.LocalScale = Vector3.One;
        HideTransitions(onPlayHideTransitions);
        ShowTransitions(CreditsRolling ? onCreditsShowTransitions : onPlayShowTransitions);
    }

    /// <summary>
    /// Without a high score to name, or a window to name it in, the state passes straight on to the
    /// leaderboard.
    /// </summary>
    void EnterNameEntry()
    {
        if (m_highScoreEntry is null || guiHighScorePrefab == null)
        {
            SetState(State.ShowingLeaderboard);
            return;
        }

        m_guiHighScore = TransformUtils.Instantiate(guiHighScorePrefab, Owner);
        m_guiHighScore.HighScoreEntry = m_highScoreEntry;
        m_shownNameEntryContinueButton = false;
    }

    void EnterLeaderboard()
    {
        // The name may have been confirmed without it.
        continueButton.transitionAnimator.Hide();
        m_guiLeaderboard?.RecentEntry = m_highScoreEntry;
        ShowLeaderboardGUI = true;
        // TakeWhile stops at the first match instead of filtering, so the order of the groups
        // matters online: from A, ShopButton, B only A is shown.
        ShowTransitions(onShowLeaderboardShowTransitions.TakeWhile(
            group => !isOnline || group.Name is not ("ShopButton" or "RestartButton")));
    }

    /// <summary>
    /// A state whose guard fails does nothing in that frame and is tried again in the next;
    /// Initialising waits for a slope in this way, and Spawning for a player.
    /// </summary>
    void UpdateState()
    {
        switch (CurrentState)
        {
            case State.Initialising when Slope.Instance != null:
                SetUpTitle(Slope.Instance);
                break;
            case State.FadingIn when guiTitle.FinishedTransition:
                SetState(State.Title);
                break;
            case State.Title:
                UpdateTitle();
                break;
            case State.Shop or State.Custom:
                UpdateShopOrCustom();
                break;
            case State.Spawning when Player.Instance != null:
                BeginPlaying();
                break;
            case State.Playing:
                UpdatePlaying();
                break;
            case State.Paused:
                UpdatePaused();
                break;
            case State.Finished when m_stateTimer > finishDelay:
                SilenceEffects();
                // The run is over: what it left behind is swept up before the results, which may stand for a long while.
                GameLoop.GiveBackMemory();
                SetState(State.LevelUp);
                break;
            case State.LevelUp:
                UpdateInput(Time.Delta);
                // The input may already have moved to another state, which a blind SetState would
                // override.
                if (CurrentState == State.LevelUp && !ShowAchievementsGUI)
                    SetState(State.NameEntry);
                break;
            case State.NameEntry:
                UpdateNameEntry();
                break;
            case State.ShowingLeaderboard:
                UpdateInput(Time.Delta);
                PulseShopButtons();
                break;
            // Only RestartMode.Title waits here; for the other modes Restart calls Reset at once,
            // which leaves this state.
            case State.Restarting when m_stateTimer >= restartDelay:
                Reset();
                break;
        }
    }

    void UpdateShopOrCustom()
    {
        UpdateInput(Time.Delta);
        var cameraSettled = FollowCamera.Instance.IsStationary || m_stateTimer >= LongestCameraWait;
        // m_titleGUIStateUpdated makes the screen open once per visit. A still camera opens it
        // after 0.5 seconds, a moving one after 1.5 at the latest. The state is asked again
        // because the input may have closed the screen.
        if (!(ShowShop || ShowCustom) || m_titleGUIStateUpdated || m_stateTimer < ScreenDelay || !cameraSettled)
            return;

        ShowTransitions(onShopVisibleTransitions);
        if (ShowShop)
            m_guiShop?.Show();
        else
            PanelManager.Open<CustomPanel>(PanelManager.UIstyle.Default);

        m_titleGUIStateUpdated = true;
    }

    void BeginPlaying()
    {
        // Must come before the list is switched on, since EnterPlaying switches it off.
        SetState(State.Playing);
        if (AchievementManager.Instance.CompletedAchievementCount >= 1 && !CreditsRolling
            && StoredSettings.GetInt("hide_start_challenges") == 0)
            ShowChallengeList = true;
    }

    void UpdatePlaying()
    {
        UpdateDistanceScore();
        UpdateInput(Time.Delta);
        // The run's own clock, apart from m_stateTimer, which starts again from zero after a
        // pause.
        m_currentTime += Time.Delta;
        if (m_stateTimer > initialAchievementListShowTime && ShowChallengeList)
            ShowChallengeList = false;
    }

    void UpdatePaused()
    {
        UpdateInput(Time.Delta);
        Pulse(resumeButtonScaleNode);
        // Full volume holds until the fade delay is over, then falls in a line to silence. With a
        // delay of 1 and a duration of 2, the volume at 2 seconds is 1 - 0.5 = 0.5.
        if (m_stateTimer > ScreenDelay)
            AudioListener.Volume = 1 - Maths.Clamp01((m_stateTimer - pauseAudioFadeDelay) / pauseAudioFadeDuration);
    }

    void UpdateNameEntry()
    {
        UpdateInput(Time.Delta);
        if (CurrentState != State.NameEntry)
            return;

        // Once the name window is gone the leaderboard follows. That can happen before the
        // button's delay has passed, and then the button is not shown at all.
        if (!m_shownNameEntryContinueButton && m_stateTimer >= ContinueButtonDelay)
        {
            continueButton.Show(FinishNameEntry);
            m_shownNameEntryContinueButton = true;
        }
        else if (m_guiHighScore == null)
        {
            SetState(State.ShowingLeaderboard);
        }
    }

    // Switching effects off stops the loops that the run left playing.
    static void SilenceEffects()
    {
        // With effects already off, going on would end by switching them on against the player's
        // setting.
        if (!SoundManager.Instance.SFXEnabled)
            return;

        SoundManager.Instance.SFXEnabled = false;
        SoundManager.Instance.SFXEnabled = true;
    }

    void PulseShopButtons()
    {
        if (shopButton is { CanBuyAnyItem: true })
            Pulse(shopButton.scaleNode);
        if (shopSpecialButton is { CanBuyItem: true })
            Pulse(shopSpecialButton.scaleNode);
    }

    /// <summary>
    /// The pulse takes its phase from the state's timer, so it starts afresh with each state.
    /// </summary>
    void Pulse(SceneObject? node) => GUIPulse.Apply(node, m_stateTimer);
}
