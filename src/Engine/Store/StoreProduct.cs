namespace Quorin.Engine.Store;

/// <summary>A product as the store sells it: its id, the price text and price in the player's currency, its title and description.</summary>
public sealed record StoreProduct(string Id, string PriceText, string Title, string Description, string CurrencyCode, decimal Price, bool AvailableToPurchase = true);

/// <summary>A bought product the store holds until the buyer confirms it: its transaction id and the store's receipt.</summary>
public sealed record StoreTransaction(string TransactionId, string ProductId, string Receipt);

/// <summary>Why the store failed a purchase.</summary>
public enum StoreFailure
{
    Unknown = 0,
    ProductUnavailable = 1,
    UserCancelled = 2,
    PurchasingUnavailable = 3,
}

/// <summary>The buyer's answer to a bought product: granted and done, or to be confirmed later.</summary>
public enum PurchaseProcessingResult
{
    Complete = 0,
    Pending = 1,
}
