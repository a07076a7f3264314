using Velloran.Common;

namespace Velloran.Quorin;

/// <summary>A screen's agent that runs only the shared steps; it registers itself when it starts.</summary>
public sealed class AutoPilotAgentScreen : AutoPilotAgentBase;
