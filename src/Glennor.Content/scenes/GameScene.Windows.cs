/*
 * Hands the session the templates of its pop-up windows and the shade behind them, then adds the
 * managers for news and replaceable sounds. The windows are only assigned here, not placed in the
 * scene; the shade is a real object under the screens.
 */
namespace Glennor.Content;

// The windows that the session makes for itself, and the front end's managers.
public static partial class GameScene
{
    static void AddWindows(SceneObject screens, SkiGameManager session)
    {
        session.popupBackground = screens.Child("PopupBackground", z: GuiDepth.PopupShade).Veil(Palette.Ink.WithAlpha(0.6f));
        session.guiSettingsPrefab = SettingsWindow.Window;
        session.guiLeaderboardPrefab = LeaderboardWindow.Window;
        session.guiSocialSettingsPrefab = SocialWindows.Settings.transitionAnimator;
        session.guiOtherGamesPrefab = LinkWindows.OtherGames;
        session.guiFacebookPopupPrefab = LinkWindows.SocialPage;
        session.guiTutorialsPrefab = Tutorials.Window;
        // A bare template: the callback adds nothing, so it carries only the GUICustom component.
        session.guiCustomPrefab = Template.Of<GUICustom>("GUICustom", (_, _) => { });
    }

    static void AddFrontend(SceneObject root, SkiGameManager session)
    {
        // An online scene gets no news announcer.
        if (!session.isOnline)
            root.Child("News").Add<NewsAnnouncer>();
        session.ResCustomManager = root.Child("ResCustomManager").Add<GameResCustomManager>();
        session.ResCustomManager.replaceableSounds = [Sounds.GetUp, Sounds.FlameTrail];
        session.PlayerHit1 = Sounds.PlayerHit1;
        session.PlayerHit2 = Sounds.PlayerHit2;
        // Go by the template names and clips here: the first field holds the sound of getting up,
        // the second that of the backflip.
        session.FXFlameTrailGlow_1 = Template.Of<AudioSource>("GetUpSound", (_, source) => source.Clip = Clips.Down);
        session.FxFlameTrail_1 = Template.Of<AudioSource>("BackflipSound", (_, source) => source.Clip = Clips.Quenmar);
    }
}
