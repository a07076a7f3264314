/*
 * Pairs a reroll cost with a reroll count; ShopResponse carries it as DairyRerollCost.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The daily-sale reroll.</summary>
[MessagePackObject]
public sealed class ProtoDairyRerollCostData
{
    [Key(0)] public int CostNum { get; set; }
    [Key(1)] public int RerollCount { get; set; }
}
