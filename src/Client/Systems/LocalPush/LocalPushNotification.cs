using System.Collections;
using Quorin.Engine.Platform.Notifications;
using Velloran.Quorin.UISystem;
using VlPkg.Singleton;
using VlPkg.Util;

namespace Velloran.Quorin;

/// <summary>
/// The game's thin layer over the local-notification service: the channel, the permission, and
/// scheduling and cancelling notifications by kind and id (id = pushId + kind × 10000).
/// Where the desktop cannot show a notification, it appears in the game as a toast.
/// </summary>
public static class LocalPushNotification
{
    public const string ChannelId = "channelId";
    public const string ChannelName = "Quorin";
    public const string SmallIcon = "icon_small";
    public const string LargeIcon = "icon_large";
    public const string PermissionSelected = "Permission Selected";
    private const int ImportanceHigh = 4;
    private const int KindStride = 10000;

    public enum PushType
    {
        TreasureBoxUnlock = 0,
        DailySaleRefresh = 1,
        Test = 2,
    }

    private static LocalNotificationCenter Service
    {
        get
        {
            var service = LocalNotificationCenter.Default;
            service.InGamePresenter ??= ShowToast;
            return service;
        }
    }

    public static bool IsNotificationAllow => IsAndroidNotificationAllow;

    public static bool IsAndroidNotificationAllow => Service.Permission == NotificationPermission.Allowed;

    public static bool IsAndroidNotificationNotRequested => Service.Permission == NotificationPermission.NotRequested;

    public static int NotificationId(PushType pushType, int pushId) => pushId + (int)pushType * KindStride;

    /// <summary>Registers the channel with importance high; a failure is logged and ignored.</summary>
    public static void RegisterChannel(string cannelId, string title, string description)
    {
        try
        {
            Service.RegisterChannel(new NotificationChannel(cannelId, title, description, ImportanceHigh));
        }
        catch (ArgumentException error)
        {
            Debug.LogError("LocalPushError:" + error);
        }
    }

    /// <summary>
    /// Where the platform needs the permission: asks for it, registers the channel, waits while the
    /// answer is pending and then calls back "Permission Selected" whatever the answer. Elsewhere it
    /// waits one frame and does not call back.
    /// </summary>
    public static IEnumerator RequestAuthorization(Action<string>? callback)
    {
        if (!AndroidUtil.IsTargetNotificationPermissionRequired)
        {
            yield return null;
            yield break;
        }
        Service.RequestPermission();
        RegisterChannel(ChannelId, ChannelName, ChannelName);
        yield return null;
        while (Service.Permission == NotificationPermission.Pending) yield return null;
        callback?.Invoke(PermissionSelected);
    }

    /// <summary>Schedules the notification when the delay is above 0; otherwise does nothing.</summary>
    public static void AddSchedule(string title, string message, int badgeCount, int elapsedTime, string cannelId, PushType pushType, int pushId)
    {
        if (elapsedTime > 0) SetAndroidNotification(title, message, badgeCount, elapsedTime, cannelId, pushType, pushId);
    }

    /// <summary>Replaces any notification of the same id by one that fires the delay's seconds from now.</summary>
    public static void SetAndroidNotification(string title, string message, int badgeCount, int elapsedTime, string cannelId, PushType pushType, int pushId)
    {
        var id = NotificationId(pushType, pushId);
        Service.Cancel(id);
        var fireTime = VlUtil.Clock.GetLocalNow().AddSeconds(elapsedTime);
        Service.Schedule(new LocalNotification(id, cannelId, title, message, badgeCount, SmallIcon, LargeIcon, fireTime));
    }

    public static void ResetSchedule(PushType pushType, int pushId) => Service.Cancel(NotificationId(pushType, pushId));

    /// <summary>Cancels every scheduled notification and forgets the shown ones.</summary>
    public static void AllClear()
    {
        Service.CancelAll();
        Service.ClearDelivered();
    }

    /// <summary>Does nothing: the notifications carry no badge.</summary>
    public static void ClearBadge()
    {
    }

    /// <summary>Does nothing.</summary>
    public static void DumpNotificationSettings()
    {
    }

    private static void ShowToast(LocalNotification notification) =>
        UIToast.Toast(VlSingletonManager.Instance, notification.Title + "\n" + notification.Text);
}
