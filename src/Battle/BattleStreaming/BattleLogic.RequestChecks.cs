using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

// What the room accepts from a member. The server runs this code, so a member's request is taken
// only in a phase that has a use for it, and nothing a member claims about itself is relayed as is.
public partial class BattleLogic
{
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
            _ => true,
        };
        if (!phaseTakesIt)
            return "the room does not take this request in phase " + CurrentPhase;
        if (request is TagCpuJoinRequest computers && !IsComputerSeatingAllowed(member, computers))
            return "only the host of a 2-versus-2 arena room seats computer players on the other team";
        return null;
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
