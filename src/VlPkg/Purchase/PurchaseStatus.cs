namespace VlPkg.Purchase;

/// <summary>The outcome of one store purchase: its code and a text for the logs.</summary>
public sealed record PurchaseStatus(PurchaseStatus.Code StatusCode, string Message)
{
    public enum Code
    {
        Success = 0,
        UserCancelled = 1,
        ErrorNotInitialized = 101,
        ErrorProcessing = 102,
        ErrorProductId = 103,
        ErrorPurchaseException = 104,
        ErrorPurchaseFailed = 105,
        ErrorSendReceiptFailed = 106,
        ErrorProductUnavailable = 107,
        ErrorPurchasePending = 108,
    }
}
