using Quorin.Engine;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.UISystem;
using VlPkg.Api;
using VlPkg.DataManager;
using VlPkg.Download;

namespace Velloran.Quorin.Api.ApiDebug;

/// <summary>The developer's game API harness: sets the API client up by itself and sends the token and login requests on demand.</summary>
public sealed class ApiDebug : Behaviour
{
    public vlButton? BtnTokenRequest { get; set; }

    public vlButton? BtnLoginRequest { get; set; }

    protected override void Start()
    {
        ApiSettings.InitializeSettings();
        // The version files are read through the download settings, which a start straight into a test scene has not registered.
        if (VlDataManager.GetData<IVlDownloadSettings?>(VlDownloadDataKey.Setting, null) is null) VlDataManager.SetData(VlDownloadDataKey.Setting, new DownloadSettings());
        VlDownloadVersionManager.LoadAll();
        _ = ApiSettings.GetApiSettings();
        BtnTokenRequest?.AddClickListener(TokeRequestButton);
        BtnLoginRequest?.AddClickListener(LoginRequestButton);
    }

    public void TokeRequestButton() => VlApiManager.Access(TokenRequestGroup.Request, null, static _ => { }, static _ => { });

    public void LoginRequestButton()
    {
        // The settings make the game service's client when the API manager holds none.
        ApiSettings.InitializeSettings();
        VlApiManager.Access(LoginRequestGroup.Request, new LoginRequestGroup.Parameter(), static _ => { }, static _ => { });
    }
}
