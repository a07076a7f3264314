using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.VirtualCurrencyExchangeRateRequest;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>The token exchange rate: this server's one rate, the content's, stamped with the time of the call.</summary>
internal sealed class VirtualCurrencyExchangeRateHandler : RequestHandler<VirtualCurrencyExchangeRateRequest, VirtualCurrencyExchangeRateResponse>
{
    public const long RateId = 1;

    private const int DrvToken = 1;

    public override VirtualCurrencyExchangeRateResponse Answer(VirtualCurrencyExchangeRateRequest request, GameCall call)
    {
        OnlyFlags(request.RequestBf, (int)RequestFlg.Get);
        return Current(call);
    }

    /// <summary>A price in the first token at this server's rate, rounded up as the client shows it.</summary>
    public static decimal PriceAtRate(GameCall call, int basePrice) => decimal.Ceiling(basePrice * call.Server.Content.Shop.ExchangeRate);

    public static VirtualCurrencyExchangeRateResponse Current(GameCall call) => new()
    {
        Id = RateId,
        TokenCode = DrvToken,
        Rate = call.Server.Content.Shop.ExchangeRate,
        RateTimestamp = call.Now.UtcDateTime,
    };
}
