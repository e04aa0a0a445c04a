/*
 * Runs the count of completed challenges as a state machine, with OnFrame moving it on by
 * m_stateTimer. Each completed row goes through ShowingAchievementCompletion and ShowingNewStar;
 * when the rank is full or no completed row is left, CheckLevelUp leads on to
 * ShowingLevelProgression, by way of ShowingLevelUp if the rank changed. From there the count
 * resumes, or new challenges are added one by one until Idle. The rows belong to
 * GUIAchievementList, the stars to the panel's own m_stars.
 */
namespace Glennor.Game;

// Row by row: its star flies to the rank, lights up there, and may bring a new rank; then new challenges slide in.
public sealed partial class GUIAchievements
{
    public float checkAchievementsDelay = 2;
    public float achievementCompletionShowDuration = 0.5f;
    public Sound? achievementCompleteSound;
    public float starBlingDuration = 0.5f;
    public float levelProgressionShowDuration = 0.5f;
    public GUILevelUp guiLevelUpPrefab = null!;

    float m_stateTimer;
    GUIAchievementEntry? m_completingEntry;
    GUIStar? m_completedStar;
    GUILevelUp? m_guiLevelUp;

    public enum State
    {
        Hidden, Showing, ShowingAchievementCompletion, ShowingNewStar, ShowingLevelUp, ShowingLevelProgression, AddingAchievement, Idle,
    }

    State m_state;

    public State CurrentState => m_state;

    protected override void OnEnable() => Enter(State.Hidden);

    protected override void OnFrame()
    {
        m_stateTimer += Time.Delta;
        switch (CurrentState)
        {
            case State.Showing when m_stateTimer >= checkAchievementsDelay:
                if (!TryCompleteNext())
                    CheckNewAchievements();
                break;
            case State.ShowingAchievementCompletion when m_stateTimer >= achievementCompletionShowDuration:
                LightStar();
                break;
            case State.ShowingNewStar when m_stateTimer >= starBlingDuration:
                Ranks.CurrentLevelPoints++;
                // A full rank is checked before the next row is taken, because the next star
                // belongs to the new rank. With 3 points needed and 2 held, the first of two
                // completed rows fills the rank and the second waits until after the rank-up.
                if (Ranks.CurrentLevelPoints >= Ranks.CurrentLevelDescriptor.pointsToComplete || !TryCompleteNext())
                    CheckLevelUp();
                break;
            // No timer runs here: the state lasts as long as the rank-up screen, however that is
            // closed.
            case State.ShowingLevelUp when m_guiLevelUp == null:
                ReturnFromLevelUp();
                break;
            case State.ShowingLevelProgression when m_stateTimer > levelProgressionShowDuration:
                if (TryCompleteNext())
                    break;
                // Comes only when no completed row is left, so that the places they held can be
                // filled.
                AchievementManager.Instance.PopulateActiveAchievements();
                CheckNewAchievements();
                break;
            case State.AddingAchievement when m_stateTimer >= List.entryMoveDuration:
                CheckNewAchievements();
                break;
        }
    }

    /// <summary>
    /// The timer restarts even when the state stays the same, which gives each added row its own
    /// full entryMoveDuration.
    /// </summary>
    void Enter(State state) => (m_state, m_stateTimer) = (state, 0);

    bool TryCompleteNext()
    {
        if (List.GetNextCompletedAchievement() is not { } row)
            return false;

        CompleteAchievement(row);
        return true;
    }

    // With no unlit star left the challenge is counted all the same, or the end of the run would wait here for ever.
    void CompleteAchievement(GUIAchievementEntry row)
    {
        m_completingEntry = row;
        m_completedStar = m_stars.Find(star => !star.Active);
        SoundManager.Instance.PlaySound(achievementCompleteSound);
        if (m_completedStar is not null)
        {
            var flying = row.starSprite;
            flying.TweenPosition(m_completedStar.Owner.Position with { Z = flying.Position.Z }, achievementCompletionShowDuration);
        }

        Enter(State.ShowingAchievementCompletion);
    }

    void LightStar()
    {
        // The challenge is read from the row first, for the next call destroys the row. The star
        // is lit here, but the point is added only after its effect has had its time.
        AchievementManager.Instance.RemoveCompletedAchievement(m_completingEntry!.Achievement);
        List.RemoveAchievementEntry(m_completingEntry);
        m_completedStar?.Active = true;
        m_completedStar?.ShowActivateEffect();
        Enter(State.ShowingNewStar);
    }

    void CheckLevelUp()
    {
        var before = Ranks.CurrentLevel;
        // Bonuses are held back so that the rank-up screen can count the coins up from the old
        // total and pay them at the end.
        Ranks.Load(payBonuses: false);
        if (Ranks.CurrentLevel == before)
        {
            Enter(State.ShowingLevelProgression);
            return;
        }

        AnalyticsManager.Instance.SendEvent("levelup", "rank", $"{Ranks.CurrentLevel}", "coins", $"{GameState.CoinCount / 100 * 100}");
        m_guiLevelUp = guiLevelUpPrefab.Instantiate();
        if (Session.TitleScreenActive)
        {
            StartingSkier.Instance?.UpdateSign();
            Slope.Instance?.UpdateSign();
        }

        // The panel has to stay active behind the rank-up screen: OnFrame must go on watching for
        // its end, and OnEnable would put the state back to Hidden.
        transitionAnimator.disallowDeactivate = true;
        transitionAnimator.Hide();
        List.Hide(deactivate: false);
        Enter(State.ShowingLevelUp);
    }

    void ReturnFromLevelUp()
    {
        // The player may have closed the screen before it got to the coins.
        Ranks.PayCoinBonuses();
        UpdateLevelInfo();
        transitionAnimator.disallowDeactivate = false;
        transitionAnimator.onScreenPos = defaultScreenPos;
        transitionAnimator.Show();
        List.Show(GUIAchievementList.ShowPosition.MiddleCenter, force: true);
        Enter(State.ShowingLevelProgression);
    }

    void CheckNewAchievements()
    {
        if (List.CheckNewAchievements())
        {
            Enter(State.AddingAchievement);
            return;
        }

        PlaceAchievementList();
        Enter(State.Idle);
        // At the end of a run, or when opened by itself, the panel waits for the continue button.
        // Opened from the menu with challenges to count, it now moves from the centre to its title
        // place.
        if (!Session.TitleScreenActive || m_autoShow)
        {
            Session.continueButton.Show(Hide);
        }
        else if (m_completingAchievements)
        {
            transitionAnimator.MoveTo(titleScreenPos);
            List.Show(GUIAchievementList.ShowPosition.TitleMiddleCenter, force: true);
        }
    }
}
