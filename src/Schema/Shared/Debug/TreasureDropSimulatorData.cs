/*
 * Puts a prize's identity and amount beside its Lot, Count and Probability; DebugResponse returns
 * an array of these rows.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One row of a simulated drop table.</summary>
[MessagePackObject]
public sealed class TreasureDropSimulatorData
{
    [Key(0)] public bool IsSkillCard { get; set; }
    [Key(1)] public long TreasureChestLotPrizeId { get; set; }
    [Key(2)] public int PrizeGroupId { get; set; }
    [Key(3)] public int PrizeCategoryId { get; set; }
    [Key(4)] public int PrizeValue { get; set; }
    [Key(5)] public int PrizeNum { get; set; }
    [Key(6)] public int ExValue { get; set; }
    [Key(7)] public int Lot { get; set; }
    [Key(8)] public int Count { get; set; }
    /// <summary>
    /// Sent as its own double; nothing here derives it from Lot or Count.
    /// </summary>
    [Key(9)] public double Probability { get; set; }
}
