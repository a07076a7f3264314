/*
 * Selects the shop action by the bits of RequestBf, with product, amount and currency rate id as
 * its parameters.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>Lists the exchange shop, or exchanges a product.</summary>
[MessagePackObject]
public sealed class ExchangeProductRequest : IRequest
{
    [Key(0)] public int RequestBf { get; set; }
    [Key(1)] public int ExchangeProductId { get; set; }
    [Key(2)] public int ExchangeNum { get; set; }
    [Key(3)] public long VirtualCurrencyExchangeRateId { get; set; }

    /// <summary>
    /// Values may be combined: GetList | DrvRate is 2 | 8 = 10.
    /// </summary>
    [Flags]
    public enum RequestFlg
    {
        GetList = 2,
        Exchage = 4,
        DrvRate = 8,
    }
}
