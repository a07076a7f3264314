/*
 * Checks what the room does by itself as steps pass: one Update is one step, and the limits are
 * counted in frames of the current phase. StepUntilAnswer steps until the room answers and returns
 * the number of steps with the answer, so the tests can pin the exact step of a time-out. Requests
 * and leaves sent between steps set up the case, and their position decides the expected numbers.
 * CancelHook stands in for the server's matching cancel, either answering or throwing.
 */
using Quorin.Battle.Tests.Fixtures;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Quorin.Battle.Tests.Fixtures.RoomFixture;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.BattleStreaming.Room;

/// <summary>The room's step: time-outs counted in steps, the reconnection window, the battle-start API and the computer players.</summary>
public class RoomFrameLoopTests
{
    [Fact]
    public void The_turn_timer_runs_out_on_its_1350th_step_and_the_missing_selections_time_out_901_steps_later()
    {
        var room = NewRoom().InFirstTurn();

        var (steps, answer) = room.StepUntilAnswer();

        Assert.Equal(1350, steps);
        Assert.Equal(1350, BattleLogic.TURN_END_COUNT);
        // Neither member has selected by now, so both flags are set.
        Assert.Equal([true, true], Assert.IsType<TurnEndTimeUpResponce>(answer).IsTimeOver!);
        Assert.Equal(BattleLogic.Phase.BattleTurnEndTimeUp, room.CurrentPhase);

        // An empty card list still counts as a selection. The enemy stays silent, and so the
        // time-out below is won by the player.
        room.Request(room.Profile(PlayerId), new SelectExecuteCardRequest { CardInfos = [] });
        (steps, answer) = room.StepUntilAnswer();

        Assert.Equal(901, steps);
        var end = Assert.IsType<BattleEndResponce>(answer);
        Assert.Equal((eBattleResultType.ConnectionTimeOut, eTeam.Player, BattleLogic.Phase.BattleTurnEndTimeUp), (end.ResultType, end.WinTeam, end.EndPhase));
        Assert.Equal(BattleLogic.Phase.BattleEnd, room.CurrentPhase);
    }

    /// <summary>
    /// The wait is 210 steps per action plus 300, and it ends one step past that: 4 * 210 + 300 =
    /// 1140 gives step 1141, and no actions gives step 301.
    /// </summary>
    [Theory]
    [InlineData(4, 1141)]
    [InlineData(0, 301)]
    public void The_action_wait_times_out_past_210_steps_per_played_action_and_300(int actionPlayCount, int expectedStep)
    {
        var room = NewRoom().InActionWait();
        room.ActionPlayCount = actionPlayCount;

        var (steps, answer) = room.StepUntilAnswer();

        Assert.Equal(expectedStep, steps);
        Assert.Equal(eBattleResultType.ConnectionTimeOut, Assert.IsType<BattleEndResponce>(answer).ResultType);
    }

    [Theory]
    [InlineData(BattleLogic.Phase.BattleTurnWait)]
    [InlineData(BattleLogic.Phase.BattleTurnEndTimeUp)]
    [InlineData(BattleLogic.Phase.BattleActionWait)]
    public void A_tutorial_never_times_out_its_turn_selections_or_playback(BattleLogic.Phase phase)
    {
        const int steps = 5000;
        // The arena room is the control: it shows that 5000 steps are enough for a time-out in
        // this phase, so the tutorial's silence means something.
        var arena = NewRoom();
        arena.SetPhase(phase);
        var tutorial = NewRoom(BattleType.Tutorial);
        tutorial.SetPhase(phase);

        // An arena room in the phase answers its time-out well within the steps.
        Assert.True(arena.StepUntilAnswer(steps).Steps < steps);
        tutorial.Steps(steps);
        Assert.Equal(phase, tutorial.CurrentPhase);
    }

    [Fact]
    public void A_member_lost_at_phase_frame_500_ends_the_battle_by_disconnection_at_950()
    {
        var room = NewRoom().InFirstTurn();
        // After 499 steps the leave is first seen on step 500, which becomes the start frame. The
        // window of 450 frames then ends at 950, and 950 - 499 = 451 steps.
        room.Steps(499);
        room.OnLeave(EnemyId);

        var (steps, answer) = room.StepUntilAnswer();

        Assert.Equal(451, steps);
        var lost = room.GetPlayerData(EnemyId)!;
        Assert.Equal(500, lost.DisConnectStartFrame);
        Assert.True(lost.IsRetryConnectTimeOver);
        var end = Assert.IsType<BattleEndResponce>(answer);
        Assert.Equal((eBattleResultType.Disconnection, eTeam.Player, eBattleServerResult.Win), (end.ResultType, end.WinTeam, end.Result));
    }

    /// <summary>
    /// The disconnection start is kept as a frame number of the phase it happened in and is not
    /// converted when the phase changes.
    /// </summary>
    [Fact]
    public void The_window_is_measured_in_phase_frames_so_a_phase_change_restarts_one_side_of_it()
    {
        var room = NewRoom().InFirstTurn();
        // The window opens at frame 1300 and would end at 1750, but the turn timer runs out at
        // 1350 and the frame count starts again in the new phase.
        room.Steps(1299);
        room.OnLeave(EnemyId);

        Assert.IsType<TurnEndTimeUpResponce>(room.StepUntilAnswer().Answer);
        var (steps, answer) = room.StepUntilAnswer();

        // 1300 + 450 is never reached by the new phase's frames: the selection wait ends first.
        Assert.Equal(901, steps);
        Assert.Equal(1300, room.GetPlayerData(EnemyId)!.DisConnectStartFrame);
        // The battle ends because the selection is missing, not because the member is
        // disconnected.
        Assert.Equal(eBattleResultType.ConnectionTimeOut, Assert.IsType<BattleEndResponce>(answer).ResultType);
    }

    [Fact]
    public void A_member_back_within_the_window_closes_it()
    {
        var room = NewRoom().InFirstTurn();
        room.OnLeave(EnemyId);
        // 400 steps stay inside the window of 450.
        room.Steps(400);
        room.OnRejoin(EnemyId);
        // The start frame is read after one more step with the member back, and is 0 again.
        room.Steps(1);

        Assert.Equal(0, room.GetPlayerData(EnemyId)!.DisConnectStartFrame);
        // The turn timer was not affected by the leave and return, and gives the next answer.
        Assert.IsType<TurnEndTimeUpResponce>(room.StepUntilAnswer().Answer);
    }

    [Fact]
    public void Without_reconnection_a_member_that_leaves_gives_up_and_the_next_step_ends_the_battle()
    {
        var room = NewRoom(reconnect: false).InFirstTurn();
        // With reconnection off there is no window to wait for; the give-up is turned into the
        // battle's end by the next Update.
        room.OnLeave(EnemyId);

        var end = Assert.IsType<BattleEndResponce>(room.Update());

        Assert.Equal((eBattleResultType.Giveup, eTeam.Player), (end.ResultType, end.WinTeam));
    }

    [Fact]
    public void A_room_that_is_not_full_runs_no_reconnection_window_and_emits_no_give_up()
    {
        // One join leaves the arena room a member short, so it is still matching. The start frame
        // stays 0 even after 1000 steps, more than twice the window.
        var room = NewRoom();
        room.RequestForServer(Join(PlayerId, eTeam.Player));
        room.OnLeave(PlayerId);
        room.Steps(1000);
        Assert.Equal(0, room.GetPlayerData(PlayerId)!.DisConnectStartFrame);

        room.OnRejoin(PlayerId);
        room.Request(room.Profile(PlayerId), new BattleGiveUpRequest());
        room.Steps(100);
    }

    [Fact]
    public void With_the_timer_stopped_no_frame_counts_so_nothing_times_out()
    {
        var room = NewRoom().InFirstTurn();
        room.IsTimerStop = true;
        room.OnLeave(EnemyId);

        // 5000 steps would pass both the 1350-step turn timer and the disconnection window if
        // frames were counted.
        room.Steps(5000);

        // The heartbeat answer reports the phase and its frame, which shows that the frame count
        // is still 0.
        var heartbeat = Assert.IsType<HeartbeatResponce>(room.Request(room.Profile(PlayerId), new HeartbeatRequest()));
        Assert.Equal((BattleLogic.Phase.BattleTurnWait, 0), (heartbeat.Phase, heartbeat.PhaseFrame));
    }

    /// <summary>
    /// The request comes on the step whose number equals the delay, counted from the moment both
    /// members have joined.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(30, 30)]
    public void The_battle_start_api_request_is_issued_once_the_delay_after_matching_ended(int delay, int expectedStep)
    {
        var room = NewRoom(startApiDelay: delay).Joined();

        var (steps, answer) = room.StepUntilAnswer();

        Assert.Equal(expectedStep, steps);
        Assert.Equal(7, Assert.IsType<BattleStartApiResponce>(answer).Seed);
        room.Steps(100);
    }

    [Fact]
    public void A_start_delay_of_0_never_issues_the_battle_start_api_request()
    {
        var room = NewRoom(startApiDelay: 0).Joined();

        var (steps, answer) = room.StepUntilAnswer();

        // The first answer is the battle end at the matching limit, so no start request came
        // before it.
        Assert.Equal(BattleLogic.MATCHING_TIME_UP, steps);
        Assert.IsType<BattleEndResponce>(answer);
    }

    [Fact]
    public void Matching_times_out_after_15_minutes_and_matching_ready_after_2_minutes()
    {
        var lone = NewRoom();
        lone.RequestForServer(Join(PlayerId, eTeam.Player));
        var (matchingSteps, matchingEnd) = lone.StepUntilAnswer();

        var (readySteps, readyEnd) = NewRoom().Joined().StepUntilAnswer();

        // The room runs 30 steps a second: 15 minutes are 15 * 60 * 30 = 27000 steps and 2 minutes
        // are 3600.
        Assert.Equal((27000, 3600), (matchingSteps, readySteps));
        Assert.Equal(eBattleResultType.ConnectionTimeOut, Assert.IsType<BattleEndResponce>(matchingEnd).ResultType);
        Assert.Equal(BattleLogic.Phase.MatchingReady, Assert.IsType<BattleEndResponce>(readyEnd).EndPhase);
    }

    [Fact]
    public void A_member_s_request_that_throws_answers_204_and_the_battle_goes_on()
    {
        // The hook throws inside a request that the member sent itself, so the error goes back to
        // that member as an answer and the room keeps running.
        var room = NewRoom(BattleType.FreeHost_2v2, extra: new CancelHook(_ => throw new InvalidOperationException("hook failed")));
        room.RequestForServer(Join(PlayerId, eTeam.Player));

        var answer = room.Request(room.Profile(PlayerId), new MatchingCancelRequest());

        Assert.Equal(BattleResponceError.RequestExeptionError, Assert.IsType<BattleErrorResponce>(answer).ErrorCode);
        Assert.Equal(0, answer!.ResponceID);
        // The log line names the room, the request type and the user before the exception's
        // message, and this text is matched from its start.
        Assert.Contains(room.Log().Errors, e => e.StartsWith("roomId=room-1:MatchingCancelRequest of userId=101 failed: hook failed", StringComparison.Ordinal));
        room.Steps(10);
    }

    [Fact]
    public void A_request_the_room_sends_for_a_member_that_throws_ends_the_battle_by_error_at_every_later_step()
    {
        // The hook fails as in the test above, but here the room itself sends the cancel during a
        // step, and this ends the battle.
        var room = NewRoom(BattleType.Arena_2v2, extra: new CancelHook(_ => throw new InvalidOperationException("hook failed")));
        room.RequestForServer(Join(PlayerId, eTeam.Player));
        room.Steps(5);
        room.Request(room.Profile(PlayerId), new HeartbeatRequest());

        // The lone member's cancel, which the room sends for it once matching lasted 181 steps.
        var (steps, answer) = room.StepUntilAnswer();

        Assert.Equal(181, 5 + steps);
        Assert.Equal(BattleResponceError.RequestExeptionError, Assert.IsType<BattleErrorResponce>(answer).ErrorCode);
        // The end by error is not given just once: both of the following steps answer with it
        // again.
        for (var i = 0; i < 2; i++)
            Assert.Equal(eBattleResultType.ErrorDisconnection, Assert.IsType<BattleEndResponce>(room.Update()).ResultType);
    }

    [Fact]
    public void A_battle_end_phase_without_a_stored_end_is_logged_and_emits_nothing()
    {
        var room = NewRoom();
        // Jumping straight to this phase skips the request that would have stored an end, which is
        // the state under test.
        room.SetPhase(BattleLogic.Phase.BattleEndBeforeResult);

        Assert.Null(room.Update());

        // The phase still moves on to BattleEnd, so the room does not stay stuck or log the same
        // error on later steps.
        Assert.Equal(BattleLogic.Phase.BattleEnd, room.CurrentPhase);
        Assert.Equal(["roomId=room-1:BattleEndRequestが見つかりませんでした"], room.Log().Errors);
    }

    [Fact]
    public void In_a_2v2_arena_matching_room_of_two_the_member_silent_for_181_steps_is_cancelled_with_its_mate()
    {
        var room = NewRoom(BattleType.Arena_2v2, extra: new CancelHook(_ => 0));
        room.RequestForServer(Join(PlayerId, eTeam.Player));
        room.RequestForServer(Join(PlayerMateId, eTeam.Player, true));
        room.Steps(10);
        // This is the last sign of life from PlayerId, at frame 10; the silence is counted from
        // here.
        room.Request(room.Profile(PlayerId), new HeartbeatRequest());

        IBattleResponce? answer = null;
        var frame = 10;
        while (answer is null)
        {
            frame++;
            // The mate reports at frames 50, 100 and 150, so it is never silent long enough to be
            // the one cancelled.
            if (frame % 50 == 0)
                room.Request(room.Profile(PlayerMateId), new HeartbeatRequest());
            answer = room.Update();
        }

        // 10 + 181 = 191: for a member with its mate present, the count starts at the last
        // heartbeat.
        Assert.Equal(191, frame);
        var cancel = Assert.IsType<MatchingCancelResponce>(answer);
        Assert.Equal((true, PlayerId, false), (cancel.Success, cancel.LeaveUserId, cancel.IsRematch));
        // Only PlayerId was silent, but the mate is marked as cancelled as well.
        Assert.All(room.PlayerDatas, p => Assert.True(p.IsMatchingCancel));
        room.Steps(10);
    }

    [Fact]
    public void A_lone_member_without_its_mate_is_cancelled_once_matching_has_lasted_181_steps()
    {
        var room = NewRoom(BattleType.Arena_2v2, extra: new CancelHook(_ => 0));
        room.RequestForServer(Join(PlayerId, eTeam.Player));
        room.Steps(5);
        room.Request(room.Profile(PlayerId), new HeartbeatRequest());

        var (steps, answer) = room.StepUntilAnswer();

        // The heartbeat at step 5 does not extend the wait. A member without its mate is cancelled
        // on step 181 of matching, where a heartbeat would have moved the limit to 186.
        Assert.Equal(181, 5 + steps);
        Assert.Equal(PlayerId, Assert.IsType<MatchingCancelResponce>(answer).LeaveUserId);
    }

    [Fact]
    public void Computer_players_join_one_per_step_then_each_sends_its_matching_ready_and_battle_start_on_a_step_of_its_own()
    {
        var room = NewRoom(BattleType.Arena_2v2);
        room.RequestForServer(Join(PlayerId, eTeam.Player, formations: FourUnits()));
        room.RequestForServer(Join(PlayerMateId, eTeam.Player, true, FourUnits()));
        // The request only accepts the computers; they join during the Updates that follow, one in
        // each.
        var seated = room.Request(room.Profile(PlayerId), new TagCpuJoinRequest { JoinDataList = [Computer(1, false), Computer(2, true)] });
        Assert.IsType<TagCpuJoinResponce>(seated);

        Assert.Equal(3, Assert.IsType<JoinResponce>(room.Update()).Profiles!.Length);
        Assert.Equal(4, Assert.IsType<JoinResponce>(room.Update()).Profiles!.Length);
        Assert.Equal(BattleLogic.Phase.MatchingReady, room.CurrentPhase);

        // IsComp stays false because the two human members have not sent their ready yet.
        Assert.Equal((1L, false), Ready(room.Update()));
        Assert.Equal((2L, false), Ready(room.Update()));
        // The computers have nothing left to send until the humans are ready, so this step gives
        // no answer.
        Assert.Null(room.Update());
        room.Request(room.Profile(PlayerId), new MatchingReadyRequest());
        // The mate's ready is the fourth and last, and so the one that completes matching.
        Assert.True(Assert.IsType<MatchingReadyResponce>(room.Request(room.Profile(PlayerMateId), new MatchingReadyRequest())).IsComp);

        Assert.Equal(1, Assert.IsType<BattleStartResponce>(room.Update()).UserId);
        Assert.Equal(2, Assert.IsType<BattleStartResponce>(room.Update()).UserId);
        Assert.True(room.Is2v2ArenaCPUBattle);

        static (long, bool) Ready(IBattleResponce? answer) =>
            (Assert.IsType<MatchingReadyResponce>(answer).UserId, ((MatchingReadyResponce)answer!).IsComp);
    }

}

/// <summary>A server hook whose matching cancel answers as told.</summary>
internal sealed class CancelHook(Func<long, int> cancel) : IBattleLogicExtra
{
    /// <summary>
    /// Whatever the delegate throws passes through to the room's cancel, which the failure tests
    /// rely on.
    /// </summary>
    public int MatchCancelAction(long userId) => cancel(userId);
}
