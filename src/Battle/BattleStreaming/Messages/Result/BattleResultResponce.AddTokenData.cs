using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

public sealed partial class BattleResultResponce
{
    /// <summary>One token earning under one token pool limit.</summary>
    [MessagePackObject]
    public sealed class AddTokenData
    {
        /// <summary>The token pool limit this earning falls under.</summary>
        [Key(0)]
        public int TokenPoolLimitId;

        /// <summary>The text key of that limit's title.</summary>
        [Key(1)]
        public string? TokenPoolLimitTitleSearchKey;

        /// <summary>Tokens earned.</summary>
        [Key(2)]
        public decimal AddToken;

        /// <summary>Bonus tokens earned.</summary>
        [Key(3)]
        public decimal BonusAddToken;

        /// <summary>Tokens lost to the pool limit.</summary>
        [Key(4)]
        public decimal PoolLimitLostToken;

        /// <summary>The limit.</summary>
        [Key(5)]
        public decimal TokenLimit;

        /// <summary>The base amount before bonus and reduction.</summary>
        [Key(6)]
        public decimal BaseToken;

        /// <summary>The reduction.</summary>
        [Key(7)]
        public decimal ReduceToken;

        /// <summary>The pool limit.</summary>
        [Key(8)]
        public decimal TokenPoolLimit;
    }
}
