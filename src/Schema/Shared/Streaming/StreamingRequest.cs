/*
 * Carries one live-stream operation, chosen by RequestBf, together with the arguments of the
 * different operations. StreamingCommentFeed.NextPoll builds the comment poll from it.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One live-stream operation.</summary>
[MessagePackObject]
public sealed class StreamingRequest : IRequest
{
    [Key(0)] public int RequestBf { get; set; }
    [Key(1)] public string? StreamingId { get; set; }
    [Key(2)] public ProtoStreamingBroadcastData? Broadcast { get; set; }
    [Key(3)] public int CommentLatestId { get; set; }
    /// <summary>
    /// The feed puts its highest shown id here: after showing comment 57 it sends 57 to get those
    /// that follow.
    /// </summary>
    [Key(4)] public int CommentOldestId { get; set; }
    [Key(5)] public int CommentLimit { get; set; }

    public enum RequestFlg
    {
        ReservedStreamingId = 1,
        CreateStreaming = 2,
        StartStreamingBroadcast = 4,
        StopStreamingBroadcast = 8,
        GetComments = 16,
        GetGiftMaster = 32,
    }
}
