namespace Velloran.Quorin.UISystem;

public static partial class UIUtil
{
    /// <summary>Whether receiving the item's <c>Num</c> would hold more than its limit; an item without a limit (0) never is.</summary>
    public static bool IsItemLimitOver(ItemModel? itemModel)
    {
        if (itemModel is null || itemModel.LimitNum == 0) return false;
        return itemModel.LimitNum < UserDataManager.Ins.GetItemNum(itemModel.ItemId) + itemModel.Num;
    }
}
