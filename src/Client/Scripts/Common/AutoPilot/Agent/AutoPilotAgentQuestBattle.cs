using System.Globalization;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Common;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Logic;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The quest screen's agent: its second reserved hook starts the quest battle stage its second parameter
/// names; its third taps the selected stage's battle button (objects: the button, the screen's block) each
/// time the screen has stood still for a second, with its block off and no dialog over it, until the
/// screen is gone.
/// </summary>
public sealed class AutoPilotAgentQuestBattle : AutoPilotAgentNormal
{
    public const string GoToQuestBattle = "GoToQuestBattle";
    public const float StillTime = 1f;

    private float mStillTime;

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

    protected override bool CallSpReserve03(AgentData data, AgentAction action)
    {
        if (action.ActionObjects is not [{ } target, var block, ..] || target == null || target.GetComponent<Button>() is not { } button)
        {
            throw StepFailure("AutoPilot AgentType.CallSpReserve03 invalid ActionObjects : ", data);
        }
        // The first clear's words and rewards come a while after the screen opens: the screen stands still only once they are done.
        // A lost battle's result shows nothing and stays kept, so what counts is whether any is left to show.
        var still = !SceneUtil.IsMoveScene && VlSceneManager.GetControllerCount(VlSceneLayer.Modal) == 0 && (block == null || !block.ActiveInHierarchy)
            && QuestBattleManager.Ins.GetBattleResultType() == QuestBattleUtil.BattleResultType.None;
        mStillTime = still ? mStillTime + Time.UnscaledDeltaTime : 0f;
        if (mStillTime >= StillTime && button.IsInteractable && TryPress(button)) mStillTime = 0f;
        // The step lasts while the screen stands: its driver ends the agent once the battle has taken the screen away.
        return false;
    }
}
