/*
 * Provides lookups by ChampionshipRankingAggregateId over ChampionshipRankingAggregateMaster rows.
 * Data enters through one of two constructors and is handed to the MasterTable base with the
 * shared PrimaryKey; queries then go from the public methods to the base and come back unaltered.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class ChampionshipRankingAggregateMasterTable : MasterTable<ChampionshipRankingAggregateMaster>, IMasterTableOf<ChampionshipRankingAggregateMaster, ChampionshipRankingAggregateMasterTable>
{
    private static readonly MasterKey<ChampionshipRankingAggregateMaster, int> PrimaryKey =
        new(nameof(ChampionshipRankingAggregateMaster.ChampionshipRankingAggregateId), static row => row.ChampionshipRankingAggregateId);

    /// <summary>
    /// Callers own the ordering: the array is passed on as it stands, so rows out of id order would
    /// break the premise stated by the parameter name.
    /// </summary>
    public ChampionshipRankingAggregateMasterTable(ChampionshipRankingAggregateMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal ChampionshipRankingAggregateMasterTable(MasterRows<ChampionshipRankingAggregateMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    static ChampionshipRankingAggregateMasterTable IMasterTableOf<ChampionshipRankingAggregateMaster, ChampionshipRankingAggregateMasterTable>.Create(MasterRows<ChampionshipRankingAggregateMaster> rows) => new(rows);

    public ChampionshipRankingAggregateMaster FindByChampionshipRankingAggregateId(int key) => FindByPrimaryKey(key);

    /// <summary>
    /// The bool is the only reliable sign of a hit; on false the out value may be null.
    /// </summary>
    public bool TryFindByChampionshipRankingAggregateId(int key, [MaybeNullWhen(false)] out ChampionshipRankingAggregateMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public ChampionshipRankingAggregateMaster? FindClosestByChampionshipRankingAggregateId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<ChampionshipRankingAggregateMaster> FindRangeByChampionshipRankingAggregateId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<ChampionshipRankingAggregateMaster, ChampionshipRankingAggregateMasterTable>(PrimaryKey);
}
