using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.ShopRequest;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// The shop's lists and the store products on sale. The sample content has no shop catalogue, so
/// the lists are empty: the client's store starts with no products and its shop tabs with no entries.
/// </summary>
internal sealed class ShopHandler : RequestHandler<ShopRequest, ShopResponse>
{
    public override ShopResponse Answer(ShopRequest request, GameCall call)
    {
        OnlyFlags(request.RequestBf, (int)(RequestFlg.ShopPurchaseList | RequestFlg.ShopExchangeList | RequestFlg.ShopPurchaseItemList));
        bool Asks(RequestFlg flag) => (request.RequestBf & (int)flag) != 0;
        return new ShopResponse
        {
            PurchaseDisplayList = Asks(RequestFlg.ShopPurchaseList) ? [] : null,
            ExchengeDisplayList = Asks(RequestFlg.ShopExchangeList) ? [] : null,
            DairyShopCount = [],
            PurchaseIAPDList = Asks(RequestFlg.ShopPurchaseItemList) ? [] : null,
        };
    }
}
