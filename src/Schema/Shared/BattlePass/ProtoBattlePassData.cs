/*
 * Holds a season's state for both the regular and the Ex pass, each with a free and a paid prize
 * list and its own received flag. BattlePassResponse lists these records, and the receive and
 * level purchase results each return one.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One battle pass season as the player stands in it.</summary>
[MessagePackObject]
public sealed class ProtoBattlePassData : IResponse
{
    /// <summary>
    /// Long here, while BattlePassRequest.SeasonId is an int, so passing it back needs a narrowing
    /// cast.
    /// </summary>
    [Key(0)] public long SeasonId { get; set; }
    [Key(1)] public ProtoBattlePassBpData? BpData { get; set; }
    [Key(2)] public ProtoBattlePassPrizeData?[]? FreePrizeList { get; set; }
    [Key(3)] public bool isAllPrizeReceived { get; set; }
    [Key(4)] public bool IsPaidPass { get; set; }
    [Key(5)] public ProtoBattlePassPrizeData?[]? PaidPrizeList { get; set; }
    [Key(6)] public DateTime OpenDateTime { get; set; }
    [Key(7)] public DateTime CloseDateTime { get; set; }
    [Key(8)] public DateTime PurchaseCloseDateTime { get; set; }
    [Key(9)] public bool IsPaidExPass { get; set; }
    [Key(10)] public ProtoBattlePassPrizeData?[]? FreeExPrizeList { get; set; }
    [Key(11)] public ProtoBattlePassPrizeData?[]? PaidExPrizeList { get; set; }
    [Key(12)] public bool IsAllExPrizeReceived { get; set; }
    [Key(13)] public int ExPurchaseCount { get; set; }
}
