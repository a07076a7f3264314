/*
 * Tests the battle pass through the client's calls to a running server, each test starting from a
 * new player at level 1. Requests go through Pass or Refused, and their effect is read back
 * through Normal, Gold and Ut. Where a test needs a state that play would reach slowly, such as a
 * UT balance or full item counts, it writes to the player database directly. Passes are bought in
 * two steps: Sell obtains a receipt from the store, and the purchase request redeems it.
 */
using System.Net.Http.Json;
using System.Text.Json;
using Grpc.Core;
using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.BattlePassRequest;

namespace Quorin.DevServer.Tests;

/// <summary>
/// The battle pass as the server keeps it: a prize granted once and only when the recorded level
/// reaches it, levels bought in UT at the server's own price, the passes bought through the store
/// with a receipt of this player, and BP from settled arena battles.
/// </summary>
public sealed class BattlePassTests : ServerTest
{
    private const int Season = 1;
    /// <summary>
    /// Free and Pay are the PrizeType values a receive request carries.
    /// </summary>
    private const int Free = 0;
    private const int Pay = 1;
    private const int UtToken = 2;
    private const int Get = (int)RequestFlg.GetBattlePass;
    /// <summary>
    /// Receiving also asks for the pass itself, as the two flags are combined.
    /// </summary>
    private const int Receive = (int)(RequestFlg.GetBattlePass | RequestFlg.Recieve);
    private const int Purchase = (int)RequestFlg.PurchaseLevel;

    [Fact]
    public async Task ANewPlayerStandsAtLevelOneOfBothSeasonsWithNothingReceived()
    {
        var seasons = (await Pass(new BattlePassRequest { RequestBf = Get })).BattlePassList!;

        Assert.Equal([1, 2], seasons.Select(s => (int)s!.SeasonId));
        var normal = seasons[0]!;
        Assert.Equal((1, 0, 120, false), (normal.BpData!.PassLevel, normal.BpData.Bp, normal.BpData.LevelUpBp, normal.BpData.IsMaxLevel));
        Assert.Equal((60, 60, 90), (normal.FreePrizeList!.Length, normal.PaidPrizeList!.Length, normal.PaidExPrizeList!.Length));
        // The second argument of Range is a count, so the EX prizes cover levels 61 to 150.
        Assert.Equal(Enumerable.Range(61, 90), normal.PaidExPrizeList.Select(p => p!.PassLevel));
        Assert.Equal(12, seasons[1]!.FreePrizeList!.Length);
        Assert.All(normal.FreePrizeList, p => Assert.False(p!.isReceived));
    }

    [Fact]
    public async Task AReachedFreePrizeIsGrantedOnce()
    {
        // The balance is read first because only the difference of 100 is checked, not what a new
        // player owns.
        var gold = await Gold();

        var answer = (await Pass(One(1, Free))).ReceiveResult!;

        // Item 3 is the one Gold counts, so the prize can be followed into the player's items.
        Assert.Equal((5, 3, 100), answer.ReceivePrizeList!.Select(p => (p!.PrizeCategoryId, p.PrizeValue, p.PrizeNum)).Single());
        Assert.True(answer.BattlePass!.FreePrizeList![0]!.isReceived);
        Assert.Equal(gold + 100, await Gold());
        // A repeated request must fail as a call, and the balance after it shows that nothing was
        // granted on the way.
        await Refused(One(1, Free));
        Assert.Equal(gold + 100, await Gold());
    }

    /// <summary>
    /// A new player is at level 1 without passes. Level 2 is thus just out of reach, while the paid
    /// prize at level 1 is reached and fails only for want of the pass.
    /// </summary>
    public static TheoryData<string, int, int> Refusals => new()
    {
        { "a free prize above the level", 2, Free },
        { "a paid prize without the pass", 1, Pay },
        { "an EX prize without the EX pass", 61, Pay },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task APrizeNotReachedIsRefusedAndGrantsNothing(string situation, int level, int type)
    {
        var gold = await Gold();

        await Refused(One(level, type));

        // Assert.True is used because it takes a message, which names the failing situation.
        Assert.True(await Gold() == gold, situation);
    }

    [Fact]
    public async Task LevelsAreBoughtAtTheServersPriceAndTheUtIsTaken()
    {
        // Levels 2 to 6 need 120 + 130 + 140 + 150 + 160 BP at 5 UT each.
        await SetUt(3500);

        // The BP add up to 700, and 700 times 5 is 3500 UT, so the purchase empties the balance
        // exactly and leaves the player at level 6 with 0 BP.
        var bought = await Pass(new BattlePassRequest { RequestBf = Purchase | Get, SeasonId = Season, Purchaselevel = 5 });

        Assert.Equal((6, 0), (bought.PurchaseLevelResult!.BattlePass!.BpData!.PassLevel, bought.PurchaseLevelResult.BattlePass.BpData.Bp));
        Assert.Equal(0m, await Ut());
        var all = (await Pass(new BattlePassRequest { RequestBf = Receive, SeasonId = Season, RecieveParam = new() { IsAllRecieve = true } })).ReceiveResult!;
        // Without the paid pass, receiving everything yields just the free prizes, one for each
        // level from 1 to 6.
        Assert.Equal([1, 2, 3, 4, 5, 6], all.ReceivePrizeList!.Select(p => p!.PassLevel));
    }

    [Fact]
    public async Task LevelsAreRefusedWhenTheUtIsShortAndBeyondTheTop()
    {
        // One UT less than the 3500 that five levels cost.
        await SetUt(3499);

        await Refused(new BattlePassRequest { RequestBf = Purchase, SeasonId = Season, Purchaselevel = 5 });
        // With this balance the UT is not what is lacking: 60 more levels from level 1 would lead
        // to 61, beyond the 60 levels of the normal tracks.
        await SetUt(10_000_000);
        await Refused(new BattlePassRequest { RequestBf = Purchase, SeasonId = Season, Purchaselevel = 60 });

        Assert.Equal(1, (await Normal()).BpData!.PassLevel);
        // A refused purchase must leave the balance whole.
        Assert.Equal(10_000_000m, await Ut());
    }

    [Fact]
    public async Task ThePassIsBoughtWithAReceiptAndTheExPassOnlyOnceEveryPrizeIsReceived()
    {
        var forged = new StorePurchaseRequest { ProductId = "quorin_battle_pass", TransactionId = "tx", ReceiptData = "forged", PurchasePrizeItemId = -1 };
        await Assert.ThrowsAsync<RpcException>(() => Client.CallAsync(Player.Token, forged));
        Assert.False((await Normal()).IsPaidPass);

        var pass = await Client.AnswerAsync<StorePurchaseResponse>(Player.Token, Receipt(await Sell("quorin_battle_pass"), "quorin_battle_pass"));

        Assert.True(pass.BattlePass!.IsPaidPass);
        // The same prize is refused to a player without the pass, so the bought pass is what opens
        // it.
        Assert.True((await Pass(One(1, Pay))).ReceiveResult!.BattlePass!.PaidPrizeList![0]!.isReceived);
        // The store does sell the EX pass; its receipt is refused on redemption because prizes are
        // still unreceived. ThrowsAsync wants exactly an RpcException, so a failure while reading
        // the sale would not pass for the refusal.
        await Assert.ThrowsAsync<RpcException>(async () => await Client.CallAsync(Player.Token, Receipt(await Sell("quorin_battle_pass_ex"), "quorin_battle_pass_ex")));
        Assert.Equal(0, (await Normal()).ExPurchaseCount);
    }

    [Fact]
    public async Task ASettledArenaBattleEarnsBp()
    {
        // The start answers with the room id, which the end request must carry to settle that
        // battle.
        var room = (await Client.AnswerAsync<OfflineBattleResponse>(Player.Token, new OfflineBattleRequest { RequestBf = (int)OfflineBattleRequest.RequestFlg.BattleStart, BattleType = 1, DeckId = 1, TargetId = 3 })).RoomId!;

        await Client.CallAsync(Player.Token, new OfflineBattleRequest
        {
            RequestBf = (int)OfflineBattleRequest.RequestFlg.BattleEnd,
            BattleType = 1,
            DeckId = 1,
            RoomId = room,
            EndData = new ProtoBattleEndData { Result = (int)Velloran.Quorin.Logic.BattleLogicDefine.eBattleUserResult.Win, SoulNum = 2 },
        });

        // The player began with 0 BP, so the whole amount comes from this win.
        Assert.Equal(Game.BattlePass.BattlePassRules.WinBp, (await Normal()).BpData!.Bp);
    }

    [Fact]
    public async Task AnItemPrizeShowsOverItsLimitByTheItemsThePlayerHolds()
    {
        const int ItemPrize = 5;
        // Joins the season's four prize lists, counting a missing list as empty.
        static IEnumerable<ProtoBattlePassPrizeData> Prizes(ProtoBattlePassData season) =>
            new[] { season.FreePrizeList, season.PaidPrizeList, season.FreeExPrizeList, season.PaidExPrizeList }.SelectMany(list => list ?? []).Select(p => p!);
        var before = await Normal();
        var items = Prizes(before).Where(p => p.PrizeCategoryId == ItemPrize).Select(p => p.PrizeValue).Distinct().ToList();
        // The block commits and closes the database before the server is asked again. Every player
        // gets int.MaxValue of each prize item, a count no int limit exceeds.
        using (var database = new PlayerDatabase(Server.Options.DataFolder))
        using (var sql = await database.BeginAsync())
        {
            foreach (var item in items)
            {
                // WHERE true keeps SQLite from reading ON CONFLICT as the ON of a join after the
                // SELECT.
                sql.Execute("INSERT INTO items (user_id, item_id, count) SELECT user_id, $item, $count FROM players WHERE true ON CONFLICT (user_id, item_id) DO UPDATE SET count = excluded.count",
                    ("$item", item), ("$count", int.MaxValue));
            }
            sql.Commit();
        }
        var limited = (await Client.AnswerAsync<ItemResponse>(Player.Token, new ItemRequest { RequestBf = (int)ItemRequest.RequestFlg.GetList })).UserItemList!
            .Where(i => i!.LimitNum > 0).Select(i => i!.ItemId).ToHashSet();

        var after = await Normal();

        // Without a limited item the comparison below could pass with no prize over its limit.
        Assert.NotEmpty(limited);
        Assert.True(Prizes(after).Count(p => p.IsOverLimit) > Prizes(before).Count(p => p.IsOverLimit));
        // Compares prize by prize, so the flag must be set for limited items and unset for
        // unlimited items and other categories.
        Assert.Equal(Prizes(after).Select(p => p.PrizeCategoryId == ItemPrize && limited.Contains(p.PrizeValue)), Prizes(after).Select(p => p.IsOverLimit));
    }

    private static BattlePassRequest One(int level, int type) =>
        new() { RequestBf = Receive, SeasonId = Season, RecieveParam = new() { Level = level, PrizeType = type } };

    private Task<BattlePassResponse> Pass(BattlePassRequest request) => Client.AnswerAsync<BattlePassResponse>(Player.Token, request);

    private async Task<ProtoBattlePassData> Normal() => (await Pass(new BattlePassRequest { RequestBf = Get })).BattlePassList![0]!;

    /// <summary>
    /// Passes only if the server fails the call; a refusal reported inside a normal answer would
    /// fail the test.
    /// </summary>
    private async Task Refused(BattlePassRequest request) =>
        await Assert.ThrowsAsync<RpcException>(() => Client.CallAsync(Player.Token, request));

    /// <summary>
    /// An item absent from the list counts as 0.
    /// </summary>
    private async Task<int> Gold() =>
        (await Client.AnswerAsync<ItemResponse>(Player.Token, new ItemRequest { RequestBf = (int)ItemRequest.RequestFlg.GetList })).UserItemList!.FirstOrDefault(i => i!.ItemId == 3)?.Num ?? 0;

    private async Task<decimal> Ut()
    {
        using var database = new PlayerDatabase(Server.Options.DataFolder);
        using var sql = await database.BeginAsync();
        // The query does not filter by user and Single throws unless there is exactly one row, so
        // it relies on one player having a UT row. Amounts are stored as text and parsed
        // independent of culture.
        return sql.Query("SELECT amount FROM player_tokens WHERE token_id = $t", r => decimal.Parse(r.GetString(0), System.Globalization.CultureInfo.InvariantCulture), ("$t", UtToken)).Single();
    }

    /// <summary>
    /// Sets the balance for every player in the database, inserting the row or overwriting it, so
    /// it can be called repeatedly in one test.
    /// </summary>
    private async Task SetUt(decimal amount)
    {
        using var database = new PlayerDatabase(Server.Options.DataFolder);
        using var sql = await database.BeginAsync();
        sql.Execute("INSERT INTO player_tokens (user_id, token_id, amount) SELECT user_id, $t, $a FROM players WHERE true ON CONFLICT (user_id, token_id) DO UPDATE SET amount = excluded.amount",
            ("$t", UtToken), ("$a", amount.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        sql.Commit();
    }

    private async Task<JsonElement> Sell(string productId)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(Server.Address, "/store/v1/purchases")) { Content = JsonContent.Create(new { productId }) };
        request.Headers.TryAddWithoutValidation("Authorization", "Bearer " + Player.Token);
        using var response = await Client.Http.SendAsync(request);
        // Clone detaches the element from its document, so the caller can read it on its own.
        return JsonDocument.Parse(await response.Content.ReadAsStringAsync()).RootElement.Clone();
    }

    /// <summary>
    /// Redeems what Sell returned; the transaction id and receipt must come from the same sale as
    /// the product.
    /// </summary>
    private static StorePurchaseRequest Receipt(JsonElement sold, string productId) => new()
    {
        ProductId = productId,
        TransactionId = sold.GetProperty("transactionId").GetString(),
        ReceiptData = sold.GetProperty("receipt").GetString(),
        PurchasePrizeItemId = -1,
    };
}
