using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Util;

namespace Velloran.Quorin;

/// <summary>A shop entry bought with real money through the store: the server's entry record, held by reference.</summary>
public sealed partial class ShopPurchaseDisplayModel : IShopItem, IShopPurchaseItem
{
    private ProtoPurchaseDisplayData? _protoPurchaseDisplayData;

    public ShopPurchaseDisplayModel()
    {
    }

    public ShopPurchaseDisplayModel(ProtoPurchaseDisplayData? data) => _protoPurchaseDisplayData = data;

    public ProtoPurchaseDisplayData? ProtoPurchaseDisplayData => _protoPurchaseDisplayData;

    public ProtoPurchaseDisplayData? Data => _protoPurchaseDisplayData;

    public string? ProductId => _protoPurchaseDisplayData?.ProductId;

    public int ShopId => _protoPurchaseDisplayData?.ShopId ?? 0;

    public ShopProductType ProductType => (ShopProductType)(_protoPurchaseDisplayData?.ProductType ?? 0);

    public string? Title => _protoPurchaseDisplayData?.Title;

    public string? Description => _protoPurchaseDisplayData?.Description;

    public int ImageId => _protoPurchaseDisplayData?.ImageId ?? 0;

    public int PurchasePrizeItemId => _protoPurchaseDisplayData?.PurchasePrizeItemId ?? 0;

    public int Priority => _protoPurchaseDisplayData?.Priority ?? 0;

    public int LimitCountNow => _protoPurchaseDisplayData?.LimitCountNow ?? 0;

    /// <summary>The purchase limit; below 1 there is none.</summary>
    public int LimitCountMax => _protoPurchaseDisplayData?.LimitCountMax ?? 0;

    public bool IsNew => _protoPurchaseDisplayData?.IsNew ?? false;

    public DateTime OpenDateTime => _protoPurchaseDisplayData?.OpenDateTime ?? default;

    public DateTime CloseDateTime => _protoPurchaseDisplayData?.CloseDateTime ?? default;

    /// <summary>The contents, one new model per prize; none when the record has no prize array.</summary>
    public ShopPrizeModel[]? PrizeData => _protoPurchaseDisplayData?.PrizeDataList?.Select(prize => new ShopPrizeModel(prize)).ToArray();

    /// <summary>The sale price; not 0 only during a sale.</summary>
    public double PriceDiscountValue => _protoPurchaseDisplayData?.PriceDiscountValue ?? 0d;

    public double PriceValue => _protoPurchaseDisplayData?.PriceValue ?? 0d;

    /// <summary>The arena class of a rank-up sale; 0 for an ordinary entry.</summary>
    public int ArenaClass => _protoPurchaseDisplayData?.ArenaClass ?? 0;

    public int LimitType => _protoPurchaseDisplayData?.LimitType ?? 0;

    public ShopResaleType ResaleType => (ShopResaleType)(_protoPurchaseDisplayData?.ResaleType ?? 0);

    public int ShopPurchaseDisplayId => _protoPurchaseDisplayData?.ShopPurchaseDisplayId ?? 0;

    public ProtoBattlePassData? BattlePassData => _protoPurchaseDisplayData?.BattlePass;

    public int InfoImageId => _protoPurchaseDisplayData?.InfoImageId ?? 0;

    public string? InfoTitleMessageKey => _protoPurchaseDisplayData?.InfoTitleMessageKey;

    public string? InfoSubTitleMessageKey => _protoPurchaseDisplayData?.InfoSubTitleMessageKey;

    public string? InfoSaleMessageKey => _protoPurchaseDisplayData?.InfoSaleMessageKey;

    public string? YoutubeUrl => _protoPurchaseDisplayData?.YoutubeUrl;

    public bool IsPurchaseItemListButtonVisible => (_protoPurchaseDisplayData?.ListBtnFlg ?? 0) > 0;

    /// <summary>On sale from the opening instant until before the closing one, by the server's clock.</summary>
    public bool IsOpen => _protoPurchaseDisplayData?.IsOpenAt(VlUtil.UtcNowDateTime) ?? false;

    public bool IsPurchase => true;

    public bool IsFree => false;

    public bool IsPurchaseCondition => true;

    /// <summary>Sold out: the entry has a limit and it has been reached.</summary>
    public bool IsPurchased => _protoPurchaseDisplayData?.IsSoldOut() ?? false;

    public bool IsSale => PriceDiscountValue != 0d;

    /// <summary>Purchases left; meaningful only when the entry has a limit.</summary>
    public int GetItemRamain => LimitCountMax - LimitCountNow;

    public void UpdateData(ProtoPurchaseDisplayData? data)
    {
        if (data != null) _protoPurchaseDisplayData = data;
    }

    /// <summary>Counts a purchase just made, so that limits show before the next shop answer.</summary>
    public void MinusLimitCount()
    {
        if (_protoPurchaseDisplayData != null) _protoPurchaseDisplayData.LimitCountNow++;
    }
}
