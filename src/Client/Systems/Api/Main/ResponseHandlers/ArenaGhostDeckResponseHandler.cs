using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Api.Main;

/// <summary>The deck of an arena computer opponent, for the battle being set up.</summary>
public sealed class ArenaGhostDeckResponseHandler : ResponseHandler<ArenaGhostDeckResponse>
{
    protected override void Apply(ArenaGhostDeckResponse response, ApiRequest request) => BattleLogicManager.Ins?.OnReceiveArenaGhostDeck(response);
}
