/*
 * Describes one exchange offer: its texts, cost, prizes, limits, sale period and gacha settings.
 * ShopResponse delivers these records in ExchengeDisplayList. Unlike ProtoPurchaseDisplayData it
 * has no methods that judge limit or period, so the counts and dates are plain data for the caller
 * to compare.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One exchange entry of a tab, paid with tokens or items instead of a store product.</summary>
[MessagePackObject]
public sealed class ProtoExchengeDisplayData
{
    [Key(0)] public int ShopExchangeDisplayId { get; set; }
    [Key(1)] public int ShopId { get; set; }
    [Key(2)] public string? Title { get; set; }
    [Key(3)] public string? Description { get; set; }
    [Key(4)] public int ImageId { get; set; }
    [Key(5)] public int PurchasePrizeItemId { get; set; }
    [Key(6)] public int Priority { get; set; }
    [Key(7)] public int LimitCountNow { get; set; }
    [Key(8)] public int LimitCountMax { get; set; }
    [Key(9)] public bool IsNew { get; set; }
    /// <summary>
    /// The cost is a single record, while the prizes are an array of the same type whose elements
    /// may be null.
    /// </summary>
    [Key(10)] public ProtoShopPrizeData? CostData { get; set; }
    [Key(11)] public ProtoShopPrizeData?[]? PrizeData { get; set; }
    [Key(12)] public int ShopExchangeDisplayGroupId { get; set; }
    [Key(13)] public int UnitClass { get; set; }
    [Key(14)] public int ArenaLimitOver { get; set; }
    [Key(15)] public ProtoCollabItemData?[]? CollabItemList { get; set; }
    [Key(16)] public DateTime OpenDateTime { get; set; }
    [Key(17)] public DateTime CloseDateTime { get; set; }
    [Key(18)] public string? BalloonMessageKey { get; set; }
    [Key(19)] public int GachaSequentialWinNum { get; set; }
    /// <summary>
    /// An int, not a bool: MessagePack encodes the two differently, so changing the type would
    /// change the wire format.
    /// </summary>
    [Key(20)] public int IsStepUpUI { get; set; }
    [Key(21)] public int StepUpLampImageId { get; set; }
    [Key(22)] public int GachaInformationGroupId { get; set; }
    [Key(23)] public ProtoPrizeRewardData?[]? StepupGachaBonusItemList { get; set; }
}
