/*
 * Translates between the weapon messages and the shared equipment logic of the base class: Read
 * turns a request into its Asked, and Write turns its Done into the response.
 */
using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>The weapon operations (<see cref="EquipmentUpdateHandler{TRequest, TResponse}"/>) in the weapon records.</summary>
internal sealed class WeaponUpdateHandler() : EquipmentUpdateHandler<UpdateWeaponRequest, UpdateWeaponResponse>(Holdings.EquipmentKind.Weapon)
{
    /// <summary>
    /// A request without a rarity-up view passes weapon id 0, and one without a bulk burn passes a
    /// null list.
    /// </summary>
    protected override Asked Read(UpdateWeaponRequest request) => new(request.RequestBf, request.NftWeaponId, request.LvUpParam, request.IsUseItem,
        request.VirtualCurrencyExchangeRateId, request.WeaponRarityUpView?.NftWeaponId ?? 0, request.NftWeaponIdList, request.NftWeaponBulkBurn?.NftWeaponIdList);

    /// <summary>
    /// Parts that Done leaves null stay null in the response. The before and after ids are both
    /// GrownId, and the lots for rarities 2 to 6 fill Uncommon to Mystic.
    /// </summary>
    protected override UpdateWeaponResponse Write(long userId, Done done) => new()
    {
        UserNftWeaponData = done.Grown is { } grown ? OwnedRecords.Weapon(grown, userId) : null, BeforeNftId = done.GrownId, AfterNftId = done.GrownId,
        UseNftIds = done.Used, UserItem = done.Items, UserTokenList = done.Tokens, UserNftWeaponList = done.Changed?.Select(w => OwnedRecords.Weapon(w, userId)).ToArray(),
        WeaponRarityUpView = done.Preview is not { } view ? null : new ProtoGetWeaponRarityUpView
        {
            BasePromoteWeaponId = view.BaseId, BasePromoteRarity = view.BaseRarity, UncommonLot = view.Lot(2), RareLot = view.Lot(3), EpicLot = view.Lot(4),
            LegendaryLot = view.Lot(5), MysticLot = view.Lot(6), PickupFlg = view.PickupFlg,
        },
    };
}
