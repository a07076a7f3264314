namespace VlPkg.Purchase;

/// <summary>A platform's store as the game buys through it: started with the products, then one purchase at a time.</summary>
public interface IPurchase
{
    void InitializeStoreAndroid(IReadOnlyList<PurchaseProductDefinition> products);

    /// <summary>Buys the product; the callback hears the status and the product id.</summary>
    void Purchase(string productId, Action<PurchaseStatus, string> resultCallBack);
}
