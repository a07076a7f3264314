using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>A prize quadruple sent as the cost chosen for an equipment level-up or rarity-up.</summary>
[MessagePackObject]
public sealed class ProtoReqPrizeCategoryData
{
    [Key(0)] public int Category { get; set; }
    [Key(1)] public int Value { get; set; }
    [Key(2)] public int Num { get; set; }
    [Key(3)] public int ExValue { get; set; }

    public PrizeQuadruple ToQuadruple() => new(Category, Value, Num, ExValue);

    public static ProtoReqPrizeCategoryData From(PrizeQuadruple prize) =>
        new() { Category = prize.Category, Value = prize.Value, Num = prize.Num, ExValue = prize.ExValue };
}
