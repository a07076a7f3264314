namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "unit_level_growth_use_item_m".</summary>
public interface IUnitLevelGrowthUseItemMaster
{
    int UnitLevelGrowthUseItemId { get; }
    int GroupId { get; }
    int UseCategoryId { get; }
    int UseValue { get; }
    int UseNum { get; }
}
