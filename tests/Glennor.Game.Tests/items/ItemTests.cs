/*
 * Checks the rules that decide whether an item is discounted, locked, restored, loaded or stepped
 * to, mostly by setting the item's fields or the stored settings directly and then asking the game
 * to refresh. Because the fields are changed behind the game's back, the explicit calls to
 * RefreshCurrentCost, UpdateItemDetails, UpdateSign or Load are what make a change visible. The
 * trail tests run through the title's sign, where AwaitPanels or a few steps must pass before the
 * next press or check. Each test works in a fresh TestGame.
 */
namespace Glennor.Game.Tests;

public sealed class ItemTests
{
    /// <summary>
    /// A year of -1 repeats the window every year, while 2014 allows it once, so in 2015 there is
    /// neither discount nor announcement. The window closes as its last day begins: one minute into
    /// 15 March the price is 100 again. An announcement is stored only while a window is still to
    /// come, as on 6 January for the next December.
    /// </summary>
    [Theory]
    [InlineData(2014, 3, 1, 3, 15, "2014-03-01 00:00", 60, false)]
    [InlineData(2014, 3, 1, 3, 15, "2014-03-15 00:01", 100, false)]
    [InlineData(2014, 3, 1, 3, 15, "2014-02-01 12:00", 100, true)]
    [InlineData(2014, 3, 1, 3, 15, "2015-03-10 12:00", 100, false)]
    [InlineData(-1, 3, 1, 3, 15, "2031-03-20 12:00", 100, true)]
    [InlineData(-1, 12, 20, 1, 5, "2031-12-31 12:00", 60, false)]
    [InlineData(-1, 12, 20, 1, 5, "2032-01-02 12:00", 60, false)]
    [InlineData(-1, 12, 20, 1, 5, "2032-01-06 12:00", 100, true)]
    public void A_discount_holds_inside_its_window_also_over_New_Year(
        int year, int fromMonth, int fromDay, int toMonth, int toDay, string now, int price, bool announced)
    {
        using var game = TestGame.With(_ => { });
        GameState.PersistentProfile = new Profile("device");
        game.Platform.Now = new DateTimeOffset(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture), TimeSpan.Zero);
        var item = new SceneObject("Hat").Add(new Item { cost = 100 });
        item.SetDiscount(60, (fromMonth, fromDay), (toMonth, toDay), year);

        item.RefreshCurrentCost();
        Assert.Equal((price, announced), (item.CurrentCost, StoredSettings.HasKey("Hat_notification")));

        // Owning the item ends both the discount and the stored announcement, even inside the
        // window.
        item.Unlocked = true;
        item.RefreshCurrentCost();
        Assert.Equal((100, false), (item.CurrentCost, StoredSettings.HasKey("Hat_notification")));
        // 29 February is refused as an end, being a day that most years do not have.
        Assert.Throws<ArgumentOutOfRangeException>(() => item.SetDiscount(60, (2, 1), (2, 29)));
    }

    [Fact]
    public void The_shop_says_what_keeps_an_item_locked_and_sells_it_only_when_nothing_does()
    {
        using var game = TestGame.Shopping(coins: 5000);
        // All three obstacles are set at once and then removed one by one, which fixes their
        // order: the update is named first, then the rank, then the required item.
        var (item, shop) = (Outfits.Ninja, TestGame.Shop);
        (item.lockedUntilUpdate, item.requiredLevel, item.requiredItem) = (true, 2, Outfits.Ranger);
        game.BrowseTo(item);

        Assert.Equal("Coming soon!", Refusal());
        item.lockedUntilUpdate = false;
        // Ranks count from 1 and the descriptors from 0, so rank 2 has its name at index 1.
        Assert.Equal($"Available at Rank 2 ({LevelManager.Instance.levelDescriptors[1].name})", Refusal());
        item.requiredLevel = 1;
        Assert.Equal("Buy Ranger to unlock!", Refusal());

        // A cost of 0 does not open the item while the required one is missing. Once that is owned
        // the item counts as unlocked, yet no purchase is stored under its name.
        item.cost = 0;
        Assert.False(item.Unlocked);
        Outfits.Ranger.Unlocked = true;
        Assert.True(item.Unlocked && !GameState.HasKey(item.Name));

        string Refusal()
        {
            // The fields were changed directly, so the shop has to be told to read them again.
            shop.UpdateItemDetails();
            Assert.False(shop.buyButton.Owner.ActiveSelf);
            return shop.lockedText.Text;
        }
    }

    [Theory]
    [InlineData("Slope_03", "Slope_01")]
    [InlineData("Slope_01Online", "Slope_01")]
    [InlineData("Slope_04", "Slope_01")]
    [InlineData("Slope_02", "Slope_02")]
    public void A_stored_choice_is_restored_only_if_it_is_owned_and_on_the_device(string stored, string expected)
    {
        using var game = TestGame.AtTitle();
        // Only Slope_02 is put on the device, before the restart. Slope_04 is owned but missing,
        // Slope_03 is not owned, and both fall back to Slope_01.
        game.Fetch(Trails.MoonlitPass);
        game.Restart();
        game.SkipToTitle(() =>
        {
            GameState.SetInt("Slope_02", 1);
            GameState.SetInt("Slope_04", 1);
            StoredSettings.SetString("current_slope", stored);
        });

        Assert.Equal(expected, Slope.Instance!.Name);
    }

    [Fact]
    public void The_race_course_is_the_online_scenes_trail_and_is_never_offered_offline()
    {
        using var game = TestGame.Shopping();
        Assert.All(TestGame.Shop.Tabs, tab => Assert.Equal(-1, tab.IndexOf(Trails.RaceCourse)));
        // Refers to the course by its fixed place, so reordering the sets or their items breaks
        // this line.
        Assert.Same(Trails.RaceCourse, ItemManager.Instance.itemSets[7].items[8]);

        game.Session.isOnline = true;
        ItemManager.Instance.Load();

        Assert.Equal(("Slope_01Online", Players.Skier), (Slope.Instance!.Name, Slope.Instance.GetStartingSkier().skier));
        // The online course must not be saved as the player's choice, or it would come back in the
        // offline game.
        Assert.False(StoredSettings.HasKey("current_slope"));
    }

    [Theory]
    [InlineData(true, "Good")]
    [InlineData(false, "Broken 1")]
    public void Items_that_fail_to_load_are_passed_over_and_release_the_input(bool hasGoodOne, string ends)
    {
        using var game = TestGame.AtTitle();
        var failures = new List<string>();
        ItemManager.OnItemDownloadFailed += (item, _) => failures.Add(item.Name);
        // Without a good item this one is locked until an update, so the set has nothing usable
        // and ends on the last broken one.
        var good = Template.Of<Item>("Good", (_, item) => item.lockedUntilUpdate = !hasGoodOne);
        var set = new ItemSet { name = "hats", items = [Broken("Broken 0"), Broken("Broken 1"), good] };

        set.Load();

        Assert.Equal(ends, set.CurrentItem!.Name);
        // Sorted because the order of the attempts does not matter, but each broken item must be
        // reported exactly once.
        Assert.Equal(["Broken 0", "Broken 1"], failures.Order());
        Assert.False(game.Session.IsInputLocked);

        static Item Broken(string name) => Template.Of<BrokenItem>(name, (_, _) => { });
    }

    [Theory]
    [InlineData(true, "Slope_02")]
    [InlineData(false, "Slope_01")]
    public void The_sign_downloads_a_trail_that_is_not_on_the_device_with_the_shops_progress(bool served, string ends)
    {
        using var game = TestGame.AtTitle(prepare: () => GameState.SetInt("Slope_02", 1));
        if (served)
            game.ServePacks();
        else
            game.Platform.Service = new ServiceAddress("http://127.0.0.1:9", "127.0.0.1", 9);

        game.Press(game.Buttons<GUITitleSign>().Single());
        var popup = Scenes.FindComponents<GUIShopDownloadPopup>().Single();
        Assert.True(game.Session.PopupEnabled);
        // The download depends on real input and output, so simulated frames alone would not bring
        // it to an end.
        game.RunUntilInRealTime(() => !game.Session.PopupEnabled);
        game.RunUntil(SkiGameManager.State.Title);
        game.AwaitPanels();

        Assert.Equal((ends, served), (Slope.Instance!.Name, Trails.MoonlitPass.IsCached));
        // When the download succeeds there must be no tip at all, hence the expected null.
        Assert.Equal(served ? null : WebRequest.CannotConnect,
            PanelManager.Find("Tip")?.Find<Label>("Scroll View/Viewport/Content/TipText").Text);
        Assert.False(game.Session.IsInputLocked || popup.Owner.ActiveInScene);
    }

    [Fact]
    public void A_hundred_changes_of_trail_by_the_sign_leave_nothing_behind()
    {
        using var game = TestGame.AtTitle(prepare: () => Array.ForEach(OfflineTrails, trail => GameState.SetInt(trail.Name, 1)));
        Array.ForEach(OfflineTrails, game.Fetch);
        // The first round loads every trail once and so sets the counts that the later rounds must
        // match; a leak of one object a round already shows in the second.
        var first = Round();

        for (var round = 0; round < 13; round++)
            Assert.Equal(first, Round());

        (int Assets, int Signs, int Items) Round()
        {
            // Starts with the second trail because the first is current, and ends on Pine Ridge,
            // so that each round begins where the last one did.
            foreach (var next in (Slope[])[.. OfflineTrails[1..], Trails.PineRidge])
            {
                game.Press(game.Buttons<GUITitleSign>().Single());
                game.RunUntil(SkiGameManager.State.Title);
                game.Step(2);
                Assert.Equal((next.Name, next.achievements[0].Name), (Slope.Instance!.Name, AchievementManager.Instance.ActiveAchievements[0].Name));
            }

            return (AssetManager.ReferencedAssetCount, Scenes.FindComponents<GUITitleSign>().Count, Scenes.FindComponents<Item>().Count);
        }
    }

    [Fact]
    public void The_starting_skiers_sign_comes_with_the_second_one_and_steps_between_them()
    {
        using var game = TestGame.AtTitle();
        Assert.Empty(game.Buttons<GUIStartingSkierSign>());

        StartingSkiers.Eagle.Unlocked = true;
        StartingSkier.Instance!.UpdateSign();
        // With two skiers owned, the second press must come round to the first one again.
        foreach (var expected in (Item[])[StartingSkiers.Eagle, StartingSkiers.Sleeping])
        {
            game.AwaitPanels();
            game.Press<GUIStartingSkierSign>();
            Assert.Equal(expected.Name, StartingSkier.Instance!.Name);
        }
    }

    [Fact]
    public void Free_skiing_shows_its_lives_as_icons_and_then_as_a_number()
    {
        using var game = TestGame.AtTitle();
        var counter = game.Session.Owner.Find<GUILives>("Lives");
        Assert.False(counter.Owner.ActiveSelf);

        game.Session.mode = SkiGameManager.Mode.FreeSki;
        counter = counter.Instantiate(game.Session.Owner);
        counter.Owner.SetActive(true);
        // Up to three lives are drawn as that many icons; with four, a single icon stands beside
        // the number 4. Going back to 3 and 0 checks that the number disappears again.
        foreach (var (lives, icons, number) in new[] { (2, 2, ""), (4, 1, "4"), (3, 3, ""), (0, 0, "") })
        {
            game.Session.lives = lives;
            game.Step(2);
            Assert.Equal(icons, Renderer.Running.Count(renderer => renderer.Owner.Root.Name == "Life"));
            Assert.Equal(number, counter.lifeCountText.Owner.ActiveSelf ? counter.lifeCountText.Text : "");
        }
    }

    // The online scene's trail is never on the title's sign.
    static Slope[] OfflineTrails => [.. Trails.All.Except([Trails.RaceCourse])];

    sealed class BrokenItem : Item
    {
        /// <summary>
        /// Answers with a failure at once, within the call itself, so the set meets the error while
        /// it is still loading.
        /// </summary>
        public override void PreloadAssets(Action<bool, string> callback) => callback(false, "Broken");
    }
}
