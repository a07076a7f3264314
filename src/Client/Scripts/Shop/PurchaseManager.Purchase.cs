using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;
using VlPkg.Purchase;
using AttributionSetting;
using VlPkg.Util;

namespace Velloran.Quorin;

// One purchase: the begin mark, the store, the receipt and the end mark.
public sealed partial class PurchaseManager
{
    /// <summary>Buys one product; the result callback hears its status and product id.</summary>
    public void Purchase(string productId, Action<PurchaseStatus, string> resultCallBack)
    {
        ArgumentNullException.ThrowIfNull(resultCallBack);
        SetModeBuy();
        if (IsFreeProduct(productId))
        {
            ApiAccess(new PurchaseReceipt(productId),
                () => resultCallBack(new PurchaseStatus(PurchaseStatus.Code.Success, "success free product"), productId),
                () => resultCallBack(new PurchaseStatus(PurchaseStatus.Code.ErrorSendReceiptFailed, "free product purchase error"), productId));
            return;
        }
        RequestTransaction(ShopPurchaseTransactionRequest.Status.Begin, productId, PurchasingPrizeItemId,
            () => Store.Purchase(productId, resultCallBack),
            () => resultCallBack(new PurchaseStatus(PurchaseStatus.Code.ErrorSendReceiptFailed, "free product purchase error"), productId));
    }

    /// <summary>
    /// Delivers a receipt to the server, then, when it was granted, reports the revenue of a priced
    /// product and sends the end mark: its success runs <paramref name="onSuccess"/>; any failure
    /// <paramref name="onFailure"/>.
    /// </summary>
    public void ApiAccess(PurchaseReceipt receipt, Action onSuccess, Action onFailure)
    {
        ArgumentNullException.ThrowIfNull(receipt);
        var param = new StorePurchaseRequestGroup.Parameter
        {
            RequestType = m_StoreRequestType,
            ProductId = receipt.ProductId,
            TransactionId = receipt.Transaction?.TransactionId ?? "",
            ReceiptData = receipt.Transaction?.Receipt ?? "",
            PurchasePrizeItemId = PurchasingPrizeItemId,
        };
        ApiAccess(StorePurchaseRequestGroup.Request, param, _ =>
        {
            if (receipt.Transaction is { } sold && receipt.Product is { metadata: { isoCurrencyCode.Length: > 0, localizedPrice: > 0 } metadata } product && !IsFreeProduct(product))
            {
                AttributionSender.TrackRevenue((double)metadata.localizedPrice, metadata.isoCurrencyCode, sold.TransactionId);
            }
            RequestTransaction(ShopPurchaseTransactionRequest.Status.End, receipt.ProductId, param.PurchasePrizeItemId, onSuccess, onFailure);
        }, _ => onFailure());
    }

    /// <summary>Sends the request with <see cref="ConnectCount"/> raised until its answer or error arrives.</summary>
    public void ApiAccess(IVlApiRequestGroup request, object param, Action<IVlCallback>? onSuccess, Action<IVlCallback>? onError)
    {
        ConnectCount++;
        var sent = VlApiManager.Access(request, param, callback =>
        {
            ConnectCount--;
            onSuccess?.Invoke(callback);
        }, callback =>
        {
            ConnectCount--;
            onError?.Invoke(callback);
        });
        if (sent is null && request is not null) ConnectCount = Math.Max(0, ConnectCount - 1);
    }

    public static void RequestTransaction(ShopPurchaseTransactionRequest.Status status, string productId, int prizeItemId, Action onSuccess, Action onError) =>
        VlApiManager.Access(ShopPurchaseTransactionRequestGroup.Request, new ShopPurchaseTransactionRequestGroup.Parameter
        {
            ProductId = productId,
            PurchasePrizeItemId = prizeItemId,
            TransactionStatus = (int)status,
        }, _ => onSuccess(), _ => onError());

    /// <summary>The prize item of the shop's purchase under way; -1 when none is (a purchase delivered at start-up).</summary>
    private static int PurchasingPrizeItemId => ShopManager.Ins.PurchaseingItem?.Data?.PurchasePrizeItemId ?? NoPrizeItem;
}
