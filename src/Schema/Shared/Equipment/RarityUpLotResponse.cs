using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The rarity-up chances of one equipment kind from one rarity.</summary>
[MessagePackObject]
public sealed class RarityUpLotResponse
{
    [Key(0)] public int CategoryId { get; set; }
    [Key(1)] public int RarityBefore { get; set; }
    [Key(2)] public ProtoRarityUpLotData?[]? RarityUpList { get; set; }
}
