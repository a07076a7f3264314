using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Purchase;

namespace Velloran.Quorin;

/// <summary>A shop entry bought with real money: its record and the store product it sells.</summary>
public interface IShopPurchaseItem
{
    ProtoPurchaseDisplayData? Data { get; }

    PurchaseProduct? Product { get; }

    ShopProductType ProductType { get; }

    bool IsFree { get; }

    bool IsOpen { get; }

    bool IsPurchaseCondition { get; }
}
