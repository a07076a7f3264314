using System.Globalization;
using System.Text.RegularExpressions;
using Quorin.Engine.Store;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.Api;
using VlPkg.Purchase;
using VlPkg.Singleton;

namespace Velloran.Quorin;

/// <summary>
/// The game's side of the platform store: starts the store with the products the server lists,
/// tells the server a purchase's begin and end, delivers the store's receipts to the server, grants
/// free products without the store, reports revenue, and answers product and price queries.
/// </summary>
public sealed partial class PurchaseManager : AbstractVlSingleton<PurchaseManager>
{
    private const byte StoreRequestBuy = 0;
    private const byte StoreRequestRetry = 1;
    private const int NoPrizeItem = -1;

    private IPurchase? m_Purchase;

    // Retry until the first purchase: the shop answers then (re)initialise the store and replay unfinished purchases.
    private byte m_StoreRequestType = StoreRequestRetry;
    private InitState m_InitializState = InitState.None;

    public enum InitState
    {
        None = 0,
        Initialized = 1,
        HasError = 2,
    }

    public static PurchaseManager Ins => Instance;

    /// <summary>Receipt requests on their way; no purchase starts while one is.</summary>
    public int ConnectCount { get; private set; }

    /// <summary>The last store purchase answer, for the purchase flow to read.</summary>
    public StorePurchaseResponse? PurchaseResponse { get; private set; }

    /// <summary>The prize items of the products registered with the store.</summary>
    public List<int>? CashPrizeItemIds { get; private set; }

    /// <summary>Receipts go out as retries (of purchases left unfinished) rather than as new purchases.</summary>
    public bool IsModeRetry => m_StoreRequestType == StoreRequestRetry;

    public bool IsInitializedStorePurchase => m_InitializState == InitState.Initialized;

    public bool IsInitializeStorePurchaseError => m_InitializState == InitState.HasError;

    public static string ProductEmptyMessage => MessageKeyText.Get("PRODUCT_EMPTY_ERROR_GOOGLEPLAY");

    public void SetModeRetry() => m_StoreRequestType = StoreRequestRetry;

    public void SetModeBuy() => m_StoreRequestType = StoreRequestBuy;

    /// <summary>Starts the store (again) with the products the server lists and keeps their prize items.</summary>
    public void Initialize(IReadOnlyList<PurchaseProductDefinition> products, IEnumerable<int> prizeItemIds)
    {
        ArgumentNullException.ThrowIfNull(products);
        m_InitializState = InitState.None;
        CashPrizeItemIds = [.. prizeItemIds];
        Store.InitializeStoreAndroid(products);
    }

    /// <summary>Starts the store with no product when no shop answer has started it, so that no screen waits for a store never asked to start.</summary>
    public void EnsureStarted()
    {
        if (CashPrizeItemIds is null) Initialize([], []);
    }

    public void OnPurchaseResponse(StorePurchaseResponse? response) => PurchaseResponse = response;

    public bool ContainsPurchasePrizeItemId(int purchasePrizeItemId) => CashPrizeItemIds?.Contains(purchasePrizeItemId) ?? false;

    /// <summary>The store's product of that id; none before the store is ready or for a product it does not sell.</summary>
    public PurchaseProduct? GetProduct(string? productId) => Products?.FirstOrDefault(p => p.ProductId == productId);

    /// <summary>Whether the server's setting lists the product as free: it is then granted without the store.</summary>
    public static bool IsFreeProduct(string? productId) => productId is not null && (SystemSettings.ShopFreeProductIds?.Contains(productId) ?? false);

    public static bool IsFreeProduct(PurchaseProduct? product) => product is null || IsFreeProduct(product.ProductId);

    /// <summary>True while the store knows no product, and on a platform without a store.</summary>
    public bool IsProductEmpty => Products is not { Count: > 0 };

    /// <summary>The currency of the first priced product that is not free; none when there is none.</summary>
    public string? GetCurrencyCode() => PricedProducts().FirstOrDefault(p => p.metadata.isoCurrencyCode is { Length: > 0 })?.metadata.isoCurrencyCode;

    /// <summary>The lowest whole price of the products that are not free; <see cref="int.MaxValue"/> when none is priced.</summary>
    public int GetPriceMin() => PricedProducts().Select(p => (int)decimal.Truncate(p.metadata.localizedPrice)).DefaultIfEmpty(int.MaxValue).Min();

    /// <summary>The product's price text with its trailing amount replaced by the new price; "¥0" without a product or price text.</summary>
    public static string ReplacePriceString(PurchaseProduct? product, int newPrice)
    {
        var text = product?.metadata.localizedPriceString;
        if (string.IsNullOrEmpty(text)) return "¥0";
        try
        {
            return TrailingAmount().Replace(text, newPrice.ToString("#,0", CultureInfo.InvariantCulture));
        }
        catch (RegexMatchTimeoutException)
        {
            Debug.LiveLogError("ReplacePriceString Error. str = " + text);
            return "-";
        }
    }

    [GeneratedRegex("[0-9,]+$", RegexOptions.None, matchTimeoutMilliseconds: 100)]
    private static partial Regex TrailingAmount();

    private IEnumerable<PurchaseProduct> PricedProducts() =>
        (Products ?? []).Where(p => !IsFreeProduct(p) && p.metadata.localizedPrice > 0);

    /// <summary>Makes the platform store the purchases go through.</summary>
    public static Func<IStore> MakeStore => GameServices.Current.Store;

    /// <summary>The products of the Google Play or Apple variant; none before it has started, and none on another platform.</summary>
    private IReadOnlyList<PurchaseProduct>? Products => (m_Purchase as PurchaseAndroid)?.Products;

    // Made at the manager's first store call: a test installs its store after the manager exists.
    private IPurchase Store => m_Purchase ??= new PurchaseAndroid(MakeStore(), debugMode: false, ok => m_InitializState = ok ? InitState.Initialized : InitState.HasError);
}
