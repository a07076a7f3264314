/*
 * Collects the runner's messages through QueueMessage and turns them into one TestOutcome, which
 * is read once the run is over. Time and output come from the result message, while failures of
 * the test and of its cleanup gather in one list that Join flattens.
 */
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Quorin.EndToEnd.Tests.TestProcesses;

/// <summary>Gathers, in a test process, what the test runner reports of the one test it runs.</summary>
internal sealed class OutcomeBus : IMessageBus
{
    private decimal _seconds;
    private string _output = "";
    private readonly List<IFailureInformation> _failures = [];
    private bool _finished;

    /// <summary>
    /// A cleanup failure alone does not count as an outcome; a result message must have come.
    /// </summary>
    public TestOutcome Outcome => _finished
        ? new TestOutcome(_seconds, _output, _failures.Count == 0 ? null : Join(_failures))
        : TestOutcome.Failed(_output, "The test runner reported no outcome of the test.");

    public bool QueueMessage(IMessageSinkMessage message)
    {
        switch (message)
        {
            // Passed, failed and skipped tests all arrive as this type, so a skip ends up without
            // a failure.
            case ITestResultMessage result:
                (_seconds, _output, _finished) = (result.ExecutionTime, result.Output, true);
                if (result is ITestFailed failed) _failures.Add(failed);
                break;
            case ITestCleanupFailure cleanup:
                _failures.Add(cleanup);
                break;
        }
        // True tells the runner to carry on.
        return true;
    }

    public void Dispose()
    {
    }

    // The cleanup's failures follow the test's own, each keeping its exceptions' parents within it.
    private static TestFailure Join(List<IFailureInformation> failures)
    {
        // Each failure's offset is the number of exceptions before it: after a failure of two
        // exceptions, the parents [-1, 0] of the next become [-1, 2].
        var offsets = failures.Select((_, i) => failures.Take(i).Sum(f => f.ExceptionTypes.Length)).ToList();
        return new TestFailure(
            [.. failures.SelectMany(f => f.ExceptionTypes)],
            [.. failures.SelectMany(f => f.Messages)],
            [.. failures.SelectMany(f => f.StackTraces)],
            [.. failures.SelectMany((f, i) => f.ExceptionParentIndices.Select(p => p < 0 ? -1 : p + offsets[i]))]);
    }
}
