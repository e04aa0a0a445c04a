/*
 * Runs the shop as a state machine. OnFrame adds to m_stateTimer and calls UpdateState, which does
 * the current state's work and moves on when its time is up or its condition is met. SetState
 * makes the change, zeroes the timer, and works out the locks and the message box afresh. Hidden,
 * Downloading, WaitingOnRestore and ShowingPopup have no step in UpdateState and end through other
 * calls.
 */
namespace Glennor.Game;

// What each state holds, and its work in every frame.
public sealed partial class GUIShop
{
    const float OpeningTime = 0.1f;
    const float MusicDelay = 1.5f;
    const float MessageTime = 2;
    const float BeatTime = 0.5f;
    const float ShopHidingTime = 1;

    /// <summary>
    /// AbandonPurchaseShow compares states by their order, so those of the challenge star must stay
    /// together and in sequence.
    /// </summary>
    public enum State
    {
        Hidden,
        Opening,
        Browsing,
        Buying,
        Downloading,
        AddingBoosterCount,
        RefreshingBoosterItem,
        ChallengeStarHidingShop,
        ChallengeStarShowingChallenges,
        ChallengeStarAnimatingStar,
        ChallengeStarCompleting,
        WaitingOnTransaction,
        WaitingOnRestore,
        GivingCoins,
        ShowingMessage,
        ShowingPopup,
        RefreshingGemletItem,
        AddingGemletCount,
    }

    public float transactionTimeout = 10;

    float m_stateTimer;

    /// <summary>
    /// SetState does nothing from Hidden, so opening the shop has to assign this directly.
    /// </summary>
    public State CurrentState { get; private set; }

    protected override void OnFrame()
    {
        if (!Session.ShowShop)
            return;

        m_stateTimer += Time.Delta;
        UpdateState();
    }

    static bool LocksInput(State state) => state is State.Buying or State.GivingCoins
        or State.AddingBoosterCount or State.RefreshingBoosterItem or State.AddingGemletCount or State.RefreshingGemletItem;

    static bool ShowsMessageBox(State state) => state is State.WaitingOnTransaction or State.WaitingOnRestore or State.ShowingMessage;

    // What is held follows from the state alone, so no way out of one can leave a lock behind.
    void SetState(State state)
    {
        // Equipping a trail can close the shop in the middle of a flow.
        if (CurrentState == State.Hidden)
            return;

        // Acts only when the answer changes, so a wait that ends in a message keeps the box up.
        if (ShowsMessageBox(state) != ShowsMessageBox(CurrentState))
            SwitchMessageBox(ShowsMessageBox(state));
        (CurrentState, m_stateTimer) = (state, 0);
        // Buying, AddingBoosterCount and RefreshingBoosterItem add the lock three times in a row
        // and Browsing removes it once, so adding must not stack.
        if (LocksInput(state))
            Session.AddInputLock(InputLock);
        else
            Session.RemoveInputLock(InputLock);
        CurrentTab.Locked = LocksInput(state) || ShowsMessageBox(state);
        // A message turns the ray off and browsing turns it on again; other states leave it as it
        // was.
        if (state is State.Browsing or State.ShowingMessage)
            RayTarget.IsRay = state == State.Browsing;
        if (state is State.WaitingOnTransaction or State.WaitingOnRestore)
            messageText.Text = "Processing...";
    }

    void SwitchMessageBox(bool up)
    {
        Session.PopupEnabled = up;
        if (up)
            message.Show();
        else
            message.Hide();
    }

    void UpdateState()
    {
        switch (CurrentState)
        {
            case State.Opening when m_stateTimer > OpeningTime:
                SkiGameManager.ShowTransitions(transitionAnimators);
                SetState(State.Browsing);
                LoadCurrentTab();
                break;
            case State.Browsing:
                UpdateCommentary();
                UpdateButtonScale();
                // Coin streams stop the music, and each return to browsing zeroes the timer, so it
                // comes back 1.5 seconds later. From then on PlayMusic is called in every frame.
                if (m_stateTimer >= MusicDelay)
                    SoundManager.Instance.PlayMusic(Session.shopMusic, false);
                break;
            case State.Buying:
                UpdateCommentary();
                UpdateBuying();
                break;
            case State.AddingBoosterCount when m_stateTimer > boosterIncrementDuration:
                // Writes the new count before the display pops. Gemlets need no such call, as
                // GUIGemletCount updates itself once AddingGemletCount is over.
                UpdateBoosterStock();
                LandInStock(boosterInfo, State.RefreshingBoosterItem);
                break;
            case State.AddingGemletCount when m_stateTimer > boosterIncrementDuration:
                LandInStock(gemletInfo, State.RefreshingGemletItem);
                break;
            // The time condition covers both states.
            case State.RefreshingBoosterItem or State.RefreshingGemletItem when m_stateTimer > BeatTime:
                Restock();
                break;
            case State.ChallengeStarHidingShop when m_stateTimer > ShopHidingTime:
                ShowChallengeRows();
                break;
            case State.ChallengeStarShowingChallenges when m_stateTimer > BeatTime:
                FlyStarToRow();
                break;
            case State.ChallengeStarAnimatingStar when m_stateTimer > BeatTime:
                LandStar();
                break;
            // No timer here: the shop comes back once the challenges window has gone and
            // GUITutorials has no AutoShow set.
            case State.ChallengeStarCompleting when !GUIAchievements.Instance.IsShowing && !GUITutorials.Instance.AutoShow:
                SkiGameManager.ShowTransitions(transitionAnimators);
                Restock();
                break;
            // Only the wait ends. The order stays in m_orderedProducts, so a late success is still
            // booked and charged.
            case State.WaitingOnTransaction when m_stateTimer > transactionTimeout:
                ShowMessage("Timed out waiting for transaction");
                break;
            case State.GivingCoins:
                UpdateGivingCoins();
                break;
            case State.ShowingMessage when m_stateTimer >= MessageTime:
                SetState(State.Browsing);
                break;
        }
    }
}
