/*
 * Holds one payment row, immutable after construction and fully readable through
 * IUnitLevelGrowthUseItemMaster.
 */
using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>One item that pays for a unit level-up.</summary>
[MessagePackFormatter(typeof(UnitLevelGrowthUseItemMasterFormatter))]
public sealed class UnitLevelGrowthUseItemMaster : IUnitLevelGrowthUseItemMaster
{
    /// <summary>
    /// Arguments map by position: (1, 2, 5, 30, 4) gives UseCategoryId 5, UseValue 30 and UseNum 4.
    /// </summary>
    public UnitLevelGrowthUseItemMaster(
        int unitLevelGrowthUseItemId,
        int groupId,
        int useCategoryId,
        int useValue,
        int useNum)
    {
        UnitLevelGrowthUseItemId = unitLevelGrowthUseItemId;
        GroupId = groupId;
        UseCategoryId = useCategoryId;
        UseValue = useValue;
        UseNum = useNum;
    }

    public int UnitLevelGrowthUseItemId { get; }

    /// <summary>
    /// Distinct from the GroupId of UnitLevelGrowthMaster, which groups levels; that record has a
    /// separate UseItemGroupId.
    /// </summary>
    public int GroupId { get; }

    /// <summary>Kind of payment; 5 is an item.</summary>
    public int UseCategoryId { get; }

    public int UseValue { get; }

    public int UseNum { get; }
}
