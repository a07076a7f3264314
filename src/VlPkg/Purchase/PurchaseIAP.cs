using Quorin.Engine.Store;

namespace VlPkg.Purchase;

/// <summary>
/// The buyer's side of the store, which each platform's variant completes: starts the store with the
/// products, starts purchases, hands every bought transaction to the variant's receipt step once
/// while its receipt is on its way, confirms it when the server has granted it, and turns what the
/// store reports into one <see cref="PurchaseStatus"/>. A status goes to the result callback only for
/// the purchase the player started; a transaction the store delivers again (one left unconfirmed) is
/// granted and confirmed without a result.
/// </summary>
public abstract class PurchaseIAP : IPurchase, IStoreListener
{
    private readonly IStore _store;

    // The transactions whose receipt is on its way: one receipt per transaction.
    private readonly HashSet<string> m_processIds = [];

    // The store's products once it is ready; none before.
    private IReadOnlyList<StoreProduct>? _controller;
    private string m_PurchaseProcessId = "";
    private Action<PurchaseStatus, string>? m_ResultCallBack;

    public enum PLATFORM
    {
        APP_STORE = 1,
        GOOGLE_PLAY = 2,
    }

    protected PurchaseIAP(IStore store, bool debugMode)
    {
        _store = store ?? throw new ArgumentNullException(nameof(store));
        DebugMode = debugMode;
    }

    /// <summary>The store the purchases go through; the Apple store until the store is started as Google Play.</summary>
    public PLATFORM m_Store { get; private set; } = PLATFORM.APP_STORE;

    public bool DebugMode { get; }

    /// <summary>The product of the purchase under way; empty when none is.</summary>
    public string PurchaseProcessId => m_PurchaseProcessId;

    public virtual void OnInitializeFailed(string reason, string message) => OnInitializeFailed(reason + "_" + message);

    public virtual PurchaseProcessingResult ProcessPurchase(StoreTransaction transaction)
    {
        ArgumentNullException.ThrowIfNull(transaction);
        // A transaction whose receipt is on its way stays with the store: that receipt's grant confirms it.
        if (!m_processIds.Add(transaction.TransactionId)) return PurchaseProcessingResult.Pending;
        // Only the product of the purchase under way reports to its caller; a redelivered one is granted quietly.
        var own = m_PurchaseProcessId == transaction.ProductId;
        OnSendReceiptProcess(new PurchaseReceipt(transaction.ProductId, transaction, ProductOf(transaction.ProductId)), () =>
        {
            _store.ConfirmPendingPurchase(transaction.TransactionId);
            m_processIds.Remove(transaction.TransactionId);
            if (!own) return;
            m_PurchaseProcessId = "";
            Result(transaction.ProductId, PurchaseStatus.Code.Success, "");
        }, () =>
        {
            m_processIds.Remove(transaction.TransactionId);
            if (!own) return;
            m_PurchaseProcessId = "";
            Result(transaction.ProductId, PurchaseStatus.Code.ErrorSendReceiptFailed, "game server error");
        });
        return PurchaseProcessingResult.Pending;
    }

    public virtual void OnPurchaseFailed(string productId, StoreFailure reason)
    {
        m_PurchaseProcessId = "";
        switch (reason)
        {
            case StoreFailure.ProductUnavailable:
                Result(productId, PurchaseStatus.Code.ErrorProductUnavailable, "BuyProductID: FAIL. product is not available to purchase on the store. id:" + productId);
                break;
            case StoreFailure.UserCancelled:
                Result(productId, PurchaseStatus.Code.UserCancelled, "UserCancelled. id:" + productId);
                break;
            default:
                Result(productId, PurchaseStatus.Code.ErrorPurchaseFailed, $"faild reason:{reason}: id:{productId}");
                break;
        }
    }

    public virtual void OnInitialized(IReadOnlyList<StoreProduct> products)
    {
        ArgumentNullException.ThrowIfNull(products);
        _controller = products;
        m_PurchaseProcessId = "";
        OnInitialized([.. products.Select(p => new PurchaseProduct(p.Id, new ProductMetadata(p.PriceText, p.Title, p.Description, p.CurrencyCode, p.Price)))], _store);
    }

    public virtual void OnPurchaseDeferred(string productId)
    {
        Result(productId, PurchaseStatus.Code.ErrorPurchasePending, m_PurchaseProcessId + " is processing purchase!");
        OnPurchaseDeferredByGooglePlay(ProductOf(productId));
    }

    public virtual void InitializeStoreAndroid(IReadOnlyList<PurchaseProductDefinition> products)
    {
        ArgumentNullException.ThrowIfNull(products);
        m_Store = PLATFORM.GOOGLE_PLAY;
        _store.Initialize([.. products.Select(d => d.ProductId)], this);
    }

    public virtual void Purchase(string productId, Action<PurchaseStatus, string> resultCallBack)
    {
        m_ResultCallBack = resultCallBack;
        if (_controller is null)
        {
            Result(productId, PurchaseStatus.Code.ErrorNotInitialized, "BuyProductID FAIL. Not initialized.");
            return;
        }
        if (m_PurchaseProcessId.Length > 0) Result(productId, PurchaseStatus.Code.ErrorProcessing, m_PurchaseProcessId + " is processing purchase!");
        m_PurchaseProcessId = productId;
        if (!_controller.Any(p => p.Id == productId && p.AvailableToPurchase))
        {
            Result(productId, PurchaseStatus.Code.ErrorProductId, "BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
            return;
        }
        try
        {
            _store.Purchase(productId);
        }
#pragma warning disable CA1031 // a store that throws fails this purchase, as its status says
        catch (Exception error)
#pragma warning restore CA1031
        {
            m_PurchaseProcessId = "";
            Result(productId, PurchaseStatus.Code.ErrorPurchaseException, "Purchase error:" + error.Message + "\n" + error.StackTrace);
        }
    }

    /// <summary>The store is ready with these products; <paramref name="extensions"/> reaches the platform's own calls (the restore).</summary>
    protected abstract void OnInitialized(IReadOnlyList<PurchaseProduct> products, IStore extensions);

    protected abstract void OnInitializeFailed(string error);

    /// <summary>Delivers the receipt to the game server: the success action once it is granted, the failure action otherwise.</summary>
    protected abstract void OnSendReceiptProcess(PurchaseReceipt receipt, Action onSuccess, Action onFailure);

    protected abstract void OnPurchaseDeferredByGooglePlay(PurchaseProduct? product);

    /// <summary>The products the variant kept when the store became ready; none before.</summary>
    public abstract IReadOnlyList<PurchaseProduct>? Products { get; }

    private PurchaseProduct? ProductOf(string productId) => Products?.FirstOrDefault(p => p.ProductId == productId);

    private void Result(string productId, PurchaseStatus.Code code, string message) => m_ResultCallBack?.Invoke(new PurchaseStatus(code, message), productId);
}
