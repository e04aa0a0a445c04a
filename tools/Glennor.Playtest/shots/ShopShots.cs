/*
 * Opens the shop with a known purse and photographs it through small local helpers: Look and
 * LookAtPopup for browsing, Watch for a purchase and its animation. Both wait until the shop can
 * be browsed again where a popup or a purchase is in the way, as the next tab could not be reached
 * before that. Starts leaves the shop and shows the chosen rides at work in a run.
 */
namespace Glennor.Playtest;

/// <summary>Every tab and popup of the shop, and its purchases in flight.</summary>
static class ShopShots
{
    static GUIShop Shop => TestGame.Shop;

    [Shot("shop")]
    static void Tabs(Photographer photographer)
    {
        using var game = TestGame.Shopping(coins: 1840);
        // The date is fixed so that prices which depend on it do not vary. It must precede the
        // refresh of the costs, and the open tab is updated last to show them.
        game.Platform.Now = new DateTime(2030, 12, 20);
        ItemManager.Instance.RefreshCurrentCosts();
        Shop.CurrentTab.UpdateState();
        Look(Trails.LanternVillage, "trails");
        Look(StartingSkiers.Yeti, "starts");
        Look(Outfits.Classic, "style");
        Look(Gear.WoodenSkis, "skis");
        Look(Extras.Partner, "extras");
        // Boosts and Bank greet the visitor with a popup, which is photographed and waited out
        // before their items are.
        LookAtPopup("Boosts");
        Look(Extras.PocketRocket, "boosts");
        Look(Extras.ChallengeStars[1], "stars");
        LookAtPopup("Bank");
        Look(Bank.Chest, "bank");
        game.Press("BuyProduct");
        game.AwaitPanels();
        photographer.Snap("message");
        game.AwaitBrowsing();
        game.CloseShop();
        photographer.Snap("offer");

        void Look(Item item, string name)
        {
            game.BrowseTo(item);
            game.Run(1.2f);
            photographer.Snap(name);
        }

        void LookAtPopup(string tab)
        {
            game.Press(tab);
            game.Run(2);
            photographer.Snap($"{tab.ToLowerInvariant()}-popup");
            game.AwaitBrowsing();
        }
    }

    [Shot("buying")]
    static void Purchases(Photographer photographer)
    {
        using var game = TestGame.Shopping(coins: 23_450, prepare: () => GameState.IncrementGemletCount(1200));
        Watch(Trails.MoonlitPass, ("cracking", 1.3f), ("thawed", 0.55f), ("owned", 1.5f));
        Watch(Extras.SecondChance, ("popup", 4));
        Watch(Extras.FlameBoost, ("booster", 2));
        Watch(Extras.ChallengeStars[0], ("star", 3.08f), ("challenges", 1.5f));
        Watch(Bank.Chest, ("coins", 2.5f));
        Watch(Bank.CoinDoubler, ("processing", 1));

        var download = Shop.downloadPopup.Instantiate();
        AssetManager.UpdateTexture(download.sprite, Trails.CloudSea.iconTextureName);
        download.cancelButton.Owner.SetActive(true);
        // Three of five MiB, so the bar stands at 60 per cent.
        download.ShowProgress(3 << 20, 5 << 20);
        game.AwaitPanels();
        photographer.Snap("download");

        // Each time counts from the picture before, not from the purchase: cracking at 1.3
        // seconds, thawed at 1.85 and owned at 3.35.
        void Watch(Item item, params (string Name, float After)[] moments)
        {
            game.BrowseTo(item);
            // Items that are products have a buy button of another name.
            game.Press(item is Item_Product ? "BuyProduct" : "Buy");
            foreach (var (name, after) in moments)
            {
                game.Run(after);
                photographer.Snap(name);
            }

            game.AwaitBrowsing();
        }
    }

    [Shot("starts")]
    static void Starts(Photographer photographer)
    {
        foreach (var name in (string[])["Penguin", "Yeti", "Eagle", "Wolf", "Snowmobile", "Rocket"])
        {
            // Ownership and choice are both stored before the title is reached, so that the game
            // starts with the ride already selected.
            using var game = TestGame.AtTitle(prepare: () =>
            {
                GameState.SetInt($"StartingSkier_{name}", 1);
                StoredSettings.SetString("current_" + StartingSkier.SetName, $"StartingSkier_{name}");
            });
            // Only this ride gets a picture of the title, before the run begins.
            if (name == "Snowmobile")
                photographer.Snap("signs");
            game.StartRun();
            game.Run(0.5f);
            photographer.Snap(name.ToLowerInvariant());
        }
    }
}
