/*
 * Holds the same four values as PrizeQuadruple in the same order, but has no conversion methods,
 * so callers copy them.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One prize of a serial-code redemption.</summary>
[MessagePackObject]
public sealed class ProtoSchemePrizeData
{
    [Key(0)] public int PrizeCategoryId { get; set; }
    [Key(1)] public int PrizeValue { get; set; }
    [Key(2)] public int PrizeNum { get; set; }
    [Key(3)] public int ExValue { get; set; }
}
