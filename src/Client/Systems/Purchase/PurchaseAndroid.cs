using Quorin.Engine.Store;
using VlPkg.Purchase;

namespace Velloran.Quorin;

/// <summary>The Google Play variant of the store: it keeps the products, reports the start, and has the game server grant every receipt.</summary>
public class PurchaseAndroid : PurchaseIAP
{
    private readonly Action<bool> m_onInitialized;
    private List<PurchaseProduct>? m_Products;

    /// <param name="store">The platform's store.</param>
    /// <param name="debugMode">The store's debug mode.</param>
    /// <param name="onInitialized">Hears whether the store started.</param>
    public PurchaseAndroid(IStore store, bool debugMode, Action<bool> onInitialized)
        : base(store, debugMode)
    {
        m_onInitialized = onInitialized ?? throw new ArgumentNullException(nameof(onInitialized));
    }

    public override IReadOnlyList<PurchaseProduct>? Products => m_Products;

    /// <summary>The variant's name in its log lines.</summary>
    protected virtual string LogName => nameof(PurchaseAndroid);

    protected override void OnInitialized(IReadOnlyList<PurchaseProduct> products, IStore extensions)
    {
        m_Products = [.. products];
        m_onInitialized(true);
        try
        {
            _ = PurchaseManager.Ins.GetCurrencyCode();
        }
#pragma warning disable CA1031 // the store has started whatever the products' currencies say
        catch (Exception error)
#pragma warning restore CA1031
        {
            Debug.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, LogName + " OnInitialized {0}", error));
        }
    }

    protected override void OnInitializeFailed(string error)
    {
        Debug.LogError("OnInitializeFailed:" + error);
        m_onInitialized(false);
    }

    protected override void OnSendReceiptProcess(PurchaseReceipt receipt, Action onSuccess, Action onFailure) => PurchaseManager.Ins.ApiAccess(receipt, onSuccess, onFailure);

    protected override void OnPurchaseDeferredByGooglePlay(PurchaseProduct? product)
    {
    }
}
