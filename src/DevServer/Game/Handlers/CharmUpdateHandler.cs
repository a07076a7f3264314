using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.UpdateCharmRequest;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// The charm operations this server does: the rarity-up preview of a charm, a level-up or rarity-up, a rarity update, locking and unlocking
/// charms, and burning one or several. Every charm named must be the player's; none on the market is locked,
/// unlocked or burnt, and a burn follows the burn rules.
/// </summary>
internal sealed class CharmUpdateHandler : RequestHandler<UpdateCharmRequest, UpdateCharmResponse>
{
    public override UpdateCharmResponse Answer(UpdateCharmRequest request, GameCall call) => (RequestFlg)request.RequestBf switch
    {
        RequestFlg.RarityUpView => Preview(request, call),
        RequestFlg.RarityUp => Grown(call, EquipmentGrowth.Grow(call, Holdings.EquipmentKind.Charm, request.NftCharmId, request.LvUpParam, request.IsUseItem,
            request.VirtualCurrencyExchangeRateId)),
        RequestFlg.PromoteExec => Grown(call, EquipmentGrowth.Update(call, Holdings.EquipmentKind.Charm, request.NftCharmId, request.LvUpParam, request.IsUseItem,
            request.VirtualCurrencyExchangeRateId)),
        RequestFlg.Lock => SetLocked(request, call, locked: true),
        RequestFlg.Unlock => SetLocked(request, call, locked: false),
        RequestFlg.Burn => Burnt(call, [request.NftCharmId]),
        RequestFlg.BulkBurn => Burnt(call, request.NftCharmBulkBurn?.NftCharmIdList ?? []),
        _ => throw new GameApiException(Grpc.Core.StatusCode.Unimplemented, "Not available",
            $"{nameof(UpdateCharmRequest)} with the operation {request.RequestBf} is not answered by this server."),
    };

    private static UpdateCharmResponse Preview(UpdateCharmRequest request, GameCall call)
    {
        var (piece, lots, pickup) = EquipmentGrowth.Chances(call, Holdings.EquipmentKind.Charm, request.CharmRarityUpView?.NftCharmId ?? 0);
        return new UpdateCharmResponse
        {
            CharmRarityUpView = new ProtoGetCharmRarityUpView
            {
                BasePromoteCharmId = piece.Row.OwnedId,
                BasePromoteRarity = piece.Rarity,
                UncommonLot = lots.GetValueOrDefault(2),
                RareLot = lots.GetValueOrDefault(3),
                EpicLot = lots.GetValueOrDefault(4),
                LegendaryLot = lots.GetValueOrDefault(5),
                MysticLot = lots.GetValueOrDefault(6),
                PickupFlg = pickup ? 1 : 0,
            },
        };
    }

    private static UpdateCharmResponse Grown(GameCall call, EquipmentGrowth.Outcome outcome) => new()
    {
        UserNftCharmData = OwnedRecords.Charm(outcome.Grown, call.UserId),
        BeforeNftId = outcome.Grown.OwnedId,
        AfterNftId = outcome.Grown.OwnedId,
        UseNftIds = outcome.Consumed,
        UserItem = outcome.Items,
        UserTokenList = outcome.Tokens,
    };

    private static UpdateCharmResponse SetLocked(UpdateCharmRequest request, GameCall call, bool locked)
    {
        var ids = (request.NftCharmIdList ?? []).Distinct().ToList();
        if (ids.Count == 0) throw Refused("No charm is named.");
        foreach (var id in ids)
        {
            if (Own(call, id).Exhibited) throw Refused($"Charm {id} is on the market.");
            call.Holdings.SetLocked(Holdings.EquipmentKind.Charm, id, locked);
        }
        var changed = call.Holdings.Equipment(Holdings.EquipmentKind.Charm).Where(c => ids.Contains(c.OwnedId));
        return new UpdateCharmResponse { UserNftCharmList = [.. changed.Select(c => OwnedRecords.Charm(c, call.UserId))] };
    }

    private static UpdateCharmResponse Burnt(GameCall call, IEnumerable<long> ids)
    {
        var (burnt, items) = BurnRules.BurnEquipment(call, Holdings.EquipmentKind.Charm, ids);
        return new UpdateCharmResponse { UseNftIds = burnt, UserItem = items };
    }

    private static EquipmentRow Own(GameCall call, long id) =>
        call.Holdings.Equipment(Holdings.EquipmentKind.Charm).Find(c => c.OwnedId == id) ?? throw Refused($"Charm {id} is not the player's.");

    private static GameApiException Refused(string message) => new(Grpc.Core.StatusCode.InvalidArgument, "Charm not changed", message);
}
