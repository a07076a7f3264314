using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Velloran.Quorin.Api.Main;

/// <summary>
/// The login batch: one request that also asks for the system settings, the whole asset list and
/// the tutorial state; sent without the version headers.
/// </summary>
public sealed class LoginRequestGroup : GameApiRequestGroup<LoginRequestGroup.Parameter>
{
    public static readonly IVlApiRequestGroup Request = new LoginRequestGroup();

    protected override string NullParameterLog => "LoginRequestRequestGroup parameter is null";

    public override void PrepareAccess() => AppendVersionHeaderFilter.SetIgnoreVersionCheck();

    protected override void AddRequests(IVlApiWorker worker, Parameter param) =>
        worker.AddRequest(new LoginRequest
        {
            DeviceId = param.DeviceId,
            RequestBf = param.RequestBf,
            SystemConfReq = new SystemConfRequest(),
            AssetReq = new AssetRequest { RootHashId = "" },
            TutorialReq = new TutorialRequest { RequestBf = (int)TutorialRequest.RequestFlg.Get },
        });

    public sealed class Parameter
    {
        /// <summary>A value of <see cref="LoginRequest.RequestFlg"/>.</summary>
        public int RequestBf;
        public string? DeviceId;
    }
}
