/*
 * Reports the pool's current and maximum amounts as decimals and its charge timing as integers,
 * together with the box prices and exchange rates. The last two are nested objects that can be
 * null independently of the amounts.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The token pool, carried in the home answer.</summary>
[MessagePackObject]
public sealed class TokenPoolResponce
{
    [Key(0)] public decimal MaxValue { get; set; }
    [Key(1)] public decimal CurrentValue { get; set; }
    [Key(2)] public int NextChargeTimeSec { get; set; }
    [Key(3)] public int ChargeTimeSpanSec { get; set; }
    [Key(4)] public ProtoNftBoxCost?[]? NftBoxCost { get; set; }
    [Key(5)] public bool IsChanceTime { get; set; }
    [Key(6)] public VirtualCurrencyExchangeRateResponse? VirtualCurrencyExchangeRateRes { get; set; }
}
