/*
 * Returns the advertised chest, its opening time and its prizes.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The advertised chest's state.</summary>
[MessagePackObject]
public sealed class AdTreasureChestResponse : IResponse
{
    [Key(0)] public ProtoTreasureChestData? TreasureChestData { get; set; }
    /// <summary>
    /// Not nullable, so an unset value is DateTime.MinValue.
    /// </summary>
    [Key(1)] public DateTime OpenDateTime { get; set; }
    [Key(2)] public ProtoPrizeRewardData?[]? PrizeList { get; set; }
}
