/*
 * Provides FesEventFactionMaster lookups by FesEventFactionId, each forwarding to the base table's
 * search on the static primary key.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class FesEventFactionMasterTable : MasterTable<FesEventFactionMaster>, IMasterTableOf<FesEventFactionMaster, FesEventFactionMasterTable>
{
    private static readonly MasterKey<FesEventFactionMaster, int> PrimaryKey =
        new(nameof(FesEventFactionMaster.FesEventFactionId), static row => row.FesEventFactionId);

    /// <summary>
    /// No ordering work is done here: the array must be sorted before it is passed in.
    /// </summary>
    public FesEventFactionMasterTable(FesEventFactionMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal FesEventFactionMasterTable(MasterRows<FesEventFactionMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    static FesEventFactionMasterTable IMasterTableOf<FesEventFactionMaster, FesEventFactionMasterTable>.Create(MasterRows<FesEventFactionMaster> rows) => new(rows);

    public FesEventFactionMaster FindByFesEventFactionId(int key) => FindByPrimaryKey(key);

    /// <summary>
    /// The attribute carries the null contract to callers: result is non-null after true for the
    /// compiler's analysis, possibly null after false.
    /// </summary>
    public bool TryFindByFesEventFactionId(int key, [MaybeNullWhen(false)] out FesEventFactionMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public FesEventFactionMaster? FindClosestByFesEventFactionId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<FesEventFactionMaster> FindRangeByFesEventFactionId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    /// <summary>
    /// Needs no table instance, since PrimaryKey is static; the type arguments tie the description
    /// to this row and table type.
    /// </summary>
    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<FesEventFactionMaster, FesEventFactionMasterTable>(PrimaryKey);
}
