using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The current rate of one token.</summary>
[MessagePackObject]
public sealed class VirtualCurrencyExchangeRateResponse : IResponse
{
    [Key(0)] public long Id { get; set; }
    [Key(1)] public int TokenCode { get; set; }
    [Key(2)] public decimal Rate { get; set; }
    [Key(3)] public DateTime RateTimestamp { get; set; }

    /// <summary>The rate prices are taken at until the first quote has arrived.</summary>
    public const decimal DefaultRate = 1.00m;

    /// <summary>A base price in tokens: the base times the rate, rounded up to a whole number.</summary>
    public static decimal PriceOf(decimal basePrice, VirtualCurrencyExchangeRateResponse? rate) =>
        Math.Ceiling(basePrice * (rate?.Rate ?? DefaultRate));
}
