/*
 * Provides FesEventMaster lookups by FesEventId, with one static key shared by the constructors
 * and the table description.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class FesEventMasterTable : MasterTable<FesEventMaster>, IMasterTableOf<FesEventMaster, FesEventMasterTable>
{
    private static readonly MasterKey<FesEventMaster, int> PrimaryKey =
        new(nameof(FesEventMaster.FesEventId), static row => row.FesEventId);

    public FesEventMasterTable(FesEventMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    /// <summary>
    /// Takes rows already wrapped in MasterRows; it must pass the same key as the array constructor
    /// so that lookups behave alike on both routes.
    /// </summary>
    internal FesEventMasterTable(MasterRows<FesEventMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    static FesEventMasterTable IMasterTableOf<FesEventMaster, FesEventMasterTable>.Create(MasterRows<FesEventMaster> rows) => new(rows);

    public FesEventMaster FindByFesEventId(int key) => FindByPrimaryKey(key);

    public bool TryFindByFesEventId(int key, [MaybeNullWhen(false)] out FesEventMaster result) =>
        TryFindByPrimaryKey(key, out result);

    /// <summary>
    /// A null result is possible and has to be handled, even though FindByFesEventId is typed
    /// non-nullable.
    /// </summary>
    public FesEventMaster? FindClosestByFesEventId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<FesEventMaster> FindRangeByFesEventId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<FesEventMaster, FesEventMasterTable>(PrimaryKey);
}
