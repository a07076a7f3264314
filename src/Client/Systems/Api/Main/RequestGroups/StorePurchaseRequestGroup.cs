using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Velloran.Quorin.Api.Main;

/// <summary>
/// Delivers a store receipt. Every attempt goes out without the version headers and past a
/// maintenance, so that a purchase already paid is not lost.
/// </summary>
public sealed class StorePurchaseRequestGroup : GameApiRequestGroup<StorePurchaseRequestGroup.Parameter>
{
    public static readonly IVlApiRequestGroup Request = new StorePurchaseRequestGroup();

    public override void PrepareAccess()
    {
        AppendVersionHeaderFilter.SetIgnoreVersionCheck();
        AppendVersionHeaderFilter.SetIgnoreMaintenanceCheck();
    }

    protected override void AddRequests(IVlApiWorker worker, Parameter param) =>
        worker.AddRequest(new StorePurchaseRequest
        {
            RequestType = param.RequestType,
            ProductId = param.ProductId,
            TransactionId = param.TransactionId,
            ReceiptData = param.ReceiptData,
            PurchasePrizeItemId = param.PurchasePrizeItemId,
        });

    public sealed class Parameter
    {
        public byte RequestType;
        public string? ProductId;
        public string? TransactionId;
        public string? ReceiptData;
        public int PurchasePrizeItemId;
    }
}
