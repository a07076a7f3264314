/*
 * Exposes the parts and colours of a rental unit for reading only, implemented by
 * ChampionshipUnitPartsSettingsMaster. Each part property is followed by the colour that belongs
 * to it.
 */
namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "championship_unit_parts_settings_m".</summary>
public interface IChampionshipUnitPartsSettingsMaster
{
    int ChampionshipUnitPartsSettingsId { get; }
    int BodyBase { get; }
    int BodyBaseColor { get; }
    int BodyPattern { get; }
    int BodyPatternColor { get; }
    int Accessory1 { get; }
    int Accessory1Color { get; }
    int Accessory2 { get; }
    int Accessory2Color { get; }
    int Shoes { get; }
    int ShoesColor { get; }
    int ShoesPattern { get; }
    int ShoesPatternColor { get; }
}
