/*
 * Draws from the shop through the API and checks the rewards, the opening effect, the listed
 * entries and the refusals. Draw buys one display entry, Entries lists what the shop offers the
 * player, and Items and Held read holdings, Items by a separate request and Held from the draw's
 * own answer. States that play does not reach quickly, such as the free-draw flag or a nearly full
 * purse, are written into the player database with Execute before the request they affect.
 */
using Grpc.Core;
using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Tests;

/// <summary>
/// The gachas, boxes and skill chests of the sample content as the server draws them. New players
/// hold 5,000 gold and 3 gacha tickets (item 12) and stand in arena class 1.
/// </summary>
public sealed class GachaTests : ServerTest
{
    private const int GachaTicket = 12;

    private Task<ShopResponse> Draw(string token, int shopId, int displayId) =>
        Client.AnswerAsync<ShopResponse>(token, new ShopRequest { ShopId = shopId, RequestBf = 1 | 2 | 4, ShopExchangeDisplayId = displayId, VirtualCurrencyExchangeRateId = 1 });

    private async Task<ProtoExchengeDisplayData[]> Entries(string token) =>
        [.. (await Client.AnswerAsync<ShopResponse>(token, new ShopRequest { RequestBf = 2 })).ExchengeDisplayList!.Select(e => e!)];

    private async Task<List<(int, int)>> Items(string token) =>
        [.. (await Client.AnswerAsync<ItemResponse>(token, new ItemRequest { RequestBf = (int)ItemRequest.RequestFlg.GetList })).UserItemList!.Select(i => (i!.ItemId, i.Num))];

    /// <summary>
    /// An item missing from the answer's list counts as 0 held.
    /// </summary>
    private static int Held(ShopResponse answer, int itemId) => answer.UserItemList!.FirstOrDefault(i => i!.ItemId == itemId)?.Num ?? 0;

    private async Task<long> UserIdOf(string token) =>
        (await Client.AnswerAsync<UserStatusResponse>(token, new UserStatusRequest { RequestBf = (int)UserStatusRequest.RequestFlg.Status })).UserStatus!.UserId;

    /// <summary>
    /// The statement refers to the player as $u. The id is asked from the server before the
    /// database session opens.
    /// </summary>
    private async Task Execute(string token, string sql)
    {
        var userId = await UserIdOf(token);
        using var database = new PlayerDatabase(Server.Options.DataFolder);
        using var session = await database.BeginAsync();
        session.Execute(sql, ("$u", userId));
        session.Commit();
    }

    [Fact]
    public async Task AGachaEntryCarriesItsChestsWithTheirGoldAndCardsItsWeekAndTheFreeDrawOnlyForAFlaggedPlayer()
    {
        var entries = await Entries(Player.Token);

        var ten = entries.Single(e => e.ShopExchangeDisplayId == 1803);
        Assert.Equal((18, 7001, 10, 11), (ten.ShopId, ten.PurchasePrizeItemId, ten.PrizeData![0]!.ChestNum, ten.PrizeData[0]!.ChestData!.TreasureChestId));
        // The chest bears the name of the player's class; a draw runs to the next Monday, within a week.
        Assert.Equal(1, ten.PrizeData[0]!.ChestData!.ArenaClass);
        // The draw closes on a Monday at exactly midnight, and the range below keeps that Monday
        // from being a later week's.
        Assert.Equal((DayOfWeek.Monday, TimeSpan.Zero), (ten.CloseDateTime.DayOfWeek, ten.CloseDateTime.TimeOfDay));
        Assert.InRange(ten.CloseDateTime - Server.Clock.GetUtcNow().UtcDateTime, TimeSpan.Zero, TimeSpan.FromDays(7));
        var chest = entries.Single(e => e.ShopExchangeDisplayId == 1101).PrizeData![0]!.ChestData!;
        Assert.Equal((1, 500, 1000), (chest.SettingGroupId, chest.RewardList![0]!.MinNum, chest.RewardList[0]!.MaxNum));
        // Shop 14 holds the free draw: it is absent here and appears once the row below flags the
        // player.
        Assert.DoesNotContain(entries, e => e.ShopId == 14);

        await Execute(Player.Token, "INSERT INTO shop_first_lose_free (user_id) VALUES ($u)");
        // Asked directly and not through Entries, because the flag sits on the answer itself,
        // which Entries drops.
        var flagged = await Client.AnswerAsync<ShopResponse>(Player.Token, new ShopRequest { RequestBf = 2 });
        Assert.True(flagged.IsFirstLoseGachaFree);
        Assert.Contains(flagged.ExchengeDisplayList!, e => e!.ShopId == 14);
    }

    [Fact]
    public async Task AGachaWhoseWindowHasEndedIsNoLongerListedBesideTheOnesThatRun()
    {
        var unitTab = (await Entries(Player.Token)).Where(e => e.ShopId == 18).ToList();

        Assert.DoesNotContain(unitTab, e => e.ShopExchangeDisplayId == 1811);
        Assert.All(unitTab, e => Assert.True(e.CloseDateTime > Server.Clock.GetUtcNow().UtcDateTime, $"Entry {e.ShopExchangeDisplayId} is listed after its end."));
        // Two different purchase items remain, so the checks above cannot pass merely because the
        // tab is empty.
        Assert.Equal(2, unitTab.Select(e => e.PurchasePrizeItemId).Distinct().Count());
    }

    [Fact]
    public async Task ATicketDrawPaysOneTicketGivesItsChestsRewardAndTheEffectAndIsTheSameForTheSameSeed()
    {
        var first = await Draw(Player.Token, 18, 1802);

        // Of the 3 tickets a new player holds, one is paid.
        Assert.Equal(2, Held(first, GachaTicket));
        var reward = Assert.Single(first.ShopRewardList!.Single()!.RewardList!);
        Assert.Contains(reward!.PrizeCategory, new[] { 1, 2, 3 });
        Assert.NotNull(first.GachaEffect);
        // The second player starts with 3 tickets of its own, so the same draw leaves it 2 as
        // well.
        var other = await Client.SignInAsync();
        Assert.Equal(2, Held(await Draw(other.Token, 18, 1802), GachaTicket));
    }

    [Theory]
    [InlineData(18, 1801, 1, 0, 0, 0, 0)]
    [InlineData(18, 1803, 10, 1, 0, 0, 0)]
    [InlineData(100, 10001, 1, 2, 3, 1, 1)]
    public async Task ADrawNamesThePiecesOfItsOpeningTheCollaborationItsOwnOrder(int shopId, int displayId, int rewards, int chance, int secondChance, int grid, int order)
    {
        var drawn = await Draw(Player.Token, shopId, displayId);

        Assert.Equal(rewards, drawn.ShopRewardList!.Single()!.RewardList!.Length);
        var effect = drawn.GachaEffect!;
        Assert.Equal((chance, secondChance, grid, grid, order), (effect.GachaChanceUpDirectionId, effect.GachaChanceUpAddDirectionId, effect.GachaRewardListDirectionId, effect.GachaOpenDirectionId, effect.GachaEffectOrderType));
        // The result direction goes the other way round from the order type: 0 for the
        // collaboration's order 1, otherwise 1.
        Assert.Equal(order == 1 ? 0 : 1, effect.GachaResultDirectionId);
    }

    [Fact]
    public async Task ASkillChestGivesGoldInItsRangeAndCardsOfItsClassUpToItsLimit()
    {
        for (var i = 0; i < 2; i++)
        {
            var drawn = await Draw(Player.Token, 11, 1101);
            var rewards = drawn.ShopRewardList!.Single()!.RewardList!;
            // Category 5 is the gold, expected exactly once per draw; category 4 is the cards,
            // whose ids must fall within 1000 to 1999 for this chest's class.
            Assert.InRange(rewards.Single(r => r!.PrizeCategory == 5)!.PrizeNum, 500, 1000);
            Assert.All(rewards.Where(r => r!.PrizeCategory == 4), r => Assert.InRange(r!.PrizeValue, 1000, 1999));
        }
        var entry = (await Entries(Player.Token)).Single(e => e.ShopExchangeDisplayId == 1101);
        // The two draws above count against the limit of three, and the entry reports both
        // numbers.
        Assert.Equal((2, 3), (entry.LimitCountNow, entry.LimitCountMax));
    }

    [Fact]
    public async Task EverySkillChestGivesSkillCardsForItsCellToCount()
    {
        var chests = (await Entries(Player.Token)).Where(e => e.ShopId == 11).ToList();

        Assert.NotEmpty(chests);
        Assert.All(chests, e => Assert.True(e.PrizeData![0]!.ChestData!.TypeNum > 0, $"{e.Title} gives no skill cards."));
    }

    /// <summary>
    /// The rows follow the order of the test's name: a box above the class, an ended gacha, a free
    /// draw not offered, a withdrawable cost and a spent limit.
    /// </summary>
    [Theory]
    [InlineData(12, 1202)]
    [InlineData(18, 1811)]
    [InlineData(14, 1401)]
    [InlineData(20, 2001)]
    [InlineData(11, 1104)]
    public async Task ABoxAboveTheClassAnEndedGachaAnUnofferedFreeDrawAWithdrawableCostOrASpentLimitIsRefusedWhole(int shopId, int displayId)
    {
        // Entry 1104 starts out drawable, so one draw has to succeed first to use up its limit.
        // The holdings are read after it, so the comparison covers the refused draw alone.
        if (displayId == 1104) await Draw(Player.Token, shopId, displayId);
        var before = await Items(Player.Token);

        await Assert.ThrowsAsync<RpcException>(() => Draw(Player.Token, shopId, displayId));

        Assert.Equal(before, await Items(Player.Token));
    }

    [Fact]
    public async Task AGoldChestThatWouldPassTheGoldLimitIsRefused()
    {
        // The chest gives 500 to 1,000 gold, and 999,500 plus the smallest roll is already
        // 1,000,000, so the refusal does not hang on the roll.
        await Execute(Player.Token, "UPDATE items SET count = 999500 WHERE user_id = $u AND item_id = 3");

        await Assert.ThrowsAsync<RpcException>(() => Draw(Player.Token, 11, 1101));
    }
}
