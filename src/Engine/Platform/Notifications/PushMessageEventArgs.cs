namespace Quorin.Engine.Platform.Notifications;

/// <summary>A push message that reached the device, with its data entries.</summary>
public sealed class PushMessageEventArgs(IReadOnlyDictionary<string, string> data) : EventArgs
{
    public IReadOnlyDictionary<string, string> Data { get; } = data;
}
