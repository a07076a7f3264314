using Quorin.DevServer.Content;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Game.Shop;

/// <summary>
/// The daily sale: each player's list for a UTC day (renewed at 00:00 UTC) holds every free offer
/// of the pool and paid offers drawn by a generator seeded with the player, the day and the day's
/// re-rolls, in the order the client shows it (priority highest first, ties in pool order). An offer
/// is taken at most once from a list; a re-roll draws a new list at the day's next price.
/// </summary>
internal static class DailySale
{
    private const int TokenCategory = 7;
    private const int UtToken = 2;

    public static long Day(DateTimeOffset now) => now.ToUnixTimeSeconds() / 86_400;

    /// <summary>The player's list of today, as shown.</summary>
    public static List<SampleShop.Exchange> Today(GameCall call) => Draw(call.Server.Content.Shop, call.UserId, Day(call.Now), call.Shop.DailyRerolls(Day(call.Now)));

    public static List<SampleShop.Exchange> Draw(SampleShop shop, long userId, long day, int rerolls)
    {
        var random = new Random(unchecked((int)((userId * 7_919) + (day * 31) + rerolls)));
        var paid = shop.DailyOffers.Where(o => !IsFree(o)).Select(o => (Offer: o, Key: random.Next())).OrderBy(o => o.Key).Take(shop.DailyPaidOffers).Select(o => o.Offer);
        var drawn = paid.ToHashSet();
        return [.. shop.DailyOffers.Where(o => IsFree(o) || drawn.Contains(o)).OrderByDescending(o => o.Priority)];
    }

    public static IEnumerable<ProtoExchengeDisplayData> Display(GameCall call)
    {
        var day = Day(call.Now);
        var taken = call.Shop.DailyTaken(day, call.Shop.DailyRerolls(day));
        return Today(call).Select(o => ShopRules.Display(call, o, taken.Contains(o.DisplayId) ? 1 : 0));
    }

    /// <summary>Takes the offer at the 1-based place of today's list; the request must name that very offer.</summary>
    public static ProtoShopRewardData Exchange(GameCall call, ShopRequest request)
    {
        var list = Today(call);
        if (request.Idx < 1 || request.Idx > list.Count || list[request.Idx - 1].DisplayId != request.ShopExchangeDisplayId)
        {
            throw GameApiException.Invalid("The offer is not at that place of today's daily sale.");
        }
        var offer = list[request.Idx - 1];
        var day = Day(call.Now);
        var rerolls = call.Shop.DailyRerolls(day);
        if (call.Shop.DailyTaken(day, rerolls).Contains(offer.DisplayId)) throw ShopRules.Refused("The offer was taken today.");
        ShopRules.CheckPrizes(call, offer.Prizes);
        ShopRules.Pay(call, offer.Cost, request.VirtualCurrencyExchangeRateId);
        call.Shop.TakeDaily(day, rerolls, offer.DisplayId);
        return ShopRules.Give(call, offer.Prizes);
    }

    /// <summary>Draws a new list for the day at the price of its next re-roll; refused when the day has none left.</summary>
    public static void Reroll(GameCall call, long rateId)
    {
        var costs = call.Server.Content.Shop.DailyRerollCosts;
        var day = Day(call.Now);
        var rerolls = call.Shop.DailyRerolls(day);
        if (rerolls >= costs.Count) throw ShopRules.Refused("No re-roll is left today.");
        ShopRules.Pay(call, new SampleShop.Prize(TokenCategory, UtToken, costs[rerolls]), rateId);
        call.Shop.AddDailyReroll(day);
    }

    /// <summary>The next re-roll's price and how many re-rolls the day has left.</summary>
    public static ProtoDairyRerollCostData RerollCost(GameCall call)
    {
        var costs = call.Server.Content.Shop.DailyRerollCosts;
        var rerolls = call.Shop.DailyRerolls(Day(call.Now));
        return new ProtoDairyRerollCostData { CostNum = costs.Count == 0 ? 0 : costs[Math.Min(rerolls, costs.Count - 1)], RerollCount = Math.Max(costs.Count - rerolls, 0) };
    }

    public static ProtoDairyShopCount[] Counts(GameCall call) =>
        [.. call.Server.Content.Shop.DailyCounts.Select(c => new ProtoDairyShopCount { ArenaClassId = c.ArenaClassId, Count = c.Count })];

    private static bool IsFree(SampleShop.Exchange offer) => offer.Cost.Num == 0;
}
