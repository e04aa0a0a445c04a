/*
 * Builds the counters that hang at the awning and the particle effects of paying, receiving and
 * unlocking. AddPurses makes one sliding holder each for coins, Gemlets, boosters in stock and a
 * banner, and Pill draws the count inside. It reads shop.tabButtons, so AddTabs must have run
 * before. AddCoinFlights prepares effects that lie idle until they are started, and a prefab for
 * the thaw of an unlocked item.
 */
namespace Glennor.Content;

// The counts on the awning, and the coins that fly between them and the selected tile.
public static partial class ShopScreen
{
    static void AddPurses(SceneObject o, GUIShop shop)
    {
        var coins = Purse(o, "Coins", 0.875f);
        // A press leads to the last tab, the Bank, at item index 2. The count is drawn on the
        // button's face, so it belongs to the button.
        shop.coinButton = coins.Owner.Button<GUIShopCoinButton>("CoinButton", 5.4f, 2, 0.5f);
        var coinText = Pill(shop.coinButton.face!, 5, Art.IconCoin);
        shop.coinCount = coins.Owner.Add(new GUICoinCount { transitionAnimator = coins, coinCountText = coinText });
        (shop.coinButton.coinCountText, shop.coinButton.clickEffectPrefab) = (coinText.Owner, Sparkle);
        (shop.coinButton.productTabButton, shop.coinButton.productItemIndex) = (shop.tabButtons[^1].button, 2);

        shop.gemletInfo = Purse(o, "Gemlets", 0.685f);
        shop.gemletInfo.Owner.Add(new GUIGemletCount { transitionAnimator = shop.gemletInfo, coinCountText = Pill(shop.gemletInfo.Owner, 4.2f, Art.IconGem) });

        // As large as a tile's icon and scaled down, because a bought one shrinks to its scale on the way here.
        shop.boosterInfo = Purse(o, "Stock", 0.47f);
        // No icon here, because the booster's own picture goes in its place. At a width of 4.2,
        // Pill would put an icon at 2.1 left of the centre plus 0.5, which is -1.6, just where the
        // sprite below stands.
        shop.boosterCountText = Pill(shop.boosterInfo.Owner, 4.2f, null);
        shop.boosterSprite = shop.boosterInfo.Owner.Frame(ShopTiles.IconSize, ShopTiles.IconSize, -1.6f);
        shop.boosterSprite.Owner.LocalScale = new Vector3(0.38f);

        // Takes the same place as the stock purse, so the two would cover each other if both were
        // out. Neither is in the shop's transitionAnimators.
        shop.banner = Purse(o, "Banner", 0.47f);
        shop.bannerButton = shop.banner.Owner.Button<GUIButton>("BannerButton", 5.6f, 1.6f);
        shop.bannerImage = shop.bannerButton.face!.Frame(5.6f, 1.4f);
    }

    static GUITransitionAnimator Purse(SceneObject o, string name, float across) =>
        o.Child(name).Sliding(new Vector2(across, PurseHeight), Edge.Top, PurseDepth);

    /// <summary>
    /// The icon and the label both follow the width: at 5, the icon sits at -2 and the label may be
    /// 3 wide.
    /// </summary>
    static GUIDropShadowText Pill(SceneObject parent, float width, Picture? icon)
    {
        parent.Box(width, 1.4f, Palette.Ink, radius: 0.7f);
        if (icon is not null)
            parent.Icon(icon, 1.8f, 0.5f - width / 2);
        return parent.Label("0", 0.92f, 0.55f, width: width - 2);
    }

    static void AddCoinFlights(SceneObject o, GUIShop shop)
    {
        var tile = o.Child("CoinFlights", 0, 2.5f, PurseDepth - 1);
        (shop.buyEffectNode, shop.buyCoinParticles) = Flight(tile, "Paying");
        (shop.giveCoinsEffectNode, shop.giveCoinParticles) = Flight(tile, "Giving");
        shop.giveCoinGlintEffect = tile.Child("Glint", y: 1.5f).Hidden();
        // No burst, but a steady 24 a second for as long as the glint is shown.
        var glints = shop.giveCoinGlintEffect.Add(Stars(burst: 0, speed: 3));
        (glints.rate, glints.area) = (24, new Vector3(4, 4, 0));
        shop.unlockEffectPrefab = Template.Of("Thaw", effect =>
        {
            // Longer than the longest-lived particle, a shard at 1.2 seconds, so nothing is cut
            // off in flight.
            effect.OnGui().Add(new TimedDestroy { duration = 1.5f });
            effect.Child("Stars", 0, ShopTiles.IconY, -5).Add(Stars(burst: 22, speed: 16));
            effect.Child("Shards", 0, ShopTiles.IconY, -5).Add(new ParticleSystem
            {
                SharedMaterial = Art.WakeShard.Material,
                burst = 30,
                area = new Vector3(4.5f, 4.5f, 0),
                speed = (5, 15),
                acceleration = new Vector3(0, -26, 0),
                size = (0.6f, 1.5f),
                spin = (-400, 400),
                lifetime = (0.7f, 1.2f),
            });
        });
    }

    /// <summary>
    /// Returns a silent node and a particle system that does not emit; whoever plays the flight has
    /// to start both. The coins leave within three degrees either side of 180 and keep their full
    /// opacity to the end.
    /// </summary>
    static (SceneObject, ParticleSystem) Flight(SceneObject parent, string name)
    {
        var node = parent.Child(name).With(new AudioSource { Clip = Sounds.CoinCount.clip, Loop = true, PlayOnAwake = false, SpatialBlend = 0 });
        return (node, node.Child("Coins").Add(new ParticleSystem
        {
            SharedMaterial = Art.IconCoin.Material,
            emitting = false,
            rate = 30,
            speed = 28,
            direction = (177, 183),
            area = new Vector3(0.6f, 0.9f, 0),
            size = (1, 1.4f),
            spin = (-300, 300),
            alphaOverLife = new Curve((0, 1), (1, 1)),
        }));
    }

    static SceneObject Sparkle => Template.Of("PurseSparkle", o =>
    {
        o.OnGui().Add(Stars(burst: 10, speed: 7)).sortingOffset = -1;
        o.Add(new TimedDestroy { duration = 1.5f });
    });

    /// <summary>
    /// The speed given is the highest; the slowest stars get a third of it, so 16 spreads from
    /// about 5.3 to 16.
    /// </summary>
    static ParticleSystem Stars(int burst, float speed) => new()
    {
        SharedMaterial = Art.WakeStar.Material,
        startColor = Palette.Gold,
        otherStartColor = Palette.Snow,
        burst = burst,
        speed = (speed / 3, speed),
        drag = 2.5f,
        lifetime = (0.5f, 1),
        size = (0.5f, 1.1f),
        spin = (-200, 200),
    };
}
