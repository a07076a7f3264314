using Quorin.Engine;
using Quorin.Engine.Timeline;
using Velloran.Quorin;

namespace Quorin.Client.Tests.EventTimelines;

/// <summary>The player's manual stepping: 60 steps per second of scaled time, one step ahead from the first frame, the end test after a frame's steps.</summary>
public sealed class EventTimelineSteppingTests
{
    private static int Steps(TimelineDirector director) => (int)Math.Round(director.Time / EventTimeline.FRAME_TIME);

    /// <summary>A copy of a timeline of that length, playing through its routine variant.</summary>
    private static (EventTimeline Player, TimelineDirector Director) Play(TimelineScope scope, double duration, string updateMode = "Manual", Action? onComplete = null)
    {
        var player = TimelineScope.Build(TimelineScope.Timeline("Stepped", duration: duration, updateMode: updateMode));
        scope.Runner.StartCoroutine(player.PlayTimeline(onComplete));
        return (player, TimelineScope.DirectorOf(player));
    }

    [Theory]
    [InlineData(60, new[] { 2, 3, 4, 5, 6 })]
    [InlineData(30, new[] { 3, 5, 7, 9, 11 })]
    public void TheFirstFrameTakesOneStepMoreThanItsTimeAndTheCopyStaysOneStepAhead(int framesPerSecond, int[] stepsAfterFrames)
    {
        using var scope = new TimelineScope(framesPerSecond == 60 ? TimelineScope.Frame60 : TimelineScope.Frame30);
        var (_, director) = Play(scope, 10);

        var steps = new List<int>();
        for (var frame = 0; frame < stepsAfterFrames.Length; frame++)
        {
            scope.Host.Step();
            steps.Add(Steps(director));
        }

        Assert.Equal(stepsAfterFrames, steps);
    }

    [Fact]
    public void AtSixtyFramesASecondATimelineOfOneSecondEndsInTheFrameOfItsSixtiethStep()
    {
        using var scope = new TimelineScope(TimelineScope.Frame60);
        var endedInFrame = 0;
        var (player, director) = Play(scope, 1.0, onComplete: () => endedInFrame = Time.FrameCount);

        scope.Host.StepFrames(58);
        Assert.Equal((59, true), (Steps(director), player.IsPlaying));

        scope.Host.Step();
        // Sixty additions of the single-precision 1/60 in double precision pass 1.0.
        Assert.Equal(1.0000000521540642, director.Time);
        Assert.Equal((DirectorState.Paused, false), (director.State, player.IsPlaying));
        Assert.Equal(59, endedInFrame);
        Assert.Equal(1.0, player.Duration);
    }

    [Fact]
    public void AtThirtyFramesASecondTheEndTestComesAfterAllOfAFramesSteps()
    {
        using var scope = new TimelineScope(TimelineScope.Frame30);
        var (player, director) = Play(scope, 1.0);

        scope.Host.StepFrames(29);
        Assert.Equal((59, true), (Steps(director), player.IsPlaying));

        // Steps 60 and 61 come in one frame: the 60th already passes the end, the 61st is still taken.
        scope.Host.Step();
        Assert.Equal((61, false), (Steps(director), player.IsPlaying));
    }

    [Fact]
    public void GameSpeedChangesActThroughTheScaledFrameTime()
    {
        using var scope = new TimelineScope(TimelineScope.Frame60);
        var (player, director) = Play(scope, 10);
        scope.Host.StepFrames(3);
        Assert.Equal(4, Steps(director));

        Time.TimeScale = 2f;
        scope.Host.StepFrames(3);
        Assert.Equal(10, Steps(director));

        Time.TimeScale = 0f;
        scope.Host.StepFrames(3);
        Assert.Equal(10, Steps(director));
        Assert.True(player.IsPlaying);

        // Half speed: a step every other frame, the debt carried over.
        Time.TimeScale = 0.5f;
        scope.Host.StepFrames(4);
        Assert.Equal(12, Steps(director));
    }

    [Fact]
    public void ACopyWhoseDirectorIsNotManualPlaysOnTheEngineClockAndIsNeverPausedByThePlayer()
    {
        using var scope = new TimelineScope(TimelineScope.Frame60);
        var (player, director) = Play(scope, 0.5, updateMode: "GameTime");

        scope.Host.StepFrames(6);
        // Six frames of engine time, not seven steps.
        Assert.Equal(6 * TimelineScope.Frame60.TotalSeconds, director.Time, 1e-6);

        Assert.True(scope.Host.StepUntil(() => !player.IsPlaying, maxFrames: 40));
        // The director ended by itself: it rewound, where a pause would have held the time.
        Assert.Equal(0d, director.Time);
    }
}
