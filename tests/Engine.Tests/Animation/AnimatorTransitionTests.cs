/*
 * Steps a ViewAnimator frame by frame and checks which state its first layer is in. The
 * constructor adds three clips of 0.3 s that slide the object along Y, one for each state, and
 * makes Hidden the default; a test then adds its own transitions, sets parameters and steps.
 * Setting a parameter only records it, and the transition is taken in a later frame. A state shows
 * at time 0 in the frame that enters it and advances from the next.
 */
using System.Numerics;
using Quorin.Engine.Animation;

namespace Quorin.Engine.Tests.Animation;

/// <summary>Layers moved between states by the animator's flags, integers and triggers.</summary>
public sealed class AnimatorTransitionTests : HostedTest
{
    private readonly SceneObject _view;
    private readonly ViewAnimator _animator;

    public AnimatorTransitionTests()
        : base(frameSeconds: 0.1)
    {
        _view = new SceneObject("Footer", rect: true);
        _animator = _view.AddComponent<ViewAnimator>();
        Slide("Hidden", 0f, -100f);
        Slide("Shown", -100f, 0f);
        Slide("Gone", 0f, -300f);
        _animator.Layers[0].DefaultState = "Hidden";
    }

    private float Y => _view.Transform.LocalPosition.Y;

    private AnimatorLayer Layer => _animator.Layers[0];

    [Fact]
    public void AFlagMovesTheLayerThereAndBackAndAStateIsNotEnteredAgainWhileTheFlagHolds()
    {
        Layer.AddTransition("Hidden", "Shown").WhenFlag("IsShow", true);
        Layer.AddTransition("Shown", "Hidden").WhenFlag("IsShow", false);
        Host.StepFrames(2);
        // The first frame enters Hidden at 0 and the second moves it to 0.1 of 0.3 s, a third of
        // the way.
        Assert.Equal(("Hidden", 1f / 3f), (Layer.CurrentStateName, Layer.NormalizedTime), new StateComparer());

        _animator.SetBool("IsShow", true);
        Host.Step();
        Assert.Equal(("Shown", 0f), (Layer.CurrentStateName, Layer.Time));
        Assert.Equal(-100f, Y, 3);
        // Five frames are 0.5 s, longer than the clip: the time stops at the end, and the flag,
        // still set, does not enter Shown again.
        Host.StepFrames(5);
        Assert.Equal(("Shown", 1f), (Layer.CurrentStateName, Layer.NormalizedTime));
        Assert.Equal(0f, Y, 3);

        _animator.SetBool("IsShow", false);
        Host.StepFrames(2);
        Assert.Equal("Hidden", Layer.CurrentStateName);
        Assert.True(_animator.GetBool("IsShow") is false);
    }

    [Fact]
    public void ATriggerIsUsedUpByTheTransitionItFiresAndAResetOneFiresNothing()
    {
        // A null source lets the transition start from whatever state the layer is in. AllHide is
        // added first, and that order decides below, not the order in which the triggers are set.
        Layer.AddTransition(null, "Gone").WhenTrigger("AllHide");
        Layer.AddTransition(null, "Hidden").WhenTrigger("Init");

        _animator.SetTrigger("Init");
        _animator.SetTrigger("AllHide");
        Host.Step();
        Assert.Equal("Gone", Layer.CurrentStateName);
        Assert.False(_animator.Parameters.IsTriggerSet("AllHide"));
        // One transition is taken per frame, so Init stayed set while AllHide was used and fires
        // now.
        Host.Step();
        Assert.Equal("Hidden", Layer.CurrentStateName);
        Host.StepFrames(2);
        // A time of 0.2 shows that Hidden was entered once and then ran on; a trigger still set
        // would have put it back to 0.
        Assert.Equal(("Hidden", 0.2f), (Layer.CurrentStateName, Layer.Time), new StateComparer());

        _animator.SetTrigger("AllHide");
        _animator.ResetTrigger("AllHide");
        Host.Step();
        Assert.Equal("Hidden", Layer.CurrentStateName);
    }

    [Fact]
    public void ATriggerSetByTheHashOfItsNameIsTheTriggerOfThatName()
    {
        Layer.AddTransition(null, "Gone").WhenTrigger("AllHide");
        var allHide = ViewAnimator.StringToHash("AllHide");

        _animator.SetTrigger(allHide);
        Assert.True(_animator.Parameters.IsTriggerSet("AllHide"));
        Host.Step();
        Assert.Equal(("Gone", false), (Layer.CurrentStateName, _animator.Parameters.IsTriggerSet("AllHide")));

        _animator.SetTrigger("AllHide");
        _animator.ResetTrigger(allHide);
        // The hash depends on case, so this sets some other trigger and AllHide stays reset.
        _animator.SetTrigger(ViewAnimator.StringToHash("allhide"));
        Assert.False(_animator.Parameters.IsTriggerSet("AllHide"));
    }

    [Fact]
    public void AnIntegerChoosesTheStateAndAnEndedStateMovesOnOnlyAtItsEnd()
    {
        Layer.AddTransition("Hidden", "Shown").WhenInteger("Stage", 2);
        Layer.AddTransition("Shown", "Gone").WhenEnded();
        _animator.SetInteger("Stage", 1);
        Host.StepFrames(2);
        Assert.Equal("Hidden", Layer.CurrentStateName);

        _animator.SetInteger("Stage", 2);
        // Shown is entered at 0 and reaches 0.2, short of its end at 0.3, so the ended transition
        // must not fire yet.
        Host.StepFrames(3);
        Assert.Equal(("Shown", 2), (Layer.CurrentStateName, _animator.GetInteger("Stage")));
        Host.StepFrames(4);
        Assert.Equal("Gone", Layer.CurrentStateName);
    }

    [Fact]
    public void AnInactiveAnimatorKeepsItsParametersAndTakesNoTransition()
    {
        Layer.AddTransition("Hidden", "Shown").WhenFlag("IsShow", true);
        Host.Step();
        _view.SetActive(false);
        _animator.SetBool("IsShow", true);
        Host.StepFrames(2);
        // Deactivating leaves the layer without a state, while the flag set meanwhile is kept and
        // moves the layer once the object is active again.
        Assert.Null(Layer.CurrentStateName);

        _view.SetActive(true);
        Host.StepFrames(2);
        Assert.Equal("Shown", Layer.CurrentStateName);
    }

    /// <summary>
    /// The clip's name is also the name of the state that the transitions refer to.
    /// </summary>
    private void Slide(string name, float from, float to) =>
        _animator.AddClip(new ViewAnimationClip(name, "footer")).Track("", AnimatedProperty.LocalPosition).Key(0f, new Vector3(0f, from, 0f)).Key(0.3f, new Vector3(0f, to, 0f));

    /// <summary>
    /// Compares times within 0.0001, because sums of 0.1 s frames and thirds are not exact in
    /// floats.
    /// </summary>
    private sealed class StateComparer : IEqualityComparer<(string?, float)>
    {
        public bool Equals((string?, float) x, (string?, float) y) => x.Item1 == y.Item1 && MathF.Abs(x.Item2 - y.Item2) < 1e-4f;

        /// <summary>
        /// Hashes the name alone: two times within the tolerance count as equal and so must share a
        /// hash.
        /// </summary>
        public int GetHashCode((string?, float) obj) => obj.Item1?.GetHashCode(StringComparison.Ordinal) ?? 0;
    }
}
