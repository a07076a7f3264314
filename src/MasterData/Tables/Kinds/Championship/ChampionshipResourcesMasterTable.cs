/*
 * Gives callers typed access to ChampionshipResourcesMaster rows by id, leaving storage and
 * searching to the MasterTable base. The type is sealed and adds no instance fields, so its
 * behaviour is fixed by the rows and key passed at construction.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class ChampionshipResourcesMasterTable : MasterTable<ChampionshipResourcesMaster>, IMasterTableOf<ChampionshipResourcesMaster, ChampionshipResourcesMasterTable>
{
    /// <summary>
    /// Declared static so that it is ready for the base(...) calls, which run before the
    /// constructor body.
    /// </summary>
    private static readonly MasterKey<ChampionshipResourcesMaster, int> PrimaryKey =
        new(nameof(ChampionshipResourcesMaster.ChampionshipResourcesId), static row => row.ChampionshipResourcesId);

    public ChampionshipResourcesMasterTable(ChampionshipResourcesMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal ChampionshipResourcesMasterTable(MasterRows<ChampionshipResourcesMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    static ChampionshipResourcesMasterTable IMasterTableOf<ChampionshipResourcesMaster, ChampionshipResourcesMasterTable>.Create(MasterRows<ChampionshipResourcesMaster> rows) => new(rows);

    /// <summary>
    /// Meant for ids that should exist, as the non-nullable return shows; the Try variant reports a
    /// miss as false.
    /// </summary>
    public ChampionshipResourcesMaster FindByChampionshipResourcesId(int key) => FindByPrimaryKey(key);

    public bool TryFindByChampionshipResourcesId(int key, [MaybeNullWhen(false)] out ChampionshipResourcesMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public ChampionshipResourcesMaster? FindClosestByChampionshipResourcesId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<ChampionshipResourcesMaster> FindRangeByChampionshipResourcesId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<ChampionshipResourcesMaster, ChampionshipResourcesMasterTable>(PrimaryKey);
}
