namespace Quorin.Engine.Platform.Notifications;

/// <summary>A device token the push service issued; none when it issued none.</summary>
public sealed class PushTokenEventArgs(string? token) : EventArgs
{
    public string? Token { get; } = token;
}
