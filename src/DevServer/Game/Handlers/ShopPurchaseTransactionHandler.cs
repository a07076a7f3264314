using Quorin.DevServer.Game.Shop;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.ShopPurchaseTransactionRequest;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// The begin and end marks of a store purchase, kept in the player's records. The prized mark is
/// the server's own: a client's is refused, and so is a mark of a product not sold here or of
/// another product's prize item.
/// </summary>
internal sealed class ShopPurchaseTransactionHandler : RequestHandler<ShopPurchaseTransactionRequest, ShopPurchaseTransactionResponse>
{
    private const int NoPrizeItem = -1;

    public override ShopPurchaseTransactionResponse Answer(ShopPurchaseTransactionRequest request, GameCall call)
    {
        if (request.TransactionStatus is not ((int)Status.Begin or (int)Status.End)) throw GameApiException.Invalid("Only the begin and end marks are the client's.");
        if (call.Server.Content.Shop.ProductOf(request.ProductId) is not { } product) throw GameApiException.Invalid("The product is not sold here.");
        if (request.PurchasePrizeItemId != NoPrizeItem && request.PurchasePrizeItemId != product.PrizeItemId) throw GameApiException.Invalid("The prize item is not the product's.");
        if (request.TransactionStatus == (int)Status.Begin && ShopRules.Validate(call, product.ProductId).StatusCode != ShopRules.ValidateOk)
        {
            throw ShopRules.Refused("The product may not be bought now.");
        }
        call.Shop.Mark(product.ProductId, request.PurchasePrizeItemId, request.TransactionStatus, call.Now);
        return new ShopPurchaseTransactionResponse { Status = request.TransactionStatus };
    }
}
