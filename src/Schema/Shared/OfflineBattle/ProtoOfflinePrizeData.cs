/*
 * Names the receiving user and then the same four prize values as LoginBonusRewardData, though
 * under different key numbers.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One prize granted by the battle.</summary>
[MessagePackObject]
public sealed class ProtoOfflinePrizeData
{
    [Key(0)] public long Userid { get; set; }
    [Key(1)] public int Category { get; set; }
    [Key(2)] public int Value { get; set; }
    [Key(3)] public int Num { get; set; }
    [Key(4)] public int ExValue { get; set; }
}
