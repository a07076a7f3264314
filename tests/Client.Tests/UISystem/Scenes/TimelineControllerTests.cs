using Quorin.Client.Tests.Core;
using Quorin.Engine;
using Velloran.Quorin;

namespace Quorin.Client.Tests.UISystem.Scenes;

/// <summary>A timeline played once, its object hidden when it stops.</summary>
public sealed class TimelineControllerTests : HostedTest
{
    private readonly FakeTimeline _player;
    private readonly TimelineController _controller;

    public TimelineControllerTests()
    {
        var sceneObject = new SceneObject("Timeline");
        sceneObject.Transform.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, 30f);
        _player = sceneObject.AddComponent<FakeTimeline>();
        _controller = sceneObject.AddComponent<TimelineController>();
        _controller.Init(7);
    }

    [Fact]
    public void InitKeepsTheIdFindsThePlayerAndResetsTheRotation()
    {
        Assert.Equal(7, _controller.TimelineId);
        Assert.Same(_player, _controller.Director);
        Assert.False(_controller.IsActive);
        Assert.Equal(1, _player.Rebuilt);
        Assert.Equal(System.Numerics.Quaternion.Identity, _controller.Transform.LocalRotation);
        Assert.True(_controller.IsFinished);
    }

    [Fact]
    public void ActivatingTwicePlaysOnceAndTheTimelinesEndHidesIt()
    {
        _controller.SetActive(true);
        _controller.SetActive(true);

        Assert.Equal(1, _player.Plays);
        Assert.False(_controller.IsFinished);

        _player.End();

        Assert.False(_controller.IsActive);
        Assert.False(_controller.SceneObject.ActiveSelf);
        Assert.True(_controller.IsFinished);
    }

    [Fact]
    public void AStopNoticeAfterDeactivatingChangesNothing()
    {
        _controller.SetActive(true);
        _controller.SetActive(false);
        _controller.SceneObject.SetActive(true);

        _player.End();

        Assert.True(_controller.SceneObject.ActiveSelf);
        Assert.Equal(1, _player.Stops);
    }

    private sealed class FakeTimeline : Behaviour, ITimelinePlayer
    {
        public bool IsPlaying { get; private set; }

        public int Plays { get; private set; }

        public int Stops { get; private set; }

        public int Rebuilt { get; private set; }

        public event Action? Stopped;

        public void Play()
        {
            Plays++;
            IsPlaying = true;
        }

        public void Stop()
        {
            Stops++;
            IsPlaying = false;
        }

        public void RebuildGraph() => Rebuilt++;

        public void End()
        {
            IsPlaying = false;
            Stopped?.Invoke();
        }
    }
}
