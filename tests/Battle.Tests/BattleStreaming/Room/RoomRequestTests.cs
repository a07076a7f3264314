/*
 * Checks what a BattleLogic room answers and how its state moves, from the first join through
 * turns and battle end to disposal. Joins and server-side ends go in through RequestForServer and
 * members' requests through Request, both giving the answer at once. Some effects, such as an end
 * by give-up or the opening of a turn, come only from the next Update, so the order of request and
 * step matters in these tests. Most use a one-versus-one room from RoomFixture; those on reserve
 * units, cancelling and lobbies choose another battle type.
 */
using Quorin.Battle.Tests.Fixtures;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Quorin.Battle.Tests.Fixtures.RoomFixture;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.BattleStreaming.Room;

/// <summary>The room's requests: numbering and logs, joins, the member requests and their error answers.</summary>
public class RoomRequestTests
{
    [Fact]
    public void The_first_answer_is_numbered_0_a_heartbeat_after_it_1_and_so_is_the_next_logged_answer()
    {
        var room = NewRoom();

        var first = room.RequestForServer(Join(PlayerId, eTeam.Player));
        // The heartbeat shows the number the next logged answer will get without using it up, so
        // the join after it is numbered 1 as well.
        var heartbeat = room.Request(room.Profile(PlayerId), new HeartbeatRequest());
        var next = room.RequestForServer(Join(EnemyId, eTeam.Enemy));

        Assert.Equal((0, 1, 1), (first!.ResponceID, heartbeat!.ResponceID, next!.ResponceID));
        Assert.Equal([first, next], room.Responces);
        // The room's own counter holds the number of the last logged answer, not the count: two
        // are logged and it stands at 1.
        Assert.Equal(1, room.ResponceId);
    }

    [Fact]
    public void A_heartbeat_answers_the_phase_its_frame_and_the_sender_and_is_never_logged()
    {
        var room = NewRoom().Joined();
        // The room entered matching-ready with its last join, so twelve steps give a phase frame
        // of 12, and the heartbeat records the same frame for its sender.
        room.Steps(12);

        var answer = Assert.IsType<HeartbeatResponce>(room.Request(room.Profile(EnemyId), new HeartbeatRequest()));

        Assert.Equal((BattleLogic.Phase.MatchingReady, 12, EnemyId), (answer.Phase, answer.PhaseFrame, answer.UserId));
        Assert.Equal(12, room.GetPlayerData(EnemyId)!.LastHeartBeatFrame);
        // Only the two joins are logged.
        Assert.Equal(2, room.Responces.Count);
    }

    [Fact]
    public void A_second_join_answers_201_a_join_into_a_full_room_202_and_neither_is_logged()
    {
        var room = NewRoom();
        room.RequestForServer(Join(PlayerId, eTeam.Player));

        // Sent while a seat is still free, so the answer can only be about the member having
        // joined already and not about a full room.
        var again = room.RequestForServer(Join(PlayerId, eTeam.Player));
        room.RequestForServer(Join(EnemyId, eTeam.Enemy));
        var third = room.RequestForServer(Join(301, eTeam.Enemy));

        Assert.Equal(BattleResponceError.AlreadyJoined, Assert.IsType<BattleErrorResponce>(again).ErrorCode);
        Assert.Equal(BattleResponceError.MaxRoomJoin, Assert.IsType<BattleErrorResponce>(third).ErrorCode);
        Assert.Null(((BattleErrorResponce)third!).ErrorMessage);
        Assert.Equal(2, room.Responces.Count);
        Assert.Equal(2, room.PlayerNum);
    }

    [Fact]
    public void After_the_end_a_member_request_other_than_a_heartbeat_answers_200()
    {
        var room = NewRoom().InFirstTurn();
        room.RequestForServer(new BattleEndRequest(eBattleResultType.TimeUp));

        // The end is recognised by its own code, AlreadyFinished, which differs from the one a
        // refused request gets while the battle runs. Like a refusal, the answer is numbered 0.
        var late = room.Request(room.Profile(PlayerId), new BattleStampRequest());
        var heartbeat = room.Request(room.Profile(PlayerId), new HeartbeatRequest());

        var error = Assert.IsType<BattleErrorResponce>(late);
        Assert.Equal((BattleResponceError.AlreadyFinished, 0), (error.ErrorCode, error.ResponceID));
        Assert.IsType<HeartbeatResponce>(heartbeat);
    }

    [Fact]
    public void The_join_that_fills_a_one_versus_one_room_answers_both_members_and_hands_the_pairing_data_to_the_first()
    {
        var room = NewRoom();
        room.RequestForServer(Join(PlayerId, eTeam.Player));
        // The pairing data arrives with the second join only, so whatever the first member holds
        // afterwards was handed over by the room.
        var join = Join(EnemyId, eTeam.Enemy);
        join.IsTargetRevenge = true;
        join.TargetTokenPoolCurrentValue = 12.5m;
        join.UserProfile!.SeasonOpponentWinTotal = 3;
        join.UserProfile.SeasonOpponentLoseTotal = 5;
        // Prizes are sorted out by user id: each member keeps its own entry, and the one for 999
        // reaches neither.
        join.UserProfile.PrizeDataList = [new() { UserId = PlayerId, PrizeNum = 1 }, new() { UserId = EnemyId, PrizeNum = 2 }, new() { UserId = 999 }];

        var answer = Assert.IsType<JoinResponce>(room.RequestForServer(join));

        Assert.Equal(BattleLogic.Phase.MatchingReady, room.CurrentPhase);
        Assert.Equal([PlayerId, EnemyId], answer.Profiles!.Select(p => p.UserId));
        var first = room.Profile(PlayerId);
        var joiner = room.Profile(EnemyId);
        // The season totals swap sides: the joiner's 3 wins and 5 losses against its opponent
        // become 5 wins and 3 losses for the first member.
        Assert.Equal((true, 5, 3), (first.IsRevenge, first.SeasonOpponentWinTotal, first.SeasonOpponentLoseTotal));
        Assert.Equal([1], first.PrizeDataList!.Select(p => p.PrizeNum));
        Assert.Equal([2], joiner.PrizeDataList!.Select(p => p.PrizeNum));
        // The token pool value came with the joiner alone and is the same for both members
        // afterwards.
        Assert.Equal((12.5m, 12.5m), (first.TokenPoolCurrentValue, joiner.TokenPoolCurrentValue));
    }

    [Fact]
    public void A_member_s_unit_statuses_come_from_the_master_data_and_its_user_rank()
    {
        var room = NewRoom();
        var join = Join(PlayerId, eTeam.Player);
        // Set before the join, because that is when the room works out the unit statuses.
        join.UserProfile!.UserRank = 2;

        room.RequestForServer(join);

        var member = room.GetPlayerData(PlayerId)!;
        Assert.Equal(3, member.UnitNum);
        Assert.All(member.InitData!.Statuses!, s => Assert.Equal((930, 103), (s.Hp, s.Attack)));
        // The speeds 10, 12 and 14 also show that the units keep the order of the deck.
        Assert.Equal([9 + 1, 11 + 1, 13 + 1], member.UnitDatas.Select(u => u.InitStatus!.Spd));
    }

    [Fact]
    public void A_2v2_join_keeps_the_deck_s_last_unit_in_reserve_on_a_copy_of_the_deck()
    {
        var room = NewRoom(BattleType.Arena_2v2);
        var formations = FourUnits();
        // The fourth unit is swapped for a different one, so that its 1000 lives identify it in
        // the reserve place below.
        formations[3] = new BattleFormationParameter { Unit = new UnitParameter { UnitId = SampleMasterData.SamuraiUnit, Lv = 1 }, Cell = 6 };
        var join = Join(PlayerId, eTeam.Player, formations: formations);

        room.RequestForServer(join);

        var member = room.GetPlayerData(PlayerId)!;
        Assert.Equal(3, member.InitData!.Team!.Formations!.Length);
        Assert.Same(formations[3], member.InitData.Team.ReserveUnit);
        // The reserve unit leaves the formations, which shrink from four to three, but is still
        // counted among the member's units and comes last in both statuses and unit data.
        Assert.Equal(4, member.UnitNum);
        Assert.Equal(1000, member.InitData.Statuses![^1].Hp);
        Assert.Same(formations[3], member.UnitDatas[3].Formation);
        // The sender's deck still has its four formations and no reserve unit, so the split was
        // made on the room's copy.
        Assert.Equal(4, join.BattleDeck!.Formations!.Length);
        Assert.Null(join.BattleDeck.ReserveUnit);
    }

    [Fact]
    public void A_cancelled_2v2_member_is_left_out_of_later_join_answers_and_holds_its_seat_until_it_leaves()
    {
        var room = NewRoom(BattleType.FreeHost_2v2, extra: new CancelHook(_ => 0));
        room.RequestForServer(Join(PlayerId, eTeam.Player));
        room.RequestForServer(Join(PlayerMateId, eTeam.Player, true));
        room.RequestForServer(Join(EnemyId, eTeam.Enemy));
        // The cancelled member stays in the room: it is no longer listed, but its seat is not free
        // yet.
        room.Request(room.Profile(EnemyId), new MatchingCancelRequest());

        var fourth = Assert.IsType<JoinResponce>(room.RequestForServer(Join(EnemyMateId, eTeam.Enemy, true)));
        // Three active members and the cancelled one make four, so user 203 finds the room full,
        // while the phase stays at matching because only three of them are still taking part.
        var refused = room.RequestForServer(Join(203, eTeam.Enemy));
        Assert.Equal(BattleLogic.Phase.Matching, room.CurrentPhase);
        // Leaving frees the seat. The same user's join is now taken, all four profiles are listed,
        // and the room moves to matching-ready.
        room.LeavePlayer(EnemyId);
        var full = Assert.IsType<JoinResponce>(room.RequestForServer(Join(203, eTeam.Enemy)));

        Assert.Equal([PlayerId, PlayerMateId, EnemyMateId], fourth.Profiles!.Select(p => p.UserId));
        Assert.Equal(BattleResponceError.MaxRoomJoin, Assert.IsType<BattleErrorResponce>(refused).ErrorCode);
        Assert.Equal(4, full.Profiles!.Length);
        Assert.Equal(BattleLogic.Phase.MatchingReady, room.CurrentPhase);
    }

    [Fact]
    public void A_third_lobby_join_answers_202_and_the_lobby_answer_lists_the_members_that_did_not_cancel()
    {
        var room = NewRoom(BattleType.LobbyMateMatch);
        // Only the mate gets the second seat, since the flag is worked out from the id. All three
        // join on the player side.
        var lobby = (long id) => new JoinLobbyRequest { UserProfile = Profile(id, eTeam.Player, id == PlayerMateId), BattleDeck = new() { Formations = BattleContent.ThreeUnits() } };

        room.RequestForServer(lobby(PlayerId));
        var second = Assert.IsType<JoinLobbyResponce>(room.RequestForServer(lobby(PlayerMateId)));
        var third = room.RequestForServer(lobby(103));

        Assert.Equal([PlayerId, PlayerMateId], second.Profiles!.Select(p => p.UserId));
        Assert.Equal(3, room.GetPlayerData(PlayerMateId)!.InitData!.Team!.Formations!.Length);
        Assert.Equal(BattleResponceError.MaxRoomJoin, Assert.IsType<BattleErrorResponce>(third).ErrorCode);
        // Two members fill the lobby, as the refused third shows, yet unlike in a battle room this
        // does not start matching-ready.
        Assert.Equal(BattleLogic.Phase.Matching, room.CurrentPhase);
    }

    [Fact]
    public void Matching_ready_in_a_room_that_is_not_full_moves_only_the_sender()
    {
        var room = NewRoom();
        room.RequestForServer(Join(PlayerId, eTeam.Player));

        var answer = Assert.IsType<MatchingReadyResponce>(room.Request(room.Profile(PlayerId), new MatchingReadyRequest()));

        // The member's phase moves ahead of the room's. The answer is not complete, and no battle
        // state is built while a seat is empty.
        Assert.False(answer.IsComp);
        Assert.Equal(BattleLogic.PlayerPhase.MatchingReady, room.GetPlayerData(PlayerId)!.Phase);
        Assert.Equal(BattleLogic.Phase.Matching, room.CurrentPhase);
        Assert.Null(room.Parameters);
    }

    [Fact]
    public void The_last_matching_ready_builds_the_battle_state_and_the_last_battle_start_opens_the_first_turn()
    {
        var room = NewRoom().Joined();

        var ready = room.AllSend(() => new MatchingReadyRequest()).Cast<MatchingReadyResponce>().ToList();
        // One answer comes back for each member in sending order, and only the last reports
        // completion, because it is the one that moves the room on.
        Assert.Equal([false, true], ready.Select(r => r.IsComp));
        Assert.Equal(BattleLogic.Phase.BattleLoading, room.CurrentPhase);
        // Three units for each of the two members.
        Assert.Equal(6, room.Parameters!.Units.Count());

        var start = room.AllSend(() => new BattleStartRequest()).Cast<BattleStartResponce>().ToList();
        Assert.Equal([false, true], start.Select(r => r.IsComp));
        Assert.Equal(BattleLogic.Phase.BattleTurnBegin, room.CurrentPhase);
    }

    [Fact]
    public void A_turn_start_while_another_member_still_plays_answers_not_complete_and_the_last_opens_the_next_turn()
    {
        // Both members are past the first turn and still showing its actions, and each sends a
        // turn start when done.
        var room = NewRoom().InActionWait();

        var starts = room.AllSend(() => new TurnStartRequest()).Cast<TurnStartResponce>().ToList();

        Assert.Equal([false, true], starts.Select(s => s.IsComp));
        // The last turn start only brings the room to turn begin. The Update below sends the
        // turn's information, with turn number 1, and opens the wait for selections.
        Assert.Equal(BattleLogic.Phase.BattleTurnBegin, room.CurrentPhase);
        Assert.Equal(1, Assert.IsType<TurnBeginInfoResponce>(room.Update()).CurrentTurn);
        Assert.Equal(BattleLogic.Phase.BattleTurnWait, room.CurrentPhase);
    }

    [Fact]
    public void A_selection_sent_twice_in_a_turn_replaces_the_first_and_the_member_stays_ended()
    {
        var room = NewRoom().InFirstTurn();
        // The choice is made from the latest turn information, which tells what the member can
        // play in this turn.
        var begin = room.Responces.OfType<TurnBeginInfoResponce>().Last();
        var cards = ScriptedChoice.Choose(begin, 0, eTeam.Player);
        // Makes sure the first selection holds a card; otherwise the empty list found later would
        // not prove that it was replaced.
        Assert.Single(cards);

        room.Request(room.Profile(PlayerId), new SelectExecuteCardRequest { CardInfos = cards });
        var second = Assert.IsType<SelectExecuteCardResponce>(room.Request(room.Profile(PlayerId), new SelectExecuteCardRequest { CardInfos = [] }));

        // Selecting twice does not count for two members: the turn stays open until the enemy has
        // selected too, and only that answer reports its end.
        Assert.False(second.IsTurnEnd);
        Assert.Empty(room.SelectExecuteCard.PlayerDatas[0].ExecuteCards);
        Assert.Equal(BattleLogic.PlayerPhase.BattleTurnEnd, room.GetPlayerData(PlayerId)!.Phase);
        Assert.True(Assert.IsType<SelectExecuteCardResponce>(room.Request(room.Profile(EnemyId), new SelectExecuteCardRequest { CardInfos = cards })).IsTurnEnd);
        Assert.Equal(BattleLogic.Phase.BattleTurnEnd, room.CurrentPhase);
    }

    [Fact]
    public void A_battle_end_after_the_end_is_answered_all_the_same_and_logged()
    {
        var room = NewRoom().InFirstTurn();
        room.RequestForServer(new BattleEndRequest(room, eBattleResultType.DebugCommand));

        // The second end names another winner and its answer carries that winner, so the room does
        // not fall back on the first result.
        var again = Assert.IsType<BattleEndResponce>(room.RequestForServer(new BattleEndRequest(eBattleResultType.TimeUp) { WinTeam = eTeam.Enemy }));

        Assert.Equal(eTeam.Enemy, again.WinTeam);
        // The list holds a single error, which belongs to the second request; the first end logged
        // none.
        Assert.Equal(["roomId=room-1:既に終了しているバトルでBattleEndRequestが発生しています"], room.Log().Errors);
        Assert.All(room.PlayerDatas, p => Assert.Equal(BattleLogic.PlayerPhase.BattleEnd, p.Phase));
    }

    [Fact]
    public void A_give_up_ends_the_battle_at_the_next_step_with_the_other_team_as_winner()
    {
        var room = NewRoom().InFirstTurn();

        var answer = Assert.IsType<BattleGiveUpResponce>(room.Request(room.Profile(PlayerId), new BattleGiveUpRequest()));
        // Request answers with who gave up, while the result with its winner comes from this step.
        // The player team gave up, so the enemy team wins.
        var end = Assert.IsType<BattleEndResponce>(room.Update());

        Assert.Equal(PlayerId, answer.RetireUserId);
        Assert.Equal((eBattleResultType.Giveup, eTeam.Enemy), (end.ResultType, end.WinTeam));
    }

    [Fact]
    public void A_debug_request_in_a_room_without_debugging_is_dropped_without_answer_or_log()
    {
        var room = NewRoom().InFirstTurn();

        // The answer is null, not the error answer a refused request gets, and the host's entry
        // drops the request in the same way.
        Assert.Null(room.Request(room.Profile(PlayerId), new BattleDebugRequest(BattleDebugRequest.Type.HP1, eTeam.Enemy)));
        Assert.Null(room.RequestForServer(new BattleDebugRequest(BattleDebugRequest.Type.HP1, eTeam.Enemy)));

        // HP1 would have set the lives of the enemy units to 1, so a unit at 1 would show that the
        // request had been carried out.
        Assert.DoesNotContain(room.Parameters!.Units, u => u.CurrentLife == 1);
        Assert.Single(room.Responces.OfType<TurnBeginInfoResponce>());
    }

    [Fact]
    public void Debug_requests_set_lives_and_special_points_toggle_the_computer_and_end_the_battle_at_the_next_step()
    {
        // Debug requests take effect only in a room created for development; the default room
        // drops them.
        var room = NewRoom(isDevelop: true).InFirstTurn();
        // Each call also checks that the request was answered as a debug request, so a dropped one
        // fails on the spot.
        var debug = (BattleDebugRequest request) => Assert.IsType<BattleDebugResponce>(room.Request(room.Profile(PlayerId), request));

        debug(new BattleDebugRequest(BattleDebugRequest.Type.HP1, eTeam.Enemy));
        Assert.All(room.Parameters!.GetTeamParam(eTeam.Enemy)!.Units, u => Assert.Equal(1, u.CurrentLife));
        debug(new BattleDebugRequest(BattleDebugRequest.Type.HPMax, eTeam.Enemy));
        // The lives had just been set to 1, so 900 shows that they were restored.
        Assert.All(room.Parameters.GetTeamParam(eTeam.Enemy)!.Units, u => Assert.Equal(900, u.CurrentLife));
        debug(new BattleDebugRequest(BattleDebugRequest.Type.SpecialMax, eTeam.Player));
        Assert.Equal(300, room.Facade.GetSpecialPoint(eTeam.Player, false));
        debug(new BattleDebugRequest(BattleDebugRequest.Type.CPUNoneSelect, eTeam.Player));
        Assert.True(room.IsCPUNoneSelectCard);
        debug(new BattleDebugRequest(BattleDebugRequest.Type.IsTempDisConnect, eTeam.Player));
        Assert.True(room.GetPlayerData(PlayerId)!.IsTempDisconnecting);
        debug(new BattleDebugRequest(BattleDebugRequest.Type.IsReConnect, eTeam.Player));
        Assert.False(room.GetPlayerData(PlayerId)!.IsTempDisconnecting);
        // No action has been played yet in the first turn, so there is no last acting team to
        // report.
        Assert.Equal(eTeam.Non, debug(new BattleDebugRequest(BattleDebugRequest.Type.GetLastActionTeam, eTeam.Player)).LastActionTeam);

        // The result is meant from the sender's side: Win, sent by the player member, makes the
        // player team the winner.
        debug(new BattleDebugRequest(BattleDebugRequest.Type.BattleEnd, BattleDebugRequest.BattleResult.Win));
        // Like a give-up, the debug end waits for the next step, so until then the room is still
        // in the turn.
        Assert.Equal(BattleLogic.Phase.BattleTurnWait, room.CurrentPhase);
        var end = Assert.IsType<BattleEndResponce>(room.Update());

        Assert.Equal((eBattleResultType.DebugCommand, eTeam.Player, 0), (end.ResultType, end.WinTeam, end.ResponceID));
        Assert.Equal(BattleLogic.Phase.BattleEnd, room.CurrentPhase);
    }

    [Fact]
    public void A_free_2v2_host_drops_a_member_that_leaves()
    {
        var room = NewRoom(BattleType.FreeHost_2v2);
        room.RequestForServer(Join(PlayerId, eTeam.Player));
        room.RequestForServer(Join(EnemyId, eTeam.Enemy));

        // Goes through OnLeave, the notice of a leaving member, and not through LeavePlayer, which
        // the cancel test calls directly.
        room.OnLeave(EnemyId);

        Assert.Equal([PlayerId], room.MemberIds());
    }

    [Fact]
    public void Dispose_drops_the_logs_the_battle_state_and_the_room_s_own_objects_and_leaves_the_room_ended()
    {
        var room = NewRoom().InFirstTurn();
        // Fetched before Dispose, because the room's logger can no longer be read afterwards.
        var log = room.Log();

        room.Dispose();

        Assert.Equal("BattleLogic:Dispose", log.Debug[^1]);
        // Phase, member count and answers can still be read after disposal and show an ended,
        // empty room.
        Assert.Equal((BattleLogic.Phase.BattleEnd, 0, 0), (room.CurrentPhase, room.PlayerNum, room.Responces.Count));
        Assert.Null(room.Parameters);
        // The objects the room owns throw from here on, while Parameters just reads null, so code
        // that may run after disposal has to check the phase before it uses them.
        Assert.Throws<ObjectDisposedException>(() => room.Logger);
        Assert.Throws<ObjectDisposedException>(() => room.Randomizer);
        Assert.Throws<ObjectDisposedException>(() => room.SelectExecuteCard);
        Assert.Throws<ObjectDisposedException>(() => room.Facade);
        Assert.Throws<ObjectDisposedException>(() => room.CalculationParam);
    }
}
