/*
 * Sells products for Gemlets along two ways that both end in Book; a gift only opens its address.
 * A coin pack is exchanged on the spot and followed by a stream of coins, while other products are
 * ordered from the store and settled by BuyProductRespose when the answer comes. That answer can
 * be late or unasked for, so the price depends on m_orderedProducts, and what is shown depends on
 * the state at that moment.
 */
namespace Glennor.Game;

// Buying with the online currency.
public sealed partial class GUIShop
{
    public Sound? purchaseSuccessSound;
    public SceneObject giveCoinsEffectNode = null!;
    public ParticleSystem giveCoinParticles = null!;
    public SceneObject giveCoinGlintEffect = null!;

    // Asked of the store and not yet paid for. A success for anything else is a restore or a repeat, and costs nothing.
    readonly HashSet<Item_Product> m_orderedProducts = [];

    static void Book(Item_Product product, int price)
    {
        product.Deliver();
        // Takes no more than is there, as the balance may have dropped while the store was
        // answering: a price of 300 with 250 held takes 250.
        GameState.IncrementGemletCount(-Math.Min(price, GemletCount));

        // Two files hold the two halves. The goods go first, so that a crash between them is not at the player's cost.
        GameState.Save();
        StoredSettings.Save();
    }

    void BuyProduct()
    {
        if (SelectedItem is not Item_Product product)
            return;

        if (GemletCount < product.cost)
            ShowMessage(OnlineTexts.WithEnglish(OnlineTexts.ShopNoGemlets));
        else if (product is Item_Gift gift)
            OutwardLinks.Open(gift.giftURL);
        else if (StoreManager.Instance is not { IsBillingSupported: true } store)
            ShowMessage("In App Purchase is currently not available");
        else if (!store.CanPurchaseProduct(product))
            ShowMessage("This product is currently not available");
        else if (product is Item_CoinPack pack)
            Exchange(pack);
        else
            Order(product);
    }

    void Exchange(Item_CoinPack pack)
    {
        // Supplies with a price count too, since they never report Unlocked; repeatable products
        // do not, since they always do.
        if (!ItemManager.Instance.AllItems.Any(item => item.CurrentCost > 0 && !item.Unlocked))
        {
            ShowMessage("Thanks, but you already have plenty of coins!");
            return;
        }

        Book(pack, pack.cost);
        BeginGivingCoins(pack);
    }

    void Order(Item_Product product)
    {
        // Noted before the request, since an answer that came during the call would otherwise find
        // no order and cost nothing.
        m_orderedProducts.Add(product);
        SetState(State.WaitingOnTransaction);
        ItemManager.Instance.BuyProduct(product);
    }

    void BuyProductRespose(Item_Product? product, bool success, string error)
    {
        // Removing it lets each order be charged only once; a second success is booked at a price
        // of 0.
        var ordered = product is not null && m_orderedProducts.Remove(product);
        if (!success || product is null)
        {
            AnalyticsManager.Instance.SendEvent("shop_buy_product_fail", "item", ReportedName(product), "item_count", PurchasedCount, "error", error);
            ShowMessage(error);
            return;
        }

        AnalyticsManager.Instance.SendEvent("shop_purchase_" + product.productId, "item_count", PurchasedCount);
        if (product is Item_CoinPack)
            StoredSettings.SetInt(CoinPackBoughtKey, 1);
        Book(product, ordered ? product.cost : 0);
        // Celebrating needs the player to be still waiting on this very product. While browsing or
        // reading a message only the tab and details are refreshed, and in other states a running
        // show is left alone.
        if (CurrentState == State.WaitingOnTransaction && SelectedItem == product)
            CelebrateProduct();
        else if (CurrentState is State.Browsing or State.ShowingMessage)
            RefreshProducts();
    }

    void RefreshProducts()
    {
        CurrentTab.UpdateState();
        UpdateItemDetails();
    }

    void CelebrateProduct()
    {
        Tile.IsNew = false;
        Tile.ShowBought(CurrentTab.SelectedItemSet.CurrentItem);
        Play(purchaseSuccessSound);
        TransformUtils.Instantiate(unlockEffectPrefab, Tile.Owner);
        SetState(State.Browsing);
        EquipItem();
        // Comes after EquipItem, so that the buttons reflect what is now in use.
        UpdateItemDetails();
    }

    void BeginGivingCoins(Item_CoinPack pack)
    {
        SetState(State.GivingCoins);
        // Sets the particle lifetime, which Giving reads as its flight time.
        SetupEffects();
        m_transfer = CoinTransfer.Giving(pack.coinCount, giveCoinParticles.lifetime.Max);
        coinCount.Enabled = false;
        buyProductButton.Owner.SetActive(false);
        Tile.purchaseCostObject.SetActive(false);
        Tile.IsNew = false;
        StartCoins(giveCoinsEffectNode, giveCoinParticles);
    }

    void UpdateGivingCoins()
    {
        AdvanceCoins(giveCoinsEffectNode, giveCoinParticles);
        giveCoinGlintEffect.SetActive(m_transfer.ToLeave > 0);
        Tile.CutoffRatio = m_transfer.LeftShare;
        // The pack is booked already, so what has yet to arrive is held back: 2,000 coins and a
        // pack of 8,000 count up from 2,000 to 10,000.
        coinCount.coinCountText.Text = $"{CoinCount - m_transfer.ToArrive:N0}";
        if (!m_transfer.HasArrived)
            return;

        StopCoins();
        Play(purchaseSuccessSound);
        Tile.CutoffRatio = 0;
        GUIShopItem.GrowIn(Tile.sprite.Owner);
        Restock();
    }

    /// <summary>
    /// UpdateState sets no time limit on WaitingOnRestore; one of the two handlers below ends the
    /// wait with its message.
    /// </summary>
    void RestoreTransactions()
    {
        if (!CurrentTab.ContainsNonConsumableProduct())
            return;

        // In this order, because the store may answer before it returns.
        SetState(State.WaitingOnRestore);
        StoreManager.Instance!.RestoreTransactions();
    }

    void RestoreTransactionsSucceeded()
    {
        AnalyticsManager.Instance.SendEvent("shop_restore_transactions");
        ShowMessage("Transactions have been restored!");
    }

    void RestoreTransactionsFailed(string error) => ShowMessage(error);
}
