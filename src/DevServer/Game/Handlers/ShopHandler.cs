using Quorin.DevServer.Content;
using Quorin.DevServer.Game.Shop;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.ShopRequest;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// The shop: its lists from the content's catalogue with the player's counts and today's daily
/// sale, the store products on sale, an exchange of one entry (which missions count, the first-loss free draw aside) and the daily-sale
/// re-roll, each paid from the player's own items and tokens. The answer always carries the current exchange rate, the
/// daily sale's class counts and its next re-roll's price.
/// </summary>
internal sealed class ShopHandler : RequestHandler<ShopRequest, ShopResponse>
{
    public override ShopResponse Answer(ShopRequest request, GameCall call)
    {
        OnlyFlags(request.RequestBf, (int)(RequestFlg.ShopPurchaseList | RequestFlg.ShopExchangeList | RequestFlg.Exchange | RequestFlg.DailyReroll | RequestFlg.ShopPurchaseItemList));
        bool Asks(RequestFlg flag) => (request.RequestBf & (int)flag) != 0;
        var shop = call.Server.Content.Shop;
        ProtoShopRewardData? reward = null;
        var gacha = shop.Gachas.Find(request.ShopId, request.ShopExchangeDisplayId);
        if (Asks(RequestFlg.Exchange))
        {
            reward = gacha is not null ? GachaRules.Exchange(call, gacha, request.VirtualCurrencyExchangeRateId)
                : request.ShopId == SampleShop.DailySaleShopId ? DailySale.Exchange(call, request) : ShopRules.Exchange(call, request);
            // The first-loss free draw is the lost battle's gift, not an exchange the player made.
            if (gacha?.ShopId != GachaRules.LoseTutorialShopId) call.Missions.AddDeed(MissionCount.ShopExchanges, call.Now);
        }
        if (Asks(RequestFlg.DailyReroll)) DailySale.Reroll(call, request.VirtualCurrencyExchangeRateId);
        var changed = Asks(RequestFlg.Exchange) || Asks(RequestFlg.DailyReroll);
        return new ShopResponse
        {
            PurchaseDisplayList = Asks(RequestFlg.ShopPurchaseList) ? [.. shop.Products.Where(p => ShopRules.IsListed(call, p)).Select(p => ShopRules.Display(call, p))] : null,
            ExchengeDisplayList = Asks(RequestFlg.ShopExchangeList) ? [.. shop.Exchanges.Select(e => ShopRules.Display(call, e)), .. DailySale.Display(call), .. GachaRules.Offered(call)] : null,
            UserItemList = changed ? ShopRules.Items(call) : null,
            UserTokenList = changed ? ShopRules.Tokens(call) : null,
            ShopRewardList = reward is null ? null : [reward],
            DairyShopCount = DailySale.Counts(call),
            DairyRerollCost = DailySale.RerollCost(call),
            IsFirstLoseGachaFree = GachaRules.HoldsFreeDraw(call),
            GachaEffect = gacha is not null && Asks(RequestFlg.Exchange) ? GachaPresentation.For(gacha) : null,
            VirtualCurrencyExchangeRateRes = VirtualCurrencyExchangeRateHandler.Current(call),
            PurchaseIAPDList = Asks(RequestFlg.ShopPurchaseItemList)
                ? [.. shop.Products.Select(p => new ProdPurchaseIAPData { ShopPurchaseDisplayId = p.DisplayId, ProductId = p.ProductId, PurchasePrizeItemId = p.PrizeItemId })]
                : null,
        };
    }
}
