namespace Glennor.Game;

/// <summary>Slides in with a handler, which its next press runs once before it slides out again.</summary>
public sealed class GUIContinueButton : GUIButton
{
    public GUITransitionAnimator transitionAnimator = null!;

    public bool IsShowing => transitionAnimator.IsShowing;

    public void Show(OnClickDelegate onClick)
    {
        OnClick = onClick;
        transitionAnimator.Show();
    }

    public override void Click(Vector3 position)
    {
        if (OnClick is not { } handler)
            return;

        handler();
        OnClick = null;
        transitionAnimator.Hide();
    }
}
