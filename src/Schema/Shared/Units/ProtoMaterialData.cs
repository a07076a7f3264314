/*
 * Describes one entry of LevelUpParam.MaterialList, sent as a four-element array in Key order, so
 * renumbering breaks the exchange.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One material of a growth step.</summary>
[MessagePackObject]
public sealed class ProtoMaterialData : IRequest
{
    [Key(0)] public int PrizeCategory { get; set; }
    [Key(1)] public int PrizeValue { get; set; }
    [Key(2)] public int Num { get; set; }
    [Key(3)] public long ExValue { get; set; }
}
