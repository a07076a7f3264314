/*
 * Drives a running server through its mission requests and compares mission states, gold and
 * battle reports before and after an action. Progress comes from three sources: settlement rows
 * written straight into the player database, battles started and ended through the API, and a
 * settlement handed directly to the server's battle service. States are read back through the API,
 * so the server's own counting is what gets checked. Snapshots have to be taken before the step
 * they are compared with, since a list request shows only the present state.
 */
using Grpc.Core;
using Microsoft.Extensions.DependencyInjection;
using Quorin.DevServer.Battle;
using Quorin.DevServer.Players;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.MissionRequest;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using Status = Velloran.Quorin.Api.Main.Shared.MissionInfo.MissionStatus;

namespace Quorin.DevServer.Tests;

/// <summary>
/// Missions counted from the player's own settled battles and visits: their states by period, a
/// reward only for the player's own receivable mission and only once, the visit that achieves only
/// link missions, and what a settled battle reports of them.
/// </summary>
public sealed class MissionRewardTests : ServerTest
{
    /// <summary>
    /// The item id under which the player's item list holds gold, and which the daily and
    /// beginner's rewards name as their prize.
    /// </summary>
    private const int GoldItem = 3;
    /// <summary>
    /// Needs three battles, won or lost: one win and two losses bring it to 3 and make it
    /// receivable.
    /// </summary>
    private const int DailyBattles = 1;
    /// <summary>
    /// Needs a single win; its progress stops at 1 however many more are won.
    /// </summary>
    private const int DailyWin = 4;
    private const int DailyShop = 5;
    private const int BeginnerDeck = 3;
    private const int BeginnerBattle = 60;
    /// <summary>
    /// Belongs to a season week that has not opened at the test clock's time, so it can be neither
    /// received nor advanced.
    /// </summary>
    private const int LaterWeek = 53;
    private const int SeasonArenaWins = 2;
    private const int SecondWeekArenaWins = 51;
    private const int MonthlyWins = 20;

    /// <summary>
    /// Flags may be combined, and one request then does several things: with a receive and a list
    /// together, the list already shows the state after payment. The ids serve both the receive and
    /// the visit.
    /// </summary>
    private Task<MissionResponse> Ask(string token, RequestFlg flags, params int[] ids) =>
        Client.AnswerAsync<MissionResponse>(token, new MissionRequest { RequestBf = (int)flags, CompleteMissionDetailId = ids });

    /// <summary>
    /// Maps each mission's id to its status and current count, for the signed-in player unless
    /// another token is given. An id listed twice would throw here.
    /// </summary>
    private async Task<Dictionary<int, (Status, int)>> States(string? token = null) =>
        (await Ask(token ?? Player.Token, RequestFlg.MissionList)).MissionInfos!.ToDictionary(m => m!.MissionDetailId, m => ((Status)m!.MissionStatusId, m.CurrentAchivementNum));

    /// <summary>Settled battles of the player at the server's present: <paramref name="wins"/> won, then <paramref name="losses"/> lost.</summary>
    private async Task Settled(int wins, int losses, int player = 0)
    {
        // Opens the server's own data folder and writes the rows directly, so no battle is played
        // and no report is made; the missions have only these rows to count from.
        using var database = new PlayerDatabase(Server.Options.DataFolder);
        using var sql = await database.BeginAsync();
        // The index picks among players by ascending user id: 0 is the one signed in first, 1 the
        // next.
        var userId = sql.Query("SELECT user_id FROM players ORDER BY user_id", r => r.GetInt64(0))[player];
        for (var i = 0; i < wins + losses; i++)
        {
            // A fresh GUID keeps every room id distinct, also over repeated calls. Outcome 1 is a
            // win and 2 a loss: with one win and two losses the rows get 1, 2, 2. The time comes
            // from the server's clock, not the machine's, so the battles fall into the server's
            // current periods.
            sql.Execute("INSERT INTO battle_settlements (room_id, user_id, outcome, add_rate, settled_at) VALUES ($r, $u, $o, 0, $t)",
                ("$r", $"room-{player}-{Guid.NewGuid():N}"), ("$u", userId), ("$o", i < wins ? 1 : 2), ("$t", Server.Clock.Now.ToUnixTimeSeconds()));
        }
        sql.Commit();
    }

    /// <summary>A battle on the device from its start to its end: its kind (1 the arena against a computer team, 9 a quest) and its target (the computer team, the stage).</summary>
    private async Task<OfflineBattleResponse> OnDevice(int battleType, int target, eBattleUserResult outcome)
    {
        // The start's answer names the room, and the end must give that same room for the battle
        // to be settled.
        var room = (await Client.AnswerAsync<OfflineBattleResponse>(Player.Token, new OfflineBattleRequest
        {
            RequestBf = (int)OfflineBattleRequest.RequestFlg.BattleStart, BattleType = battleType, DeckId = 1, TargetId = target,
        })).RoomId!;
        return await Client.AnswerAsync<OfflineBattleResponse>(Player.Token, new OfflineBattleRequest
        {
            RequestBf = (int)OfflineBattleRequest.RequestFlg.BattleEnd, BattleType = battleType, DeckId = 1, RoomId = room,
            EndData = new ProtoBattleEndData { Result = (int)outcome, SoulNum = 1 },
        });
    }

    private async Task<int> Gold()
    {
        // A player without a gold entry counts as having 0.
        var items = await Client.AnswerAsync<ItemResponse>(Player.Token, new ItemRequest { RequestBf = (int)ItemRequest.RequestFlg.GetList });
        return items.UserItemList!.FirstOrDefault(item => item!.ItemId == GoldItem)?.Num ?? 0;
    }

    [Fact]
    public async Task SettledBattlesFinishTheDaysMissionsWhoseRewardsArePaidOnceAndTheHomeLineMovesOn()
    {
        // Three battles with one win finish both daily battle missions at once and leave the shop
        // mission untouched.
        await Settled(wins: 1, losses: 2);
        var before = await States();
        var gold = await Gold();
        // Asked before anything is received: after three battles the beginner's battle mission is
        // waiting for its reward, so it is the one featured.
        var featured = (await Ask(Player.Token, RequestFlg.MissionHome)).HomeBeginnerMission!.MissionDetailId;

        // Both rewards are claimed in one call, 100 gold each, which makes the 200 checked below.
        var paid = await Ask(Player.Token, RequestFlg.MissionGetReward | RequestFlg.MissionList, DailyBattles, DailyWin);

        Assert.Equal([(Status.Receivable, 3), (Status.Receivable, 1), (Status.Unfulfilled, 0)], new[] { DailyBattles, DailyWin, DailyShop }.Select(id => before[id]));
        Assert.Equal([(GoldItem, 100), (GoldItem, 100)], paid.RewardItems!.Select(r => (r!.PrizeValue, r.PrizeNum)));
        Assert.Equal(gold + 200, await Gold());
        Assert.Equal([Status.AlreadyReceived, Status.AlreadyReceived], paid.MissionInfos!.Where(m => m!.MissionDetailId is DailyBattles or DailyWin).Select(m => (Status)m!.MissionStatusId));
        // The featured missions come with the receive: the period's first to receive, else its first unfinished.
        Assert.Equal((BeginnerBattle, DailyShop), (featured, paid.HomeMission!.MissionDetailId));
        // The second claim has to fail and also leave the gold at the amount after the first
        // payment.
        var again = await Assert.ThrowsAsync<RpcException>(() => Ask(Player.Token, RequestFlg.MissionGetReward, DailyBattles));
        Assert.Equal(StatusCode.InvalidArgument, again.StatusCode);
        Assert.Equal(gold + 200, await Gold());
    }

    /// <summary>
    /// Each row is tried after one win and one loss, when the daily win is receivable and the daily
    /// battles stand at 2 of 3. The text says why the ids must be refused and is shown if they are
    /// not.
    /// </summary>
    public static TheoryData<int[], string> Refusals => new()
    {
        { [DailyBattles], "two battles of three" },
        { [DailyWin, DailyBattles], "one receivable, one not: nothing is paid" },
        { [DailyWin, DailyWin], "named twice" },
        { [], "none named" },
        { [LaterWeek], "a season week not open yet" },
        { [BeginnerDeck], "no team saved yet" },
        { [99], "no such mission" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task ARewardOfAnyMissionThatIsNotThePlayersOwnReceivableOneRefusesTheWholeCall(int[] ids, string why)
    {
        await Settled(wins: 1, losses: 1);
        var gold = await Gold();

        var refusal = await Assert.ThrowsAsync<RpcException>(() => Ask(Player.Token, RequestFlg.MissionGetReward, ids));

        Assert.True(refusal.StatusCode == StatusCode.InvalidArgument, why);
        Assert.Equal(gold, await Gold());
        // The daily win is still receivable, which shows that a list naming it beside an
        // unfinished mission, or naming it twice, did not use it up before the refusal.
        Assert.Equal(Status.Receivable, (await States())[DailyWin].Item1);
    }

    [Fact]
    public async Task AnotherPlayersBattlesFinishNothingOfThePlayers()
    {
        // Signed in after the test's own player, so this one is at index 1 in the order of user
        // ids.
        var other = await Client.SignInAsync();
        await Settled(wins: 3, losses: 0, player: 1);

        var refusal = await Assert.ThrowsAsync<RpcException>(() => Ask(Player.Token, RequestFlg.MissionGetReward, DailyWin));

        Assert.Equal(StatusCode.InvalidArgument, refusal.StatusCode);
        // The wins did count, but for their owner; three of them show as 1 because the mission
        // asks for one.
        Assert.Equal((Status.Receivable, 1), (await States(other.Token))[DailyWin]);
    }

    [Fact]
    public async Task AVisitAchievesOnlyALinkMissionWhoseRewardIsThenPaid()
    {
        // The shop mission is finished by an exchange, so a visit to it is refused.
        var refusal = await Assert.ThrowsAsync<RpcException>(() => Ask(Player.Token, RequestFlg.MissionAchivement, DailyShop));
        // One call visits, receives and lists, in that order: the change is reported as
        // receivable, while the list already has the mission as received.
        var visit = await Ask(Player.Token, RequestFlg.MissionAchivement | RequestFlg.MissionGetReward | RequestFlg.MissionList, 40003);

        Assert.Equal(StatusCode.InvalidArgument, refusal.StatusCode);
        Assert.Equal([(40003, Status.Receivable)], visit.ChangedMissionInfos!.Select(m => (m!.MissionDetailId, (Status)m.MissionStatusId)));
        Assert.Equal(Status.AlreadyReceived, (Status)visit.MissionInfos!.Single(m => m!.MissionDetailId == 40003)!.MissionStatusId);
        Assert.Equal([100], visit.RewardItems!.Select(r => r!.PrizeNum));
    }

    [Fact]
    public async Task AnExchangeInTheShopFinishesTheDaysShopMissionAndASavedTeamTheBeginnersDeckMission()
    {
        var before = await States();
        var team = (await Client.AnswerAsync<TeamResponse>(Player.Token, new TeamRequest { RequestBf = (int)TeamRequest.RequestFlg.GetTeamAll })).TeamList![0]!;
        // Sends the team back just as it was read, so the two saves differ only in their flag:
        // renaming must not count, updating the team must.
        TeamRequest Save(TeamRequest.RequestFlg flags) => new() { RequestBf = (int)flags, TeamId = team.TeamId, TeamType = 1, TeamName = team.TeamName, TeamMember = [.. team.TeamMemberList!.Select(m => m!)] };
        // A rename alone sets nothing up, nor does a refused exchange.
        await Client.CallAsync(Player.Token, Save(TeamRequest.RequestFlg.UpdateName));
        await Assert.ThrowsAsync<RpcException>(() => Client.CallAsync(Player.Token, new ShopRequest { ShopId = 4, RequestBf = (int)ShopRequest.RequestFlg.Exchange, ShopExchangeDisplayId = 1 }));
        var refused = await States();

        await Client.CallAsync(Player.Token, new ShopRequest { ShopId = 16, RequestBf = (int)ShopRequest.RequestFlg.Exchange, ShopExchangeDisplayId = 1 });
        await Client.CallAsync(Player.Token, Save(TeamRequest.RequestFlg.UpdateTeam));
        var done = await States();
        var paid = await Ask(Player.Token, RequestFlg.MissionGetReward | RequestFlg.MissionList, DailyShop, BeginnerDeck);
        Server.Clock.Advance(TimeSpan.FromDays(1));
        // Signing in with the same installation gives the same player, now seen a day later.
        var nextDay = await States((await Client.SignInAsync(Player.Install)).Token);

        int[] missions = [DailyShop, BeginnerDeck];
        Assert.Equal([(Status.Unfulfilled, 0), (Status.Unfulfilled, 0)], missions.Select(id => before[id]));
        Assert.Equal([(Status.Unfulfilled, 0), (Status.Unfulfilled, 0)], missions.Select(id => refused[id]));
        Assert.Equal([(Status.Receivable, 1), (Status.Receivable, 1)], missions.Select(id => done[id]));
        Assert.Equal([1, 1], paid.MissionInfos!.Where(m => missions.Contains(m!.MissionDetailId)).Select(m => m!.RequiredAchivementNum));
        Assert.Equal([(GoldItem, 100), (GoldItem, 100)], paid.RewardItems!.Select(r => (r!.PrizeValue, r.PrizeNum)));
        // The shop's is the day's mission: the next day asks for another exchange; the beginner's stays received.
        Assert.Equal([(Status.Unfulfilled, 0), (Status.AlreadyReceived, 1)], missions.Select(id => nextDay[id]));
    }

    [Fact]
    public async Task TheFirstLossFreeDrawIsNoExchangeForTheDaysShopMission()
    {
        await OnDevice(battleType: 1, target: 3, eBattleUserResult.Lose);
        var drawn = await Client.AnswerAsync<ShopResponse>(Player.Token,
            new ShopRequest { ShopId = 14, RequestBf = (int)ShopRequest.RequestFlg.Exchange, ShopExchangeDisplayId = 1401 });
        // The draw goes through the same exchange flag as a purchase, yet the day's shop mission
        // stays at 0.
        var afterDraw = await States();
        // An ordinary exchange afterwards does count, so the 0 above is due to the draw and not to
        // a mission that cannot advance.
        await Client.CallAsync(Player.Token, new ShopRequest { ShopId = 16, RequestBf = (int)ShopRequest.RequestFlg.Exchange, ShopExchangeDisplayId = 1 });
        var afterExchange = await States();

        Assert.Single(drawn.ShopRewardList!);
        Assert.Equal((Status.Unfulfilled, 0), afterDraw[DailyShop]);
        Assert.Equal((Status.Receivable, 1), afterExchange[DailyShop]);
    }

    [Fact]
    public async Task TheSeasonHasThreeWeeksTheLastOpeningLater()
    {
        var missions = (await Ask(Player.Token, RequestFlg.MissionList)).MissionInfos!.Where(m => m!.PeriodTypeId == (int)MissionInfo.PeriodType.Season).ToList();

        // The first mission of each group stands for its whole week, open when its opening time is
        // not after the server's clock. The comparison also fixes the order of the weeks in the
        // list.
        var weeks = missions.GroupBy(m => m!.KindGroupId).Select(g => (g.Key, g.First()!.OpenTime <= Server.Clock.Now.UtcDateTime)).ToList();
        Assert.Equal([(1, true), (2, true), (3, false)], weeks);
        Assert.Equal(6, (await Ask(Player.Token, RequestFlg.MissionList)).MissionInfos!.Select(m => m!.PeriodTypeId).Distinct().Count());
    }

    [Fact]
    public async Task ASettledBattleReportsTheMissionsItFinishedAndThoseItAdvanced()
    {
        long me = 0;
        using (var database = new PlayerDatabase(Server.Options.DataFolder))
        using (var sql = await database.BeginAsync()) me = sql.Scalar<long>("SELECT user_id FROM players ORDER BY user_id LIMIT 1");
        // An earlier loss finishes the beginner's first battle and puts the daily battles at 1, so
        // the battle settled below starts from known counts.
        await Settled(wins: 0, losses: 1);
        // Settles through the server's own service, because the report under test is what this
        // call returns.
        var players = Server.Host.Services.GetRequiredService<IBattlePlayers>();
        var battle = new BattleSettlementRequest("room-m", BattleType.Arena,
            new BattleEndResponce { WinTeam = eTeam.Player, PlayerDatas = [new() { UserId = me, Team = eTeam.Player, SoulNum = 3 }] },
            [new SettledMember(me, eTeam.Player, false, [])]);

        var own = (await players.SettleAsync(battle, CancellationToken.None)).PlayerResults!.Single(r => r.UserId == me);

        // The beginner's first battle was the earlier one: it is no news now.
        // The missions come first, then the achievements (the first win's, of category 1).
        Assert.Equal([(DailyWin, 1, 1, 1), (9201, 1, 1, 2)], own.MissionClearDataList!.Select(c => (c.MissionId, c.PeriodType, c.CompleteCount, c.Type)));
        var advanced = own.MissionProgressDataList!.Select(p => (p.MissionId, p.ProgressBeforeCount, p.ProgressAfterCount, p.CcompleteCount)).ToList();
        // From 1, the earlier loss, to 2 of the 3 needed: advanced but not finished, so it is
        // reported as progress and not as cleared.
        Assert.Contains((DailyBattles, 1, 2, 3), advanced);
        // Mission 2 is the season's arena wins: the loss left it at 0, and this won arena battle
        // is the first of 20.
        Assert.Contains((2, 0, 1, 20), advanced);
        // One week is not open yet, and the other mission was already finished, so neither has
        // progress to report.
        Assert.DoesNotContain(advanced, p => p.MissionId is LaterWeek or BeginnerBattle);
    }

    [Fact]
    public async Task ALostBattleOnTheDeviceAdvancesTheBattleMissionsButNoWinMission()
    {
        var end = await OnDevice(battleType: 1, target: 3, eBattleUserResult.Lose);

        // The first battle of all also finishes the first battles' achievement.
        Assert.Equal([(BeginnerBattle, 1), (9101, 2)], end.MissionClearDataList!.Select(c => (c!.MissionId, c.Type)));
        var advanced = end.MissionProgressDataList!.Select(p => (p!.MissionId, p.ProgressBeforeCount, p.ProgressAfterCount)).ToList();
        Assert.Contains((DailyBattles, 0, 1), advanced);
        // Both the daily win and the season's arena wins must be missing, since a loss moves
        // neither.
        Assert.DoesNotContain(advanced, p => p.MissionId is DailyWin or 2);
    }

    [Fact]
    public async Task OnlyWonArenaBattlesCountForTheMissionsOfArenaWinsWhileEveryWinCountsForTheOthers()
    {
        // The quest is won first and the states read before the arena battle, so that its effect
        // is seen alone.
        var quest = await OnDevice(battleType: 9, target: 101, eBattleUserResult.Win);
        var afterQuest = await States();
        var arena = await OnDevice(battleType: 1, target: 3, eBattleUserResult.Win);
        var afterArena = await States();

        int[] arenaWins = [SeasonArenaWins, SecondWeekArenaWins];
        Assert.DoesNotContain(quest.MissionProgressDataList!, p => arenaWins.Contains(p!.MissionId));
        Assert.Contains((MonthlyWins, 0, 1), quest.MissionProgressDataList!.Select(p => (p!.MissionId, p.ProgressBeforeCount, p.ProgressAfterCount)));
        Assert.Equal([(Status.Unfulfilled, 0), (Status.Unfulfilled, 0), (Status.Unfulfilled, 1)], new[] { SeasonArenaWins, SecondWeekArenaWins, MonthlyWins }.Select(id => afterQuest[id]));
        // The monthly wins go from 1 to 2 because the quest already counted there, while both
        // arena missions start from 0. The order of the report is compared too.
        Assert.Equal([(MonthlyWins, 1, 2), (SeasonArenaWins, 0, 1), (SecondWeekArenaWins, 0, 1)],
            arena.MissionProgressDataList!.Where(p => p!.MissionId is SeasonArenaWins or SecondWeekArenaWins or MonthlyWins).Select(p => (p!.MissionId, p.ProgressBeforeCount, p.ProgressAfterCount)));
        Assert.Equal([(Status.Unfulfilled, 1), (Status.Unfulfilled, 1), (Status.Unfulfilled, 2)], new[] { SeasonArenaWins, SecondWeekArenaWins, MonthlyWins }.Select(id => afterArena[id]));
    }
}
