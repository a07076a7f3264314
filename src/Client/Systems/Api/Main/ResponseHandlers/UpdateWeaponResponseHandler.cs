/*
 * Copies a weapon operation's answer into the shared user data store; an absent item, token or
 * rarity-up part is skipped, so the held data stays.
 */
using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Api.Main;

/// <summary>A weapon operation: the changed weapons, the items, the weapons consumed, the token lists and the rarity-up preview.</summary>
public sealed class UpdateWeaponResponseHandler : ResponseHandler<UpdateWeaponResponse>
{
    protected override void Apply(UpdateWeaponResponse response, ApiRequest request)
    {
        var store = UserDataManager.Ins;
        // The lookup runs by unique id, and a weapon the store does not hold is passed over by the
        // null-conditional call, not added.
        EquipmentUpdate.ApplyChanged(
            response.BeforeNftId, response.AfterNftId, response.UserNftWeaponData, response.UserNftWeaponList,
            static weapon => weapon.NftWeaponId, (id, weapon) => store.GetWeaponFromUniqueId(id)?.UpdateData(weapon));
        if (response.UserItem is { } items) store.ItemList.UpdateData(items);
        // A missing id list counts as empty, so no weapon is removed.
        foreach (var id in response.UseNftIds ?? []) store.WeaponList.Remove(id);
        if (response.UserTokenList is { } tokens) store.FungibleTokenList.UpdateData(tokens);
        if (response.UserTokenDetail is { } details) store.FungibleTokenDetailList.UpdateData(details);
        if (response.WeaponRarityUpView is { } view) store.RarityUpView.UpdateGetWeaponRarityUpView(view);
    }
}
