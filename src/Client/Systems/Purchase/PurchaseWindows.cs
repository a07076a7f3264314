using VlPkg.Purchase;

namespace Velloran.Quorin;

/// <summary>The store of a platform without one: it starts nothing and sells nothing.</summary>
public sealed class PurchaseWindows : IPurchase
{
    public void InitializeStoreAndroid(IReadOnlyList<PurchaseProductDefinition> products)
    {
    }

    public void Purchase(string productId, Action<PurchaseStatus, string> resultCallBack)
    {
    }
}
