using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The G-coin pool, carried in the home answer.</summary>
[MessagePackObject]
public sealed class GCoinPoolResponse
{
    [Key(0)] public ProtoGCoinSeasonData? ThisSeasonData { get; set; }
    [Key(1)] public ProtoGCoinSeasonData? PrevSeasonData { get; set; }
    [Key(2)] public bool IsInterval { get; set; }
}
