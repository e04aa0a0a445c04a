namespace Glennor.Game;

/// <summary>A popup of the title screen with a single button, which signs the player in and closes it.</summary>
public sealed class GUISocialSignInPopup : GUIPopup
{
    public GUIButton signInButton = null!;

    public override bool ShouldShow() => false;

    public void SignIn()
    {
        SocialManager.Instance.Authenticate(force: true);
        ReadyToHide = true;
    }

    protected override void OnCreate()
    {
        signInButton.OnClick = SignIn;
        base.OnCreate();
    }

    protected override void OnHide() => signInButton.Enabled = false;
}
