using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Velloran.Quorin.Api.Main;

/// <summary>Registers the device's push token with the game server.</summary>
public sealed class DeviceTokenRequestGroup : VlApiRequestGroup<DeviceTokenRequestGroup.Parameter>
{
    public static DeviceTokenRequestGroup Request { get; } = new();

    public sealed class Parameter
    {
        public string? DeviceToken { get; set; }
    }

    public override int ApiType => (int)ApiSettings.ApiType.Main;

    public override void SetRequest(IVlApiWorker worker, Parameter? param)
    {
        if (param is null)
        {
            Debug.LogError("DeviceTokenRequestGroup parameter is null");
            return;
        }
        worker.AddRequest(new RegisterDeviceTokenRequest { DeviceToken = param.DeviceToken });
    }
}
