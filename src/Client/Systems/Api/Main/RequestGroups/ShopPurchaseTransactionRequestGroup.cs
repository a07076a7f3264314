using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Velloran.Quorin.Api.Main;

/// <summary>The begin and end marks of a store purchase; the prized mark is the server's own and is refused.</summary>
public sealed class ShopPurchaseTransactionRequestGroup : GameApiRequestGroup<ShopPurchaseTransactionRequestGroup.Parameter>
{
    public static readonly IVlApiRequestGroup Request = new ShopPurchaseTransactionRequestGroup();

    protected override void AddRequests(IVlApiWorker worker, Parameter param)
    {
        if (param.TransactionStatus == (int)ShopPurchaseTransactionRequest.Status.Prized)
        {
            Debug.LogError("ShopPurchaseTransactionRequestGroup parameter error. PRIZEDはサーバー側が勝手にやります");
            return;
        }
        worker.AddRequest(new ShopPurchaseTransactionRequest
        {
            ProductId = param.ProductId,
            PurchasePrizeItemId = param.PurchasePrizeItemId,
            TransactionStatus = param.TransactionStatus,
        });
    }

    public sealed class Parameter
    {
        public string? ProductId;
        public int PurchasePrizeItemId;

        /// <summary>A value of <see cref="ShopPurchaseTransactionRequest.Status"/>.</summary>
        public int TransactionStatus;
    }
}
