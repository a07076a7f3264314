using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One outcome of a rarity-up.</summary>
[MessagePackObject]
public sealed class ProtoRarityUpLotData
{
    [Key(0)] public int RarityAfter { get; set; }
    [Key(1)] public int Lot { get; set; }
}
