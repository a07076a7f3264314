using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

public sealed partial class BattleResultResponce
{
    /// <summary>One prize of a treasure.</summary>
    [MessagePackObject]
    public sealed class ProtoPrizeRewardData
    {
        /// <summary>Prize category.</summary>
        [Key(0)]
        public int PrizeCategory { get; set; }

        /// <summary>Id within the category.</summary>
        [Key(1)]
        public int PrizeValue { get; set; }

        /// <summary>Count.</summary>
        [Key(2)]
        public int PrizeNum { get; set; }

        /// <summary>Extra value.</summary>
        [Key(3)]
        public int ExValue { get; set; }

        /// <summary>The token the prize grants; null when none.</summary>
        [Key(4)]
        public ProtoUserTokenData? GetTokenData { get; set; }

        /// <summary>Non-zero when the prize is new to the player.</summary>
        [Key(5)]
        public int IsNew { get; set; }

        /// <summary>A <see cref="FakeRarity"/> value.</summary>
        [Key(6)]
        public int FakeRarityId { get; set; }

        /// <summary>The prize this one was converted into; null when none.</summary>
        [Key(7)]
        public ProtoPrizeRewardData? ConvertPrize { get; set; }

        public enum FakeRarity
        {
            None = 0,
            Normal = 1,
            Rare = 2,
        }
    }
}
