using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One gift of the live-stream gift catalogue.</summary>
[MessagePackObject]
public sealed class ProtoGiftMasterData
{
    [Key(0)] public int Id { get; set; }
    [Key(1)] public string? Name { get; set; }
    [Key(2)] public int SellPrice { get; set; }
    [Key(3)] public int CommentListDisplayMilliseconds { get; set; }
    [Key(4)] public int CommentListDisplayPriority { get; set; }
    [Key(5)] public int TypeId { get; set; }

    /// <summary>How long the gift's effect plays: 1.5 seconds and one more per whole thousand of its price.</summary>
    public double EffectSeconds() => SellPrice / 1000 + 1.5;
}
