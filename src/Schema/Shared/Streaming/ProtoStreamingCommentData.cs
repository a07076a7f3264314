using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One entry of a stream's comment feed: a comment or a gift.</summary>
[MessagePackObject]
public sealed class ProtoStreamingCommentData : IResponse
{
    [Key(0)] public string? Id { get; set; }
    [Key(1)] public string? ActionType { get; set; }
    [Key(2)] public string? Comment { get; set; }
    [Key(3)] public ProtoStreamingCommentGiftData? Gift { get; set; }
    [Key(4)] public bool IsAdminComment { get; set; }
    [Key(5)] public int OffsetTime { get; set; }
    [Key(6)] public ProtoStreamingCommentUserData? User { get; set; }
    [Key(7)] public int Count { get; set; }
}
