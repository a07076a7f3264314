using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Quorin.Battle.Tests.Fixtures.RoomFixture;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.BattleStreaming.Room;

/// <summary>
/// What a hosted room refuses from its members: a sender that is not a member, a request its phase
/// has no use for, a kind it does not take from members, a computer seating that is not the host's
/// to ask; and the seat it puts on what it relays. A refusal answers 204 and the battle goes on.
/// </summary>
public class RoomRequestCheckTests
{
    public static TheoryData<IBattleRequest> MemberRequests =>
    [
        new MatchingReadyRequest(), new HeartbeatRequest(), new BattleGiveUpRequest(), new BattleStampRequest(),
        new SelectExecuteCardRequest { CardInfos = [] }, new ReBattleRequest(true, eTeam.Player, false),
    ];

    [Theory]
    [MemberData(nameof(MemberRequests))]
    public void A_request_from_a_non_member_is_refused_and_the_battle_goes_on(IBattleRequest request)
    {
        var room = NewRoom().Joined();

        var answer = room.Request(Profile(999, eTeam.Enemy), request);

        AssertRefused(answer);
        Assert.Equal(2, room.Responces.Count);
        Assert.Null(room.Update());
        Assert.Contains(room.Log().Errors, e => e.StartsWith("roomId=room-1:refused", StringComparison.Ordinal) && e.Contains("userId=999", StringComparison.Ordinal));
    }

    [Fact]
    public void A_request_without_a_sender_is_refused()
    {
        var room = NewRoom().Joined();

        AssertRefused(room.Request(null, new MatchingReadyRequest()));
        Assert.Null(room.Update());
    }

    public static TheoryData<string, IBattleRequest> OutOfPhase => new()
    {
        { "matching-ready", new BattleStartRequest() },
        { "matching-ready", new TurnStartRequest() },
        { "matching-ready", new SelectExecuteCardRequest { CardInfos = [] } },
        { "turn-wait", new MatchingReadyRequest() },
        { "turn-wait", new BattleStartRequest() },
        { "turn-wait", new TurnStartRequest() },
        { "turn-wait", new MatchingCancelRequest() },
        { "action-wait", new SelectExecuteCardRequest { CardInfos = [] } },
        { "action-wait", new MatchingReadyRequest() },
    };

    [Theory]
    [MemberData(nameof(OutOfPhase))]
    public void A_request_out_of_its_phase_is_refused_and_changes_no_phase(string phase, IBattleRequest request)
    {
        var room = phase switch
        {
            "matching-ready" => NewRoom().Joined(),
            "turn-wait" => NewRoom().InFirstTurn(),
            _ => NewRoom().InActionWait(),
        };
        var roomPhase = room.CurrentPhase;
        var memberPhase = room.GetPlayerData(PlayerId)!.Phase;
        var logged = room.Responces.Count;

        AssertRefused(room.Request(room.Profile(PlayerId), request));

        Assert.Equal((roomPhase, memberPhase, logged), (room.CurrentPhase, room.GetPlayerData(PlayerId)!.Phase, room.Responces.Count));
        Assert.IsNotType<BattleEndResponce>(room.Update());
    }

    public static TheoryData<IBattleRequest?> HostOnlyKinds =>
    [
        new BattleEndRequest(eBattleResultType.Giveup) { WinTeam = eTeam.Player },
        new JoinRequest { UserProfile = Profile(PlayerId, eTeam.Player) },
        new TurnBeginRequest(), new TurnEndRequest(), new TurnEndTimeUpRequest(), new BattleStartApiRequest(), null,
    ];

    [Theory]
    [MemberData(nameof(HostOnlyKinds))]
    public void A_kind_the_room_does_not_take_from_members_is_refused_instead_of_ending_the_battle(IBattleRequest? request)
    {
        var room = NewRoom().InFirstTurn();

        AssertRefused(room.Request(room.Profile(EnemyId), request));

        Assert.Equal(BattleLogic.Phase.BattleTurnWait, room.CurrentPhase);
        Assert.Null(room.Update());
        var expected = request is null ? "roomId=room-1:不正なRequest(null)です" : "roomId=room-1:不正なRequestです。サーバー専用とリクエストと間違ってないか確認してください。 type=" + request.GetType().Name;
        Assert.Contains(expected, room.Log().Errors);
    }

    [Fact]
    public void A_kind_the_room_does_not_take_from_its_host_fails_at_the_host()
    {
        var room = NewRoom();

        Assert.Throws<InvalidOperationException>(() => room.RequestForServer(new MatchingReadyRequest()));
        Assert.Contains("roomId=room-1:不正なRequestです。クライアント専用とリクエストと間違ってないか確認してください。 type=MatchingReadyRequest", room.Log().Errors);
        Assert.Empty(room.Responces);
    }

    [Fact]
    public void Relayed_stamps_votes_and_room_ids_carry_the_sender_s_own_seat()
    {
        var room = NewRoom(BattleType.Arena_2v2);
        room.RequestForServer(Join(PlayerId, eTeam.Player));
        room.RequestForServer(Join(EnemyMateId, eTeam.Enemy, true));
        var sender = room.Profile(EnemyMateId);

        var stamp = Assert.IsType<BattleStampResponce>(room.Request(sender, new BattleStampRequest(BattleStampRequest.Type.Nice, eTeam.Player, false)));
        var vote = Assert.IsType<ReBattleResponse>(room.Request(sender, new ReBattleRequest(true, eTeam.Player, false)));
        var next = Assert.IsType<SendReBattleRoomIdResponce>(room.Request(sender, new SendReBattleRoomIdRequest("room-2", eTeam.Player, false)));

        Assert.Equal((BattleStampRequest.Type.Nice, eTeam.Enemy, true), (stamp.Request!.MessageType, stamp.Request.Team, stamp.Request.IsSecondPlayerIn2v2));
        Assert.Equal((true, eTeam.Enemy, true), (vote.Request!.ReBattleState, vote.Request.Team, vote.Request.IsSecondPlayerIn2v2));
        Assert.Equal(("room-2", eTeam.Enemy, true), (next.Request!.RoomId, next.Request.Team, next.Request.IsSecondPlayerIn2v2));
    }

    [Fact]
    public void The_host_of_a_2v2_arena_room_seats_computer_players_on_the_other_team()
    {
        var room = ArenaPair();

        var answer = room.Request(room.Profile(PlayerId), Computers((1, eTeam.Enemy), (2, eTeam.Enemy)));

        Assert.IsType<TagCpuJoinResponce>(answer);
        Assert.Equal(2, room.CpuDataList.Count);
    }

    public static TheoryData<string> RefusedSeatings => ["mate asks", "one-versus-one room", "free 2v2 room", "names a member", "own team", "same id twice", "no entries", "after matching"];

    [Theory]
    [MemberData(nameof(RefusedSeatings))]
    public void A_computer_seating_that_is_not_the_host_s_to_ask_is_refused(string kind)
    {
        var room = kind switch
        {
            "one-versus-one room" => NewRoom(),
            "free 2v2 room" => NewRoom(BattleType.FreeHost_2v2),
            _ => ArenaPair(),
        };
        if (kind is "one-versus-one room" or "free 2v2 room")
            room.RequestForServer(Join(PlayerId, eTeam.Player));
        if (kind == "after matching")
            room.SetPhase(BattleLogic.Phase.MatchingReady);
        var sender = room.Profile(kind == "mate asks" ? PlayerMateId : PlayerId);
        var request = kind switch
        {
            "names a member" => Computers((PlayerMateId, eTeam.Enemy), (2, eTeam.Enemy)),
            "own team" => Computers((1, eTeam.Player), (2, eTeam.Player)),
            "same id twice" => Computers((1, eTeam.Enemy), (1, eTeam.Enemy)),
            "no entries" => new TagCpuJoinRequest { JoinDataList = [] },
            _ => Computers((1, eTeam.Enemy), (2, eTeam.Enemy)),
        };

        AssertRefused(room.Request(sender, request));

        Assert.Empty(room.CpuDataList);
        Assert.Null(room.Update());
    }

    private static BattleLogic ArenaPair()
    {
        var room = NewRoom(BattleType.Arena_2v2);
        room.RequestForServer(Join(PlayerId, eTeam.Player));
        room.RequestForServer(Join(PlayerMateId, eTeam.Player, true));
        return room;
    }

    private static TagCpuJoinRequest Computers(params (long UserId, eTeam Team)[] computers) => new()
    {
        JoinDataList = [.. computers.Select((c, i) => new CpuJoinData { CpuJoinRequest = Join(c.UserId, c.Team, i == 1) })],
    };

    private static void AssertRefused(IBattleResponce? answer)
    {
        var error = Assert.IsType<BattleErrorResponce>(answer);
        Assert.Equal((BattleResponceError.RequestExeptionError, 0), (error.ErrorCode, error.ResponceID));
    }
}
