/*
 * Provides FesEventGroupMaster lookups by FesEventGroupId, where the group id is the table's
 * primary key rather than a secondary one.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class FesEventGroupMasterTable : MasterTable<FesEventGroupMaster>, IMasterTableOf<FesEventGroupMaster, FesEventGroupMasterTable>
{
    /// <summary>
    /// Because this is the primary key, FindByFesEventGroupId returns a single row, unlike the
    /// group lookups of tables with a secondary key, which return views.
    /// </summary>
    private static readonly MasterKey<FesEventGroupMaster, int> PrimaryKey =
        new(nameof(FesEventGroupMaster.FesEventGroupId), static row => row.FesEventGroupId);

    public FesEventGroupMasterTable(FesEventGroupMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal FesEventGroupMasterTable(MasterRows<FesEventGroupMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    /// <summary>
    /// Explicit implementation, so it cannot be called as FesEventGroupMasterTable.Create.
    /// </summary>
    static FesEventGroupMasterTable IMasterTableOf<FesEventGroupMaster, FesEventGroupMasterTable>.Create(MasterRows<FesEventGroupMaster> rows) => new(rows);

    public FesEventGroupMaster FindByFesEventGroupId(int key) => FindByPrimaryKey(key);

    public bool TryFindByFesEventGroupId(int key, [MaybeNullWhen(false)] out FesEventGroupMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public FesEventGroupMaster? FindClosestByFesEventGroupId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<FesEventGroupMaster> FindRangeByFesEventGroupId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<FesEventGroupMaster, FesEventGroupMasterTable>(PrimaryKey);
}
