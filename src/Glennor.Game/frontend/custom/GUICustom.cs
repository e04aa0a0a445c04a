/*
 * Keeps one state, hidden or opening, and turns each real change of it into one analytics event
 * followed by one call to the subscribers. Show and Hide both check CurrentState first, so a
 * repeated call does nothing.
 */
namespace Glennor.Game;

/// <summary>Reports the custom mode's opening and closing.</summary>
public sealed class GUICustom : Component
{
    /// <summary>The steps of a shop-like screen; this one is only ever hidden or opening.</summary>
    public enum State
    {
        Hidden, Opening, Browsing, Buying, Downloading, AddingBoosterCount, RefreshingBoosterItem, ChallengeStarHidingShop,
        ChallengeStarShowingChallenges, ChallengeStarAnimatingStar, ChallengeStarCompleting, WaitingOnTransaction,
        WaitingOnRestore, GivingCoins, ShowingMessage, ShowingPopup,
    }

    float m_stateTimer;

    public State CurrentState { get; private set; }

    public event Action? OnShow;

    public event Action? OnHide;

    public void Show()
    {
        if (CurrentState != State.Hidden)
            return;

        // The state changes before the event goes out, so a subscriber that reads CurrentState or
        // calls Show again finds the change already made.
        m_stateTimer = 0;
        CurrentState = State.Opening;
        AnalyticsManager.Instance.SendEvent("custom_show");
        OnShow?.Invoke();
    }

    public void Hide()
    {
        if (CurrentState == State.Hidden)
            return;

        CurrentState = State.Hidden;
        AnalyticsManager.Instance.SendEvent("custom_hide");
        OnHide?.Invoke();
    }

    protected override void OnFrame() => m_stateTimer += Time.Delta;
}
