using Velloran.Common;

namespace Velloran.Quorin;

/// <summary>
/// The agent of a screen that closes on a tap anywhere (its blocker takes the tap): its first reserved hook
/// taps whatever takes a tap at its first object's centre, each half second, until the screen is gone (a
/// tap before the screen may close is ignored by it).
/// </summary>
public sealed class AutoPilotAgentTapAnywhere : AutoPilotAgentBase
{
    public const float TapIntervalTime = 0.5f;

    private float mIntervalTime = TapIntervalTime;

    protected override bool CallSpReserve01(AgentData data, AgentAction action)
    {
        if (action.ActionObjects is not [{ } target, ..] || target == null) throw StepFailure("AutoPilot AgentType.CallSpReserve01 invalid ActionObjects : ", data);
        mIntervalTime += global::Quorin.Engine.Time.UnscaledDeltaTime;
        if (mIntervalTime < TapIntervalTime) return false;
        mIntervalTime = 0f;
        TryTapAt(target);
        return false;
    }
}
