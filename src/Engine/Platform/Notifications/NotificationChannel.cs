namespace Quorin.Engine.Platform.Notifications;

/// <summary>A channel notifications are posted to; importance by the service's values (4 is high).</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance);
