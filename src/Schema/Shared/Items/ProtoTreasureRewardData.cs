/*
 * Holds the four prize values plus a minimum and maximum count, and converts to and from
 * PrizeQuadruple.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One possible content of a chest.</summary>
[MessagePackObject]
public sealed class ProtoTreasureRewardData
{
    [Key(0)] public int PrizeCategory { get; set; }
    [Key(1)] public int PrizeValue { get; set; }
    [Key(2)] public int PrizeNum { get; set; }
    [Key(3)] public int ExValue { get; set; }
    [Key(4)] public int MinNum { get; set; }
    [Key(5)] public int MaxNum { get; set; }

    /// <summary>
    /// Passes on PrizeNum but not MinNum or MaxNum, so the range is lost.
    /// </summary>
    public PrizeQuadruple ToQuadruple() => new(PrizeCategory, PrizeValue, PrizeNum, ExValue);

    /// <summary>
    /// Leaves MinNum and MaxNum at 0; a caller that needs a range sets them afterwards.
    /// </summary>
    public static ProtoTreasureRewardData From(PrizeQuadruple prize) =>
        new() { PrizeCategory = prize.Category, PrizeValue = prize.Value, PrizeNum = prize.Num, ExValue = prize.ExValue };
}
