/*
 * Checks how an animator's layers enter, hold and advance their states, by frames and by hand, and
 * how state names are hashed. Two clips serve the tests: Loop moves X by 200 in 2 s, so a frame of
 * 0.1 s is worth 10, and Shake turns Z by 90 degrees in 1 s. Since they drive different
 * properties, two layers can run them at once and be read apart. The frame after a state is
 * entered holds its pose, and time moves on from the frame after that.
 */
using System.Numerics;
using Quorin.Engine.Animation;

namespace Quorin.Engine.Tests;

public sealed class AnimatorLayerTests : HostedTest
{
    private readonly SceneObject _view;
    private readonly ViewAnimator _animator;

    public AnimatorLayerTests()
        : base(frameSeconds: 0.1)
    {
        _view = new SceneObject("Badge", rect: true);
        _animator = _view.AddComponent<ViewAnimator>();
        _animator.AddClip(new ViewAnimationClip("Loop", "idle")).Track("", AnimatedProperty.LocalPosition).Key(0f, Vector3.Zero).Key(2f, new Vector3(200, 0, 0));
        _animator.AddClip(new ViewAnimationClip("Shake", "idle")).Track("", AnimatedProperty.LocalRotation).Key(0f, Vector3.Zero).Key(1f, new Vector3(0, 0, 90));
    }

    private float X => _view.Transform.LocalPosition.X;

    [Fact]
    public void ALayerEntersItsDefaultStateAndHoldsTheClipsLastPose()
    {
        Assert.Null(_animator.GetCurrentClip(0));
        _animator.Layers[0].DefaultState = "Loop";
        // The animator was already enabled when the default state was set; turning it off and on
        // makes it enter that state, with no frame needed.
        _animator.Enabled = false;
        _animator.Enabled = true;

        Assert.Equal(("Loop", 2f), (_animator.GetCurrentClip(0)!.Name, _animator.GetCurrentClip(0)!.Duration));
        Host.StepFrames(1);
        Assert.Equal(0f, X, 3);
        // The frame before held the pose at 0, so these five bring it to 0.5 s and X to 50.
        Host.StepFrames(5);
        Assert.Equal(50f, X, 3);
        Host.StepFrames(30);
        Assert.Equal((200f, 2f), (X, _animator.Layers[0].Time));
        // A layer's state is not listed among the plays in Playing.
        Assert.Empty(_animator.Playing);

        _animator.Enabled = false;
        Assert.Null(_animator.GetCurrentClip(0));
    }

    [Fact]
    public void PlayingAStateFromAFixedTimeShowsThatPoseAndMovesOnFromThere()
    {
        _animator.PlayInFixedTime("Loop", 0, 1.5f);
        // The pose at 1.5 s is applied during the call, before a frame runs.
        Assert.Equal(150f, X, 3);
        Host.StepFrames(1);
        Assert.Equal(150f, X, 3);
        Host.StepFrames(2);
        Assert.Equal(170f, X, 3);

        // A start time past the end is cut to the clip's 2 s.
        _animator.PlayInFixedTime("Loop", 0, 5f);
        Assert.Equal((200f, 2f), (X, _animator.Layers[0].Time));
        // An unknown state is ignored and the current one stays, but a layer index that does not
        // exist throws.
        _animator.PlayInFixedTime("Missing", 0, 0f);
        Assert.Equal("Loop", _animator.GetCurrentClip(0)!.Name);
        Assert.Throws<ArgumentOutOfRangeException>(() => _animator.PlayInFixedTime("Loop", 1, 0f));
    }

    [Fact]
    public void AnAnimatorSteppedByHandMovesOnlyWhenStepped()
    {
        _animator.PlayInFixedTime("Loop", 0, 1f);
        _animator.AutoStep = false;
        Host.StepFrames(5);
        Assert.Equal(100f, X, 3);

        _animator.Step(0.25f);
        _animator.Step(0.25f);
        Assert.Equal(150f, X, 3);
        // Speed applies to manual steps too: 0.25 × 2 adds 0.5 s and takes the state from 1.5 to
        // its end at 2.
        _animator.Speed = 2f;
        _animator.Step(0.25f);
        Assert.Equal(200f, X, 3);
        Assert.Throws<ArgumentOutOfRangeException>(() => _animator.Step(float.NaN));

        _animator.PlayInFixedTime("Loop", 0, 0f);
        _animator.AutoStep = true;
        // Speed is still 2: the first frame holds the pose at 0 and the second adds 0.2 s, hence
        // 20.
        Host.StepFrames(2);
        Assert.Equal(20f, X, 3);
    }

    [Fact]
    public void LayersHoldTheirOwnStates()
    {
        var upper = _animator.AddLayer();
        _animator.PlayInFixedTime("Loop", 0, 1f);
        _animator.PlayInFixedTime("Shake", upper.Index, 0.5f);

        Assert.Equal((1, "Loop", "Shake"), (upper.Index, _animator.GetCurrentClip(0)!.Name, _animator.GetCurrentClip(1)!.Name));
        Assert.Equal(100f, X, 3);
        Assert.Equal(45f, _view.Transform.LocalEulerAngles.Z, 3);
        Host.StepFrames(2);
        // Of the two frames the first holds, so each layer gains 0.1 s on its own clock.
        Assert.Equal(1.1f, _animator.Layers[0].Time, 4);
        Assert.Equal(0.6f, upper.Time, 4);
    }

    /// <summary>Pinned values: a hash that changed from one run or build to the next (as string.GetHashCode does) would break code that keeps them in statics.</summary>
    [Theory]
    [InlineData("Step", 1198651695)]
    [InlineData("1stFactor", 1570754180)]
    [InlineData("2ndFactor", -2083660016)]
    [InlineData("3rdFactor", 2135881239)]
    [InlineData("Jackpot_Result_Anime", -791200168)]
    public void AStatesHashIsTheSameInEveryRun(string name, int hash) => Assert.Equal(hash, ViewAnimator.StringToHash(name));

    [Fact]
    public void TheNamesOfOneAnimatorHashApartAndTheLayerReportsItsStatesHash()
    {
        string[] names = ["Step", "1stFactor", "2ndFactor", "3rdFactor", "Jackpot_Result_Anime", "Finish", "Play", "Loop", "Shake"];
        Assert.Equal(names.Length, names.Select(ViewAnimator.StringToHash).Distinct().Count());

        // A layer with no state reports the hash 0.
        Assert.Equal(0, _animator.Layers[0].ShortNameHash);
        _animator.PlayInFixedTime("Shake", 0, 0f);
        Assert.Equal(ViewAnimator.StringToHash("Shake"), _animator.Layers[0].ShortNameHash);
        Assert.NotEqual(ViewAnimator.StringToHash("Loop"), _animator.Layers[0].ShortNameHash);
    }
}
