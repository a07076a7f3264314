namespace Velloran.Common;

/// <summary>An agent that neither registers itself when it starts nor ends itself when destroyed: its driver does both.</summary>
public class AutoPilotAgentNormal : AutoPilotAgentBase
{
    protected override void OnStartAgent()
    {
    }

    protected override void OnDestroyAgent()
    {
    }
}
