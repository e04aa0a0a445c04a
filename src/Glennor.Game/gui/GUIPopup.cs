namespace Glennor.Game;

/// <summary>A timed popup of the title screen: it takes the title's place until it is ready to hide.</summary>
public abstract class GUIPopup : Component
{
    public GUITransitionAnimator transitionAnimator = null!;
    public SceneObject? pulseButton;
    public float inputDelay = 2;

    /// <summary>Seconds that a popup made now waits for the title screen to settle.</summary>
    public static float InitialDelay => SkiGameManager.Instance.Initialising ? 3 : 1;

    bool m_readyToHide;

    public bool ReadyToHide
    {
        get => m_readyToHide;
        set => m_readyToHide = value;
    }

    public abstract bool ShouldShow();

    protected virtual void OnShow() { }

    protected virtual void OnHide() { }

    protected override void OnCreate() => StartRoutine(Animate());

    IEnumerable<Wait> Animate()
    {
        yield return Wait.Seconds(InitialDelay);
        var title = SkiGameManager.Instance.guiTitle;
        title.transitionAnimator.Hide();
        transitionAnimator.Show();
        yield return Wait.Seconds(transitionAnimator.transitionInTime + inputDelay);

        OnShow();
        for (var time = Time.Delta; !m_readyToHide; time += Time.Delta)
        {
            GUIPulse.Apply(pulseButton, time);
            yield return Wait.NextFrame;
        }

        OnHide();
        transitionAnimator.Hide();

        // The title waits, because sliding out may switch this object off and end its routine.
        title.CallAfter(transitionAnimator.transitionOutTime, title.ReturnAfterPopup);
    }
}
