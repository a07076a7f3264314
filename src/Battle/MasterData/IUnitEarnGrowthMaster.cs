namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "unit_earn_growth_m".</summary>
public interface IUnitEarnGrowthMaster
{
    int UnitEarnGrowthId { get; }
    int GroupId { get; }
    int UnitLevel { get; }
    int EarnLevel { get; }
    int Earn { get; }
    int CostDrv { get; }
    int CostMrv { get; }
}
