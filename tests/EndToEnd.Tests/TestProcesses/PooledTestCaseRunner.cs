/*
 * Takes the place of the runner's own test step: instead of invoking the method here, it
 * serializes the test case, awaits its outcome from the pool and replays that as the messages a
 * local run would send. The messages keep the runner's order of starting, one result, then
 * finished, and the returned summary must agree with them.
 */
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Quorin.EndToEnd.Tests.TestProcesses;

/// <summary>Runs an engine test case in a test process of the pool and reports its outcome as that process saw it.</summary>
internal sealed class PooledTestCaseRunner(
    IXunitTestCase testCase, string displayName, string skipReason, object[] constructorArguments, object[] testMethodArguments,
    IMessageBus messageBus, ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource)
    : XunitTestCaseRunner(testCase, displayName, skipReason, constructorArguments, testMethodArguments, messageBus, aggregator, cancellationTokenSource)
{
    protected override async Task<RunSummary> RunTestAsync()
    {
        var test = CreateTest(TestCase, DisplayName);
        // False from the bus means that the run should stop, so it cancels the shared source,
        // whose token the pool call below also receives.
        if (!MessageBus.QueueMessage(new TestStarting(test))) CancellationTokenSource.Cancel();
        var summary = new RunSummary { Total = 1 };
        // A skipped test never reaches the pool, and its time stays 0.
        if (SkipReason is { Length: > 0 })
        {
            summary.Skipped = 1;
            Report(new TestSkipped(test, SkipReason));
        }
        else
        {
            // The serialized case carries its own method and arguments, so the constructor and
            // method arguments held by this runner are not sent.
            var outcome = await TestProcessPool.RunAsync(SerializationHelper.Serialize(TestCase), CancellationTokenSource.Token);
            summary.Time = outcome.Seconds;
            if (outcome.Failure is { } failure)
            {
                summary.Failed = 1;
                Report(new TestFailed(test, outcome.Seconds, outcome.Output, failure.ExceptionTypes, failure.Messages, failure.StackTraces, failure.ExceptionParentIndices));
            }
            else
            {
                Report(new TestPassed(test, outcome.Seconds, outcome.Output));
            }
        }
        // Sent for skipped, failed and passed tests alike, since it closes what TestStarting
        // opened.
        Report(new TestFinished(test, summary.Time, ""));
        return summary;
    }

    private void Report(IMessageSinkMessage message)
    {
        if (!MessageBus.QueueMessage(message)) CancellationTokenSource.Cancel();
    }
}
