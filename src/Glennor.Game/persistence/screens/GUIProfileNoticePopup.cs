namespace Glennor.Game;

/// <summary>A notice that takes the title's place, and offers its okay button only once there has been time to read it.</summary>
public abstract class GUIProfileNoticePopup : Component
{
    const float ReadingTime = 3;
    const float SlideOutTime = 0.5f;

    public Sound? showSound;
    public Sound? okayShowSound;
    public GUIButton okayButton = null!;
    public GUITransitionAnimator transitionAnimator = null!;

    bool m_readyToHide;

    public virtual void Okay() => m_readyToHide = true;

    protected override void OnCreate()
    {
        okayButton.OnClick = Okay;
        okayButton.Owner.SetActive(false);
        StartRoutine(Run());
    }

    IEnumerable<Wait> Run()
    {
        yield return Wait.Seconds(GUIPopup.InitialDelay);
        GUITitle title = SkiGameManager.Instance.guiTitle;
        title.transitionAnimator.Hide();
        transitionAnimator.Show();
        SoundManager.Instance.PlaySound(showSound);
        yield return Wait.Seconds(ReadingTime);

        okayButton.Owner.SetActive(true);
        SoundManager.Instance.PlaySound(okayShowSound);
        for (float timer = 0; !m_readyToHide; timer += Time.Delta)
        {
            GUIPulse.Apply(okayButton.Owner, timer);
            yield return Wait.NextFrame;
        }

        okayButton.Owner.SetActive(false);
        transitionAnimator.Hide();
        title.CallAfter(SlideOutTime, title.ReturnAfterPopup);
    }
}

/// <summary>Tells the player that the profiles of several devices have been merged.</summary>
public sealed class GUIProfileSyncPopup : GUIProfileNoticePopup
{
    /// <summary>Set in the scene; nothing reads it.</summary>
    public int maxProfilesBeforeIgnoring = 2;
}
