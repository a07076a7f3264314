using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.TreasureChestRequest;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// The player's treasure chests. The sample content gives players no chests yet, so the lists are
/// empty, and opening a chest is refused: a player opens only a chest of their own. The drop
/// status comes with every answer that asks for it or restores the count.
/// </summary>
internal sealed class TreasureChestHandler : RequestHandler<TreasureChestRequest, TreasureChestResponse>
{
    private const int Flags = (int)(RequestFlg.GetNftChestList | RequestFlg.GetTreasureChestList | RequestFlg.GetTreaureChestStatus | RequestFlg.OpenEnd | RequestFlg.RecoverTreaureChestDropNum);

    public override TreasureChestResponse Answer(TreasureChestRequest request, GameCall call)
    {
        OnlyFlags(request.RequestBf, Flags);
        bool Asks(RequestFlg flag) => (request.RequestBf & (int)flag) != 0;
        if (Asks(RequestFlg.OpenEnd)) throw GameApiException.Invalid($"The chest {request.UserTreasureChestId} is not one of the player's.");
        if (Asks(RequestFlg.RecoverTreaureChestDropNum) && call.ChestDrops.Restore(request.RecoverUseItemData, call.Holdings, call.Now) is { } refused)
        {
            throw GameApiException.Invalid(refused);
        }
        return new TreasureChestResponse
        {
            UserNftChestList = Asks(RequestFlg.GetNftChestList) ? [] : null,
            UserTreasureChestList = Asks(RequestFlg.GetTreasureChestList) ? [] : null,
            TreasureChestStatusInfo = Asks(RequestFlg.GetTreaureChestStatus) || Asks(RequestFlg.RecoverTreaureChestDropNum) ? call.ChestDrops.Status() : null,
        };
    }
}
