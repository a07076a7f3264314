/*
 * Holds a unit's look as 13 integers and converts the battle streaming form of the same data
 * through From. From returns a new object on each call, so changing the result leaves the battle's
 * data alone. Null parts and parts that are all 0 give equal values, so a reader cannot tell them
 * apart.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>A unit's individual appearance.</summary>
[MessagePackObject]
public sealed class ProtoUserNftBodyPartsData
{
    /// <summary>
    /// From assigns the properties by name. One added here but not there would stay 0 in converted
    /// units, though directly deserialized units would carry it.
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

    /// <summary>The 13 values of a battle's body parts one to one; all 0 for none.</summary>
    public static ProtoUserNftBodyPartsData From(Velloran.Quorin.Api.BattleStreaming.Shared.BattleUnitBodyPartsData? parts) => parts is null ? new() : new()
    {
        Special = parts.Special,
        BodyBase = parts.BodyBase,
        BodyBaseColor = parts.BodyBaseColor,
        BodyPattern = parts.BodyPattern,
        BodyPatternColor = parts.BodyPatternColor,
        Accessory1 = parts.Accessory1,
        Accessory1Color = parts.Accessory1Color,
        Accessory2 = parts.Accessory2,
        Accessory2Color = parts.Accessory2Color,
        Shoes = parts.Shoes,
        ShoesColor = parts.ShoesColor,
        ShoesPattern = parts.ShoesPattern,
        ShoesPatternColor = parts.ShoesPatternColor,
    };
}
