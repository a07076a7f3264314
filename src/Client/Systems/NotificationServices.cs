using Velloran.Quorin.Api.Main;
using Velloran.Quorin.UISystem;
using VlPkg.Api;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// What the notification policy needs of its neighbours: sending the device token to the game
/// server (answers ignored) and the dialog that invites the player to allow notifications, which
/// calls back when it closes.
/// </summary>
public sealed class NotificationServices
{
    public Action<string> SendDeviceToken { get; init; } = static token =>
        VlApiManager.Access(DeviceTokenRequestGroup.Request, new DeviceTokenRequestGroup.Parameter { DeviceToken = token }, null, null);

    /// <summary>The information dialog with the notification picture and the invitation's title, until the home screen's own notification dialog exists.</summary>
    public Action<Action> OpenPushNotificationModal { get; init; } = static onClose =>
    {
        VlDataManager.SetData(CommonInfoModalController.Key.Init, new CommonInfoModalController.Parameter
        {
            TitleKey = "NOTIFICATION_POPUP_TITLE",
            ImageId = CommonInfoModalController.ImageId.Notification_1,
        });
        VlSceneManager.OpenModal<CommonInfoModalController>(_ => onClose());
    };
}
