/*
 * Runs the battle manager's connect and leave paths against a scope that stands in for the
 * streaming hub, the on-device battle host and the game API, and records their calls in one trace.
 * A test sets the manager's battle type and switches first, because the connect reads them, then
 * calls the scope's Connect and gets back a list that fills with the reported outcomes. Hub
 * battles stay pending until the test completes the hub's Join and steps the frame host, while
 * on-device battles are stepped until a report arrives. Assertions then compare the manager's
 * phase, its room copy, the trace and the battle handed to the host.
 */
using Quorin.Engine;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.Battle;

/// <summary>
/// xUnit builds a new instance for each test case, theory rows included, so every case starts with
/// its own scope and disposes it at the end.
/// </summary>
public sealed class BattleConnectTests : IDisposable
{
    private readonly BattleConnectionScope _scope = new(DeckTables.All);

    private BattleLogicManager Manager => _scope.Manager;

    /// <summary>
    /// Hub, host and API calls share this one list, so comparing it whole also checks the order
    /// between them.
    /// </summary>
    private List<string> Trace => _scope.Trace;

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void AServerBattleJoinsThroughTheHubWithThePlayersDeckAndThenBeatsEveryThreeSeconds()
    {
        // The subtype is set so that its move can be followed: the room must receive GhostCPU
        // while the manager's own value is back at None once the connect has begun.
        Manager.BattleType = BattleType.Arena;
        Manager.BattleSubType = BattleSubType.GhostCPU;

        // The returned list gains an entry only when the connect reports, so comparing it with a
        // one-element list also proves that the outcome was not reported twice.
        var reports = _scope.Connect(node: "n1", room: "r1", serverBattleType: 0);

        Assert.Equal(["hub join n1 r1 deck 1"], Trace);
        Assert.Equal(BattleLogicManager.Phase.JoinConnecting, Manager.CurrentPhase);
        Assert.Equal(ScreenSleep.NeverSleep, Screen.SleepTimeout);
        var room = Manager.BattleLogic!;
        Assert.Equal(BattleLogic.CreateMode.ClientView, room.CreatedMode);
        Assert.Equal((BattleType.Arena, BattleSubType.GhostCPU, "r1", "n1"), (room.BattleType, room.FightingRoadType, room.RoomId, room.NodeId));
        Assert.Equal(BattleSubType.None, Manager.BattleSubType);
        Assert.Null(_scope.Hub.Connected!.Value.DebugForm);
        // Five seconds exceed the three-second beat, so a heartbeat timer started by the connect
        // instead of by the finished join would show up here.
        _scope.Host.StepSeconds(5);
        Assert.Empty(_scope.Hub.Sent);

        // Completing the join is not enough by itself: the manager moves on to Connecting in the
        // frame stepped next.
        _scope.Hub.Join.SetResult(true);
        _scope.Host.Step();

        Assert.Equal([true], reports);
        Assert.Equal(BattleLogicManager.Phase.Connecting, Manager.CurrentPhase);
        Assert.True(Manager.IsConnected);
        _scope.Host.StepSeconds(3);
        Assert.Equal([nameof(HeartbeatRequest)], _scope.Hub.Sent.Select(r => r.GetType().Name));
    }

    /// <summary>
    /// With no enemy deck, server battle type 11 goes through the hub as PvP. The same FightingRoad
    /// and 11 with deck 5 is a computer battle on the device, so the deck argument decides between
    /// the two.
    /// </summary>
    [Theory]
    [InlineData(BattleType.FightingRoad, false, true)]
    [InlineData(BattleType.Championship, false, false)]
    [InlineData(BattleType.Championship, true, true)]
    public void FightingRoadPlayersAndTheDevelopersFormationJoinWithTheSelectedTeamAsDebugFormation(BattleType type, bool developerFormation, bool sendsTeam)
    {
        Manager.BattleType = type;
        Manager.UseDebugPlayerFormation = developerFormation;

        _scope.Connect(enemyDeck: 0, serverBattleType: 11);

        // A Championship battle sends no team of its own accord (null) and sends the selected one
        // once the developer's formation is switched on; FightingRoad sends it without the switch.
        Assert.Equal(sendsTeam ? _scope.Player.Team : null, _scope.Hub.Connected!.Value.DebugForm);
        Assert.Equal(BattleSubType.PvP, Manager.BattleSubType);
        Assert.Equal(type == BattleType.FightingRoad, Manager.IsFightingRoadPvP);
    }

    [Fact]
    public void AMissingBattleChannelIsLoggedAndOpenedBeforeTheJoin()
    {
        // Quitting the API settings leaves no battle channel, which forces the connect to report
        // the gap and then create the channel itself.
        Velloran.Quorin.Api.ApiSettings.OnAppQuit();
        Manager.BattleType = BattleType.Arena;

        _scope.Connect();

        Assert.Equal(
        [
            "<color=yellow>BattleLogic</color>::channelが未作成です。OFFLINEは未対応です。またApiSettingsがInitializeされているか確認ください",
            "<color=yellow>BattleLogic</color>::channelを強制初期化しました",
        ], _scope.Errors);
        Assert.NotNull(Velloran.Quorin.Api.ApiSettings.GetBattleChannel());
        Assert.Equal(["hub join node7 room7 deck 1"], Trace);
    }

    [Fact]
    public void AChampionshipBattleJoinsWithTheChampionshipsDefaultTeam()
    {
        Manager.BattleType = BattleType.Championship;
        Manager.ChampionshipId = 9;
        // Championship 9 is given deck type 2, and the join then names deck 102 where the other
        // hub joins name deck 1. The room keeps the plain type, 2.
        _scope.Player.ChampionshipDeckTypes[9] = 2;

        _scope.Connect(node: "n", room: "r");

        Assert.Equal(["hub join n r deck 102"], Trace);
        Assert.Equal(2, Manager.BattleLogic!.ChampionshipDeckType);
    }

    [Fact]
    public void AFailedHubJoinLeavesAndReportsFalseOnlyAfterTheDisconnect()
    {
        Manager.BattleType = BattleType.FreeHost;
        var reports = _scope.Connect();
        // The disconnect must be held before the join fails, since the failure starts the leave at
        // once and an unheld disconnect would leave no moment to observe in between.
        _scope.Hub.HeldDisconnect = new TaskCompletionSource();

        _scope.Hub.Join.SetResult(false);
        _scope.Host.Step();

        // The manager is already reset here, with no phase and no hub, although the disconnect is
        // still running. Only the report waits for it, so a caller told false can rely on the old
        // hub being gone.
        Assert.Equal(BattleLogicManager.Phase.Non, Manager.CurrentPhase);
        Assert.Null(Manager.StreamingHub);
        Assert.Equal(ScreenSleep.SystemSetting, Screen.SleepTimeout);
        Assert.Empty(reports);
        _scope.Hub.HeldDisconnect.SetResult();
        _scope.Host.Step();
        Assert.Equal([false], reports);
        Assert.Equal(["hub join node7 room7 deck 1", "host leave", "hub disconnect"], Trace);
    }

    // The roads by kind of battle: the transport, the game API calls and the opponent the host is given.
    [Theory]
    [InlineData(BattleType.Arena, 11, 5, "api start Arena target 5 trophy 3", "computer 1001 1002", 5)]
    [InlineData(BattleType.FightingRoad, 11, 5, "api start FightingRoad target 5 trophy 3", "computer 1001 1002", 5)]
    [InlineData(BattleType.FightingRoad, 12, 0, "api road ghost 21|api start FightingRoad target 88 trophy 3", "road ghost", 88)]
    [InlineData(BattleType.Arena, 13, 0, "api arena ghost|api start Arena target 77 trophy 3", "ghost", 77)]
    [InlineData(BattleType.QuestBattle, 0, 0, "api start QuestBattle target 10000101 trophy 3", "quest 2001 2002", 300)]
    [InlineData(BattleType.Tutorial, 0, 0, "", "tutorial", 0)]
    [InlineData(BattleType.Demo, 0, 0, "", "demo 1001 1002", 0)]
    [InlineData(BattleType.Replay, 0, 0, "", "demo 1001 1002", 0)]
    public void OnDeviceBattlesChooseTheirOpponentAndReportTheStartOfRewardedBattles(
        BattleType type, int serverBattleType, int enemyDeck, string apiCalls, string opponent, int hostDeckGroup)
    {
        // An empty team is enough, because the tutorial case compares by reference and not by
        // content.
        var tutorialTeam = new BattleTeamParameter { Formations = [] };
        Manager.BattleType = type;
        Manager.FightingRoadId = 21;
        Manager.BattleTutorialSettings = new Velloran.Quorin.BattleTutorialSettings { _tutorialNpcTeamParameter = tutorialTeam };
        // The two ghosts carry different unit ids, so a road battle that fetched the arena's
        // ghost, or the reverse, would fail on the units.
        _scope.Api.FightingRoadGhost.UnitList = [Ghost(7001)];
        _scope.Api.ArenaGhost.UnitList = [Ghost(7002)];

        var reports = _scope.Connect(enemyDeck: enemyDeck, serverBattleType: serverBattleType);
        Assert.True(_scope.Host.StepUntil(() => reports.Count > 0, 10));

        Assert.Equal([true], reports);
        Assert.Empty(_scope.Hubs);
        // Removing empty entries turns the empty string of the tutorial, demo and replay rows into
        // an empty list, which asserts that those battles make no API call.
        Assert.Equal(apiCalls.Split('|', StringSplitOptions.RemoveEmptyEntries), Trace.Where(t => t.StartsWith("api", StringComparison.Ordinal)));
        var battle = _scope.LocalServer.Battle!;
        Assert.Equal((4242L, hostDeckGroup, 3), (battle.UserId, battle.DeckGroupId, battle.TrophyRate));
        Assert.Same(_scope.Player.Team, battle.SelfTeam);
        var units = string.Join(' ', battle.TargetTeam?.Formations?.Select(f => f.Unit!.UnitId) ?? []);
        switch (opponent)
        {
            case "tutorial":
                Assert.Same(tutorialTeam, battle.TargetTeam);
                break;
            case "ghost" or "road ghost":
                Assert.Equal(opponent, battle.GhostDeckName);
                Assert.Equal(opponent == "ghost" ? "7002" : "7001", units);
                break;
            default:
                // Splitting into at most two pieces keeps the ids together: "computer 1001 1002"
                // gives "1001 1002", where an unlimited split would give only "1001".
                Assert.Equal(opponent.Split(' ', 2)[1], units);
                break;
        }
        Assert.Equal(type == BattleType.QuestBattle, battle.Quest is not null);
        // Outside quest battles both sides are null and the check still passes; in a quest the
        // room must share the host's instance.
        Assert.Same(battle.Quest, Manager.BattleLogic!.QuestBattleParameter);
        Assert.Equal(BattleLogicManager.Phase.Connecting, Manager.CurrentPhase);
        Assert.True(Manager.IsOfflineBattle);
    }

    [Fact]
    public void ADeckGroupMakesAnyBattleAComputerBattleWhoseGroupSetsTheScene()
    {
        Manager.BattleType = BattleType.FightingRoad;

        // Type 11 without a deck makes a FightingRoad battle PvP; naming a group turns it into
        // PresetCPU, and the background, music, pitch and sound are then read from that group.
        var reports = _scope.Connect(enemyDeck: DeckTables.ArenaGroup, serverBattleType: 11);
        Assert.True(_scope.Host.StepUntil(() => reports.Count > 0, 10));

        Assert.Equal(BattleSubType.PresetCPU, Manager.BattleSubType);
        Assert.True(Manager.IsArenaCPU);
        Assert.Equal([1001, 1002], _scope.LocalServer.Battle!.TargetTeam!.Formations!.Select(f => f.Unit!.UnitId));
        Assert.Equal((12, "bgm_cpu", 1.25f, "se_cpu"),
            (Manager.DeckSettingGroupBGId, Manager.DeckSettingGroupBGMName, Manager.DeckSettingGroupBgmSuddenDeathPitch, Manager.DeckSettingGroupSESuddenDeathName));
    }

    [Fact]
    public void TheDevelopersComputerDeckReplacesTheMatchedOne()
    {
        Manager.BattleType = BattleType.Arena;
        Manager.DebugCPUDeckID = DeckTables.ArenaGroup;

        // Deck 99 is what matching supplied. The start report still names 99, while the host plays
        // the developer's deck, so the replacement happens only on the way to the host.
        var reports = _scope.Connect(enemyDeck: 99, serverBattleType: 11);
        Assert.True(_scope.Host.StepUntil(() => reports.Count > 0, 10));

        Assert.Equal(DeckTables.ArenaGroup, _scope.LocalServer.Battle!.DeckGroupId);
        Assert.Contains("api start Arena target 99 trophy 3", Trace);
    }

    [Fact]
    public void AQuestBattleTakesItsSceneFromTheQuestGroupAndKeepsTheDefaultPitch()
    {
        Manager.BattleType = BattleType.QuestBattle;
        // A value other than the expected 1.125 is planted first, so the test fails if a pitch
        // left by an earlier battle survives the connect.
        Manager.DeckSettingGroupBgmSuddenDeathPitch = 2f;

        var reports = _scope.Connect();
        Assert.True(_scope.Host.StepUntil(() => reports.Count > 0, 10));

        Assert.Equal((31, "bgm_quest", 1.125f), (Manager.DeckSettingGroupBGId, Manager.DeckSettingGroupBGMName, Manager.DeckSettingGroupBgmSuddenDeathPitch));
    }

    // Mended: the local two-versus-two demo is off in normal play; turned on, every battle plays as it on the device.
    [Fact]
    public void TheLocal2v2DemoPlaysEveryBattleOnTheDeviceAgainstTheTagDecks()
    {
        Manager.BattleType = BattleType.Arena;
        Manager.Use2v2TestMode = true;

        var reports = _scope.Connect(enemyDeck: 6, enemyTagDeck: 7);
        Assert.True(_scope.Host.StepUntil(() => reports.Count > 0, 10));

        var battle = _scope.LocalServer.Battle!;
        Assert.Empty(_scope.Hubs);
        Assert.Equal(BattleType.Demo_2v2, Manager.BattleLogic!.BattleType);
        // Each team reads as its formation units, a plus sign and its reserve unit. Enemy deck 6
        // yields 600, 601 and 602, and tag deck 7 yields 700, 701 and 702.
        Assert.Equal("100 101 + 102", Units(battle.SelfTagTeam));
        Assert.Equal("600 601 + 602", Units(battle.TargetTeam));
        Assert.Equal("700 701 + 702", Units(battle.TargetTagTeam));
        Assert.Equal(107, Manager.DeckSettingGroupBGId);
        Assert.Contains("api start Demo_2v2 target 6 trophy 3", Trace);
    }

    [Fact]
    public void AReplayPlaysTheRecordedOpponentWithTheRecordedSeed()
    {
        var recorded = new BattleTeamParameter { Formations = [] };
        Manager.BattleType = BattleType.Replay;
        // The replay switch and the enemy formation below make the difference: a Replay battle
        // without them gets the demo opponent, units 1001 and 1002.
        Manager.Replay.IsOn = true;
        Manager.UseDebugEnemyFormation = true;
        Manager.DebugEnemyParameter = recorded;
        Manager.DebugSeed = 1234;

        var reports = _scope.Connect();
        Assert.True(_scope.Host.StepUntil(() => reports.Count > 0, 10));

        Assert.Same(recorded, _scope.LocalServer.Battle!.TargetTeam);
        Assert.Equal(1234, _scope.LocalServer.Battle.Seed);
    }

    [Theory]
    [InlineData("ghost deck")]
    [InlineData("start report")]
    public void AFailedGameApiCallLeavesAndReportsFalse(string failing)
    {
        // The Arena row fails at the first API call, fetching the ghost. The quest row has no
        // ghost to fetch, so its first failing call is the start report.
        Manager.BattleType = failing == "ghost deck" ? BattleType.Arena : BattleType.QuestBattle;
        _scope.Api.Succeeds = false;

        var reports = _scope.Connect(serverBattleType: failing == "ghost deck" ? 12 : 0);
        Assert.True(_scope.Host.StepUntil(() => reports.Count > 0, 10));

        Assert.Equal([false], reports);
        Assert.Equal(BattleLogicManager.Phase.Non, Manager.CurrentPhase);
        // The host must not have been given a battle, since both calls come before it is started.
        Assert.Null(_scope.LocalServer.Battle);
        Assert.Equal(failing == "ghost deck" ? 1 : 0, Trace.Count(t => t == "api arena ghost"));
    }

    /// <summary>
    /// Each battle type is picked for the transport it needs: Arena without a deck uses the hub,
    /// Demo runs on the host without any API call, and QuestBattle must report its start to the
    /// API.
    /// </summary>
    [Theory]
    [InlineData(BattleType.Arena, "hub")]
    [InlineData(BattleType.Demo, "host")]
    [InlineData(BattleType.QuestBattle, "api")]
    public void ABattleWhoseTransportIsNotInstalledFailsToConnect(BattleType type, string missing)
    {
        _scope.Uninstall(missing);
        Manager.BattleType = type;

        var reports = _scope.Connect();
        Assert.True(_scope.Host.StepUntil(() => reports.Count > 0, 10));

        Assert.Equal([false], reports);
        Assert.Equal(BattleLogicManager.Phase.Non, Manager.CurrentPhase);
        Assert.Single(_scope.Errors, e => e.StartsWith("<color=yellow>BattleLogic</color>::No ", StringComparison.Ordinal));
    }

    [Fact]
    public void AConnectWhileConnectedLeavesFirstAndThenConnectsAgain()
    {
        _scope.ConnectServer();
        // The first hub is kept in a local because the scope's Hub refers to the newer one after
        // the reconnect.
        var first = _scope.Hub;
        Manager.OnBattleStartCallBack = _ => { };
        first.HeldDisconnect = new TaskCompletionSource();

        var reports = _scope.Connect(node: "n2", room: "r2");
        Assert.Equal(BattleLogicManager.Phase.Non, Manager.CurrentPhase);
        // While the old disconnect is held no second hub may exist; otherwise two connections
        // would overlap.
        Assert.Single(_scope.Hubs);
        first.HeldDisconnect.SetResult();
        _scope.Host.Step();

        Assert.Equal(2, _scope.Hubs.Count);
        Assert.NotSame(first, _scope.Hub);
        Assert.Null(Manager.OnBattleStartCallBack);
        Assert.Equal(BattleLogicManager.Phase.JoinConnecting, Manager.CurrentPhase);
        Assert.Equal("r2", Manager.CurrentRoomName);
        _scope.Hub.Join.SetResult(true);
        _scope.Host.Step();
        // The leave inside the reconnect reports nothing to this caller; the list holds just the
        // outcome of the new join.
        Assert.Equal([true], reports);
    }

    [Fact]
    public void ALeavesCompletionAfterTheHubsDisconnectRunsInTheFrameLoopWhereverTheDisconnectEnded()
    {
        Manager.BattleType = BattleType.FreeHost;
        var reports = _scope.Connect();
        _scope.Hub.Join.SetResult(true);
        _scope.Host.Step();
        _scope.Hub.HeldDisconnect = new TaskCompletionSource();
        var completions = new List<SynchronizationContext?>();

        // Called outside the frame loop, as a disconnect that ends on another thread would see it.
        Manager.Leave(() => completions.Add(SynchronizationContext.Current));
        // A plain completion source may run its continuations inside SetResult, so the empty list
        // checked next shows that the completion was queued for a frame instead of running here on
        // the caller.
        _scope.Hub.HeldDisconnect.SetResult();

        Assert.Empty(completions);
        _scope.Host.Step();
        // A context is present only because the frame loop runs the callback; the test itself
        // called Leave outside it.
        Assert.NotNull(Assert.Single(completions));
        Assert.Equal([true], reports);
    }

    [Fact]
    public void LeaveWithoutAHubCompletesAtOnceAndKeepsTheRoomCopy()
    {
        Manager.BattleType = BattleType.Demo;
        var reports = _scope.Connect();
        Assert.True(_scope.Host.StepUntil(() => reports.Count > 0, 10));
        var room = Manager.BattleLogic;
        Manager.OnReMatchingCallBack = () => { };
        Manager.OnJoinLobbyCallBack = _ => { };
        Manager.OnTagBattleRoomInfoCallBack = _ => { };
        Manager.OnHeartbeatCallBack = _ => { };
        Manager.DebugRoomName = "debug";
        var left = false;

        // The flag turns true only if the callback runs before Do returns and the phase has been
        // reset by then, so one assertion covers both the timing and the order.
        _scope.Do(() => Manager.Leave(() => left = Manager.CurrentPhase == BattleLogicManager.Phase.Non));

        Assert.True(left);
        Assert.False(Manager.IsConnected);
        Assert.Same(room, Manager.BattleLogic);
        Assert.Equal("", Manager.DebugRoomName);
        // Leaving clears the heartbeat callback but keeps the rematch, lobby and tag room
        // callbacks, so code that registered those need not do so again.
        Assert.Null(Manager.OnHeartbeatCallBack);
        Assert.NotNull(Manager.OnReMatchingCallBack);
        Assert.NotNull(Manager.OnJoinLobbyCallBack);
        Assert.NotNull(Manager.OnTagBattleRoomInfoCallBack);
    }

    [Fact]
    public void TheBattleSceneConnectsAQuestOnTheDeviceAndRunsTheRoomThroughMatching()
    {
        Manager.BattleType = BattleType.QuestBattle;
        Manager.BattleSubType = BattleSubType.GhostCPU;
        // The host's join is answered with two profiles, the player's own and one enemy, which the
        // room needs before it can go on to matching.
        _scope.LocalServer.OnJoined = () => _scope.LocalServer.OnResponce!(new JoinResponce
        {
            Profiles = [new UserProfile { UserId = 4242 }, new UserProfile { UserId = 9, Team = eTeam.Enemy }],
            FormInfos = [new PlayerFormInfo(), new PlayerFormInfo()],
        });
        _scope.LocalServer.Answer = r => r is MatchingReadyRequest ? new MatchingReadyResponce { UserId = 4242, IsComp = true } : null;
        // The stored id has to equal the 4242 in the profile and in the ready answer, so that the
        // room can recognise itself in both.
        Velloran.Quorin.LocalDataManager.SetLong(Velloran.Quorin.LocalDataManager.DATA_KEY.USER_ID, 4242, immediate: true);
        Assert.Equal(4242, Manager.MyUserId);
        var outcome = new List<bool>();

        var run = _scope.Host.Run(() => Manager.OfflineConnectionAsync(outcome.Add));
        Assert.True(_scope.Host.StepUntil(() => run.IsCompleted, 20));

        Assert.Equal([true], outcome);
        // The test names no node or room, so these values come from the scene's own connect. The
        // start report likewise carries trophy 0, not the 3 seen with the scope's Connect.
        Assert.Equal(("node01", "12345"), (Manager.BattleLogic!.NodeId, Manager.BattleLogic.RoomId));
        Assert.Equal(BattleSubType.None, Manager.BattleSubType);
        Assert.Contains("api start QuestBattle target 10000101 trophy 0", Trace);
        Assert.Equal(4242, _scope.LocalServer.Battle!.UserId);
        Assert.Equal([nameof(MatchingReadyRequest)], _scope.LocalServer.Received.Select(r => r.GetType().Name));
        Assert.True(Manager.BattleLogic.IsBattleMatchingEnd);
    }

    [Fact]
    public void TheBattleScenesConnectThatFailsEndsWithFalse()
    {
        _scope.Uninstall("api");
        Manager.BattleType = BattleType.QuestBattle;
        var outcome = new List<bool>();

        // The run must also complete when the connect fails; a scene left waiting would make the
        // StepUntil below return false.
        var run = _scope.Host.Run(() => Manager.OfflineConnectionAsync(outcome.Add));
        Assert.True(_scope.Host.StepUntil(() => run.IsCompleted, 20));

        Assert.Equal([false], outcome);
    }

    /// <summary>
    /// Expects a team with both formations and a reserve unit, and throws on a null in any of them,
    /// which fails the test.
    /// </summary>
    private static string Units(BattleTeamParameter? team) =>
        string.Join(' ', team!.Formations!.Select(f => f.Unit!.UnitId)) + " + " + team.ReserveUnit!.Unit!.UnitId;

    /// <summary>
    /// Only the unit id matters to the assertions; level and cell are the same for every ghost.
    /// </summary>
    private static Velloran.Quorin.Api.Main.Shared.ProtoBattleUnitFormation Ghost(int unitId) =>
        new() { UnitStatus = new Velloran.Quorin.Api.Main.Shared.ProtoBattleUnitStatus { UnitId = unitId, Lv = 40 }, Cell = 3 };
}
