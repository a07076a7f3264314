/*
 * Gives a gift image's address and its size; ProtoStreamingCommentGiftData holds it as Image.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>A gift image.</summary>
[MessagePackObject]
public sealed class ProtoStreamingCommentGiftImageData
{
    [Key(0)] public string? Url { get; set; }
    [Key(1)] public int Width { get; set; }
    [Key(2)] public int Height { get; set; }
}
