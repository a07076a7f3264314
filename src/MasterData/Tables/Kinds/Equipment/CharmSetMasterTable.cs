/*
 * Provides CharmSetMaster lookups by CharmSetId, with both construction routes giving the base
 * table the same static key.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class CharmSetMasterTable : MasterTable<CharmSetMaster>, IMasterTableOf<CharmSetMaster, CharmSetMasterTable>
{
    private static readonly MasterKey<CharmSetMaster, int> PrimaryKey =
        new(nameof(CharmSetMaster.CharmSetId), static row => row.CharmSetId);

    public CharmSetMasterTable(CharmSetMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    /// <summary>
    /// Internal, so code outside the assembly cannot call it directly; the interface's Create uses
    /// it for rows already wrapped in MasterRows.
    /// </summary>
    internal CharmSetMasterTable(MasterRows<CharmSetMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    static CharmSetMasterTable IMasterTableOf<CharmSetMaster, CharmSetMasterTable>.Create(MasterRows<CharmSetMaster> rows) => new(rows);

    public CharmSetMaster FindByCharmSetId(int key) => FindByPrimaryKey(key);

    public bool TryFindByCharmSetId(int key, [MaybeNullWhen(false)] out CharmSetMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public CharmSetMaster? FindClosestByCharmSetId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<CharmSetMaster> FindRangeByCharmSetId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    /// <summary>
    /// Static, so the table can be described without loading rows; it reuses PrimaryKey to match
    /// what the lookups search on.
    /// </summary>
    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<CharmSetMaster, CharmSetMasterTable>(PrimaryKey);
}
