/*
 * Describes a product by two records of the same type, TargetItemData and UseItemData, which are
 * easily swapped, together with its limits, amounts and period.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One product of an exchange tab.</summary>
[MessagePackObject]
public sealed class ExchangeViewItemInfo : IResponse
{
    [Key(0)] public int ExchangeProductId { get; set; }
    [Key(1)] public int Priority { get; set; }
    [Key(2)] public ProtoPrizeRewardData? TargetItemData { get; set; }
    [Key(3)] public ProtoPrizeRewardData? UseItemData { get; set; }
    /// <summary>
    /// The remaining counts pair with the totals at keys 8 and 9, so a display such as 3 of 10
    /// needs no other record.
    /// </summary>
    [Key(4)] public int AllLimitItemRemainingNum { get; set; }
    [Key(5)] public int UserLimitItemRemainingNum { get; set; }
    [Key(6)] public int MinExchangeNum { get; set; }
    [Key(7)] public int MaxExchangeNum { get; set; }
    [Key(8)] public int AllLimitNum { get; set; }
    [Key(9)] public int UserLimitNum { get; set; }
    [Key(10)] public DateTime OpenTime { get; set; }
    [Key(11)] public DateTime CloseTime { get; set; }
    [Key(12)] public bool PossibleExchange { get; set; }
    [Key(13)] public int UseEx { get; set; }
}
