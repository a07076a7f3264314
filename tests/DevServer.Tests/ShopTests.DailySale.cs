using Grpc.Core;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Tests;

// The daily sale: today's list of the two free offers and four drawn ones, taken by its place in the
// list, re-rolled for U-coin at each re-roll's price, renewed at 00:00 UTC. New players hold 5,000 U-coin.
public sealed partial class ShopTests
{
    private const int Daily = 2;

    private async Task<List<ProtoExchengeDisplayData>> DailyList(string token) =>
        [.. (await Lists(token, 1 | 2)).ExchengeDisplayList!.Where(e => e!.ShopId == Daily).Select(e => e!)];

    private Task<ShopResponse> TakeDaily(string token, int displayId, int index) =>
        Client.AnswerAsync<ShopResponse>(token, new ShopRequest { ShopId = Daily, RequestBf = 1 | 2 | 4, ShopExchangeDisplayId = displayId, Idx = index });

    private Task<ShopResponse> Reroll(string token) => Client.AnswerAsync<ShopResponse>(token, new ShopRequest { RequestBf = 1 | 2 | 8 });

    [Fact]
    public async Task TodaysListHoldsTheFreeOffersAndFourDrawnOnesByPriorityAndStaysTheSameAllDay()
    {
        var list = await DailyList(Player.Token);
        Server.Clock.Advance(TimeSpan.FromHours(11));
        var later = await DailyList(Player.Token);

        Assert.Equal(6, list.Count);
        Assert.Equal([101, 102], list.Take(2).Select(o => o.ShopExchangeDisplayId));
        Assert.Equal(list.Select(o => o.Priority).OrderDescending(), list.Select(o => o.Priority));
        Assert.Equal(list.Select(o => o.ShopExchangeDisplayId), later.Select(o => o.ShopExchangeDisplayId));
        var shop = await Lists(Player.Token, 1);
        Assert.Equal([(3, 2), (5, 1)], shop.DairyShopCount!.Select(c => (c!.ArenaClassId, c.Count)));
        Assert.Equal((30, 3), (shop.DairyRerollCost!.CostNum, shop.DairyRerollCost.RerollCount));
    }

    [Fact]
    public async Task AnOfferIsTakenOnceAndOnlyAtItsPlaceInTodaysList()
    {
        var list = await DailyList(Player.Token);
        var second = list[1];

        var wrongPlace = await Assert.ThrowsAsync<RpcException>(() => TakeDaily(Player.Token, second.ShopExchangeDisplayId, 1));
        var outside = await Assert.ThrowsAsync<RpcException>(() => TakeDaily(Player.Token, second.ShopExchangeDisplayId, 7));
        var taken = await TakeDaily(Player.Token, second.ShopExchangeDisplayId, 2);
        var again = await Assert.ThrowsAsync<RpcException>(() => TakeDaily(Player.Token, second.ShopExchangeDisplayId, 2));

        Assert.Equal((StatusCode.InvalidArgument, StatusCode.InvalidArgument), (wrongPlace.StatusCode, outside.StatusCode));
        Assert.Equal([(2, 5)], taken.ShopRewardList!.Single()!.RewardList!.Select(r => (r!.PrizeValue, r.PrizeNum)));
        Assert.Equal(5005m, taken.UserTokenList!.Single(t => t!.TokenId == 2)!.Num);
        Assert.Equal(1, taken.ExchengeDisplayList!.Single(e => e!.ShopExchangeDisplayId == second.ShopExchangeDisplayId)!.LimitCountNow);
        Assert.Equal(StatusCode.FailedPrecondition, again.StatusCode);
    }

    [Fact]
    public async Task AReRollIsPaidInUCoinAtEachRerollsPriceAndGivesAFreshListUntilNoneIsLeft()
    {
        await TakeDaily(Player.Token, 101, 1);

        var first = await Reroll(Player.Token);
        var second = await Reroll(Player.Token);
        var third = await Reroll(Player.Token);
        var none = await Assert.ThrowsAsync<RpcException>(() => Reroll(Player.Token));

        Assert.Equal(0, first.ExchengeDisplayList!.Single(e => e!.ShopExchangeDisplayId == 101)!.LimitCountNow);
        Assert.Equal([(60, 2, 4970m), (100, 1, 4910m), (100, 0, 4810m)],
            new[] { first, second, third }.Select(a => (a.DairyRerollCost!.CostNum, a.DairyRerollCost.RerollCount, a.UserTokenList!.Single(t => t!.TokenId == 2)!.Num)));
        Assert.Equal(StatusCode.FailedPrecondition, none.StatusCode);
    }

    [Fact]
    public async Task TheDailySaleRenewsAtMidnightUtc()
    {
        await TakeDaily(Player.Token, 101, 1);
        Server.Clock.Advance(TimeSpan.FromHours(11) + TimeSpan.FromMinutes(59));
        Assert.Equal(1, (await DailyList(Player.Token)).Single(o => o.ShopExchangeDisplayId == 101).LimitCountNow);

        Server.Clock.Advance(TimeSpan.FromMinutes(1));

        Assert.Equal(0, (await DailyList(Player.Token)).Single(o => o.ShopExchangeDisplayId == 101).LimitCountNow);
    }
}
