using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

public sealed partial class BattleResultResponce
{
    /// <summary>A token and its amount.</summary>
    [MessagePackObject]
    public sealed class ProtoUserTokenData
    {
        /// <summary>The token.</summary>
        [Key(0)]
        public int TokenId { get; set; }

        /// <summary>The token's type.</summary>
        [Key(1)]
        public int Type { get; set; }

        /// <summary>The amount.</summary>
        [Key(2)]
        public decimal Num { get; set; }
    }
}
