using System.Globalization;
using Velloran.Common;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Logic;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>The quest screen's agent: its second reserved hook starts the quest battle stage its second parameter names.</summary>
public sealed class AutoPilotAgentQuestBattle : AutoPilotAgentNormal
{
    public const string GoToQuestBattle = "GoToQuestBattle";

    protected override bool CallSpReserve02(AgentData data, AgentAction action)
    {
        var command = action.ActionParameters.Length > 0 ? action.ActionParameters[0] : null;
        if (command != GoToQuestBattle) throw StepFailure("AutoPilot AgentType.CallSpReserve02 invalid ActionParameters : ", data, command);
        if (action.ActionParameters.Length < 2 || !int.TryParse(action.ActionParameters[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var stage))
        {
            throw StepFailure("AutoPilot AgentType.CallSpReserve02 invalid ActionParameters : ", data, command);
        }
        if (BattleLogicManager.Ins is not { } connection) return false;
        connection.BattleType = BattleLogicDefine.BattleType.QuestBattle;
        connection.QuestBattleStageId = stage;
        if (SceneFactory.Create(SceneKey.Battle) is { } battle) SceneUtil.MoveScene(battle);
        return true;
    }
}
