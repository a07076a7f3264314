using System.Security.Cryptography;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// The ghost opponent of the player's next battle on the fighting road held now: one of the road's
/// ghosts (<see cref="FightingRoadGhosts"/>) at random. Refused for another road than the one held, or
/// when the road has no ghost for the player.
/// </summary>
internal sealed class FightingRoadGhostDeckHandler : RequestHandler<FightingRoadGhostDeckRequest, FightingRoadGhostDeckResponse>
{
    public override FightingRoadGhostDeckResponse Answer(FightingRoadGhostDeckRequest request, GameCall call)
    {
        if (request.RequestBf != (int)FightingRoadGhostDeckRequest.RequestFlg.Get) throw GameApiException.Invalid("A ghost deck request is a get.");
        if (new FightingRoadRules(call.Master, call.Now).Current is not { } road || road.FightingRoadId != request.FightingRoadId)
        {
            throw GameApiException.Invalid("That road is not being held now.");
        }
        var ghosts = FightingRoadGhosts.Candidates(call.Sql, road.FightingRoadId, call.UserId);
        if (ghosts.Count == 0) throw GameApiException.Invalid("The road has no ghost for the player.");
        return FightingRoadGhosts.Deck(call.Sql, road.FightingRoadId, ghosts[RandomNumberGenerator.GetInt32(ghosts.Count)]);
    }
}
