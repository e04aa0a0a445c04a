/*
 * Builds the profile window and the popup that invites the player to sign in. Both get their
 * sign-in button from SignInButton, so it looks the same in each. The profile window holds a
 * signed-in and a signed-out container under one pivot, while the name, the service buttons and
 * the notes sit outside it.
 */
namespace Glennor.Content;

/// <summary>The screens for signing in to the social service.</summary>
public static class SocialWindows
{
    const float RowWidth = 14.6f;

    public static GUISocialSettings Settings => Template.Of<GUISocialSettings>("SocialSettings", (o, window) =>
    {
        // The flag is cleared when the dialog closes, and the manager is looked up then, not while
        // the template is built.
        window.transitionAnimator = o.Dialog("Profile", 17, 12, () => SkiGameManager.Instance.ShowSocialSettingsGUI = false);
        (window.signedInSound, window.signedOutSound) = (Sounds.Success, Sounds.Unequip);

        SceneObject namePanel = window.playerNamePanel = o.Group("Name", y: 3.1f);
        namePanel.Box(RowWidth, 2.3f, Palette.Dusk);
        namePanel.Disc(1.7f, Palette.Plum, 1.3f - RowWidth / 2);
        namePanel.Icon(Art.IconPerson, 1.1f, 1.3f - RowWidth / 2);
        window.playerNameText = namePanel.Label("", Ui.Large, 2.7f - RowWidth / 2, width: 10, anchor: TextAnchor.MiddleLeft);

        // Both containers take up the same area under the pivot, so only one of them should show
        // at a time.
        window.pivot = o.Group("Pivot");
        SceneObject signedIn = window.signedInContainer = window.pivot.Group("SignedIn", y: 0.5f);
        signedIn.Icon(Art.IconTick, 1, -6.1f, tint: Palette.Pine);
        signedIn.Text("Signed in", x: -5.2f, anchor: TextAnchor.MiddleLeft, color: Palette.Ice);
        window.signOutButton = signedIn.TextButton<GUIButton>("SignOut", "Sign out", 5.4f, 4.6f, color: Palette.Slate,
            icon: Art.IconExit, height: 1.6f);

        SceneObject signedOut = window.signedOutContainer = window.pivot.Group("SignedOut");
        signedOut.Label("Sign in to post your best scores.", y: 1, width: RowWidth);
        window.signInButton = SignInButton(signedOut, y: -1.2f);

        // These hang on the window rather than on a container, so switching containers leaves them
        // in place. At 7.1 wide and 3.75 off centre they leave a gap of 0.4 and end at 7.3, level
        // with the name panel.
        window.leaderboardsButton = ServiceButton("Leaderboards", Art.IconPodium, -3.75f);
        window.achievementsButton = ServiceButton("Achievements", Art.IconTrophy, 3.75f);
        o.Text("Everything is kept on this computer.", Ui.Small, y: -4.8f, color: Palette.Ice);
        ProfileScreens.AddCloudStatus(o, 6.6f, -4.8f);

        GUIButton ServiceButton(string text, Picture icon, float x) =>
            o.TextButton<GUIButton>(text, text, 7.1f, x, -2.6f, Palette.Plum, icon, height: 1.65f);
    });

    public static GUISocialSignInPopup SignInPopup => Template.Of<GUISocialSignInPopup>("SocialSignInPopup", (o, popup) =>
    {
        popup.transitionAnimator = o.TitlePopup("Join the boards", Art.IconPodium,
            "Sign in to post your best scores and follow your achievements.");
        // The button goes on the animator's owner, so it moves with the popup.
        popup.signInButton = SignInButton(popup.transitionAnimator.Owner, y: ProfileScreens.ButtonY);
        // The pulse works on the button's scale node, which leaves the rest of the popup still.
        popup.pulseButton = popup.signInButton.scaleNode;
    });

    public static GUIButton SignInButton(SceneObject parent, float x = 0, float y = 0) =>
        parent.TextButton<GUIButton>("SignIn", "Sign in", 6, x, y, Palette.Pine, Art.IconPerson);
}
