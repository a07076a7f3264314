using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Api.Main;

/// <summary>The fighting road: after a recovery only the challenges are refreshed, otherwise the answer is kept.</summary>
public sealed class FightingRoadResponseHandler : ResponseHandler<FightingRoadResponse>
{
    protected override void Apply(FightingRoadResponse response, ApiRequest request) => FightingRoadManager.Ins.UpdateData(response);
}
