/*
 * Wraps SchemeMaster rows, sorted by SchemeId, in typed single-row, nearest-row and range lookups
 * that the base class carries out. Both ways of constructing it hand over the same static key,
 * which also feeds the table description.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class SchemeMasterTable : MasterTable<SchemeMaster>, IMasterTableOf<SchemeMaster, SchemeMasterTable>
{
    private static readonly MasterKey<SchemeMaster, int> PrimaryKey =
        new(nameof(SchemeMaster.SchemeId), static row => row.SchemeId);

    /// <summary>
    /// The array is taken in the order given and not sorted here; out-of-order ids would make the
    /// binary search miss rows. A null array throws ArgumentNullException.
    /// </summary>
    public SchemeMasterTable(SchemeMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal SchemeMasterTable(MasterRows<SchemeMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    static SchemeMasterTable IMasterTableOf<SchemeMaster, SchemeMasterTable>.Create(MasterRows<SchemeMaster> rows) => new(rows);

    public SchemeMaster FindBySchemeId(int key) => FindByPrimaryKey(key);

    public bool TryFindBySchemeId(int key, [MaybeNullWhen(false)] out SchemeMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public SchemeMaster? FindClosestBySchemeId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<SchemeMaster> FindRangeBySchemeId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<SchemeMaster, SchemeMasterTable>(PrimaryKey);
}
