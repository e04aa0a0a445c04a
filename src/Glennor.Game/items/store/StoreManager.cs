/*
 * Defines what the shop can ask of a store and how the store answers. A purchase or restore
 * returns nothing to its caller: a variant reports the outcome later or at once through the
 * protected Handle methods, which raise the matching event. The defaults accept each product and
 * refuse to restore, so a variant must supply only PurchaseProduct.
 */
namespace Glennor.Game;

/// <summary>The store that sells products. No variant reaches an outside service, and none deals in real money.</summary>
public abstract class StoreManager : Component
{
    /// <summary>With the product's id.</summary>
    public event Action<string>? OnPurchaseProductSucceeded;

    /// <summary>With the reason.</summary>
    public event Action<string>? OnPurchaseProductFailed;

    public event Action? OnRestoreTransactionsSucceeded;

    public event Action<string>? OnRestoreTransactionsFailed;

    public static StoreManager? Instance { get => field.OrNull(); private set; }

    public virtual bool IsBillingSupported => true;

    public virtual bool IsRestoreTransactionsSupported => false;

    /// <summary>
    /// Subscribes to the shop that exists at the time of the call; without one, nothing is hooked
    /// up and OnShopShow and OnShopHide are not called from here.
    /// </summary>
    public void Init()
    {
        GUIShop.Instance?.OnShow += OnShopShow;
        GUIShop.Instance?.OnHide += OnShopHide;
    }

    public virtual void LoadProductList(string[] productIds) { }

    /// <summary>
    /// A cost of 1500 becomes "1,500" in an English culture; zero or less gives an empty text.
    /// </summary>
    public virtual string GetProductFormattedCost(Item_Product product) => product.cost > 0 ? $"{product.cost:N0}" : "";

    public virtual bool CanPurchaseProduct(Item_Product product) => true;

    public abstract void PurchaseProduct(Item_Product product);

    public virtual void RestoreTransactions() => HandleRestoreTransactionsFailed("Not implemented");

    protected virtual void OnShopShow() { }

    protected virtual void OnShopHide() { }

    protected void HandlePurchaseProductSucceeded(string id) => OnPurchaseProductSucceeded?.Invoke(id);

    protected void HandlePurchaseProductFailed(string reason) => OnPurchaseProductFailed?.Invoke(reason);

    protected void HandleRestoreTransactionsSucceeded() => OnRestoreTransactionsSucceeded?.Invoke();

    protected void HandleRestoreTransactionsFailed(string reason) => OnRestoreTransactionsFailed?.Invoke(reason);

    protected override void OnCreate() => Instance = this;
}
