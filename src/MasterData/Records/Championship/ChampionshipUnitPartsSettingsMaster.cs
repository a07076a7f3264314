/*
 * Describes the look of a rental unit as an immutable row: after the key come six pairs, each a
 * part number followed by its colour number. The constructor copies them unchanged and does not
 * check that a part and its colour fit together. ChampionshipUnitBaseMaster points to such a row
 * through PartsSettingsId.
 */
using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>The body parts and colours of a rental unit.</summary>
[MessagePackFormatter(typeof(ChampionshipUnitPartsSettingsMasterFormatter))]
public sealed class ChampionshipUnitPartsSettingsMaster : IChampionshipUnitPartsSettingsMaster
{
    /// <summary>
    /// All thirteen parameters are ints in strict part-then-colour order, so shifting one argument
    /// would turn colours into parts without a compile error.
    /// </summary>
    public ChampionshipUnitPartsSettingsMaster(
        int championshipUnitPartsSettingsId,
        int bodyBase,
        int bodyBaseColor,
        int bodyPattern,
        int bodyPatternColor,
        int accessory1,
        int accessory1Color,
        int accessory2,
        int accessory2Color,
        int shoes,
        int shoesColor,
        int shoesPattern,
        int shoesPatternColor)
    {
        ChampionshipUnitPartsSettingsId = championshipUnitPartsSettingsId;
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

    public int ChampionshipUnitPartsSettingsId { get; }

    public int BodyBase { get; }

    public int BodyBaseColor { get; }

    public int BodyPattern { get; }

    public int BodyPatternColor { get; }

    /// <summary>
    /// The two accessory slots are separate properties, each with its own colour, rather than a
    /// list.
    /// </summary>
    public int Accessory1 { get; }

    public int Accessory1Color { get; }

    public int Accessory2 { get; }

    public int Accessory2Color { get; }

    public int Shoes { get; }

    public int ShoesColor { get; }

    public int ShoesPattern { get; }

    public int ShoesPatternColor { get; }
}
