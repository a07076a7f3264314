namespace Velloran.Quorin;

/// <summary>The platform's API level, which decides whether notifications need a run-time permission.</summary>
public static class AndroidUtil
{
    public const int API_NOTIFICATIONS_PERMISSION_REQUIRED = 33;

    /// <summary>True when the notification permission has to be asked for at run time.</summary>
    public static bool IsTargetNotificationPermissionRequired => IsPermissionRequiredAt(GetApiLevel());

    internal static bool IsPermissionRequiredAt(int apiLevel) => apiLevel >= API_NOTIFICATIONS_PERMISSION_REQUIRED;

    // A desktop has no platform API level; no run-time permission is needed there.
    private static int GetApiLevel() => 0;
}
