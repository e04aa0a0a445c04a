/*
 * Lays out the title screen: logo, start button, menu, corner buttons and the column of tiles at
 * the right. Most panels share titleOnly, four of the session's lists, so they come and go
 * together; the logo leaves out the one for the shop. Buttons that the session must reach later
 * are stored in its fields. AddResults relies on this code having run, since it looks up the shop
 * button's panel and borrows HomeButton and the tile sizes.
 */
namespace Glennor.Content;

// The title screen. Its top left corner is left to the account box.
public static partial class GameScene
{
    /// <summary>
    /// A tile centred 2.05 from the window's edge reaches 1.45 towards it, which leaves a gap of
    /// 0.6.
    /// </summary>
    const float TileSize = 2.9f;
    const float TileMargin = 2.05f;

    static void AddTitle(SceneObject screens, SkiGameManager session)
    {
        List<GUITransitionAnimator>[] titleOnly =
        [
            session.onInitialiseShowTransitions, session.onTutorialsShowingHideTransitions, session.onShopHiddenTransitions,
            session.onStartHideTransitions,
        ];

        AddLogo(screens, session);
        AddStartButton(screens, session, titleOnly);
        session.rolloutButton = TitleMenu.Add(screens);

        // Online, this corner has the way back instead.
        var corner = screens.Child("QuitButton").Sliding(Anchors.TopRight, Edge.Top, GuiDepth.Title, visible: true).In(titleOnly);
        // Only the button is left out online. The corner itself is still needed, as the gift
        // button hangs from it.
        if (!session.isOnline)
            corner.IconButton<GUIButton>("Quit", Art.IconExit, -TileMargin + 0.35f, -1.6f, Palette.Slate, 2.2f, "Quit").OnClick = Application.Quit;
        ProfileScreens.AddGiftButton(corner, -TileMargin, -4.9f);
        ProfileScreens.AddSyncIndicator(screens);

        // The column climbs in steps of 3.4: shop at 2.05, Custom at 5.45, Online at 8.85. Tiles
        // 2.9 tall leave 0.5 between them.
        var modes = screens.Child("ModeButtons").Sliding(Anchors.BottomRight, Edge.Right, GuiDepth.Title, visible: true).In(titleOnly);
        var custom = modes.IconButton<GUICustomButton>("CustomButton", Art.IconBrush, -TileMargin, 5.45f, Palette.Sky, TileSize, "Custom");
        custom.normalOffset = custom.pulseOffset = Vector3.Zero;
        if (!session.isOnline)
            AddMultiplayerButton(modes);

        // The same button serves after a run.
        var shop = screens.Child("ShopButton").Sliding(Anchors.BottomRight, Edge.Right, GuiDepth.Buttons, visible: true).In(titleOnly);
        // AddResults finds this button's panel by the name "ShopButton", so rename both together.
        session.shopButton = shop.IconButton<GUIShopButton>("Shop", Art.IconShop, -TileMargin, TileMargin, Palette.Pine, TileSize, "Shop");
        session.shopButton.transitionAnimator = shop.Require<GUITransitionAnimator>();
        session.shopButton.normalOffset = session.shopButton.pulseOffset = Vector3.Zero;
        session.shopButton.newObject = session.shopButton.face!.Badge("NEW", -TileSize / 2, 0.75f).Hidden();
        AddOfferButton(screens, session, titleOnly);

        // Starts out of sight, comes in with the shop, and is also hidden on restart.
        var home = screens.Child("ShopHomeButton").Sliding(Anchors.TopLeft, Edge.Top, GuiDepth.Buttons);
        home.In(session.onShopVisibleTransitions, session.onRestartHideTransitions)
            .IconButton<GUIHomeButton>("Back", Art.IconBack, 1.7f, -1.6f).OnBackKey();
    }

    /// <summary>
    /// Takes the same corner and size as the home button of the pause screen, but with a different
    /// button type.
    /// </summary>
    static GUIHomeButton HomeButton(SceneObject corner) =>
        corner.IconButton<GUIHomeButton>("Home", Art.IconHome, TileMargin, TileMargin, Palette.Sky, TileSize, "Home");

    static void AddLogo(SceneObject screens, SkiGameManager session)
    {
        const float Height = 6.8f;
        const float Y = -4.9f;
        var panel = screens.Child("Logo").Sliding(Anchors.Top, Edge.Top, GuiDepth.Title, visible: true);
        var logo = panel.In(session.onInitialiseShowTransitions, session.onTutorialsShowingHideTransitions, session.onStartHideTransitions);
        logo.Icon(Art.TitleLogo, Height, y: Y);

        // The picture's opacity says when each part is blown away; drawn several times over, it looks solid all the same.
        const int Coats = 5;
        var snow = logo.Frame(Height * Art.TitleSnow.Aspect, Height, y: Y, name: "Snow");
        snow.SharedMaterial = Art.TitleSnow.Material;
        // Repeating the triangle list draws the same quad five times in one mesh. With ordinary
        // blending an opacity of 0.5 then covers 1 - 0.5^5, about 0.97, while a fully clear part
        // stays clear.
        snow.mesh!.Triangles = [.. Enumerable.Repeat(snow.mesh.Triangles, Coats).SelectMany(quad => quad)];

        // This object is placed from the centre of the view and the logo from its top edge, 10
        // units up, so 10 - 4.9 = 5.1 brings both to the same height.
        var title = screens.Child("Title", 0, 10 + Y, GuiDepth.Title - 1).Child("GUITitle");
        var flurry = Ui.Flakes(60, 26);
        (flurry.emitting, flurry.area, flurry.direction) = (false, new Vector3(40, 20, 0), (-25, 5));
        session.guiTitle = title.Add(new GUITitle
        {
            transitionAnimator = panel,
            fadeInDuration = 0.55f,
            titleOverlay = snow,
            initialCutoff = 0.4f,
            worldOverlay = screens.Child("Curtain", z: GuiDepth.Curtain).Veil(Color.Hex(0xEAF5FF)),
            worldParticles = screens.Child("Flurry", z: GuiDepth.Curtain - 0.5f).Add(flurry),
        });
    }

    static void AddStartButton(SceneObject screens, SkiGameManager session, List<GUITransitionAnimator>[] groups)
    {
        // Online the panel starts hidden, though it joins the same groups as offline.
        var panel = screens.Child("StartButton").Sliding(Anchors.Bottom, Edge.Bottom, GuiDepth.Title, visible: !session.isOnline);
        var start = panel.In(groups).TextButton<GUIStartButton>("Start", "Ski!", 7.4f, y: 5, color: Palette.Ember, icon: Art.IconPlay, height: 2.6f);
        start.transitionAnimator = panel;
        start.clickOnEnterPress = true;
        session.startButtonScaleNode = start.scaleNode!;

        // A child of the panel and not of the button, so it slides in with both. The radius is
        // half the height, which rounds the ends fully.
        start.hint = panel.Owner.Box(17.4f, 1.3f, Palette.Glass, y: 2.05f, radius: 0.65f);
        start.hint.Text("Click or Space to jump. Hold to backflip. Esc pauses.", 0.68f, width: 16.2f);
    }
}
