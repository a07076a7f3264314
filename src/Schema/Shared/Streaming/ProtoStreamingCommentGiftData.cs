/*
 * Describes the gift inside a ProtoStreamingCommentData entry, with its image and display times.
 * The effect time arrives here in milliseconds, whereas ProtoGiftMasterData works out its own in
 * seconds from the price.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The gift of a gift entry of the comment feed.</summary>
[MessagePackObject]
public sealed class ProtoStreamingCommentGiftData : IResponse
{
    [Key(0)] public int Id { get; set; }
    [Key(1)] public string? Name { get; set; }
    [Key(2)] public ProtoStreamingCommentGiftImageData? Image { get; set; }
    [Key(3)] public int TypeId { get; set; }
    [Key(4)] public int EffectDisplayMilliseconds { get; set; }
    [Key(5)] public int CommentListDisplayMilliseconds { get; set; }
    [Key(6)] public int CommentListDisplayPriority { get; set; }
}
