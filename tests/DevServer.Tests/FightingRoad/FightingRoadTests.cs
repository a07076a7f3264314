/*
 * Plays the road as a client would: a match names the deck, a battle start against that deck opens
 * a room, and a battle end with that room's id settles the outcome. The road's own answers then
 * show the floor, the cleared floors and the lives. What a test needs beforehand (trophies, a run,
 * tokens, a changed team) goes straight into the player database through Write, and balances come
 * back through Read. Store replaces the whole run, so it belongs before the battles it prepares,
 * not between them.
 */
using Grpc.Core;
using Quorin.DevServer.Players;
using Quorin.DevServer.Tests.Battle;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.DevServer.Tests.FightingRoad;

/// <summary>
/// The sample fighting road 1: twelve floors (stage ids 1-12; 3, 6 and 9 safety floors) each matching
/// preset computer decks (floor 1 deck 1, floor 2 deck 2, ...), three lives, all bought back for 100 UT
/// tokens; Ninjas, Dragoons and Amazones banned. Floor 1 gives 200 gold. The player stands in arena
/// class 6 (2400 trophies) unless a test says otherwise, with the starter team 1 (no banned class).
/// </summary>
public sealed class FightingRoadTests : ServerTest
{
    private const int Road = 1;
    /// <summary>
    /// Offline battle requests carry this type, while matchmaking for the same road is asked with
    /// 11.
    /// </summary>
    private const int RoadBattle = 8;
    private const int Ninja = 1051;

    public override async Task InitializeAsync()
    {
        // The base has to run first: SetTrophies looks the player up by its user code, which
        // exists only after the sign-in.
        await base.InitializeAsync();
        SetTrophies(2400);
    }

    [Theory]
    [InlineData(1600, 3, false, 5)] // arena class 5
    [InlineData(2400, 0, false, 5)] // no life left
    [InlineData(2400, 3, true, 5)] // a Ninja in the team
    [InlineData(2400, 3, false, 0)]
    public async Task A_road_match_names_the_stage_s_computer_deck_only_for_class_6_with_a_life_and_no_banned_class(int trophies, int lives, bool ninja, int error)
    {
        SetTrophies(trophies);
        // Store begins from a fresh run, so apart from the lives the player stands on floor 1 with
        // nothing cleared.
        Store(run => run with { Lives = lives });
        if (ninja) PutNinjaInTeam();

        var match = await MatchAsync();

        Assert.Equal(error, match.ErrorCode);
        // The match opens no room for a computer deck, hence the empty room id; the room comes
        // from the battle start.
        if (error == 0) Assert.Equal((1, 11, ""), (match.DeckGroupId, match.BattleType, match.RoomId));
        // The start checks the same conditions itself, so a client that skips matchmaking gets no
        // further.
        if (error != 0) await Assert.ThrowsAsync<RpcException>(() => StartAsync(1));
    }

    [Fact]
    public async Task A_win_moves_on_with_the_stage_s_prize_once_a_loss_steps_back_and_each_start_spends_a_life()
    {
        // Taken before the first battle, so the later checks compare gains and do not depend on
        // the starting gold.
        var gold = Gold();
        var won = await EndAsync(await StartAsync(1), eBattleUserResult.Win);
        Assert.Equal([(5, 3, 200)], won.EndData!.FightingRoadPrizeResult!.Select(p => (p!.Category, p.Value, p.Num)));
        Assert.Equal(gold + 200, Gold());
        var report = await RoadAsync(FightingRoadRequest.RequestFlg.BattleEnd);
        // The start has spent a life even though the battle was won: 3 became 2.
        Assert.Equal((2, 1, true, 2), (report.NowStageId, report.HighestClearedStageId, report.IsWinLastBattle, report.RemainChallengeCount));
        Assert.Equal(TestServer.Start.UtcDateTime, report.LastRecoverTime);

        await EndAsync(await StartAsync(2), eBattleUserResult.Lose);
        report = await RoadAsync(FightingRoadRequest.RequestFlg.BattleEnd);
        // The loss takes the player from floor 2 back to 1, but floor 1 stays cleared, which is
        // why the next win there pays nothing.
        Assert.Equal((1, 1, false, 1), (report.NowStageId, report.HighestClearedStageId, report.IsWinLastBattle, report.RemainChallengeCount));

        var again = await EndAsync(await StartAsync(1), eBattleUserResult.Win);
        Assert.Empty(again.EndData!.FightingRoadPrizeResult!);
        Assert.Equal(gold + 200, Gold());
        Assert.Equal(0, (await RoadAsync(FightingRoadRequest.RequestFlg.Home)).RemainChallengeCount);
        // Deck 2 is the right one for the floor the player has reached again, so the missing life
        // alone causes this refusal.
        await Assert.ThrowsAsync<RpcException>(() => StartAsync(2));
    }

    [Theory]
    [InlineData(3, 3)] // a safety floor keeps the player
    [InlineData(4, 3)] // back onto the safety floor below
    [InlineData(1, 1)] // the first floor keeps the player
    public async Task A_loss_steps_back_one_floor_but_not_past_a_safety_floor(int from, int to)
    {
        // Every floor below counts as cleared, as if the player had climbed here; from floor 1
        // this gives 0, the same as a fresh run.
        Store(run => run with { NowStageId = from, HighestClearedStageId = from - 1 });
        // The floor's number also serves as its deck number, so it can be passed as the target.
        await EndAsync(await StartAsync(from), eBattleUserResult.Lose);
        Assert.Equal(to, (await RoadAsync(FightingRoadRequest.RequestFlg.Home)).NowStageId);
    }

    [Fact]
    public async Task A_forged_end_a_second_end_or_a_start_against_another_deck_moves_nothing()
    {
        // The player is on floor 1, whose deck is 1. The refused start must not cost a life, which
        // the last check of this test shows.
        await Assert.ThrowsAsync<RpcException>(() => StartAsync(5));
        var room = await StartAsync(1);
        await EndAsync(room, eBattleUserResult.Win);
        // The first end has used up the room, so the same room id cannot be settled twice.
        var second = await Assert.ThrowsAsync<RpcException>(() => EndAsync(room, eBattleUserResult.Win));
        Assert.Equal(StatusCode.InvalidArgument, second.StatusCode);
        await Assert.ThrowsAsync<RpcException>(() => EndAsync("feedfacefeedfacefeedface", eBattleUserResult.Win));

        var road = await RoadAsync(FightingRoadRequest.RequestFlg.BattleEnd);
        // One start and one win are all that counted: floor 2, floor 1 cleared, and 3 - 1 = 2
        // lives.
        Assert.Equal((2, 1, 2), (road.NowStageId, road.HighestClearedStageId, road.RemainChallengeCount));
    }

    [Fact]
    public async Task Each_full_three_hours_return_a_life_and_a_recovery_is_refused_while_one_is_left_then_charged()
    {
        // Brings the balance to exactly 100, whatever it was; the added amount is negative if the
        // player holds more.
        AddUt(100 - Ut());
        Store(run => run with { Lives = 0, LastRecoverAt = TestServer.Start.ToUnixTimeSeconds() });
        // Stops at 2:59:59, where no life may have returned yet; the single second added further
        // down completes the three hours.
        Server.Clock.Advance(TimeSpan.FromHours(3) - TimeSpan.FromSeconds(1));
        Assert.Equal(0, (await RoadAsync(FightingRoadRequest.RequestFlg.Home)).RemainChallengeCount);
        Server.Clock.Advance(TimeSpan.FromSeconds(1));
        var returned = await RoadAsync(FightingRoadRequest.RequestFlg.Home);
        // The recovery time moves on together with the returned life, so the next three hours
        // count from there.
        Assert.Equal((1, TestServer.Start.UtcDateTime.AddHours(3)), (returned.RemainChallengeCount, returned.LastRecoverTime));

        var early = await Assert.ThrowsAsync<RpcException>(() => RoadAsync(FightingRoadRequest.RequestFlg.RecoverChallengeNum));
        // 101 lies outside gRPC's own status codes (0 to 16), so it is compared as a number.
        Assert.Equal(101, (int)early.StatusCode);
        Assert.Equal(100m, Ut());

        // Spends the life that has just returned, since a recovery is refused while one is left.
        await EndAsync(await StartAsync(1), eBattleUserResult.Lose);
        // Leaves 99 tokens, one short of the price, to show that the price is checked; the token
        // is given back before the recovery that succeeds.
        AddUt(-1);
        await Assert.ThrowsAsync<RpcException>(() => RoadAsync(FightingRoadRequest.RequestFlg.RecoverChallengeNum));
        AddUt(1);
        var recovered = await RoadAsync(FightingRoadRequest.RequestFlg.RecoverChallengeNum);
        Assert.Equal((3, 1), (recovered.RemainChallengeCount, recovered.RecoverStatus));
        Assert.Equal(0m, Ut());
        // The answer itself carries the new balance, which must agree with the stored one.
        Assert.Equal(0m, recovered.UserTokenList!.Single(t => t!.TokenId == 2)!.Num);
    }

    [Fact]
    public async Task Another_road_than_the_one_held_is_refused_silently()
    {
        var refusal = await Assert.ThrowsAsync<RpcException>(() => Client.AnswerAsync<FightingRoadResponse>(Player.Token,
            new FightingRoadRequest { RequestBf = (int)FightingRoadRequest.RequestFlg.Home, FightingRoadId = 2 }));
        Assert.Equal(110, (int)refusal.StatusCode);
    }

    private Task<(int Status, string RoomId, int ErrorCode, string NodeId, int DeckGroupId, int BattleType)> MatchAsync() =>
        Matchmaking.Post(Server.Address, "/v1/match", Player.Token, ("battleType", "11"), ("teamId", "1"), ("rematchCount", "0"));

    private Task<FightingRoadResponse> RoadAsync(FightingRoadRequest.RequestFlg flag) =>
        Client.AnswerAsync<FightingRoadResponse>(Player.Token, new FightingRoadRequest { RequestBf = (int)flag, FightingRoadId = Road });

    private async Task<string> StartAsync(int deckGroup) =>
        (await Client.AnswerAsync<OfflineBattleResponse>(Player.Token,
            new OfflineBattleRequest { RequestBf = (int)OfflineBattleRequest.RequestFlg.BattleStart, BattleType = RoadBattle, DeckId = 1, TargetId = deckGroup })).RoomId!;

    private Task<OfflineBattleResponse> EndAsync(string room, eBattleUserResult outcome) =>
        Client.AnswerAsync<OfflineBattleResponse>(Player.Token, new OfflineBattleRequest
        {
            RequestBf = (int)OfflineBattleRequest.RequestFlg.BattleEnd,
            BattleType = RoadBattle,
            DeckId = 1,
            RoomId = room,
            EndData = new ProtoBattleEndData { Result = (int)outcome, SoulNum = 1 },
        });

    /// <summary>
    /// Kept after the first lookup. xUnit builds a new instance for each test, so the id cannot
    /// carry over to another test's player.
    /// </summary>
    private long? _userId;

    private long UserId()
    {
        if (_userId is { } known) return known;
        using var database = new PlayerDatabase(Server.Options.DataFolder);
        using var sql = database.BeginAsync().GetAwaiter().GetResult();
        _userId = sql.Scalar<long>("SELECT user_id FROM players WHERE user_code = $code", ("$code", Player.UserCode));
        return _userId.Value;
    }

    private void Write(Action<SqlSession, long> change)
    {
        // Resolved before the session below opens, because the first call to UserId opens a
        // database session of its own and the two should not overlap.
        var me = UserId();
        using var database = new PlayerDatabase(Server.Options.DataFolder);
        using var sql = database.BeginAsync().GetAwaiter().GetResult();
        change(sql, me);
        // Read has no such commit, so changes have to go through Write.
        sql.Commit();
    }

    /// <summary>
    /// The session is closed on return, so the function must hand back finished values; a lazy
    /// query would run only after its session is gone.
    /// </summary>
    private T Read<T>(Func<SqlSession, long, T> read)
    {
        var me = UserId();
        using var database = new PlayerDatabase(Server.Options.DataFolder);
        using var sql = database.BeginAsync().GetAwaiter().GetResult();
        return read(sql, me);
    }

    private void SetTrophies(int trophies) => Write((sql, me) => new Accounts(sql).SetTrophies(me, trophies));

    /// <summary>The player's run of road 1 as the test wants it, from a fresh run on floor 1 with three lives.</summary>
    private void Store(Func<FightingRoadRun, FightingRoadRun> change) => Write((sql, me) =>
        new FightingRoadRuns(sql, me).Save(change(new FightingRoadRun(Road, 1, 0, false, 3, TestServer.Start.ToUnixTimeSeconds(), null))));

    /// <summary>
    /// The team refers to units by the id under which the player owns them, so the Ninja is added
    /// to the holdings first and the id AddUnit returns goes into the team. Only the unit of the
    /// first member changes; its other values and the remaining members stay.
    /// </summary>
    private void PutNinjaInTeam() => Write((sql, me) =>
    {
        var teams = new Teams(sql, me);
        var team = teams.All().Single(t => t.TeamId == 1);
        var ninja = new Holdings(sql, me).AddUnit(Ninja, 1, 0, 0, []);
        teams.Save(team with { Members = [team.Members[0] with { Unit = ninja }, .. team.Members.Skip(1)] });
    });

    private int Gold() => Read((sql, me) => new Holdings(sql, me).Items().Find(i => i.ItemId == 3).Count);

    private decimal Ut() => Read((sql, me) => new Holdings(sql, me).Tokens().Find(t => t.TokenId == 2).Amount);

    private void AddUt(decimal amount) => Write((sql, me) => new Holdings(sql, me).AddToken(2, amount));
}
