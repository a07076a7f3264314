namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "tag_deck_unit_setting_m".</summary>
public interface ITagDeckUnitSettingMaster
{
    int TagDeckUnitSettingId { get; }
    int DeckGroupId { get; }
    int UnitId { get; }
    int UnitLevel { get; }
    int EquipmentGroupId { get; }
    int DeckFormation { get; }
}
