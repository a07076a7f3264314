/*
 * Records a battle on a server-kind room with RecordedServerBattle, imports its log into the
 * manager's Replay and plays it again through the on-device host, then compares the packets of
 * both runs. The import must come before the Replay helper, which takes the player's team from the
 * manager. The helper wraps the callbacks that the scripted player hooks and feeds the recorded
 * selections, either by the turn's clock or through ReplayNext.
 */
using MessagePack;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.BattleStreaming.Shared.Resolvers;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.Battle;

/// <summary>A battle of the battle server's room, logged, imported and replayed on the game's own on-device host as the battle scene drives it.</summary>
public sealed class ReplayRoundTripTests : IDisposable
{
    private readonly BattleConnectionScope _scope = new(BattleContentTables.All, onDeviceHost: true);

    private BattleLogicManager Manager => _scope.Manager;

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void AReplayedLogPlaysTheRecordedBattleToTheSameEndWithTheSamePackets()
    {
        var recorded = RecordedServerBattle.Play(seed: 11, giveUpTurn: 3, BattleContentTables.Team);
        // Turns 0 to 2 have two selections each and turn 3 has one, since 201 gives up there: 2 +
        // 2 + 2 + 1 = 7. The next check makes sure the turn ends carry cards, so that equal
        // packets mean something.
        Assert.Equal(7, recorded.Selections);
        Assert.All(recorded.Answers.OfType<TurnEndResponce>(), turnEnd => Assert.NotEmpty(turnEnd.CardInfo!.Cards!));

        _scope.Do(() => Manager.Replay.ImportBattleLog(recorded.Log));

        Assert.Equal([(0, 2), (1, 2), (2, 2), (3, 1)], Manager.Replay.ReplayData.Select(t => (t.Turn, Count(t))));
        Assert.Equal(RecordedServerBattle.Second, Manager.Replay.GiveUpResponse!.RetireUserId);
        Assert.Equal(11, Manager.DebugSeed);
        var replayed = Replay(turnEndControl: false, until: player => player.Results.Count > 0);

        Assert.Equal(Packets(recorded.Answers), Packets(replayed.Answers.Select(a => a.Answer)));
        Assert.Equal(Encode(recorded.End), Encode(replayed.End!));
        Assert.Equal(eTeam.Player, replayed.End!.WinTeam);
        var result = Assert.Single(replayed.Results);
        Assert.Equal([(RecordedServerBattle.First, eBattleUserResult.Win), (RecordedServerBattle.Second, eBattleUserResult.Win)],
            result.PlayerResults!.Select(r => (r.UserId, r.BattleResult)));
    }

    [Fact]
    public void TheTurnEndControlFeedsTheTurnsSelectionsATenthOfASecondApartInTheOrderOfTheRecordedMembers()
    {
        var recorded = RecordedServerBattle.Play(seed: 11, giveUpTurn: 3, BattleContentTables.Team);
        _scope.Do(() => Manager.Replay.ImportBattleLog(recorded.Log));

        // Stops at the first turn end, so the replay has noted one turn begin and one turn end,
        // matched below with the first two recorded packets.
        var replayed = Replay(turnEndControl: true, until: player => player.Answers.Exists(a => a.Answer is TurnEndResponce));

        var begin = replayed.TimeOf<TurnBeginInfoResponce>();
        var fed = replayed.Answers.Where(a => a.Answer is SelectExecuteCardResponce).Select(a => (a.Time, ((SelectExecuteCardResponce)a.Answer).UserId)).ToList();
        Assert.Equal([RecordedServerBattle.First, RecordedServerBattle.Second], fed.Select(f => f.UserId));
        const double frame = BattleConnectionScope.FrameSeconds;
        Assert.InRange(fed[0].Time - begin, 0.1, 0.1 + frame);
        Assert.InRange(fed[1].Time - fed[0].Time, 0.1, 0.1 + frame);
        Assert.Equal(Packets(recorded.Answers).Take(2), Packets(replayed.Answers.Select(a => a.Answer)));
    }

    /// <summary>
    /// Connects the replay as the matching scene does after the replay has started, then plays it as
    /// the battle scene does: every frame of an open selection the recorded requests due by the
    /// seconds left in the turn, or with the turn-end control used at once the turn's remaining
    /// recorded requests; the request marks cleared at every turn start.
    /// </summary>
    private ScriptedBattlePlayer Replay(bool turnEndControl, Func<ScriptedBattlePlayer, bool> until)
    {
        Manager.Replay.IsOn = true;
        Manager.BattleType = BattleType.Replay;
        _scope.Player.Team = Manager.DebugPlayerParameter!;
        // Null while no selection is open; the frame loop then asks for no recorded requests.
        double? turnStart = null;
        var player = new ScriptedBattlePlayer(Manager) { Select = _ => null };
        var reports = _scope.Connect(serverBattleType: 0);
        Assert.True(_scope.Host.StepUntil(() => reports.Count > 0, 64 * 5));
        player.Hook();
        // Read after Hook, which sets the callback; the wrapper calls it first so that the player
        // still gets the turn begin.
        var onTurnBegin = Manager.OnTurnBeginCallBack!;
        Manager.OnTurnBeginCallBack = begin =>
        {
            onTurnBegin(begin);
            Manager.Replay.ResetRequestUsers();
            // Stays null with the turn-end control, so the clock does not feed requests that
            // ReplayNext already feeds.
            turnStart = begin.IsGameEnd() || turnEndControl ? null : Quorin.Engine.Time.ScaledTimeAsDouble;
            if (turnEndControl && !begin.IsGameEnd()) _scope.Device.ReplayNext();
        };
        var onTurnEnd = Manager.OnTurnEndCallBack!;
        Manager.OnTurnEndCallBack = end =>
        {
            turnStart = null;
            onTurnEnd(end);
        };
        _scope.Do(player.Ready);
        // Reaching the frame limit throws nothing; the player comes back as it stands, and the
        // caller's checks have to show it.
        for (var frame = 0; frame < 64 * 300 && !until(player); frame++)
        {
            _scope.Do(() =>
            {
                // Seconds left are the limit minus the time since the turn began. With a 45-second
                // turn, 101's request recorded at 40 seconds left is due 5 seconds in, and 201's
                // at 30 is due 15 seconds in.
                if (turnStart is { } start && player.End is null)
                    _scope.Device.CheckReplayRequest(TurnLimitTime - (float)(Quorin.Engine.Time.ScaledTimeAsDouble - start));
            });
            _scope.Host.Step();
        }
        return player;
    }

    /// <summary>
    /// Counts the imported members that have a selection in this turn; a member who gave up in it
    /// has none.
    /// </summary>
    private int Count(TurnSelectRequests turn) => Manager.Replay.UserProfiles!.Count(p => turn.GetSelectRequest(p) is not null);

    /// <summary>The turn begins and turn ends, as the wire carries them, without the room's running numbers.</summary>
    private static List<byte[]> Packets(IEnumerable<IBattleResponce> answers) =>
        [.. answers.Where(a => a is TurnBeginInfoResponce or TurnEndResponce).Select(Encode)];

    /// <summary>
    /// The number is zeroed for the encoding, because two rooms may number the same answer
    /// differently, then put back so that the caller's object is left as it was.
    /// </summary>
    private static byte[] Encode(IBattleResponce answer)
    {
        var id = answer.ResponceID;
        answer.ResponceID = 0;
        var bytes = MessagePackSerializer.Serialize(answer, BattleMessagePackOptions.Default);
        answer.ResponceID = id;
        return bytes;
    }
}
