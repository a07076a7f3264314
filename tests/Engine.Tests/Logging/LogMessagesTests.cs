/*
 * Tests how log lines reach the two static listener events of LogMessages. One test raises lines
 * from worker threads and steps the host until the main-thread listener has them; the other raises
 * a single line through Host.Engine.Invoke and checks what was heard without a step. The events
 * outlive a test, so listeners are removed in finally blocks.
 */
using Quorin.Engine.Logging;

namespace Quorin.Engine.Tests.Logging;

public sealed class LogMessagesTests : HostedTest
{
    [Fact]
    public void LinesFromManyThreadsReachTheMainThreadListenerAllAndEachThreadsInOrder()
    {
        const int threads = 8;
        const int perThread = 1250;
        var heard = new List<(int Thread, string Message)>();
        var mainThreadOnly = true;
        var threaded = 0;
        // The list has no lock because this listener is expected on one thread; the and-assignment
        // keeps the flag false after a single call elsewhere.
        LogCallback onMain = (message, _, _) =>
        {
            mainThreadOnly &= Host.Engine.Context.IsMainThread;
            heard.Add((Environment.CurrentManagedThreadId, message));
        };
        LogCallback onAny = (_, _, _) => Interlocked.Increment(ref threaded);
        LogMessages.Received += onMain;
        LogMessages.ReceivedThreaded += onAny;
        try
        {
            var workers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
            {
                for (var i = 0; i < perThread; i++) LogMessages.Raise(t + ":" + i, "", LogType.Log);
            })).ToArray();
            foreach (var worker in workers) worker.Start();
            foreach (var worker in workers) worker.Join();
            // The workers are joined, so all 8 × 1250 = 10000 lines are raised and only their
            // delivery is left.
            Assert.True(Host.StepUntil(() => heard.Count == threads * perThread, 100));
        }
        finally
        {
            LogMessages.Received -= onMain;
            LogMessages.ReceivedThreaded -= onAny;
        }

        Assert.True(mainThreadOnly);
        Assert.Equal(threads * perThread, threaded);
        // "3:17" splits into thread 3 and index 17. GroupBy keeps arrival order within a key, so
        // lines of different threads may mix freely.
        foreach (var group in heard.Select(entry => entry.Message.Split(':')).GroupBy(parts => parts[0]))
        {
            Assert.Equal(Enumerable.Range(0, perThread), group.Select(parts => int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture)));
        }
    }

    [Fact]
    public void OnTheMainThreadBothListenersHearAtOnceAndAFailingListenerDoesNotStopTheOthers()
    {
        var heard = new List<string>();
        LogCallback failing = (_, _, _) => throw new InvalidOperationException("listener broke");
        LogCallback main = (message, stack, type) => heard.Add($"main {message} {stack} {type}");
        LogCallback any = (message, _, type) => heard.Add($"any {message} {type}");
        LogMessages.ReceivedThreaded += failing;
        LogMessages.ReceivedThreaded += any;
        LogMessages.Received += main;
        try
        {
            Host.Engine.Invoke(() => LogMessages.Raise("boom", "at Here()", LogType.Exception));
        }
        finally
        {
            LogMessages.ReceivedThreaded -= failing;
            LogMessages.ReceivedThreaded -= any;
            LogMessages.Received -= main;
        }

        // The failing listener was added first, yet both others heard the line.
        Assert.Equal(["any boom Exception", "main boom at Here() Exception"], heard);
        Assert.False(LogMessages.HasListeners);
    }
}
