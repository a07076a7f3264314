/*
 * Finds UnitEquipmentMaster rows by their own UnitEquipmentId or by an EquipmentGroupId that rows
 * may share. The id lookups return a single row or a range from the id-ordered array, while the
 * group lookups return views from a secondary index kept by the base class. The set of rows is
 * fixed once the table exists, and the caller supplies them already in id order.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class UnitEquipmentMasterTable : MasterTable<UnitEquipmentMaster, int>, IMasterTableOf<UnitEquipmentMaster, UnitEquipmentMasterTable>
{
    private static readonly MasterKey<UnitEquipmentMaster, int> PrimaryKey =
        new(nameof(UnitEquipmentMaster.UnitEquipmentId), static row => row.UnitEquipmentId);

    /// <summary>
    /// Both keys have the same type, so swapping them in a base call or in CreateMetaTable would
    /// still compile and would make group ids act as primary keys.
    /// </summary>
    private static readonly MasterKey<UnitEquipmentMaster, int> SecondaryKey =
        new(nameof(UnitEquipmentMaster.EquipmentGroupId), static row => row.EquipmentGroupId);

    public UnitEquipmentMasterTable(UnitEquipmentMaster[] sortedData)
        : base(sortedData, PrimaryKey, SecondaryKey)
    {
    }

    internal UnitEquipmentMasterTable(MasterRows<UnitEquipmentMaster> rows)
        : base(rows, PrimaryKey, SecondaryKey)
    {
    }

    static UnitEquipmentMasterTable IMasterTableOf<UnitEquipmentMaster, UnitEquipmentMasterTable>.Create(MasterRows<UnitEquipmentMaster> rows) => new(rows);

    public UnitEquipmentMaster FindByUnitEquipmentId(int key) => FindByPrimaryKey(key);

    public bool TryFindByUnitEquipmentId(int key, [MaybeNullWhen(false)] out UnitEquipmentMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public UnitEquipmentMaster? FindClosestByUnitEquipmentId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<UnitEquipmentMaster> FindRangeByUnitEquipmentId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    /// <summary>
    /// Covers the whole table in EquipmentGroupId order, unlike All, which follows UnitEquipmentId.
    /// </summary>
    public RangeView<UnitEquipmentMaster> SortByEquipmentGroupId() => SortBySecondaryKey();

    public RangeView<UnitEquipmentMaster> FindByEquipmentGroupId(int key) => FindBySecondaryKey(key);

    public RangeView<UnitEquipmentMaster> FindClosestByEquipmentGroupId(int key, bool selectLower) => FindClosestBySecondaryKey(key, selectLower);

    public RangeView<UnitEquipmentMaster> FindRangeByEquipmentGroupId(int min, int max, bool ascendant) =>
        FindRangeBySecondaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<UnitEquipmentMaster, UnitEquipmentMasterTable, int>(PrimaryKey, SecondaryKey);
}
