using Quorin.Engine.Store;
using Velloran.Quorin;
using VlPkg.Purchase;

namespace Quorin.Client.Tests.Shop;

/// <summary>
/// A platform store that answers at once as its script says: it starts with its products (or
/// fails), sells or fails the next purchase, and keeps every transaction its buyer has not
/// completed or confirmed, delivering them again at each initialisation.
/// </summary>
public sealed class ScriptedStore : IStore
{
    private int _sold;

    public enum Outcome
    {
        Sell,
        Cancel,
        Unavailable,
        Defer,
        Throw,
    }

    public List<StoreProduct> Products { get; } = [];

    public List<StoreTransaction> Unconfirmed { get; } = [];

    public List<string[]> Initializations { get; } = [];

    public List<string> Purchases { get; } = [];

    public List<string> Confirmed { get; } = [];

    public List<PurchaseProcessingResult> Answers { get; } = [];

    public Outcome Next { get; set; } = Outcome.Sell;

    public bool FailInitialization { get; set; }

    public IStoreListener? Listener { get; private set; }

    /// <summary>Makes the store the game's and starts it with the products, as a shop answer listing them does.</summary>
    public static ScriptedStore Start(params (string Id, int PrizeItemId, decimal Price)[] products)
    {
        var store = new ScriptedStore();
        store.Products.AddRange(products.Select(p => new StoreProduct(p.Id, "¥" + p.Price.ToString("#,0", System.Globalization.CultureInfo.InvariantCulture), p.Id, "", "JPY", p.Price)));
        GameServices.Install(GameServices.Current with { Store = () => store });
        PurchaseManager.Ins.Initialize([.. products.Select(p => new PurchaseProductDefinition(p.Id, PurchaseProductType.Consumable))], products.Select(p => p.PrizeItemId));
        return store;
    }

    public void Initialize(IReadOnlyList<string> productIds, IStoreListener listener)
    {
        Listener = listener;
        Initializations.Add([.. productIds]);
        if (FailInitialization)
        {
            listener.OnInitializeFailed("PurchasingUnavailable", "scripted");
            return;
        }
        listener.OnInitialized([.. Products.Where(p => productIds.Contains(p.Id))]);
        RestoreTransactions();
    }

    public void Purchase(string productId)
    {
        Purchases.Add(productId);
        switch (Next)
        {
            case Outcome.Sell:
                _sold++;
                var sold = new StoreTransaction("tx-" + _sold, productId, "receipt-" + _sold);
                Unconfirmed.Add(sold);
                Deliver(sold);
                break;
            case Outcome.Cancel:
                Listener!.OnPurchaseFailed(productId, StoreFailure.UserCancelled);
                break;
            case Outcome.Unavailable:
                Listener!.OnPurchaseFailed(productId, StoreFailure.ProductUnavailable);
                break;
            case Outcome.Defer:
                Listener!.OnPurchaseDeferred(productId);
                break;
            case Outcome.Throw:
                throw new InvalidOperationException("The store is down.");
        }
    }

    /// <summary>Hands the transaction to the buyer as a store does, again if it is delivered twice.</summary>
    public void Deliver(StoreTransaction transaction)
    {
        var answer = Listener!.ProcessPurchase(transaction);
        Answers.Add(answer);
        if (answer == PurchaseProcessingResult.Complete) Unconfirmed.Remove(transaction);
    }

    public void ConfirmPendingPurchase(string transactionId)
    {
        Confirmed.Add(transactionId);
        Unconfirmed.RemoveAll(t => t.TransactionId == transactionId);
    }

    public void RestoreTransactions()
    {
        foreach (var transaction in Unconfirmed.ToList()) Deliver(transaction);
    }
}
