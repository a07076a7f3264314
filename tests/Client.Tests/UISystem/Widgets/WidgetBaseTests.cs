/*
 * Checks the base widgets under the game's own: events that keep one run-time listener, long taps,
 * toggles, sliders, mirrored text, click areas, rectangle sizes and the moving bar. Widgets are
 * built on a test canvas and driven by presses or by setting values. A frame lasts 0.1 s, so the
 * frame counts in the tests stand for fixed times and change meaning if that length changes.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.UISystem.Widgets;

public sealed class WidgetBaseTests : IDisposable
{
    /// <summary>
    /// The long tap and bar tests depend on this length: eight frames make 0.8 s and five make 0.5
    /// s.
    /// </summary>
    private readonly WidgetHost _host = new(frameSeconds: 0.1);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AddListenerLeavesOnlyTheLastRunTimeListenerAndTemplateListenersStay()
    {
        var heard = new List<string>();
        var tap = new vlUIEvent();
        tap.AddPersistentListener(() => heard.Add("template"));

        tap.AddListener(() => heard.Add("first"));
        tap.AddListener(() => heard.Add("second"));
        tap.Invoke();

        Assert.Equal(["template", "second"], heard);
        // The count covers the run-time listener alone: the template one was heard as well but is
        // not counted.
        Assert.Equal(1, tap.ListenerCount);
        tap.RemoveAllListeners();
        Assert.Equal(0, tap.ListenerCount);
    }

    [Fact]
    public void AddClickListenerReplacesTheRunTimeClickListenersAndMakesTheImageTouchable()
    {
        var button = _host.Build(canvas => WidgetHost.Place("Button", canvas, 10, 10).AddComponent<VlButtonBase>());
        var image = button.GetComponent<Image>()!;
        // Touches are turned off after the button is built, so the tap below can land only if
        // AddClickListener turns them on again.
        image.RaycastTarget = false;
        var clicks = new List<string>();

        button.AddClickListener(() => clicks.Add("first"));
        button.AddClickListener(() => clicks.Add("second"));
        _host.Step();
        _host.Tap(button.SceneObject.RectTransform!);

        Assert.Equal(["second"], clicks);
        Assert.True(image.RaycastTarget);
    }

    // Frames of 0.1 s: the press frame counts, so the tap is 0.8 s old at the end of the eighth frame.
    [Theory]
    [InlineData(7, 0, 1)]
    [InlineData(8, 1, 0)]
    [InlineData(30, 1, 0)]
    public void ALongTapFiresOnceAtEightTenthsOfASecondAndThatPressDoesNotClick(int framesHeld, int longTaps, int clicks)
    {
        var button = _host.Build(canvas => WidgetHost.Place("Button", canvas, 10, 10).AddComponent<VlButtonBase>());
        var taps = 0;
        var clicked = 0;
        button.AddLongTapListener(() => taps++);
        button.AddClickListener(() => clicked++);
        _host.Step();

        _host.Press(button.SceneObject.RectTransform!);
        // The press takes one frame itself, so one fewer is stepped here: for 8 that is 1 + 7
        // frames, or 0.8 s.
        _host.StepFrames(framesHeld - 1);
        // Checked before the release as well as after it: the long tap fires while the press is
        // still held, and letting go adds no second one.
        Assert.Equal(longTaps, taps);
        _host.Release();

        Assert.Equal(longTaps, taps);
        Assert.Equal(clicks, clicked);
    }

    [Fact]
    public void WithoutALongTapListenerAHeldPressStillClicksAndTheNextPressCountsAfresh()
    {
        var button = _host.Build(canvas => WidgetHost.Place("Button", canvas, 10, 10).AddComponent<VlButtonBase>());
        var clicked = 0;
        button.AddClickListener(() => clicked++);
        _host.Step();

        _host.Press(button.SceneObject.RectTransform!);
        // Well past the long tap time at 2 s or more, yet with no long tap listener the release
        // still counts as a click.
        _host.StepFrames(20);
        _host.Release();
        Assert.Equal(1, clicked);

        var taps = 0;
        button.AddLongTapListener(() => taps++);
        // Two presses of 1 + 4 frames last 0.5 s each. Were the time carried over, the second
        // would reach 1.0 s and fire a long tap. Instead both click, which with the first press
        // makes three.
        _host.Press(button.SceneObject.RectTransform!);
        _host.StepFrames(4);
        _host.Release();
        _host.Press(button.SceneObject.RectTransform!);
        _host.StepFrames(4);
        _host.Release();
        Assert.Equal((0, 3), (taps, clicked));
    }

    [Fact]
    public void AToggleShowsItsOnAndOffObjectsOnlyOnceItsValueChangesAndItsListenerRunsAfterThem()
    {
        SceneObject on = null!, off = null!;
        var toggle = _host.Build(canvas =>
        {
            var item = WidgetHost.Place("Toggle", canvas, 10, 10);
            on = new SceneObject("On");
            off = new SceneObject("Off");
            on.Transform.SetParent(item.Transform);
            off.Transform.SetParent(item.Transform);
            var created = item.AddComponent<VlToggleBase>();
            created.toggleObjectOn = on;
            created.toggleObjectOff = off;
            return created;
        });
        _host.Step();
        // Neither object is hidden at the start although the toggle is off, because they are
        // switched by a change of value and not by its initial state.
        Assert.True(on.ActiveSelf && off.ActiveSelf);

        var seen = new List<(bool Value, bool OnShown)>();
        // The same listener is added twice, but one entry per change is expected, since the second
        // replaces the first. It also records whether the on object is showing, which proves that
        // the objects are switched before the listener runs.
        toggle.AddListener(value => seen.Add((value, on.ActiveSelf)));
        toggle.AddListener(value => seen.Add((value, on.ActiveSelf)));
        toggle.IsOn = true;
        toggle.IsOn = false;

        Assert.Equal([(true, true), (false, false)], seen);
        Assert.True(off.ActiveSelf);
    }

    [Fact]
    public void SliderAddListenerKeepsOneListener()
    {
        var slider = _host.Build(canvas => WidgetHost.Place("Slider", canvas, 10, 10).AddComponent<VlSliderBase>());
        var values = new List<float>();
        // This listener would record -0.5, so its absence from the list shows that it was
        // replaced.
        slider.AddListener(v => values.Add(-v));
        slider.AddListener(values.Add);
        slider.Value = 0.5f;
        Assert.Equal([0.5f], values);
    }

    [Theory]
    [InlineData(TextAnchor.MiddleLeft, TextAnchor.MiddleRight)]
    [InlineData(TextAnchor.MiddleRight, TextAnchor.MiddleLeft)]
    [InlineData(TextAnchor.MiddleCenter, TextAnchor.MiddleCenter)]
    [InlineData(TextAnchor.UpperLeft, TextAnchor.UpperLeft)]
    public void AMirroredTextTurnsAboutItsVerticalAxisSwapsSideAlignmentsAndIsRestoredExactly(TextAnchor alignment, TextAnchor mirrored)
    {
        // A tilted start is used so that a restore to no rotation at all would be noticed.
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);
        var text = _host.Build(canvas =>
        {
            var item = WidgetHost.Place("Text", canvas, 10, 10);
            item.Transform.LocalRotation = rotation;
            item.AddComponent<Label>().Alignment = alignment;
            return item.AddComponent<VlTextBase>();
        });

        text.SetMirrored(true);
        Assert.Equal(mirrored, text.Label.Alignment);
        var turned = text.Transform.LocalRotation;
        // The 180 is taken from the quaternion's Y component, which then outweighs the others.
        // Normalising brings Y close to -1, nearly a half turn about the vertical axis, so the X
        // axis ends up pointing to about -1.
        Assert.Equal(Quaternion.Normalize(new Quaternion(rotation.X, rotation.Y - 180f, rotation.Z, rotation.W)), turned);
        Assert.True(Vector3.Transform(Vector3.UnitX, turned).X < -0.99f);

        text.SetMirrored(false);
        // The comparison is exact, so the rotation from before the turn must come back without
        // rounding error.
        Assert.Equal(rotation, text.Transform.LocalRotation);
        Assert.Equal(alignment, text.Label.Alignment);
    }

    [Fact]
    public void TheRightToLeftTextKeepsNumbersInReadingOrder()
    {
        var text = _host.Build(canvas =>
        {
            var item = WidgetHost.Place("Text", canvas, 10, 10);
            // Set to false first, so that a true value afterwards can come only from the text
            // component.
            item.AddComponent<Label>().KeepDigitsLeftToRight = false;
            return item.AddComponent<QuorinTextBase>();
        });
        Assert.True(text.Label.KeepDigitsLeftToRight);
    }

    [Fact]
    public void TheClickDetectorDrawsNothingAndIsStillTapped()
    {
        var detector = _host.Build(canvas => WidgetHost.Place("Area", canvas, 10, 10).AddComponent<VlClickDetector>());
        var button = detector.SceneObject.AddComponent<VlButtonBase>();
        var clicked = 0;
        button.AddClickListener(() => clicked++);
        // The image is removed at once, before a frame is drawn, so the detector alone has to
        // catch the tap and the draw list stays empty.
        EngineObject.DestroyImmediate(detector.GetComponent<Image>());
        _host.Step();

        _host.Tap(detector.SceneObject.RectTransform!);

        Assert.Equal(1, clicked);
        Assert.Empty(_host.LastDrawList.Commands);
    }

    [Fact]
    public void TheRectangleSizeOperationsWorkOnTheSizeDeltaNotTheDrawnSize()
    {
        var rect = _host.Build(canvas => WidgetHost.Place("Box", canvas, 0, 0).AddComponent<UIBlinkObject>()).SceneObject.RectTransform!;
        // With anchors at opposite corners the size delta is the difference from the parent's
        // size. A width of -20 is thus a valid answer, where the drawn width would be the parent's
        // less 20.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = new Vector2(-20f, -10f);

        Assert.Equal((-20f, -10f), (rect.GetWidth(), rect.GetHeight()));
        rect.SetWidth(30f);
        Assert.Equal(new Vector2(30f, -10f), rect.SizeDelta);
        rect.SetHeight(40f);
        Assert.Equal(new Vector2(30f, 40f), rect.SizeDelta);
        rect.SetSize(1f, 2f);
        Assert.Equal(new Vector2(1f, 2f), rect.SizeDelta);
    }

    [Fact]
    public void TheBlinkObjectSetsItsCanvasGroupAlpha()
    {
        CanvasGroup group = null!;
        var blink = _host.Build(canvas =>
        {
            var item = WidgetHost.Place("Blink", canvas, 0, 0);
            group = item.AddComponent<CanvasGroup>();
            return item.AddComponent<UIBlinkObject>();
        });
        blink.alpha = 0.25f;
        Assert.Equal(0.25f, group.Alpha);
    }

    /// <summary>
    /// The bar moves by 1 per second, or 0.1 a frame. A rise may only move the view up and a fall
    /// only down, so a view that is already past the target in that direction stays where it is.
    /// </summary>
    [Fact]
    public void TheBarJumpsToFullAndFollowsItsTargetOnlyInTheDirectionOfTheLastChange()
    {
        var slider = _host.Build(canvas => WidgetHost.Place("Bar", canvas, 0, 0).AddComponent<VlSliderBase>());
        var bar = slider.SceneObject.AddComponent<vlBarController>();
        bar.m_Slider = slider;

        // A maximum of zero counts as full, with no division by it.
        bar.SetValue(0, 0);
        Assert.Equal((1f, 1f), (bar.m_View, slider.Value));

        bar.Clear();
        // The target is 0.8 and the view starts from 0 after Clear, so five frames bring it to
        // 0.5.
        bar.SetValue(8, 10);
        _host.StepFrames(5);
        Assert.Equal(0.5f, bar.m_View, 4);
        // The target falls from 0.8 to 0.6, so the bar may now only go down. The view of 0.5 is
        // already below 0.6 and stays.
        bar.SetValue(6, 10);
        _host.StepFrames(5);
        Assert.Equal(0.5f, bar.m_View, 4);

        // The full value is taken at once, with no frame between the two calls. The fall to 0.5
        // therefore starts from 1, and two frames later the view is at 0.8.
        bar.SetValue(10, 10);
        bar.SetValue(5, 10);
        _host.StepFrames(2);
        Assert.Equal(0.8f, bar.m_View, 4);
        Assert.Equal(0.8f, slider.Value, 4);
        // Ten frames are more than the remaining 0.3 needs, so this shows that the view stops at
        // the target and does not overshoot.
        _host.StepFrames(10);
        Assert.Equal(0.5f, bar.m_View);
    }
}
