/*
 * Applies a charm operation's answer to the player's store: changed charms first, then items,
 * consumed charms, tokens and the preview. Parts the answer leaves out keep their held values.
 */
using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Api.Main;

/// <summary>A charm operation: the changed charms, the items, the charms consumed, the token lists and the rarity-up preview.</summary>
public sealed class UpdateCharmResponseHandler : ResponseHandler<UpdateCharmResponse>
{
    protected override void Apply(UpdateCharmResponse response, ApiRequest request)
    {
        var store = UserDataManager.Ins;
        // The callback looks each charm up by id and skips one the player does not hold, so it
        // adds none.
        EquipmentUpdate.ApplyChanged(
            response.BeforeNftId, response.AfterNftId, response.UserNftCharmData, response.UserNftCharmList,
            static charm => charm.NftCharmId, (id, charm) => store.GetCharmFromUniqueId(id)?.UpdateData(charm));
        if (response.UserItem is { } items) store.ItemList.UpdateData(items);
        // Removal follows the updates, so a consumed charm that was also updated still leaves the
        // list.
        foreach (var id in response.UseNftIds ?? []) store.CharmList.Remove(id);
        if (response.UserTokenList is { } tokens) store.FungibleTokenList.UpdateData(tokens);
        if (response.UserTokenDetail is { } details) store.FungibleTokenDetailList.UpdateData(details);
        if (response.CharmRarityUpView is { } view) store.RarityUpView.UpdateGetCharmRarityUpView(view);
    }
}
