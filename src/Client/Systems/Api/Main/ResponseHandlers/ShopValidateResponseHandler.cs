using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Api.Main;

/// <summary>The server's verdict on a store purchase, handed to the shop's purchase under way.</summary>
public sealed class ShopValidateResponseHandler : ResponseHandler<ShopValidateResponse>
{
    protected override void Apply(ShopValidateResponse response, ApiRequest request) => ShopManager.Ins.CheckValidate(response.Message);
}
