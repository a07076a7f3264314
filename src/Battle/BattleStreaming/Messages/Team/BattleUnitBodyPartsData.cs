/*
 * Holds a unit's look as thirteen integers, serialized by MessagePack as an array in key order 0
 * to 12. After Special, each part id sits at an odd key with its colour at the next key, such as
 * Shoes at 9 and ShoesColor at 10.
 */
using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>
/// The appearance of a unit: the ids of its body parts and their colours, as the battle scene draws it.
/// </summary>
[MessagePackObject]
public sealed class BattleUnitBodyPartsData
{
    [Key(0)]
    public int Special;

    [Key(1)]
    public int BodyBase;

    [Key(2)]
    public int BodyBaseColor;

    [Key(3)]
    public int BodyPattern;

    [Key(4)]
    public int BodyPatternColor;

    [Key(5)]
    public int Accessory1;

    [Key(6)]
    public int Accessory1Color;

    [Key(7)]
    public int Accessory2;

    [Key(8)]
    public int Accessory2Color;

    [Key(9)]
    public int Shoes;

    [Key(10)]
    public int ShoesColor;

    [Key(11)]
    public int ShoesPattern;

    [Key(12)]
    public int ShoesPatternColor;

    /// <summary>
    /// Deserialization uses this constructor and fills the fields by key afterwards.
    /// </summary>
    [SerializationConstructor]
    public BattleUnitBodyPartsData()
    {
    }

    /// <summary>
    /// Parameters follow key order and are all int, so swapped arguments still compile; the fifth,
    /// for example, lands in BodyPatternColor at key 4.
    /// </summary>
    public BattleUnitBodyPartsData(
        int special, int bodyBase, int bodyBaseColor, int bodyPattern, int bodyPatternColor, int accessory1,
        int accessory1Color, int accessory2, int accessory2Color, int shoes, int shoesColor, int shoesPattern,
        int shoesPatternColor)
    {
        Special = special;
        BodyBase = bodyBase;
        BodyBaseColor = bodyBaseColor;
        BodyPattern = bodyPattern;
        BodyPatternColor = bodyPatternColor;
        Accessory1 = accessory1;
        Accessory1Color = accessory1Color;
        Accessory2 = accessory2;
        Accessory2Color = accessory2Color;
        Shoes = shoes;
        ShoesColor = shoesColor;
        ShoesPattern = shoesPattern;
        ShoesPatternColor = shoesPatternColor;
    }
}
