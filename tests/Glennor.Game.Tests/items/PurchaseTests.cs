/*
 * Follows purchases through the states of the shop and checks at each turn what the player has
 * paid, what was delivered and whether the input is free again. Most tests start from Rich, browse
 * to an item, press a button and then run until a state such as Browsing or ShowingMessage is
 * reached. Slow, refusing or missing stores are produced by setting the store's delay, calling its
 * failure handler or putting another store in place. OnDisk reads the saved files, so that a
 * purchase can also be judged by what would survive a sudden end.
 */
using State = Glennor.Game.GUIShop.State;

namespace Glennor.Game.Tests;

public sealed class PurchaseTests
{
    /// <summary>
    /// Asks TestGame at each use, so that no test holds on to a shop from before a restart.
    /// </summary>
    static GUIShop Shop => TestGame.Shop;

    [Theory]
    [InlineData("Slope_02")]
    [InlineData("Boosts_flame")]
    [InlineData("Challenge_star_2")]
    [InlineData("Gemlets_handful")]
    [InlineData("Coins_pouch")]
    [InlineData("Coin_doubler")]
    public void In_every_frame_of_a_purchase_the_disk_holds_either_the_price_or_the_goods(string name)
    {
        using var game = Rich();
        var item = ItemManager.Instance.AllItems.Single(candidate => candidate.Name == name);
        game.BrowseTo(item);
        // Both stores are written first, so that the starting state on disk is complete and any
        // later difference comes from the purchase.
        GameState.Save();
        StoredSettings.Save();
        // The goods are counted under the name that the purchase changes: the stock for a booster
        // pack, the challenge for a star, otherwise the item itself.
        var key = item switch { Item_Booster pack => pack.booster.Name, Item_ChallengeStar star => star.Challenge!.Name, _ => name };
        var before = OnDisk(key);
        var seen = new HashSet<(int Coins, int Gemlets, int Goods)>();
        void Look() => seen.Add(OnDisk(key));

        // Stepped is static, so the handler has to be taken off again below, or it would go on
        // reading the disk for later games.
        TestGame.Stepped += Look;
        game.Press(item is Item_Product ? "BuyProduct" : "Buy");
        game.RunUntil(() => Shop.CurrentState is State.Browsing or State.ChallengeStarCompleting);
        TestGame.Stepped -= Look;

        // The set keeps distinct states, and exactly one may differ from the start. With a price
        // of 500, (5000, 1000, 0) may become (4500, 1000, 1); a frame showing (4500, 1000, 0)
        // would be a second new state and fail.
        var after = Assert.Single(seen, state => state != before);
        Assert.Equal(item.cost, item is Item_Product ? before.Gemlets - after.Gemlets : before.Coins - after.Coins);
        // Packs of coins or Gemlets deliver into the wealth and not under the key, so a rise in
        // any of the three counts as delivery.
        Assert.True(after.Goods > before.Goods || after.Coins > before.Coins || after.Gemlets > before.Gemlets);
    }

    [Theory]
    [InlineData("Boosts_flame", State.AddingBoosterCount, true)]
    [InlineData("Gemlets_handful", State.AddingGemletCount, false)]
    public void A_bought_booster_flies_to_its_stock_and_a_Gemlet_pack_waits_on_its_tile(string name, State adding, bool flies)
    {
        using var game = Rich();
        game.BrowseTo(ItemManager.Instance.AllItems.Single(candidate => candidate.Name == name));
        var icon = Shop.CurrentTab.SelectedGUIItem.sprite.Owner;
        var home = icon.Position;

        game.Press("Buy");
        game.RunUntil(adding);
        // Halfway through the increment a flying icon must be away from its tile, while a waiting
        // one has not moved.
        game.Run(Shop.boosterIncrementDuration / 2);

        Assert.Equal((adding, flies), (Shop.CurrentState, Vector3.Distance(icon.Position, home) > 0.01f));
        game.AwaitBrowsing();
        Assert.Equal(0, Vector3.Distance(icon.Position, home), tolerance: 0.001);
    }

    [Fact]
    public void A_star_counts_towards_the_rank_although_the_game_or_the_shop_closes_during_its_flight()
    {
        using var game = Rich();
        // Restarting while the purchase is still in its Buying state stands for the game being
        // closed; the star must already be counted at the next start.
        BuyStarUntil(State.Buying);
        game.Restart();
        game.SkipToTitle();
        Assert.Equal(1, AchievementManager.Instance.CompletedAchievementCount);

        game.OpenShop();
        BuyStarUntil(State.ChallengeStarAnimatingStar);
        game.PressKey(Key.Escape);
        // The shop is closed in mid-flight, so the second star has to be counted without the rest
        // of the animation on screen.
        game.RunUntil(() => AchievementManager.Instance.CompletedAchievementCount == 2);
        // The flying icon must be back under the shop, or the tile would lack its picture when the
        // shop opens again.
        Assert.True(Shop.CurrentTab.SelectedGUIItem.sprite.Owner.IsWithin(Shop.Owner));

        void BuyStarUntil(State state)
        {
            game.BrowseTo(Extras.ChallengeStars[0]);
            game.Press("Buy");
            game.RunUntil(state);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_star_for_an_empty_or_finished_row_is_refused(bool empty)
    {
        using var game = Rich();
        game.BrowseTo(Extras.ChallengeStars[2]);
        // Both ways leave the third star without an open challenge: either the rows are empty or
        // its challenge is already done.
        if (empty)
            AchievementManager.Instance.ClearActiveAchievements();
        else
            Extras.ChallengeStars[2].Challenge!.Complete();

        game.Press("Buy");

        Assert.Equal((State.Browsing, 5000), (Shop.CurrentState, GameState.CoinCount));
    }

    [Theory]
    [InlineData(0, State.Buying)]
    [InlineData(1, State.Browsing)]
    public void The_exact_price_buys_and_one_coin_less_does_not(int lacking, State state)
    {
        using var game = TestGame.Shopping();
        GameState.IncrementCoinCount(Outfits.Ranger.cost - lacking);
        game.BrowseTo(Outfits.Ranger);

        game.Press("Buy");

        // The item is owned as soon as the press returns, while the shop is still in Buying; the
        // rest of the purchase is only shown.
        Assert.Equal((state, lacking == 0), (Shop.CurrentState, Outfits.Ranger.Unlocked));
        game.AwaitBrowsing();
        // The displayed count may lag behind during the purchase, so it is read only when browsing
        // is back. It ends at 0, or at one less than the price, such as 499 for 500.
        Assert.Equal($"{(lacking == 0 ? 0 : Outfits.Ranger.cost - 1)}", Shop.coinCount.coinCountText.Text);
    }

    [Fact]
    public void A_trail_bought_after_a_run_closes_the_shop_frees_the_input_and_brings_its_challenges()
    {
        using var game = TestGame.AtTitle(prepare: () => GameState.IncrementCoinCount(5000));
        game.StartRun();
        game.Run(2);
        game.FinishRun();
        game.OpenShop();

        game.ServePacks();
        game.Buy(Trails.MoonlitPass);

        // A trail does not lead back to browsing like other goods: the shop closes by itself, and
        // the active challenges change from the old trail's to the new one's.
        Assert.Equal(State.Hidden, Shop.CurrentState);
        Assert.Contains(Trails.MoonlitPass.achievements, AchievementManager.Instance.IsAchievementActive);
        Assert.DoesNotContain(Trails.PineRidge.achievements, AchievementManager.Instance.IsAchievementActive);
        game.RunUntil(SkiGameManager.State.Title);
        game.AwaitPanels();
        game.OpenShop();
        Assert.True(Shop.equippedObject.ActiveInScene);
    }

    [Fact]
    public void Buying_ends_although_the_item_has_become_current_meanwhile()
    {
        using var game = Rich();
        game.BrowseTo(Gear.RacingSkis);
        game.Press("Buy");

        // Equips the item directly while its purchase is still under way. The purchase must still
        // come to its end, or the input would stay locked.
        Shop.CurrentTab.EquipItem();

        game.RunUntil(State.Browsing);
        Assert.False(game.Session.IsInputLocked);
    }

    [Theory]
    [InlineData(State.ShowingMessage, State.ShowingMessage, true, true)]
    [InlineData(State.ShowingPopup, State.ShowingPopup, false, true)]
    [InlineData(State.WaitingOnTransaction, State.Browsing, false, false)]
    public void A_selection_brings_the_shop_back_to_browsing_unless_a_message_or_a_popup_is_up(
        State state, State after, bool locked, bool popupMode)
    {
        using var game = Rich();
        ((StoreManager_GooglePlay)StoreManager.Instance!).purchaseProductDelay = 1000;
        game.BrowseTo(Bank.CoinDoubler);
        switch (state)
        {
            case State.ShowingMessage:
                Shop.ShowMessage("Hold on");
                break;
            case State.ShowingPopup:
                Shop.ShowPopup(Shop.productPopupPrefab);
                break;
            default:
                game.Press("BuyProduct");
                break;
        }

        Assert.Equal(state, Shop.CurrentState);
        // Reports a selection from outside the shop. It ends the wait for a transaction, but a
        // message or popup keeps its state and the popup mode; only the message also keeps the tab
        // locked.
        ItemManager.ReportSelected(Outfits.Ranger);

        Assert.Equal((after, locked, popupMode), (Shop.CurrentState, Shop.CurrentTab.Locked, game.Session.PopupEnabled));
    }

    [Fact]
    public void The_custom_modes_free_coins_buy_items_but_no_Gemlets()
    {
        using var game = TestGame.Shopping();
        game.Session.custom.InfiniteCoinToggle = true;
        // Gemlet packs are paid for in coins, so unlimited coins would otherwise give unlimited
        // Gemlets.
        game.BrowseTo(Bank.Handful);
        Assert.False(Shop.buyButton.Owner.ActiveSelf);

        game.Buy(Outfits.Royal);
        Assert.True(Outfits.Royal.Unlocked);
    }

    [Fact]
    public void A_coin_pack_is_refused_free_of_charge_when_coins_would_buy_nothing()
    {
        using var game = Rich();
        game.BrowseTo(Bank.Pouch);
        // With every other cost at 0 there is nothing left to spend coins on. The pouch keeps its
        // own price, so that the unchanged 1000 Gemlets prove that it was not charged.
        foreach (var item in ItemManager.Instance.AllItems.Where(item => item != Bank.Pouch))
            item.cost = 0;

        game.Press("BuyProduct");

        Assert.Equal("Thanks, but you already have plenty of coins!", Shop.messageText.Text);
        Assert.Equal((5000, 1000), (GameState.CoinCount, GameState.GemletCount));
    }

    [Fact]
    public void A_coin_pack_exchanged_at_the_counter_gives_its_coins_but_is_no_store_purchase()
    {
        using var game = Rich();
        game.BrowseTo(Bank.Pouch);

        game.Press("BuyProduct");
        game.AwaitBrowsing();

        Assert.Equal((5000 + Bank.Pouch.coinCount, 1000 - Bank.Pouch.cost), (GameState.CoinCount, GameState.GemletCount));
        Assert.False(StoredSettings.HasKey("coin_pack_bought"));
    }

    [Fact]
    public void A_product_answered_after_the_time_out_is_delivered_and_paid_for_once()
    {
        using var game = Rich();
        ((StoreManager_GooglePlay)StoreManager.Instance!).purchaseProductDelay = 14;
        game.BrowseTo(Bank.CoinDoubler);
        game.Press("BuyProduct");
        game.RunUntil(State.ShowingMessage);
        Assert.Equal(("Timed out waiting for transaction", 1000), (Shop.messageText.Text, GameState.GemletCount));

        game.RunUntil(State.Browsing);
        game.Press("BuyProduct");
        // Longer than the delay of 14, so the answer to the second press arrives as well. Whatever
        // answers come in, the price may be taken only once and the multiplier must be 2.
        game.Run(15);

        Assert.Equal((State.Browsing, 2, 1000 - Bank.CoinDoubler.cost), (Shop.CurrentState, game.Session.coinMultiplier, GameState.GemletCount));
    }

    /// <summary>
    /// A reason that mentions a cancellation, in whatever case, becomes the short message; any
    /// other reason is shown as the store gave it.
    /// </summary>
    [Theory]
    [InlineData("User CANCELLED the payment", "Purchase cancelled")]
    [InlineData("Card declined", "Card declined")]
    public void A_purchase_that_the_store_turns_down_says_why_and_costs_nothing(string reason, string message)
    {
        using var game = Rich();
        var store = (StoreManager_GooglePlay)StoreManager.Instance!;
        // Keeps the store's own answer away, so that the failure reported below is the only one.
        store.purchaseProductDelay = 1000;
        game.BrowseTo(Bank.CoinDoubler);
        game.Press("BuyProduct");

        store.OnPurchaseFailed(reason, 1);

        Assert.Equal((State.ShowingMessage, message, 1000), (Shop.CurrentState, Shop.messageText.Text, GameState.GemletCount));
        // The message goes away by itself within three seconds, without a press.
        game.Run(3);
        Assert.Equal((State.Browsing, false, 1000), (Shop.CurrentState, Bank.CoinDoubler.Unlocked, GameState.GemletCount));
    }

    [Theory]
    [InlineData(typeof(StoreManager_None), "BuyProduct", "IAP is not supported on this device", false)]
    [InlineData(typeof(StoreManager_GooglePlay), "Restore", "Not implemented", false)]
    [InlineData(typeof(StoreManager_Test), "Restore", "Transactions have been restored!", true)]
    public void A_refusal_or_a_restore_ends_in_a_message_and_costs_nothing(Type store, string button, string message, bool owned)
    {
        using var game = TestGame.Shopping(prepare: () =>
        {
            GameState.IncrementGemletCount(1000);
            // The store is put in place before the shop opens and is kept across scenes, so that
            // it is still there when the button is pressed.
            new SceneObject("Store").With((Component)Activator.CreateInstance(store)!).KeepAcrossScenes();
        });
        game.BrowseTo(Bank.CoinDoubler);
        Assert.Equal(owned, Shop.restoreTransactionsButton.Owner.ActiveSelf);
        // Only the store that can restore shows the button by itself; it is switched on here so
        // that the others can be pressed and refuse.
        Shop.restoreTransactionsButton.Owner.SetActive(true);

        game.Press(button);
        game.RunUntil(State.ShowingMessage);

        Assert.Equal((message, owned, 1000), (Shop.messageText.Text, Bank.CoinDoubler.Unlocked, GameState.GemletCount));
        game.RunUntil(State.Browsing);
        Assert.False(game.Session.PopupEnabled);
    }

    [Fact]
    public void A_trail_that_is_not_on_the_device_needs_the_network_and_its_download_can_be_cancelled()
    {
        using var game = Rich();
        using var server = new LocalWebServer { Misbehaviour = LocalWebServer.Fault.StallHalfWay };
        var (trail, pack) = (Trails.MoonlitPass, Trails.MoonlitPass.bundles[0].platforms[0]);
        server.Files["moon"] = File.ReadAllBytes(Path.Combine(Resources.ServedFolder, "slope_02" + PackFile.Extension));
        // The sd and hd entries share one object, so the size set on sd below holds for both and
        // the quality chosen makes no difference.
        pack.sd = pack.hd = new() { mode = Bundle.Mode.AssetBundle, assetBundleName = "moon", remoteURL = server.Url + "moon" };
        pack.sd.size = server.Files["moon"].Length;
        game.BrowseTo(trail);

        game.Platform.IsNetworkReachable = false;
        game.Press("Buy");
        // Without a network the purchase stops before payment, so the coins are still 5000.
        Assert.Equal((State.ShowingMessage, 5000), (Shop.CurrentState, GameState.CoinCount));
        game.AwaitBrowsing();

        game.Platform.IsNetworkReachable = true;
        game.Press("Buy");
        game.RunUntil(State.Downloading);
        // Waits for fill 9 or 10 to light up, the end of the range being exclusive. The server
        // stalls half way, so the download is then under way but cannot finish before it is
        // cancelled.
        LocalWebServer.Await(game, () => Scenes.FindComponents<GUIShopDownloadPopup>()[0].progressBarFills[9..11].Any(fill => fill.ActiveSelf));
        game.Press("Cancel");
        // Cancelling stops the download and not the purchase: the trail stays owned, while the old
        // one remains current.
        Assert.Equal(("Download cancelled", true, "Slope_01"), (Shop.messageText.Text, trail.Unlocked, Slope.Instance!.Name));
        game.AwaitBrowsing();

        server.Misbehaviour = LocalWebServer.Fault.None;
        // The owned trail now offers Download in place of Buy, so the second attempt is not a
        // second purchase.
        game.Press("Download");
        LocalWebServer.Await(game, () => Slope.Instance!.Name == trail.Name);
        Assert.Equal((State.Browsing, "moonlit_snow"), (Shop.CurrentState, Ground.Snow.Texture?.Name));
    }

    /// <summary>
    /// Several checks state 5000 coins and 1000 Gemlets as plain numbers, so these amounts cannot
    /// change alone.
    /// </summary>
    static TestGame Rich() => TestGame.Shopping(coins: 5000, prepare: () => GameState.IncrementGemletCount(1000));

    /// <summary>What a kill at this moment would leave.</summary>
    static (int Coins, int Gemlets, int Goods) OnDisk(string key)
    {
        // Loads the profile anew from its file; the one in memory would already show changes that
        // have not been saved.
        var profile = Profile.Load(GameState.PersistentProfile.UDID, preferLocal: false)!;
        var settings = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(Folders.Root, "settings.json")))!;
        // Coins and goods come from the profile but Gemlets from settings.json, so the result
        // joins two files. The section of whole numbers is accepted in either spelling.
        return (profile.Coins, (int)(settings["Ints"] ?? settings["ints"])![Profile.GemletsKey]!, profile.GetInt(key));
    }
}
