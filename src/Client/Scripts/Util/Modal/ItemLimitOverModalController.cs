using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The warning that receiving an item would take the player past how many of it may be held. The
/// parameter stays in the registry while the dialog is open.
/// </summary>
public sealed class ItemLimitOverModalController : ModalPrefabController<ItemLimitOverModal>
{
    public enum Key
    {
        Init = 0,
    }

    /// <param name="ItemModel">The item about to be received: <c>Num</c> is how many, <c>LimitNum</c> how many may be held.</param>
    public readonly record struct Parameter(ItemModel ItemModel);

    private Parameter? _param;

    public override string Name => ItemLimitOverModal.TemplateName;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.OkButton, Close);
        UIUtil.AddClickListenerForvlButton(view.CloseButton, Close);
        if (_param is not { ItemModel: { } item }) return;
        var held = UserDataManager.Ins.GetItemNum(item.ItemId);
        view.ItemNameText?.SetText(item.Name);
        view.ItemLimitOverText?.SetText(vlText.GetTextByKeyFormat2("ITEM_LIMIT_OVER_NUM_TEXT", held, held + item.Num, item.LimitNum));
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
