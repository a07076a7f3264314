using Quorin.Engine.Store;
using Velloran.Quorin;
using VlPkg.Purchase;

namespace Quorin.Demos;

/// <summary>
/// A platform store for a demo: it sells the products it is made with at their prices, so that the game's
/// shop cells show them, and refuses every purchase (a demo has no server to grant one).
/// </summary>
internal sealed class DemoStore(IReadOnlyList<StoreProduct> products) : IStore
{
    private IStoreListener? _listener;

    /// <summary>Makes the store the game's and starts the game's purchase manager with its products and their prize items.</summary>
    public static void Start(IReadOnlyList<StoreProduct> products, IEnumerable<int> prizeItemIds)
    {
        var store = new DemoStore(products);
        GameServices.Install(GameServices.Current with { Store = () => store });
        PurchaseManager.Ins.Initialize([.. products.Select(p => new PurchaseProductDefinition(p.Id, PurchaseProductType.Consumable))], prizeItemIds);
    }

    public void Initialize(IReadOnlyList<string> productIds, IStoreListener listener)
    {
        _listener = listener;
        listener.OnInitialized([.. products.Where(p => productIds.Contains(p.Id))]);
    }

    public void Purchase(string productId) => _listener?.OnPurchaseFailed(productId, StoreFailure.PurchasingUnavailable);

    public void ConfirmPendingPurchase(string transactionId)
    {
    }

    public void RestoreTransactions()
    {
    }
}
