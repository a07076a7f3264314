/*
 * Checks how TimelineController drives a TimelineDirector on the same object: Init binds and
 * resets, SetActive shows the object and plays, and the director's stop hides it again. Build
 * makes the pair with a one-second asset; the last test leaves the director out. Frames last 0.1
 * seconds, so the checks on elapsed time allow for a frame or so of delay.
 */
using Quorin.Client.Tests.Core;
using Quorin.Engine;
using Quorin.Engine.Timeline;
using Velloran.Quorin;

namespace Quorin.Client.Tests.UISystem.Scenes;

/// <summary>A one-second timeline on the engine's director, played once, its object hidden when it stops.</summary>
public sealed class TimelineControllerTests() : HostedTest(frameSeconds: 0.1)
{
    /// <summary>
    /// Both fields are null until Build has run, so a test that uses them calls it first.
    /// </summary>
    private TimelineDirector _director = null!;
    private TimelineController _controller = null!;

    [Fact]
    public void InitKeepsTheIdFindsTheDirectorRebuildsItsGraphAndResetsTheRotation()
    {
        Build();
        _director.Play();
        // Playing and pausing leaves a graph in place; keeping its reference lets the test tell a
        // rebuilt graph from the old one.
        var played = _director.Graph;
        _director.Pause();

        _controller.Init(7);

        Assert.Equal(7, _controller.TimelineId);
        Assert.Same(_director, _controller.Director);
        Assert.False(_controller.IsActive);
        Assert.NotNull(_director.Graph);
        Assert.NotSame(played, _director.Graph);
        Assert.Equal(System.Numerics.Quaternion.Identity, _controller.Transform.LocalRotation);
        Assert.True(_controller.IsFinished);
    }

    [Fact]
    public void ActivatingTwicePlaysOnceAndTheTimelinesEndHidesIt()
    {
        Build();
        _controller.Init(7);
        _controller.SceneObject.SetActive(false);
        _controller.SetActive(true);
        var started = Time.ScaledTimeAsDouble;
        Assert.True(_controller.SceneObject.ActiveSelf);
        Host.StepSeconds(0.5);
        // If this second call restarted the timeline at half a second, the end would come about
        // 1.5 seconds after the start and miss the range below.
        _controller.SetActive(true);

        Assert.True(_director.IsPlaying);
        Assert.False(_controller.IsFinished);
        Assert.True(Host.StepUntil(() => !_controller.IsActive, maxFrames: 20));

        // The end came one second after the first activation: the second one did not start it again.
        Assert.InRange(Time.ScaledTimeAsDouble - started, 1d, 1.15d);
        Assert.False(_controller.SceneObject.ActiveSelf);
        Assert.True(_controller.IsFinished);
    }

    [Fact]
    public void AStopAfterDeactivatingChangesNothing()
    {
        Build();
        _controller.Init(7);
        _controller.SetActive(true);
        _controller.SetActive(false);
        Assert.False(_director.IsPlaying);
        // The object is shown again by hand, so a stop that still reached the controller would be
        // visible as a hidden object.
        _controller.SceneObject.SetActive(true);

        _director.Play();
        _director.Stop();

        Assert.True(_controller.SceneObject.ActiveSelf);
        Assert.False(_controller.IsActive);
    }

    [Fact]
    public void WithoutADirectorTheObjectIsStillShownAndHidden()
    {
        var sceneObject = new SceneObject("Timeline");
        var controller = sceneObject.AddComponent<TimelineController>();
        controller.Init(3);

        controller.SetActive(true);
        Assert.True(sceneObject.ActiveSelf);
        // With no director there is nothing to wait for, so the controller counts as finished even
        // while it is shown.
        Assert.True(controller.IsFinished);
        controller.SetActive(false);
        Assert.False(sceneObject.ActiveSelf);
    }

    private void Build()
    {
        var sceneObject = new SceneObject("Timeline");
        // The 30 degree turn gives Init something to undo; without it the identity check would
        // pass untouched.
        sceneObject.Transform.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, 30f);
        _director = sceneObject.AddComponent<TimelineDirector>();
        _director.Asset = new TimelineAsset("one second") { FixedDuration = 1d };
        _controller = sceneObject.AddComponent<TimelineController>();
    }
}
