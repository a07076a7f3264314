/*
 * Provides typed access to UnitMaster rows by UnitId, with the base class holding the rows and
 * running the binary searches. Rows must come sorted by UnitId, and those passed as MasterRows are
 * decoded at the first lookup.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class UnitMasterTable : MasterTable<UnitMaster>, IMasterTableOf<UnitMaster, UnitMasterTable>
{
    private static readonly MasterKey<UnitMaster, int> PrimaryKey =
        new(nameof(UnitMaster.UnitId), static row => row.UnitId);

    public UnitMasterTable(UnitMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal UnitMasterTable(MasterRows<UnitMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    static UnitMasterTable IMasterTableOf<UnitMaster, UnitMasterTable>.Create(MasterRows<UnitMaster> rows) => new(rows);

    public UnitMaster FindByUnitId(int key) => FindByPrimaryKey(key);

    public bool TryFindByUnitId(int key, [MaybeNullWhen(false)] out UnitMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public UnitMaster? FindClosestByUnitId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<UnitMaster> FindRangeByUnitId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    /// <summary>
    /// Being static, this needs no table instance and decodes no rows; the description is made from
    /// the two types and the key.
    /// </summary>
    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<UnitMaster, UnitMasterTable>(PrimaryKey);
}
