namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "quest_battle_unit_equipment_m".</summary>
public interface IQuestBattleUnitEquipmentMaster
{
    int QuestBattleUnitEquipmentId { get; }
    int EquipmentGroupId { get; }
    int PrizeCategoryId { get; }
    int PrizeValue { get; }
    int SkillLevel { get; }
}
