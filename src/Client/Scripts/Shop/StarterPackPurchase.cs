using Quorin.Engine;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// Buying a pack of a starter pack section: a hidden copy of the tapped banner for the reward
/// effect, the purchase process, then the result (for the monthly login bonus a message naming
/// the pack) whose close hands over to the section.
/// </summary>
public static class StarterPackPurchase
{
    /// <summary>
    /// Nothing in the forced state. <paramref name="refresh"/> runs right after the purchase
    /// succeeded; <paramref name="closed"/> with the copy once the result has closed.
    /// </summary>
    public static void Buy(ShopManager.ShopId shopId, ShopPurchaseDisplayModel pack, Transform tapped, Transform copyParent, List<Transform> itemCache, Action refresh, Action<Transform> closed)
    {
        ArgumentNullException.ThrowIfNull(pack);
        ArgumentNullException.ThrowIfNull(itemCache);
        if (ShopManager.Ins.IsFirstLoseGachaFree) return;
        var copy = ShopCellCopies.HiddenCopy(tapped, copyParent);
        itemCache.Add(copy);
        ShopManager.Ins.PurchaseProcess(pack, () =>
        {
            if (shopId == ShopManager.ShopId.MonthlyLoginBonus) OpenMonthlyResult(pack, () => closed(copy));
            else ShopResultModalController.Open(new ShopResultModalController.Parameter { PurchaseModel = pack, IsSale = true, CloseCallback = () => closed(copy) });
            refresh();
        }, 0);
    }

    private static void OpenMonthlyResult(ShopPurchaseDisplayModel pack, Action closed)
    {
        VlDataManager.SetData(MessageModalController.Key.Init, new MessageModalController.Parameter
        {
            TitleKey = "SHOP_RESULT_TITLE",
            Message = vlText.GetTextByKeyFormat("SHOP_RESULT_MSG_1", pack.Title ?? "") ?? "",
            RightBtnText = vlText.GetTextByKey("COMMON_BUTTON_OK"),
            Type = MessageModalController.ModalType.Confirm,
        });
        VlSceneManager.OpenModal(new MessageModalController(), _ => closed());
    }
}
