namespace Quorin.Engine.Store;

/// <summary>
/// The platform's in-app purchase store. Every call and every report runs on the main thread. A
/// bought product reaches <see cref="IStoreListener.ProcessPurchase"/>; one answered pending stays
/// with the store until <see cref="ConfirmPendingPurchase"/> and is delivered again at each later
/// initialisation.
/// </summary>
public interface IStore
{
    /// <summary>Starts the store with the products of these ids; the listener hears the outcome and every purchase after.</summary>
    void Initialize(IReadOnlyList<string> productIds, IStoreListener listener);

    /// <summary>Starts the purchase of a product the initialisation reported.</summary>
    void Purchase(string productId);

    /// <summary>The buyer has granted the transaction: the store forgets it.</summary>
    void ConfirmPendingPurchase(string transactionId);

    /// <summary>Delivers again the transactions not yet confirmed.</summary>
    void RestoreTransactions();
}

/// <summary>What the store reports to its buyer.</summary>
public interface IStoreListener
{
    void OnInitialized(IReadOnlyList<StoreProduct> products);

    void OnInitializeFailed(string reason, string message);

    PurchaseProcessingResult ProcessPurchase(StoreTransaction transaction);

    void OnPurchaseFailed(string productId, StoreFailure reason);

    /// <summary>The purchase waits for something outside the game (a payment still to clear).</summary>
    void OnPurchaseDeferred(string productId);
}
