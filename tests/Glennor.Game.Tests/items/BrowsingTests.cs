namespace Glennor.Game.Tests;

public sealed class BrowsingTests
{
    static GUIShop Shop => TestGame.Shop;

    [Theory]
    [InlineData(0, -1, 30, 0)]
    [InlineData(0, -4, 40, 1)]
    [InlineData(0, -1, 4, 1)]
    [InlineData(0, 1, 4, -1)]
    [InlineData(0, -6, 3, 4)]
    [InlineData(0, 12, 2, -3)]
    [InlineData(11, 0, 0, 2)]
    [InlineData(-5.5f, 0.1f, 1, -1)]
    public void The_strip_settles_on_the_tile_that_was_dragged_flung_or_tapped(float from, float by, int frames, int tilesMoved)
    {
        const int Start = 3;
        using var game = TestGame.Shopping();
        var tab = Shop.CurrentTab;
        tab.SnapToItemIndex(Start);

        game.Drag(Pixel(from), Pixel(from + by), frames);
        game.RunUntil(() => tab.IsAtRest, timeout: 2);

        Assert.Equal(Start + tilesMoved, tab.SelectedItemIndex);
        Assert.Equal(0, tab.SelectedGUIItem.Owner.Position.X, tolerance: 0.001);

        Vector2 Pixel(float x) => game.Session.guiCamera.WorldToScreen(new Vector3(x, 3, 0)).XY();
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
        Assert.Equal((ranger, false), (tab.SelectedItemIndex, RayTarget.IsRay));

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
        game.OpenShop();
        Assert.Same(Extras.FlameBoost, Shop.CurrentTab.SelectedItem);
    }

    [Fact]
    public void The_title_offers_a_trail_on_sale_until_it_is_bought_at_that_price()
    {
        using var game = new TestGame();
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

        Assert.Equal((sold, !sold), (Shop.buyButton.Owner.ActiveSelf, Shop.lockedText.Owner.ActiveSelf));
    }
}
