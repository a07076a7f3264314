using Velloran.Quorin.Api.Main;
using VlPkg.Api;

namespace Velloran.Quorin;

/// <summary>
/// What the notification policy needs of its neighbours: sending the device token to the game
/// server (answers ignored) and the prompt that invites the player to allow notifications, which
/// calls back when it closes.
/// </summary>
public sealed class NotificationServices
{
    public Action<string> SendDeviceToken { get; init; } = static token =>
        VlApiManager.Access(DeviceTokenRequestGroup.Request, new DeviceTokenRequestGroup.Parameter { DeviceToken = token }, null, null);

    /// <summary>The home screen's notification prompt.</summary>
    public Action<Action> OpenPushNotificationModal { get; init; } = PushNotificationModalController.Open;
}
