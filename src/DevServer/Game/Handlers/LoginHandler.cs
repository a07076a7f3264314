using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// The login: it records the device the player logs in from and answers the player's status with
/// the settings, the asset list, the tutorial state and the day's login bonus, each from the handler of its own request.
/// A login from the device recorded last, once the day's bonus is received, writes nothing.
/// </summary>
internal sealed class LoginHandler : RequestHandler<LoginRequest, LoginResponse>
{
    /// <summary>The parts change nothing outside the player database (an asset suffix is signed, not stored).</summary>
    public override bool MayTryReading => true;

    /// <summary>The version of the end-user agreement the player must have accepted.</summary>
    private const int AgreementVersion = 1;

    private const int MaxDeviceIdLength = 128;

    public override LoginResponse Answer(LoginRequest request, GameCall call)
    {
        if (request.RequestBf is not ((int)LoginRequest.RequestFlg.All or (int)LoginRequest.RequestFlg.SystemConf))
        {
            throw GameApiException.Invalid($"A login with the flags {request.RequestBf} is not known.");
        }
        if (request.DeviceId is { Length: > MaxDeviceIdLength }) throw GameApiException.Invalid("The device id is too long.");
        call.Accounts.RecordDevice(call.UserId, request.DeviceId);
        var settingsOnly = request.RequestBf == (int)LoginRequest.RequestFlg.SystemConf;
        return new LoginResponse
        {
            UserStatus = StatusRecord.Of(call),
            AgreementVer = AgreementVersion,
            SystemConfRes = call.Answer<SystemConfResponse>(request.SystemConfReq),
            AssetRes = settingsOnly ? null : call.Answer<AssetResponse>(request.AssetReq),
            TutorialRes = settingsOnly ? null : call.Answer<TutorialResponse>(request.TutorialReq),
            ProtoPrizeCategoryReceiveData = settingsOnly || !call.Server.Options.ArrivalPopUps ? null : LoginBonusHandler.ReceiveDay(call),
        };
    }
}
