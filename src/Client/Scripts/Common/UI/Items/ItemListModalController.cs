using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>The player's owned items in a scrolling grid, each ticket, key, hammer and smelting stone kind once with its free and paid total.</summary>
public sealed class ItemListModalController : ModalPrefabController<ItemListModal>
{
    public enum Key
    {
        Init = 0,
        ListData = 1,
    }

    public sealed class Parameter;

    private Parameter? _param;

    public override string Name => ItemListModal.TemplateName;

    public Parameter? Param => _param;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        UIUtil.AddClickListenerForvlButton(PrefabScript?.CloseButton, Close);
    }

    protected override void ShowView() => UpdateView();

    public void UpdateView() => PrefabScript?.ItemList?.UpdateItemList(UserDataManager.Ins.GetItemList(), isCenter: false, isOwnedItems: true);

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
