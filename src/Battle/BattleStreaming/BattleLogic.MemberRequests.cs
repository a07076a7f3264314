/*
 * Moves members and the room through the battle's phases as requests arrive, with RequestCore
 * choosing the handler. The ready, start, turn and selection handlers first set the sender's own
 * phase, then test the members together and move the room once the step is complete. That order
 * matters, because the sender counts in the test. RefusalReason has already checked the room's
 * phase for requests that come through Request, so the handlers don't check it again.
 */
using Velloran.Quorin.Logic;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

// What the members' requests change and answer. Heartbeat, give-up and cancel answers are applied
// to the room at once with the handlers a client copy uses.
public partial class BattleLogic
{
    private MatchingReadyResponce MatchingReadyRequestLogic(PlayerData sender)
    {
        sender.SetPhase(this, PlayerPhase.MatchingReady);
        // The head count keeps a half-filled room from loading: with MaxRoomPlayerNum 2, a lone
        // ready member leaves the phase alone and gets IsComp false, and the second one's answer
        // carries true.
        if (PlayerNum == MaxRoomPlayerNum && !PlayerDatas.Exists(p => p.Phase == PlayerPhase.Matching))
            SetPhase(Phase.BattleLoading);
        return new MatchingReadyResponce { UserId = UserIdOf(sender), IsComp = CurrentPhase == Phase.BattleLoading };
    }

    private BattleStartResponce BattleStartRequestLogic(PlayerData sender)
    {
        sender.SetPhase(this, PlayerPhase.BattleSelectCard);
        if (!PlayerDatas.Exists(p => p.Phase < PlayerPhase.BattleSelectCard))
        {
            // Created once all members have started and before the phase moves, since later
            // selections are handed to this object.
            SelectExecuteCard = new BattleLogicSelectExecuteCard(this, MaxRoomPlayerNum);
            SetPhase(Phase.BattleTurnBegin);
        }

        return new BattleStartResponce { UserId = UserIdOf(sender), IsComp = CurrentPhase == Phase.BattleTurnBegin };
    }

    /// <summary>The member finished playing the turn; the next turn begins when all have (both mates against computers).</summary>
    private TurnStartResponce TurnStartRequestLogic(PlayerData sender)
    {
        sender.SetPhase(this, PlayerPhase.BattleSelectCard);
        // Against computers only team Player is counted, so two of its members past
        // BattleActionWait suffice and the other team's phases hold nothing up.
        var everyoneDone = Is2v2ArenaCPUBattle
            ? PlayerDatas.Count(p => p.Team == eTeam.Player && p.Phase > PlayerPhase.BattleActionWait) > 1
            : !PlayerDatas.Exists(p => p.Phase < PlayerPhase.BattleSelectCard);
        if (everyoneDone)
            SetPhase(Phase.BattleTurnBegin);
        return new TurnStartResponce { UserId = UserIdOf(sender), IsComp = CurrentPhase == Phase.BattleTurnBegin };
    }

    private SelectExecuteCardResponce SelectExecuteCardRequestLogic(PlayerData sender, SelectExecuteCardRequest request)
    {
        sender.SetPhase(this, PlayerPhase.BattleTurnEnd);
        var answer = SelectExecuteCard.SelectExecuteCardRequestLogic(sender.Profile!, request);
        // The selection object decides when the turn is complete; until then the room's phase
        // stays and other members can still select.
        if (answer.IsTurnEnd)
            SetPhase(Phase.BattleTurnEnd);
        return answer;
    }

    private HeartbeatResponce HeartbeatRequestLogic(UserProfile? sender)
    {
        var answer = new HeartbeatResponce { Phase = CurrentPhase, PhaseFrame = _phaseFrame, UserId = sender?.UserId ?? 0 };
        ApplyHeartbeat(answer);
        return answer;
    }

    private BattleGiveUpResponce BattleGiveUpRequestLogic(UserProfile? sender)
    {
        var answer = new BattleGiveUpResponce { RetireUserId = sender?.UserId ?? 0 };
        ApplyGiveUp(answer);
        return answer;
    }

    private MatchingCancelResponce MatchingCancelRequestLogic(UserProfile? sender, MatchingCancelRequest request)
    {
        var answer = new MatchingCancelResponce();
        // Without the extra logic or a sender, the answer keeps its default values but is still
        // applied below.
        if (_battleLogicExtra is { } extra && sender is not null)
        {
            // A result of 0 from the cancel action means success.
            answer.Success = extra.MatchCancelAction(sender.UserId) == 0;
            answer.LeaveUserId = sender.UserId;
            answer.IsRematch = request.IsRematch;
        }

        ApplyMatchingCancel(answer);
        return answer;
    }

    private TagCpuJoinResponce TagCpuJoinRequestLogic(TagCpuJoinRequest request)
    {
        // A repeated request replaces the earlier computer players instead of adding to them; a
        // null list leaves none.
        CpuDataList.Clear();
        CpuDataList.AddRange(request.JoinDataList ?? []);
        return new TagCpuJoinResponce();
    }

    private static long UserIdOf(PlayerData member) => member.Profile?.UserId ?? 0;
}
