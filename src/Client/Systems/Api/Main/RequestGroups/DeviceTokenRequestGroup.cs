/*
 * Wraps the caller's device token in one RegisterDeviceTokenRequest and queues it, with no request
 * flag to set.
 */
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Velloran.Quorin.Api.Main;

/// <summary>Registers the device's push-notification token.</summary>
public sealed class DeviceTokenRequestGroup : GameApiRequestGroup<DeviceTokenRequestGroup.Parameter>
{
    public static readonly IVlApiRequestGroup Request = new DeviceTokenRequestGroup();

    protected override void AddRequests(IVlApiWorker worker, Parameter param) =>
        worker.AddRequest(new RegisterDeviceTokenRequest { DeviceToken = param.DeviceToken });

    public sealed class Parameter
    {
        /// <summary>
        /// Copied without a check, so a token still null when the request is built goes out as
        /// null.
        /// </summary>
        public string? DeviceToken;
    }
}
