/*
 * Typed lookups over HelpMaster rows by their int HelpId, forwarding to the primary-key search of
 * the MasterTable base.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class HelpMasterTable : MasterTable<HelpMaster>, IMasterTableOf<HelpMaster, HelpMasterTable>
{
    /// <summary>
    /// The key name is taken from the property through nameof, so a rename of HelpId also alters
    /// the name in the table description.
    /// </summary>
    private static readonly MasterKey<HelpMaster, int> PrimaryKey =
        new(nameof(HelpMaster.HelpId), static row => row.HelpId);

    public HelpMasterTable(HelpMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal HelpMasterTable(MasterRows<HelpMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    static HelpMasterTable IMasterTableOf<HelpMaster, HelpMasterTable>.Create(MasterRows<HelpMaster> rows) => new(rows);

    public HelpMaster FindByHelpId(int key) => FindByPrimaryKey(key);

    public bool TryFindByHelpId(int key, [MaybeNullWhen(false)] out HelpMaster result) =>
        TryFindByPrimaryKey(key, out result);

    /// <summary>
    /// Null is a possible result, so check it before reading the row.
    /// </summary>
    public HelpMaster? FindClosestByHelpId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<HelpMaster> FindRangeByHelpId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<HelpMaster, HelpMasterTable>(PrimaryKey);
}
