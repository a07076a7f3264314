namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "unit_special_growth_m".</summary>
public interface IUnitSpecialGrowthMaster
{
    int UnitSpecialGrowthId { get; }
    int GroupId { get; }
    int UnitLevel { get; }
    int SpecialLevel { get; }
    int Cost { get; }
}
