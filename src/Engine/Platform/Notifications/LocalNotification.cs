namespace Quorin.Engine.Platform.Notifications;

/// <summary>One scheduled notification: its id, channel, texts, badge, icons and the time it fires.</summary>
public sealed record LocalNotification(
    int Id,
    string ChannelId,
    string Title,
    string Text,
    int Badge,
    string SmallIcon,
    string LargeIcon,
    DateTimeOffset FireTime);
