using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Api.Main;

/// <summary>
/// The player's NFT holdings: units, skill cards, weapons and charms, each list replaced. Each list
/// comes only when its flag was asked (the short home batch asks none), so a missing one keeps the
/// held list; an empty one empties it.
/// </summary>
public sealed class UserNftResponseHandler : ResponseHandler<UserNftResponse>
{
    protected override void Apply(UserNftResponse response, ApiRequest request)
    {
        var store = UserDataManager.Ins;
        if (response.UnitList is { } units) store.UnitList.UpdateData(units);
        if (response.SkillCardList is { } cards) store.SkillCardList.UpdateData(cards);
        if (response.WeaponList is { } weapons) store.WeaponList.UpdateData(weapons);
        if (response.CharmList is { } charms) store.CharmList.UpdateData(charms);
    }
}
