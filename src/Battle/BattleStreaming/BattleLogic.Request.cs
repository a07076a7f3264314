using Velloran.Quorin.Logic;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

// The two entries of requests: numbering, the logs and the dispatch by kind. Answer n of the
// response log sits next to its request at index n of the request log and carries the id n.
public partial class BattleLogic
{
    /// <summary>
    /// A member's request. The answer is numbered and logged unless it is an error or a heartbeat
    /// answer. A request the room refuses (<see cref="RefusalReason"/>) answers 204 and changes
    /// nothing; so does a request that throws, which is logged: no member can end the battle for
    /// everyone by sending what the room cannot handle.
    /// </summary>
    public IBattleResponce? Request(UserProfile? sender, IBattleRequest? request) => MemberRequest(sender, request, onBehalf: false);

    /// <summary>
    /// A request the room's own step sends for a member (a computer player, a silent member's
    /// cancel). It is checked as the member's own, but a failure is the room's: it ends the battle
    /// as an error disconnection at the next step.
    /// </summary>
    private IBattleResponce? RequestOnBehalf(UserProfile? sender, IBattleRequest request) => MemberRequest(sender, request, onBehalf: true);

    private IBattleResponce? MemberRequest(UserProfile? sender, IBattleRequest? request, bool onBehalf)
    {
        if (!IsDebugEnable && request is BattleDebugRequest)
            return null;
        if (IsBattleEndOrGiveupOrDisconnected && request is not HeartbeatRequest)
            return new BattleErrorResponce(BattleResponceError.AlreadyFinished, null);
        var member = sender is null ? null : GetPlayerData(sender.UserId);
        if (member is null)
            return Refused(sender, request, "the sender is not a member of the room");
        if (request is null)
            return Refused(sender, request, "the request is empty");
        if (RefusalReason(member, request) is { } reason)
            return Refused(sender, request, reason);

        try
        {
            var accepted = Accepted(member, request);
            var answer = RequestCore(sender, accepted) ?? throw new InvalidOperationException("the room has no handler of " + TypeName(request));
            return Keep(sender, accepted, answer);
        }
        catch (Exception ex)
        {
            _isFatalErrorInRequest |= onBehalf;
            Logger.LogError(ex, "roomId=" + RoomId + ":" + TypeName(request) + " of userId=" + sender?.UserId + " failed: " + ex.Message);
            return new BattleErrorResponce(BattleResponceError.RequestExeptionError, null);
        }
    }

    /// <summary>A request of the room's own step or of its host; a failure reaches the caller.</summary>
    public IBattleResponce? RequestForServer(IBattleRequest? request)
    {
        if (!IsDebugEnable && request is BattleDebugRequest)
            return null;
        var answer = RequestCoreForServer(request)
            ?? throw new InvalidOperationException("roomId=" + RoomId + ":the room does not take a request of type " + TypeName(request) + " from its host");
        return Keep(null, request, answer);
    }

    /// <summary>The handler's answer to a member's request, neither numbered nor logged; null for a kind it does not handle.</summary>
    public IBattleResponce? RequestCore(UserProfile? sender, IBattleRequest? request) => request switch
    {
        MatchingReadyRequest => MatchingReadyRequestLogic(Member(sender)),
        BattleStartRequest => BattleStartRequestLogic(Member(sender)),
        TurnStartRequest => TurnStartRequestLogic(Member(sender)),
        SelectExecuteCardRequest select => SelectExecuteCardRequestLogic(Member(sender), select),
        HeartbeatRequest => HeartbeatRequestLogic(sender),
        BattleDebugRequest debug => BattleDebugRequestLogic(sender, debug),
        BattleGiveUpRequest => BattleGiveUpRequestLogic(sender),
        MatchingCancelRequest cancel => MatchingCancelRequestLogic(sender, cancel),
        TagBattleRoomInfoRequest info => new TagBattleRoomInfoResponce { NodeId = info.NodeId, RoomId = info.RoomId },
        BattleStampRequest stamp => new BattleStampResponce(stamp),
        TagCpuJoinRequest computers => TagCpuJoinRequestLogic(computers),
        ReBattleRequest vote => new ReBattleResponse(vote),
        SendReBattleRoomIdRequest roomId => new SendReBattleRoomIdResponce(roomId),
        _ => InvalidRequest(request, ":不正なRequestです。サーバー専用とリクエストと間違ってないか確認してください。 type="),
    };

    /// <summary>The handler's answer to a request of the room or its host, neither numbered nor logged; null for a kind it does not handle.</summary>
    public IBattleResponce? RequestCoreForServer(IBattleRequest? request) => request switch
    {
        JoinRequest join => JoinRequestLogic(join),
        TurnBeginRequest => TurnBeginRequestLogic(),
        TurnEndTimeUpRequest => TurnEndTimeUpRequestLogic(),
        TurnEndRequest => TurnEndRequestLogic(),
        BattleStartApiRequest => new BattleStartApiResponce { Seed = Randomizer.Seed },
        BattleEndRequest end => BattleEndRequestLogic(end),
        JoinLobbyRequest join => JoinLobbyRequestLogic(join),
        BattleStampRequest stamp => new BattleStampResponce(stamp),
        TagCpuJoinRequest computers => TagCpuJoinRequestLogic(computers),
        ReBattleRequest vote => new ReBattleResponse(vote),
        SendReBattleRoomIdRequest roomId => new SendReBattleRoomIdResponce(roomId),
        _ => InvalidRequest(request, ":不正なRequestです。クライアント専用とリクエストと間違ってないか確認してください。 type="),
    };

    private IBattleResponce Keep(UserProfile? sender, IBattleRequest? request, IBattleResponce answer)
    {
        answer.ResponceID = _requests.Count;
        if (answer is not (BattleErrorResponce or HeartbeatResponce))
        {
            _requests.Add(new BattleRequestPacket { Sender = sender, Request = request });
            Responces.Add(answer);
            if (sender is not null)
                CountLogged(sender, request);
        }

        return answer;
    }

    private IBattleResponce? InvalidRequest(IBattleRequest? request, string text)
    {
        Logger.LogError(request is null ? "roomId=" + RoomId + ":不正なRequest(null)です" : "roomId=" + RoomId + text + TypeName(request));
        return null;
    }

    private static string TypeName(IBattleRequest? request) => request?.GetType().Name ?? "null";

    /// <summary>The sending member; a request that moves a member's phase fails without one.</summary>
    private PlayerData Member(UserProfile? sender) =>
        (sender is null ? null : GetPlayerData(sender.UserId))
        ?? throw new InvalidOperationException("roomId=" + RoomId + ":the sender userId=" + sender?.UserId + " is not a member of the room");
}
