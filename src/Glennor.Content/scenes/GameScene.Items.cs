/*
 * Sets up the item catalogue and the shop window, the offer tile on the title screen, and the row
 * of lives. AddItems runs before the session is added to the scene, AddOfferButton is called from
 * AddTitle, and AddLives comes after the HUD. The first two hand their results over through fields
 * of the session. The lives counter instead takes the session's GUI camera, so AddCameras must
 * have run by then.
 */
namespace Glennor.Content;

// Items, the shop, and the displays that belong to them.
public static partial class GameScene
{
    static void AddItems(SceneObject root, SkiGameManager session)
    {
        Catalogue.Manager.Instantiate(root);
        session.guiShopPrefab = ShopScreen.Window;
        (session.Bule_Boost, session.PocketRocket) = (Extras.FlameBoost, Extras.PocketRocket);
    }

    static void AddOfferButton(SceneObject screens, SkiGameManager session, List<GUITransitionAnimator>[] groups)
    {
        // The tile's centre is 2.05 + 3.4 = 5.45 up, level with the Custom tile. Sharing the
        // caller's groups makes it come and go with the title.
        var panel = screens.Child("OfferButton").Sliding(Anchors.BottomRight, Edge.Right, GuiDepth.Title, visible: true);
        // Beside Custom, with room to spare between it, its caption and the column of buttons.
        var offer = panel.In(groups).Button<GUIShopSpecialButton>("Offer", TileSize + 0.2f, TileSize + 0.3f, -6.1f, TileMargin + 3.4f);
        offer.face!.Key(TileSize, TileSize, Palette.Gold, 0.5f);
        offer.sprite = offer.face!.Frame(TileSize - 0.4f, TileSize - 0.4f);
        offer.face!.Badge("SALE", y: -TileSize / 2 + 0.2f);
        offer.face!.Text("Trail offer", Ui.Small, y: TileSize / 2 + 0.5f, width: TileSize + 1).Outlined();
        offer.newObject = offer.face!.Disc(0.7f, Palette.Berry, TileSize / 2 - 0.15f, TileSize / 2 - 0.15f);
        offer.scaleNode!.Hidden();
        offer.transitionAnimator = panel;
        offer.normalOffset = offer.pulseOffset = Vector3.Zero;
        session.shopSpecialButton = offer;
    }

    static void AddLives(SceneObject screens, SkiGameManager session)
    {
        // Hearts stand 1.3 + 0.2 = 1.5 apart and the count is set one heart's size to the left, so
        // a change here moves both.
        const float Size = 1.3f;
        var counter = screens.Child("Lives", 0.96f, 0.8f, GuiDepth.Hud);
        counter.Add(new GUILives
        {
            lifePrefab = Template.Of("Life", o => o.OnGui().Icon(Art.IconHeart, Size, tint: Palette.Berry)),
            lifeCountText = counter.Text("", x: -Size, anchor: TextAnchor.MiddleRight).Outlined(),
            separation = Size + 0.2f,
            guiCamera = session.guiCamera,
        });
    }
}
