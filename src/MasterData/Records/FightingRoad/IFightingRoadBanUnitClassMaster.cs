namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "fighting_road_ban_unit_class_m".</summary>
public interface IFightingRoadBanUnitClassMaster
{
    int FightingRoadBanUnitClassId { get; }
    int FightingRoadBanUnitClassGroupId { get; }
    int UnitClass { get; }
}
