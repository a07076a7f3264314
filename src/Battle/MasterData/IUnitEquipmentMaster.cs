namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "unit_equipment_m".</summary>
public interface IUnitEquipmentMaster
{
    int UnitEquipmentId { get; }
    int EquipmentGroupId { get; }
    int PrizeCategoryId { get; }
    int PrizeValue { get; }
    int SkillLevel { get; }
}
