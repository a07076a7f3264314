using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Velloran.Quorin.Api.Main;

/// <summary>
/// The login: the login prizes, the player's status, the country, the tutorial state, the settings
/// and the agreement version, then the asset list, which only a player past the first tutorial
/// battle gets; its wait context keeps the call open.
/// </summary>
public sealed class LoginResponseHandler : IApiHandler
{
    public IVlApiWaitContext? Parse(IResponse? response, ApiRequest request)
    {
        if (response is not LoginResponse answer) return null;
        if (answer.UserStatus is null)
        {
            Debug.LogError("userstatus is null");
            return null;
        }
        var store = UserDataManager.Ins;
        store.LoginBonus.UpdateReceiveDataList(answer.ProtoPrizeCategoryReceiveData);
        store.Status.UpdateData(answer.UserStatus);
        store.SetJapanUser(answer.IsContryCodeJapan);
        if (answer.TutorialRes is { } tutorial) new TutorialResponseHandler().Parse(tutorial, request);
        if (answer.SystemConfRes is { } settings) new SystemConfResponseHandler().Parse(settings, request);
        if (answer.AgreementVer > SystemSettings.EndUserAgreementVersion) SystemSettings.EndUserAgreementVersion = answer.AgreementVer;
        var pastFirstBattle = TutorialManager.Ins.MainState.TutorialStatus >= TutorialRequest.STATUS.Battle1Completed;
        return answer.AssetRes is { } assets && pastFirstBattle ? new AssetResponseHandler().Parse(assets, request) : null;
    }
}
