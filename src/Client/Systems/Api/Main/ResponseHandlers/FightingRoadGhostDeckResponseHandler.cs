using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Api.Main;

/// <summary>The opponent deck of a fighting road stage, for the battle being set up.</summary>
public sealed class FightingRoadGhostDeckResponseHandler : ResponseHandler<FightingRoadGhostDeckResponse>
{
    protected override void Apply(FightingRoadGhostDeckResponse response, ApiRequest request) => BattleLogicManager.Ins?.OnReceiveFightingRoadGhostDeck(response);
}
