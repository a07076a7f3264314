/*
 * Provides BurnMaster lookups by BurnId through the base table, using one static key for both
 * searching and the table description.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class BurnMasterTable : MasterTable<BurnMaster>, IMasterTableOf<BurnMaster, BurnMasterTable>
{
    private static readonly MasterKey<BurnMaster, int> PrimaryKey =
        new(nameof(BurnMaster.BurnId), static row => row.BurnId);

    /// <summary>
    /// Rows must arrive in order, as the parameter name states; this constructor passes them on
    /// without sorting.
    /// </summary>
    public BurnMasterTable(BurnMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal BurnMasterTable(MasterRows<BurnMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    static BurnMasterTable IMasterTableOf<BurnMaster, BurnMasterTable>.Create(MasterRows<BurnMaster> rows) => new(rows);

    public BurnMaster FindByBurnId(int key) => FindByPrimaryKey(key);

    /// <summary>
    /// Use this when a BurnId may be absent: the bool reports the outcome, and result may be null
    /// on false.
    /// </summary>
    public bool TryFindByBurnId(int key, [MaybeNullWhen(false)] out BurnMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public BurnMaster? FindClosestByBurnId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<BurnMaster> FindRangeByBurnId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<BurnMaster, BurnMasterTable>(PrimaryKey);
}
