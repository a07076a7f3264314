/*
 * Sends requests into a BattleLogic room and checks which ones it takes, which it refuses and what
 * a refusal leaves untouched. A test has RoomFixture build a room and bring it to a phase, sends
 * through Request with a sender's profile, then looks at the answer, the logged Responces and what
 * Update returns next. RequestForServer is the host's own way in, used here for joins and for one
 * kind that only members send. AssertRefused fixes the form of a refusal, while InPhase, ArenaPair
 * and Computers build the states and seatings that several cases share.
 */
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
    /// <summary>
    /// Of these, the heartbeat and matching-ready are taken from a member in the matching-ready
    /// room the test uses, so for those two only the unknown sender can be the cause of the
    /// refusal.
    /// </summary>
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
        // The two logged answers are those of the two joins; a refusal adds none.
        Assert.Equal(2, room.Responces.Count);
        // A give-up that had been taken would show here, since it ends the battle only at the
        // following step.
        Assert.Null(room.Update());
        Assert.Contains(room.Log().Warnings, e => e.StartsWith("roomId=room-1:refused", StringComparison.Ordinal) && e.Contains("userId=999", StringComparison.Ordinal));
    }

    [Fact]
    public void A_request_without_a_sender_is_refused()
    {
        var room = NewRoom().Joined();

        // The kind fits the phase, which leaves the missing sender as the reason for the refusal.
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
        // Every name but the first two falls to the action-wait room, so a new phase name in the
        // table needs its own arm here.
        var room = phase switch
        {
            "matching-ready" => NewRoom().Joined(),
            "turn-wait" => NewRoom().InFirstTurn(),
            _ => NewRoom().InActionWait(),
        };
        // The room changes in place, so its phase, the member's phase and the log length are read
        // before the request to compare with afterwards.
        var roomPhase = room.CurrentPhase;
        var memberPhase = room.GetPlayerData(PlayerId)!.Phase;
        var logged = room.Responces.Count;

        AssertRefused(room.Request(room.Profile(PlayerId), request));

        Assert.Equal((roomPhase, memberPhase, logged), (room.CurrentPhase, room.GetPlayerData(PlayerId)!.Phase, room.Responces.Count));
        // Only a battle end is ruled out; unlike the null checks elsewhere, this lets the step
        // return some other answer.
        Assert.IsNotType<BattleEndResponce>(room.Update());
    }

    /// <summary>
    /// The null entry stands for an empty request, which is refused with a reason text of its own.
    /// The battle end names a winner, so taking it from a member would decide the battle.
    /// </summary>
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
        // What any member can send at will is a warning of the room, never an error.
        var expected = "roomId=room-1:refused " + (request?.GetType().Name ?? "null") + " of userId=201: "
            + (request is null ? "the request is empty" : "the room does not take this kind of request from a member");
        // The whole list is compared, so one request must leave exactly one warning. For a
        // TurnEndRequest it reads "roomId=room-1:refused TurnEndRequest of userId=201: the room
        // does not take this kind of request from a member"; a null request has no type to name
        // and reads "null" instead.
        Assert.Equal([expected], room.Log().Warnings);
        Assert.Empty(room.Log().Errors);
    }

    [Fact]
    public void A_kind_the_room_does_not_take_from_members_reaching_its_handler_is_logged_as_the_handler_logs_it()
    {
        var room = NewRoom().InFirstTurn();

        // RequestCore is called directly to get past the refusal in Request. The handler behind it
        // answers null and logs an error, where Request answers 204 and logs a warning.
        Assert.Null(room.RequestCore(room.Profile(EnemyId), new TurnEndRequest()));

        Assert.Equal(["roomId=room-1:不正なRequestです。サーバー専用とリクエストと間違ってないか確認してください。 type=TurnEndRequest"], room.Log().Errors);
    }

    [Fact]
    public void A_kind_the_room_does_not_take_from_its_host_fails_at_the_host()
    {
        var room = NewRoom();

        // The host's entry throws for a member's kind instead of answering 204. The error is
        // logged before the exception reaches the caller, and no answer is logged.
        Assert.Throws<InvalidOperationException>(() => room.RequestForServer(new MatchingReadyRequest()));
        Assert.Contains("roomId=room-1:不正なRequestです。クライアント専用とリクエストと間違ってないか確認してください。 type=MatchingReadyRequest", room.Log().Errors);
        Assert.Empty(room.Responces);
    }

    [Fact]
    public void Relayed_stamps_votes_and_room_ids_carry_the_sender_s_own_seat()
    {
        var room = NewRoom(BattleType.Arena_2v2).InFirstTurn();
        // This sender sits on the enemy team as second player, while each request below claims the
        // player team and the first seat. Both halves of the claim are wrong, so a seat copied
        // from the request would show.
        var sender = room.Profile(EnemyMateId);

        var stamp = Assert.IsType<BattleStampResponce>(room.Request(sender, new BattleStampRequest(BattleStampRequest.Type.Nice, eTeam.Player, false)));
        var vote = Assert.IsType<ReBattleResponse>(room.Request(sender, new ReBattleRequest(true, eTeam.Player, false)));
        var next = Assert.IsType<SendReBattleRoomIdResponce>(room.Request(sender, new SendReBattleRoomIdRequest("room-2", eTeam.Player, false)));

        // The sender's content passes through unchanged, here the Nice stamp, and only the team
        // and the second-player flag are replaced by those of the seat.
        Assert.Equal((BattleStampRequest.Type.Nice, eTeam.Enemy, true), (stamp.Request!.MessageType, stamp.Request.Team, stamp.Request.IsSecondPlayerIn2v2));
        Assert.Equal((true, eTeam.Enemy, true), (vote.Request!.ReBattleState, vote.Request.Team, vote.Request.IsSecondPlayerIn2v2));
        Assert.Equal(("room-2", eTeam.Enemy, true), (next.Request!.RoomId, next.Request.Team, next.Request.IsSecondPlayerIn2v2));
    }

    [Fact]
    public void The_host_of_a_2v2_arena_room_seats_computer_players_on_the_other_team()
    {
        var room = ArenaPair();

        // Both player seats are taken and both enemy seats are free, so ids 1 and 2 fill the other
        // team. The refused seatings below are variations on this request.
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
        // These rooms start empty, unlike ArenaPair, so PlayerId has to join before its profile
        // can be used as the sender.
        if (kind is "one-versus-one room" or "free 2v2 room")
            room.RequestForServer(Join(PlayerId, eTeam.Player));
        // The phase is forced, because two members in a room for four do not bring it there by
        // joining.
        if (kind == "after matching")
            room.SetPhase(BattleLogic.Phase.MatchingReady);
        var sender = room.Profile(kind == "mate asks" ? PlayerMateId : PlayerId);
        // In "names a member" only the first entry is at fault: it reuses the mate's id, while id
        // 2 would be acceptable. "mate asks", both room kinds and "after matching" send the valid
        // seating, so there the sender, the room or the phase must cause the refusal.
        var request = kind switch
        {
            "names a member" => Computers((PlayerMateId, eTeam.Enemy), (2, eTeam.Enemy)),
            "own team" => Computers((1, eTeam.Player), (2, eTeam.Player)),
            "same id twice" => Computers((1, eTeam.Enemy), (1, eTeam.Enemy)),
            "no entries" => new TagCpuJoinRequest { JoinDataList = [] },
            _ => Computers((1, eTeam.Enemy), (2, eTeam.Enemy)),
        };

        AssertRefused(room.Request(sender, request));

        // A refused seating is refused whole: the acceptable id 2 beside a member's id is not
        // seated either.
        Assert.Empty(room.CpuDataList);
        Assert.Null(room.Update());
    }

    /// <summary>
    /// The rows come from the enum, so a phase added to it is tested without an edit here and
    /// reaches the default arm of InPhase.
    /// </summary>
    public static TheoryData<BattleLogic.Phase> EveryPhase => [.. Enum.GetValues<BattleLogic.Phase>()];

    [Theory]
    [MemberData(nameof(EveryPhase))]
    public void Nil_and_malformed_selection_entries_never_end_the_battle(BattleLogic.Phase phase)
    {
        var room = InPhase(phase);
        // A selection is taken while the turn waits and also after its time is up; in the other
        // phases an error answer is expected.
        var taken = phase is BattleLogic.Phase.BattleTurnWait or BattleLogic.Phase.BattleTurnEndTimeUp;
        // One entry is null, and the others carry a cast team value, a negative cell and indexes
        // at the ends of the int range, so code that indexes or dereferences before checking would
        // throw.
        SelectCardInfo[] hostile =
        [
            null!,
            new() { TableIndex = 1, TargetTeam = (eTeam)7, SelectedCell = -1 },
            new() { TableIndex = int.MinValue, Special = true, CasterUniqueId = new Packet_UniqueId { UniqueId = 999 }, SelectedCell = int.MaxValue },
        ];

        var answer = room.Request(room.Profile(PlayerId), new SelectExecuteCardRequest { CardInfos = hostile, TurnRemainingTime = float.NaN });

        if (taken)
        {
            Assert.IsType<SelectExecuteCardResponce>(answer);
            Assert.Equal(BattleLogic.PlayerPhase.BattleTurnEnd, room.GetPlayerData(PlayerId)!.Phase);
            // The request is taken although its entries are not: all three are dropped, the NaN
            // time is stored as 0, and the member's turn still ends.
            Assert.Equal((0, 0f), (room.SelectExecuteCard.PlayerDatas[0].ExecuteCards.Count, room.SelectExecuteCard.PlayerDatas[0].TurnRemainingTime));
        }
        else
        {
            // AssertRefused would not fit every row here, because a room in BattleEnd answers
            // AlreadyFinished instead of the usual refusal code.
            Assert.IsType<BattleErrorResponce>(answer);
        }

        // The steps let the room work on whatever it stored. Only an end by ErrorDisconnection
        // fails the test; other answers, and other kinds of end, may come.
        for (var i = 0; i < 3; i++)
            Assert.False(room.Update() is BattleEndResponce { ResultType: eBattleResultType.ErrorDisconnection });
    }

    [Fact]
    public void A_selection_longer_than_the_hand_and_the_special_cards_is_refused_before_its_entries_are_looked_at()
    {
        var room = NewRoom().InFirstTurn();
        var deck = room.Parameters!.GetDeck(eTeam.Player, false)!;
        // The longest selection taken is one entry for each card in the hand and each special
        // card.
        var capacity = deck.Hands.Count + deck.Specials.Count;
        var repeated = new SelectCardInfo { TableIndex = 0, TargetTeam = eTeam.Enemy };

        AssertRefused(room.Request(room.Profile(PlayerId), new SelectExecuteCardRequest { CardInfos = [.. Enumerable.Repeat(repeated, 300_000)] }));
        // One entry over the capacity is the boundary. The same repeated card is taken below at
        // exactly the capacity, so the length alone decides between the two.
        AssertRefused(room.Request(room.Profile(PlayerId), new SelectExecuteCardRequest { CardInfos = [.. Enumerable.Repeat(repeated, capacity + 1)] }));
        // Neither refusal ended the member's turn, which is why the selection below can still be
        // taken.
        Assert.Equal(BattleLogic.PlayerPhase.BattleSelectCard, room.GetPlayerData(PlayerId)!.Phase);

        Assert.IsType<SelectExecuteCardResponce>(room.Request(room.Profile(PlayerId), new SelectExecuteCardRequest { CardInfos = [.. Enumerable.Repeat(repeated, capacity)] }));
    }

    /// <summary>
    /// The columns are the request kind, the room type, the phase the room is brought to and
    /// whether the request is taken. Most refused rows change only the room type or only the phase
    /// of a taken row, which shows which of the two caused the refusal.
    /// </summary>
    public static TheoryData<string, BattleType, string, bool> Relays => new()
    {
        { "stamp", BattleType.Arena_2v2, "turn-wait", true },
        { "stamp", BattleType.Demo_2v2, "loading", true },
        { "stamp", BattleType.Arena, "turn-wait", false },
        { "stamp", BattleType.Arena_2v2, "matching-ready", false },
        { "vote", BattleType.Arena_2v2, "turn-wait", true },
        { "vote", BattleType.Arena, "turn-wait", false },
        { "vote", BattleType.Arena_2v2, "matching", false },
        { "room id", BattleType.Arena_2v2, "turn-wait", true },
        { "room id", BattleType.Arena, "turn-wait", false },
        { "tag room info", BattleType.LobbyMateMatch, "matching", true },
        { "tag room info", BattleType.Arena_2v2, "matching-ready", true },
        { "tag room info", BattleType.Arena, "matching", false },
        { "tag room info", BattleType.Arena_2v2, "turn-wait", false },
    };

    [Theory]
    [MemberData(nameof(Relays))]
    public void Stamps_votes_and_room_announcements_are_taken_only_in_the_rooms_and_phases_that_use_them(string kind, BattleType type, string phase, bool taken)
    {
        var room = phase switch
        {
            "matching" => NewRoom(type),
            "matching-ready" => NewRoom(type).Joined(),
            "loading" => NewRoom(type).Joined(),
            _ => NewRoom(type).InFirstTurn(),
        };
        // A single join leaves the room unfilled and so still matching, yet gives it a member to
        // send the request.
        if (phase == "matching")
            room.RequestForServer(Join(PlayerId, eTeam.Player, formations: TagDeck(false)));
        // Matching-ready from all members moves the filled room on to loading.
        if (phase == "loading")
            room.AllSend(() => new MatchingReadyRequest());
        IBattleRequest request = kind switch
        {
            "stamp" => new BattleStampRequest(BattleStampRequest.Type.Hello, eTeam.Player, false),
            "vote" => new ReBattleRequest(true, eTeam.Player, false),
            "room id" => new SendReBattleRoomIdRequest("room-2", eTeam.Player, false),
            _ => new TagBattleRoomInfoRequest { NodeId = "node-2", RoomId = "room-2" },
        };
        // Counted after the setup, so the answers logged by joins and turn opening do not disturb
        // the comparison.
        var logged = room.Responces.Count;

        var answer = room.Request(room.Profile(PlayerId), request);

        if (taken)
        {
            Assert.IsNotType<BattleErrorResponce>(answer);
            // The count is needed beside the type check, because a null answer would also pass as
            // not being an error.
            Assert.Equal(logged + 1, room.Responces.Count);
        }
        else
        {
            AssertRefused(answer);
            Assert.Equal(logged, room.Responces.Count);
        }
    }

    [Fact]
    public void A_member_s_stamps_are_taken_one_per_second_of_room_steps()
    {
        // The wait is kept per member: the mate's stamp is taken in the same step in which the
        // first member's second one is refused.
        var room = NewRoom(BattleType.Arena_2v2).InFirstTurn();
        IBattleResponce? Stamp(long userId, BattleStampRequest.Type type = BattleStampRequest.Type.Nice) =>
            room.Request(room.Profile(userId), new BattleStampRequest(type, eTeam.Player, false));

        Assert.IsType<BattleStampResponce>(Stamp(PlayerId));
        AssertRefused(Stamp(PlayerId));
        Assert.IsType<BattleStampResponce>(Stamp(PlayerMateId));
        room.Steps(BattleLogic.STAMP_INTERVAL - 1);
        AssertRefused(Stamp(PlayerId));
        // The stamp refused one step earlier did not restart the wait. The interval runs from the
        // last stamp taken, so this single step completes it.
        room.Steps(1);
        Assert.IsType<BattleStampResponce>(Stamp(PlayerId));
        room.Steps(BattleLogic.STAMP_INTERVAL);
        // A full interval has passed, so the wait cannot be the reason here; the cast stamp type
        // is.
        AssertRefused(Stamp(PlayerId, (BattleStampRequest.Type)99));
    }

    [Fact]
    public void A_member_s_requests_fill_no_more_than_its_share_of_the_room_s_logs()
    {
        // No step is run in this test, so the room stays in one turn and each selection replaces
        // the last. In a 2v2 room the other members have yet to select, which keeps the turn open.
        var room = NewRoom(BattleType.Arena_2v2).InFirstTurn();
        var before = room.Responces.Count;
        var sender = room.Profile(PlayerId);

        // Each selection of the turn replaces the member's last one, and each is logged.
        for (var i = 0; i < BattleLogic.MAX_LOGGED_REQUESTS_PER_MEMBER + 5000; i++)
            room.Request(sender, new SelectExecuteCardRequest { CardInfos = [] });

        // The member's matching-ready and battle start answers count against its share too.
        Assert.Equal(before + BattleLogic.MAX_LOGGED_REQUESTS_PER_MEMBER - 2, room.Responces.Count);
        // With the share used up a further selection is refused, but three things still work: a
        // heartbeat, which is not logged, the mate's selection, which counts against the mate's
        // own share, and a give-up, so the member can still concede.
        AssertRefused(room.Request(sender, new SelectExecuteCardRequest { CardInfos = [] }));
        Assert.IsType<HeartbeatResponce>(room.Request(sender, new HeartbeatRequest()));
        Assert.IsType<SelectExecuteCardResponce>(room.Request(room.Profile(PlayerMateId), new SelectExecuteCardRequest { CardInfos = [] }));
        Assert.IsType<BattleGiveUpResponce>(room.Request(sender, new BattleGiveUpRequest()));
    }

    [Fact]
    public void Ten_thousand_votes_from_one_member_then_a_selection_the_selection_is_taken()
    {
        var room = NewRoom(BattleType.Arena_2v2).InFirstTurn();
        var before = room.Responces.Count;
        var sender = room.Profile(PlayerId);

        for (var i = 0; i < 10_000; i++)
            room.Request(sender, new ReBattleRequest(i % 2 == 0, eTeam.Player, false));

        // Votes past the bound are refused without being logged, so 10,000 of them add only
        // MAX_RELAYS_PER_TURN answers.
        Assert.Equal(before + BattleLogic.MAX_RELAYS_PER_TURN, room.Responces.Count);
        // The relay bound does not extend to selections: having used it up, the member can still
        // play its turn.
        Assert.IsType<SelectExecuteCardResponce>(room.Request(sender, new SelectExecuteCardRequest { CardInfos = [] }));
        Assert.Equal(BattleLogic.PlayerPhase.BattleTurnEnd, room.GetPlayerData(PlayerId)!.Phase);
    }

    [Fact]
    public void Stamps_votes_and_room_ids_share_one_bound_per_member_and_turn()
    {
        var room = NewRoom(BattleType.Arena_2v2).InFirstTurn();
        var sender = room.Profile(PlayerId);
        // Attempts 0, 1, 2 are a stamp, a vote and a room id, and 3 starts over with a stamp.
        IBattleRequest Relay(int i) => (i % 3) switch
        {
            0 => new BattleStampRequest(BattleStampRequest.Type.Hello, eTeam.Player, false),
            1 => new ReBattleRequest(true, eTeam.Player, false),
            _ => new SendReBattleRoomIdRequest("room-2", eTeam.Player, false),
        };

        var taken = 0;
        // Each kind is tried MAX_RELAYS_PER_TURN times. Separate bounds per kind would let all of
        // them through, three times the number asserted below.
        for (var i = 0; i < 3 * BattleLogic.MAX_RELAYS_PER_TURN; i++)
        {
            var relay = Relay(i);
            // Without these steps the one-per-second rule would refuse stamps, and the count would
            // no longer measure the shared bound alone.
            if (relay is BattleStampRequest)
                room.Steps(BattleLogic.STAMP_INTERVAL);
            if (room.Request(sender, relay) is not BattleErrorResponce)
                taken++;
        }

        Assert.Equal(BattleLogic.MAX_RELAYS_PER_TURN, taken);
        // The mate's vote is taken in the same turn, so the bound belongs to the member and not to
        // the room.
        Assert.IsType<ReBattleResponse>(room.Request(room.Profile(PlayerMateId), new ReBattleRequest(true, eTeam.Player, true)));
        // Selections from all members close the turn at the next step, after which the sender that
        // had used up its bound can vote again.
        room.AllSend(() => new SelectExecuteCardRequest { CardInfos = [] });
        Assert.IsType<TurnEndResponce>(room.Update());
        Assert.IsType<ReBattleResponse>(room.Request(sender, new ReBattleRequest(false, eTeam.Player, false)));
    }

    /// <summary>A one-versus-one room brought to the phase, the real way where a member's requests lead there.</summary>
    private static BattleLogic InPhase(BattleLogic.Phase phase)
    {
        switch (phase)
        {
            case BattleLogic.Phase.Matching:
                var lone = NewRoom();
                lone.RequestForServer(Join(PlayerId, eTeam.Player));
                return lone;
            case BattleLogic.Phase.MatchingReady:
                return NewRoom().Joined();
            // Both phases start alike: matching-ready from all leads to loading, and only the
            // turn-begin case adds the battle start from all.
            case BattleLogic.Phase.BattleLoading or BattleLogic.Phase.BattleTurnBegin:
                var ready = NewRoom().Joined();
                ready.AllSend(() => new MatchingReadyRequest());
                if (phase == BattleLogic.Phase.BattleTurnBegin)
                    ready.AllSend(() => new BattleStartRequest());
                return ready;
            case BattleLogic.Phase.BattleTurnEndTimeUp:
                var late = NewRoom().InFirstTurn();
                // No member selects, so the first answer the steps bring is the turn running out
                // of time.
                Assert.IsType<TurnEndTimeUpResponce>(late.StepUntilAnswer().Answer);
                return late;
            case BattleLogic.Phase.BattleTurnEnd:
                var ended = NewRoom().InFirstTurn();
                // The last selection changes the phase at once. The room is returned without an
                // Update, since that step would close the turn and move it on.
                ended.AllSend(() => new SelectExecuteCardRequest { CardInfos = [] });
                return ended;
            case BattleLogic.Phase.BattleActionWait:
                return NewRoom().InActionWait();
            case BattleLogic.Phase.BattleEnd:
                var over = NewRoom().InFirstTurn();
                over.Request(over.Profile(EnemyId), new BattleGiveUpRequest());
                // The give-up alone does not end the battle; this step does, so it has to run
                // before the room is returned.
                Assert.IsType<BattleEndResponce>(over.Update());
                return over;
            // BattleTurnWait arrives here too and is set to the phase it already has. Any other
            // phase is forced onto a room in its first turn, without the state that playing up to
            // it would have built.
            default:
                var room = NewRoom().InFirstTurn();
                room.SetPhase(phase);
                return room;
        }
    }

    /// <summary>
    /// Fills the player side of a 2v2 arena room, with PlayerId joining first as host and the mate
    /// in the second seat. The enemy seats stay empty, so the room is still matching and computers
    /// can be seated.
    /// </summary>
    private static BattleLogic ArenaPair()
    {
        var room = NewRoom(BattleType.Arena_2v2);
        room.RequestForServer(Join(PlayerId, eTeam.Player));
        room.RequestForServer(Join(PlayerMateId, eTeam.Player, true));
        return room;
    }

    /// <summary>
    /// The position in the list decides the seat: the entry at index 1 becomes the second player
    /// and any other the first. For ids 1 and 2 that gives the flags false and true.
    /// </summary>
    private static TagCpuJoinRequest Computers(params (long UserId, eTeam Team)[] computers) => new()
    {
        JoinDataList = [.. computers.Select((c, i) => new CpuJoinData { CpuJoinRequest = Join(c.UserId, c.Team, i == 1) })],
    };

    /// <summary>
    /// Fails on a null answer as well as on another error code, so a request dropped in silence
    /// does not pass for a refused one. The number is 0 because a refusal takes none from the
    /// room's log.
    /// </summary>
    private static void AssertRefused(IBattleResponce? answer)
    {
        var error = Assert.IsType<BattleErrorResponce>(answer);
        Assert.Equal((BattleResponceError.RequestExeptionError, 0), (error.ErrorCode, error.ResponceID));
    }
}
