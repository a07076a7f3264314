/*
 * Exchanges offers through the API and checks the answer code, the balances and the remaining
 * counts. `Call` sends the request bits, and `Exchange` is the same call with the bit that
 * performs an exchange. Tests first set a balance with `HoldMedals` or `HoldGCoins`, which write
 * to the server's database through `Give`; `Offer` and `Held` then pick values out of the answers.
 * Business refusals come back as a message code in a normal answer, whereas invalid or
 * unaffordable requests throw `RpcException`.
 */
using Grpc.Core;
using Microsoft.Extensions.Logging;
using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;
using Code = Velloran.Quorin.Api.Main.Shared.ExchangeProductResponse.MessageCode;

namespace Quorin.DevServer.Tests;

/// <summary>
/// The exchange shop of the sample content: offer 101 gives 5 smelting stones for 30 G medals
/// (5 for all players, 3 each), 301 two gacha tickets for 10 G coins at the rate 1.234, 401 lies
/// in a category whose window has ended. A refused exchange answers its code and stores nothing.
/// </summary>
public sealed class ExchangeShopTests : ServerTest
{
    private const int GMedal = 23;
    private const int SmeltingStone = 21;
    private const int GachaTicket = 12;
    private const int RateId = 1;

    /// <summary>
    /// The bits can be combined: 2 asks for the categories and their offers, 8 for the current
    /// exchange rate, and 4 performs an exchange. Product, count and rate matter to the exchange,
    /// so the listing calls leave them at 0.
    /// </summary>
    private Task<ExchangeProductResponse> Call(string token, int bits, int product = 0, int count = 0, long rate = 0) =>
        Client.AnswerAsync<ExchangeProductResponse>(token, new ExchangeProductRequest { RequestBf = bits, ExchangeProductId = product, ExchangeNum = count, VirtualCurrencyExchangeRateId = rate });

    private Task<ExchangeProductResponse> Exchange(string token, int product, int count, long rate = 0) => Call(token, 4, product, count, rate);

    /// <summary>
    /// `Single` throws when the offer is missing or appears in two categories, so a lookup also
    /// checks that the offer is listed once.
    /// </summary>
    private static ExchangeViewItemInfo Offer(ExchangeProductResponse answer, int product) =>
        answer.ExchangeViewCategoryInfoList!.SelectMany(c => c!.ExchangeViewItemInfoList!).Single(o => o!.ExchangeProductId == product)!;

    /// <summary>
    /// An item without a row in the answer counts as 0.
    /// </summary>
    private static int Held(ExchangeProductResponse answer, int itemId) => answer.UserItemList!.FirstOrDefault(i => i!.ItemId == itemId)?.Num ?? 0;

    private async Task<long> UserIdOf(string token) =>
        (await Client.AnswerAsync<UserStatusResponse>(token, new UserStatusRequest { RequestBf = (int)UserStatusRequest.RequestFlg.Status })).UserStatus!.UserId;

    /// <summary>
    /// Writes to the player's rows through a second `PlayerDatabase` on the running server's data
    /// folder. `$u` is bound here to the token's user, so callers pass only their other values. The
    /// commit is needed for the server to see the change.
    /// </summary>
    private async Task Give(string token, string sql, params (string, object?)[] values)
    {
        var userId = await UserIdOf(token);
        using var database = new PlayerDatabase(Server.Options.DataFolder);
        using var session = await database.BeginAsync();
        session.Execute(sql, [("$u", userId), .. values]);
        session.Commit();
    }

    /// <summary>
    /// Sets the count rather than adding to it, whether or not the player already has a row.
    /// </summary>
    private Task HoldMedals(string token, int count) =>
        Give(token, "INSERT INTO items (user_id, item_id, count) VALUES ($u, $i, $n) ON CONFLICT (user_id, item_id) DO UPDATE SET count = $n", ("$i", GMedal), ("$n", count));

    /// <summary>
    /// The amount is stored as text, and the invariant culture keeps the decimal separator a point
    /// on any machine.
    /// </summary>
    private Task HoldGCoins(string token, decimal amount) =>
        Give(token, "INSERT INTO player_tokens (user_id, token_id, amount) VALUES ($u, 1, $a) ON CONFLICT (user_id, token_id) DO UPDATE SET amount = $a", ("$a", amount.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    [Fact]
    public async Task TheListHoldsEveryCategoryWithEachOffersRemainingCountsAndTheRate()
    {
        var list = await Call(Player.Token, 2 | 8);

        Assert.Equal([1, 2, 3, 4], list.ExchangeViewCategoryInfoList!.Select(c => c!.ExchangeId));
        var limited = Offer(list, 101);
        Assert.Equal((5, 5, 3, 3, true), (limited.AllLimitNum, limited.AllLimitItemRemainingNum, limited.UserLimitNum, limited.UserLimitItemRemainingNum, limited.PossibleExchange));
        var free = Offer(list, 102);
        // Without an overall limit the remaining count is -1, but without a limit per player it is
        // 0. So 0 alone doesn't mean that an offer is used up.
        Assert.Equal((-1, 0), (free.AllLimitItemRemainingNum, free.UserLimitItemRemainingNum));
        Assert.False(Offer(list, 401).PossibleExchange);
        Assert.Equal(RateId, list.VirtualCurrencyExchangeRateRes!.Id);
    }

    [Fact]
    public async Task AnExchangeTakesCountTimesTheCostAndGivesCountTimesTheRewardUpToEachLimit()
    {
        await HoldMedals(Player.Token, 250);
        var stones = (await Client.AnswerAsync<ItemResponse>(Player.Token, new ItemRequest { RequestBf = (int)ItemRequest.RequestFlg.GetList })).UserItemList!.FirstOrDefault(i => i!.ItemId == SmeltingStone)?.Num ?? 0;

        var done = await Exchange(Player.Token, 101, 3);

        Assert.Equal(Code.Success, (Code)done.MessageCodeId);
        Assert.Equal((SmeltingStone, 15), (done.RewardItemList!.Single()!.PrizeValue, done.RewardItemList!.Single()!.PrizeNum));
        // Three exchanges cost 3 × 30 = 90 of the 250 medals, which leaves 160, and give 3 × 5 =
        // 15 stones on top of those already held.
        Assert.Equal((160, stones + 15), (Held(done, GMedal), Held(done, SmeltingStone)));
        // The player has used all three of their own exchanges while two of the overall five
        // remain, so the personal limit is the one that answers.
        var mine = await Exchange(Player.Token, 101, 1);
        Assert.Equal((Code.UserExchangeLimit, 160), ((Code)mine.MessageCodeId, Held(mine, GMedal)));
        var other = await Client.SignInAsync();
        await HoldMedals(other.Token, 250);
        // Three is within the second player's own limit but above the two left overall. The
        // request is refused whole, not cut down to two, and the medals stay at 250.
        var overAll = await Exchange(other.Token, 101, 3);
        Assert.Equal((Code.AllExchageLimit, 250), ((Code)overAll.MessageCodeId, Held(overAll, GMedal)));
        Assert.Equal(Code.Success, (Code)(await Exchange(other.Token, 101, 2)).MessageCodeId);
        var list = await Call(other.Token, 2);
        // After those two exchanges nothing is left overall, so the offer is closed to this player
        // although one of their own three remains.
        Assert.Equal((0, 1, false), (Offer(list, 101).AllLimitItemRemainingNum, Offer(list, 101).UserLimitItemRemainingNum, Offer(list, 101).PossibleExchange));
    }

    [Fact]
    public async Task AnOfferOutOfItsWindowAnswersOutOfTermAndChangesNothing()
    {
        await HoldMedals(Player.Token, 5);

        var late = await Exchange(Player.Token, 401, 1);

        // The medals stay at 5 and the tickets at the 3 a new player starts with.
        Assert.Equal((Code.OutOfTerm, 5, 3), ((Code)late.MessageCodeId, Held(late, GMedal), Held(late, GachaTicket)));
        Assert.Null(late.RewardItemList);
    }

    [Fact]
    public async Task AGCoinOfferPricedAtAStaleRateIsRefusedAndAtTheCurrentRateCostsTheRoundedUpPriceEachTime()
    {
        await HoldGCoins(Player.Token, 30m);

        var stale = await Exchange(Player.Token, 301, 2, rate: 99);
        Assert.Equal(Code.VirtualCurrencyExchangeRateIdMismatch, (Code)stale.MessageCodeId);
        Assert.Equal(30m, stale.UserTokenList!.Single(t => t!.TokenId == 1)!.Num);

        var done = await Exchange(Player.Token, 301, 2, rate: RateId);

        Assert.Equal(Code.Success, (Code)done.MessageCodeId);
        // One exchange costs 10 × 1.234 = 12.34, rounded up to 13, so two cost 26 and leave 4.
        // Rounding the total of 24.68 instead would cost 25 and leave 5.
        Assert.Equal(30m - 2 * 13m, done.UserTokenList!.Single(t => t!.TokenId == 1)!.Num);
        Assert.Equal(3 + 4, Held(done, GachaTicket));
    }

    [Fact]
    public async Task TheMadeUpShopSwitchListsOneCategoryOfThatManyOffersThatExchangeAsTheContentsDoUntilItIsOff()
    {
        await HoldMedals(Player.Token, 100);
        // The option is changed on the running server and applies from the next call, without a
        // restart.
        Server.Options.GeneratedExchangeShop.Offers = 40;

        var list = await Call(Player.Token, 2);
        var category = Assert.Single(list.ExchangeViewCategoryInfoList!);
        Assert.Equal(Enumerable.Range(1, 40), category!.ExchangeViewItemInfoList!.Select(o => o!.ExchangeProductId));
        Assert.Equal((50, 50, 0), (Offer(list, 3).AllLimitNum, Offer(list, 3).AllLimitItemRemainingNum, Offer(list, 3).UserLimitNum));
        Assert.Equal((5, 5, -1), (Offer(list, 2).UserLimitNum, Offer(list, 2).UserLimitItemRemainingNum, Offer(list, 2).AllLimitItemRemainingNum));
        Assert.Equal(2027, Offer(list, 4).CloseTime.Year);
        // Offer 2 gives 3 of item 14 for 12 G medals.
        var done = await Exchange(Player.Token, 2, 2);
        // Two exchanges cost 2 × 12 = 24 of the 100 medals and give 2 × 3 = 6 of the item; the
        // player's remaining count then falls from 5 to 3.
        Assert.Equal((Code.Success, 76, 6), ((Code)done.MessageCodeId, Held(done, GMedal), done.RewardItemList!.Single()!.PrizeNum));
        Assert.Equal(3, Offer(await Call(Player.Token, 2), 2).UserLimitItemRemainingNum);

        Server.Options.GeneratedExchangeShop.Offers = 0;

        Assert.Equal([1, 2, 3, 4], (await Call(Player.Token, 2)).ExchangeViewCategoryInfoList!.Select(c => c!.ExchangeId));
    }

    /// <summary>
    /// The boundary for ten medals a time: 214748364 × 10 = 2147483640 still fits an `int`, and one
    /// more gives 2147483650, which doesn't. The fitting count gets past the size check and fails
    /// on the balance of 40, hence the different status.
    /// </summary>
    [Theory]
    [InlineData(105, int.MaxValue, StatusCode.InvalidArgument)] // ten G medals given each time
    [InlineData(102, int.MaxValue, StatusCode.InvalidArgument)] // ten G medals paid each time
    [InlineData(102, (int.MaxValue / 10) + 1, StatusCode.InvalidArgument)]
    [InlineData(102, int.MaxValue / 10, StatusCode.FailedPrecondition)] // it fits: the player cannot pay it
    [InlineData(301, int.MaxValue, StatusCode.InvalidArgument)] // two tickets for ten G coins each time
    public async Task ACountWhoseRewardOrCostOutgrowsACountIsAnInvalidRequestAndNoErrorLine(int product, int count, StatusCode status)
    {
        var logs = RecordingLogs.Of(Server.Host);
        await HoldMedals(Player.Token, 40);

        var refused = await Assert.ThrowsAsync<RpcException>(() => Exchange(Player.Token, product, count, RateId));

        Assert.Equal(status, refused.StatusCode);
        Assert.Equal(40, Held(await Call(Player.Token, 2), GMedal));
        Assert.Empty(logs.AtLeast(LogLevel.Error));
    }

    /// <summary>
    /// Offer 102 costs ten medals, so five of them need 50 and the player has 40.
    /// </summary>
    [Theory]
    [InlineData(999, 1)]
    [InlineData(102, 0)]
    [InlineData(102, 5)]
    public async Task AnUnknownOfferANoughtCountOrACostThePlayerCannotPayIsRefusedWhole(int product, int count)
    {
        await HoldMedals(Player.Token, 40);

        await Assert.ThrowsAsync<RpcException>(() => Exchange(Player.Token, product, count));

        Assert.Equal(40, Held(await Call(Player.Token, 2), GMedal));
    }
}
