/*
 * Checks when a player may pay to restore the chest drop count, and what the home answer holds.
 * The restore tests follow one path: read the gold, put the count and the time of the last
 * recovery into the database with SetDrops, send a restore, and read the gold again. Refused
 * covers the requests that must fail. Times are taken from Server.Clock, so the elapsed minutes
 * are measured on the server's own clock.
 */
using Grpc.Core;
using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.TreasureChestRequest;

namespace Quorin.DevServer.Tests;

/// <summary>
/// The chest drop status and its restoration, checked by the server: only at none left, only with
/// one of the status's own entries, only with what the player holds, spent once; and the other
/// home answers of the header: the banners and the two pools.
/// </summary>
public sealed class ChestDropTests : ServerTest
{
    private const int Status = (int)RequestFlg.GetTreaureChestStatus;
    private const int Recover = (int)RequestFlg.RecoverTreaureChestDropNum;

    [Fact]
    public async Task ANewPlayerMayStillWinAllFiveAndHasTwoWaysToRestore()
    {
        var status = (await Chests(new TreasureChestRequest { RequestBf = Status })).TreasureChestStatusInfo!;

        Assert.Equal((5, 5, 0), (status.RemainDropTreasureChestNum, status.MaxDropTreasureChestNum, status.MaxDropTreasureChestNumEx));
        // The entries read as category, value and amount. The second, (5, 3, 500), costs 500 of
        // item 3, the gold that Gold() counts, and the tests below pay with it.
        Assert.Equal([(7, 2, 100), (5, 3, 500)], status.RecoverUseItemList!.Select(e => (e!.Category, e.Value, e.Num)));
    }

    [Fact]
    public async Task AtNoneLeftGoldRestoresTheCountOnceAndIsSpentOnce()
    {
        var before = await Gold();
        // Thirty minutes is less than the hour that brings one drop back, so the count is still 0
        // when the restore arrives.
        await SetDrops(0, Server.Clock.GetUtcNow().AddMinutes(-30));

        var restored = await Chests(new TreasureChestRequest { RequestBf = Recover, RecoverUseItemData = new() { Category = 5, Value = 3, Num = 500 } });

        Assert.Equal(5, restored.TreasureChestStatusInfo!.RemainDropTreasureChestNum);
        Assert.Equal(before - 500, await Gold());
        // The count is 5 again, so the same payment is now refused, and the gold must not drop a
        // second time.
        await Refused(new() { Category = 5, Value = 3, Num = 500 });
        Assert.Equal(before - 500, await Gold());
    }

    /// <summary>
    /// Columns are the label, drops left, minutes since the last recovery, then the entry offered.
    /// Each case breaks one condition: with 0 left and 61 minutes gone, one drop has come back, so
    /// the count is no longer 0; the amount 1 matches no entry of the status.
    /// </summary>
    public static TheoryData<string, int, double, int, int, int> Refusals => new()
    {
        { "chests are left", 1, 10, 5, 3, 500 },
        { "an hour brought one back", 0, 61, 5, 3, 500 },
        { "a cheaper entry than the status's own", 0, 10, 5, 3, 1 },
        { "tokens the player does not hold", 0, 10, 7, 2, 100 },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task ARestoreIsRefusedAndTakesNothingUnlessEveryCheckHolds(string situation, int remain, double minutes, int category, int value, int num)
    {
        var before = await Gold();
        await SetDrops(remain, Server.Clock.GetUtcNow().AddMinutes(-minutes));

        await Refused(new() { Category = category, Value = value, Num = num });

        Assert.True(await Gold() == before, situation);
    }

    [Fact]
    public async Task TheHomeAnswerCarriesTheBannersAndBothPools()
    {
        var home = await Client.AnswerAsync<HomeResponse>(Player.Token, new HomeRequest { TokenPoolReq = new(), GCoinPoolReq = new() });

        var banners = home.HomeBannerRes!.HomeBannerList!;
        Assert.Equal([(1, 6, 0), (1, 7, 0), (2, 0, 0), (0, 0, 1)], banners.Select(b => (b!.LinkType, b.SceneKey, b.BannerType)));
        Assert.StartsWith("https://", banners[2]!.Url, StringComparison.Ordinal);
        Assert.Equal((10000m, 2500m, 3600), (home.TokenPoolRes!.MaxValue, home.TokenPoolRes.CurrentValue, home.TokenPoolRes.NextChargeTimeSec));
        Assert.Equal((1, 125000m), (home.GCoinPoolRes!.ThisSeasonData!.SeasonId, home.GCoinPoolRes.ThisSeasonData.TokenPool));
    }

    private Task<TreasureChestResponse> Chests(TreasureChestRequest request) => Client.AnswerAsync<TreasureChestResponse>(Player.Token, request);

    private async Task Refused(ProtoPrizeCategoryData entry)
    {
        var refusal = await Assert.ThrowsAsync<RpcException>(() => Client.CallAsync(Player.Token, new TreasureChestRequest { RequestBf = Recover, RecoverUseItemData = entry }));
        Assert.Equal(StatusCode.InvalidArgument, refusal.StatusCode);
    }

    private async Task<int> Gold()
    {
        var items = await Client.AnswerAsync<ItemResponse>(Player.Token, new ItemRequest { RequestBf = (int)ItemRequest.RequestFlg.GetList });
        // Single throws if the player has no row for item 3 or more than one, so a missing balance
        // fails the test instead of counting as 0.
        return items.UserItemList!.Single(item => item!.ItemId == 3)!.Num;
    }

    private async Task SetDrops(int remain, DateTimeOffset recoveredAt)
    {
        using var database = new PlayerDatabase(Server.Options.DataFolder);
        using var sql = await database.BeginAsync();
        // The statement has no WHERE and sets every player's row, which suits tests with a single
        // player. The time is stored in whole Unix seconds.
        sql.Execute("UPDATE players SET chest_drops_remain = $remain, chest_drops_recovered_at = $at", ("$remain", remain), ("$at", recoveredAt.ToUnixTimeSeconds()));
        sql.Commit();
    }
}
