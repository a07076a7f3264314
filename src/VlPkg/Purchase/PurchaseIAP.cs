using Quorin.Engine.Store;

namespace VlPkg.Purchase;

/// <summary>
/// The buyer's side of the store: starts it with the products, starts purchases, hands every
/// bought transaction to the receipt step once while its receipt is on its way, confirms it when
/// the server has granted it, and turns what the store reports into one <see cref="PurchaseStatus"/>.
/// A status goes to the result callback only for the purchase the player started; a transaction the
/// store delivers again (one left unconfirmed) is granted and confirmed without a result.
/// </summary>
public sealed class PurchaseIAP : IStoreListener
{
    private readonly IStore _store;
    private readonly Action<bool> _onInitialized;
    private readonly Action<PurchaseReceipt, Action, Action> _sendReceipt;
    private readonly HashSet<string> _processIds = [];
    private string _purchaseProcessId = "";
    private Action<PurchaseStatus, string>? _resultCallBack;

    /// <param name="store">The platform's store.</param>
    /// <param name="onInitialized">Hears whether the store started.</param>
    /// <param name="sendReceipt">The receipt step: a receipt, its success action and its failure action.</param>
    public PurchaseIAP(IStore store, Action<bool> onInitialized, Action<PurchaseReceipt, Action, Action> sendReceipt)
    {
        _store = store ?? throw new ArgumentNullException(nameof(store));
        _onInitialized = onInitialized ?? throw new ArgumentNullException(nameof(onInitialized));
        _sendReceipt = sendReceipt ?? throw new ArgumentNullException(nameof(sendReceipt));
    }

    /// <summary>The products the store reported; none before it has started.</summary>
    public IReadOnlyList<PurchaseProduct>? Products { get; private set; }

    /// <summary>The product of the purchase under way; empty when none is.</summary>
    public string PurchaseProcessId => _purchaseProcessId;

    public void InitializeStore(IReadOnlyList<PurchaseProductDefinition> definitions)
    {
        ArgumentNullException.ThrowIfNull(definitions);
        Products = null;
        _store.Initialize([.. definitions.Select(d => d.ProductId)], this);
    }

    public void Purchase(string productId, Action<PurchaseStatus, string> resultCallBack)
    {
        _resultCallBack = resultCallBack;
        if (Products is null)
        {
            Result(productId, PurchaseStatus.Code.ErrorNotInitialized, "BuyProductID FAIL. Not initialized.");
            return;
        }
        if (_purchaseProcessId.Length > 0) Result(productId, PurchaseStatus.Code.ErrorProcessing, _purchaseProcessId + " is processing purchase!");
        _purchaseProcessId = productId;
        if (Products.All(p => p.ProductId != productId))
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
            _purchaseProcessId = "";
            Result(productId, PurchaseStatus.Code.ErrorPurchaseException, "Purchase error:" + error.Message + "\n" + error.StackTrace);
        }
    }

    void IStoreListener.OnInitialized(IReadOnlyList<StoreProduct> products)
    {
        _purchaseProcessId = "";
        Products = [.. products.Select(p => new PurchaseProduct(p.Id, new ProductMetadata(p.PriceText, p.Title, p.Description, p.CurrencyCode, p.Price)))];
        _onInitialized(true);
    }

    void IStoreListener.OnInitializeFailed(string reason, string message)
    {
        VlLog.Error("OnInitializeFailed:" + reason + "_" + message);
        _onInitialized(false);
    }

    PurchaseProcessingResult IStoreListener.ProcessPurchase(StoreTransaction transaction)
    {
        // A transaction whose receipt is on its way stays with the store: that receipt's grant confirms it.
        if (!_processIds.Add(transaction.TransactionId)) return PurchaseProcessingResult.Pending;
        // Only the product of the purchase under way reports to its caller; a redelivered one is granted quietly.
        var own = _purchaseProcessId == transaction.ProductId;
        var product = Products?.FirstOrDefault(p => p.ProductId == transaction.ProductId);
        _sendReceipt(new PurchaseReceipt(transaction.ProductId, transaction, product), () =>
        {
            _store.ConfirmPendingPurchase(transaction.TransactionId);
            _processIds.Remove(transaction.TransactionId);
            if (!own) return;
            _purchaseProcessId = "";
            Result(transaction.ProductId, PurchaseStatus.Code.Success, "");
        }, () =>
        {
            _processIds.Remove(transaction.TransactionId);
            if (!own) return;
            _purchaseProcessId = "";
            Result(transaction.ProductId, PurchaseStatus.Code.ErrorSendReceiptFailed, "game server error");
        });
        return PurchaseProcessingResult.Pending;
    }

    void IStoreListener.OnPurchaseFailed(string productId, StoreFailure reason)
    {
        _purchaseProcessId = "";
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

    void IStoreListener.OnPurchaseDeferred(string productId) =>
        Result(productId, PurchaseStatus.Code.ErrorPurchasePending, _purchaseProcessId + " is processing purchase!");

    private void Result(string productId, PurchaseStatus.Code code, string message) => _resultCallBack?.Invoke(new PurchaseStatus(code, message), productId);
}
