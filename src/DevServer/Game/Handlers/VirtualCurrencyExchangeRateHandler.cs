using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.VirtualCurrencyExchangeRateRequest;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>The token exchange rate: this server's one rate, at par, stamped with the time of the call.</summary>
internal sealed class VirtualCurrencyExchangeRateHandler : RequestHandler<VirtualCurrencyExchangeRateRequest, VirtualCurrencyExchangeRateResponse>
{
    public const long RateId = 1;

    public override VirtualCurrencyExchangeRateResponse Answer(VirtualCurrencyExchangeRateRequest request, GameCall call)
    {
        OnlyFlags(request.RequestBf, (int)RequestFlg.Get);
        return new VirtualCurrencyExchangeRateResponse
        {
            Id = RateId,
            Rate = VirtualCurrencyExchangeRateResponse.DefaultRate,
            RateTimestamp = call.Now.UtcDateTime,
        };
    }
}
