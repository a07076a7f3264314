/*
 * Answers are fed to a client-view room through Responce, and the tests then read back its
 * members, phases and logged answers. Other tests drive a room from NewRoom with RequestForServer,
 * Request, Steps and Update, then query what those calls left behind. State builds up inside one
 * room, so the order of calls within a test matters: members join first, and only then do cancels,
 * heartbeats and lookups have someone to find. Each test makes its own room, and nothing is shared
 * between them.
 */
using Quorin.Battle.Tests.Fixtures;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Quorin.Battle.Tests.Fixtures.RoomFixture;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.BattleStreaming.Room;

/// <summary>The client copy applying answers, the member lookups and the queries over the logs.</summary>
public class RoomResponceTests
{
    /// <summary>
    /// The fixed seed 0 suits a copy that these tests change only by applying answers, not by
    /// playing turns.
    /// </summary>
    private static BattleLogic NewCopy(BattleType type = BattleType.Arena) => NewRoom(type, BattleLogic.CreateMode.ClientView, seed: 0);

    /// <summary>
    /// Profiles and FormInfos are parallel lists: entry i of one belongs to entry i of the other,
    /// so both are built from the same members array. The three statuses line up with the three
    /// formations of ThreeUnits in the same way, with speeds 9, 11 and 13 for Guardian, Psychic and
    /// Ninja.
    /// </summary>
    private static JoinResponce JoinAnswer(params (long Id, eTeam Team)[] members) => new()
    {
        Profiles = [.. members.Select(m => Profile(m.Id, m.Team))],
        FormInfos = [.. members.Select(_ => new PlayerFormInfo
        {
            Team = new BattleTeamParameter { Formations = BattleContent.ThreeUnits() },
            Statuses = [new UnitStatus(900, 100, 9), new UnitStatus(900, 100, 11), new UnitStatus(900, 100, 13)],
        })],
    };

    /// <summary>
    /// Three answers are applied in a row. The second repeats PlayerId, yet the list holds that id
    /// once, which shows that members are rebuilt and not appended. Two members complete an Arena
    /// room, so the third answer, which brings user 301 and puts EnemyId first, must leave both the
    /// members and their order alone.
    /// </summary>
    [Fact]
    public void A_join_answer_rebuilds_the_members_until_the_room_is_complete_and_never_after()
    {
        var copy = NewCopy();

        copy.Responce(JoinAnswer((PlayerId, eTeam.Player)));
        Assert.Equal([PlayerId], copy.MemberIds());
        copy.Responce(JoinAnswer((PlayerId, eTeam.Player), (EnemyId, eTeam.Enemy)));
        copy.Responce(JoinAnswer((EnemyId, eTeam.Enemy), (301, eTeam.Player)));

        Assert.Equal([PlayerId, EnemyId], copy.MemberIds());
        var member = copy.GetPlayerData(EnemyId)!;
        Assert.Equal(eTeam.Enemy, member.Team);
        // Distinct speeds prove that each status reached the unit at its own position; equal ones
        // would hide a mix-up.
        Assert.Equal([9, 11, 13], member.UnitDatas.Select(u => u.InitStatus!.Spd));
        // Filling the room does not by itself move the copy out of matching.
        Assert.Equal(BattleLogic.Phase.Matching, copy.CurrentPhase);
    }

    /// <summary>
    /// The mate is sent with its second-player flag set, so the final check fails if the flag is
    /// copied from the profile. The later answer naming only user 103 must not replace the two
    /// members already there.
    /// </summary>
    [Fact]
    public void A_lobby_answer_rebuilds_at_most_two_members_without_their_second_player_flags()
    {
        var copy = NewCopy(BattleType.LobbyMateMatch);
        var lobby = new JoinLobbyResponce
        {
            Profiles = [Profile(PlayerId, eTeam.Player), Profile(PlayerMateId, eTeam.Player, second: true)],
            FormInfos = [new PlayerFormInfo(), new PlayerFormInfo()],
        };

        copy.Responce(lobby);
        copy.Responce(new JoinLobbyResponce { Profiles = [Profile(103, eTeam.Player)], FormInfos = [new PlayerFormInfo()] });

        Assert.Equal([PlayerId, PlayerMateId], copy.MemberIds());
        Assert.All(copy.PlayerDatas, p => Assert.False(p.IsSecondPlayerIn2v2));
    }

    /// <summary>
    /// The end result arrives nested in the turn-begin answer. The copy moves to
    /// BattleEndBeforeResult, sets every member to BattleEnd and can already return the winner. A
    /// separate BattleEndResponce is needed to reach BattleEnd.
    /// </summary>
    [Fact]
    public void A_turn_begin_that_ends_the_battle_waits_in_the_end_phase_until_the_battle_end_answer()
    {
        var copy = NewCopy();
        copy.Responce(JoinAnswer((PlayerId, eTeam.Player), (EnemyId, eTeam.Enemy)));

        copy.Responce(new TurnBeginInfoResponce { EndResponce = new BattleEndResponce { WinTeam = eTeam.Player } });
        Assert.Equal(BattleLogic.Phase.BattleEndBeforeResult, copy.CurrentPhase);
        Assert.All(copy.PlayerDatas, p => Assert.Equal(BattleLogic.PlayerPhase.BattleEnd, p.Phase));
        Assert.Equal(eTeam.Player, copy.GetBattleEndResponce()!.WinTeam);

        copy.Responce(new BattleEndResponce());
        Assert.Equal(BattleLogic.Phase.BattleEnd, copy.CurrentPhase);
    }

    /// <summary>
    /// ResponceId follows the latest log entry: 6 after the error answer, then 0 once null is
    /// applied, since a null entry has no id to give. The null still counts as the third entry, and
    /// the node and room ids set by the first answer survive both later ones.
    /// </summary>
    [Fact]
    public void The_copy_logs_every_answer_error_and_null_included_and_its_id_is_the_last_one_s()
    {
        var copy = NewCopy();

        copy.Responce(new TagBattleRoomInfoResponce { ResponceID = 4, NodeId = "node-9", RoomId = "room-9" });
        copy.Responce(new BattleErrorResponce(BattleResponceError.AlreadyFinished, null) { ResponceID = 6 });
        Assert.Equal(6, copy.ResponceId);
        copy.Responce(null);

        Assert.Equal(3, copy.Responces.Count);
        Assert.Equal(0, copy.ResponceId);
        Assert.Equal(("node-9", "room-9"), (copy.NodeId, copy.RoomId));
    }

    /// <summary>
    /// User 999 never joined. Each of the three answers must pass without throwing and without
    /// falling back on the one member present.
    /// </summary>
    [Fact]
    public void Give_up_and_cancel_answers_naming_no_member_change_nothing()
    {
        var copy = NewCopy(BattleType.Arena_2v2);
        copy.Responce(JoinAnswer((PlayerId, eTeam.Player)));

        copy.Responce(new BattleGiveUpResponce { RetireUserId = 999 });
        copy.Responce(new MatchingCancelResponce { LeaveUserId = 999 });
        copy.Responce(new HeartbeatResponce { UserId = 999 });

        Assert.False(copy.IsBattleEndOrGiveupOrDisconnected);
        Assert.False(copy.GetPlayerData(PlayerId)!.IsMatchingCancel);
    }

    /// <summary>
    /// Flags are listed in join order: the leaver, its mate, then the enemy. A plain Arena row
    /// expects no flag at all, not even for the leaver, while FreeHost_2v2 marks the leaver alone.
    /// </summary>
    [Theory]
    [InlineData(BattleType.Arena_2v2, new[] { true, true, false })]
    [InlineData(BattleType.FreeHost_2v2, new[] { true, false, false })]
    [InlineData(BattleType.Arena, new[] { false, false, false })]
    public void A_cancel_marks_the_leaver_and_in_a_2v2_arena_room_its_team_mate(BattleType type, bool[] cancelled)
    {
        var room = NewRoom(type);
        room.RequestForServer(Join(PlayerId, eTeam.Player));
        room.RequestForServer(Join(PlayerMateId, eTeam.Player, true));
        if (room.Is2v2Battle)
            room.RequestForServer(Join(EnemyId, eTeam.Enemy));

        room.Responce(new MatchingCancelResponce { LeaveUserId = PlayerId });

        // The slice cuts the expected flags to the number of members, because the enemy joins only
        // when Is2v2Battle holds.
        Assert.Equal(cancelled[..room.PlayerNum], room.PlayerDatas.Select(p => p.IsMatchingCancel));
    }

    /// <summary>
    /// Five steps pass before the heartbeat, so a kept frame reads 5 and an ignored one stays at 0.
    /// </summary>
    [Theory]
    [InlineData(BattleType.Arena, 0)]
    [InlineData(BattleType.Arena_2v2, 5)]
    public void During_matching_only_a_2v2_arena_room_keeps_heartbeat_frames(BattleType type, int expected)
    {
        var room = NewRoom(type);
        room.RequestForServer(Join(PlayerId, eTeam.Player));
        room.Steps(5);

        room.Request(room.Profile(PlayerId), new HeartbeatRequest());

        Assert.Equal(expected, room.GetPlayerData(PlayerId)!.LastHeartBeatFrame);
    }

    /// <summary>
    /// The third row asks for the second seat in a one-versus-one room and still gets EnemyId, so
    /// the seat flag counts only in 2v2 rooms.
    /// </summary>
    [Theory]
    [InlineData(BattleType.Arena_2v2, eTeam.Enemy, true, EnemyMateId)]
    [InlineData(BattleType.Arena_2v2, eTeam.Enemy, false, EnemyId)]
    [InlineData(BattleType.Arena, eTeam.Enemy, true, EnemyId)]
    [InlineData(BattleType.Arena, eTeam.Player, false, PlayerId)]
    public void The_user_of_a_seat_is_found_by_team_and_in_2v2_rooms_by_seat(BattleType type, eTeam team, bool second, long expected)
    {
        var room = NewRoom(type).Joined();

        Assert.Equal(expected, room.GetUserId(team, second));
    }

    /// <summary>
    /// With no enemy joined, the lookup returns -1 instead of throwing. The logged line is compared
    /// in full, room id prefix included, so rewording the message breaks this test.
    /// </summary>
    [Fact]
    public void A_seat_asked_for_before_an_opponent_joined_answers_minus_1_with_an_error_line()
    {
        var room = NewRoom();
        room.RequestForServer(Join(PlayerId, eTeam.Player));

        Assert.Equal(-1, room.GetUserId(eTeam.Enemy, false));
        Assert.Equal(["roomId=room-1:対戦相手が居ない状態で GetTargetUserIdが実行されました"], room.Log().Errors);
    }

    /// <summary>
    /// Indexes follow join order, so EnemyId, the second to join, has index 1. An unknown id gives
    /// -1, and an index outside the list gives null on either side, including 2 with two members.
    /// The mate test is false until the mate joins, even though an enemy is already present, and
    /// false for an unknown id.
    /// </summary>
    [Fact]
    public void Member_lookups_by_id_and_index_and_the_team_mate_test()
    {
        var room = NewRoom(BattleType.Arena_2v2);
        room.RequestForServer(Join(PlayerId, eTeam.Player));
        room.RequestForServer(Join(EnemyId, eTeam.Enemy));

        Assert.Equal((1, -1), (room.UserIdToPlayerIndex(EnemyId), room.UserIdToPlayerIndex(999)));
        Assert.Null(room.GetPlayerDataByIndex(2));
        Assert.Null(room.GetPlayerDataByIndex(-1));
        Assert.False(room.IsJoinedTeamMatePlayer(PlayerId));
        room.RequestForServer(Join(PlayerMateId, eTeam.Player, true));
        Assert.True(room.IsJoinedTeamMatePlayer(PlayerId));
        Assert.False(room.IsJoinedTeamMatePlayer(999));
    }

    /// <summary>
    /// Before any selection the result is empty. Both members then select, the room resolves the
    /// turn, and TurnStartRequest opens the next one.
    /// </summary>
    [Fact]
    public void The_last_selections_are_those_of_the_latest_turn_that_has_any_newest_first()
    {
        var room = NewRoom().InFirstTurn();
        Assert.Empty(room.GetLastSelectExecuteCardRequest());
        room.AllSend(() => new SelectExecuteCardRequest { CardInfos = [] });
        room.Update();
        room.AllSend(() => new TurnStartRequest());
        Assert.IsType<TurnBeginInfoResponce>(room.Update());

        // The new turn has no selections yet, so the lookup must step back to the previous turn to
        // find these two.
        var last = room.GetLastSelectExecuteCardRequest();

        Assert.Equal([EnemyId, PlayerId], last.Select(p => p.Sender!.UserId));
        Assert.Same(room.Responces.OfType<JoinResponce>().Last(), room.GetLastJoinResponce());
    }
}
