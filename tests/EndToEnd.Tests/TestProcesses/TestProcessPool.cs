using System.Collections.Concurrent;

namespace Quorin.EndToEnd.Tests.TestProcesses;

/// <summary>
/// The test processes of this test run: an engine test takes an idle one or starts another, so that
/// as many run as the test run runs tests side by side. They end with the run.
/// </summary>
internal static class TestProcessPool
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(10);

    private static readonly ConcurrentBag<TestProcess> Idle = [];
    private static readonly ConcurrentDictionary<TestProcess, bool> All = new();

    static TestProcessPool() => AppDomain.CurrentDomain.ProcessExit += (_, _) => Parallel.ForEach(All.Keys, process => process.Dispose());

    public static async Task<TestOutcome> RunAsync(string testCase, CancellationToken cancellation)
    {
        TestProcess process;
        if (!Idle.TryTake(out process!))
        {
            try
            {
                process = await TestProcess.StartAsync();
            }
            catch (InvalidOperationException failure)
            {
                return TestOutcome.Failed("", failure.Message);
            }
            All[process] = true;
        }
        var outcome = await process.RunAsync(testCase, Limit, cancellation);
        if (process.IsUsable)
        {
            Idle.Add(process);
        }
        else
        {
            All.TryRemove(process, out _);
            process.Dispose();
        }
        return outcome;
    }
}
