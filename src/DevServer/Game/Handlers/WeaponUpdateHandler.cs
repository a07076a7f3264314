using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.UpdateWeaponRequest;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// The weapon operations this server does: the rarity-up preview, a level-up or rarity-up, a rarity update,
/// locking and unlocking weapons, burning one, and burning several at once.
/// </summary>
internal sealed class WeaponUpdateHandler : RequestHandler<UpdateWeaponRequest, UpdateWeaponResponse>
{
    public override UpdateWeaponResponse Answer(UpdateWeaponRequest request, GameCall call) => (RequestFlg)request.RequestBf switch
    {
        RequestFlg.RarityUpView => Preview(request, call),
        RequestFlg.RarityUp => Grown(call, EquipmentGrowth.Grow(call, Holdings.EquipmentKind.Weapon, request.NftWeaponId, request.LvUpParam, request.IsUseItem,
            request.VirtualCurrencyExchangeRateId)),
        RequestFlg.PromoteExec => Grown(call, EquipmentGrowth.Update(call, Holdings.EquipmentKind.Weapon, request.NftWeaponId, request.LvUpParam, request.IsUseItem,
            request.VirtualCurrencyExchangeRateId)),
        RequestFlg.Lock => SetLocked(request, call, locked: true),
        RequestFlg.Unlock => SetLocked(request, call, locked: false),
        RequestFlg.Burn => Burnt(call, [request.NftWeaponId]),
        RequestFlg.BulkBurn => Burnt(call, request.NftWeaponBulkBurn?.NftWeaponIdList ?? []),
        _ => throw new GameApiException(Grpc.Core.StatusCode.Unimplemented, "Not available",
            $"{nameof(UpdateWeaponRequest)} with the operation {request.RequestBf} is not answered by this server."),
    };

    private static UpdateWeaponResponse Preview(UpdateWeaponRequest request, GameCall call)
    {
        var (piece, lots, pickup) = EquipmentGrowth.Chances(call, Holdings.EquipmentKind.Weapon, request.WeaponRarityUpView?.NftWeaponId ?? 0);
        return new UpdateWeaponResponse
        {
            WeaponRarityUpView = new ProtoGetWeaponRarityUpView
            {
                BasePromoteWeaponId = piece.Row.OwnedId,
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

    private static UpdateWeaponResponse Grown(GameCall call, EquipmentGrowth.Outcome outcome) => new()
    {
        UserNftWeaponData = OwnedRecords.Weapon(outcome.Grown, call.UserId),
        BeforeNftId = outcome.Grown.OwnedId,
        AfterNftId = outcome.Grown.OwnedId,
        UseNftIds = outcome.Consumed,
        UserItem = outcome.Items,
        UserTokenList = outcome.Tokens,
    };

    private static UpdateWeaponResponse SetLocked(UpdateWeaponRequest request, GameCall call, bool locked)
    {
        var ids = (request.NftWeaponIdList ?? []).Distinct().ToList();
        if (ids.Count == 0) throw GameApiException.Invalid("No weapon is named.");
        var owned = call.Holdings.Equipment(Holdings.EquipmentKind.Weapon);
        foreach (var id in ids)
        {
            var weapon = owned.Find(w => w.OwnedId == id) ?? throw GameApiException.Invalid($"Weapon {id} is not the player's.");
            if (weapon.Exhibited) throw GameApiException.Invalid($"Weapon {id} is on the market.");
        }
        foreach (var id in ids) call.Holdings.SetLocked(Holdings.EquipmentKind.Weapon, id, locked);
        var changed = call.Holdings.Equipment(Holdings.EquipmentKind.Weapon).Where(w => ids.Contains(w.OwnedId));
        return new UpdateWeaponResponse { UserNftWeaponList = [.. changed.Select(w => OwnedRecords.Weapon(w, call.UserId))] };
    }

    private static UpdateWeaponResponse Burnt(GameCall call, IEnumerable<long> ids)
    {
        var (burnt, items) = BurnRules.BurnEquipment(call, Holdings.EquipmentKind.Weapon, ids);
        return new UpdateWeaponResponse { UseNftIds = burnt, UserItem = items };
    }
}
