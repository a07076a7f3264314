/*
 * Pairs the HP and attack of one level in a growth group with that level's cost and item columns.
 */
namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "unit_level_growth_m".</summary>
public interface IUnitLevelGrowthMaster
{
    int UnitLevelGrowthId { get; }
    int GroupId { get; }
    int Level { get; }
    int Hp { get; }
    int Atk { get; }
    int CostItemId { get; }
    int Cost { get; }
    int UseItemId { get; }
    int UseItemNum { get; }
    int UseItemGroupId { get; }
}
