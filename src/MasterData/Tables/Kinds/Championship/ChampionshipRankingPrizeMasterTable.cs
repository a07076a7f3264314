/*
 * Ties ChampionshipRankingPrizeMaster rows to the MasterTable base with ChampionshipRankingPrizeId
 * as their key. The static key is used in two ways: by instances for searching and by
 * CreateMetaTable for describing the table.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class ChampionshipRankingPrizeMasterTable : MasterTable<ChampionshipRankingPrizeMaster>, IMasterTableOf<ChampionshipRankingPrizeMaster, ChampionshipRankingPrizeMasterTable>
{
    private static readonly MasterKey<ChampionshipRankingPrizeMaster, int> PrimaryKey =
        new(nameof(ChampionshipRankingPrizeMaster.ChampionshipRankingPrizeId), static row => row.ChampionshipRankingPrizeId);

    public ChampionshipRankingPrizeMasterTable(ChampionshipRankingPrizeMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    /// <summary>
    /// Shares the key with the array constructor, so lookups work on the same column whichever way
    /// the rows arrived.
    /// </summary>
    internal ChampionshipRankingPrizeMasterTable(MasterRows<ChampionshipRankingPrizeMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    static ChampionshipRankingPrizeMasterTable IMasterTableOf<ChampionshipRankingPrizeMaster, ChampionshipRankingPrizeMasterTable>.Create(MasterRows<ChampionshipRankingPrizeMaster> rows) => new(rows);

    public ChampionshipRankingPrizeMaster FindByChampionshipRankingPrizeId(int key) => FindByPrimaryKey(key);

    public bool TryFindByChampionshipRankingPrizeId(int key, [MaybeNullWhen(false)] out ChampionshipRankingPrizeMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public ChampionshipRankingPrizeMaster? FindClosestByChampionshipRankingPrizeId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    /// <summary>
    /// The bounds are ids, not row positions: 10 and 20 ask for rows by ChampionshipRankingPrizeId,
    /// not for the tenth to twentieth row.
    /// </summary>
    public RangeView<ChampionshipRankingPrizeMaster> FindRangeByChampionshipRankingPrizeId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<ChampionshipRankingPrizeMaster, ChampionshipRankingPrizeMasterTable>(PrimaryKey);
}
