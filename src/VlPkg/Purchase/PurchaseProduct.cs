namespace VlPkg.Purchase;

/// <summary>A product as the platform store describes it: its id and its metadata in the player's store.</summary>
public sealed class PurchaseProduct
{
    public PurchaseProduct(string productId, ProductMetadata metadata)
    {
        ProductId = productId;
        this.metadata = metadata;
    }

    public string ProductId { get; }

    public ProductMetadata metadata { get; }
}

/// <summary>The store's description of a product: localised price text, title and description, currency code and price.</summary>
public sealed record ProductMetadata(string localizedPriceString, string localizedTitle, string localizedDescription, string isoCurrencyCode, decimal localizedPrice);
