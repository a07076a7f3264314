using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Api.Main;

/// <summary>
/// The championships: an answer to a home or reset request refreshes the listed championships in
/// place, any other (the home batch's among them) replaces the list; then the ranking, the result
/// and a reset's token lists.
/// </summary>
public sealed class ChampionshipResponseHandler : ResponseHandler<ChampionshipResponse>
{
    private const int RefreshFlags = (int)(ChampionshipRequest.RequestFlg.Home | ChampionshipRequest.RequestFlg.Reset);

    protected override void Apply(ChampionshipResponse response, ApiRequest request)
    {
        var championships = ChampionshipManager.Ins;
        if (response.ChampionshipList is { } list)
        {
            var asked = ApiResponseHandler.GetRequestOfType<ChampionshipRequest>(request);
            if (asked is not null && (asked.RequestBf & ~RefreshFlags) == 0) championships.UpdateData(list);
            else championships.UpdateDataList(list);
        }
        if (response.Ranking is { } ranking) championships.UpdateRanking(ranking);
        if (response.Result is { } result) championships.UpdateResult(result);
        if (response.Reset is { } reset)
        {
            var store = UserDataManager.Ins;
            store.FungibleTokenList.UpdateData(reset.UserTokenList);
            store.FungibleTokenDetailList.UpdateData(reset.UserTokenDetail);
        }
    }
}
