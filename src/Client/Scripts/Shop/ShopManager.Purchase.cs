using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Velloran.Quorin;

// The shop's one purchase entry for other screens.
public sealed partial class ShopManager
{
    /// <summary>The store-purchase entries of the tab; empty when the shop has no such tab.</summary>
    public List<ShopPurchaseDisplayModel> GetShopPurchaseItemList(ShopId shopId) => [.. GetShopItemList(shopId).OfType<ShopPurchaseDisplayModel>()];

    /// <summary>
    /// Buys the entry. Nothing happens while a scene move runs. The desktop's store sells no product,
    /// so every entry answers with the not-for-sale message and <paramref name="onSuccess"/> never runs.
    /// </summary>
    public void PurchaseProcess(IShopItem item, Action? onSuccess, int dailySaleIndex)
    {
        if (VlSceneManager.GetController<SceneMoveTransitionController>(VlSceneLayer.Transition, false) is { TransitionState: not VlTransitionState.None }) return;
        UIUtil.ShowMessageModal("SHOP_NOT_SALE_DIALOG_TITLE", "SHOP_NOT_SALE_DIALOG_MESSAGE");
    }
}
