/*
 * Drives the backup popup and the profile selector by pressing their buttons, and checks what is
 * shown and stored afterwards. Both tests start at the title and run the game for some seconds
 * between presses, so that sign-ins and transitions can finish before the checks.
 */
namespace Glennor.Game.Tests;

public sealed class ProfileScreenTests
{
    [Fact]
    public void The_backup_popup_stays_open_until_a_sign_in_succeeds_and_then_gives_the_title_back()
    {
        using var game = TestGame.AtTitle();
        // While this manager is in the scene the sign-in does not succeed, so the popup must stay
        // and the title must remain hidden.
        var refusing = new SceneObject("Refusing").Add<SocialManager_None>();
        GUIProfileBackupPopup popup = ProfileScreens.BackupPopup.Instantiate();
        game.Run(2);
        game.Press("SignIn");
        game.Run(3);
        Assert.Equal((true, false), (popup.transitionAnimator.IsShowing, game.Session.guiTitle.transitionAnimator.IsShowing));

        // The refusing manager has to go before the working one comes, so that the second press
        // reaches the latter.
        refusing.Owner.Destroy();
        StorageManagers.Social.Instantiate();
        game.Press("SignIn");
        game.Run(1);
        Assert.Equal((false, true), (popup.transitionAnimator.IsShowing, game.Session.guiTitle.transitionAnimator.IsShowing));

        // The test calendar starts on 14 March 2026, so the next prompt is due seven days later.
        Profile saved = Profile.Load(GameState.PersistentProfile.UDID, preferLocal: true)!;
        // The count goes up after the save, and is written with the next one.
        Assert.Equal((1, 0, new DateTime(2026, 3, 21)), (GUIProfileBackupPopup.ShowCount, saved.GetInt("backup_prompt_count"),
            DateTime.Parse(saved.GetString("next_backup_prompt_date")).Date));
    }

    [Fact]
    public void Signing_out_of_the_selector_goes_back_to_this_devices_profile()
    {
        using var game = TestGame.AtTitle();
        // Signing in first gives the selector a cloud profile to choose, which the sign-out must
        // then let go of.
        SocialManager.Instance.Authenticate(force: true);
        GUIProfileSelectorPopup popup = ProfileScreens.SelectorPopup.Instantiate();
        game.Run(4);
        game.Press(popup.cloudProfileSummary);
        Assert.True(popup.cloudProfileSummary.selectedSprite.ActiveSelf);

        game.Press(popup.signOutButton);
        Assert.Same(popup.currentProfileSummary, popup.SelectedSummary);
        Assert.False(SocialManager.Instance.IsAuthenticated || popup.transitionAnimator.IsShowing || popup.ShouldShow());
    }
}
