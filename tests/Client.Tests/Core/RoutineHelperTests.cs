/*
 * Checks the game's coroutine helpers frame by frame on a headless engine: the waits and delays of
 * CoroutineUtil, the pool of reusable wait objects and the runner that counts a unit's routines.
 * Each frame lasts 0.125 s, which binary floating point holds exactly, so waits end on predictable
 * frames. Time moves only when a test steps the host; a routine started between steps runs at once
 * up to its first real wait. Most tests wrap a wait in Then, whose action records when the wait
 * ended.
 */
using System.Collections;
using Quorin.Engine;
using Velloran.Quorin;

namespace Quorin.Client.Tests.Core;

public sealed class RoutineHelperTests : HostedTest
{
    private readonly Probe _owner;

    public RoutineHelperTests()
        : base(0.125)
    {
        _owner = new SceneObject("owner").AddComponent<Probe>();
        // This step runs frame 1, so the first step inside a test is frame 2.
        Host.Step();
    }

    [Fact]
    public void WaitsThatAreAlreadyOverEndOnTheirFirstFrame()
    {
        var ended = new List<string>();
        _owner.StartCoroutine(Then(CoroutineUtil.WaitForSeconds(0f), () => ended.Add("seconds")));
        _owner.StartCoroutine(Then(CoroutineUtil.WaitUntil(() => true), () => ended.Add("until")));
        _owner.StartCoroutine(Then(CoroutineUtil.WaitWhile(() => false), () => ended.Add("while")));
        // The host has not been stepped since the starts, so the three waits ended inside
        // StartCoroutine, in the order they were started.
        Assert.Equal(["seconds", "until", "while"], ended);
    }

    [Fact]
    public void AConditionThatTurnsTrueAfterThreeFramesEndsTheWaitOnTheThirdFrame()
    {
        var start = Time.FrameCount;
        var endedAt = 0;
        _owner.StartCoroutine(Then(CoroutineUtil.WaitUntil(() => Time.FrameCount >= start + 3), () => endedAt = Time.FrameCount));
        // Despite its name, this flag turns true when the WaitWhile has ended.
        var stillWaiting = false;
        _owner.StartCoroutine(Then(CoroutineUtil.WaitWhile(() => Time.FrameCount < start + 3), () => stillWaiting = true));

        Host.StepFrames(5);

        Assert.Equal(start + 3, endedAt);
        Assert.True(stillWaiting);
    }

    [Fact]
    public void TimeIsCountedFromTheStartingFrame()
    {
        // Started inside frame 2; frames 2 to 5 count 4 × 0.125 s, so the wait ends on frame 6.
        var endedAt = 0;
        var starter = new SceneObject("starter").AddComponent<Starter>();
        starter.Routine = () => Then(CoroutineUtil.WaitForSeconds(0.5f), () => endedAt = Time.FrameCount);

        // The six steps run frames 2 to 7, one past the expected end, so a wait that ended a frame
        // late would show 7.
        Host.StepFrames(6);

        Assert.Equal(2, starter.StartedAt);
        Assert.Equal(6, endedAt);
    }

    [Fact]
    public void AtTimeScaleZeroAWaitNeverEnds()
    {
        Time.TimeScale = 0f;
        var done = false;
        _owner.StartCoroutine(Then(CoroutineUtil.WaitForSeconds(1f), () => done = true));
        // A hundred frames would be 12.5 s at normal scale, far beyond the 1 s wait, but scaled
        // time stands still.
        Host.StepFrames(100);
        Assert.False(done);
    }

    [Fact]
    public void DelaysRunTheirActionAfterTheWait()
    {
        var seen = new List<string>();
        _owner.StartCoroutine(CoroutineUtil.Delay(0.25f, () => seen.Add("plain")));
        _owner.StartCoroutine(CoroutineUtil.Delay(0.25f, 7, value => seen.Add("value " + value)));
        // One frame is 0.125 s, half the delay; after two more, 0.375 s have passed and both
        // actions have run.
        Host.Step();
        Assert.Empty(seen);
        Host.StepFrames(2);
        Assert.Equal(["plain", "value 7"], seen);
    }

    [Fact]
    public void FinishedWaitsGoBackToThePoolInTheOrderTheyFinished()
    {
        // The waits finish in the reverse of their starting order, so the test can tell the two
        // orders apart.
        var pool = new WaitForYields();
        bool firstDone = false, secondDone = false;
        _owner.StartCoroutine(pool.Wait(() => firstDone, false));
        _owner.StartCoroutine(pool.Wait(() => secondDone, false));
        Assert.Empty(pool.StackWaitFor);

        secondDone = true;
        Host.Step();
        var finishedFirst = Assert.Single(pool.StackWaitFor);
        firstDone = true;
        Host.Step();

        Assert.Equal(2, pool.StackWaitFor.Count);
        // A returned wait drops its condition, so the pool does not keep the caller's closure
        // alive.
        Assert.Null(finishedFirst.Func);
        // Pop hands out the wait that was returned first, not the latest one, and sets the new
        // values on the same object.
        Assert.Same(finishedFirst, pool.Pop(null, false, 1f));
        Assert.Equal(1f, finishedFirst.Sec);
    }

    [Fact]
    public void AStoppedWaitIsNotReturned()
    {
        var pool = new WaitForYields();
        var routine = _owner.StartCoroutine(pool.Wait(5f));
        Host.Step();
        routine.Stop();
        // Sixty frames are 7.5 s, so the 5 s wait would have ended and returned to the pool had it
        // not been stopped.
        Host.StepFrames(60);
        Assert.Empty(pool.StackWaitFor);
    }

    [Fact]
    public void TheRunnerStartsARoutineOnItsOwnerAfterTheDelay()
    {
        var runner = new UnitCoroutines();
        var requestedAt = Time.ScaledTimeAsDouble;
        // The value -1 means that the body has not started.
        var startedAfter = -1.0;
        runner.Start(Body(), _owner, 0.5f);

        Assert.False(runner.Finished);
        Assert.Equal(1, runner.RecordedCount);
        // Three frames make 0.375 s, short of the delay. The body starts at 0.5 s, on the fourth,
        // and its single yield ends on the fifth, so six frames cover the whole run.
        Host.StepFrames(3);
        Assert.Equal(-1.0, startedAfter);
        Assert.False(runner.Finished);
        Host.StepFrames(3);

        Assert.Equal(0.5, startedAfter, 6);
        Assert.True(runner.Finished);
        Assert.Equal(0, runner.RecordedCount);

        IEnumerator Body()
        {
            startedAfter = Time.ScaledTimeAsDouble - requestedAt;
            yield return null;
        }
    }

    [Fact]
    public void WithoutALiveOwnerTheRunnerRunsTheRoutineUnrecorded()
    {
        var runner = new UnitCoroutines();
        var gone = new SceneObject("gone").AddComponent<Probe>();
        // The step after Destroy lets the removal take effect, so the runner is given an owner
        // that is no longer alive rather than a null one.
        EngineObject.Destroy(gone.SceneObject);
        Host.Step();
        var runs = 0;

        runner.Start(Count(), null, 0f);
        runner.Start(Count(), gone, 0.25f);
        Host.StepFrames(3);

        // An iterator's body does not run when Count() is called, so the two runs prove that both
        // routines were really started, the second after its delay of two frames.
        Assert.Equal(2, runs);
        Assert.Equal(0, runner.RecordedCount);
        Assert.True(runner.Finished);

        IEnumerator Count()
        {
            runs++;
            yield break;
        }
    }

    [Fact]
    public void ARoutineStoppedWithItsOwnerStaysCountedUntilClear()
    {
        var runner = new UnitCoroutines();
        var owner = new SceneObject("doomed").AddComponent<Probe>();
        runner.Start(CoroutineUtil.WaitForSeconds(10f), owner, 0f);
        runner.Start(CoroutineUtil.WaitForSeconds(10f), _owner, 0f);

        EngineObject.Destroy(owner.SceneObject);
        Host.StepFrames(2);
        // Destroying the owner ends its routine without telling the runner, so the count stays at
        // 2 and Finished stays false until Clear resets it.
        Assert.False(runner.Finished);
        Assert.Equal(2, runner.RecordedCount);

        runner.Clear();
        // The 12.5 s stepped here outlast both 10 s waits, so a late ending that still changed the
        // count after Clear would show.
        Host.StepFrames(100);

        Assert.True(runner.Finished);
        Assert.Equal(0, runner.RecordedCount);
    }

    /// <summary>
    /// Yielding the inner routine runs it to its end first; the action follows in the same frame in
    /// which the wait ends.
    /// </summary>
    private static IEnumerator Then(IEnumerator wait, Action action)
    {
        yield return wait;
        action();
    }

    /// <summary>Starts its routine from its first Update, inside the frame.</summary>
    private sealed class Starter : Behaviour
    {
        public Func<IEnumerator>? Routine { get; set; }

        public int StartedAt { get; private set; }

        protected override void Update()
        {
            // StartedAt doubles as the "already started" mark, which works because frame numbers
            // are above zero by the time Update runs.
            if (Routine is null || StartedAt > 0) return;
            StartedAt = Time.FrameCount;
            StartCoroutine(Routine());
        }
    }
}
