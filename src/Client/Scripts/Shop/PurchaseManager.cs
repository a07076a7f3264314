using Velloran.Quorin.Api.Main.Shared;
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
    private const int StoreRequestBuy = 0;
    private const int StoreRequestRetry = 1;

    private List<PurchaseProduct>? _products;

    // Retry until the first purchase: the shop answers then (re)initialise the store and replay unfinished purchases.
    private int m_StoreRequestType = StoreRequestRetry;

    public static PurchaseManager Ins => Instance;

    /// <summary>The prize items of the products registered with the store.</summary>
    public List<int>? CashPrizeItemIds { get; private set; }

    /// <summary>The products the store was last initialised with; the platform store layer starts from them.</summary>
    public IReadOnlyList<PurchaseProductDefinition> ProductDefinitions { get; private set; } = [];

    /// <summary>The last store purchase answer, for the purchase flow to read.</summary>
    public StorePurchaseResponse? PurchaseResponse { get; private set; }

    /// <summary>Receipts go out as retries (of purchases left unfinished) rather than as new purchases.</summary>
    public bool IsModeRetry => m_StoreRequestType == StoreRequestRetry;

    public void SetModeRetry() => m_StoreRequestType = StoreRequestRetry;

    public void SetModeBuy() => m_StoreRequestType = StoreRequestBuy;

    /// <summary>Keeps the prize items of the products the server lists, before the store is initialised with them.</summary>
    public void Initialize(IEnumerable<int> prizeItemIds) => CashPrizeItemIds = [.. prizeItemIds];

    /// <summary>Keeps the products to initialise the store with and their prize items, in the same order.</summary>
    public void Initialize(IEnumerable<PurchaseProductDefinition> products, IEnumerable<int> prizeItemIds)
    {
        ProductDefinitions = [.. products];
        Initialize(prizeItemIds);
    }

    public void OnPurchaseResponse(StorePurchaseResponse? response) => PurchaseResponse = response;

    /// <summary>The store is ready and describes its products.</summary>
    public void OnStoreInitialized(IEnumerable<PurchaseProduct> products) => _products = [.. products];

    /// <summary>The store layer reports that the store could not start.</summary>
    public void OnStoreInitializeFailed() => IsInitializeStorePurchaseError = true;

    /// <summary>The store has started and reported its products.</summary>
    public bool IsInitializedStorePurchase => _products is not null;

    /// <summary>The store failed to start.</summary>
    public bool IsInitializeStorePurchaseError { get; private set; }

    public bool ContainsPurchasePrizeItemId(int purchasePrizeItemId) => CashPrizeItemIds?.Contains(purchasePrizeItemId) ?? false;

    /// <summary>The store's product of that id; none before the store is ready or for a product it does not sell.</summary>
    public PurchaseProduct? GetProduct(string? productId) => _products?.Find(p => p.ProductId == productId);
}
