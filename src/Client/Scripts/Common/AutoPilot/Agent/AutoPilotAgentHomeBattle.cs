using Quorin.Engine.UI;
using Velloran.Common;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// Home's battle agent: its second reserved hook taps Training (objects: Training, the beginner quest),
/// or, while Training is locked behind the beginner quest, the beginner quest's button, once no scene move runs
/// and home's arrival pop-ups have all run; once Training is tapped it reserves its own end for its next visit,
/// so that the run ends back home after that battle.
/// </summary>
public sealed class AutoPilotAgentHomeBattle : AutoPilotAgentBase
{
    protected override bool CallSpReserve02(AgentData data, AgentAction action)
    {
        if (action.ActionObjects.Length < 2) throw StepFailure("AutoPilot AgentType.CallSpReserve02 invalid ActionObjects : ", data);
        var training = action.ActionObjects[0]?.GetComponent<HomeBattleButtonView>();
        var quest = action.ActionObjects[1]?.GetComponent<HomeBattleButtonView>();
        if (training is null || quest is null) throw StepFailure("AutoPilot AgentType.CallSpReserve02 invalid ActionObjects : ", data);
        // Home's buttons do nothing while a scene move runs (home's own arrival included): a tap then would end the step with nothing started.
        if (SceneUtil.IsMoveScene) return false;
        // Between two arrival pop-ups home takes taps, but the pop-ups still to come are each the agent's to close first.
        if (VlSceneManager.CurrentMainUI is HomeArenaViewController { IsTutorial: false, IsOpenModalListCompleted: false }) return false;
        if (training.IsLock())
        {
            return quest.SceneObject.ActiveInHierarchy && quest.GetComponent<Button>() is { IsInteractable: true } questButton && TryPress(questButton);
        }
        if (training.GetComponent<Button>() is not { IsInteractable: true } button || !TryPress(button)) return false;
        AutoPilotManager.Ins.ReserveAgent(m_AgentName, AutoPilotScripts.EndTrigger);
        return true;
    }
}
