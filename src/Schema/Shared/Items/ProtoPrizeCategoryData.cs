using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>A prize quadruple with presentation extras, used for rewards of login, invitations, offline battles and the fighting road, for shop bonus items, for chest recovery costs and for promotion costs.</summary>
[MessagePackObject]
public sealed class ProtoPrizeCategoryData
{
    [Key(0)] public int Category { get; set; }
    [Key(1)] public int Value { get; set; }
    [Key(2)] public int Num { get; set; }
    [Key(3)] public int ExValue { get; set; }
    [Key(4)] public int[]? EffectTypeList { get; set; }
    [Key(5)] public ProtoTreasureChestData? TreasureChestData { get; set; }

    public PrizeQuadruple ToQuadruple() => new(Category, Value, Num, ExValue);

    public static ProtoPrizeCategoryData From(PrizeQuadruple prize) =>
        new() { Category = prize.Category, Value = prize.Value, Num = prize.Num, ExValue = prize.ExValue };
}
