using Quorin.Engine;
using Velloran.Quorin.Notification;
using Velloran.Quorin.UISystem;
using VlPkg.Singleton;
using VlPkg.Util;

namespace Velloran.Quorin;

/// <summary>
/// The game's notification policy: the player's switches, the daily-sale notification scheduled
/// whenever the application goes to the background, the treasure-chest notifications, the device
/// token's registration with the game server (once per run) and the periodic invitation of a
/// player without permission to allow notifications.
/// </summary>
public sealed class NotificationManager : AbstractVlSingleton<NotificationManager>
{
    public const long CONVERT_UNIQUE_LONG_ID = 100000000;
    public const int ONE_MINUTE_SECONDS = 60;

    private bool _isBackground;
    private string? _lastSendSuccessDeviceToken;

    [Flags]
    public enum SettingBit
    {
        NONE = 1,
        TREASURE = 2,
        DAILY_SALE = 4,
        ALL = 6,
    }

    public static NotificationManager Ins => Instance;

    /// <summary>What the manager needs of the game server and the home screen: those of the installed services.</summary>
    public static NotificationServices Services => GameServices.Current.Notifications;

    /// <summary>The switches; both on while nothing is stored. Written at once.</summary>
    public static int SettingBits
    {
        get => LocalDataManager.HasKey(LocalDataManager.DATA_KEY.LOCAL_PUSH_SETTING_BIT)
            ? LocalDataManager.GetDataInt(LocalDataManager.DATA_KEY.LOCAL_PUSH_SETTING_BIT)
            : (int)SettingBit.ALL;
        set => LocalDataManager.SetInt(LocalDataManager.DATA_KEY.LOCAL_PUSH_SETTING_BIT, value, immediate: true);
    }

    public static bool IsOnTreasureNotification => IsSettingBit(SettingBit.TREASURE);

    public static bool IsOnDailySaleNotification => IsSettingBit(SettingBit.DAILY_SALE);

    /// <summary>The platform asks for the permission and the home screen has not shown its own notification dialog yet.</summary>
    public static bool NeedShowPushNotificationModal_BeforeInit =>
        AndroidUtil.IsTargetNotificationPermissionRequired && LocalDataManager.GetDataInt(LocalDataManager.DATA_KEY.IS_SHOWED_PUSH_NOTIFY_MODAL) == 0;

    public static void SetSettingBit(SettingBit bit) => SettingBits |= (int)bit;

    public static void UnsetSettingBit(SettingBit bit) => SettingBits &= ~(int)bit;

    public static bool IsSettingBit(SettingBit bit) => ((int)bit & SettingBits) > 0;

    public static void SwitchTreasureNotification(bool isOn) => Switch(SettingBit.TREASURE, isOn);

    public static void SwitchDailySaleNotification(bool isOn) => Switch(SettingBit.DAILY_SALE, isOn);

    /// <summary>
    /// When the daily-sale switch is on, schedules its notification (id 10000, replacing the last)
    /// <paramref name="time"/> seconds ahead, or, below 1, at the next midnight of the server clock (UTC).
    /// </summary>
    public static void SetLocalPushDailySaleRefresh(int time)
    {
        if (!IsOnDailySaleNotification) return;
        var title = vlText.GetTextByKey("NOTIFICATION_DAILY_SALE_TITLE");
        var text = vlText.GetTextByKey("NOTIFICATION_DAILY_SALE_MESSAGE");
        if (time < 1) time = SecondsToNextUtcMidnight(VlUtil.UtcNowDateTime);
        SetLocalPush(title, text, time, LocalPushNotification.PushType.DailySaleRefresh, 0);
    }

    /// <summary>Whole seconds from the instant to the next midnight UTC; a day at midnight itself.</summary>
    public static int SecondsToNextUtcMidnight(DateTime utcNow) =>
        (int)((TimeSpan.TicksPerDay - utcNow.Ticks % TimeSpan.TicksPerDay) / TimeSpan.TicksPerSecond);

    public static void SetLocalPushTreasureBoxUnlock(int time, long chestId)
    {
        if (!IsOnTreasureNotification) return;
        SetLocalPush(
            vlText.GetTextByKey("NOTIFICATION_TREASURE_TITLE"),
            vlText.GetTextByKey("NOTIFICATION_TREASURE_MESSAGE"),
            time,
            LocalPushNotification.PushType.TreasureBoxUnlock,
            ChestPushId(chestId));
    }

    public static void SetLocalPush(string title, string msg, int time, LocalPushNotification.PushType type, int typeId) =>
        LocalPushNotification.AddSchedule(title, msg, 0, time, LocalPushNotification.ChannelId, type, typeId);

    public static void ResetLocalPushTreasureBoxUnlock(long chestId) =>
        LocalPushNotification.ResetSchedule(LocalPushNotification.PushType.TreasureBoxUnlock, ChestPushId(chestId));

    public static void ResetLocalPush(LocalPushNotification.PushType type, int typeId) => LocalPushNotification.ResetSchedule(type, typeId);

    public static bool CanLocalPushTime(int time) => true;

    /// <summary>Registers the device token with the game server, at most once per run, or invites the player to allow notifications.</summary>
    public static void InitPushNotification()
    {
        var manager = Ins;
        if (!string.IsNullOrEmpty(manager._lastSendSuccessDeviceToken)) return;
        VlNotificationManager.InitPush(token => manager.OnDeviceToken(token, LocalPushNotification.IsNotificationAllow));
    }

    /// <summary>Passes the background state on; the same value twice in a row does nothing.</summary>
    public void ChangeBackgroundStatus(bool isBackground)
    {
        if (isBackground == _isBackground) return;
        if (isBackground)
        {
            UserDataManager.Ins.CheckTreasureOpenRemainingTimeForNotification();
            SetLocalPushDailySaleRefresh(0);
        }
        else LocalPushNotification.AllClear();
        _isBackground = isBackground;
    }

    protected override void Awake()
    {
        base.Awake();
        Application.FocusChanged += OnFocusChanged;
    }

    protected override void OnApplicationPause(bool paused) => ChangeBackgroundStatus(paused);

    protected override void OnDestroy()
    {
        Application.FocusChanged -= OnFocusChanged;
        base.OnDestroy();
    }

    private static int ChestPushId(long chestId) => (int)(chestId % CONVERT_UNIQUE_LONG_ID);

    private static void Switch(SettingBit bit, bool isOn)
    {
        if (isOn) SetSettingBit(bit);
        else UnsetSettingBit(bit);
    }

    private static void StorePromptTime() =>
        LocalDataManager.SetLong(LocalDataManager.DATA_KEY.LAST_PUSH_TOKEN_UNIX_TIME, VlUtil.UtcNowTimeLong, immediate: true);

    private void OnFocusChanged(bool focused) => ChangeBackgroundStatus(!focused);

    /// <summary>The registration handler: the token (or none) and whether notifications are allowed at that moment.</summary>
    internal void OnDeviceToken(string? token, bool allowed)
    {
        if (!string.IsNullOrEmpty(token))
        {
            if (token != _lastSendSuccessDeviceToken)
            {
                _lastSendSuccessDeviceToken = token;
                Services.SendDeviceToken(token);
            }
            if (allowed)
            {
                StorePromptTime();
                return;
            }
        }
        if (!LocalDataManager.HasKey(LocalDataManager.DATA_KEY.LAST_PUSH_TOKEN_UNIX_TIME))
        {
            StorePromptTime();
            return;
        }
        var last = LocalDataManager.GetDataLong(LocalDataManager.DATA_KEY.LAST_PUSH_TOKEN_UNIX_TIME);
        if (last <= 0 || VlUtil.UtcNowTimeLong - last < SystemSettings.ShowPushPromoModalIntervalSec) return;
        Services.OpenPushNotificationModal(StorePromptTime);
    }
}
