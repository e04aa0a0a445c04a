/*
 * Provides the concrete stores, which differ in how they answer a purchase. One family fails it
 * within the call itself; the other waits on a timer and then reports success through the events
 * of StoreManager, so listeners must cope with both timings.
 */
namespace Glennor.Game;

/// <summary>Turns every purchase down.</summary>
public class StoreManager_None : StoreManager
{
    public override void PurchaseProduct(Item_Product product) => HandlePurchaseProductFailed("IAP is not supported on this device");
}

public sealed class StoreManager_Amazon : StoreManager_None;

public sealed class StoreManager_AppStore : StoreManager_None;

/// <summary>Grants every purchase after a moment.</summary>
public abstract class SelfAnsweringStore : StoreManager
{
    public float purchaseProductDelay = 2;

    string m_currentProductId = "";

    /// <summary>
    /// Returns before the outcome is known. The id is kept in a field because the delayed callback
    /// takes no argument.
    /// </summary>
    public override void PurchaseProduct(Item_Product product)
    {
        m_currentProductId = product.productId;
        CallAfter(purchaseProductDelay, FinishPurchaseProduct);
    }

    void FinishPurchaseProduct() => HandlePurchaseProductSucceeded(m_currentProductId);
}

public sealed class StoreManager_GooglePlay : SelfAnsweringStore
{
    public string publicKey = "";
    public List<string> consumableProductIds = [];

    public bool m_billingSupported => true;

    /// <summary>
    /// Matches "cancel" in any case, so "User Canceled" and "CANCELLED" both become "Purchase
    /// cancelled"; other reasons pass through unchanged.
    /// </summary>
    public void OnPurchaseFailed(string reason, int responseCode) =>
        HandlePurchaseProductFailed(reason.Contains("cancel", StringComparison.OrdinalIgnoreCase) ? "Purchase cancelled" : reason);

    // Reports of a platform store that change nothing here: this store always bills, and keeps no inventory.
    public void OnBillingSupported() { }

    public void OnBillingNotSupported(string reason) { }

    public void OnQueryInventoryFailed(string reason) { }
}

/// <summary>Also restores, and finds that every lasting product was bought.</summary>
public sealed class StoreManager_Test : SelfAnsweringStore
{
    public float restoreTransactionsDelay = 2;

    public override bool IsRestoreTransactionsSupported => true;

    public override void RestoreTransactions() => CallAfter(restoreTransactionsDelay, FinishRestoreTransactions);

    /// <summary>
    /// Restored products are announced through the same event as bought ones, one call for each,
    /// after the restore itself is reported. Consumable products are left out, since the filter
    /// takes only the non-consumable type.
    /// </summary>
    void FinishRestoreTransactions()
    {
        HandleRestoreTransactionsSucceeded();
        foreach (var product in ItemManager.Instance.AllItems.OfType<Item_NonConsumableProduct>())
            HandlePurchaseProductSucceeded(product.productId);
    }
}
