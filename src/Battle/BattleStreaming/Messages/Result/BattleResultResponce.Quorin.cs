using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

public sealed partial class BattleResultResponce
{
    /// <summary>One unit's token earning in the former layout.</summary>
    [MessagePackObject]
    public sealed class Quorin
    {
        /// <summary>The unit.</summary>
        [Key(0)]
        public long NftUnitId;

        /// <summary>Tokens earned.</summary>
        [Key(1)]
        public decimal AddToken;

        /// <summary>Bonus tokens earned.</summary>
        [Key(2)]
        public decimal BonusAddToken;

        /// <summary>Tokens lost to the pool limit.</summary>
        [Key(3)]
        public decimal PoolLimitLostToken;

        /// <summary>The limit.</summary>
        [Key(4)]
        public decimal TokenLimit;

        /// <summary>The base amount before bonus and reduction.</summary>
        [Key(5)]
        public decimal BaseToken;

        /// <summary>The reduction.</summary>
        [Key(6)]
        public decimal ReduceToken;

        /// <summary>A message about the earning.</summary>
        [Key(7)]
        public string? UCoinMessage;

        /// <summary>The pool limit.</summary>
        [Key(8)]
        public decimal TokenPoolLimit;
    }
}
