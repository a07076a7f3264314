/*
 * Exposes a rank prize row for reading only; ChampionshipRankingPrizeMaster implements it and
 * supplies the values set at construction.
 */
namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "championship_ranking_prize_m".</summary>
public interface IChampionshipRankingPrizeMaster
{
    int ChampionshipRankingPrizeId { get; }
    int RankingPrizeGroupId { get; }
    int RankFrom { get; }
    int RankTo { get; }
    int PrizeCategoryId { get; }
    int PrizeValue { get; }
    int PrizeNum { get; }
    int ExValue { get; }
}
