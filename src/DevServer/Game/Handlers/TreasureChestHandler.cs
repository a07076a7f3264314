using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.TreasureChestRequest;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// The player's treasure chests: those arena wins dropped, each ready to open. Opening is not
/// answered yet and is refused. The drop status comes with every answer that asks for it or
/// restores the count.
/// </summary>
internal sealed class TreasureChestHandler : RequestHandler<TreasureChestRequest, TreasureChestResponse>
{
    private const int Flags = (int)(RequestFlg.GetNftChestList | RequestFlg.GetTreasureChestList | RequestFlg.GetTreaureChestStatus | RequestFlg.OpenEnd | RequestFlg.RecoverTreaureChestDropNum);

    public override TreasureChestResponse Answer(TreasureChestRequest request, GameCall call)
    {
        OnlyFlags(request.RequestBf, Flags);
        bool Asks(RequestFlg flag) => (request.RequestBf & (int)flag) != 0;
        if (Asks(RequestFlg.OpenEnd)) throw GameApiException.Invalid($"The chest {request.UserTreasureChestId} cannot be opened here yet.");
        if (Asks(RequestFlg.RecoverTreaureChestDropNum) && call.ChestDrops.Restore(request.RecoverUseItemData, call.Holdings, call.Now) is { } refused)
        {
            throw GameApiException.Invalid(refused);
        }
        return new TreasureChestResponse
        {
            UserNftChestList = Asks(RequestFlg.GetNftChestList) ? [] : null,
            UserTreasureChestList = Asks(RequestFlg.GetTreasureChestList) ? [.. call.BattleRecords.Chests(call.UserId).Select(Chest)] : null,
            TreasureChestStatusInfo = Asks(RequestFlg.GetTreaureChestStatus) || Asks(RequestFlg.RecoverTreaureChestDropNum) ? call.ChestDrops.Status() : null,
        };
    }

    private static ProtoUserTreasureChestData Chest(ChestRow chest) => new()
    {
        UserTreasureChestId = chest.OwnedId,
        TreasureChestId = chest.ChestId,
        ArenaClass = chest.ArenaClass,
        Type = 1,
        Status = (int)ProtoUserTreasureChestData.ChestStatus.Unlock,
        OpenTime = chest.ObtainedAt.UtcDateTime,
        TreasureChestData = new ProtoTreasureChestData { TreasureChestId = chest.ChestId, ArenaClass = chest.ArenaClass, RewardList = [] },
    };
}
