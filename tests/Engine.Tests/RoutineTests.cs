/*
 * Checks in which frame coroutines resume, on a host stepped by hand at 0.1 s a frame. The
 * constructor adds an owner component and steps once, so a test body begins in frame 1. Each test
 * starts an iterator written as a local function, steps the host, and then reads the captured
 * locals the iterator has changed. Expected frame numbers count from that first step, so another
 * step before StartCoroutine would shift them.
 */
using System.Collections;
using Quorin.Engine.Routines;

namespace Quorin.Engine.Tests;

public sealed class RoutineTests : HostedTest
{
        private readonly Runner _runner;

    public RoutineTests()
        : base(0.1)
    {
        _runner = new SceneObject("runner").AddComponent<Runner>();
        Host.Step();
    }

    /// <summary>
    /// The wait ends on the first frame where the summed time reaches 1.5 s. At scale 2 a frame
    /// adds 0.2 s, so 7 frames give 1.4 s and the 8th ends it. At scale 0.5 a frame adds 0.05 s,
    /// which takes 30 frames unless the wait is unscaled.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 15)]
    [InlineData(0.5f, false, 30)]
    [InlineData(0.5f, true, 15)]
    [InlineData(2f, false, 8)]
    public void AWaitOfOneAndAHalfSecondsResumesOnTheRightFrame(float timeScale, bool unscaled, int framesLater)
    {
        Time.TimeScale = timeScale;
        Host.Step();
        var startFrame = Time.FrameCount;
        var resumedAt = 0;
        _runner.StartCoroutine(Wait());

        Host.StepFrames(40);

        Assert.Equal(2, startFrame);
        Assert.Equal(startFrame + framesLater, resumedAt);

        IEnumerator Wait()
        {
            yield return unscaled ? new WaitForSecondsRealtime(1.5f) : new WaitForSeconds(1.5f);
            resumedAt = Time.FrameCount;
        }
    }

    [Fact]
    public void AtTimeScaleZeroAScaledWaitNeverEnds()
    {
        Time.TimeScale = 0f;
        var done = false;
        _runner.StartCoroutine(Wait());

        // This is 10 s of unscaled time against a wait of 0.1 s, so a wait that read the unscaled
        // clock would end here.
        Host.StepFrames(100);

        Assert.False(done);

        IEnumerator Wait()
        {
            yield return new WaitForSeconds(0.1f);
            done = true;
        }
    }

    [Fact]
    public void TheFirstStepRunsAtOnceAndNullWaitsOneFrame()
    {
        var frames = new List<int>();
        _runner.StartCoroutine(Steps());
        Assert.Equal([1], frames);

        Host.StepFrames(2);

        Assert.Equal([1, 2, 3], frames);

        IEnumerator Steps()
        {
            frames.Add(Time.FrameCount);
            yield return null;
            frames.Add(Time.FrameCount);
            yield return null;
            frames.Add(Time.FrameCount);
        }
    }

    [Fact]
    public void FramesConditionsAndNestedRoutinesWaitAsAsked()
    {
        var log = new List<string>();
        var flag = false;
        var other = _runner.StartCoroutine(Other());
        _runner.StartCoroutine(Main());

        Host.StepFrames(10);

        // Three frames after frame 1 is frame 4. A WaitWhile whose condition is already false
        // costs no frame, and a nested iterator runs within the frame that yields it, so three
        // entries share frame 6. Other still has its null frame to wait after the flag is set, and
        // Main goes on in frame 8.
        Assert.Equal(["frames:4", "until:6", "nested-end:6", "after-nested:6", "other-done:8"], log);

        IEnumerator Main()
        {
            yield return new WaitForFrames(3);
            log.Add($"frames:{Time.FrameCount}");
            yield return new WaitUntil(() => Time.FrameCount >= 6);
            log.Add($"until:{Time.FrameCount}");
            yield return new WaitWhile(() => false);
            yield return Nested();
            log.Add($"after-nested:{Time.FrameCount}");
            yield return other;
            log.Add($"other-done:{Time.FrameCount}");
        }

        IEnumerator Nested()
        {
            log.Add($"nested-end:{Time.FrameCount}");
            flag = true;
            yield break;
        }

        IEnumerator Other()
        {
            yield return new WaitUntil(() => flag);
            yield return null;
        }
    }

    [Fact]
    public void DeactivatingTheOwnerStopsItsRoutinesButDisablingDoesNot()
    {
        var ticks = 0;
        var routine = _runner.StartCoroutine(Forever());

        _runner.Enabled = false;
        Host.Step();
        // The first tick ran inside StartCoroutine, the second in the step taken while the owner
        // was disabled.
        Assert.Equal(2, ticks);

        _runner.SceneObject.SetActive(false);
        Host.Step();
        Assert.Equal(2, ticks);
        Assert.False(routine.IsRunning);
        Assert.Throws<InvalidOperationException>(() => _runner.StartCoroutine(Forever()));

        IEnumerator Forever()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
    }

    [Fact]
    public void AFailingRoutineIsReportedAndStopped()
    {
        Host.FailOnErrors = false;
        var failures = 0;
        Host.Engine.CallbackFailed += (_, _) => failures++;
        var routine = _runner.StartCoroutine(Failing());

        Host.StepFrames(3);

        // The throw comes one frame after the start. The later steps add no second report, because
        // the routine is not resumed again.
        Assert.Equal(1, failures);
        Assert.False(routine.IsRunning);

        static IEnumerator Failing()
        {
            yield return null;
            throw new InvalidOperationException("broken");
        }
    }

    private sealed class Runner : Behaviour
    {
    }
}
