/*
 * Checks that UIUtil.PlayOnComplete plays a clip on a ViewAnimator and calls back once when it
 * ends. The constructor builds an animator with one clip, and each test starts it through the
 * engine, steps time and counts callbacks in _completed. Early ends are covered too: a destroyed
 * animator and a clip name that does not exist.
 */
using System.Numerics;
using Quorin.Client.Tests.Core;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Velloran.Quorin.UISystem;

namespace Quorin.Client.Tests.UISystem.Layout;

public sealed class UIUtilAnimationTests : HostedTest
{
    private readonly ViewAnimator _animator;
    private int _completed;

    public UIUtilAnimationTests()
    {
        _animator = new SceneObject("Animated").AddComponent<ViewAnimator>();
        // The scale grows from 1 to 2 in 0.5 seconds, so scale and elapsed time can be worked out
        // from each other.
        _animator.AddClip(new ViewAnimationClip("grow", "any")).Track("", AnimatedProperty.LocalScale).Key(0f, Vector3.One).Key(0.5f, new Vector3(2f));
    }

    [Fact]
    public void TheCallbackRunsOnceWhenTheClipHasPlayed()
    {
        Host.Engine.Invoke(() => UIUtil.PlayOnComplete(_animator, "grow", () => _completed++));

        // 0.45 seconds falls short of the clip's 0.5, and the next 0.1 passes it. The two extra
        // frames leave room for the callback to follow the clip's end.
        Host.StepSeconds(0.45);
        Assert.Equal(0, _completed);
        Host.StepSeconds(0.1);
        Host.StepFrames(2);
        Assert.Equal(1, _completed);
        Assert.Equal(new Vector3(2f), _animator.Transform.LocalScale);
    }

    [Fact]
    public void TheCallbackRunsWhenTheAnimatorGoes()
    {
        Host.Engine.Invoke(() => UIUtil.PlayOnComplete(_animator, "grow", () => _completed++));
        Host.StepFrames(3);

        // Destroying the object cuts the clip short, yet the callback must still run, so a caller
        // waiting on it is not left hanging.
        EngineObject.Destroy(_animator.SceneObject);
        Host.StepFrames(2);

        Assert.Equal(1, _completed);
    }

    [Fact]
    public void TheStatePlaysOnTheGivenLayerFromTheGivenFraction()
    {
        var layer = _animator.AddLayer();
        // Fraction 0.5 starts the clip 0.25 seconds in, where the scale is already 1.5. A further
        // 0.2 seconds stays inside the clip and 0.3 passes its end.
        Host.Engine.Invoke(() => UIUtil.PlayOnComplete(_animator, "grow", () => _completed++, layer.Index, 0.5f));

        Assert.Same(_animator.Clips[0], _animator.GetCurrentClip(layer.Index));
        Assert.Equal(new Vector3(1.5f), _animator.Transform.LocalScale);
        Assert.Null(_animator.GetCurrentClip(0));
        Host.StepSeconds(0.2);
        Assert.Equal(0, _completed);
        Host.StepSeconds(0.1);
        Host.StepFrames(2);
        Assert.Equal(1, _completed);
    }

    [Fact]
    public void AnUnknownClipCompletesOnTheNextFrame()
    {
        Host.Engine.Invoke(() => UIUtil.PlayOnComplete(_animator, "missing", () => _completed++));
        Assert.Equal(0, _completed);
        Host.StepFrames(2);
        Assert.Equal(1, _completed);
    }
}
