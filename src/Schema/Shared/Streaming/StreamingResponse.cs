/*
 * Answers the live-stream operations with ids, a token, comments or gifts.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The live-stream answer.</summary>
[MessagePackObject]
public sealed class StreamingResponse : IResponse
{
    [Key(0)] public string? StreamingId { get; set; }
    [Key(1)] public string? Token { get; set; }
    [Key(2)] public string? CommonUserId { get; set; }
    /// <summary>
    /// StreamingCommentFeed.Receive takes null as an empty list and drops null elements.
    /// </summary>
    [Key(3)] public ProtoStreamingCommentData?[]? Comments { get; set; }
    [Key(4)] public ProtoGiftMasterData?[]? Gifts { get; set; }
}
