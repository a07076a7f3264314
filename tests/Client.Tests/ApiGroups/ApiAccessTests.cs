/*
 * Drives the request components and BattleGameApi against the loopback server and checks both what
 * they send and which of their actions run. Do starts the work on the engine, RunUntilIdle runs
 * until the shared access is free, and Sent or Wire.Json then inspects the recorded request. The
 * components made here share one access, which carries one call at a time, so a test must let a
 * call finish before it starts another it expects to be sent. Callbacks leave their lines in
 * Trace, which shows whether an action ran, and how often.
 */
using Grpc.Core;
using Quorin.Client.Tests.Api;
using Velloran.Quorin;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.ApiGroups;

/// <summary>The per-screen API access and the request components on the loopback game server.</summary>
public sealed class ApiAccessTests : ApiTest, IClassFixture<LoopbackApiServer>
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test inherits a busy access
    /// from another.
    /// </summary>
    private readonly APiConnectComponent _access = new();

    public ApiAccessTests(LoopbackApiServer server)
        : base(server)
    {
        // The game's own answer handlers are registered, so answers in these tests go through the
        // same handling as in the game.
        foreach (var (type, handler) in GameResponseHandlers.Create()) Handlers[type] = handler;
    }

    private void Do(Action action) => Host.Engine.Invoke(action);

    /// <summary>
    /// Returns at once when nothing was started or the call was refused, so follow it with an
    /// assertion on the calls or on Trace.
    /// </summary>
    private void RunUntilIdle() => RunUntil(() => !_access.IsBusy);

    /// <summary>
    /// Both Single checks demand exactly one recorded call holding exactly one request, and the
    /// cast checks its type. A test that sends twice must clear Server.Calls before using this
    /// again.
    /// </summary>
    private T Sent<T>() => (T)Assert.Single(Assert.Single(Server.Calls).Request.ReqList!)!;

    [Fact]
    public void ASecondCallWhileOneIsInFlightIsDroppedWithItsLogLineAndNeverCallsBack()
    {
        Do(() =>
        {
            // Both calls are made in one Invoke, so the first has no chance to finish before the
            // second is tried.
            _access.AccessApi(ItemRequestGroup.Request, new ItemRequestGroup.Parameter(), _ => Trace.Add("first done"), _ => Trace.Add("first failed"));
            _access.AccessApi(ItemRequestGroup.Request, new ItemRequestGroup.Parameter(), _ => Trace.Add("second done"), _ => Trace.Add("second failed"));
        });
        RunUntilIdle();

        Assert.Single(Server.Calls);
        Assert.Contains("first done", Trace);
        Assert.DoesNotContain("second done", Trace);
        Assert.DoesNotContain("second failed", Trace);
        Assert.Contains("AccessApi is Busy", LogText, StringComparison.Ordinal);
    }

    [Fact]
    public void ACallThePolicyRetriesStaysBusyUntilItsSuccessAndNeverReachesTheErrorAction()
    {
        var attempts = 0;
        // Attempt 1 throws Unavailable and attempt 2 gets an empty answer, so the one retry
        // granted below is just enough for the call to succeed.
        Server.Answer = request => ++attempts == 1 ? throw new RpcException(new Status(StatusCode.Unavailable, "busy")) : LoopbackApiServer.Empty(request);
        Policy.RetriesLeft = 1;

        Do(() => _access.AccessApi(ItemRequestGroup.Request, new ItemRequestGroup.Parameter(), _ => Trace.Add("done"), _ => Trace.Add("failed")));
        // Stopping once the retry is recorded lets the test look between the two attempts, where
        // the access must still count as busy.
        RunUntil(() => Policy.Retries.Count == 1);
        Assert.True(_access.IsBusy);
        RunUntilIdle();

        Assert.Equal(1, Trace.Count(line => line == "done"));
        Assert.DoesNotContain("failed", Trace);
    }

    [Fact]
    public void AFailedCallFreesTheAccessBeforeItsErrorActionAndNullActionsFreeItToo()
    {
        Server.Answer = _ => throw new RpcException(new Status(StatusCode.Unavailable, "down"));
        // Starts as true so that the assertion also fails if the error action is never run.
        var busyInAction = true;

        Do(() => _access.AccessApi(ItemRequestGroup.Request, new ItemRequestGroup.Parameter(), null, _ => busyInAction = _access.IsBusy));
        RunUntilIdle();
        Assert.False(busyInAction);

        // This call is sent only if the failed one freed the access, and RunUntilIdle returns only
        // if a failure without actions frees it as well. The count of 2 shows that both went out.
        Do(() => _access.AccessApi(ItemRequestGroup.Request, new ItemRequestGroup.Parameter(), null, null));
        RunUntilIdle();
        Assert.Equal(2, Server.Calls.Count);
    }

    [Fact]
    public void AComponentOfABusyAccessSendsNothingAndAReleasedOneRunsNoAction()
    {
        var ghosts = ArenaGhostRequestComponent.Create(_access);
        var notices = InformationRequestComponent.Create(_access);
        Do(() =>
        {
            // The ghost component takes the access first, so the notice request finds it busy and
            // is dropped. Release then comes while the ghost call is in flight: the request still
            // reaches the server, but its success action must not run.
            ghosts.GetGhostDeck(() => Trace.Add("ghost"), () => Trace.Add("ghost failed"));
            notices.GetInformationList(() => Trace.Add("notices"), null);
            ghosts.Release();
        });
        RunUntilIdle();

        Assert.Equal(1, Sent<ArenaGhostDeckRequest>().RequestBf);
        Assert.DoesNotContain("ghost", Trace);
        Assert.DoesNotContain("notices", Trace);
    }

    [Fact]
    public void TheNoticeComponentSendsAnEmptyReadListWhenNothingNewWasRead()
    {
        var notices = InformationRequestComponent.Create(_access);

        Do(() => notices.InformationReadFlgSave(() => Trace.Add("saved"), null));
        RunUntilIdle();

        var sent = Sent<InformationRequest>();
        // The list must be present and empty; a null ReadList would throw here instead of giving
        // length 0.
        Assert.Equal((2, 0), (sent.RequestBf, sent.ReadList!.Length));
        Assert.Contains("saved", Trace);
    }

    /// <summary>
    /// Each row gives the battle type, the trophy value passed in, the kind sent and the trophy
    /// value sent. Only a FightingRoad value of exactly 0 is changed, to 1; 5 and -2 go out as they
    /// are, and a quest's 0 stays 0.
    /// </summary>
    public static TheoryData<BattleType, int, int, int> Starts => new()
    {
        { BattleType.QuestBattle, 0, 9, 0 },
        { BattleType.FightingRoad, 0, 8, 1 },
        { BattleType.FightingRoad, 5, 8, 5 },
        { BattleType.FightingRoad, -2, 8, -2 },
        { BattleType.FreeClient, 0, 3, 0 },
        { BattleType.Arena, 30, 1, 30 },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void ABattleStartReportsTheServersBattleKindAndTrophyValue(BattleType type, int trophy, int kind, int sentTrophy)
    {
        // The deck is not a parameter of BattleStart: the selected team id saved here comes back
        // as DeckId 3 in the request.
        LocalDataManager.SetInt(LocalDataManager.DATA_KEY.DEFAULT_SELECT_TEAM_ID, 3, immediate: true);
        var reports = OfflineBattleRequestComponent.Create(_access);

        Do(() => reports.BattleStart(type, 10000101, trophy, () => Trace.Add("started"), null));
        RunUntilIdle();

        // The whole encoded record is compared, so fields not named here must keep their defaults.
        // A start report carries an empty EndData and an empty RoomId, not null.
        var expected = new OfflineBattleRequest
        {
            RequestBf = 1, DeckId = 3, BattleType = kind, TargetType = 1, TargetId = 10000101, EndData = new ProtoBattleEndData(), RoomId = "", TrophyRate = sentTrophy,
        };
        Assert.Equal(Wire.Json(expected), Wire.Json(Sent<OfflineBattleRequest>()));
        Assert.Contains("started", Trace);
    }

    [Fact]
    public void ABattleEndReportsTheResultTheOpponentAndTheMissionsInOrder()
    {
        LocalDataManager.SetInt(LocalDataManager.DATA_KEY.DEFAULT_SELECT_TEAM_ID, 2, immediate: true);
        var reports = OfflineBattleRequestComponent.Create(_access);
        // The ids 7, 3, 5 are deliberately out of order, so sorting them on the way to the request
        // would fail the comparison.
        MissionBattleData[] missions = [new() { MissionBattleId = 7, CompleteValue = 1 }, new() { MissionBattleId = 3, CompleteValue = 0 }, new() { MissionBattleId = 5, CompleteValue = 2 }];

        Do(() => reports.BattleEnd(BattleType.LimitedFreeHost, "room-4", 1, 12, 6, 900, 120, [11, 12], missions, 0, "Rival", null, null));
        RunUntilIdle();

        // The numeric arguments are easy to swap: 1 is the result, 12 the turns, 6 the souls, 900
        // the opponent's total HP and 120 what remains of it. The 0 after the missions is the
        // trophy value, expected both in TrophyRate and in TargetUserTrophyCount.
        var expected = new OfflineBattleRequest
        {
            RequestBf = 2, DeckId = 2, BattleType = 3, TargetType = 1, TargetId = 0, RoomId = "room-4", TrophyRate = 0,
            EndData = new ProtoBattleEndData
            {
                Result = 1, TurnCount = 12, SoulNum = 6, ActiveNftUnitIdList = [11, 12], TargetUserTotalHp = 900, TargetUserRemainingHp = 120, TargetUserName = "Rival", TargetUserTrophyCount = 0,
            },
            MissionBattleProgressList = [.. missions.Select(m => new ProtoOfflineMissionBattleProgressData { MissionBattleId = m.MissionBattleId, CompleteValue = m.CompleteValue })],
        };
        Assert.Equal(Wire.Json(expected), Wire.Json(Sent<OfflineBattleRequest>()));
    }

    [Fact]
    public void TheBattleKindsTheServerTellsApart()
    {
        // Running the mapping over the whole enum means a newly added battle type is tested
        // without being listed here.
        var kinds = Enum.GetValues<BattleType>().ToDictionary(t => t, OfflineBattleRequestComponent.ToApiRequestBattleType);

        Assert.All(new[] { BattleType.FreeHost, BattleType.FreeClient, BattleType.LimitedFreeHost, BattleType.LimitedFreeClient }, t => Assert.Equal(OfflineBattleRequestComponent.ApiRequestBattleType.Free, kinds[t]));
        Assert.Equal(OfflineBattleRequestComponent.ApiRequestBattleType.FightingRoad, kinds[BattleType.FightingRoad]);
        Assert.Equal(OfflineBattleRequestComponent.ApiRequestBattleType.QuestBattle, kinds[BattleType.QuestBattle]);
        // Six types are accounted for above: four free ones, FightingRoad and QuestBattle. The
        // rest must map to Trophy, BattleType.Arena included, which is why the Arena request kind
        // is expected nowhere. A new type with another kind means changing the 6.
        Assert.Equal(kinds.Count - 6, kinds.Values.Count(k => k == OfflineBattleRequestComponent.ApiRequestBattleType.Trophy));
        Assert.DoesNotContain(OfflineBattleRequestComponent.ApiRequestBattleType.Arena, kinds.Values);
    }

    [Fact]
    public void ANameSaveCarriesTheCurrentCosmeticsAndAProfileIconTheStatusFlagToo()
    {
        // These cosmetics are stored first because both saves below must repeat them; the callers
        // pass only a name or an icon.
        Do(() => UserDataManager.Ins.Status.UpdateData(new ProtoUserStatus { ProfileBgId = 3, ProfileBannerId = 6, ProfileBadgeId = [7] }));
        var status = UserStatusRequestComponent.Create(_access);

        Do(() => status.SaveUserName("New", null, null));
        RunUntilIdle();
        Assert.Equal(Wire.Json(new UserStatusRequest { RequestBf = 2, Name = "New", ProfileBgId = 3, ProfileBannerId = 6, ProfileBadgeId = [7] }), Wire.Json(Sent<UserStatusRequest>()));

        // Sent accepts a single recorded call, so the name save has to be removed before the icon
        // save is checked.
        Server.Calls.Clear();
        Do(() => status.SaveProfileIcon(new ProtoUserProfileIconItemData { ProfileIconId = 12 }, null, null));
        RunUntilIdle();
        Assert.Equal(Wire.Json(new UserStatusRequest { RequestBf = 3, ProfileIcon = new ProtoUserProfileIconItemData { ProfileIconId = 12 }, ProfileBgId = 3, ProfileBannerId = 6, ProfileBadgeId = [7] }),
            Wire.Json(Sent<UserStatusRequest>()));
    }

    [Fact]
    public void ATeamSaveGoesThroughTheGroupOfItsKindAndNoTeamSendsNothing()
    {
        var teams = TeamRequestComponent.Create(_access);
        OutGameTeamModel? team = null;
        // Player data is read inside Invoke, as the other store accesses here are, and the model
        // is carried out through the local variable.
        Do(() => team = UserDataManager.Ins.OutTeamList.GetTeam(4));

        Do(() => teams.TeamSave(null, () => Trace.Add("saved"), null));
        Assert.Empty(Server.Calls);
        Do(() => teams.TeamSave(team, () => Trace.Add("saved"), null));
        RunUntilIdle();

        var sent = Sent<TeamRequest>();
        Assert.Equal((10, 4), (sent.RequestBf, sent.TeamId));
        // Two saves were asked for with the same success action, so a single line shows that the
        // null team did not run it.
        Assert.Single(Trace, "saved");

        Server.Calls.Clear();
        ChampionshipTeamModel? limited = null;
        // A championship team goes through the same TeamSave method, but its model leads to a
        // ChampionshipTeamRequest with team 103 and deck type 3 instead of a TeamRequest.
        Do(() => limited = ChampionshipManager.Ins.GetTeamListModel(ChampionshipDeckType.Limited).GetTeam(103));
        Do(() => teams.TeamSave(limited, () => Trace.Add("saved"), null));
        RunUntilIdle();
        var championship = Sent<ChampionshipTeamRequest>();
        Assert.Equal((2, 103, 3, 0), (championship.RequestBf, championship.TeamId, championship.ChampionshipDeckType, championship.ChampionshipId));
    }

    [Fact]
    public void ALoginIgnoresASecondTapWhileInFlightAndCanBeTriedAgainAfterAFailure()
    {
        Server.Answer = _ => throw new RpcException(new Status(StatusCode.Unavailable, "down"));
        var login = LoginComponent.Create(_access, () => Trace.Add("logged in"), () => Trace.Add("login failed"));

        Do(() =>
        {
            // Both taps fall in one Invoke, so the second meets a login in flight. It must neither
            // send nor run an action: the trace has one failure, and the server sees two calls in
            // all, this one and the later retry.
            login.Login();
            login.Login();
        });
        RunUntilIdle();
        Server.Answer = LoopbackApiServer.Empty;
        Do(login.Login);
        RunUntilIdle();

        Assert.Equal(["login failed", "logged in"], Trace.Where(line => line.StartsWith("log", StringComparison.Ordinal)));
        Assert.Equal(2, Server.Calls.Count);
        var sent = (LoginRequest)Server.Calls.Last().Request.ReqList![0]!;
        Assert.Equal((0, LocalDataManager.GetDeviceId()), (sent.RequestBf, sent.DeviceId));
    }

    [Fact]
    public async Task TheBattleStartApiCompletesWithTheCallsOutcomeAndRefusesWhileBusy()
    {
        var api = new BattleGameApi();
        Task<bool>? first = null, second = null;

        Do(() =>
        {
            // Both methods are called before the first can finish. The second is refused, which
            // shows as a task with the result false rather than an exception, and only the ghost
            // deck request is sent.
            first = api.GetFightingRoadGhostDeckAsync(6);
            second = api.BattleStartAsync(BattleType.FightingRoad, 6, 0);
        });
        // The api object is not given the test's access, so RunUntilIdle would say nothing about
        // this call; the task itself is watched.
        RunUntil(() => first!.IsCompleted);

        Assert.True(await first!);
        Assert.False(await second!);
        Assert.Equal(Wire.Json(new FightingRoadGhostDeckRequest { RequestBf = 1, FightingRoadId = 6 }), Wire.Json(Sent<FightingRoadGhostDeckRequest>()));
    }

    [Fact]
    public async Task TheEndReportOfTheOnDeviceHostGoesOutAsTheComponentsEndReport()
    {
        LocalDataManager.SetInt(LocalDataManager.DATA_KEY.DEFAULT_SELECT_TEAM_ID, 2, immediate: true);
        var api = new BattleGameApi();
        // The report has no missions and a trophy value of 0. For FightingRoad the expected
        // request turns these into an empty list and a 1, the latter in both TrophyRate and
        // TargetUserTrophyCount, as a battle start does.
        var report = new Velloran.Quorin.Api.BattleStreaming.OfflineBattleEnd(BattleType.FightingRoad, "room-5", 3, 9, 2, 800, 0, [11], null, 0, "Ghost");
        Task<bool>? end = null;

        Do(() => end = api.BattleEndAsync(report));
        RunUntil(() => end!.IsCompleted);

        Assert.True(await end!);
        var expected = new OfflineBattleRequest
        {
            RequestBf = 2, DeckId = 2, BattleType = 8, TargetType = 1, RoomId = "room-5", TrophyRate = 1, MissionBattleProgressList = [],
            EndData = new ProtoBattleEndData { Result = 3, TurnCount = 9, SoulNum = 2, ActiveNftUnitIdList = [11], TargetUserTotalHp = 800, TargetUserName = "Ghost", TargetUserTrophyCount = 1 },
        };
        Assert.Equal(Wire.Json(expected), Wire.Json(Sent<OfflineBattleRequest>()));
    }
}
