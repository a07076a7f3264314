/*
 * Shows the exchange shop title on the plain screen, leaving the view and the close button to the
 * base class.
 */
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>The exchange shop.</summary>
public sealed class ExchangeShopModalController : PlainScreenModalController
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {

    }

    protected override string TitleKey => "HOME_SUBMENU_EXCHANGE";

    protected override void Initialize()
    {
        VlDataManager.GetData<Parameter?>(Key.Init, null);
        base.Initialize();
    }

    protected override void OnDestroy()
    {
        // Cleared before the base runs Closed, which may store a new parameter here.
        VlDataManager.RemoveData(Key.Init);
        base.OnDestroy();
    }
}
