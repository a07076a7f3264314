using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Api.Main;

/// <summary>The login bonus list, when the answer carries it.</summary>
public sealed class LoginBonusResponseHandler : ResponseHandler<LoginBonusResponse>
{
    protected override void Apply(LoginBonusResponse response, ApiRequest request)
    {
        if (response.LoginBonusResBfGetList is { } list) UserDataManager.Ins.LoginBonus.UpdateProtoLoginBonusViewList(list.LoginBonusViewDataList);
    }
}
