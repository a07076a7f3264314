/*
 * Gives the drawing's outcome as a JackpotResultType number with per-unit token results; an unset
 * Result is 0, the same as Miss.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The jackpot drawing of one battle.</summary>
[MessagePackObject]
public sealed class OfflineJackpotResult
{
    [Key(0)] public int Result { get; set; }
    [Key(1)] public ProtoOfflineResultQuorin?[]? QuorinResults { get; set; }

    public enum JackpotResultType
    {
        Miss = 0,
        SmallPrize = 1,
        BigPrize = 2,
    }
}
