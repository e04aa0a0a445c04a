/*
 * Drives the pulse and the opening sound from one timer that restarts at each enabling, while the
 * link button opens the page through OutwardLinks.
 */
namespace Glennor.Game;

/// <summary>Invites the player to the game's social page.</summary>
public sealed class GUIFacebookPopup : Component
{
    public GUITransitionAnimator transitionAnimator = null!;
    public GUIButton linkButton = null!;
    public SceneObject pulseNode = null!;
    public Sound[] showSounds = [];
    public string appUrl = "";
    public string webUrl = "";

    float m_pulseTimer;
    bool m_showSoundPlayed;

    public void OpenFacebookURL() => OutwardLinks.OpenSocialPage(appUrl, webUrl);

    protected override void OnCreate() => linkButton.OnClick = OpenFacebookURL;

    protected override void OnEnable()
    {
        (m_pulseTimer, m_showSoundPlayed) = (0, false);
        pulseNode.LocalScale = Vector3.One;
    }

    protected override void OnFrame()
    {
        m_pulseTimer += Time.Delta;
        GUIPulse.Apply(pulseNode, m_pulseTimer);
        // With a transition of 0.5 seconds the sound plays on the first frame at or past 0.5; the
        // flag then keeps later frames silent until the next enabling.
        if (m_showSoundPlayed || m_pulseTimer < transitionAnimator.transitionInTime)
            return;

        m_showSoundPlayed = true;
        SoundManager.Instance.PlayRandomSound(showSounds);
    }
}
