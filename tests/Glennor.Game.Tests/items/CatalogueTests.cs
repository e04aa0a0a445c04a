/*
 * Drives the whole game through TestGame, from the shop to the slope, to check that what the shop
 * sells works in a run and that its prices hold together. Each test starts its own game and
 * disposes of it at the end, while the state it looks at is reached through statics such as
 * GameState, ItemManager.Instance and Player.Instance. HasEffect is the common judge: one test
 * expects true after buying, another false after putting away. It needs a run in progress, so the
 * shop must be closed and StartRun called first.
 */
namespace Glennor.Game.Tests;

public sealed class CatalogueTests
{
    const int Fortune = 100_000;

    /// <summary>
    /// The sets of one row share one game, so wealth and ownership carry over from item to item.
    /// The whole sequence is reversed, so in a row of two sets the second is worked through first.
    /// </summary>
    [Theory]
    [InlineData(Slope.SetName)]
    [InlineData(StartingSkier.SetName)]
    [InlineData(Catalogue.Skins)]
    [InlineData(Catalogue.Skis, Catalogue.Costumes)]
    [InlineData(Catalogue.Magnet, Catalogue.Partner, Catalogue.SecondChance)]
    [InlineData(Catalogue.Supplies, Catalogue.Stars)]
    [InlineData(Catalogue.Gemlets, Catalogue.Products)]
    public void Every_item_is_bought_or_chosen_by_presses_and_has_its_effect_in_the_next_run(params string[] sets)
    {
        using var game = TestGame.AtTitle(prepare: () =>
        {
            GameState.IncrementCoinCount(Fortune);
            GameState.IncrementGemletCount(1000);
            // Unlocked beforehand, so that the loop chooses them with Equip instead of buying
            // them.
            Array.ForEach(StartingSkiers.All, start => start.Unlocked = true);
        });
        game.ServePacks();

        // Backwards, so that each set's default is chosen too.
        foreach (var item in sets.SelectMany(name => ItemManager.Instance.GetItemSet(name)!.items).Where(item => !item.unlisted).Reverse())
        {
            game.OpenShop();
            game.BrowseTo(item);
            var before = Wealth.Now;
            // Noted before the press, because the check below finds the finished challenge by name
            // among the templates and does not ask the star again.
            var challenge = (item as Item_ChallengeStar)?.Challenge?.Name;
            game.Press(item is Item_Product ? "BuyProduct" : item.Unlocked ? "Equip" : "Buy");
            // The coin pack is tested first because it is a product that must add coins; other
            // products leave coins alone. Everything else must lose its cost, so an item that is
            // merely equipped passes only if its cost is 0.
            Assert.Equal(item is Item_CoinPack pack ? pack.coinCount : item is Item_Product ? 0 : -item.cost, Wealth.Now.Coins - before.Coins);
            game.AwaitBrowsing();
            // Gemlets are compared only once the shop is browsing again, since a Gemlet pack is
            // counted up after the press.
            Assert.Equal(item is Item_GemletPack gems ? gems.count : item is Item_Product ? -item.cost : 0, Wealth.Now.Gemlets - before.Gemlets);
            Assert.True(challenge is null || AchievementManager.Instance.AllTemplates.Single(c => c.Name == challenge).IsDone);

            game.CloseShop();
            game.StartRun();
            Assert.True(HasEffect(game, item), item.Name);
            game.FinishRun();
            game.Press<GUIHomeButton>();
            game.RunUntil(SkiGameManager.State.Title);
            game.AwaitPanels();
        }
    }

    [Fact]
    public void The_postcard_opens_a_greeting_even_where_gifts_come_from_a_server()
    {
        using var game = TestGame.Shopping(prepare: () =>
        {
            SafeFile.WriteText(Configuration.FilePath, """{ "gift_url": "https://gifts.glennor.example/" }""");
            Configuration.Reload();
        });
        game.BrowseTo(Bank.Postcard);
        game.Press("BuyProduct");
        game.Step();

        // Single also fails if nothing was opened or if the press opened two addresses.
        Assert.StartsWith("mailto:?subject=Greetings", game.Platform.OpenedUrls.Single().OriginalString);
    }

    [Fact]
    public void Putting_things_away_undoes_them()
    {
        using var game = TestGame.Shopping(Fortune);
        // The second chance has to stay last: its check lets the avalanche hit the skier, which
        // ends the run that the other checks need.
        Item[] items = [Outfits.Viking, Gear.CometSkis, Gear.RacerCostume, Extras.Magnet, Extras.Partner, Extras.SecondChance];
        foreach (var item in items)
        {
            game.Buy(item);
            var set = ItemManager.Instance.itemSets.Single(set => set.items.Contains(item));
            // A negative defaultIndex means that the set can be left with nothing in use;
            // otherwise the button names the default item that comes back.
            Assert.Equal(set.defaultIndex < 0 ? "Put away" : "Back to " + set.items[set.defaultIndex].displayName,
                TestGame.Shop.unequipText!.Text);
            game.Press("Unequip");
        }

        game.CloseShop();
        game.StartRun();

        Assert.All(items, item => Assert.False(HasEffect(game, item), item.Name));
    }

    [Fact]
    public void Snowmobiles_parked_by_the_trail_wear_the_racing_colours_while_the_costume_is_in_use()
    {
        using var game = TestGame.Shopping(Fortune);
        var rule = Trails.PineRidge.scenerySpawnParams.Single(rule => rule.prefabs[0].GetComponent<UnlockableObject>() != null);
        var ahead = Pool.Spawn(rule.prefabs[0], new Vector3(100, 0, 0), Quaternion.Identity).Require<UnlockableObject>();
        var behind = Pool.Spawn(rule.prefabs[0], new Vector3(-2, 0, 0), Quaternion.Identity).Require<UnlockableObject>();
        Assert.Equal((false, true), Dressed(ahead));

        game.Buy(Gear.RacerCostume);
        // Only the snowmobile still ahead, at x = 100, changes its look. The one already passed,
        // at x = -2, keeps what it wore.
        Assert.Equal([(true, false), (false, true)], [Dressed(ahead), Dressed(behind)]);

        game.Press("Unequip");
        Assert.Equal((false, true), Dressed(ahead));

        // The pair reads (unlocked look shown, locked look shown), so (false, true) is the plain
        // snowmobile.
        static (bool, bool) Dressed(UnlockableObject parked) => (parked.unlockedObject.ActiveSelf, parked.lockedObject!.ActiveSelf);
    }

    [Fact]
    public void A_partner_left_far_behind_hitches_a_ride_and_comes_back()
    {
        using var game = TestGame.Shopping(Fortune);
        game.Buy(Extras.Partner);
        game.CloseShop();
        game.Session.mode = SkiGameManager.Mode.FreeSki;
        game.StartRun();
        var bot = Bot.Named("skilled", game);
        bot.Play(10);

        // Subtracting (170, -90, 0) moves the partner 170 back and 90 up: from (500, -200) it
        // would go to (330, -110).
        Partner().Collider.Teleport(Partner().Owner.Position - new Vector3(170, -90, 0));
        game.Step(2);
        Assert.IsType<PlayerSkierMounted>(Partner());
        game.RunUntil(() => Math.Abs(Partner().Owner.Position.X - Player.Instance!.Owner.Position.X) < 25);

        game.FinishRun();
        game.Press<GUIHomeButton>();
        Assert.Null(PlayerManager.GetPlayer(PlayerManager.PlayerType.AI_1));

        // Looked up at each use, because after the hitching another object may be registered as
        // AI_1.
        static Player Partner() => PlayerManager.GetPlayer(PlayerManager.PlayerType.AI_1)!;
    }

    [Fact]
    public void No_round_trip_through_Gemlets_makes_coins()
    {
        using var game = TestGame.AtTitle();
        var items = ItemManager.Instance.AllItems;

        // Compares the lowest price of a Gemlet in coins with the highest yield of a Gemlet in
        // coins. If 10 Gemlets cost 1000 coins, one costs 100, and a pack paying 90 coins a Gemlet
        // loses 10 on the round trip. Breaking even fails too, and the casts keep integer division
        // from hiding fractions.
        Assert.True(items.OfType<Item_GemletPack>().Min(pack => (float)pack.cost / pack.count)
            > items.OfType<Item_CoinPack>().Max(pack => (float)pack.coinCount / pack.cost));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_novice_gains_a_rank_within_two_runs_affords_an_item_within_three_and_a_second_trail_within_fifteen(int seed)
    {
        using var game = TestGame.AtTitle(seed);
        game.StartRun();
        // Neither counter is reset between the two goals, so the 15 runs include those spent on
        // the first item. A rankedAfter of 0 means no rank gained yet, which the range check at
        // the end refuses.
        var (runs, rankedAfter) = (0, 0);
        foreach (var (item, limit) in new (Item, int)[] { (Outfits.Ranger, 3), (Trails.MoonlitPass, 15) })
        {
            while (GameState.CoinCount < item.cost)
            {
                // Counts the run before it is played: if three runs have not earned the first
                // item, runs becomes 4 and the test fails here.
                Assert.True(++runs <= limit, $"{GameState.CoinCount} coins do not buy {item.Name}");
                // Gives each run its own bot seed, for example 203 for the third run of seed 2.
                Bot.Named("novice", game, 100 * seed + runs).Play(seconds: 400);
                // Releases whatever press the bot left held, so that it does not reach into the
                // next run.
                game.Hold(false);
                game.FinishRun();
                if (rankedAfter == 0 && LevelManager.Instance.CurrentLevel > 1)
                    rankedAfter = runs;
                game.Session.Restart(SkiGameManager.RestartMode.QuickSki);
                game.RunUntil(SkiGameManager.State.Playing);
            }

            // Paid without the shop, so the trail's price has to be earned on top of the first
            // item's.
            GameState.IncrementCoinCount(-item.cost);
        }

        Assert.InRange(rankedAfter, 1, 2);
    }

    /// <summary>
    /// Tries the item out in the current run and so changes it: the player may turn into another
    /// one, coins are collected and boosters are spent.
    /// </summary>
    static bool HasEffect(TestGame game, Item item)
    {
        var player = Player.Instance!;
        var coins = GameState.CoinCount;
        switch (item)
        {
            case Slope trail:
                return game.Session.leaderboardId == trail.leaderboardId
                    && trail.bundles[0].library.textures.Exists(texture => texture.name == Ground.Snow.Texture?.Name);
            case StartingSkier start:
                game.Run(1);
                return Player.Instance!.Name == start.skier.Name && game.Session.CurrentDistance > 5;
            case Item_Skin skin:
                return Wears(game.Become(Players.Skier), skin.textureName);
            case Item_Skis skis:
                return Wears(game.Become(Players.Skier), skis.textureName) && PlayerSkier.skierLateralDragRatio == skis.skierLateralDragRatio;
            case Item_ReplacePrefab costume:
                return Wears(game.Become(Rides.Snowmobile), costume.newTextureName);
            case Item_CoinMagnet:
                // Put 7 above the skier, so that the count should rise within the second only if
                // the coin is drawn in.
                Pool.Spawn(Props.Coin, player.Owner.Position + new Vector3(4, 7, 0), Quaternion.Identity);
                return game.TryRunUntil(() => GameState.CoinCount > coins, timeout: 1);
            case Item_Partner:
                return PlayerManager.GetPlayer(PlayerManager.PlayerType.AI_1) is { } partner && partner != Player.Instance;
            case Item_SecondChance:
                game.Session.OnPlayerHitByAvalanche(player);
                return game.Session.Playing;
            case Item_Booster { booster: var booster } pack:
                var stock = booster.CurrentCount;
                game.Run(game.Session.initialAchievementListShowTime + 1);
                game.RunUntil(() => booster.CanUse);
                game.Press(Scenes.FindComponents<GUIBooster>().Single(button => button.booster == booster).button);
                // The stock must exceed the pack, so the purchase has to add to what was there and
                // not replace it. With a pack of 3 and a stock of 4, using one must leave 3.
                return stock > pack.count && booster.CurrentCount == stock - 1;
            case Item_CoinDoubler:
                Pool.Spawn(Props.Coin, player.Owner.Position, Quaternion.Identity);
                game.RunUntil(() => GameState.CoinCount > coins);
                // The wait ends as soon as the count rises, so the single coin under the skier
                // must be worth 2.
                return GameState.CoinCount == coins + 2;
            case Item_Gift:
                return game.Platform.OpenedUrls is [{ Scheme: "mailto" }];
            default:
                // These show their effect in wealth or in a finished challenge, which the caller
                // has already compared. Any other type gives false, so a new kind of item fails
                // the catalogue test until it gets a case.
                return item is Item_ChallengeStar or Item_GemletPack or Item_CoinPack;
        }
    }

    /// <summary>
    /// One matching renderer among the children is enough; a part without material or texture
    /// simply does not match.
    /// </summary>
    static bool Wears(Player player, string texture) =>
        player.Owner.GetComponentsInChildren<Renderer>().Exists(part => part.SharedMaterial?.Texture?.Name == texture);

    readonly record struct Wealth(int Coins, int Gemlets)
    {
        public static Wealth Now => new(GameState.CoinCount, GameState.GemletCount);
    }
}
