/*
 * Feeds pointer, key and text events to the headless host and checks what the static Input reports
 * in the frames that follow. Events queued between two calls of Host.Step become visible in the
 * second one; press and release flags and typed text last for one frame, while a held key stays
 * down until its release. Several tests attach a Recorder whose OnUpdate samples Input inside the
 * frame, as game code would. The button tests also send the events through an event system to
 * check that clicks are neither lost nor doubled when events share a frame.
 */
using System.Numerics;

namespace Quorin.Engine.Tests;

public sealed class InputTests : HostedTest
{
    
    [Fact]
    public void TheMouseIsOneTouchThroughItsPhasesWhileTheTouchListIsOn()
    {
        Assert.False(Input.ExtendedTouchEnabled);
        Input.ExtendedTouchEnabled = true;
        var phases = new List<TouchPhase>();
        var probe = new SceneObject("probe").AddComponent<Recorder>();
        probe.Log = [];
        probe.OnUpdate = _ =>
        {
            // Frames without a touch add nothing, so the five steps below give four phases: the
            // step after the release sees no touch.
            if (Input.TouchCount == 1) phases.Add(Input.GetTouch(0).Phase);
        };

        Host.Input.PointerDown(new Vector2(10, 10));
        Host.Step();
        Host.Step();
        Host.Input.PointerMove(new Vector2(20, 15));
        Host.Step();
        Host.Input.PointerUp();
        Host.Step();
        Host.Step();

        Assert.Equal([TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Moved, TouchPhase.Ended], phases);
        Assert.Equal(0, Input.TouchCount);

        Input.ExtendedTouchEnabled = false;
        Host.Input.PointerDown(new Vector2(10, 10));
        Host.Step();
        // With the switch off the mouse is no longer reported as a touch, so the count of recorded
        // phases stays at 4.
        Assert.Equal((0, 4), (Input.TouchCount, phases.Count));
    }

    [Fact]
    public void KeysReportPressHoldAndRelease()
    {
        Host.Input.KeyDown(KeyCode.Escape);
        Host.Input.Type("ab");
        Host.Step();
        Assert.True(Input.BackKeyPressed);
        Assert.True(Input.GetKey(KeyCode.Escape));
        Assert.Equal("ab", Input.InputString);

        Host.Step();
        // The press flag and the typed text are gone after one frame, but GetKey stays true
        // because the key has not come up.
        Assert.False(Input.BackKeyPressed);
        Assert.True(Input.GetKey(KeyCode.Escape));
        Assert.Equal("", Input.InputString);

        Host.Input.KeyUp(KeyCode.Escape);
        Host.Step();
        Assert.True(Input.GetKeyUp(KeyCode.Escape));
        Assert.False(Input.GetKey(KeyCode.Escape));
    }

    [Fact]
    public void TheFramesKeyboardEventsKeepTheOrderOfTypingAndKeyPresses()
    {
        Host.Input.Type("ab");
        Host.Input.KeyDown(KeyCode.Enter);
        Host.Input.KeyUp(KeyCode.Enter);
        Host.Input.Type("c");
        Host.Input.KeyDown(KeyCode.Backspace);
        Host.Input.KeyDown(KeyCode.LeftShift);
        Host.Step();

        // Each Type call and each key press gives one event, in order, and the release of Enter
        // gives none, so six calls leave five events.
        Assert.Equal(
            [new KeyboardEvent(KeyCode.None, "ab"), new KeyboardEvent(KeyCode.Enter, ""), new KeyboardEvent(KeyCode.None, "c"), new KeyboardEvent(KeyCode.Backspace, ""), new KeyboardEvent(KeyCode.LeftShift, "")],
            Input.KeyboardEvents);
        // InputString joins only the typed text, "ab" and "c"; the Enter and Backspace presses
        // neither add to it nor edit it.
        Assert.Equal("abc", Input.InputString);

        Host.Input.KeyUp(KeyCode.Backspace);
        Host.Step();
        Assert.Empty(Input.KeyboardEvents);
    }

    [Fact]
    public void TapPressesForOneFrameAndReleasesForOne()
    {
        var downs = 0;
        var ups = 0;
        var probe = new SceneObject("probe").AddComponent<Recorder>();
        probe.Log = [];
        probe.OnUpdate = _ =>
        {
            if (Input.GetMouseButtonDown(0)) downs++;
            if (Input.GetMouseButtonUp(0)) ups++;
        };

        // Tap runs its own frames, so the probe samples both the press and the release before the
        // call returns.
        Host.Tap(new Vector2(100, 200));

        Assert.Equal((1, 1), (downs, ups));
        Assert.Equal(new Vector2(100, 200), Input.MousePosition);
    }

    [Fact]
    public void APressAndItsReleaseBetweenTwoFramesClickTheButtonOnceInTheNextFrame()
    {
        UiBuilder.AddEventSystem();
        var canvas = UiBuilder.AddCanvas("Canvas");
        var button = UiBuilder.AddWidget<Quorin.Engine.UI.Button>("Button", canvas.Transform, new Rect(100, 100, 200, 80));
        var clicks = 0;
        button.Clicked.AddListener(() => clicks++);
        var seen = (Down: false, Up: false, Held: true);
        var probe = new SceneObject("probe").AddComponent<Recorder>();
        probe.Log = [];
        probe.OnUpdate = _ => seen = (Input.GetMouseButtonDown(0), Input.GetMouseButtonUp(0), Input.GetMouseButton(0));
        Host.Step();

        Host.Input.PointerDown(UiBuilder.CentreOf(button));
        // No frame runs between press and release, so the next one must report both flags at once
        // with the button no longer held.
        Host.Input.PointerUp();
        Host.Step();

        Assert.Equal(1, clicks);
        Assert.Equal((true, true, false), seen);
        // Further frames without events show that the click is not repeated.
        Host.StepFrames(2);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AReleaseAndANewPressBetweenTwoFramesEndTheOldPressWithItsClickAndStartANewOne()
    {
        UiBuilder.AddEventSystem();
        var canvas = UiBuilder.AddCanvas("Canvas");
        var button = UiBuilder.AddWidget<Quorin.Engine.UI.Button>("Button", canvas.Transform, new Rect(100, 100, 200, 80));
        var clicks = 0;
        button.Clicked.AddListener(() => clicks++);
        Host.Step();
        Host.Input.PointerDown(UiBuilder.CentreOf(button));
        Host.Step();

        // The press from the last frame is still held. Its release must give click 1 before the
        // new press takes hold, so the pointer ends the frame pressed; the release after that
        // gives click 2.
        Host.Input.PointerUp();
        Host.Input.PointerDown(UiBuilder.CentreOf(button));
        Host.Step();

        Assert.Equal(1, clicks);
        Assert.True(EventSystems.EventSystem.Current!.Pointer.IsPressed);
        Host.Input.PointerUp();
        Host.Step();
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void AKeyTappedBetweenTwoFramesIsPressedAndReleasedInTheNext()
    {
        Host.Input.KeyDown(KeyCode.Escape);
        Host.Input.KeyUp(KeyCode.Escape);
        Host.Step();

        // Both the press and the release are reported in this one frame, while GetKey gives the
        // state after them, which is up.
        Assert.True(Input.BackKeyPressed);
        Assert.True(Input.GetKeyUp(KeyCode.Escape));
        Assert.False(Input.GetKey(KeyCode.Escape));
        Host.Step();
        Assert.False(Input.BackKeyPressed);
    }
}
