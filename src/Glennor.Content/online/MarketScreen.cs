/*
 * Lays out the Gemlet market's window, makes the data objects behind its rows and registers them
 * with Resources. Skin builds two tabs, and Page gives each tab one hidden, blank row and a scroll
 * list. Trades and Moves make one object per offer, carrying a ShopData or a PropSubData with its
 * numbers and pictures. Register has to run before anything asks Resources for these names.
 */
namespace Glennor.Content;

/// <summary>The skin of the Gemlet market, and its rows.</summary>
public static class MarketScreen
{
    /// <summary>
    /// The row's two texts fill this exactly: 8 above, 40 for the name, 36 for the description and
    /// 8 below make 92.
    /// </summary>
    const float RowHeight = 92;

    public static SceneObject Skin => WidgetKit.Modal(nameof(GemletMarketPanel), skin =>
    {
        // The dialog and its close button are both added to the skin itself, so they share this
        // placement to stay together when the window moves.
        var window = Place.Center(980, 640, y: -10);
        skin.Dialog("Window", window, "Gemlet market");
        skin.CloseButton("CloseButton", window);
        skin.Button("RefreshButton", "", Place.At(TextAnchor.UpperLeft, 10, 10)).Hidden();
        Count(skin, "CoinText", Art.IconCoin, Palette.Gold, -330, "coins");
        Count(skin, "GemletText", Art.IconGem, Palette.Ice, -60, "Gemlets here");
        Count(skin, "OnlineGemletText", Art.IconGlobe, Palette.Gold, 230, "on the account");

        var tabs = skin.Group("Tab");
        tabs.Tab("Toggle", "Trade", Place.Center(220, 50, -120, 150), isOn: true);
        tabs.Tab("Toggle_Prop", "Account", Place.Center(220, 50, 120, 150));
        Page(tabs.Group("Shop"), withPrice: true);
        Page(tabs.Group("Prop"), withPrice: false);
        var ad = skin.Button("AdButton", "Watch for Gemlets", Place.Center(300, 52, -300, -262), Palette.Plum, Art.IconPlay);
        var card = skin.Box("AdCard", Place.Center(700, 420), Palette.Sky, 44);
        card.BlocksPointer = true;
        card.Picture("Skier", Art.PlayerSkierDefault, Place.Center(220, 220, -200, 20));
        card.Label("Title", "Glennor", Place.Center(360, 80, 120, 80), WidgetKit.TitleSize + 14);
        card.Label("Line", "Race your friends to 5,000 m.\nOpen a room, or take a quick match!", Place.Center(380, 120, 120, -30));
        card.Label("Thanks", "Your Gemlets are on the way...", Place.Center(600, 40, y: -170), WidgetKit.SmallSize, color: Palette.Ink);
        // Needs the button and the card built above, and takes the card as its scene object, not
        // as a widget.
        skin.Owner.Add(new RewardedAdsButton { _showAdButton = ad, card = card.Owner });
        skin.Label("Limits", "Each device may deposit and withdraw only a few times.", Place.Center(520, 40, 180, -262),
            WidgetKit.SmallSize, TextAnchor.MiddleRight, Palette.Ice);
    });

    /// <summary>The trades of the first tab.</summary>
    public static SceneObject[] Trades =>
    [
        Trade("Coins for Gemlets", "2,000 coins buy 10 Gemlets.", 2000, ShopData.Data_GetCountType.coin, 10, Art.IconGem, Art.IconCoin),
        Trade("Gemlets for coins", "10 Gemlets buy 1,500 coins.", 10, ShopData.Data_GetCountType.gemlet, 1500, Art.IconCoin, Art.IconGem),
        Trade("Blue Flames for Gemlets", "Trade in 2 Blue Flames for 5 Gemlets.", 2, ShopData.Data_GetCountType.prop_1, 5, Art.IconGem,
            Art.GuiItemBoosterFlame),
        Trade("Pocket Rockets for Gemlets", "Trade in 2 Pocket Rockets for 6 Gemlets.", 2, ShopData.Data_GetCountType.prop_2, 6,
            Art.IconGem, Art.GuiItemBoosterRocket),
    ];

    /// <summary>The moves of the second tab.</summary>
    public static SceneObject[] Moves =>
    [
        Move("Deposit 20 Gemlets", "Move 20 Gemlets from this device onto your account.", PropSubData.Data_PropType.gemlet, 5, 20),
        Move("Withdraw 20 Gemlets", "Move 20 Gemlets from your account onto this device.", PropSubData.Data_PropType.onlinegemlet, 5,
            20),
    ];

    public static void Register()
    {
        Resources.Register(nameof(GemletMarketPanel), () => Skin);
        // Here Trades is read only to count the rows. Each factory keeps its own i and reads
        // Trades again when called, so a row's place in the array is its name: the first trade is
        // ShopList/0. Reordering the array renames the rows.
        foreach (var (i, row) in Trades.Index())
            Resources.Register($"{GemletMarketPanel.ShopList}/{i}", () => Trades[i]);
        foreach (var (i, row) in Moves.Index())
            Resources.Register($"{GemletMarketPanel.PropList}/{i}", () => Moves[i]);
    }

    /// <summary>
    /// The kind is what the player pays with, though it goes into Data_getcounttype: 2000, coin and
    /// 10 mean 2,000 coins paid for 10 Gemlets. The text repeats these numbers by hand, so change
    /// both together.
    /// </summary>
    static SceneObject Trade(string name, string text, int price, ShopData.Data_GetCountType kind, int gain, Picture icon, Picture payIcon) =>
        Template.Of(name, o =>
        {
            var look = o.Add(new Widget());
            o.Add(new ShopData
            {
                Data_name = name,
                Data_describe = text,
                Data_count = price,
                Data_getcounttype = kind,
                Data_getcount = gain,
                Date_sprite = look.Picture("Icon", icon, Place.Fill()),
                Date_countsprite = look.Picture("Pay", payIcon, Place.Fill()),
            });
        });

    /// <summary>
    /// The kind names where the Gemlets come from and the icon where they go: a deposit has kind
    /// gemlet and shows the globe, the account's icon in the window too.
    /// </summary>
    static SceneObject Move(string name, string text, PropSubData.Data_PropType kind, int limit, int count) => Template.Of(name, o =>
    {
        var look = o.Add(new Widget());
        o.Add(new PropSubData
        {
            Data_name = name,
            Data_describe = text,
            data_PropType = kind,
            Data_limit = limit,
            Data_count = count,
            Date_sprite = look.Picture("Icon", kind == PropSubData.Data_PropType.gemlet ? Art.IconGlobe : Art.IconGem, Place.Fill()),
        });
    });

    /// <summary>
    /// The x is the icon's centre. At -330 the icon ends at -310, and the number and caption both
    /// start at x + 30, which is -300.
    /// </summary>
    static void Count(Widget skin, string name, Picture icon, Color color, float x, string caption)
    {
        skin.Picture(name + "Icon", icon, Place.Center(40, 40, x, 220), color);
        skin.Label(name, "", Place.Center(130, 40, x + 95, 230), anchor: TextAnchor.MiddleLeft, color: color);
        skin.Label(name + "Caption", caption, Place.Center(170, 26, x + 115, 202), WidgetKit.SmallSize - 3, TextAnchor.MiddleLeft, Palette.Ice);
    }

    static void Page(Widget page, bool withPrice)
    {
        var row = page.Box("Gird", Place.Top(RowHeight), Palette.Dusk).Hidden();
        row.Picture("Icon", Art.IconGem, Place.At(TextAnchor.MiddleLeft, 60, 60, 16));
        row.Label("NameText", "", Place.At(TextAnchor.UpperLeft, 500, 40, 92, -8), anchor: TextAnchor.MiddleLeft);
        row.Label("DescribeText", "", Place.At(TextAnchor.LowerLeft, 560, 36, 92, 8), WidgetKit.SmallSize, TextAnchor.MiddleLeft,
            Palette.Ice);
        if (withPrice)
        {
            var buy = row.Button("BuyButton", "", Place.At(TextAnchor.MiddleRight, 190, 54, -16), Palette.Pine);
            buy.Picture("BuyImage", Art.IconCoin, Place.At(TextAnchor.MiddleLeft, 34, 34, 16));
            // Button makes its label under the name "Text", even for an empty caption. It is
            // renamed so that the price can be found as BuyText.
            buy.Owner.Find<Label>("Text").Owner.Name = "BuyText";
        }
        else
        {
            row.Label("LimitText", "", Place.At(TextAnchor.MiddleRight, 100, 40, -210), anchor: TextAnchor.MiddleRight, color: Palette.Gold);
            row.Button("BuyButton", "Move", Place.At(TextAnchor.MiddleRight, 180, 54, -16), Palette.Pine, Art.IconNext);
        }

        // Four trades of 92 need at least 368, more than the 300 here, so the first tab has to
        // scroll.
        page.ScrollList(Place.Center(900, 300, y: -66));
    }
}
