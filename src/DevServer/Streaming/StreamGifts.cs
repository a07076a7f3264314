using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Streaming;

/// <summary>The gifts viewers can send, of several prices and priorities; their icons are the content's gift stamps 1 to 3.</summary>
internal static class StreamGifts
{
    public static IReadOnlyList<ProtoGiftMasterData> All { get; } =
    [
        new() { Id = 1, Name = "Cheer", SellPrice = 100, CommentListDisplayMilliseconds = 3000, CommentListDisplayPriority = 1, TypeId = 1 },
        new() { Id = 2, Name = "Golden cup", SellPrice = 2999, CommentListDisplayMilliseconds = 5000, CommentListDisplayPriority = 2, TypeId = 2 },
        new() { Id = 3, Name = "Crown", SellPrice = 10000, CommentListDisplayMilliseconds = 8000, CommentListDisplayPriority = 3, TypeId = 3 },
    ];

    public static ProtoGiftMasterData? Find(int id) => All.FirstOrDefault(g => g.Id == id);
}
