using Quorin.Engine;
using Velloran.Quorin;

namespace Velloran.Common;

/// <summary>
/// Drives the quest screen's agent, which does not register itself: the screen's template places both, and
/// the driver registers the agent when the screen starts and ends it when the screen is destroyed. Inert
/// unless a developer's run made the agent's manager.
/// </summary>
public sealed class AutoPilotQuestScreenDriver : Behaviour
{
    public AutoPilotAgentQuestBattle? m_Agent { get; set; }

    protected override void Start()
    {
        if (m_Agent is { } agent && AutoPilotManager.Exists) AutoPilotManager.Ins.SetAgent(agent, agent.m_AgentName, agent.m_AgentGroup);
    }

    protected override void OnDestroy()
    {
        if (m_Agent is { } agent && AutoPilotManager.Exists) AutoPilotManager.Ins.EndAgent(agent, agent.m_AgentName);
    }
}
