using Grpc.Core;
using Quorin.DevServer.Game.Settlement;
using Quorin.DevServer.Hosting;
using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.OfflineBattleRequest;

namespace Quorin.DevServer.Tests.Settlement;

/// <summary>
/// Tokens of a won arena battle against a computer team, reckoned by the server from its own records:
/// the starter team (Kaede, Bastion, Mira: 300 capacity each, Mira with a passive rate of 150‰) with 3
/// kills has a base of 12.5; the base pool pays each unit, the passive pool Mira only.
/// </summary>
public sealed class TokenSettlementTests : ServerTest
{
    private const int ArenaComputer = 1;
    private const int StarterTeam = 1;

    private bool _forceJackpot = true;

    protected override DevServerOptions Configure(DevServerOptions options) => options with { ForceJackpot = _forceJackpot };

    [Fact]
    public async Task AWinPaysEachUnitByPoolAndTheJackpotAndStoresItWithTheBattle()
    {
        var room = await StartAsync();
        var end = (await EndAsync(room, win: true)).EndData!;

        var units = await UnitsAsync();
        // Unit: pool, tokens, base, pool limit, capacity left.
        var rows = end.QuorinResult!.SelectMany(u => u!.AddTokenDataList!.Select(r => FormattableString.Invariant($"{u.NftUnitId - units[0].NftUnitId}: {r!.TokenPoolLimitId} {r.AddToken} {r.BaseToken} {r.TokenPoolLimit} {r.TokenLimit}")));
        Assert.Equal(["0: 1 12.5 12.5 100 287.5", "1: 1 12.5 12.5 100 287.5", "2: 1 14.375 12.5 100 278.4375", "2: 3 7.1875 12.5 50 278.4375"], rows);
        Assert.Equal(TokenSettlement.SmallPrize, end.JackpotResult!.Result);
        Assert.All(end.JackpotResult.QuorinResults!, q => Assert.Equal((10m, 0m), (q!.AddToken, q.PoolLimitLostToken)));
        // The unit list reports what each unit earned in all, whole tokens.
        Assert.Equal([22, 22, 31], (await UnitsAsync()).Take(3).Select(u => u.GetToken));
        await Refused(() => EndAsync(room, win: true));
    }

    [Fact]
    public async Task ALossPaysNothingAndAClientsNumbersAreNeverRead()
    {
        _forceJackpot = false;
        var before = await UnitsAsync();
        var room = await StartAsync();
        var end = (await EndAsync(room, win: false, soulNum: 3)).EndData!;

        Assert.Empty(end.QuorinResult!);
        Assert.Null(end.JackpotResult);
        Assert.Equal(before.Select(u => u.GetToken), (await UnitsAsync()).Select(u => u.GetToken));
    }

    [Fact]
    public async Task TheUnitsLimitCutsTheLastPoolFirstAndThePoolsDailyCapIsLostToThePool()
    {
        var units = await UnitsAsync();
        await SetEarnedAsync(units[2].NftUnitId, 290m);
        await SetPoolEarnedAsync(3, 38m);
        var room = await StartAsync();
        var end = (await EndAsync(room, win: true)).EndData!;

        var mira = end.QuorinResult!.Single(u => u!.NftUnitId == units[2].NftUnitId)!.AddTokenDataList!;
        Assert.Equal((1, 10m, 0m, 4.375m), (mira[0]!.TokenPoolLimitId, mira[0]!.AddToken, mira[0]!.PoolLimitLostToken, mira[0]!.ReduceToken));
        Assert.Equal((3, 0m, 0m, 7.1875m), (mira[1]!.TokenPoolLimitId, mira[1]!.AddToken, mira[1]!.PoolLimitLostToken, mira[1]!.ReduceToken));
        Assert.All(mira, r => Assert.Equal(0m, r!.TokenLimit));
        // No capacity is left for the jackpot: all of it is lost.
        Assert.Equal((10m, 10m), end.JackpotResult!.QuorinResults!.Where(q => q!.NftUnitId == units[2].NftUnitId).Select(q => (q!.AddToken, q.PoolLimitLostToken)).Single());
    }

    [Theory]
    [InlineData(0.5, 0.01)]
    [InlineData(50, 0.5)]
    [InlineData(100, 1)]
    [InlineData(150, 2)]
    [InlineData(250, 3)]
    public void APoolsRateFollowsItsLimit(double limit, double rate) => Assert.Equal((decimal)rate, TokenSettlement.Rate((decimal)limit));

    private async Task<string> StartAsync() =>
        (await Client.AnswerAsync<OfflineBattleResponse>(Player.Token, new OfflineBattleRequest { RequestBf = (int)RequestFlg.BattleStart, BattleType = ArenaComputer, DeckId = StarterTeam })).RoomId!;

    // The report carries made-up unit lists and hit points the server must not read.
    private Task<OfflineBattleResponse> EndAsync(string room, bool win, int soulNum = 3) =>
        Client.AnswerAsync<OfflineBattleResponse>(Player.Token, new OfflineBattleRequest
        {
            RequestBf = (int)RequestFlg.BattleEnd,
            BattleType = ArenaComputer,
            DeckId = StarterTeam,
            RoomId = room,
            EndData = new ProtoBattleEndData { Result = win ? 1 : 2, SoulNum = soulNum, ActiveNftUnitIdList = [999, 998], TargetUserRemainingHp = 0 },
        });

    private async Task<List<ProtoUserNftUnitData>> UnitsAsync() =>
        [.. (await Client.AnswerAsync<UserNftResponse>(Player.Token, new UserNftListRequest { RequestBf = (int)UserNftListRequest.RequestFlg.Unit })).UnitList!.Select(u => u!)];

    private async Task SetEarnedAsync(long ownedId, decimal earned)
    {
        using var database = new PlayerDatabase(Server.Options.DataFolder);
        using var sql = await database.BeginAsync();
        var userId = sql.Scalar<long>("SELECT user_id FROM units WHERE owned_id = $unit", ("$unit", ownedId));
        new TokenRecords(sql).AddEarned(userId, ownedId, earned);
        sql.Commit();
    }

    private async Task SetPoolEarnedAsync(int poolId, decimal earned)
    {
        using var database = new PlayerDatabase(Server.Options.DataFolder);
        using var sql = await database.BeginAsync();
        var userId = sql.Scalar<long>("SELECT user_id FROM players LIMIT 1");
        new TokenRecords(sql).AddBattleTokens("earlier", userId, new BattleTokenRow(0, poolId, earned, 0m, 0m), Server.Clock.GetUtcNow());
        sql.Commit();
    }

    private static async Task Refused(Func<Task> call)
    {
        var refusal = await Assert.ThrowsAsync<RpcException>(call);
        Assert.Equal(StatusCode.InvalidArgument, refusal.StatusCode);
    }
}
