/*
 * Forms one entry of ProtoOfflineResultQuorin2.AddTokenDataList, so a unit fed by several pools
 * has several of these. The granted, bonus, lost and limit amounts are separate decimals, and the
 * class does not compute one from another.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The tokens one pool granted one unit.</summary>
[MessagePackObject]
public sealed class ProtoOfflineAddTokenData
{
    [Key(0)] public int TokenPoolLimitId { get; set; }
    [Key(1)] public string? TokenPoolLimitTitleSearchKey { get; set; }
    [Key(2)] public decimal AddToken { get; set; }
    [Key(3)] public decimal BonusAddToken { get; set; }
    [Key(4)] public decimal PoolLimitLostToken { get; set; }
    [Key(5)] public decimal TokenLimit { get; set; }
    [Key(6)] public decimal BaseToken { get; set; }
    [Key(7)] public decimal ReduceToken { get; set; }
    [Key(8)] public decimal TokenPoolLimit { get; set; }
}
