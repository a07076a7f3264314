
/*
 * Checks how async game code runs on the engine's main thread, here the thread of the test. An
 * await inside Host.Run captures the engine's synchronization context, its continuation queues up
 * there, and Host.Step runs it in the middle of the frame. Queued continuations wait for a step,
 * so the tests can look at the state before and after one. Other cases cover waits that are
 * cancelled, begun under a foreign context or still pending when the engine ends.
 */
namespace Quorin.Engine.Tests;

public sealed class AsyncTests : HostedTest
{
    
    [Fact]
    public void AnAwaitResumesOnTheMainThreadAtTheNextPump()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var resumed = new List<(int Frame, int Thread)>();
        var work = Host.Run(async () =>
        {
            // The sleep keeps the task unfinished when the await looks at it; a finished one would
            // let the lambda run on without queuing.
            await Task.Run(() => Thread.Sleep(1)).ConfigureAwait(true);
            resumed.Add((Time.FrameCount, Environment.CurrentManagedThreadId));
        });
        // Waits until the worker has queued the continuation; an earlier step could miss it.
        Assert.True(SpinWait.SpinUntil(() => Host.Engine.Context.Pending == 1, TimeSpan.FromSeconds(10)));
        Assert.Empty(resumed);

        Host.Step();

        Assert.Equal([(1, mainThread)], resumed);
        Assert.True(work.IsCompletedSuccessfully);
    }

    [Fact]
    public void ContinuationsRunBetweenRoutinesAndLateUpdate()
    {
        var order = new List<string>();
        var probe = new SceneObject("probe").AddComponent<OrderProbe>();
        probe.Order = order;
        Host.Engine.Context.Post(_ => order.Add("continuation"), null);

        Host.Step();

        Assert.Equal(["Update", "continuation", "LateUpdate"], order);
    }

    [Fact]
    public void FrameWaitsCompleteOnTheRightFrame()
    {
        var frames = new List<string>();
        Host.Run(async () =>
        {
            await EngineTask.NextFrame();
            frames.Add($"next:{Time.FrameCount}");
            await EngineTask.DelayFrames(3);
            frames.Add($"three:{Time.FrameCount}");
            await EngineTask.Delay(0.5f);
            frames.Add($"half:{Time.FrameCount}");
        });

        // At 0.1 s a frame, NextFrame ends in frame 1, three more frames lead to 4, and 0.5 s
        // takes five frames to 9. The twelve steps leave some to spare.
        Host.FrameTime = TimeSpan.FromSeconds(0.1);
        Host.StepFrames(12);

        Assert.Equal(["next:1", "three:4", "half:9"], frames);
    }

    [Fact]
    public void AWaitStartedOnTheMainThreadUnderAnotherContextFailsTheNextStepAndOneInsideTheEngineDoesNot()
    {
        var saved = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(new SynchronizationContext());
        try
        {
            _ = EngineTask.NextFrame();
        }
        finally
        {
            // Restored even on a throw, since the steps and awaits below need the test's own
            // context.
            SynchronizationContext.SetSynchronizationContext(saved);
        }

        // The wait does not throw where it is made; the error is kept and thrown by the next step.
        var failure = Assert.Throws<AggregateException>(Host.Step);
        Assert.Contains("not the engine's context", Assert.Single(failure.InnerExceptions).Message, StringComparison.Ordinal);

        var resumedOn = 0;
        var inside = Host.Run(async () =>
        {
            await EngineTask.NextFrame();
            resumedOn = Environment.CurrentManagedThreadId;
        });
        Host.Step();
        Assert.True(inside.IsCompletedSuccessfully);
        Assert.Equal(Environment.CurrentManagedThreadId, resumedOn);
    }

    [Fact]
    public void ACancelledWaitEndsAsCancelled()
    {
        using var cancellation = new CancellationTokenSource();
        var wait = Host.Run(() => EngineTask.WaitUntil(() => false, cancellation.Token));
        Host.Step();

        cancellation.Cancel();

        // No step comes in between: Cancel itself ends the wait.
        Assert.True(wait.IsCanceled);
    }

    [Fact]
    public void AWaitPendingWhenTheEngineEndsNeverResumesGameCodeButIsCancelledForOthers()
    {
        var resumed = false;
        Task wait = null!;
        Host.Run(async () =>
        {
            wait = EngineTask.WaitUntil(() => false);
            try
            {
                await wait;
            }
            finally
            {
                // A finally block would run on a cancellation too, so the flag staying false shows
                // that the lambda was not resumed either way.
                resumed = true;
            }
        });
        Host.Step();

        Host.Dispose();

        Assert.True(wait.IsCanceled);
        Assert.False(resumed);
    }

    [Fact]
    public async Task SwitchingToTheMainThreadFromAWorkerWaitsForThePump()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var onMain = 0;
        var worker = Task.Run(async () =>
        {
            await EngineTask.SwitchToMainThread();
            onMain = Environment.CurrentManagedThreadId;
        });
        Assert.True(SpinWait.SpinUntil(() => Host.Engine.Context.Pending == 1, TimeSpan.FromSeconds(10)));

        Host.Step();

        // Compared before the first await, after which the test may go on on another thread.
        Assert.Equal(mainThread, onMain);
        await worker;
    }

    private sealed class OrderProbe : Behaviour
    {
        public List<string> Order { get; set; } = [];

        protected override void Update() => Order.Add("Update");

        protected override void LateUpdate() => Order.Add("LateUpdate");
    }
}
