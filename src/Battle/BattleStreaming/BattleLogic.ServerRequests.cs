using Velloran.Quorin.Logic;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

// The turn cycle and the battle end, as the room's step issues them to itself.
public partial class BattleLogic
{
    /// <summary>Opens the turn (or finds the battle over) and applies the answer to the room as a client would.</summary>
    private TurnBeginInfoResponce TurnBeginRequestLogic()
    {
        var answer = BattleLogicTurnBeginFunctions.TurnBegin(this);
        ApplyTurnBegin(answer);
        return answer;
    }

    /// <summary>The turn timer ran out; the answer names the members who have not ended the turn.</summary>
    private TurnEndTimeUpResponce TurnEndTimeUpRequestLogic()
    {
        SetPhase(Phase.BattleTurnEndTimeUp);
        return SelectExecuteCard.RequireTurnEndTimeUp(this);
    }

    private TurnEndResponce TurnEndRequestLogic()
    {
        var answer = BattleLogicTurnEndExecuteCard.OnRecv_SelectExecuteCardRequest(this);
        ApplyTurnEnd();
        return answer;
    }

    /// <summary>Ends the battle with the request's result; a second end is logged and answered all the same.</summary>
    private BattleEndResponce BattleEndRequestLogic(BattleEndRequest request)
    {
        if (CurrentPhase == Phase.BattleEnd)
            Logger.LogError("roomId=" + RoomId + ":既に終了しているバトルでBattleEndRequestが発生しています");
        var answer = new BattleEndResponce(
            request.WinTeam, request.Result, request.PlayerDatas, request.TurnCount,
            request.ResultType, request.LastActionTeam, request.EndPhase, request.ResultDetail);
        ApplyBattleEnd();
        return answer;
    }
}
