/*
 * Typed lookups over SummonUnitMaster rows by their int SummonUnitId, each forwarding to the
 * primary-key search of the MasterTable base.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class SummonUnitMasterTable : MasterTable<SummonUnitMaster>, IMasterTableOf<SummonUnitMaster, SummonUnitMasterTable>
{
    private static readonly MasterKey<SummonUnitMaster, int> PrimaryKey =
        new(nameof(SummonUnitMaster.SummonUnitId), static row => row.SummonUnitId);

    public SummonUnitMasterTable(SummonUnitMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal SummonUnitMasterTable(MasterRows<SummonUnitMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    /// <summary>
    /// Factory required by IMasterTableOf; being an explicit implementation, it is called through a
    /// constrained type parameter and uses the MasterRows constructor.
    /// </summary>
    static SummonUnitMasterTable IMasterTableOf<SummonUnitMaster, SummonUnitMasterTable>.Create(MasterRows<SummonUnitMaster> rows) => new(rows);

    public SummonUnitMaster FindBySummonUnitId(int key) => FindByPrimaryKey(key);

    public bool TryFindBySummonUnitId(int key, [MaybeNullWhen(false)] out SummonUnitMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public SummonUnitMaster? FindClosestBySummonUnitId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    /// <summary>
    /// Returns a view over the rows whose id falls between min and max; ascendant sets the
    /// direction in which the view is read.
    /// </summary>
    public RangeView<SummonUnitMaster> FindRangeBySummonUnitId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<SummonUnitMaster, SummonUnitMasterTable>(PrimaryKey);
}
