using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

public sealed partial class BattleResultResponce
{
    /// <summary>One unit's token earnings.</summary>
    [MessagePackObject]
    public sealed class QuorinTokenResult2
    {
        /// <summary>The unit.</summary>
        [Key(0)]
        public long NftUnitId;

        /// <summary>Its earnings, one per token pool limit.</summary>
        [Key(1)]
        public AddTokenData[]? AddTokenList;
    }
}
