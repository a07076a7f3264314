
/*
 * Checks how the host's frame steps turn into scaled, unscaled and real time, and into fixed
 * steps. Each test drives Host.Step with a chosen frame length, then reads the Time values or a
 * FixedCounter in the scene, which counts its own FixedUpdate calls. Time's settings are static,
 * so a test sets them before it steps the host.
 */
namespace Quorin.Engine.Tests;

public sealed class TimeTests : HostedTest
{
    
    [Theory]
    [InlineData(0.05, 10, 0.02, 25)]
    [InlineData(0.016, 10, 0.02, 8)]
    [InlineData(0.1, 3, 0.02, 15)]
    [InlineData(1.0, 2, 0.02, 33)] // each frame is capped at the largest delta, 1/3 s: 2 × 16.67 steps
    [InlineData(0.05, 10, 0.1, 5)]
    public void FixedStepsFollowTheFrameTime(double frameSeconds, int frames, float fixedDelta, int expectedSteps)
    {
        Time.FixedDeltaTime = fixedDelta;
        var counter = new SceneObject("counter").AddComponent<FixedCounter>();

        for (var i = 0; i < frames; i++) Host.Step(frameSeconds);

        Assert.Equal(expectedSteps, counter.Steps);
        Assert.Equal(fixedDelta, counter.DeltaSeen);
    }

    [Fact]
    public void TheTimeScaleSlowsScaledTimeAndFixedStepsButNotUnscaledTime()
    {
        var counter = new SceneObject("counter").AddComponent<FixedCounter>();
        Time.TimeScale = 0.5f;

        for (var i = 0; i < 10; i++) Host.Step(0.1);

        Assert.Equal(0.5f, Time.ScaledTime, 5);
        Assert.Equal(1f, Time.UnscaledTime, 5);
        Assert.Equal(0.05f, Time.DeltaTime, 5);
        Assert.Equal(0.1f, Time.UnscaledDeltaTime, 5);
        // Ten frames of 0.1 s at half speed make 0.5 s of scaled time, which holds 25 fixed steps
        // of 0.02 s.
        Assert.Equal(25, counter.Steps);
        Assert.Equal(10, Time.FrameCount);
    }

    [Fact]
    public void AStallIsCappedAtTheLargestDelta()
    {
        Host.Step(5.0);

        Assert.Equal(1f / 3f, Time.DeltaTime, 5);
        Assert.Equal(5f, Time.RealtimeSinceStartup, 5);
    }

    [Fact]
    public void ANegativeTimeScaleIsRefused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Time.TimeScale = -1f);

    private sealed class FixedCounter : Behaviour
    {
        public int Steps { get; private set; }

        public float DeltaSeen { get; private set; }

        protected override void FixedUpdate()
        {
            Steps++;
            // Inside FixedUpdate, Time.DeltaTime reads as the fixed delta, not the frame's; the
            // theory checks that through this value.
            DeltaSeen = Time.DeltaTime;
        }
    }
}
