/*
 * Typed lookups over BgmAboardMaster rows by their int BgmAboardId; the constructors give rows and
 * key to the MasterTable base, and the finders forward to its primary-key search.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class BgmAboardMasterTable : MasterTable<BgmAboardMaster>, IMasterTableOf<BgmAboardMaster, BgmAboardMasterTable>
{
    private static readonly MasterKey<BgmAboardMaster, int> PrimaryKey =
        new(nameof(BgmAboardMaster.BgmAboardId), static row => row.BgmAboardId);

    /// <summary>
    /// Sorting is left to the caller: the array goes straight to the base, and the key used for
    /// lookups is BgmAboardId.
    /// </summary>
    public BgmAboardMasterTable(BgmAboardMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal BgmAboardMasterTable(MasterRows<BgmAboardMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    static BgmAboardMasterTable IMasterTableOf<BgmAboardMaster, BgmAboardMasterTable>.Create(MasterRows<BgmAboardMaster> rows) => new(rows);

    public BgmAboardMaster FindByBgmAboardId(int key) => FindByPrimaryKey(key);

    public bool TryFindByBgmAboardId(int key, [MaybeNullWhen(false)] out BgmAboardMaster result) =>
        TryFindByPrimaryKey(key, out result);

    /// <summary>
    /// May return null, so callers need a check here that the signature of FindByBgmAboardId does
    /// not ask for.
    /// </summary>
    public BgmAboardMaster? FindClosestByBgmAboardId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<BgmAboardMaster> FindRangeByBgmAboardId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<BgmAboardMaster, BgmAboardMasterTable>(PrimaryKey);
}
