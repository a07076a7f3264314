using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Api.Main;

/// <summary>The token pool inside the home answer, with the exchange rate it carries.</summary>
public sealed class TokenPoolResponseHandler : ResponseHandler<TokenPoolResponce>
{
    protected override void Apply(TokenPoolResponce response, ApiRequest request)
    {
        ShopManager.Ins.VirtualCurrencyExchangeRateUpdate(response.VirtualCurrencyExchangeRateRes);
        UserDataManager.Ins.TokenPool.UpdateData(response);
    }
}
