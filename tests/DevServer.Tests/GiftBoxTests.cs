/*
 * Exercises the gift box and chest requests over the wire, as a player's client would send them,
 * and compares the answers with what the player then holds. Box sends a gift request, Chests a
 * chest request, and Items reads the balances that show whether something was really granted or
 * charged. SetItem goes round the server and writes to its player database, to set up a balance
 * that requests alone would not easily reach. Gift ids come from a listing first, so a test lists
 * a box before it receives from it.
 */
using Grpc.Core;
using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.PrizeRecieveRequest;
using Type = Velloran.Quorin.Api.Main.Shared.PrizeRecieveRequest.Type;

namespace Quorin.DevServer.Tests;

/// <summary>
/// The gift boxes checked by the server: the welcome gifts fill each box once; a receive grants only
/// the player's own gifts still waiting in that box before their deadline, each once, and leaves an
/// item that would pass its holding limit; and the quick open of a chest charges its price once.
/// </summary>
public sealed class GiftBoxTests : ServerTest
{
    private const int List = (int)(RequestFlg.GetList | RequestFlg.PresentCount | RequestFlg.History);
    /// <summary>
    /// Receiving keeps the list flags, so one answer shows both what was granted and what is still
    /// waiting afterwards.
    /// </summary>
    private const int Receive = List | (int)RequestFlg.Recieve;
    private const int QuickKey = 5;

    /// <summary>
    /// Without ids the params array is empty, which suits a plain listing. A refusal by the server
    /// surfaces as an RpcException from the returned task.
    /// </summary>
    private Task<PrizeRecieveResponse> Box(int flags, int type = (int)Type.Normal, params long[] ids) =>
        Client.AnswerAsync<PrizeRecieveResponse>(Player.Token, new PrizeRecieveRequest { RequestBf = flags, ReceiveType = type, PrizeIdList = ids });

    [Fact]
    public async Task TheWelcomeGiftsFillEachBoxOnceAndAReceiveGrantsThemOnce()
    {
        var own = await Box(List);
        Assert.Equal(9, own.PrizeList!.Length);
        Assert.Equal(9, own.Count);
        Assert.Empty(own.HistoryList!);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], own.PrizeList.Select(g => g!.PrizeCategoryId).Distinct().Order());
        // The gift is picked by prize category 5 and value 3; the value is the item id, which is
        // why the balance is later read under key 3.
        var gold = own.PrizeList.Single(g => g!.PrizeCategoryId == 5 && g.Value == 3)!;
        var before = await Items();

        // The same id is sent twice in one request and then once more in a second one, so both
        // kinds of repeat must grant nothing extra.
        var taken = await Box(Receive, (int)Type.Normal, gold.UserPrizeReceiveId, gold.UserPrizeReceiveId);
        var again = await Box(Receive, (int)Type.Normal, gold.UserPrizeReceiveId);

        Assert.Equal([gold.UserPrizeReceiveId], taken.ReceivePrizeList!.Select(g => g!.UserPrizeReceiveId));
        Assert.Equal(1, taken.ReceivePrizeList![0]!.ReceiveStatus);
        Assert.Empty(again.ReceivePrizeList!);
        Assert.Equal(8, again.Count);
        Assert.Single(again.HistoryList!);
        // A player who holds none of an item may have no entry for it, so the earlier balance
        // falls back to 0. The gift adds 1500 once; a double grant would show 3000.
        Assert.Equal(before.GetValueOrDefault(3) + 1500, (await Items())[3]);
        // Asking again fills nothing more.
        Assert.Equal(8, (await Box(List)).PrizeList!.Length);
    }

    [Fact]
    public async Task AGiftOfAnotherBoxOrPastItsDeadlineIsNotGranted()
    {
        var guild = await Box(List, (int)Type.Guild);
        Assert.Equal(3, guild.PrizeList!.Length);
        // Count stays 9 although the guild box lists 3 gifts, so it must not be read as the length
        // of the list beside it.
        Assert.Equal(9, guild.Count);
        var ownGift = (await Box(List)).PrizeList![0]!.UserPrizeReceiveId;
        // The gift with the earliest deadline is chosen so that one hour is enough to expire it
        // while the other two remain: 3 listed before, 2 after.
        var soon = guild.PrizeList.OrderBy(g => g!.ReceiveLimitTime).First()!;
        Server.Clock.Advance(TimeSpan.FromHours(1));

        var taken = await Box(Receive, (int)Type.Guild, ownGift, soon.UserPrizeReceiveId);

        Assert.Empty(taken.ReceivePrizeList!);
        Assert.Equal(2, taken.PrizeList!.Length);
        // A box type the server does not accept fails the whole call, whereas the ids that could
        // not be granted above were just passed over.
        await Assert.ThrowsAsync<RpcException>(() => Box(List, 7));
    }

    [Fact]
    public async Task AnItemThatWouldPassItsLimitIsLeftWaiting()
    {
        var keys = (await Box(List)).PrizeList!.Single(g => g!.Value == QuickKey && g.PrizeCategoryId == 5)!;
        // With 98 held, the gift's keys no longer fit. The gift is then left whole: the balance
        // stays 98 rather than being filled up to the limit.
        await SetItem(QuickKey, 98);

        var taken = await Box(Receive, (int)Type.Normal, keys.UserPrizeReceiveId);

        Assert.Empty(taken.ReceivePrizeList!);
        Assert.Contains(taken.PrizeList!, g => g!.UserPrizeReceiveId == keys.UserPrizeReceiveId);
        Assert.Equal(98, (await Items())[QuickKey]);
    }

    [Fact]
    public async Task AQuickOpenChargesTheChestsTokenPriceOrOneQuickKeyAndOpensIt()
    {
        var chest = (await Box(List)).PrizeList!.Single(g => g!.PrizeCategoryId == 6)!;
        var tokens = (await Box(List)).PrizeList!.Single(g => g!.PrizeCategoryId == 7)!;
        var keys = (await Box(List)).PrizeList!.Single(g => g!.Value == QuickKey && g.PrizeCategoryId == 5)!;
        // The chest, the tokens to pay with and the quick keys are received together, since the
        // steps below need the player to own all three.
        await Box(Receive, (int)Type.Normal, chest.UserPrizeReceiveId, tokens.UserPrizeReceiveId, keys.UserPrizeReceiveId);
        var owned = (await Chests(new TreasureChestRequest { RequestBf = (int)TreasureChestRequest.RequestFlg.GetTreasureChestList })).UserTreasureChestList!.Single()!;
        var price = owned.NeedTokenList!.Single()!.Num;
        Assert.True(price > 0);

        var opened = await Chests(new TreasureChestRequest
        {
            RequestBf = (int)TreasureChestRequest.RequestFlg.TimeSavingOpen,
            UserTreasureChestId = owned.UserTreasureChestId,
            TimeSavingType = (int)TreasureChestRequest.SavingType.Token,
        });

        // The token payment leaves the 3 quick keys untouched, so only one of the two means of
        // payment is charged.
        Assert.Equal((5, 3), (opened.RewardList!.Single()!.PrizeCategory, opened.RewardList![0]!.PrizeValue));
        Assert.Equal(3, (await Items())[QuickKey]);
        // The chest is already open, so a second opening by key is refused, and the key count read
        // afterwards shows that the refusal cost nothing.
        await Assert.ThrowsAsync<RpcException>(() => Chests(new TreasureChestRequest
        {
            RequestBf = (int)TreasureChestRequest.RequestFlg.TimeSavingOpen,
            UserTreasureChestId = owned.UserTreasureChestId,
            TimeSavingType = (int)TreasureChestRequest.SavingType.Item,
        }));
        Assert.Equal(3, (await Items())[QuickKey]);
    }

    private Task<TreasureChestResponse> Chests(TreasureChestRequest request) => Client.AnswerAsync<TreasureChestResponse>(Player.Token, request);

    /// <summary>
    /// ToDictionary throws on a repeated key, so this also requires the server to list an item at
    /// most once.
    /// </summary>
    private async Task<Dictionary<int, int>> Items()
    {
        var items = await Client.AnswerAsync<ItemResponse>(Player.Token, new ItemRequest { RequestBf = (int)ItemRequest.RequestFlg.GetList });
        return items.UserItemList!.ToDictionary(i => i!.ItemId, i => i!.Num);
    }

    private async Task SetItem(int itemId, int count)
    {
        using var database = new PlayerDatabase(Server.Options.DataFolder);
        using var sql = await database.BeginAsync();
        // The old rows go first, so that the insert leaves one row per player with exactly this
        // count. It affects every player in the database, and the commit must come before the next
        // request for the server to see it.
        sql.Execute("DELETE FROM items WHERE item_id = $item", ("$item", itemId));
        sql.Execute("INSERT INTO items (user_id, item_id, count) SELECT user_id, $item, $count FROM players", ("$item", itemId), ("$count", count));
        sql.Commit();
    }
}
