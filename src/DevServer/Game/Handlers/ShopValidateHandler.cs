using Quorin.DevServer.Game.Shop;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>Whether the player may buy the store product now: 0 yes, 1 the birth date is needed, 2 over the age group's monthly limit, 3 not on sale.</summary>
internal sealed class ShopValidateHandler : RequestHandler<ShopValidateRequest, ShopValidateResponse>
{
    public override ShopValidateResponse Answer(ShopValidateRequest request, GameCall call) => new() { Message = ShopRules.Validate(call, request.ProductId) };
}
