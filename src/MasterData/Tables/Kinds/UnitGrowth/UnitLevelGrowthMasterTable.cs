/*
 * Holds UnitLevelGrowthMaster rows with a primary order on UnitLevelGrowthId and a secondary one
 * on GroupId. Callers use the typed methods, which pass straight to the base class for searching.
 * Rows read from a database binary stay undecoded until a lookup needs them, and the group index
 * waits for the first group query.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class UnitLevelGrowthMasterTable : MasterTable<UnitLevelGrowthMaster, int>, IMasterTableOf<UnitLevelGrowthMaster, UnitLevelGrowthMasterTable>
{
    private static readonly MasterKey<UnitLevelGrowthMaster, int> PrimaryKey =
        new(nameof(UnitLevelGrowthMaster.UnitLevelGrowthId), static row => row.UnitLevelGrowthId);

    private static readonly MasterKey<UnitLevelGrowthMaster, int> SecondaryKey =
        new(nameof(UnitLevelGrowthMaster.GroupId), static row => row.GroupId);

    public UnitLevelGrowthMasterTable(UnitLevelGrowthMaster[] sortedData)
        : base(sortedData, PrimaryKey, SecondaryKey)
    {
    }

    internal UnitLevelGrowthMasterTable(MasterRows<UnitLevelGrowthMaster> rows)
        : base(rows, PrimaryKey, SecondaryKey)
    {
    }

    /// <summary>
    /// Implemented explicitly, so it is reached through a type parameter constrained to the
    /// interface, which lets generic code build the table without naming this class.
    /// </summary>
    static UnitLevelGrowthMasterTable IMasterTableOf<UnitLevelGrowthMaster, UnitLevelGrowthMasterTable>.Create(MasterRows<UnitLevelGrowthMaster> rows) => new(rows);

    public UnitLevelGrowthMaster FindByUnitLevelGrowthId(int key) => FindByPrimaryKey(key);

    /// <summary>
    /// The search starts in the middle of the cached ids: with five rows the first probe is
    /// position 0 + (4 &gt;&gt; 1) = 2. A miss sets the result to null.
    /// </summary>
    public bool TryFindByUnitLevelGrowthId(int key, [MaybeNullWhen(false)] out UnitLevelGrowthMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public UnitLevelGrowthMaster? FindClosestByUnitLevelGrowthId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<UnitLevelGrowthMaster> FindRangeByUnitLevelGrowthId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public RangeView<UnitLevelGrowthMaster> SortByGroupId() => SortBySecondaryKey();

    public RangeView<UnitLevelGrowthMaster> FindByGroupId(int key) => FindBySecondaryKey(key);

    public RangeView<UnitLevelGrowthMaster> FindClosestByGroupId(int key, bool selectLower) => FindClosestBySecondaryKey(key, selectLower);

    public RangeView<UnitLevelGrowthMaster> FindRangeByGroupId(int min, int max, bool ascendant) =>
        FindRangeBySecondaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<UnitLevelGrowthMaster, UnitLevelGrowthMasterTable, int>(PrimaryKey, SecondaryKey);
}
