using Quorin.Engine.Store;
using VlPkg.Purchase;

namespace Velloran.Quorin;

/// <summary>The Apple variant of the store: as the Google Play one, and at each start it asks the store to restore earlier transactions.</summary>
public sealed class PurchaseIos : PurchaseAndroid
{
    public PurchaseIos(IStore store, bool debugMode, Action<bool> onInitialized)
        : base(store, debugMode, onInitialized)
    {
    }

    protected override string LogName => nameof(PurchaseIos);

    protected override void OnInitialized(IReadOnlyList<PurchaseProduct> products, IStore extensions)
    {
        ArgumentNullException.ThrowIfNull(extensions);
        extensions.RestoreTransactions();
        base.OnInitialized(products, extensions);
    }
}
