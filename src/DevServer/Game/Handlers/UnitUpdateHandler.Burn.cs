/*
 * Checks the unit, removes it from the holdings, then pays its row and answers with the spent id.
 */
namespace Quorin.DevServer.Game.Handlers;

// Burning a unit for its burn row's prize.
internal sealed partial class UnitUpdateHandler
{
    private static Velloran.Quorin.Api.Main.Shared.UpdateUnitResponse Burnt(Velloran.Quorin.Api.Main.Shared.UpdateUnitRequest request, GameCall call)
    {
        // Comes before the removal, while the id can still be held.
        var row = BurnRules.CheckUnit(call, request.NftUnitId);
        call.Holdings.RemoveUnit(request.NftUnitId);
        return new() { UseNftIds = [request.NftUnitId], UserItem = BurnRules.Pay(call, [row]) };
    }
}
