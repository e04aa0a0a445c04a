/*
 * Builds three popups: a request for a rating, a carousel of other games and an invitation to the
 * social page. Each builder lays out a dialog and stores its buttons, texts and sounds in the
 * fields of the script that runs it. The carousel and the invitation close by clearing their flag
 * on SkiGameManager, whereas the rating popup is moved by its own routine. Addresses come from
 * OutwardLinks.
 */
namespace Glennor.Content;

/// <summary>The windows that lead out of the game. The menu offers one only where its address is configured.</summary>
public static class LinkWindows
{
    public static GUIOtherGames OtherGames => Carousel;

    public static GUIFacebookPopup SocialPage => Invitation;

    public static GUIRatingPopup Rating => Template.Of<GUIRatingPopup>("RatingPopup", (o, popup) =>
    {
        // Short enough to stay clear of the title's Ski! button below it.
        popup.transitionAnimator = o.Dialog("Having fun?", 19, 10, depth: GuiDepth.Popup);

        // It waits off screen, switched on, for its own routine to bring it in.
        popup.transitionAnimator.destroyOnDeactivate = popup.transitionAnimator.disallowDeactivate = true;
        // Sets five stars in a shallow arc: x runs from -5 to 5 in steps of 2.5, and y falls from
        // 2.3 in the middle through 2.18 to 1.82 at the ends.
        for (var i = -2; i <= 2; i++)
            o.Icon(Art.IconStarGold, 2.3f, 2.5f * i, 2.3f - 0.12f * i * i);
        // Both lines start empty; the wording is kept apart in googlePlayInfo.
        popup.textMesh1 = o.Text("", Ui.Large, y: -0.2f, width: 17);
        popup.textMesh2 = o.Text("", y: -1.45f, width: 17, color: Palette.Ice);
        popup.googlePlayInfo = new(OutwardLinks.StorePage, "Would you rate Glennor?", "It helps other skiers to find the mountain.");
        // The three buttons span -8.6 to -3.4, -3 to 2.2 and 2.6 to 8.6, inside a dialog that
        // reaches 9.5 either way, so a longer caption has little room to grow.
        popup.noThanksButton = o.TextButton<GUIButton>("NoThanks", "No thanks", 5.2f, -6, -3.4f, Palette.Slate, height: 1.9f);
        popup.remindMeButton = o.TextButton<GUIButton>("Later", "Later", 5.2f, -0.4f, -3.4f, icon: Art.IconClock, height: 1.9f);
        popup.okayButton = o.TextButton<GUIButton>("Rate", "Rate it", 6, 5.6f, -3.4f, Palette.Pine, Art.IconStar, 1.9f);

        // The button wears the picture of the store that this build is sold in, put on while the popup is up.
        var icon = popup.okayButton.face!.Find("Icon")!;
        // One new material goes to both the renderer and the PlatformImage, so a change of picture
        // there shows on the button. Using the star's own material instead would repaint other
        // icons that share it.
        var badge = icon.Require<MeshRenderer>().SharedMaterial = new Material { Name = "Store badge" };
        icon.Add(new PlatformImage { material = badge, googlePlayImageName = Art.IconStoreRating.Name });
        (popup.showSound, popup.okaySound) = (Sounds.Popup, Sounds.SkierCheer);
        (popup.remindMeSound, popup.noThanksSound) = (Sounds.Snore, Sounds.PenguinCry);
    });

    /// <summary>
    /// The number picks the configured link and also serves as the title when no name is set.
    /// </summary>
    static GUIOtherGames.GameInfo[] Games => [Game(1, Art.GamesBanner1), Game(2, Art.GamesBanner2), Game(3, Art.GamesBanner3)];

    static GUIOtherGames Carousel => Template.Of<GUIOtherGames>("OtherGames", (o, carousel) =>
    {
        const float BannerY = 1.1f;
        // Closing only clears the flag that keeps the window up. The manager is looked up when the
        // button is pressed, not while the template is built.
        carousel.transitionAnimator = o.Dialog("More games", 20, 12.6f, () => SkiGameManager.Instance.ShowOtherGamesGUI = false);
        carousel.games = Games;
        // Picture and name are left blank, for the script to fill in from the entry of Games that
        // is showing.
        var banner = o.Button<GUIButton>("Banner", 15, 7, y: BannerY);
        carousel.image = banner.face!.Frame(16, 7);
        banner.face!.Icon(Art.IconGames, 2.6f, y: 1.4f);
        carousel.nameText = banner.face!.Label("", 1.7f, y: -1, width: 14).Outlined();
        // The banner and the button below it are both link buttons, so a press on either opens the
        // game shown.
        carousel.linkButtons = [banner, o.TextButton<GUIButton>("Open", "Take a look", 8, y: -4.3f, color: Palette.Pine, icon: Art.IconGlobe)];
        // At 9.8 either way, the arrows straddle the edges of a dialog that is 20 wide.
        carousel.leftButton = o.IconButton<GUIButton>("Previous", Art.IconLeft, -9.8f, BannerY);
        carousel.rightButton = o.IconButton<GUIButton>("Next", Art.IconRight, 9.8f, BannerY);
    });

    static GUIFacebookPopup Invitation => Template.Of<GUIFacebookPopup>("SocialPage", (o, popup) =>
    {
        popup.transitionAnimator = o.Dialog("Follow us", 18, 11, () => SkiGameManager.Instance.ShowFacebookGUI = false);
        o.Rays(9, -4.6f, -0.2f);
        o.Figure(Art.Penguin, "stand", -4.6f, -2.6f, 1.9f);
        o.Icon(Art.IconHeart, 1.6f, -2.4f, 2.4f, Palette.Berry);
        o.Label("News from the mountain, trail tips and far too many pictures of penguins.", Ui.Body, 3.7f, 1.1f, 8.4f, 4.6f);
        popup.linkButton = o.TextButton<GUIButton>("Open", "Our page", 7, 3.7f, -3, Palette.Pine, Art.IconGlobe);
        // The pulse works on the link button's own scale node, so the caption and icon swell with
        // it.
        popup.pulseNode = popup.linkButton.scaleNode!;
        popup.showSounds = [Sounds.PenguinCall, Sounds.SkierYodel];
        popup.webUrl = OutwardLinks.SocialPage;
    });

    /// <summary>
    /// The banner and icon are handed over by name, not as pictures. If game 2 has no name
    /// configured, its title is "Game 2", and the address is passed on as it is.
    /// </summary>
    static GUIOtherGames.GameInfo Game(int number, Picture banner)
    {
        var (name, url) = OutwardLinks.OtherGame(number);
        return new(name == "" ? $"Game {number}" : name, url, banner.Name, Art.IconStarGold.Name, Sounds.Chime);
    }
}
