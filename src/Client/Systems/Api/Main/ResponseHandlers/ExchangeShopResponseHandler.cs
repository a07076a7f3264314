using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Api.Main;

/// <summary>The exchange shop: its lists, the outcome code, the token lists and a changed rate.</summary>
public sealed class ExchangeShopResponseHandler : ResponseHandler<ExchangeProductResponse>
{
    protected override void Apply(ExchangeProductResponse response, ApiRequest request) => UserDataManager.Ins.UpdateExchangeShopItemList(response);
}
