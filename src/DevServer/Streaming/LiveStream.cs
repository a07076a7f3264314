using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Streaming;

/// <summary>One player's stream: reserved, then live with its token; its comments in order of their ids and what the ingest took.</summary>
internal sealed class LiveStream(string id, long ownerId)
{
    public string Id { get; } = id;

    public long OwnerId { get; } = ownerId;

    /// <summary>Set when the stream is created; empty while it is only reserved.</summary>
    public string Token { get; set; } = "";

    public string Title { get; set; } = "";

    public string ThumbnailUrl { get; set; } = "";

    public bool IsLive => Token.Length > 0;

    public List<ProtoStreamingCommentData> Comments { get; } = [];

    public int LastCommentId { get; set; }

    public int VideoFrames { get; set; }

    public (int Width, int Height) LastFrameSize { get; set; }

    public long AudioBytes { get; set; }
}
