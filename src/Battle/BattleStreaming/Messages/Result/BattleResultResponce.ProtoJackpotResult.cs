using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

public sealed partial class BattleResultResponce
{
    /// <summary>The jackpot draw.</summary>
    [MessagePackObject]
    public sealed class ProtoJackpotResult
    {
        /// <summary>A <see cref="JackpotResultType"/> value.</summary>
        [Key(0)]
        public int Result;

        /// <summary>The token amounts the jackpot gave per unit.</summary>
        [Key(1)]
        public Quorin[]? QuorinResults;

        public enum JackpotResultType
        {
            Miss = 0,
            SmallPrize = 1,
            BigPrize = 2,
        }
    }
}
