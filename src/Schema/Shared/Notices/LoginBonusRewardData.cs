/*
 * Describes one reward as six integers that MessagePack writes as an array in key order, so
 * renumbering a key changes what readers find at that index.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The reward of one day.</summary>
[MessagePackObject]
public sealed class LoginBonusRewardData
{
    [Key(0)] public int ReceiveCount { get; set; }
    [Key(1)] public int Category { get; set; }
    [Key(2)] public int Value { get; set; }
    [Key(3)] public int Num { get; set; }
    [Key(4)] public int ExValue { get; set; }
    [Key(5)] public int FrameType { get; set; }
}
