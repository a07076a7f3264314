/*
 * Offers lookups over UnitLevelGrowthUseItemMaster rows by UnitLevelGrowthUseItemId and, for rows
 * that belong together, by GroupId. The base class does the searching, using the rows as supplied
 * for ids and a secondary index for groups. An array brings the index into being at construction;
 * MasterRows leave both decoding and indexing to later lookups.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class UnitLevelGrowthUseItemMasterTable : MasterTable<UnitLevelGrowthUseItemMaster, int>, IMasterTableOf<UnitLevelGrowthUseItemMaster, UnitLevelGrowthUseItemMasterTable>
{
    private static readonly MasterKey<UnitLevelGrowthUseItemMaster, int> PrimaryKey =
        new(nameof(UnitLevelGrowthUseItemMaster.UnitLevelGrowthUseItemId), static row => row.UnitLevelGrowthUseItemId);

    /// <summary>
    /// Has the same type as PrimaryKey, so the compiler cannot catch the two being exchanged; the
    /// argument order in the base calls, primary first, has to be kept.
    /// </summary>
    private static readonly MasterKey<UnitLevelGrowthUseItemMaster, int> SecondaryKey =
        new(nameof(UnitLevelGrowthUseItemMaster.GroupId), static row => row.GroupId);

    public UnitLevelGrowthUseItemMasterTable(UnitLevelGrowthUseItemMaster[] sortedData)
        : base(sortedData, PrimaryKey, SecondaryKey)
    {
    }

    internal UnitLevelGrowthUseItemMasterTable(MasterRows<UnitLevelGrowthUseItemMaster> rows)
        : base(rows, PrimaryKey, SecondaryKey)
    {
    }

    static UnitLevelGrowthUseItemMasterTable IMasterTableOf<UnitLevelGrowthUseItemMaster, UnitLevelGrowthUseItemMasterTable>.Create(MasterRows<UnitLevelGrowthUseItemMaster> rows) => new(rows);

    public UnitLevelGrowthUseItemMaster FindByUnitLevelGrowthUseItemId(int key) => FindByPrimaryKey(key);

    public bool TryFindByUnitLevelGrowthUseItemId(int key, [MaybeNullWhen(false)] out UnitLevelGrowthUseItemMaster result) =>
        TryFindByPrimaryKey(key, out result);

    /// <summary>
    /// Gives a single row or null, while the group counterpart gives a view because one GroupId can
    /// match several rows.
    /// </summary>
    public UnitLevelGrowthUseItemMaster? FindClosestByUnitLevelGrowthUseItemId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    /// <summary>
    /// The start is the closest position for min searched upwards and the end the closest for max
    /// searched downwards, so neither bound has to exist as an id.
    /// </summary>
    public RangeView<UnitLevelGrowthUseItemMaster> FindRangeByUnitLevelGrowthUseItemId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public RangeView<UnitLevelGrowthUseItemMaster> SortByGroupId() => SortBySecondaryKey();

    public RangeView<UnitLevelGrowthUseItemMaster> FindByGroupId(int key) => FindBySecondaryKey(key);

    public RangeView<UnitLevelGrowthUseItemMaster> FindClosestByGroupId(int key, bool selectLower) => FindClosestBySecondaryKey(key, selectLower);

    public RangeView<UnitLevelGrowthUseItemMaster> FindRangeByGroupId(int min, int max, bool ascendant) =>
        FindRangeBySecondaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<UnitLevelGrowthUseItemMaster, UnitLevelGrowthUseItemMasterTable, int>(PrimaryKey, SecondaryKey);
}
