namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "championship_ranking_aggregate_m".</summary>
public interface IChampionshipRankingAggregateMaster
{
    int ChampionshipRankingAggregateId { get; }
}
