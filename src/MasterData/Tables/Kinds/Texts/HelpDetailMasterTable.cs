/*
 * Typed lookups over HelpDetailMaster rows by their int HelpDetailId, with rows and key held by
 * the MasterTable base and each finder forwarding to it.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class HelpDetailMasterTable : MasterTable<HelpDetailMaster>, IMasterTableOf<HelpDetailMaster, HelpDetailMasterTable>
{
    private static readonly MasterKey<HelpDetailMaster, int> PrimaryKey =
        new(nameof(HelpDetailMaster.HelpDetailId), static row => row.HelpDetailId);

    /// <summary>
    /// The caller supplies the rows in order; no sort or check happens in this constructor.
    /// </summary>
    public HelpDetailMasterTable(HelpDetailMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal HelpDetailMasterTable(MasterRows<HelpDetailMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    static HelpDetailMasterTable IMasterTableOf<HelpDetailMaster, HelpDetailMasterTable>.Create(MasterRows<HelpDetailMaster> rows) => new(rows);

    public HelpDetailMaster FindByHelpDetailId(int key) => FindByPrimaryKey(key);

    /// <summary>
    /// Suited to ids that may be missing: the bool reports the outcome, and result may be null when
    /// it is false.
    /// </summary>
    public bool TryFindByHelpDetailId(int key, [MaybeNullWhen(false)] out HelpDetailMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public HelpDetailMaster? FindClosestByHelpDetailId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<HelpDetailMaster> FindRangeByHelpDetailId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<HelpDetailMaster, HelpDetailMasterTable>(PrimaryKey);
}
