using Grpc.Core;
using Quorin.DevServer.Game;
using Quorin.DevServer.Players;
using Quorin.DevServer.Tests.Battle;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.DevServer.Tests.FightingRoad;

/// <summary>
/// Ghosts of the sample fighting road 1: floors 1 and 2 match preset computers only, floor 12 ghosts
/// only, the others 50 preset, 30 ghost, 20 player battle. A ghost is another player of the road who
/// started a road battle, with the team it started it with. Both players stand in arena class 6.
/// </summary>
public sealed class FightingRoadGhostTests : ServerTest
{
    private const int Road = 1;
    private const int RoadBattle = 8;
    private const string GhostName = "Pale Rider";

    [Theory]
    [InlineData(100, 0, 0, new[] { 0, 99 }, new bool[] { false, false })]
    [InlineData(0, 100, 0, new[] { 0, 99 }, new[] { true, true })]
    [InlineData(50, 30, 20, new[] { 0, 49, 50, 79, 80, 99 }, new[] { false, false, true, true, false, false })]
    [InlineData(0, 0, 100, new[] { 0, 99 }, new bool[] { false, false })]
    public void A_stage_s_roll_lands_on_a_ghost_only_within_its_ghost_share_after_the_preset_share(int preset, int ghost, int player, int[] rolls, bool[] ghosts)
    {
        var stage = new FightingRoadStageMaster(1, 1, 1, 0, 1, 1, 3, preset, ghost, player);

        Assert.Equal(100, FightingRoadGhosts.RollBound(stage));
        Assert.Equal(ghosts, rolls.Select(r => FightingRoadGhosts.IsGhostRoll(stage, r)));
    }

    [Theory]
    [InlineData(12, true, 12, new[] { 0 })] // ghosts only, and one on the road
    [InlineData(12, false, 11, new[] { 2, 3 })] // ghosts only but none on the road: a preset computer of the floor
    [InlineData(1, true, 11, new[] { 1 })] // preset computers only
    public async Task A_road_match_names_a_ghost_by_the_floor_s_rates_when_the_road_has_one(int floor, bool ghostOnRoad, int battleType, int[] deckGroups)
    {
        Ready(Player.UserCode, floor);
        if (ghostOnRoad) await GhostAsync();

        var match = await Matchmaking.Post(Server.Address, "/v1/match", Player.Token, ("battleType", "11"), ("teamId", "1"), ("rematchCount", "0"));

        Assert.Equal((0, battleType, ""), (match.ErrorCode, match.BattleType, match.RoomId));
        Assert.Contains(match.DeckGroupId, deckGroups);
    }

    [Fact]
    public async Task The_ghost_deck_is_the_other_player_s_road_team_and_its_battle_starts_and_settles_like_a_preset_one()
    {
        Ready(Player.UserCode, 12);
        var ghostId = await GhostAsync();

        var deck = await GhostDeckAsync(Road);

        Assert.Equal((GhostName, (int)ghostId), (deck.Name, deck.FightingRoadGhostCpuId));
        var expected = Read(sql =>
        {
            var units = new Holdings(sql, ghostId).Units();
            var weapons = new Holdings(sql, ghostId).Equipment(Holdings.EquipmentKind.Weapon);
            return new Teams(sql, ghostId).All().Single(t => t.TeamId == 1).Members
                .Select(m => (units.Single(u => u.OwnedId == m.Unit).UnitId, m.Position, weapons.Find(w => w.OwnedId == m.Weapon)?.MasterId ?? 0)).ToList();
        });
        Assert.NotEmpty(expected);
        Assert.Equal(expected, deck.UnitList!.Select(f => (f!.UnitStatus!.UnitId, f.Cell, f.Weapon?.WeaponId ?? 0)));

        await Assert.ThrowsAsync<RpcException>(() => StartAsync(Player.Token, ghostId + 1));
        var room = await StartAsync(Player.Token, ghostId);
        var end = await Client.AnswerAsync<OfflineBattleResponse>(Player.Token, new OfflineBattleRequest
        {
            RequestBf = (int)OfflineBattleRequest.RequestFlg.BattleEnd, BattleType = RoadBattle, DeckId = 1, RoomId = room,
            EndData = new ProtoBattleEndData { Result = (int)eBattleUserResult.Win, SoulNum = 1 },
        });
        Assert.NotEmpty(end.EndData!.FightingRoadPrizeResult!);
        var run = Read(sql => new FightingRoadRuns(sql, UserIdOf(sql, Player.UserCode)).Find(Road)!);
        Assert.Equal((12, 12, 2, null), (run.NowStageId, run.HighestClearedStageId, run.Lives, run.BattleRoom));
    }

    [Theory]
    [InlineData(2, true)] // a road not held
    [InlineData(1, false)] // the road held, but no other player on it
    public async Task A_ghost_deck_is_refused_without_a_road_or_a_ghost(int road, bool ghostOnRoad)
    {
        Ready(Player.UserCode, 12);
        if (ghostOnRoad) await GhostAsync();

        await Assert.ThrowsAsync<RpcException>(() => GhostDeckAsync(road));
    }

    private Task<FightingRoadGhostDeckResponse> GhostDeckAsync(int road) => Client.AnswerAsync<FightingRoadGhostDeckResponse>(Player.Token,
        new FightingRoadGhostDeckRequest { RequestBf = (int)FightingRoadGhostDeckRequest.RequestFlg.Get, FightingRoadId = road });

    /// <summary>A second player, named, who started a battle on floor 1 of the road with its team 1; answers its id.</summary>
    private async Task<long> GhostAsync()
    {
        var ghost = await Client.SignInAsync();
        Ready(ghost.UserCode, 1);
        var id = Read(sql => UserIdOf(sql, ghost.UserCode));
        Write(sql => new Accounts(sql).SetName(id, GhostName));
        await StartAsync(ghost.Token, 1);
        return id;
    }

    private async Task<string> StartAsync(string token, long target) =>
        (await Client.AnswerAsync<OfflineBattleResponse>(token,
            new OfflineBattleRequest { RequestBf = (int)OfflineBattleRequest.RequestFlg.BattleStart, BattleType = RoadBattle, DeckId = 1, TargetId = target })).RoomId!;

    /// <summary>The player in arena class 6 with a fresh run on the floor, its floors below cleared, three lives.</summary>
    private void Ready(string userCode, int floor) => Write(sql =>
    {
        var id = UserIdOf(sql, userCode);
        new Accounts(sql).SetTrophies(id, 2400);
        new FightingRoadRuns(sql, id).Save(new FightingRoadRun(Road, floor, floor - 1, false, 3, TestServer.Start.ToUnixTimeSeconds(), null));
    });

    private static long UserIdOf(SqlSession sql, string userCode) => sql.Scalar<long>("SELECT user_id FROM players WHERE user_code = $code", ("$code", userCode));

    private void Write(Action<SqlSession> change)
    {
        using var database = new PlayerDatabase(Server.Options.DataFolder);
        using var sql = database.BeginAsync().GetAwaiter().GetResult();
        change(sql);
        sql.Commit();
    }

    private T Read<T>(Func<SqlSession, T> read)
    {
        using var database = new PlayerDatabase(Server.Options.DataFolder);
        using var sql = database.BeginAsync().GetAwaiter().GetResult();
        return read(sql);
    }
}
