/*
 * Serves EquipmentGrowthMaster rows by EquipmentGrowthId and, for rows that belong together, by
 * GroupId. The constructors register both static keys with the base table, which carries out the
 * searches the typed methods forward to. CreateMetaTable passes the same keys on, without needing
 * an instance.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class EquipmentGrowthMasterTable : MasterTable<EquipmentGrowthMaster, int>, IMasterTableOf<EquipmentGrowthMaster, EquipmentGrowthMasterTable>
{
    private static readonly MasterKey<EquipmentGrowthMaster, int> PrimaryKey =
        new(nameof(EquipmentGrowthMaster.EquipmentGrowthId), static row => row.EquipmentGrowthId);

    /// <summary>
    /// GroupId need not be unique: lookups on it return a RangeView of rows.
    /// </summary>
    private static readonly MasterKey<EquipmentGrowthMaster, int> SecondaryKey =
        new(nameof(EquipmentGrowthMaster.GroupId), static row => row.GroupId);

    /// <summary>
    /// The caller supplies the order; no sort or check happens before the array reaches the base.
    /// </summary>
    public EquipmentGrowthMasterTable(EquipmentGrowthMaster[] sortedData)
        : base(sortedData, PrimaryKey, SecondaryKey)
    {
    }

    internal EquipmentGrowthMasterTable(MasterRows<EquipmentGrowthMaster> rows)
        : base(rows, PrimaryKey, SecondaryKey)
    {
    }

    static EquipmentGrowthMasterTable IMasterTableOf<EquipmentGrowthMaster, EquipmentGrowthMasterTable>.Create(MasterRows<EquipmentGrowthMaster> rows) => new(rows);

    public EquipmentGrowthMaster FindByEquipmentGrowthId(int key) => FindByPrimaryKey(key);

    public bool TryFindByEquipmentGrowthId(int key, [MaybeNullWhen(false)] out EquipmentGrowthMaster result) =>
        TryFindByPrimaryKey(key, out result);

    /// <summary>
    /// Returns one nullable row, so callers need a null check that the GroupId counterpart, which
    /// returns a view, does not call for.
    /// </summary>
    public EquipmentGrowthMaster? FindClosestByEquipmentGrowthId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<EquipmentGrowthMaster> FindRangeByEquipmentGrowthId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public RangeView<EquipmentGrowthMaster> SortByGroupId() => SortBySecondaryKey();

    public RangeView<EquipmentGrowthMaster> FindByGroupId(int key) => FindBySecondaryKey(key);

    public RangeView<EquipmentGrowthMaster> FindClosestByGroupId(int key, bool selectLower) => FindClosestBySecondaryKey(key, selectLower);

    /// <summary>
    /// Here min and max bound GroupId values, not EquipmentGrowthId values or row positions.
    /// </summary>
    public RangeView<EquipmentGrowthMaster> FindRangeByGroupId(int min, int max, bool ascendant) =>
        FindRangeBySecondaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<EquipmentGrowthMaster, EquipmentGrowthMasterTable, int>(PrimaryKey, SecondaryKey);
}
