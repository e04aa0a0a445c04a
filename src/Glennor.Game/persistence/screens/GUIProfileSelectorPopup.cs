/*
 * Keeps one of two summary cards as the player's choice. A click on a card goes through
 * SelectProfile, which plays a sound and passes on to MarkSelected, where the choice and the look
 * of both cards are set together. Okay and SignOut let the popup hide, and the choice stays
 * readable in SelectedSummary.
 */
namespace Glennor.Game;

/// <summary>Lets the player choose between the profile on this device and the one in the cloud.</summary>
public sealed class GUIProfileSelectorPopup : GUIPopup
{
    public GUIProfileSummary currentProfileSummary = null!;
    public GUIProfileSummary cloudProfileSummary = null!;
    public Sound? selectSound;
    public GUIButton okayButton = null!;
    public GUIButton signOutButton = null!;

    /// <summary>
    /// Static, so that one showing counts for the whole run of the game, whichever instance was
    /// shown.
    /// </summary>
    static bool s_hasShown;

    GUIProfileSummary? m_selectedProfileSummary;

    public GUIProfileSummary? SelectedSummary => m_selectedProfileSummary;

    public override bool ShouldShow() => !s_hasShown;

    public void SelectProfile(GUIProfileSummary summary)
    {
        if (summary == SelectedSummary)
            return;

        SoundManager.Instance.PlaySound(selectSound);
        MarkSelected(summary);
    }

    public void Okay() => ReadyToHide = true;

    public void SignOut()
    {
        SocialManager.Instance.SignOut();
        // Makes a sound only if the cloud card was chosen; otherwise the choice already stands and
        // the call returns early.
        SelectProfile(currentProfileSummary);
        ReadyToHide = true;
    }

    protected override void OnCreate()
    {
        foreach (GUIProfileSummary summary in new[] { currentProfileSummary, cloudProfileSummary })
        {
            summary.OnClick = () => SelectProfile(summary);
            summary.Profile = GameState.PersistentProfile;
        }

        okayButton.OnClick = Okay;
        signOutButton.OnClick = SignOut;
        // Straight to MarkSelected, so that the first choice is made in silence.
        MarkSelected(currentProfileSummary);
        base.OnCreate();
    }

    protected override void OnShow() => s_hasShown = true;

    protected override void OnHide() =>
        currentProfileSummary.Enabled = cloudProfileSummary.Enabled = okayButton.Enabled = signOutButton.Enabled = false;

    void MarkSelected(GUIProfileSummary summary)
    {
        m_selectedProfileSummary = summary;
        currentProfileSummary.SetSelected(summary == currentProfileSummary);
        cloudProfileSummary.SetSelected(summary == cloudProfileSummary);
    }
}
