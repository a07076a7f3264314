/*
 * Keeps a single set of token amounts directly on the unit, where ProtoOfflineResultQuorin2 holds
 * a list with one set for each pool. The shared amounts have different key numbers in
 * ProtoOfflineAddTokenData, so neither can be read as the other.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The older per-unit token result, still carried by ObsoleteQuorinResult and by the jackpot.</summary>
[MessagePackObject]
public sealed class ProtoOfflineResultQuorin : IResponse
{
    [Key(0)] public long NftUnitId { get; set; }
    [Key(1)] public decimal AddToken { get; set; }
    [Key(2)] public decimal BonusAddToken { get; set; }
    [Key(3)] public decimal PoolLimitLostToken { get; set; }
    [Key(4)] public decimal TokenLimit { get; set; }
    [Key(5)] public decimal BaseToken { get; set; }
    [Key(6)] public decimal ReduceToken { get; set; }
    [Key(7)] public string? UCoinMessage { get; set; }
    [Key(8)] public decimal TokenPoolLimit { get; set; }
}
