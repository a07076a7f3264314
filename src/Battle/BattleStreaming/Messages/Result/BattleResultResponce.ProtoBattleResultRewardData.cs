using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

public sealed partial class BattleResultResponce
{
    /// <summary>A reward of the battle result.</summary>
    [MessagePackObject]
    public sealed class ProtoBattleResultRewardData
    {
        /// <summary>An <see cref="EBattleResultRewardType"/> value.</summary>
        [Key(0)]
        public int BattleResultRewardType;

        /// <summary>The prize.</summary>
        [Key(1)]
        public ProtoPrizeData? BattleResultRewardData;

        public enum EBattleResultRewardType
        {
            Normal = 1,
        }
    }
}
