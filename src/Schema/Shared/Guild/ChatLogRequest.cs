using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>Posts a chat line or fetches the new lines of one channel.</summary>
[MessagePackObject]
public sealed class ChatLogRequest : IRequest
{
    [Key(0)] public int RequestBf { get; set; }
    [Key(1)] public string? ChatMessage { get; set; }
    [Key(2)] public long LatestChatLogId { get; set; }
    [Key(3)] public int ChatLogLimit { get; set; }
    [Key(4)] public int ChannelType { get; set; }

    public enum RequestFlg
    {
        Post = 1,
        Get = 2,
    }

    public enum Type
    {
        All = 1,
        Guild = 2,
    }
}
