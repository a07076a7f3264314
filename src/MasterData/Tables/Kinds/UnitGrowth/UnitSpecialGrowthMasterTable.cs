/*
 * Lets callers reach UnitSpecialGrowthMaster rows by UnitSpecialGrowthId or collect them by
 * GroupId. Id lookups rely on the rows being sorted by id beforehand, while the group order is
 * worked out by the base class in a separate index. The two static keys describe both orders, and
 * the same pair goes to the constructors and to the metadata description.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class UnitSpecialGrowthMasterTable : MasterTable<UnitSpecialGrowthMaster, int>, IMasterTableOf<UnitSpecialGrowthMaster, UnitSpecialGrowthMasterTable>
{
    /// <summary>
    /// Using nameof ties the stored name to the property, so a rename changes it too; the base
    /// prints that name when it reports a repeated id.
    /// </summary>
    private static readonly MasterKey<UnitSpecialGrowthMaster, int> PrimaryKey =
        new(nameof(UnitSpecialGrowthMaster.UnitSpecialGrowthId), static row => row.UnitSpecialGrowthId);

    private static readonly MasterKey<UnitSpecialGrowthMaster, int> SecondaryKey =
        new(nameof(UnitSpecialGrowthMaster.GroupId), static row => row.GroupId);

    public UnitSpecialGrowthMasterTable(UnitSpecialGrowthMaster[] sortedData)
        : base(sortedData, PrimaryKey, SecondaryKey)
    {
    }

    /// <summary>
    /// Leaves the group index unset; the first group query creates it, decoding the rows then if no
    /// id lookup has done so already.
    /// </summary>
    internal UnitSpecialGrowthMasterTable(MasterRows<UnitSpecialGrowthMaster> rows)
        : base(rows, PrimaryKey, SecondaryKey)
    {
    }

    static UnitSpecialGrowthMasterTable IMasterTableOf<UnitSpecialGrowthMaster, UnitSpecialGrowthMasterTable>.Create(MasterRows<UnitSpecialGrowthMaster> rows) => new(rows);

    /// <summary>
    /// Suits ids that must exist, as a miss throws KeyNotFoundException; use the Try form where
    /// absence is expected.
    /// </summary>
    public UnitSpecialGrowthMaster FindByUnitSpecialGrowthId(int key) => FindByPrimaryKey(key);

    public bool TryFindByUnitSpecialGrowthId(int key, [MaybeNullWhen(false)] out UnitSpecialGrowthMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public UnitSpecialGrowthMaster? FindClosestByUnitSpecialGrowthId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<UnitSpecialGrowthMaster> FindRangeByUnitSpecialGrowthId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public RangeView<UnitSpecialGrowthMaster> SortByGroupId() => SortBySecondaryKey();

    public RangeView<UnitSpecialGrowthMaster> FindByGroupId(int key) => FindBySecondaryKey(key);

    public RangeView<UnitSpecialGrowthMaster> FindClosestByGroupId(int key, bool selectLower) => FindClosestBySecondaryKey(key, selectLower);

    public RangeView<UnitSpecialGrowthMaster> FindRangeByGroupId(int min, int max, bool ascendant) =>
        FindRangeBySecondaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<UnitSpecialGrowthMaster, UnitSpecialGrowthMasterTable, int>(PrimaryKey, SecondaryKey);
}
