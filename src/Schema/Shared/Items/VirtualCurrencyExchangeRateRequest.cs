using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>Asks for the current exchange rate.</summary>
[MessagePackObject]
public sealed class VirtualCurrencyExchangeRateRequest : IRequest
{
    [Key(0)] public int RequestBf { get; set; }

    public enum RequestFlg
    {
        Get = 1,
    }
}
