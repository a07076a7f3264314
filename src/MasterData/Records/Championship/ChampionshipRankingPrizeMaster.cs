/*
 * Stores one prize for a range of ranks as an immutable row, copied field by field from the
 * constructor arguments. Rows carry a prize group id beside their own key, so a group can hold
 * several bands and a band several prizes.
 */
using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>One prize of a championship rank band; the client takes prize lists from the server.</summary>
[MessagePackFormatter(typeof(ChampionshipRankingPrizeMasterFormatter))]
public sealed class ChampionshipRankingPrizeMaster : IChampionshipRankingPrizeMaster
{
    public ChampionshipRankingPrizeMaster(
        int championshipRankingPrizeId,
        int rankingPrizeGroupId,
        int rankFrom,
        int rankTo,
        int prizeCategoryId,
        int prizeValue,
        int prizeNum,
        int exValue)
    {
        ChampionshipRankingPrizeId = championshipRankingPrizeId;
        RankingPrizeGroupId = rankingPrizeGroupId;
        RankFrom = rankFrom;
        RankTo = rankTo;
        PrizeCategoryId = prizeCategoryId;
        PrizeValue = prizeValue;
        PrizeNum = prizeNum;
        ExValue = exValue;
    }

    public int ChampionshipRankingPrizeId { get; }

    public int RankingPrizeGroupId { get; }

    /// <summary>
    /// RankFrom and RankTo are stored without comparing them; whether an end rank counts as inside
    /// is left to the code that reads them.
    /// </summary>
    public int RankFrom { get; }

    public int RankTo { get; }

    public int PrizeCategoryId { get; }

    public int PrizeValue { get; }

    public int PrizeNum { get; }

    public int ExValue { get; }
}
