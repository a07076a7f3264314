namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "tag_unit_equipment_m".</summary>
public interface ITagUnitEquipmentMaster
{
    int TagUnitEquipmentId { get; }
    int EquipmentGroupId { get; }
    int PrizeCategoryId { get; }
    int PrizeValue { get; }
    int SkillLevel { get; }
}
