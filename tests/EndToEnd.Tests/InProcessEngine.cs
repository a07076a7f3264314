namespace Quorin.EndToEnd.Tests;

/// <summary>
/// The tests that run an engine in this process: one engine, and one window, runs per process, so they
/// take turns. The tests that only run the desktop program as a child process run beside them.
/// </summary>
[CollectionDefinition(Name)]
public sealed class InProcessEngine
{
    public const string Name = "In-process engine";
}
