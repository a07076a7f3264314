using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Singleton;

namespace Velloran.Quorin;

/// <summary>
/// The game-wide state of the player's own live stream as the server hands it out: the stream's
/// ids and token, the viewer comments not yet shown and the gift definitions.
/// </summary>
public sealed class StreamingManager : AbstractVlSingleton<StreamingManager>
{
    public static StreamingManager Ins => Instance;

    /// <summary>The reserved stream id; empty while none is reserved.</summary>
    public string StreamingId { get; set; } = "";

    public string StreamingToken { get; set; } = "";

    /// <summary>The streamer's user id in the streaming service.</summary>
    public string CommonUserId { get; set; } = "";

    /// <summary>Comments delivered and not yet taken by the comment overlay, in arrival order.</summary>
    public List<ProtoStreamingCommentData> StreamingComments { get; } = [];

    /// <summary>The gift definitions by gift id; the first definition of an id stays.</summary>
    public Dictionary<int, ProtoGiftMasterData> StreamingGiftMasters { get; } = [];
}
