/*
 * Adapts the charm messages to the shared equipment operations: Read turns the request into the
 * common Asked, the base class does the work for the charm kind, and Write turns its Done into the
 * charm response.
 */
using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>The charm operations (<see cref="EquipmentUpdateHandler{TRequest, TResponse}"/>) in the charm records.</summary>
internal sealed class CharmUpdateHandler() : EquipmentUpdateHandler<UpdateCharmRequest, UpdateCharmResponse>(Holdings.EquipmentKind.Charm)
{
    /// <summary>
    /// The arguments are positional, so their order must follow Asked. A request without a
    /// rarity-up view passes 0 as its id.
    /// </summary>
    protected override Asked Read(UpdateCharmRequest request) => new(request.RequestBf, request.NftCharmId, request.LvUpParam, request.IsUseItem,
        request.VirtualCurrencyExchangeRateId, request.CharmRarityUpView?.NftCharmId ?? 0, request.NftCharmIdList, request.NftCharmBulkBurn?.NftCharmIdList);

    /// <summary>
    /// Before and after ids are the same because a growth changes the held piece in place. Parts
    /// that the operation did not produce stay null, and Lot(2) to Lot(6) fill the chances from
    /// Uncommon up to Mystic.
    /// </summary>
    protected override UpdateCharmResponse Write(long userId, Done done) => new()
    {
        UserNftCharmData = done.Grown is { } grown ? OwnedRecords.Charm(grown, userId) : null, BeforeNftId = done.GrownId, AfterNftId = done.GrownId,
        UseNftIds = done.Used, UserItem = done.Items, UserTokenList = done.Tokens, UserNftCharmList = done.Changed?.Select(c => OwnedRecords.Charm(c, userId)).ToArray(),
        CharmRarityUpView = done.Preview is not { } view ? null : new ProtoGetCharmRarityUpView
        {
            BasePromoteCharmId = view.BaseId, BasePromoteRarity = view.BaseRarity, UncommonLot = view.Lot(2), RareLot = view.Lot(3), EpicLot = view.Lot(4),
            LegendaryLot = view.Lot(5), MysticLot = view.Lot(6), PickupFlg = view.PickupFlg,
        },
    };
}
