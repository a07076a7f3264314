/*
 * Describes one store product as the shop shows it, with its prizes, price, purchase limit and
 * sale period, and answers two questions about itself. IsSoldOut reads the two limit counts and
 * IsOpenAt the two dates; neither changes anything, and as methods they stay out of the serialized
 * data. ShopResponse delivers these records in PurchaseDisplayList.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One store-purchase entry of a tab.</summary>
[MessagePackObject]
public sealed class ProtoPurchaseDisplayData
{
    [Key(0)] public string? ProductId { get; set; }
    [Key(1)] public int ShopId { get; set; }
    [Key(2)] public short ProductType { get; set; }
    [Key(3)] public string? Title { get; set; }
    [Key(4)] public string? Description { get; set; }
    [Key(5)] public int ImageId { get; set; }
    [Key(6)] public int PurchasePrizeItemId { get; set; }
    [Key(7)] public int Priority { get; set; }
    /// <summary>
    /// With a maximum of 3, IsSoldOut is false at 2 and true at 3; with a maximum of 0 it is false
    /// at any count.
    /// </summary>
    [Key(8)] public int LimitCountNow { get; set; }
    [Key(9)] public int LimitCountMax { get; set; }
    [Key(10)] public bool IsNew { get; set; }
    /// <summary>
    /// MessagePack reads a DateTime back as UTC, and comparing DateTime values ignores their kind,
    /// so IsOpenAt needs a UTC time. For a period from 10:00 to 12:00, 10:00 is open and 12:00 is
    /// closed.
    /// </summary>
    [Key(11)] public DateTime OpenDateTime { get; set; }
    [Key(12)] public DateTime CloseDateTime { get; set; }
    [Key(13)] public ProtoShopPrizeData?[]? PrizeDataList { get; set; }
    [Key(14)] public double PriceDiscountValue { get; set; }
    [Key(15)] public double PriceValue { get; set; }
    [Key(16)] public int ArenaClass { get; set; }
    [Key(17)] public int LimitType { get; set; }
    [Key(18)] public int ResaleType { get; set; }
    [Key(19)] public int ShopPurchaseDisplayId { get; set; }
    [Key(20)] public ProtoBattlePassData? BattlePass { get; set; }
    [Key(21)] public int InfoImageId { get; set; }
    [Key(22)] public string? InfoTitleMessageKey { get; set; }
    [Key(23)] public string? InfoSubTitleMessageKey { get; set; }
    [Key(24)] public string? InfoSaleMessageKey { get; set; }
    [Key(25)] public int PriceJp { get; set; }
    [Key(26)] public string? YoutubeUrl { get; set; }
    [Key(27)] public int ListBtnFlg { get; set; }

    /// <summary>A limit below 1 means none; otherwise the entry is sold out once the limit is reached.</summary>
    public bool IsSoldOut() => LimitCountMax >= 1 && LimitCountNow == LimitCountMax;

    /// <summary>The entry can be bought from its opening instant until before its closing one.</summary>
    public bool IsOpenAt(DateTime now) => OpenDateTime <= now && now < CloseDateTime;
}
