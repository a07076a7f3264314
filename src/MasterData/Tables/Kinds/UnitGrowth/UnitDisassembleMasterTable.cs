/*
 * Makes UnitDisassembleMaster rows reachable by UnitDisassembleId and by GroupId. The typed
 * methods pick the key; the base class then searches the id-sorted rows for the first and a
 * secondary index for the second. Constructing from MasterRows defers decoding and indexing until
 * a lookup asks for them, whereas constructing from an array builds the index straight away.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class UnitDisassembleMasterTable : MasterTable<UnitDisassembleMaster, int>, IMasterTableOf<UnitDisassembleMaster, UnitDisassembleMasterTable>
{
    private static readonly MasterKey<UnitDisassembleMaster, int> PrimaryKey =
        new(nameof(UnitDisassembleMaster.UnitDisassembleId), static row => row.UnitDisassembleId);

    private static readonly MasterKey<UnitDisassembleMaster, int> SecondaryKey =
        new(nameof(UnitDisassembleMaster.GroupId), static row => row.GroupId);

    public UnitDisassembleMasterTable(UnitDisassembleMaster[] sortedData)
        : base(sortedData, PrimaryKey, SecondaryKey)
    {
    }

    /// <summary>
    /// Nothing is decoded here: the base stores the rows object, and Count is already known from
    /// it.
    /// </summary>
    internal UnitDisassembleMasterTable(MasterRows<UnitDisassembleMaster> rows)
        : base(rows, PrimaryKey, SecondaryKey)
    {
    }

    static UnitDisassembleMasterTable IMasterTableOf<UnitDisassembleMaster, UnitDisassembleMasterTable>.Create(MasterRows<UnitDisassembleMaster> rows) => new(rows);

    public UnitDisassembleMaster FindByUnitDisassembleId(int key) => FindByPrimaryKey(key);

    public bool TryFindByUnitDisassembleId(int key, [MaybeNullWhen(false)] out UnitDisassembleMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public UnitDisassembleMaster? FindClosestByUnitDisassembleId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    /// <summary>
    /// Bounds outside the table are clamped: a position of -1 for min becomes 0, and one equal to
    /// the row count for max becomes the last row, so with five rows 5 becomes 4.
    /// </summary>
    public RangeView<UnitDisassembleMaster> FindRangeByUnitDisassembleId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public RangeView<UnitDisassembleMaster> SortByGroupId() => SortBySecondaryKey();

    public RangeView<UnitDisassembleMaster> FindByGroupId(int key) => FindBySecondaryKey(key);

    public RangeView<UnitDisassembleMaster> FindClosestByGroupId(int key, bool selectLower) => FindClosestBySecondaryKey(key, selectLower);

    public RangeView<UnitDisassembleMaster> FindRangeByGroupId(int min, int max, bool ascendant) =>
        FindRangeBySecondaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<UnitDisassembleMaster, UnitDisassembleMasterTable, int>(PrimaryKey, SecondaryKey);
}
