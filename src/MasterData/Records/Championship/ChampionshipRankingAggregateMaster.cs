using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>A bare championship ranking aggregate id; the client reads it nowhere.</summary>
[MessagePackFormatter(typeof(ChampionshipRankingAggregateMasterFormatter))]
public sealed class ChampionshipRankingAggregateMaster : IChampionshipRankingAggregateMaster
{
    public ChampionshipRankingAggregateMaster(
        int championshipRankingAggregateId)
    {
        ChampionshipRankingAggregateId = championshipRankingAggregateId;
    }

    public int ChampionshipRankingAggregateId { get; }
}
