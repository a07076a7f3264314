/*
 * Describes one unit of a quest battle deck: which unit, at what level and with which equipment
 * group, plus optional fixed stats.
 */
namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "quest_battle_deck_unit_setting_m".</summary>
public interface IQuestBattleDeckUnitSettingMaster
{
    int QuestBattleDeckUnitSettingId { get; }
    int DeckGroupId { get; }
    int UnitId { get; }
    int UnitLevel { get; }
    int EquipmentGroupId { get; }
    int DeckFormation { get; }
    /// <summary>
    /// The three values below are not nullable, so a 0 there cannot say by itself that no override
    /// is meant.
    /// </summary>
    bool StatusOverride { get; }
    int StatusOverrideHp { get; }
    int StatusOverrideAtk { get; }
    int StatusOverrideSpd { get; }
}
