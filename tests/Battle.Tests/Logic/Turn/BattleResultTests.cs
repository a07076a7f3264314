/*
 * Calls the static builders of BattleLogicResult on a simulated room and checks the winner, the
 * result type and the data for each player. Most tests get a loaded one-versus-one room from Room,
 * change a member's phase or flags, and then ask for one request. Member 0 is user 101 on the
 * Player team and member 1 is user 201 on the Enemy team, and the expected winners rest on that
 * order. Whether PlayerDatas is filled or null is part of each outcome, so callers must handle
 * both.
 */
using Quorin.Battle.Tests.Fixtures;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Logic.Turn;

/// <summary>The end requests a room builds on time-outs, disconnections, give-ups, errors and debug commands, and the end data.</summary>
public class BattleResultTests
{
    /// <summary>
    /// This mission is met by a win within 10 turns. Its id in a player's progress list therefore
    /// shows that the end data were built with that player as the winner.
    /// </summary>
    private const int TurnsMission = 77;

    /// <summary>
    /// The mission row has to be in the master data before the room is built from them. The phase
    /// is set after Load so that the requested one is in force when the test starts.
    /// </summary>
    private static SimulatedBattleRoom Room(BattleLogic.Phase phase = BattleLogic.Phase.BattleTurnWait, bool debug = false)
    {
        var masters = BattleContent.Create();
        masters.Missions.Add(new MissionBattleRow { MissionBattleId = TurnsMission, ConsitionType = MissionConditionsType.WinWhenTurnElapsedIsNOrLess, TargetNum1 = 10 });
        var room = new SimulatedBattleRoom(1, BattleType.Arena, BattleContent.OneVersusOne(), masters) { IsDebugEnable = debug }.Load();
        room.SetPhase(phase);
        return room;
    }

    /// <summary>
    /// Single throws when the user is missing or listed twice, so a wrong player list fails here
    /// and not in a later assertion.
    /// </summary>
    private static MissionBattleData[] Missions(BattleEndRequest request, long userId) =>
        request.PlayerDatas!.Single(p => p.UserId == userId).MissionBattleProgressList!;

    /// <summary>
    /// At turn 2 the request already names Player as winner, yet user 101 gets no mission 77
    /// although 2 is within its 10 turns. At turn 3 the mission appears. The loser's list is empty
    /// in both cases, not null.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void A_give_up_makes_the_other_team_win_but_names_it_in_the_end_data_only_from_turn_3(int turn, bool winnerInData)
    {
        var room = Room();
        room.State.SyncTurn(turn);
        room.Members[1].IsGiveup = true;

        var request = BattleLogicResult.GiveUpResult(room);

        Assert.Equal((eTeam.Player, eBattleServerResult.Win, eBattleResultType.Giveup, turn), (request.WinTeam, request.Result, request.ResultType, request.TurnCount));
        Assert.Equal(winnerInData, Missions(request, 101).Any(m => m.MissionBattleId == TurnsMission));
        Assert.Empty(Missions(request, 201));
    }

    [Fact]
    public void A_time_out_before_the_battle_started_gives_end_data_with_nft_ids_only()
    {
        // Load is not called, so the request has to be built from the members alone: the turn is
        // 0, nobody has acted, and the life and mission fields stay null.
        var members = BattleContent.OneVersusOne();
        // This id is larger than a 32-bit integer can hold, so cutting it to int anywhere on the
        // way would change it.
        members[0].UnitDatas[1].Formation!.Unit!.NftUnitId = 5_000_000_001;
        var room = new SimulatedBattleRoom(1, BattleType.Arena, members, BattleContent.Create());

        var request = BattleLogicResult.MatchingTimeOut(room);

        Assert.Equal((eTeam.Non, eBattleServerResult.Draw, eBattleResultType.ConnectionTimeOut, 0, eTeam.Non),
            (request.WinTeam, request.Result, request.ResultType, request.TurnCount, request.LastActionTeam));
        var first = request.PlayerDatas![0];
        Assert.Equal([5_000_000_001L], first.ActiveNftUnitIdList!);
        Assert.Null(first.QuorinHpMax);
        Assert.Null(first.MissionBattleProgressList);
        // A member without such an id gets an empty list, not null.
        Assert.Empty(request.PlayerDatas[1].ActiveNftUnitIdList!);
    }

    [Fact]
    public void A_time_out_past_matching_ready_is_lost_by_the_disconnected_member_and_an_empty_room_logs_it()
    {
        var room = Room();
        // The room is past MatchingReady, so the time-out looks for someone to blame: member 0 has
        // dropped out and the Enemy team wins.
        room.Members[0].Phase = BattleLogic.PlayerPhase.BattleEndDisconnected;
        var request = BattleLogicResult.MatchingTimeOut(room);
        Assert.Equal((eTeam.Enemy, eBattleServerResult.Win), (request.WinTeam, request.Result));
        Assert.Equal(2, request.PlayerDatas!.Length);

        var empty = new SimulatedBattleRoom(1, BattleType.Arena, [], BattleContent.Create()) { RoomId = "r-9" };
        var draw = BattleLogicResult.MatchingTimeOut(empty);
        Assert.Null(draw.PlayerDatas);
        // The whole error list is compared, so exactly one line may be logged, and it must carry
        // the room id.
        Assert.Equal(["roomId=r-9:誰も部屋に居ないルームでタイムアウトが発生しました"], empty.Log.Errors);
    }

    /// <summary>
    /// BattleTurnEnd lies further on than BattleSelectCard, so the team still selecting loses.
    /// Equal phases leave no winner.
    /// </summary>
    [Theory]
    [InlineData(BattleLogic.PlayerPhase.BattleSelectCard, BattleLogic.PlayerPhase.BattleTurnEnd, eTeam.Enemy)]
    [InlineData(BattleLogic.PlayerPhase.BattleTurnEnd, BattleLogic.PlayerPhase.BattleSelectCard, eTeam.Player)]
    [InlineData(BattleLogic.PlayerPhase.BattleTurnEnd, BattleLogic.PlayerPhase.BattleTurnEnd, eTeam.Non)]
    public void A_turn_end_time_out_is_won_by_the_team_whose_slowest_member_got_further(
        BattleLogic.PlayerPhase player, BattleLogic.PlayerPhase enemy, eTeam winTeam)
    {
        var room = Room();
        (room.Members[0].Phase, room.Members[1].Phase) = (player, enemy);

        var request = BattleLogicResult.TurnEndTimeUpTimeOut(room);

        Assert.Equal(winTeam, request.WinTeam);
        // End data come only with a winner; the draw has none.
        Assert.Equal(winTeam == eTeam.Non, request.PlayerDatas is null);
    }

    [Fact]
    public void A_lasting_disconnection_logs_the_frames_and_every_member_s_flags_and_the_other_team_wins()
    {
        var room = Room();
        room.Members[0].IsTempDisconnecting = true;

        var request = BattleLogicResult.DisconnectionResult(room, 900, 450, 450);

        Assert.Equal((eTeam.Enemy, eBattleResultType.Disconnection), (request.WinTeam, request.ResultType));
        // Debug may hold other lines, so only this one is looked for, while the error list below
        // must match completely. The numbers are the arguments in call order: 900, 450 and 450.
        Assert.Contains("再接続許容範囲時間超え(切断が原因)で終了、phaseFrameは：900、disConnectStartFrameは：450、timeOutConnectは：450", room.Log.Debug);
        Assert.Equal(
            ["ユーザーID：「101」が切断フラグ：False、一時切断フラグ：True", "ユーザーID：「201」が切断フラグ：False、一時切断フラグ：False"],
            room.Log.Errors);
        // The temporary flag alone is enough to mark the player as disconnecting in the end data,
        // although the log shows the other flag as False.
        Assert.True(request.PlayerDatas![0].IsDisconnecting);
        Assert.False(request.PlayerDatas[1].IsDisconnecting);

        // With the same flag set in MatchingReady, nobody wins.
        var ready = Room(BattleLogic.Phase.MatchingReady);
        ready.Members[0].IsTempDisconnecting = true;
        Assert.Equal(eTeam.Non, BattleLogicResult.DisconnectionResult(ready, 1, 1, 450).WinTeam);
    }

    [Fact]
    public void A_fatal_error_is_a_draw_without_end_data()
    {
        var request = BattleLogicResult.ErrorDisConnectResult(Room());
        Assert.Equal((eTeam.Non, eBattleServerResult.Draw, eBattleResultType.ErrorDisconnection), (request.WinTeam, request.Result, request.ResultType));
        Assert.Null(request.PlayerDatas);
    }

    [Theory]
    [InlineData(BattleDebugRequest.BattleResult.Win, eTeam.Enemy, eBattleServerResult.Win)]
    [InlineData(BattleDebugRequest.BattleResult.Lose, eTeam.Player, eBattleServerResult.Win)]
    [InlineData(BattleDebugRequest.BattleResult.Draw, eTeam.Non, eBattleServerResult.Draw)]
    public void A_debug_command_sets_the_result_from_its_sender_s_side(BattleDebugRequest.BattleResult result, eTeam winTeam, eBattleServerResult expected)
    {
        // The sender, user 201, is on the Enemy team, so Lose makes Player the winner. The server
        // result is still Win then, because it tells only that some team won.
        var request = BattleLogicResult.DebugResult(Room(debug: true), result, new UserProfile { UserId = 201 })!;

        Assert.Equal((winTeam, expected, eBattleResultType.DebugCommand), (request.WinTeam, request.Result, request.ResultType));
        Assert.Equal(result == BattleDebugRequest.BattleResult.Draw, request.PlayerDatas is null);
        // Without the debug flag the room refuses the command, and the caller gets null in place
        // of a request.
        Assert.Null(BattleLogicResult.DebugResult(Room(), result, new UserProfile { UserId = 201 }));
    }

    [Fact]
    public void The_end_data_count_the_fallen_opponents_and_list_every_character_s_life()
    {
        var room = Room();
        var fallen = room.Unit(eTeam.Enemy, 0);
        SimulatedBattleRoom.Kill(fallen);
        SimulatedBattleRoom.Kill(room.Unit(eTeam.Enemy, 1));
        room.State.UpdateUnitList();
        room.Unit(eTeam.Player, 2).Formation.Unit!.NftUnitId = 42;
        room.Player(eTeam.Enemy).TotalCharaDamageTaken = 1800;

        var data = BattleLogicResult.CreateBattleEndPlayerData(room, eTeam.Player)!;

        // SoulNum counts the opponents a player has brought down: two Enemy units fell, so user
        // 101 has 2 and user 201 has 0.
        Assert.Equal((101L, 2, eTeam.Player), (data[0].UserId, data[0].SoulNum, data[0].Team));
        Assert.Equal((201L, 0, eTeam.Enemy, 1800), (data[1].UserId, data[1].SoulNum, data[1].Team, data[1].TotalCharaDamageTaken));
        Assert.Equal([42L], data[0].ActiveNftUnitIdList!);
        Assert.Equal([900, 900, 900], data[1].QuorinHpMax!);
        // The fallen units stay in the life lists with 0. The survivor stood on cell 2 but comes
        // first, so the position in the list is not the cell number.
        Assert.Equal([900, 0, 0], data[1].QuorinHpCurrent!);

        // When one of the two members has left, the result is null as a whole, not a shorter
        // array.
        room.Members.RemoveAt(1);
        Assert.Null(BattleLogicResult.CreateBattleEndPlayerData(room, eTeam.Player));
    }
}
