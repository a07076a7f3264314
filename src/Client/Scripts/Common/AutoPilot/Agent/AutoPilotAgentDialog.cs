using Quorin.Engine.UI;
using Velloran.Common;

namespace Velloran.Quorin;

/// <summary>A message dialog's agent: its first reserved hook taps the first of its buttons that shows (the positive one first).</summary>
public sealed class AutoPilotAgentDialog : AutoPilotAgentBase
{
    protected override bool CallSpReserve01(AgentData data, AgentAction action)
    {
        var shown = action.ActionObjects.FirstOrDefault(static target => target != null && target.ActiveInHierarchy);
        return shown?.GetComponent<Button>() is { } button && TryPress(button);
    }
}
