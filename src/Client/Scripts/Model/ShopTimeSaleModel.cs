using Velloran.Quorin.Api.Main.Shared;
using VlPkg.DataManager;
using VlPkg.UISystem;
using VlPkg.Util;

namespace Velloran.Quorin;

/// <summary>One time-limited sale announced on the home screen: which purchase entry is on sale, when, and its announcement id.</summary>
public sealed class ShopTimeSaleModel
{
    private ProtoShopTimeSaleData? _protoShopTimeSaleData;

    public ShopTimeSaleModel()
    {
    }

    public ShopTimeSaleModel(ProtoShopTimeSaleData? data) => _protoShopTimeSaleData = data;

    public int ShopPurchaseDisplayId => _protoShopTimeSaleData?.ShopPurchaseDisplayId ?? 0;

    public DateTime OpenDateTime => _protoShopTimeSaleData?.OpenDateTime ?? default;

    public DateTime CloseDateTime => _protoShopTimeSaleData?.CloseDateTime ?? default;

    /// <summary>The id of this announcement to this player.</summary>
    public long UserShopTimeSaleViewId => _protoShopTimeSaleData?.UserShopTimeSaleViewId ?? 0;

    /// <summary>On sale from the opening to the closing instant, both included, by the server's clock.</summary>
    public bool IsOpen => VlUtil.UtcNowDateTime is var now && OpenDateTime <= now && now <= CloseDateTime;

    /// <summary>Stores the record, an absent one included.</summary>
    public void UpdateData(ProtoShopTimeSaleData? data) => _protoShopTimeSaleData = data;

    /// <summary>
    /// Announces the sale in its information modal, which runs <paramref name="closedCallback"/> when
    /// the player closes it. Without a modal (the announcement was seen once already, or the shop
    /// holds no entry for the sale) the callback runs at once.
    /// </summary>
    public void OpenInformation(Action? closedCallback, bool isOnce)
    {
        var shop = ShopManager.Ins;
        var seen = isOnce && shop.ShopTimeSaleList.IsCheckInfoReadedId(UserShopTimeSaleViewId);
        if (seen || shop.GetShopPurchaseingItem(ShopPurchaseDisplayId) is not { } entry)
        {
            closedCallback?.Invoke();
            return;
        }
        VlDataManager.SetData(ShopTimeSaleInformaitonModalController.Key.Init, new ShopTimeSaleInformaitonModalController.Parameter
        {
            ShopTimeSaleModel = this,
            ShopPurchaseDisplayModel = entry,
            ClosedCallback = () => closedCallback?.Invoke(),
        });
        // A new controller: the announcement before it may still be closing.
        VlSceneManager.OpenModal(new ShopTimeSaleInformaitonModalController(), null);
    }
}
