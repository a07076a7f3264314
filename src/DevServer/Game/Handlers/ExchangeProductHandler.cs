using Quorin.DevServer.Content;
using Quorin.DevServer.Game.Shop;
using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.ExchangeProductRequest;
using Code = Velloran.Quorin.Api.Main.Shared.ExchangeProductResponse.MessageCode;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// The exchange shop: its categories with each offer's remaining counts for all players and for the
/// player, an exchange of an offer a number of times (the cost times the count taken from the
/// balance the offer names, the reward times the count given), and the current token rate. An
/// exchange out of its window, over a limit or priced at a stale rate is answered with its result
/// code and changes nothing.
/// </summary>
internal sealed class ExchangeProductHandler : RequestHandler<ExchangeProductRequest, ExchangeProductResponse>
{
    private const int WeaponCategory = 2;
    private const int CharmCategory = 3;
    private const int TokenCategory = 7;
    private const int DrvToken = 1;

    public override ExchangeProductResponse Answer(ExchangeProductRequest request, GameCall call)
    {
        OnlyFlags(request.RequestBf, (int)(RequestFlg.GetList | RequestFlg.Exchage | RequestFlg.DrvRate));
        bool Asks(RequestFlg flag) => (request.RequestBf & (int)flag) != 0;
        var shop = call.Server.Options.GeneratedExchangeShop.Or(call.Server.Content.Shop.ExchangeShop);
        var records = new ExchangeShopRecords(call.Sql, call.UserId);
        var code = Code.Success;
        ProtoPrizeRewardData[]? rewards = null;
        if (Asks(RequestFlg.Exchage)) (code, rewards) = Exchange(call, shop, records, request);
        return new ExchangeProductResponse
        {
            ExchangeViewCategoryInfoList = Asks(RequestFlg.GetList) ? List(call, shop, records) : null,
            RewardItemList = rewards,
            UserItemList = ShopRules.Items(call),
            MessageCodeId = (int)code,
            UserTokenList = Asks(RequestFlg.Exchage) ? ShopRules.Tokens(call) : null,
            VirtualCurrencyExchangeRateRes = VirtualCurrencyExchangeRateHandler.Current(call),
        };
    }

    /// <summary>The window of the offer's category and the offer's own end, both ends included.</summary>
    public static bool IsOpen(SampleExchangeShop shop, SampleExchangeShop.Offer offer, DateTime now) =>
        shop.CategoryOf(offer.ExchangeId) is { } category && category.OpenTime <= now && now <= category.CloseTime && now <= offer.CloseTime;

    /// <summary>Exchanges left for all players; -1 without a total limit.</summary>
    public static int AllRemaining(SampleExchangeShop.Offer offer, int takenByAll) =>
        offer.AllLimitNum > 0 ? Math.Max(0, offer.AllLimitNum - takenByAll) : -1;

    /// <summary>Exchanges left for the player; 0 without a personal limit.</summary>
    public static int UserRemaining(SampleExchangeShop.Offer offer, int taken) =>
        offer.UserLimitNum > 0 ? Math.Max(0, offer.UserLimitNum - taken) : 0;

    private static (Code, ProtoPrizeRewardData[]?) Exchange(GameCall call, SampleExchangeShop shop, ExchangeShopRecords records, ExchangeProductRequest request)
    {
        var offer = shop.Offers.FirstOrDefault(o => o.ProductId == request.ExchangeProductId) ?? throw GameApiException.Invalid("No such exchange offer.");
        var count = request.ExchangeNum;
        if (count < 1) throw GameApiException.Invalid("An exchange is made at least once.");
        if (count > MaxCount(offer)) throw GameApiException.Invalid($"{count} exchanges of offer {offer.ProductId} give or cost more than a count holds.");
        if (!IsOpen(shop, offer, call.Now.UtcDateTime)) return (Code.OutOfTerm, null);
        if (offer.AllLimitNum > 0 && AllRemaining(offer, records.TakenByAll(offer.ProductId)) < count) return (Code.AllExchageLimit, null);
        if (offer.UserLimitNum > 0 && UserRemaining(offer, records.Taken(offer.ProductId)) < count) return (Code.UserExchangeLimit, null);
        if (offer.Use.Category == TokenCategory && offer.Use.Value == DrvToken && request.VirtualCurrencyExchangeRateId != VirtualCurrencyExchangeRateHandler.RateId)
        {
            return (Code.VirtualCurrencyExchangeRateIdMismatch, null);
        }
        var target = offer.Target;
        var reward = new SampleShop.Prize(target.Category, target.Value, checked(target.Num * count));
        if (target.Category is not (WeaponCategory or CharmCategory)) ShopRules.CheckPrizes(call, [reward]);
        Pay(call, offer, count);
        Give(call, target, count);
        records.Add(offer.ProductId, count);
        return (Code.Success, [new ProtoPrizeRewardData { PrizeCategory = target.Category, PrizeValue = target.Value, PrizeNum = reward.Num, ExValue = target.ExValue }]);
    }

    /// <summary>The most exchanges of the offer at once whose reward and cost, count times over, still fit a count.</summary>
    private static int MaxCount(SampleExchangeShop.Offer offer) => int.MaxValue / Math.Max(1, Math.Max(offer.Target.Num, offer.Use.Num));

    /// <summary>
    /// Takes count times the cost: an item from the held count; the G coin at the rate per exchange;
    /// the U coin from the balance the offer names (every balance of this server is of the bonus-earned
    /// kind, so none is money-exchangeable).
    /// </summary>
    private static void Pay(GameCall call, SampleExchangeShop.Offer offer, int count)
    {
        var cost = offer.Use;
        if (cost.Category == TokenCategory)
        {
            var price = ShopRules.TokenAmount(call, cost) * count;
            var held = call.Holdings.Tokens().Find(t => t.TokenId == cost.Value).Amount;
            var balance = cost.Value == DrvToken ? held : offer.UseEx switch { 0 or 2 => held, _ => 0m };
            if (balance < price) throw ShopRules.Refused("The player cannot pay the cost.");
            call.Holdings.AddToken(cost.Value, -price);
            return;
        }
        if (cost.Category != SampleShop.ItemCategory) throw ShopRules.Refused("The cost is of a kind this server does not take.");
        var total = checked(cost.Num * count);
        if (call.Holdings.Items().FirstOrDefault(i => i.ItemId == cost.Value).Count < total) throw ShopRules.Refused("The player cannot pay the cost.");
        call.Holdings.AddItem(cost.Value, -total);
    }

    private static void Give(GameCall call, SampleExchangeShop.Reward target, int count)
    {
        if (target.Category is WeaponCategory or CharmCategory)
        {
            var kind = target.Category == WeaponCategory ? Holdings.EquipmentKind.Weapon : Holdings.EquipmentKind.Charm;
            for (var i = 0; i < target.Num * count; i++) call.Holdings.AddEquipment(kind, target.Value, 1);
            return;
        }
        ShopRules.Give(call, [new SampleShop.Prize(target.Category, target.Value, checked(target.Num * count))]);
    }

    /// <summary>Every category with its offers; the counts taken are read once for all of them.</summary>
    private static ExchangeViewCategoryInfo[] List(GameCall call, SampleExchangeShop shop, ExchangeShopRecords records)
    {
        var (mine, all) = records.TakenCounts();
        var offers = shop.Offers.ToLookup(o => o.ExchangeId);
        return [.. shop.Categories.Select(c => Display(c, offers[c.ExchangeId].Select(o => Display(call, shop, o, mine.GetValueOrDefault(o.ProductId), all.GetValueOrDefault(o.ProductId)))))];
    }

    private static ExchangeViewCategoryInfo Display(SampleExchangeShop.Category category, IEnumerable<ExchangeViewItemInfo> offers) => new()
    {
        ExchangeId = category.ExchangeId,
        Priority = category.Priority,
        Text = category.TextKey,
        TextKey = category.TextKey,
        OpenTime = category.OpenTime,
        CloseTime = category.CloseTime,
        ExchangeViewItemInfoList = [.. offers],
    };

    private static ExchangeViewItemInfo Display(GameCall call, SampleExchangeShop shop, SampleExchangeShop.Offer offer, int taken, int takenByAll)
    {
        var all = AllRemaining(offer, takenByAll);
        var mine = UserRemaining(offer, taken);
        return new ExchangeViewItemInfo
        {
            ExchangeProductId = offer.ProductId,
            Priority = offer.Priority,
            TargetItemData = new ProtoPrizeRewardData { PrizeCategory = offer.Target.Category, PrizeValue = offer.Target.Value, PrizeNum = offer.Target.Num, ExValue = offer.Target.ExValue },
            UseItemData = new ProtoPrizeRewardData { PrizeCategory = offer.Use.Category, PrizeValue = offer.Use.Value, PrizeNum = offer.Use.Num },
            AllLimitItemRemainingNum = all,
            UserLimitItemRemainingNum = mine,
            MinExchangeNum = 1,
            MaxExchangeNum = 0,
            AllLimitNum = offer.AllLimitNum,
            UserLimitNum = offer.UserLimitNum,
            OpenTime = shop.CategoryOf(offer.ExchangeId)?.OpenTime ?? default,
            CloseTime = offer.CloseTime,
            PossibleExchange = IsOpen(shop, offer, call.Now.UtcDateTime) && all != 0 && (offer.UserLimitNum <= 0 || mine > 0),
            UseEx = offer.UseEx,
        };
    }
}
