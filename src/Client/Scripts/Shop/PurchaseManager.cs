using VlPkg.Purchase;
using VlPkg.Singleton;

namespace Velloran.Quorin;

/// <summary>
/// The game's side of the platform store. This part answers the shop's product queries: which
/// prize items the store sells and what a product costs there. The store's initialisation reports
/// its products through <see cref="OnStoreInitialized"/>; until it has, no product is known.
/// </summary>
public sealed class PurchaseManager : AbstractVlSingleton<PurchaseManager>
{
    private List<PurchaseProduct>? _products;

    public static PurchaseManager Ins => Instance;

    /// <summary>The prize items of the products registered with the store.</summary>
    public List<int>? CashPrizeItemIds { get; private set; }

    /// <summary>Keeps the prize items of the products the server lists, before the store is initialised with them.</summary>
    public void Initialize(IEnumerable<int> prizeItemIds) => CashPrizeItemIds = [.. prizeItemIds];

    /// <summary>The store is ready and describes its products.</summary>
    public void OnStoreInitialized(IEnumerable<PurchaseProduct> products) => _products = [.. products];

    public bool ContainsPurchasePrizeItemId(int purchasePrizeItemId) => CashPrizeItemIds?.Contains(purchasePrizeItemId) ?? false;

    /// <summary>The store's product of that id; none before the store is ready or for a product it does not sell.</summary>
    public PurchaseProduct? GetProduct(string? productId) => _products?.Find(p => p.ProductId == productId);
}
