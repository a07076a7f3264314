using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>The item list; the player's items are listed by the item screens.</summary>
public sealed class ItemListModalController : PlainScreenModalController
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {

    }

    protected override string TitleKey => "HOME_SUBMENU_ITEM";

    protected override void Initialize()
    {
        VlDataManager.GetData<Parameter?>(Key.Init, null);
        base.Initialize();
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        base.OnDestroy();
    }
}
