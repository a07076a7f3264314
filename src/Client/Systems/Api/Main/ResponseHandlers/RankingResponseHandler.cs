using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Api.Main;

/// <summary>The rankings: a full answer replaces everything held, one with a single board replaces only that board.</summary>
public sealed class RankingResponseHandler : ResponseHandler<RankingResponse>
{
    protected override void Apply(RankingResponse response, ApiRequest request)
    {
        var store = UserDataManager.Ins;
        if (response.RankingList is not null) store.Ranking = new RankingModel(response);
        else store.Ranking.OverrideRankingDataOne(response.RankingData);
    }
}
