/*
 * Serves ChampionshipLimitedUnitMaster rows by integer id through the shared MasterTable base. A
 * table is built either from an array or, by way of the interface's Create, from a MasterRows
 * value; both routes use the same PrimaryKey.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class ChampionshipLimitedUnitMasterTable : MasterTable<ChampionshipLimitedUnitMaster>, IMasterTableOf<ChampionshipLimitedUnitMaster, ChampionshipLimitedUnitMasterTable>
{
    /// <summary>
    /// The static lambda captures nothing, so one key object can serve all instances and the
    /// description.
    /// </summary>
    private static readonly MasterKey<ChampionshipLimitedUnitMaster, int> PrimaryKey =
        new(nameof(ChampionshipLimitedUnitMaster.ChampionshipLimitedUnitId), static row => row.ChampionshipLimitedUnitId);

    public ChampionshipLimitedUnitMasterTable(ChampionshipLimitedUnitMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal ChampionshipLimitedUnitMasterTable(MasterRows<ChampionshipLimitedUnitMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    static ChampionshipLimitedUnitMasterTable IMasterTableOf<ChampionshipLimitedUnitMaster, ChampionshipLimitedUnitMasterTable>.Create(MasterRows<ChampionshipLimitedUnitMaster> rows) => new(rows);

    /// <summary>
    /// The return type is not nullable, so a missing id is not signalled as null by the signature;
    /// use TryFindByChampionshipLimitedUnitId when absence is expected.
    /// </summary>
    public ChampionshipLimitedUnitMaster FindByChampionshipLimitedUnitId(int key) => FindByPrimaryKey(key);

    public bool TryFindByChampionshipLimitedUnitId(int key, [MaybeNullWhen(false)] out ChampionshipLimitedUnitMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public ChampionshipLimitedUnitMaster? FindClosestByChampionshipLimitedUnitId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<ChampionshipLimitedUnitMaster> FindRangeByChampionshipLimitedUnitId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<ChampionshipLimitedUnitMaster, ChampionshipLimitedUnitMasterTable>(PrimaryKey);
}
