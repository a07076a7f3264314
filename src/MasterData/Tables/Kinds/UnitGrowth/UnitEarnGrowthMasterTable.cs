/*
 * Answers queries on UnitEarnGrowthMaster rows, either by UnitEarnGrowthId or by the non-unique
 * GroupId. Id queries run against the rows in their given order, and group queries against a
 * second ordering held by the base class. Both depend on the static keys passed at construction,
 * which tell the base what to read from a row and how to compare it.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class UnitEarnGrowthMasterTable : MasterTable<UnitEarnGrowthMaster, int>, IMasterTableOf<UnitEarnGrowthMaster, UnitEarnGrowthMasterTable>
{
    private static readonly MasterKey<UnitEarnGrowthMaster, int> PrimaryKey =
        new(nameof(UnitEarnGrowthMaster.UnitEarnGrowthId), static row => row.UnitEarnGrowthId);

    private static readonly MasterKey<UnitEarnGrowthMaster, int> SecondaryKey =
        new(nameof(UnitEarnGrowthMaster.GroupId), static row => row.GroupId);

    /// <summary>
    /// The base constructor rejects a null array before the index by GroupId is built from it. The
    /// array must be sorted by UnitEarnGrowthId, not by group.
    /// </summary>
    public UnitEarnGrowthMasterTable(UnitEarnGrowthMaster[] sortedData)
        : base(sortedData, PrimaryKey, SecondaryKey)
    {
    }

    internal UnitEarnGrowthMasterTable(MasterRows<UnitEarnGrowthMaster> rows)
        : base(rows, PrimaryKey, SecondaryKey)
    {
    }

    static UnitEarnGrowthMasterTable IMasterTableOf<UnitEarnGrowthMaster, UnitEarnGrowthMasterTable>.Create(MasterRows<UnitEarnGrowthMaster> rows) => new(rows);

    /// <summary>
    /// If an id were repeated, the row returned would be whichever the binary search probes first;
    /// ValidateUnique in the base reports such repeats.
    /// </summary>
    public UnitEarnGrowthMaster FindByUnitEarnGrowthId(int key) => FindByPrimaryKey(key);

    public bool TryFindByUnitEarnGrowthId(int key, [MaybeNullWhen(false)] out UnitEarnGrowthMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public UnitEarnGrowthMaster? FindClosestByUnitEarnGrowthId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<UnitEarnGrowthMaster> FindRangeByUnitEarnGrowthId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public RangeView<UnitEarnGrowthMaster> SortByGroupId() => SortBySecondaryKey();

    public RangeView<UnitEarnGrowthMaster> FindByGroupId(int key) => FindBySecondaryKey(key);

    public RangeView<UnitEarnGrowthMaster> FindClosestByGroupId(int key, bool selectLower) => FindClosestBySecondaryKey(key, selectLower);

    public RangeView<UnitEarnGrowthMaster> FindRangeByGroupId(int min, int max, bool ascendant) =>
        FindRangeBySecondaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<UnitEarnGrowthMaster, UnitEarnGrowthMasterTable, int>(PrimaryKey, SecondaryKey);
}
