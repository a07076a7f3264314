namespace Velloran.Common;

/// <summary>A pass of an agent's behaviour took longer than the behaviour allows.</summary>
public sealed class AutoPilotTimeOutException(string message) : Exception(message);
