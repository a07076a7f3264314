using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The chat answer to a post or a fetch.</summary>
[MessagePackObject]
public sealed class ChatLogResponse : IResponse
{
    [Key(0)] public ProtoChatLogData?[]? ChatLogDataList { get; set; }
    [Key(1)] public int Status { get; set; }

    public enum ChatPostStatus
    {
        Failure = 0,
        Success = 1,
        Banned = 2,
    }
}
