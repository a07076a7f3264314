using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Api.Main;

/// <summary>
/// The player's NFT holdings: units, skill cards, weapons and charms, each list replaced; a missing
/// list empties the held one. A short home batch keeps the lists because its answer carries no
/// holdings record at all.
/// </summary>
public sealed class UserNftResponseHandler : ResponseHandler<UserNftResponse>
{
    protected override void Apply(UserNftResponse response, ApiRequest request)
    {
        var store = UserDataManager.Ins;
        store.UnitList.UpdateData(response.UnitList);
        store.SkillCardList.UpdateData(response.SkillCardList);
        store.WeaponList.UpdateData(response.WeaponList);
        store.CharmList.UpdateData(response.CharmList);
    }
}
