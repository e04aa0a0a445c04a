/*
 * Joins the item sets to the rest of the game. Load must run before prices are kept up to date,
 * since the frame update waits for IsLoaded. Selections and failed downloads come up from the sets
 * through the static Report methods and leave as events. A purchase goes out through BuyProduct,
 * and the store's answer comes back through two handlers that raise one common response event. The
 * session's state changes are passed to the boosters.
 */
namespace Glennor.Game;

/// <summary>Holds every item set, relays the store's answers, and tells the boosters when a run starts and stops.</summary>
public sealed class ItemManager : Component
{
    public const string UnlockedCountKey = "unlocked_item_count";

    public ItemSet[] itemSets = [];
    public Booster[] boosters = [];
    public string googlePlayPublicKey = "";

    /// <summary>
    /// The purchase now waiting for an answer. A failure from the store carries only a reason, so
    /// the product it concerns has to be remembered here.
    /// </summary>
    Item_Product? m_processingProduct;

    /// <summary>Null is given when a set was cleared.</summary>
    public static event Action<Item?>? OnItemSelected;

    public static event Action<Item, string>? OnItemDownloadFailed;

    public static event Action<Item_Product?, bool, string>? OnBuyProductResponse;

    public static ItemManager Instance { get => field.OrNull()!; private set; } = null!;

    /// <summary>Off until the session, once there is a world for the items to act on, first loads them.</summary>
    public bool IsLoaded { get; private set; }

    public IEnumerable<Item> AllItems => itemSets.SelectMany(set => set.items);

    public bool CanBuyAnyItem => itemSets.Any(set => set.CanBuyAnyItem);

    public bool HasNewSelectableItem => itemSets.Any(set => set.HasNewSelectableItem);

    public ItemSet? GetItemSet(string itemSetName) => Array.Find(itemSets, set => set.name == itemSetName);

    public bool IsItemCurrent(Item item)
    {
        foreach (var set in itemSets)
        {
            if (set.CurrentItem == item)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Goes by the price in force now, so an owned item that currently costs nothing is not
    /// counted.
    /// </summary>
    public int CountPurchasedItems() => AllItems.Count(item => item is { CurrentCost: > 0, Unlocked: true } and not Item_ConsumableProduct);

    public void MarkCurrentItemsUsed()
    {
        // OfType drops the nulls of sets that have no current item.
        foreach (var item in itemSets.Select(set => set.CurrentItem).OfType<Item>())
            (item.IsNew, item.HasBeenUsed) = (false, true);
    }

    public void Load()
    {
        IsLoaded = true;
        Array.ForEach(itemSets, set => set.Load());
        // Counted after the whole round of loading, because whether an item is unlocked can depend
        // on its current price and on a required item in another set.
        GameState.SetInt(UnlockedCountKey, itemSets.Sum(set => set.UnlockedItemCount));
    }

    public void RefreshCurrentCosts() => Array.ForEach(itemSets, static set => set.RefreshCurrentCosts());

    public void SelectDependentItems(Item item) => Array.ForEach(itemSets, set => set.SelectDependentItems(item));

    /// <summary>
    /// Products with an empty id are left out of the request to the store.
    /// </summary>
    public string[] GetProductIds() => [.. AllItems.OfType<Item_Product>().Select(product => product.productId).Where(id => id != "")];

    public Item_Product? FindProduct(string productId) =>
        AllItems.OfType<Item_Product>().FirstOrDefault(product => product.productId == productId);

    public void BuyProduct(Item_Product product)
    {
        // Remembered before the store is asked, so that an answer arriving during the call still
        // finds it.
        m_processingProduct = product;
        StoreManager.Instance!.PurchaseProduct(product);
    }

    public void DebugReset() => Array.ForEach(itemSets, set => set.SelectItem(set.defaultIndex, playSound: false));

    internal static void ReportSelected(Item? item) => OnItemSelected?.Invoke(item);

    internal static void ReportDownloadFailed(Item item, string error) => OnItemDownloadFailed?.Invoke(item, error);

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        if (StoreManager.Instance is not { } store)
            return;

        // The handlers are attached before the store is started and asked for its products, so no
        // answer to those calls can come too early for them.
        store.OnPurchaseProductSucceeded += OnPurchaseSucceeded;
        store.OnPurchaseProductFailed += OnPurchaseFailed;
        store.Init();
        store.LoadProductList(GetProductIds());
        SkiGameManager.Instance?.OnStateChanged += OnStateChanged;
    }

    // The store and the packs outlive the scene.
    protected override void OnDestroy()
    {
        // Without this the store would go on calling a manager that has been destroyed.
        StoreManager.Instance?.OnPurchaseProductSucceeded -= OnPurchaseSucceeded;
        StoreManager.Instance?.OnPurchaseProductFailed -= OnPurchaseFailed;
        foreach (var set in itemSets)
            set.CurrentItem?.UnloadAssets();
    }

    // A discount window can open or close while the game runs.
    protected override void OnFrame()
    {
        if (IsLoaded)
            RefreshCurrentCosts();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
            StoreManager.Instance?.LoadProductList(GetProductIds());
    }

    void OnPurchaseSucceeded(string productId)
    {
        // An id that no set knows is ignored, and a purchase in progress stays remembered.
        if (FindProduct(productId) is not { } product)
            return;

        // The product comes from the store's id and not from this field, so a purchase that was
        // not begun through BuyProduct is reported too.
        m_processingProduct = null;
        OnBuyProductResponse?.Invoke(product, true, "");
    }

    void OnPurchaseFailed(string reason)
    {
        var product = m_processingProduct;
        // Cleared before the event is raised, so a listener may start another purchase at once
        // without having it wiped afterwards. The product reported is null when none was in
        // progress.
        m_processingProduct = null;
        OnBuyProductResponse?.Invoke(product, false, reason);
    }

    void OnStateChanged(SkiGameManager.State state)
    {
        if (state == SkiGameManager.State.Spawning)
            Array.ForEach(boosters, booster => booster.OnGameStarted());
        else if (state == SkiGameManager.State.Restarting)
            Array.ForEach(boosters, booster => booster.OnGameStopped());
    }
}
