using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

// What the room accepts from a member. The server runs this code, so a member's request is taken
// only when it is of a kind members send, in a phase and a room that have a use for it, nothing a
// member claims about itself is relayed as is, and no member can grow the room's logs or its
// relays without bound.
public partial class BattleLogic
{
    /// <summary>The least number of steps between two stamps of one member.</summary>
    public const int STAMP_INTERVAL = 1 * FPS;

    /// <summary>The most logged answers the requests of one member may add to the room's logs.</summary>
    public const int MAX_LOGGED_REQUESTS_PER_MEMBER = 10000;

    /// <summary>
    /// The most stamps, re-battle votes and room ids one member may have relayed in one turn: so
    /// many that no player runs out, so few that they never fill the member's share of the logs
    /// and crowd out its selections.
    /// </summary>
    public const int MAX_RELAYS_PER_TURN = 20;

    /// <summary>
    /// How far a selection's claimed turn time may run ahead of the room's own turn clock and still
    /// be kept as claimed: an honest client's clock, set from the room's heartbeat answers, runs
    /// behind the room's by the round trip of a message. A claim further ahead is cut to the room's clock.
    /// </summary>
    public const int TURN_CLOCK_TOLERANCE = FPS / 2;

    private readonly Dictionary<long, int> _loggedRequests = [];
    private readonly Dictionary<long, int> _lastStampStep = [];
    private readonly Dictionary<long, (int Turn, int Count)> _relays = [];
    private int _step;

    /// <summary>Why the room refuses a member's request in its current state; null when it takes it.</summary>
    private string? RefusalReason(PlayerData member, IBattleRequest request)
    {
        if (!IsMemberKind(request))
            return "the room does not take this kind of request from a member";
        var phaseTakesIt = request switch
        {
            MatchingReadyRequest or MatchingCancelRequest => CurrentPhase is Phase.Matching or Phase.MatchingReady,
            BattleStartRequest => CurrentPhase == Phase.BattleLoading,
            TurnStartRequest => CurrentPhase == Phase.BattleActionWait,
            SelectExecuteCardRequest => CurrentPhase is Phase.BattleTurnWait or Phase.BattleTurnEndTimeUp,
            TagCpuJoinRequest => CurrentPhase == Phase.Matching,
            // The lobby and the matching room of a 2-versus-2 battle pass on the room the matching found.
            TagBattleRoomInfoRequest => Is2v2Battle && CurrentPhase is Phase.Matching or Phase.MatchingReady,
            // Stamps and the re-battle vote and room belong to the 2-versus-2 battle screen.
            BattleStampRequest or ReBattleRequest or SendReBattleRoomIdRequest => Is2v2Battle && CurrentPhase >= Phase.BattleLoading,
            _ => true,
        };
        if (!phaseTakesIt)
            return "the room does not take this request in phase " + CurrentPhase;
        if (request is not (HeartbeatRequest or BattleGiveUpRequest) && LoggedRequestsOf(member) >= MAX_LOGGED_REQUESTS_PER_MEMBER)
            return "the member's requests already fill its share of the room's logs";
        return request switch
        {
            TagCpuJoinRequest computers when !IsComputerSeatingAllowed(member, computers) =>
                "only the host of a 2-versus-2 arena room seats computer players on the other team",
            SelectExecuteCardRequest select when select.CardInfos?.Length > SelectionCapacity(member) =>
                "the selection holds more entries than the member's hand and special cards",
            BattleStampRequest stamp when !Enum.IsDefined(stamp.MessageType) => "the stamp is of no known kind",
            _ when IsRelay(request) && RelaysThisTurn(member) >= MAX_RELAYS_PER_TURN => "the member's relays already fill its share of the turn",
            BattleStampRequest when _lastStampStep.TryGetValue(UserIdOf(member), out var last) && _step - last < STAMP_INTERVAL =>
                "the member's last stamp is too recent",
            _ => null,
        };
    }

    /// <summary>The kinds <see cref="RequestCore"/> handles; the others come from the room's own step or its host.</summary>
    private static bool IsMemberKind(IBattleRequest request) => request is MatchingReadyRequest or BattleStartRequest or TurnStartRequest
        or SelectExecuteCardRequest or HeartbeatRequest or BattleDebugRequest or BattleGiveUpRequest or MatchingCancelRequest
        or TagBattleRoomInfoRequest or BattleStampRequest or TagCpuJoinRequest or ReBattleRequest or SendReBattleRoomIdRequest;

    /// <summary>
    /// Computer players fill the other team of a 2-versus-2 arena room at its host's request: the
    /// first member that is not a second player. They are seated and act under the computer user
    /// ids 1 and 2, never under another member's.
    /// </summary>
    private bool IsComputerSeatingAllowed(PlayerData member, TagCpuJoinRequest request)
    {
        if (BattleType != BattleType.Arena_2v2 || PlayerDatas.Find(p => !p.IsSecondPlayerIn2v2) != member)
            return false;
        var profiles = (request.JoinDataList ?? []).Select(cpu => cpu.CpuJoinRequest?.UserProfile).ToList();
        return profiles.Count > 0
            && profiles.TrueForAll(p => p is { UserId: 1 or 2 } && p.Team != member.Team)
            && profiles.Select(p => p!.UserId).Distinct().Count() == profiles.Count;
    }

    /// <summary>How many different cards the member can choose: its hand and its special cards.</summary>
    private int SelectionCapacity(PlayerData member) =>
        Parameters?.GetDeck(member.Team, member.IsSecondPlayerIn2v2) is { } deck ? deck.Hands.Count + deck.Specials.Count : 0;

    private int LoggedRequestsOf(PlayerData member) => _loggedRequests.GetValueOrDefault(UserIdOf(member));

    /// <summary>
    /// Counts a logged answer against its sender's share, and a relay against its share of the turn;
    /// a stamp also restarts the sender's stamp interval.
    /// </summary>
    private void CountLogged(UserProfile sender, IBattleRequest? request)
    {
        _loggedRequests[sender.UserId] = _loggedRequests.GetValueOrDefault(sender.UserId) + 1;
        if (request is not null && IsRelay(request))
            _relays[sender.UserId] = (CurrentTurn, RelaysThisTurn(sender.UserId) + 1);
        if (request is BattleStampRequest)
            _lastStampStep[sender.UserId] = _step;
    }

    /// <summary>The requests the room only passes on to the members: stamps, re-battle votes and room ids.</summary>
    private static bool IsRelay(IBattleRequest request) =>
        request is BattleStampRequest or ReBattleRequest or SendReBattleRoomIdRequest or TagBattleRoomInfoRequest;

    private int RelaysThisTurn(PlayerData member) => RelaysThisTurn(UserIdOf(member));

    private int RelaysThisTurn(long userId) => _relays.TryGetValue(userId, out var relays) && relays.Turn == CurrentTurn ? relays.Count : 0;

    /// <summary>The turn of the battle; the matching, before there is a battle state, counts as a turn of its own.</summary>
    private int CurrentTurn => Parameters?.CurrentGameTurn ?? -1;

    /// <summary>
    /// The request as the room takes and logs it: a relayed stamp, vote or room id names the sender's
    /// own seat, whatever seat it claims; on the battle server, a selection that claims more turn time
    /// than the room's own clock has left, beyond <see cref="TURN_CLOCK_TOLERANCE"/>, claims what the
    /// clock has left. The on-device host takes its one player's claims as they come, and a replay its
    /// recorded ones.
    /// </summary>
    private IBattleRequest Accepted(PlayerData member, IBattleRequest request) => request switch
    {
        BattleStampRequest stamp => new BattleStampRequest(stamp.MessageType, member.Team, member.IsSecondPlayerIn2v2),
        ReBattleRequest vote => new ReBattleRequest(vote.ReBattleState, member.Team, member.IsSecondPlayerIn2v2),
        SendReBattleRoomIdRequest roomId => new SendReBattleRoomIdRequest(roomId.RoomId, member.Team, member.IsSecondPlayerIn2v2),
        SelectExecuteCardRequest select when CreatedMode == CreateMode.Server && select.TurnRemainingTime > TurnTimeLeft + TURN_CLOCK_TOLERANCE / (float)FPS =>
            new SelectExecuteCardRequest { CardInfos = select.CardInfos, TurnRemainingTime = TurnTimeLeft },
        _ => request,
    };

    /// <summary>The seconds the room's own turn timer has left; none once it ran out.</summary>
    private float TurnTimeLeft => Math.Max(_turnEndCountDown, 0) / (float)FPS;

    private BattleErrorResponce Refused(UserProfile? sender, IBattleRequest? request, string reason)
    {
        // Any member can send what the room refuses, at will: a warning, not an error of the room.
        Logger.LogWarning("roomId=" + RoomId + ":refused " + TypeName(request) + " of userId=" + sender?.UserId + ": " + reason);
        return new BattleErrorResponce(BattleResponceError.RequestExeptionError, null);
    }
}
