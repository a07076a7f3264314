using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.Battle;

/// <summary>Whole battles on the game's own on-device host, on the virtual clock, driven as the screens drive them.</summary>
public sealed class OnDeviceBattleTests : IDisposable
{
    private const long PlayerId = 4242;
    private const double Frame = BattleConnectionScope.FrameSeconds;

    private readonly BattleConnectionScope _scope = new(BattleContentTables.All, onDeviceHost: true);

    public OnDeviceBattleTests()
    {
        LocalDataManager.SetLong(LocalDataManager.DATA_KEY.USER_ID, PlayerId, immediate: true);
        _scope.Player.Team = BattleContentTables.Team();
    }

    private BattleLogicManager Manager => _scope.Manager;

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void AnArenaComputerThinksSixToTwelveSecondsIntoTheTurnAndTheEndIsReportedToTheGameApi()
    {
        Manager.BattleType = BattleType.Arena;
        Manager.EnemyTrophyCount = 321;
        Manager.EnemyName = "rival";
        var think = new ScriptedRandom(0, 1, 0.5);
        _scope.Device.Random = think;
        var player = new ScriptedBattlePlayer(Manager)
        {
            Select = begin => new SelectExecuteCardRequest { CardInfos = FirstAffordableCard.Choose(begin, 0, eTeam.Player), TurnRemainingTime = 40 },
        };

        Connect(player, BattleContentTables.ArenaGroup, serverBattleType: 11);
        Assert.True(_scope.Host.StepUntil(() => player.Results.Count > 0, 64 * 600));

        Assert.Contains("api start Arena target 5 trophy 3", _scope.Trace);
        // The player closes the selection at once, reporting 40 seconds left, that is 5 seconds into
        // the turn; the computer closes its own 6 + 6u seconds into the turn.
        var selections = player.Answers.Select(a => (a.Time, Select: a.Answer as SelectExecuteCardResponce)).Where(a => a.Select is not null).ToList();
        var turns = selections.Chunk(2).ToList();
        Assert.True(turns.Count > 2);
        for (var i = 0; i < turns.Count; i++)
        {
            Assert.Equal([PlayerId, 1L], turns[i].Select(s => s.Select!.UserId));
            var expected = 6 + 6 * think.Drawn[i] - 5;
            Assert.InRange(turns[i][1].Time - turns[i][0].Time, expected, expected + Frame);
        }

        var end = player.End!;
        var self = end.PlayerDatas![0];
        var target = end.PlayerDatas[1];
        var report = Assert.Single(_scope.Api.Ends);
        var won = end.WinTeam == eTeam.Player;
        Assert.Equal(
            (BattleType.Arena, "room7", won ? 1 : 2, end.TurnCount, self.SoulNum, target.QuorinHpMax!.Sum(), target.QuorinHpCurrent!.Sum(), 321, "rival"),
            (report.BattleType, report.RoomId, report.Result, report.TurnCount, report.SoulNum, report.TargetUserTotalHp, report.TargetUserRemainingHp,
                report.TargetUserTrophyCount, report.TargetUserName));
        Assert.Same(self.ActiveNftUnitIdList, report.ActiveNftUnitIdList);
        Assert.Same(self.MissionBattleProgressList, report.MissionDatas);
        Assert.Equal([_scope.Api.EndResult], player.Results);
        Assert.Equal((PlayerId, eTeam.Player), (self.UserId, self.Team));
        Assert.True(Manager.IsOfflineBattle);
    }

    // The frames before the connect set where the room's steps fall between the frames; under load
    // the connect reaches the room a few frames later than alone.
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(5)]
    public void TheRoomStepsThirtyTimesASecondAndAnIdleTurnEndsInADrawThatIsReportedAsNoWin(int framesBeforeConnect)
    {
        Manager.BattleType = BattleType.Arena;
        var player = new ScriptedBattlePlayer(Manager) { Select = _ => null };
        _scope.Host.StepFrames(framesBeforeConnect);

        Connect(player, BattleContentTables.ArenaGroup, serverBattleType: 11);
        Assert.True(_scope.Host.StepUntil(() => _scope.Api.Ends.Count > 0, 64 * 120));

        // 45 seconds of turn time (1350 steps) and the step that sends the battle-start report, which
        // passes over the turn timer; then 30 seconds for the missing selections (the room gives up on
        // them at the step after its 900th). Each answer is noted in the first frame at or after its
        // step, so a time between two answers is its steps' time within a frame either way.
        const double Step = 1d / 30;
        var turnBegin = player.TimeOf<TurnBeginInfoResponce>();
        Assert.InRange(player.TimeOf<TurnEndTimeUpResponce>() - turnBegin, 1351 * Step - Frame, 1351 * Step + Frame);
        Assert.InRange(player.TimeOf<BattleEndResponce>() - turnBegin, 2252 * Step - Frame, 2252 * Step + Frame);
        Assert.Equal(eTeam.Non, player.End!.WinTeam);
        Assert.Equal((int)eBattleUserResult.Lose, _scope.Api.Ends[0].Result);
    }

    [Fact]
    public void AFailedEndReportMakesTheHostLeave()
    {
        Manager.BattleType = BattleType.Arena;
        var player = new ScriptedBattlePlayer(Manager) { Select = _ => null };
        Connect(player, BattleContentTables.ArenaGroup, serverBattleType: 11);
        _scope.Api.Succeeds = false;

        Assert.True(_scope.Host.StepUntil(() => _scope.Api.Ends.Count > 0, 64 * 120));

        Assert.False(Manager.IsOfflineBattle);
        Assert.Null(_scope.Device.BattleLogic);
        Assert.Empty(player.Results);
    }

    // The battles that the game API does not settle build their result on the device.
    [Theory]
    [InlineData(BattleType.Tutorial)]
    [InlineData(BattleType.Demo)]
    public void TutorialsAndDemosBuildTheirResultOnTheDevice(BattleType type)
    {
        Manager.BattleType = type;
        Manager.BattleTutorialSettings = new BattleTutorialSettings { _tutorialNpcTeamParameter = BattleContentTables.Team() };
        Manager.DemoNpcTeamParameter = BattleContentTables.Team();
        var player = new ScriptedBattlePlayer(Manager)
        {
            Select = begin => new SelectExecuteCardRequest { CardInfos = FirstAffordableCard.Choose(begin, 0, eTeam.Player), TurnRemainingTime = 40 },
        };

        Connect(player, enemyDeck: 0, serverBattleType: 0);
        Assert.True(_scope.Host.StepUntil(() => player.Results.Count > 0, 64 * 600));

        Assert.DoesNotContain(_scope.Trace, t => t.StartsWith("api", StringComparison.Ordinal));
        var end = player.End!;
        var result = Assert.Single(player.Results);
        var expected = end.WinTeam == eTeam.Player ? eBattleUserResult.Win : eBattleUserResult.Lose;
        Assert.Equal(end.PlayerDatas!.Select(p => (p.UserId, expected)), result.PlayerResults!.Select(r => (r.UserId, r.BattleResult)));
    }

    private void Connect(ScriptedBattlePlayer player, int enemyDeck, int serverBattleType)
    {
        var reports = _scope.Connect(enemyDeck: enemyDeck, serverBattleType: serverBattleType);
        Assert.True(_scope.Host.StepUntil(() => reports.Count > 0, 64 * 5));
        Assert.Equal([true], reports);
        player.Hook();
        _scope.Do(player.Ready);
    }
}
