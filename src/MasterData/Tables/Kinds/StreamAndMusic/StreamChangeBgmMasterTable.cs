/*
 * Typed lookups over StreamChangeBgmMaster rows by int StreamChangeBgmId, and by the nullable
 * string FromBgmName as a secondary key. Both keys are handed to the MasterTable base on
 * construction, and the finders forward to its searches.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class StreamChangeBgmMasterTable : MasterTable<StreamChangeBgmMaster, string?>, IMasterTableOf<StreamChangeBgmMaster, StreamChangeBgmMasterTable>
{
    private static readonly MasterKey<StreamChangeBgmMaster, int> PrimaryKey =
        new(nameof(StreamChangeBgmMaster.StreamChangeBgmId), static row => row.StreamChangeBgmId);

    /// <summary>
    /// The key type is string? because FromBgmName may be null in a row. No comparer is given here,
    /// so how names and nulls are ordered is settled outside this class.
    /// </summary>
    private static readonly MasterKey<StreamChangeBgmMaster, string?> SecondaryKey =
        new(nameof(StreamChangeBgmMaster.FromBgmName), static row => row.FromBgmName);

    public StreamChangeBgmMasterTable(StreamChangeBgmMaster[] sortedData)
        : base(sortedData, PrimaryKey, SecondaryKey)
    {
    }

    internal StreamChangeBgmMasterTable(MasterRows<StreamChangeBgmMaster> rows)
        : base(rows, PrimaryKey, SecondaryKey)
    {
    }

    static StreamChangeBgmMasterTable IMasterTableOf<StreamChangeBgmMaster, StreamChangeBgmMasterTable>.Create(MasterRows<StreamChangeBgmMaster> rows) => new(rows);

    public StreamChangeBgmMaster FindByStreamChangeBgmId(int key) => FindByPrimaryKey(key);

    public bool TryFindByStreamChangeBgmId(int key, [MaybeNullWhen(false)] out StreamChangeBgmMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public StreamChangeBgmMaster? FindClosestByStreamChangeBgmId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<StreamChangeBgmMaster> FindRangeByStreamChangeBgmId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public RangeView<StreamChangeBgmMaster> SortByFromBgmName() => SortBySecondaryKey();

    /// <summary>
    /// Accepts null as a key and passes it on without a check.
    /// </summary>
    public RangeView<StreamChangeBgmMaster> FindByFromBgmName(string? key) => FindBySecondaryKey(key);

    public RangeView<StreamChangeBgmMaster> FindClosestByFromBgmName(string? key, bool selectLower) => FindClosestBySecondaryKey(key, selectLower);

    /// <summary>
    /// The bounds are strings, so the range follows the ordering of the secondary key, not any
    /// numeric order in the names.
    /// </summary>
    public RangeView<StreamChangeBgmMaster> FindRangeByFromBgmName(string? min, string? max, bool ascendant) =>
        FindRangeBySecondaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<StreamChangeBgmMaster, StreamChangeBgmMasterTable, string?>(PrimaryKey, SecondaryKey);
}
