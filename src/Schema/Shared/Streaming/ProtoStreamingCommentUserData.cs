/*
 * Identifies a comment's sender by id, name and icon; all three may be null.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The sender of a stream comment.</summary>
[MessagePackObject]
public sealed class ProtoStreamingCommentUserData : IResponse
{
    [Key(0)] public string? CommonUserId { get; set; }
    [Key(1)] public string? Name { get; set; }
    [Key(2)] public string? Icon { get; set; }
}
