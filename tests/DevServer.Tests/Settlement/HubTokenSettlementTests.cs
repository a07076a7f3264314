using Microsoft.Extensions.DependencyInjection;
using Quorin.DevServer.Battle;
using Quorin.DevServer.Game.Settlement;
using Quorin.DevServer.Hosting;
using Quorin.DevServer.Players;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.DevServer.Tests.Settlement;

/// <summary>
/// Tokens of a battle of the hub's rooms, settled from the room's own end and members: the winner's
/// starter team (Kaede, Bastion, Mira, 300 capacity each, Mira with a passive rate of 150‰) with the 3
/// kills the room counted earns as on the device, and the hub's result carries it per unit and pool.
/// </summary>
public sealed class HubTokenSettlementTests : ServerTest
{
    protected override DevServerOptions Configure(DevServerOptions options) => options with { ForceJackpot = true };

    [Fact]
    public async Task TheWinnerOfAHubArenaBattleIsPaidPerUnitAndPoolWithTheJackpotOnceAndTheLoserNothing()
    {
        var other = await Client.SignInAsync();
        var (me, them) = await UserIdsAsync();
        var (mine, theirs) = (await UnitsAsync(Player.Token), await UnitsAsync(other.Token));
        // The winner's list also names a unit of the other player's: it is not paid.
        var battle = Battle("room-a", BattleType.Arena, me, [.. mine.Take(3), theirs[0]], them, [.. theirs.Take(3)]);

        var first = await SettleAsync(battle);
        var again = await SettleAsync(battle);

        var won = first.PlayerResults!.Single(r => r.UserId == me);
        // Unit: pool, its title, tokens, base, pool limit, capacity left.
        Assert.Equal(
        [
            "0: 1 TOKEN_POOL_TITLE_1 12.5 12.5 100 287.5", "1: 1 TOKEN_POOL_TITLE_1 12.5 12.5 100 287.5",
            "2: 1 TOKEN_POOL_TITLE_1 14.375 12.5 100 278.4375", "2: 3 TOKEN_POOL_TITLE_3 7.1875 12.5 50 278.4375",
        ], won.QuorinResult!.SelectMany(u => u.AddTokenList!.Select(r => FormattableString.Invariant(
            $"{u.NftUnitId - mine[0].NftUnitId}: {r.TokenPoolLimitId} {r.TokenPoolLimitTitleSearchKey} {r.AddToken} {r.BaseToken} {r.TokenPoolLimit} {r.TokenLimit}"))));
        Assert.Equal(TokenSettlement.SmallPrize, won.JackpotResult!.Result);
        Assert.Equal(mine.Take(3).Select(u => (u.NftUnitId, 10m, 0m)), won.JackpotResult.QuorinResults!.Select(q => (q.NftUnitId, q.AddToken, q.PoolLimitLostToken)));
        var lost = first.PlayerResults!.Single(r => r.UserId == them);
        Assert.Equal(eBattleUserResult.Lose, lost.BattleResult);
        Assert.Null(lost.QuorinResult);
        Assert.Null(lost.JackpotResult);
        // The room is settled once: the second end pays nothing more.
        Assert.Null(again.PlayerResults!.Single(r => r.UserId == me).QuorinResult);
        Assert.Equal([22, 22, 31], (await UnitsAsync(Player.Token)).Take(3).Select(u => u.GetToken));
        Assert.Equal(theirs.Select(u => u.GetToken), (await UnitsAsync(other.Token)).Select(u => u.GetToken));
    }

    [Theory]
    [InlineData(BattleType.Arena_2v2, true)]
    [InlineData(BattleType.FreeHost, false)]
    [InlineData(BattleType.TeamLobbyMateMatchHost, false)]
    public async Task OnlyTheHubsArenaBattlesPayTokens(BattleType type, bool pays)
    {
        await Client.SignInAsync();
        var (me, them) = await UserIdsAsync();
        var mine = await UnitsAsync(Player.Token);

        var result = await SettleAsync(Battle("room-" + type, type, me, [.. mine.Take(3)], them, []));

        var won = result.PlayerResults!.Single(r => r.UserId == me);
        Assert.Equal(pays ? 4 : 0, won.QuorinResult?.Sum(u => u.AddTokenList!.Length) ?? 0);
        Assert.Equal(pays, won.JackpotResult is not null);
        Assert.Equal(pays ? 22 : 0, (await UnitsAsync(Player.Token))[0].GetToken);
    }

    private static BattleSettlementRequest Battle(string roomId, BattleType type, long winner, ProtoUserNftUnitData[] winnerUnits, long loser, ProtoUserNftUnitData[] loserUnits) =>
        new(roomId, type,
            new BattleEndResponce { WinTeam = eTeam.Player, PlayerDatas = [new() { UserId = winner, Team = eTeam.Player, SoulNum = 3 }, new() { UserId = loser, Team = eTeam.Enemy, SoulNum = 1 }] },
            [
                new SettledMember(winner, eTeam.Player, false, [.. winnerUnits.Select(u => u.UnitId)]) { NftUnitIds = [.. winnerUnits.Select(u => u.NftUnitId)] },
                new SettledMember(loser, eTeam.Enemy, false, [.. loserUnits.Select(u => u.UnitId)]) { NftUnitIds = [.. loserUnits.Select(u => u.NftUnitId)] },
            ]);

    private Task<BattleResultResponce> SettleAsync(BattleSettlementRequest battle) =>
        Server.Host.Services.GetRequiredService<IBattlePlayers>().SettleAsync(battle, CancellationToken.None).AsTask();

    /// <summary>The ids of the two players signed in, in the order they signed in.</summary>
    private async Task<(long First, long Second)> UserIdsAsync()
    {
        using var database = new PlayerDatabase(Server.Options.DataFolder);
        using var sql = await database.BeginAsync();
        var ids = sql.Query("SELECT user_id FROM players ORDER BY user_id", r => r.GetInt64(0));
        return (ids[0], ids[1]);
    }

    private async Task<ProtoUserNftUnitData[]> UnitsAsync(string token) =>
        [.. (await Client.AnswerAsync<UserNftResponse>(token, new UserNftListRequest { RequestBf = (int)UserNftListRequest.RequestFlg.Unit })).UnitList!.Select(u => u!)];
}
