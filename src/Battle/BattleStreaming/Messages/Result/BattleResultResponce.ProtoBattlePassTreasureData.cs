using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

public sealed partial class BattleResultResponce
{
    /// <summary>A treasure with its contents.</summary>
    [MessagePackObject]
    public sealed class ProtoBattlePassTreasureData
    {
        /// <summary>The treasure's picture.</summary>
        [Key(0)]
        public int ImageId { get; set; }

        /// <summary>Its contents.</summary>
        [Key(1)]
        public ProtoPrizeRewardData[]? PrizeList { get; set; }
    }
}
