using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Purchase;

namespace Velloran.Quorin.Api.Main;

/// <summary>
/// The shop answer: the exchange rate, the store products while receipts are retried, the shop's
/// lists and the first-defeat free gacha flag.
/// </summary>
public sealed class ShopResponseHandler : ResponseHandler<ShopResponse>
{
    protected override void Apply(ShopResponse response, ApiRequest request)
    {
        var shop = ShopManager.Ins;
        shop.VirtualCurrencyExchangeRateUpdate(response.VirtualCurrencyExchangeRateRes);
        var purchases = PurchaseManager.Ins;
        if (response.PurchaseIAPDList is { } products && purchases.IsModeRetry)
        {
            var listed = products.OfType<ProdPurchaseIAPData>().ToList();
            purchases.Initialize(
                [.. listed.Select(product => new PurchaseProductDefinition(product.ProductId ?? "", PurchaseProductType.Consumable))],
                listed.Select(product => product.PurchasePrizeItemId));
        }
        shop.UpdateShopItemList(response);
        shop.UpdateFirstLoseGachaFreeFlag(response.IsFirstLoseGachaFree);
    }
}
