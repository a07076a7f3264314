namespace Quorin.EndToEnd.Tests.TestProcesses;

/// <summary>
/// A test (or every test of a class) whose road takes a minute or more: <see cref="LongRunsFirst"/> starts the
/// longest first, so that they run beside the others instead of after them and the whole run ends sooner.
/// </summary>
/// <param name="seconds">About how long it runs on a busy 8-core machine.</param>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Method)]
public sealed class RunsLongAttribute(int seconds) : Attribute
{
    public int Seconds { get; } = seconds;
}
