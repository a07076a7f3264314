/*
 * Drives GeneralButton and ButtonTweenOption with simulated touches in frames of a hundredth of a
 * second and checks which gestures count as clicks. The constructor builds the canvas and steps
 * past the start-up lock, ButtonCountingClicks adds a button with a click counter, and Tap presses
 * and releases at a widget's centre. A widget needs one host step after it is made before it can
 * be hit. Holding a button blocks the other buttons, whereas the short lock after a release
 * belongs to the button released.
 */
using System.Numerics;
using Quorin.Client.Tests.Core;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.EventSystems;
using Quorin.UI;

namespace Quorin.Client.Tests.UISystem.Buttons;

public sealed class GeneralButtonTests : HostedTest
{
    /// <summary>
    /// Frame counts in the tests turn into seconds through this value, so changing it shifts the
    /// timing cases.
    /// </summary>
    private const double Frame = 0.01;

    private readonly SceneObject _canvas;

    public GeneralButtonTests() : base(Frame)
    {
        _canvas = UITestScreen.Canvas();
        // A fresh run refuses presses in its first 0.1 s, as if a release had happened at start-up.
        Host.StepSeconds(0.2);
    }

    // Frames between the release and the next press; each frame is 0.01 s, so the press comes (frames + 1) / 100 s later.
    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 1)]
    [InlineData(8, 1)]
    [InlineData(10, 2)]
    [InlineData(30, 2)]
    public void APressWithinATenthOfASecondOfAReleaseIsSwallowed(int idleFrames, int expectedClicks)
    {
        var (button, clicks) = ButtonCountingClicks("Button", 0);
        var downs = 0;
        button._onPointerDown += () => downs++;

        Tap(button);
        // With 8 idle frames the press comes 0.09 s after the release and is swallowed; with 10 it
        // comes after 0.11 s and counts. A swallowed press does not raise the pointer-down
        // callback either.
        Host.StepFrames(idleFrames);
        Tap(button);

        Assert.Equal(expectedClicks, clicks());
        Assert.Equal(expectedClicks, downs);
        Assert.False(button.IsEnable);
    }

    [Fact]
    public void TheLockOpensAgainAfterTheInterval()
    {
        var (button, clicks) = ButtonCountingClicks("Button", 0);
        Tap(button);
        Tap(button);
        // The swallowed second tap adds no click, so the total of 2 comes from the first and third
        // taps.
        Host.StepSeconds(0.15);
        Tap(button);
        Assert.Equal(2, clicks());
    }

    /// <summary>
    /// No long press is registered here, so the limit on holding applies to a plain click too.
    /// </summary>
    [Theory]
    [InlineData(0.9, 1)]
    [InlineData(1.2, 0)]
    public void APressHeldASecondOrMoreDoesNotClick(double heldSeconds, int expectedClicks)
    {
        var (button, clicks) = ButtonCountingClicks("Button", 0);
        Host.Input.PointerDown(UITestScreen.Centre(button.SceneObject));
        Host.StepSeconds(heldSeconds);
        Host.Input.PointerUp();
        Host.Step();
        Assert.Equal(expectedClicks, clicks());
    }

    [Fact]
    public void ALongPressFiresAtItsTimeAndTheReleaseThatFollowsDoesNothing()
    {
        var (button, clicks) = ButtonCountingClicks("Button", 0);
        var longPresses = 0;
        var ups = 0;
        button.OnLongPress(() => longPresses++, 0.5f);
        button._onPointerUp += () => ups++;

        Host.Input.PointerDown(UITestScreen.Centre(button.SceneObject));
        Host.StepSeconds(0.45);
        Assert.Equal(0, longPresses);
        Host.StepSeconds(0.1);
        // The pointer-up callback runs together with the long press while the finger is still
        // down, so the real release must leave its count at 1.
        Assert.Equal((1, 1), (longPresses, ups));
        Assert.False(button.IsEnable);

        Host.Input.PointerUp();
        Host.Step();
        Assert.Equal((1, 0, 1), (longPresses, clicks(), ups));
    }

    [Fact]
    public void OnlyOneGeneralButtonCanBeHeldAtATime()
    {
        var (first, firstClicks) = ButtonCountingClicks("First", 0);
        var (second, secondClicks) = ButtonCountingClicks("Second", 200);
        var secondDowns = 0;
        second._onPointerDown += () => secondDowns++;
        var secondFinger = new PointerEventData(EngineObject.FindObjectOfType<EventSystem>()!);

        Host.Input.PointerDown(UITestScreen.Centre(first.SceneObject));
        Host.Step();
        // The events go straight to the second button, past the host's input and hit testing, to
        // act as another finger while the first is held.
        second.OnPointerDown(secondFinger);
        second.OnPointerUp(secondFinger);
        Assert.Equal(0, secondDowns);
        Assert.True(first.IsEnable);

        Host.Input.PointerUp();
        Host.Step();
        // This press comes within a tenth of a second of the first button's release and still
        // clicks, so the release lock is not shared between buttons.
        Tap(second);

        Assert.Equal((1, 1, 1), (firstClicks(), secondClicks(), secondDowns));
    }

    [Fact]
    public void ATapOnAButtonThatIsNotInteractableCallsItsOwnCallbackOnly()
    {
        var button = UITestScreen.Box("Button", _canvas, 0, 100).AddComponent<GeneralButton>();
        var (clicks, inactive) = (0, 0);
        // The second callback is the one for taps while the button is not interactable; such a tap
        // must not reach the first.
        button.OnClick(() => clicks++, () => inactive++);
        button.Interactable = false;
        Host.Step();

        Tap(button);

        Assert.Equal((0, 1), (clicks, inactive));
    }

    [Fact]
    public void PressAndReleasePlayTheirClipsOnTheChildAnimators()
    {
        var (button, _) = ButtonCountingClicks("Button", 0);
        var child = UITestScreen.Box("Face", button.SceneObject, 0, 0);
        var animator = child.AddComponent<ViewAnimator>();
        foreach (var tag in new[] { GeneralButton.PressedTrigger, GeneralButton.ReleaseTrigger })
        {
            // Both keys hold the same scale for a second, so the clip is still playing when it is
            // checked but changes nothing to see.
            animator.AddClip(new ViewAnimationClip(tag, tag)).Track("", AnimatedProperty.LocalScale).Key(0f, Vector3.One).Key(1f, Vector3.One);
        }
        // The animators are collected when the button wakes, so this one is made again over its child.
        EngineObject.DestroyImmediate(button);
        button = child.Transform.Parent!.SceneObject.AddComponent<GeneralButton>();
        Host.Step();

        Host.Input.PointerDown(UITestScreen.Centre(button.SceneObject));
        Host.Step();
        Assert.Equal([GeneralButton.PressedTrigger], animator.Playing.Select(p => p.Clip.Tag));
        Host.Input.PointerUp();
        Host.Step();
        // The release clip takes the place of the pressed one, which would still have been
        // running.
        Assert.Equal([GeneralButton.ReleaseTrigger], animator.Playing.Select(p => p.Clip.Tag));
    }

    [Fact]
    public void ASecondClickOfTheTweenRestartsTheShrinkFromFullSize()
    {
        var box = UITestScreen.Box("Tweened", _canvas, 0, 100);
        var tween = box.AddComponent<ButtonTweenOption>();
        Host.Step();

        Tap(box);
        Host.StepFrames(3);
        Assert.InRange(box.Transform.LocalScale.X, 0.9f, 0.99f);
        // Called directly so that no frame passes before the next check, which shows that the
        // scale jumps back to full size at once.
        tween.OnPointerClick(new PointerEventData(EngineObject.FindObjectOfType<EventSystem>()!));
        Assert.Equal(Vector3.One, box.Transform.LocalScale);
        Host.StepFrames(5);
        Assert.InRange(box.Transform.LocalScale.X, 0.9f, 0.99f);
        // After another tenth of a second the restarted tween has finished and the box is back at
        // exactly full size.
        Host.StepSeconds(0.1);
        Assert.Equal(Vector3.One, box.Transform.LocalScale);
    }

    private (GeneralButton Button, Func<int> Clicks) ButtonCountingClicks(string name, float x)
    {
        var button = UITestScreen.Box(name, _canvas, x, 100).AddComponent<GeneralButton>();
        var clicks = 0;
        button.OnClick(() => clicks++);
        // The canvas lists what takes touches as it draws, so a new widget can be hit from the next frame.
        Host.Step();
        // A function is returned because a plain int in the tuple would be a copy, fixed at 0.
        return (button, () => clicks);
    }

    private void Tap(Behaviour widget) => Tap(widget.SceneObject);

    private void Tap(SceneObject widget) => Host.Tap(UITestScreen.Centre(widget));
}
