using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

// What the room accepts from a member. The server runs this code, so a member's request is taken
// only in a phase and a room that have a use for it, nothing a member claims about itself is
// relayed as is, and no member can grow the room's logs or its relays without bound.
public partial class BattleLogic
{
    /// <summary>The least number of steps between two stamps of one member.</summary>
    public const int STAMP_INTERVAL = 1 * FPS;

    /// <summary>The most logged answers the requests of one member may add to the room's logs.</summary>
    public const int MAX_LOGGED_REQUESTS_PER_MEMBER = 10000;

    private readonly Dictionary<long, int> _loggedRequests = [];
    private readonly Dictionary<long, int> _lastStampStep = [];
    private int _step;

    /// <summary>Why the room refuses a member's request in its current state; null when it takes it.</summary>
    private string? RefusalReason(PlayerData member, IBattleRequest request)
    {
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
            BattleStampRequest when _lastStampStep.TryGetValue(UserIdOf(member), out var last) && _step - last < STAMP_INTERVAL =>
                "the member's last stamp is too recent",
            _ => null,
        };
    }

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

    /// <summary>Counts a logged answer against its sender's share; a stamp also restarts the sender's stamp interval.</summary>
    private void CountLogged(UserProfile sender, IBattleRequest? request)
    {
        _loggedRequests[sender.UserId] = _loggedRequests.GetValueOrDefault(sender.UserId) + 1;
        if (request is BattleStampRequest)
            _lastStampStep[sender.UserId] = _step;
    }

    /// <summary>A relayed stamp, vote or room id names the sender's own seat, whatever seat it claims.</summary>
    private static IBattleRequest WithSenderSlot(PlayerData member, IBattleRequest request) => request switch
    {
        BattleStampRequest stamp => new BattleStampRequest(stamp.MessageType, member.Team, member.IsSecondPlayerIn2v2),
        ReBattleRequest vote => new ReBattleRequest(vote.ReBattleState, member.Team, member.IsSecondPlayerIn2v2),
        SendReBattleRoomIdRequest roomId => new SendReBattleRoomIdRequest(roomId.RoomId, member.Team, member.IsSecondPlayerIn2v2),
        _ => request,
    };

    private BattleErrorResponce Refused(UserProfile? sender, IBattleRequest? request, string reason)
    {
        Logger.LogError("roomId=" + RoomId + ":refused " + TypeName(request) + " of userId=" + sender?.UserId + ": " + reason);
        return new BattleErrorResponce(BattleResponceError.RequestExeptionError, null);
    }
}
