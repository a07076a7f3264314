using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Api.Main;

/// <summary>A token's current exchange rate, kept per token code.</summary>
public sealed class VirtualCurrencyExchangeRateResponseHandler : ResponseHandler<VirtualCurrencyExchangeRateResponse>
{
    protected override void Apply(VirtualCurrencyExchangeRateResponse response, ApiRequest request) => ShopManager.Ins.VirtualCurrencyExchangeRateUpdate(response);
}
