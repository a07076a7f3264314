using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>A part of the daily sale that an arena class unlocks.</summary>
[MessagePackObject]
public sealed class ProtoDairyShopCount
{
    [Key(0)] public int ArenaClassId { get; set; }
    [Key(1)] public int Count { get; set; }
}
