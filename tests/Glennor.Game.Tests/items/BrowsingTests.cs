/*
 * Drives the shop's strip of tiles by drags, taps and arrows, and checks what the shop shows and
 * sells for the tile it stands on. The chosen tile rests at x = 0, so most strip tests check both
 * the selected index and that position. Some tests send pointer input through the game, while
 * others call Click, Drag and Release on the tab itself to control the timing of each movement.
 * The later tests go through visits, sales and purchases with the date and coins they need.
 */
namespace Glennor.Game.Tests;

public sealed class BrowsingTests
{
    static GUIShop Shop => TestGame.Shop;

    /// <summary>The shop open, its current tab standing on one tile.</summary>
    static TestGame ShoppingAt(int tile, out GUIShopTab tab)
    {
        // Snapping puts the strip at rest on the tile at once, so the gesture that follows starts
        // from a known place. The caller disposes of the game.
        var game = TestGame.Shopping();
        tab = Shop.CurrentTab;
        tab.SnapToItemIndex(tile);
        return game;
    }

    /// <summary>
    /// Moving left leads to later tiles. A drag of 1 over 30 frames falls back, but over 4 frames
    /// it is a fling to the next tile, and a slow drag of 4 carries over by distance alone. A press
    /// at 11 without movement is a tap two tiles on. At -5.5 a tap would go one tile back, yet 0.19
    /// to the left in one frame goes one forward, so it counts as a fling; 0.1 and 0.15 are still
    /// taps.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 30, 0)]
    [InlineData(0, -4, 40, 1)]
    [InlineData(0, -1, 4, 1)]
    [InlineData(0, 1, 4, -1)]
    [InlineData(0, -0.4f, 2, 1)]
    [InlineData(0, -0.4f, 3, 0)]
    [InlineData(0, -6, 3, 4)]
    [InlineData(0, 12, 2, -3)]
    [InlineData(11, 0, 0, 2)]
    [InlineData(-5.5f, -0.19f, 1, 1)]
    [InlineData(0, -0.1f, 1, 0)]
    [InlineData(0, 0.15f, 1, 0)]
    public void The_strip_settles_on_the_tile_that_was_dragged_flung_or_tapped(float from, float by, int frames, int tilesMoved)
    {
        const int Start = 3;
        using var game = ShoppingAt(Start, out var tab);

        game.Drag(Pixel(from), Pixel(from + by), frames);
        game.RunUntil(() => tab.IsAtRest, timeout: 2);

        Assert.Equal(Start + tilesMoved, tab.SelectedItemIndex);
        Assert.Equal(0, tab.SelectedGUIItem.Owner.Position.X, tolerance: 0.001);

        // The cases are in world units along the strip at y = 3, while the game's drag takes
        // screen pixels.
        Vector2 Pixel(float x) => game.Session.guiCamera.WorldToScreen(new Vector3(x, 3, 0)).XY();
    }

    /// <summary>
    /// Positive speed runs towards later tiles. A drag released at a standstill returns at 20 and a
    /// tap travels at 40, each signed by the way the strip must go. A tap on the tile already
    /// chosen needs no movement, so its speed is 0.
    /// </summary>
    [Theory]
    [InlineData(0, -1, -20, 0)]
    [InlineData(0, 1, 20, 0)]
    [InlineData(5.5f, 0, 40, 1)]
    [InlineData(-5.5f, 0, -40, -1)]
    [InlineData(0, 0, 0, 0)]
    public void A_drag_let_go_without_speed_goes_back_and_a_tap_goes_to_its_tile_each_at_its_least_speed(
        float pressX, float dragBy, float speed, int tilesMoved)
    {
        const int Start = 3;
        using var game = ShoppingAt(Start, out var tab);

        tab.Click(new Vector3(pressX, 3, 0));
        if (dragBy != 0)
        {
            game.Step();
            tab.Drag(new Vector3(dragBy, 0, 0));
            // A second movement at the same instant has no speed.
            tab.Drag(Vector3.Zero);
        }

        tab.Release();

        Assert.Equal(speed, tab.Speed);
        game.RunUntil(() => tab.IsAtRest, timeout: 2);
        Assert.Equal(Start + tilesMoved, tab.SelectedItemIndex);
        Assert.Equal(0, tab.SelectedGUIItem.Owner.Position.X, tolerance: 0.001);
    }

    [Fact]
    public void A_locked_strip_ignores_the_finger_but_times_its_movements()
    {
        const int Start = 3;
        using var game = ShoppingAt(Start, out var tab);

        tab.Locked = true;
        tab.Click(new Vector3(0, 3, 0));
        // This half second would be added to the time of the next movement if the locked drag
        // below were not timed.
        game.Run(0.5f);
        tab.Drag(new Vector3(-3, 0, 0));
        game.Step();
        Assert.Equal(0, tab.SelectedGUIItem.Owner.Position.X, tolerance: 0.001);

        // One unit in one frame since the last movement is a fast fling, not a slow drag of half a second.
        tab.Locked = false;
        tab.Drag(new Vector3(-1, 0, 0));
        tab.Release();
        game.RunUntil(() => tab.IsAtRest, timeout: 2);

        Assert.Equal(Start + 2, tab.SelectedItemIndex);
    }

    [Fact]
    public void The_strip_brakes_to_a_stop_on_its_tile_without_turning_back()
    {
        const int Start = 2;
        using var game = ShoppingAt(Start, out var tab);
        var speeds = new List<float>();

        // The distance between the two tiles is where the target lies on screen, since the current
        // one rests at 0.
        tab.Click(new Vector3(tab.CalculateItemPos(Start + 3) - tab.CalculateItemPos(Start), 3, 0));
        tab.Release();
        // The limit of 120 frames makes a strip that never stops fail the check below rather than
        // hang the test.
        for (var frames = 0; frames < 120 && !tab.IsAtRest; frames++)
        {
            game.Step();
            speeds.Add(tab.Speed);
        }

        Assert.True(tab.IsAtRest);
        Assert.Equal(Start + 3, tab.SelectedItemIndex);
        Assert.Equal(0, tab.SelectedGUIItem.Owner.Position.X, tolerance: 0.001);
        // Each speed is paired with the one after it. The next may not exceed the last, nor drop
        // below 0, which would mean turning back.
        Assert.All(speeds.Zip(speeds.Skip(1)), pair => Assert.InRange(pair.Second, 0, pair.First));
        Assert.True(tab.Deceleration < 0);
    }

    /// <summary>
    /// The tab has 12 tiles, numbered 0 to 11. Index -5 gives the place of tile 0, while 12 and 20
    /// both give that of tile 11 plus one separation, however far past the end they are.
    /// </summary>
    [Theory]
    [InlineData(-5, 0, 0)]
    [InlineData(-1, 0, 0)]
    [InlineData(0, 0, 0)]
    [InlineData(6, 6, 0)]
    [InlineData(7, 7, 0)]
    [InlineData(11, 11, 0)]
    [InlineData(12, 11, 1)]
    [InlineData(20, 11, 1)]
    public void An_index_before_the_first_tile_is_the_first_and_one_past_the_last_lies_a_tile_beyond_it(
        int index, int tile, int tilesBeyond)
    {
        using var game = TestGame.Shopping();
        var tab = Shop.Tabs[2];
        Assert.Equal(12, tab.ItemCount);
        tab.SnapToItemIndex(tile);

        Assert.Equal(tab.SelectedGUIItem.Owner.LocalPosition.X + tilesBeyond * tab.itemSeparation, tab.CalculateItemPos(index));
    }

    [Theory]
    [InlineData("Left", false)]
    [InlineData("Right", true)]
    public void An_arrow_at_the_end_of_the_strip_leaves_it_on_the_end_tile(string arrow, bool last)
    {
        using var game = TestGame.Shopping();
        var tab = Shop.CurrentTab;
        var end = last ? tab.ItemCount - 1 : 0;
        tab.SnapToItemIndex(end);

        game.Press(arrow);
        game.Run(1);

        Assert.Equal((end, true), (tab.SelectedItemIndex, tab.IsAtRest));
        Assert.Equal(0, tab.SelectedGUIItem.Owner.Position.X, tolerance: 0.001);
    }

    [Fact]
    public void The_arrows_answer_the_ray_but_not_while_a_message_is_up_nor_during_a_purchase()
    {
        using var game = TestGame.Shopping(coins: 5000);
        game.BrowseTo(Outfits.Ranger);
        var tab = Shop.CurrentTab;
        var ranger = tab.SelectedItemIndex;

        Shop.ShowMessage("Not now");
        game.Press("Right");
        game.Run(0.5f);
        // The message blocks the ray, so the arrow does nothing.
        Assert.Equal((ranger, false), (tab.SelectedItemIndex, RayTarget.IsRay));

        // The message must be gone before Buy can be pressed. Left then comes while the purchase
        // is under way and must be ignored, and only the last press, after browsing resumes, moves
        // the strip.
        game.AwaitBrowsing();
        game.Press("Buy");
        game.Press("Left");
        game.AwaitBrowsing();
        Assert.Equal(ranger, tab.SelectedItemIndex);
        Assert.True(Outfits.Ranger.Unlocked);

        game.Press("Left");
        game.RunUntil(() => tab.IsAtRest);
        Assert.Equal(ranger - 1, tab.SelectedItemIndex);
    }

    [Fact]
    public void The_first_visit_opens_at_something_new_the_bonus_comes_once_and_closing_frees_the_icons()
    {
        using var game = TestGame.AtTitle();
        // Counted before the shop opens, so that after closing an equal count shows that each
        // reference it took was given back.
        var assets = AssetManager.ReferencedAssetCount;
        game.OpenShop();
        Assert.Same(Trails.MoonlitPass, Shop.CurrentTab.SelectedItem);

        game.BrowseTo(Extras.PocketRocket);
        game.BrowseTo(Outfits.Ranger);
        game.Press("CoinButton");
        game.AwaitBrowsing();
        Assert.Same(Bank.Pouch, Shop.CurrentTab.SelectedItem);
        game.BrowseTo(Extras.FlameBoost);
        Assert.Equal("5", Shop.boosterCountText.Text);

        game.CloseShop();
        Assert.Equal(assets, AssetManager.ReferencedAssetCount);
        // A later visit opens at the tile last looked at, not at the new item of the first visit.
        game.OpenShop();
        Assert.Same(Extras.FlameBoost, Shop.CurrentTab.SelectedItem);
    }

    [Fact]
    public void The_title_offers_a_trail_on_sale_until_it_is_bought_at_that_price()
    {
        using var game = new TestGame();
        // The date decides which sale is on, so it is set before the game reaches the title.
        game.Platform.Now = new DateTimeOffset(2031, 1, 2, 12, 0, 0, TimeSpan.Zero);
        game.SkipToTitle(() => GameState.IncrementCoinCount(5000));
        game.ServePacks();
        var trail = Trails.LanternVillage;

        game.Press<GUIShopSpecialButton>();
        game.RunUntil(() => Shop.commentatorMessage.ActiveInScene);
        Assert.Equal($"{trail.cost - trail.discountCost}", Shop.commentatorSavingsText.Text);
        game.Press("Buy");
        game.AwaitBrowsing();
        game.CloseShop();

        // The trail bought is also the slope in use once the shop closes, and the coins fell by
        // the sale price alone.
        Assert.Equal((trail.Name, 5000 - trail.discountCost), (Slope.Instance!.Name, GameState.CoinCount));
        Assert.Empty(game.Buttons<GUIShopSpecialButton>());
    }

    [Theory]
    [InlineData("Skin_viking", true)]
    [InlineData("Challenge_star_1", true)]
    [InlineData("Boosts_flame", false)]
    [InlineData("Gemlets_handful", false)]
    public void The_commentator_tells_the_saving_on_what_is_kept_but_not_on_stock(string name, bool told)
    {
        using var game = TestGame.Shopping(coins: 5000);
        game.Platform.Now = new DateTimeOffset(2031, 6, 1, 12, 0, 0, TimeSpan.Zero);
        var item = ItemManager.Instance.AllItems.Single(item => item.Name == name);
        // The sale runs from 1 January to 31 December, which takes in the date set above. Every
        // case is sold at half price; only the commentator's remark differs.
        item.SetDiscount(item.cost / 2, (1, 1), (12, 31));

        game.BrowseTo(item);

        Assert.Equal((told, item.cost / 2), (Shop.commentator.IsShowing, item.CurrentCost));
    }

    [Theory]
    [InlineData("Boosts_flame", true)]
    [InlineData("Gemlets_handful", true)]
    [InlineData("Skin_viking", false)]
    public void Only_what_is_kept_waits_for_a_rank_and_stock_is_sold_at_any(string name, bool sold)
    {
        using var game = TestGame.Shopping(coins: 5000);
        var item = ItemManager.Instance.AllItems.Single(item => item.Name == name);
        item.requiredLevel = LevelManager.Instance.levelDescriptors.Length;

        game.BrowseTo(item);

        // Exactly one of the buy button and the locked text shows.
        Assert.Equal((sold, !sold), (Shop.buyButton.Owner.ActiveSelf, Shop.lockedText.Owner.ActiveSelf));
    }
}
