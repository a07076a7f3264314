using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>What one chest turned out to hold.</summary>
[MessagePackObject]
public sealed class ProtoBattlePassTreasureData : IResponse
{
    [Key(0)] public int ImageId { get; set; }
    [Key(1)] public ProtoPrizeRewardData?[]? PrizeList { get; set; }
}
