/*
 * Holds the thirteen ints that ProtoBattleUnitFormation passes by position to the battle type of
 * the same name, so two values swapped in that call would still compile. When a unit lacks this
 * record, a new one with zeros takes its place.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The appearance of a ghost unit as part ids and colour ids.</summary>
[MessagePackObject]
public sealed class BattleUnitBodyPartsData
{
    /// <summary>
    /// The one value without a colour field after it.
    /// </summary>
    [Key(0)] public int Special { get; set; }
    [Key(1)] public int BodyBase { get; set; }
    [Key(2)] public int BodyBaseColor { get; set; }
    [Key(3)] public int BodyPattern { get; set; }
    [Key(4)] public int BodyPatternColor { get; set; }
    [Key(5)] public int Accessory1 { get; set; }
    [Key(6)] public int Accessory1Color { get; set; }
    [Key(7)] public int Accessory2 { get; set; }
    [Key(8)] public int Accessory2Color { get; set; }
    [Key(9)] public int Shoes { get; set; }
    [Key(10)] public int ShoesColor { get; set; }
    [Key(11)] public int ShoesPattern { get; set; }
    [Key(12)] public int ShoesPatternColor { get; set; }
}
