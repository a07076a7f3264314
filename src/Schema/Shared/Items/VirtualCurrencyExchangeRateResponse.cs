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
}
