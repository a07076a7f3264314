/*
 * Serves UnitClassMaster rows by UnitClassId through typed wrappers over the searches inherited
 * from MasterTable. The static key supplies the id selector and its numeric order to construction
 * and to the metadata description alike. Lookups expect rows ascending by id, and the first one
 * decodes rows supplied as MasterRows.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class UnitClassMasterTable : MasterTable<UnitClassMaster>, IMasterTableOf<UnitClassMaster, UnitClassMasterTable>
{
    private static readonly MasterKey<UnitClassMaster, int> PrimaryKey =
        new(nameof(UnitClassMaster.UnitClassId), static row => row.UnitClassId);

    public UnitClassMasterTable(UnitClassMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal UnitClassMasterTable(MasterRows<UnitClassMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    static UnitClassMasterTable IMasterTableOf<UnitClassMaster, UnitClassMasterTable>.Create(MasterRows<UnitClassMaster> rows) => new(rows);

    /// <summary>
    /// Throws KeyNotFoundException naming the row type and the key when no row matches;
    /// TryFindByUnitClassId reports the same miss as false.
    /// </summary>
    public UnitClassMaster FindByUnitClassId(int key) => FindByPrimaryKey(key);

    public bool TryFindByUnitClassId(int key, [MaybeNullWhen(false)] out UnitClassMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public UnitClassMaster? FindClosestByUnitClassId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<UnitClassMaster> FindRangeByUnitClassId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<UnitClassMaster, UnitClassMasterTable>(PrimaryKey);
}
