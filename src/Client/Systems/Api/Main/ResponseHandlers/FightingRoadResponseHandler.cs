using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Api.Main;

/// <summary>
/// The fighting road: after a recovery only the challenges are refreshed, otherwise the answer is
/// kept; the token balances an answer carries (what a recovery cost) replace the held ones.
/// </summary>
public sealed class FightingRoadResponseHandler : ResponseHandler<FightingRoadResponse>
{
    protected override void Apply(FightingRoadResponse response, ApiRequest request)
    {
        if (response.UserTokenList is { } tokens) UserDataManager.Ins.FungibleTokenList.UpdateData(tokens);
        FightingRoadManager.Ins.UpdateData(response);
    }
}
