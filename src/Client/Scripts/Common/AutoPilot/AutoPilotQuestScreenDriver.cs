using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Velloran.Common.AutoPilotAgentBase;

namespace Velloran.Common;

/// <summary>
/// Drives the quest screen's agent, which does not register itself: while the pilot is on and the quest
/// screen stands, its agent is registered with the screen's battle button (a new player's beginner quest
/// leads through it), and ended once the screen is gone.
/// </summary>
public sealed class AutoPilotQuestScreenDriver : Behaviour
{
    private AutoPilotAgentQuestBattle? mAgent;
    private QuestBattleViewController? mDriven;

    /// <summary>Places the driver, kept over scene loads, with the agent it drives.</summary>
    public static void Place()
    {
        var holder = new SceneObject("AutoPilotQuestScreen");
        EngineObject.DontDestroyOnLoad(holder);
        var driver = holder.AddComponent<AutoPilotQuestScreenDriver>();
        driver.mAgent = holder.AddComponent<AutoPilotAgentQuestBattle>();
        driver.mAgent.m_AgentName = AutoPilotScripts.QuestAgent;
    }

    protected override void Update()
    {
        if (mAgent == null || !AutoPilotManager.Exists) return;
        var pilot = AutoPilotManager.Ins;
        var screen = pilot.IsWork && VlSceneManager.CurrentMainUI is QuestBattleViewController { PrefabScript.StageInfoView.m_battleButton: not null } shown ? shown : null;
        if (ReferenceEquals(screen, mDriven)) return;
        if (mDriven is not null && pilot.IsWork) pilot.EndAgent(mAgent, mAgent.m_AgentName);
        mDriven = screen;
        if (screen?.PrefabScript is not { } view) return;
        pilot.SetAgent(mAgent, mAgent.m_AgentName, new AgentGroup
        {
            AgentDatas =
            [
                new AgentData
                {
                    TriggerName = AutoPilotScripts.StageTrigger,
                    TimeOutErrorDuration = AutoPilotScripts.StepTimeOut,
                    AgentActions = [new AgentAction { ActionType = AgentType.SpReserve03, ActionObjects = [view.StageInfoView!.m_battleButton!.SceneObject, view.BlockObj] }],
                },
            ],
        });
    }
}
