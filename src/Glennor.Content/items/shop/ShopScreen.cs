/*
 * Builds the shop's whole screen into one GUIShop, whose fields are the link between the parts
 * made here and the code that runs them. Window makes the counter with its tabs and details first,
 * then the shelf, awning, sign, purses, effects, commentator and message box. The order matters:
 * AddPurses uses the tab buttons, and the list of animators uses the purses. The large parts hang
 * on sliding holders of their own, so each can enter from its own edge.
 */
namespace Glennor.Content;

/// <summary>
/// The shop as a market stall, open to the slope: an awning with the purses on it, the tiles standing on the counter, and on the
/// counter's front the selected item's details above the tabs.
/// </summary>
public static partial class ShopScreen
{
    /// <summary>
    /// Depths step away from the window's: shelf by 1, awning by 3, purses by 4. The sign and the
    /// commentator share the purses' depth.
    /// </summary>
    const float ShelfDepth = GuiDepth.Window - 1;
    const float AwningDepth = GuiDepth.Window - 3;
    const float PurseDepth = GuiDepth.Window - 4;

    /// <summary>As a share of the screen's height. The coins' flight is laid out for a counter just here.</summary>
    const float PurseHeight = 0.925f;

    /// <summary>
    /// Centre of the details board, which reaches from 3.1 to 8.6 above the counter's origin.
    /// ActionY is the row inside it that the buttons, stars, locked text and commentator share.
    /// </summary>
    const float BoardY = 5.85f;
    const float ActionY = 4.35f;

    public static GUIShop Window => Template.Of<GUIShop>("GUIShop", (o, shop) =>
    {
        var counter = o.OnGui().Child("Counter").Sliding(Anchors.Bottom, Edge.Bottom);
        (counter.transitionInSound, counter.transitionOutSound) = (Sounds.SlideIn, Sounds.SlideOut);
        Across(counter.Owner, Art.ShopCounter, y: 5);
        AddTabs(counter.Owner, shop);
        AddDetails(counter.Owner, shop);

        var shelf = o.Child("Shelf").Sliding(Anchors.Centre, Edge.Top, ShelfDepth);
        // Starts empty: each tab button carries its strip as a prefab, not as a finished object.
        shop.tabContainer = shelf.Owner.Group("Tabs", y: -0.2f);

        var awning = o.Child("Awning").Sliding(Anchors.Top, Edge.Top, AwningDepth);
        Across(awning.Owner, Art.ShopAwning, y: -1.4f);
        var sign = o.Child("Sign").Sliding(Anchors.TopLeft, Edge.Top, PurseDepth);
        sign.Owner.Card(5.6f, 1.8f, Palette.Night, 6.2f, -1.45f).Label("Ski Shop", Ui.Large, color: Palette.Gold);

        AddPurses(o, shop);
        AddCoinFlights(o, shop);
        AddCommentator(o, shop);
        AddMessageBox(o, shop);
        // Has to follow AddPurses, which fills coinCount and gemletInfo. The stock purse, the
        // banner, the commentator and the message are left out, so they do not move with this
        // group.
        shop.transitionAnimators = [counter, shelf, awning, sign, shop.coinCount.transitionAnimator, shop.gemletInfo];
        (shop.boostersPopupPrefab, shop.productPopupPrefab) = (ShopPopups.Boosters, ShopPopups.Products);
        shop.downloadPopup = ShopPopups.Download;
        (shop.buySuccessSound, shop.buyFailSound, shop.unequipSound) = (Sounds.BuySuccess, Sounds.BuyFail, Sounds.Unequip);
        (shop.purchaseSuccessSound, shop.boosterAddSound) = (Sounds.PurchaseSuccess, Sounds.BoosterAdd);
    });

    /// <summary>A picture repeated across the widest screen. The copies overlap a little, so that no seam shows.</summary>
    static void Across(SceneObject parent, Picture picture, float y)
    {
        // Seventeen copies at steps of 4, from -32 to 32. Each is 4.04 wide, so neighbours overlap
        // by 0.04 and the row covers 34 to either side.
        const float Width = 4;
        const int EachSide = 8;
        for (var i = -EachSide; i <= EachSide; i++)
            parent.Sprite(picture, width: Width + 0.04f, x: i * Width, y: y);
    }

    static void AddTabs(SceneObject counter, GUIShop shop)
    {
        // Keep the Bank last in the list below, since the coin button in AddPurses opens the last
        // tab.
        const float Spacing = 4.3f;
        (string Name, Picture Icon, string[] Sets)[] tabs =
        [
            ("Trails", Art.IconMountain, [Slope.SetName]),
            ("Starts", Art.IconFlag, [StartingSkier.SetName]),
            ("Style", Art.IconPerson, [Catalogue.Skins, Catalogue.Skis, Catalogue.Costumes]),
            ("Extras", Art.IconHeart, [Catalogue.Magnet, Catalogue.Partner, Catalogue.SecondChance]),
            ("Boosts", Art.IconBolt, [Catalogue.Supplies, Catalogue.Stars]),
            ("Bank", Art.IconGift, [Catalogue.Gemlets, Catalogue.Products]),
        ];
        // Centres the row: with six tabs the middle index is 2.5, so they stand from -10.75 to
        // 10.75. The 2f matters, because whole-number division would give 2 and push the row half
        // a tab to the right. Only the Bank counts as a product tab, as only its sets contain
        // Products.
        shop.tabButtons = [.. tabs.Select((tab, i) => new GUIShop.TabButtonInfo
        {
            button = TabButton(counter, tab.Name, tab.Icon, (i - (tabs.Length - 1) / 2f) * Spacing),
            tabPrefab = ShopTiles.Strip,
            itemSetNames = tab.Sets,
            isProductTab = tab.Sets.Contains(Catalogue.Products),
            store = TargetStore.Editor | TargetStore.GooglePlay,
        })];
    }

    static GUIShopTabButton TabButton(SceneObject counter, string name, Picture icon, float x)
    {
        const float Width = 4.05f, Height = 1.8f;
        // The touch area is 4.25 wide, just under the spacing of 4.3, so that neighbouring tabs do
        // not overlap.
        var button = counter.Button<GUIShopTabButton>(name, Width + 0.2f, Height + 0.4f, x, 1.5f);
        button.clickSound = Sounds.PageTurn;
        // Both looks lie on the same spot with the same icon and name, and the closed one shows
        // first. A switch has to show one and hide the other.
        button.inactiveObject = Look("Closed", Palette.Dusk, Palette.Ice);
        button.activeObject = Look("Open", Palette.Ember, Palette.Snow).Hidden();
        // Placed on the face rather than on either look, so the dot stays up when the tab opens or
        // closes.
        button.newObject = button.face!.Group("New", Width / 2 - 0.3f, Height / 2 - 0.15f).Hidden();
        button.newObject.Disc(0.75f, Palette.Snow);
        button.newObject.Disc(0.55f, Palette.Berry);
        return button;

        SceneObject Look(string lookName, Color color, Color ink)
        {
            var look = button.face!.Group(lookName);
            look.Key(Width, Height, color, 0.55f);
            look.Icon(icon, 0.95f, -1.25f, tint: ink);
            look.Label(name, 0.78f, 0.55f, width: 2.4f, color: ink);
            return look;
        }
    }

    static void AddDetails(SceneObject counter, GUIShop shop)
    {
        // Larger than the board by 0.2 on each side, with a corner radius larger by 0.2 as well,
        // so the border looks equally wide all round.
        counter.Box(20.3f, 5.9f, Color.Hex(0xEEB872), y: BoardY, radius: 0.95f, name: "Frame");
        counter.Box(19.9f, 5.5f, Palette.Night, y: BoardY, radius: 0.75f, name: "Board");

        // Details and Buttons are separate groups on the counter, so hiding one leaves the other
        // as it is.
        var details = shop.itemDetails = counter.Group("Details");
        shop.nameText = details.Label("", 1.3f, y: 7.55f, width: 18, color: Palette.Gold);
        shop.descriptionText = details.Label("", 0.7f, y: 6.25f, width: 18.8f);
        // Lies on the buttons' row and would run across them if both were shown.
        shop.lockedText = details.Label("", 0.9f, y: ActionY, width: 18, color: Color.Hex(0xFFA8B8));
        shop.starCenterNode = details.Group("Stars", -6.5f, ActionY);
        (shop.starPrefab, shop.starSeparation) = (ChallengeScreens.Star, 1.15f);
        AddActions(shop.buttons = counter.Group("Buttons", y: ActionY), shop);
    }

    /// <summary>
    /// Buy, Download, Equip, BuyProduct and InUse all stand at the middle of the row, and Unequip
    /// and Restore nearly share a place on the right. They are alternatives: of each set, one is
    /// meant to be visible at a time.
    /// </summary>
    static void AddActions(SceneObject row, GUIShop shop)
    {
        const float Width = 5.8f, Height = 1.7f;
        (shop.buyButton, shop.buyButtonActiveObject, shop.buyButtonInactiveObject) = Greyable("Buy", Art.IconShop, Palette.Pine);
        (shop.downloadButton, shop.downloadButtonActiveObject, shop.downloadButtonInactiveObject) =
            Greyable("Download", Art.IconDownload, Palette.Sky);
        shop.equipButton = row.TextButton<GUIButton>("Equip", "Use", Width, color: Palette.Ember, icon: Art.IconTick, height: Height);
        shop.buyProductButton = row.TextButton<GUIButton>("BuyProduct", "Get it", Width, color: Palette.Plum, height: Height);
        shop.unequipButton = row.TextButton<GUIButton>("Unequip", "Put away", 6, 6.6f, color: Palette.Slate, height: 1.45f);
        // Kept so that the wording can change with the item; "Put away" is what it says until
        // then.
        shop.unequipText = shop.unequipButton.face!.Find<GUIDropShadowText>("Label");
        shop.restoreTransactionsButton = row.TextButton<GUIButton>("Restore", "Restore", 4.6f, 6.8f, height: 1.45f);
        shop.equippedObject = row.Group("InUse");
        shop.equippedObject.Disc(1.3f, Palette.Pine, -1.5f);
        shop.equippedObject.Icon(Art.IconTick, 0.8f, -1.5f);
        shop.equippedObject.Label("In use", 0.95f, 0.7f, color: Color.Hex(0x8CF0C8));

        (GUIButton, SceneObject, SceneObject) Greyable(string text, Picture icon, Color color)
        {
            var button = row.Button<GUIButton>(text, Width, Height + 0.3f);
            var grey = button.face!.Key(Width, Height, Palette.Slate, Height / 2);
            var lit = button.face!.Key(Width, Height, color, Height / 2);
            button.face!.Icon(icon, 1, 1.05f - Width / 2);
            button.face!.Label(text, 0.85f, 0.45f, width: Width - 2.3f);
            return (button, lit, grey);
        }
    }

    static void AddCommentator(SceneObject o, GUIShop shop)
    {
        shop.commentator = o.Child("Commentator").Sliding(Anchors.Bottom, Edge.Bottom, PurseDepth);
        var marmot = shop.commentator.Owner.Group("Marmot", 8.6f, ActionY + 0.05f);
        marmot.Icon(Art.MarmotBlankWide, 2.7f);
        // Lies exactly over the blank face, which stays in place, so showing and hiding this one
        // is enough to move the mouth.
        shop.commentatorTalkingFace = marmot.Icon(Art.MarmotTalkWide, 2.7f);
        var bubble = shop.commentatorMessage = shop.commentator.Owner.Group("Bubble", 5.25f, ActionY);
        // The bubble's tail: a small square turned by 45 degrees. Its corner reaches about 2.2,
        // past the bubble's edge at 1.8, and points at the marmot. The bubble is drawn after it
        // and hides the rest.
        bubble.Box(0.7f, 0.7f, Palette.Snow, 1.7f, radius: 0.1f).LocalAngleZ = 45;
        bubble.Box(3.6f, 1.9f, Palette.Snow);
        bubble.Text("You save", Ui.Small, y: 0.45f, color: Palette.Ink);
        bubble.Icon(Art.IconCoin, 0.85f, -1.05f, -0.38f);
        shop.commentatorSavingsText = bubble.Label("", 0.8f, 0.45f, -0.38f, width: 2, color: Palette.Berry);
        (shop.commentatorMesssageSound, shop.showCommentDelay) = (Sounds.MarmotTalk, 0.6f);
    }

    static void AddMessageBox(SceneObject o, GUIShop shop)
    {
        // Dialog returns the box's animator, and the text is put on that animator's Owner so that
        // it moves with the box.
        shop.message = o.Child("Message").Dialog("", 17, 4.6f, depth: GuiDepth.Popup);
        (shop.message.transitionInSound, shop.message.transitionInTime) = (Sounds.Message, 0.4f);
        shop.messageText = shop.message.Owner.Text("", 1, width: 15.4f, height: 3.6f);
    }
}
