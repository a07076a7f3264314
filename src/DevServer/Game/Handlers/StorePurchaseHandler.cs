using Quorin.DevServer.Game.BattlePass;
using Quorin.DevServer.Game.Shop;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// A store receipt: granted once, and only for a transaction the loopback store issued to this
/// player for that product with that receipt; a product listed as free is granted without a
/// transaction. A receipt delivered again after its grant answers the player's items and no
/// reward, so that the store may forget it.
/// </summary>
internal sealed class StorePurchaseHandler : RequestHandler<StorePurchaseRequest, StorePurchaseResponse>
{
    private const byte Buy = 0;
    private const byte Retry = 1;
    private const int NoPrizeItem = -1;

    public override StorePurchaseResponse Answer(StorePurchaseRequest request, GameCall call)
    {
        var shop = call.Server.Content.Shop;
        if (request.RequestType is not (Buy or Retry)) throw GameApiException.Invalid("The request type is neither a purchase nor a retry.");
        if (shop.ProductOf(request.ProductId) is not { } product) throw GameApiException.Invalid("The product is not sold here.");
        if (request.PurchasePrizeItemId != NoPrizeItem && request.PurchasePrizeItemId != product.PrizeItemId) throw GameApiException.Invalid("The prize item is not the product's.");
        ProtoShopRewardData? reward;
        if (shop.IsFree(product.ProductId))
        {
            if (request.RequestType != Buy || !string.IsNullOrEmpty(request.TransactionId) || !string.IsNullOrEmpty(request.ReceiptData))
            {
                throw GameApiException.Invalid("A free product is granted without a store transaction.");
            }
            reward = ShopRules.Grant(call, product);
        }
        else
        {
            var sold = request.TransactionId is { Length: > 0 } id ? call.Shop.FindTransaction(id) : null;
            if (sold is null || sold.UserId != call.UserId || sold.ProductId != product.ProductId || sold.Receipt != request.ReceiptData)
            {
                throw GameApiException.Invalid("The receipt is not one of a transaction issued to this player for this product.");
            }
            reward = sold.Granted ? null : ShopRules.Grant(call, product);
            call.Shop.MarkGranted(sold.TransactionId, call.Now);
        }
        var pass = product.ShopId == BattlePassPurchase.ShopId ? BattlePassPurchase.Grant(call, product, reward is not null) : null;
        return new StorePurchaseResponse { UserItemList = ShopRules.Items(call), UserTokenList = ShopRules.Tokens(call), ShopRewardList = reward is null ? [] : [reward], BattlePass = pass };
    }
}
