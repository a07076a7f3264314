/*
 * Describes a tab by id, priority, text and period, and nests its products in a nullable array.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One tab of the exchange shop.</summary>
[MessagePackObject]
public sealed class ExchangeViewCategoryInfo : IResponse
{
    [Key(0)] public int ExchangeId { get; set; }
    [Key(1)] public int Priority { get; set; }
    [Key(2)] public string? Text { get; set; }
    [Key(3)] public string? TextKey { get; set; }
    /// <summary>
    /// The tab's period is separate from the OpenTime and CloseTime that each product carries.
    /// </summary>
    [Key(4)] public DateTime OpenTime { get; set; }
    [Key(5)] public DateTime CloseTime { get; set; }
    [Key(6)] public ExchangeViewItemInfo?[]? ExchangeViewItemInfoList { get; set; }
}
