namespace Quorin.Engine.Platform.Notifications;

/// <summary>Whether the application may post notifications, by the service's values.</summary>
public enum NotificationPermission
{
    NotRequested = 0,
    Denied = 1,
    Allowed = 2,
    Pending = 4,
}
