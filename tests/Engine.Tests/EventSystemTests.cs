/*
 * Checks how pointer input finds its target and becomes clicks, drags, long presses, scrolling and
 * focus. Each test builds canvases and widgets with UiBuilder, steps the host once so the scene is
 * ready, then feeds input and steps again so the event system handles it. Results are read from
 * RaycastAll, from listeners that count or list clicks, or from the log of DragProbe. Input must
 * be followed by a step before its effect is checked; Host.Tap is used without one.
 */
using System.Numerics;
using Quorin.Engine.EventSystems;
using Quorin.Engine.UI;
using static Quorin.Engine.Tests.UiBuilder;

namespace Quorin.Engine.Tests;

public sealed class EventSystemTests : HostedTest
{
    private readonly EventSystem _events;

    /// <summary>
    /// Runs for each test after the HostedTest constructor, so every scene has its event system
    /// before any widget is added.
    /// </summary>
    public EventSystemTests() => _events = AddEventSystem();

    [Fact]
    public void RaycastsGoFrontToBackAcrossCanvasesAndSortOrders()
    {
        var back = AddCanvas("Back", sortingOrder: 0);
        // The canvases are created out of sorting order, so creation order alone can't produce the
        // expected list.
        var front = AddCanvas("Front", sortingOrder: 10);
        var middle = AddCanvas("Middle", sortingOrder: 5);
        var nested = AddCanvas("Nested", parent: back.Transform);
        // With the override the nested canvas sorts by its own 20 and not with its parent's 0,
        // which puts it ahead of Front at 10.
        nested.OverrideSorting = true;
        nested.SortingOrder = 20;
        var area = new Rect(100, 100, 200, 200);
        AddImage("back-first", back.Transform, area);
        AddImage("back-second", back.Transform, area);
        AddImage("front", front.Transform, area);
        AddImage("middle", middle.Transform, area);
        AddImage("nested", nested.Transform, area);
        AddImage("elsewhere", front.Transform, new Rect(400, 400, 50, 50));
        // As the last image on the front canvas it would come before "front" if it were counted.
        AddImage("not-a-target", front.Transform, area).RaycastTarget = false;

        Host.Step();

        var hits = _events.RaycastAll(new Vector2(150, 150)).Select(h => h.SceneObject.Name);
        // Canvases go by order 20, 10, 5, 0; within Back the later sibling lies on top, so it
        // comes first.
        Assert.Equal(["nested", "front", "middle", "back-second", "back-first"], hits);
    }

    [Fact]
    public void ACanvasWithoutARaycasterIsNotHit()
    {
        var canvas = AddCanvas("Plain", raycaster: false);
        AddImage("image", canvas.Transform, new Rect(0, 0, 100, 100));

        Host.Step();

        // The point lies inside the image, so only the missing raycaster explains the empty
        // result.
        Assert.Empty(_events.RaycastAll(new Vector2(50, 50)));
    }

    [Fact]
    public void ACanvasGroupThatDoesNotBlockRaycastsLetsTheTapThrough()
    {
        var canvas = AddCanvas("Canvas");
        var behind = AddWidget<Button>("Behind", canvas.Transform, new Rect(0, 0, 300, 300));
        var overlay = Place("Overlay", canvas.Transform, new Rect(0, 0, 300, 300));
        // The group sits on the parent of Front, so its setting has to reach the button below it.
        var group = overlay.AddComponent<CanvasGroup>();
        var front = AddWidget<Button>("Front", overlay.Transform, new Rect(0, 0, 300, 300));
        var clicks = new List<string>();
        behind.Clicked.AddListener(() => clicks.Add("behind"));
        front.Clicked.AddListener(() => clicks.Add("front"));
        Host.Step();

        Host.Tap(new Vector2(100, 100));
        group.BlocksRaycasts = false;
        // The changed group gets a step of its own before the next tap relies on it.
        Host.Step();
        Host.Tap(new Vector2(100, 100));

        Assert.Equal(["front", "behind"], clicks);
    }

    [Fact]
    public void APressThatMovesPastTheThresholdDragsAndDoesNotClick()
    {
        var canvas = AddCanvas("Canvas");
        var scroll = Place("Scroll", canvas.Transform, new Rect(0, 0, 540, 960));
        scroll.AddComponent<Image>();
        // The probe is on the button's parent: a drag that starts on the button must reach the
        // ancestor that handles drags.
        var drags = scroll.AddComponent<DragProbe>();
        var button = AddWidget<Button>("Button", scroll.Transform, new Rect(100, 100, 200, 100));
        var clicks = 0;
        button.Clicked.AddListener(() => clicks++);
        Host.Step();

        Host.Input.PointerDown(new Vector2(150, 150));
        Host.Step();
        // Five units from the press is within the threshold, so the button stays pressed and no
        // drag begins.
        Host.Input.PointerMove(new Vector2(155, 150));
        Host.Step();
        Assert.DoesNotContain("begin", drags.Log);
        Assert.True(button.IsPressed);

        // Now 20 units from the press, which is past the threshold. The point is still inside the
        // button (x from 100 to 300), so the missing click is due to the drag and not to leaving
        // the button.
        Host.Input.PointerMove(new Vector2(170, 150));
        Host.Step();
        Host.Input.PointerUp();
        Host.Step();

        // The probe logs focus events into the same list, so they are filtered out.
        Assert.Equal(["begin", "drag", "end"], drags.Log.Where(e => e is "begin" or "drag" or "end"));
        Assert.False(button.IsPressed);
        Assert.Equal(0, clicks);

        // A plain tap afterwards must click again, which shows that the drag left nothing behind
        // to suppress it.
        Host.Tap(new Vector2(150, 150));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ALongPressReportsOnceAndSuppressesTheClick()
    {
        var canvas = AddCanvas("Canvas");
        var button = AddWidget<Button>("Button", canvas.Transform, new Rect(0, 0, 200, 100));
        var (clicks, longPresses) = (0, 0);
        button.Clicked.AddListener(() => clicks++);
        button.LongPressed.AddListener(() => longPresses++);
        Host.Step();

        Host.Input.PointerDown(new Vector2(50, 50));
        // Two seconds is well past the long-press delay, and the extra holding time must not
        // report a second one.
        Host.StepSeconds(2);
        Host.Input.PointerUp();
        Host.Step();
        Assert.Equal((0, 1), (clicks, longPresses));

        Host.Input.PointerDown(new Vector2(50, 50));
        // Half a second is short of the delay, so this release is an ordinary click and the
        // long-press count stays at 1.
        Host.StepSeconds(0.5);
        Host.Input.PointerUp();
        Host.Step();
        Assert.Equal((1, 1), (clicks, longPresses));
    }

    [Fact]
    public void WithoutLongPressListenersAHeldPressStillClicks()
    {
        var canvas = AddCanvas("Canvas");
        var button = AddWidget<Button>("Button", canvas.Transform, new Rect(0, 0, 200, 100));
        var clicks = 0;
        button.Clicked.AddListener(() => clicks++);
        Host.Step();

        Host.Input.PointerDown(new Vector2(50, 50));
        // The same hold as in the long-press test, but with nobody listening for it the release
        // must not lose its click.
        Host.StepSeconds(2);
        Host.Input.PointerUp();
        Host.Step();

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ADisabledButtonOrGroupDoesNotClickAndReportsTheDisabledState()
    {
        var canvas = AddCanvas("Canvas");
        var group = canvas.SceneObject.AddComponent<CanvasGroup>();
        var button = AddWidget<Button>("Button", canvas.Transform, new Rect(0, 0, 200, 100));
        var clicks = 0;
        button.Clicked.AddListener(() => clicks++);
        button.Interactable = false;
        Host.Step();
        Host.Tap(new Vector2(50, 50));
        Assert.Equal(SelectionState.Disabled, button.CurrentState);

        button.Interactable = true;
        // The button itself is enabled again, so the disabled state can now come only from the
        // group above it.
        group.Interactable = false;
        Host.Step();
        Host.Tap(new Vector2(50, 50));
        Assert.Equal(SelectionState.Disabled, button.CurrentState);

        group.Interactable = true;
        Host.Step();
        Host.Tap(new Vector2(50, 50));
        // Three taps were made and only the last counts, so neither disabled tap clicked, then or
        // later.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ATouchOutsideAMaskMissesTheClippedChild()
    {
        var canvas = AddCanvas("Canvas");
        var viewport = Place("Viewport", canvas.Transform, new Rect(0, 0, 100, 100));
        viewport.AddComponent<Mask>();
        // The child is 400 wide in a viewport of 100, so x = 50 is visible while x = 200 is inside
        // the child but clipped away.
        AddWidget<Button>("Wide", viewport.Transform, new Rect(0, 0, 400, 100));
        Host.Step();

        Assert.Equal(["Wide"], _events.RaycastAll(new Vector2(50, 50)).Select(h => h.SceneObject.Name));
        Assert.Empty(_events.RaycastAll(new Vector2(200, 50)));
    }

    [Fact]
    public void TheWheelScrollsTheObjectUnderThePointer()
    {
        var canvas = AddCanvas("Canvas");
        var probe = AddWidget<DragProbe>("Probe", canvas.Transform, new Rect(0, 0, 100, 100));
        Host.Step();

        // The wheel event carries no position, so the pointer is moved over the probe first; no
        // press is needed.
        Host.Input.PointerMove(new Vector2(50, 50));
        Host.Input.Scroll(new Vector2(0, 2));
        Host.Step();

        Assert.Equal(["scroll (0, 2)"], probe.Log);
    }

    [Fact]
    public void PressingASelectableObjectFocusesItAndPressingElsewhereClearsTheFocus()
    {
        var canvas = AddCanvas("Canvas");
        var focus = AddWidget<DragProbe>("Focus", canvas.Transform, new Rect(0, 0, 100, 100));
        AddImage("Other", canvas.Transform, new Rect(200, 0, 100, 100));
        Host.Step();

        Host.Tap(new Vector2(50, 50));
        Assert.Equal(focus.SceneObject, _events.CurrentSelected);
        // This lands on a plain image that takes no focus, which must clear the selection and not
        // leave it on the old object.
        Host.Tap(new Vector2(250, 50));

        Assert.Null(_events.CurrentSelected);
        Assert.Contains("select", focus.Log);
        Assert.Contains("deselect", focus.Log);
        Assert.Contains("update-selected", focus.Log);
    }

    /// <summary>
    /// Writes each callback it receives into Log as a word, so tests can compare order and content.
    /// </summary>
    private sealed class DragProbe : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, ISelectHandler, IDeselectHandler, IUpdateSelectedHandler
    {
        public List<string> Log { get; } = [];

        public void OnBeginDrag(PointerEventData eventData) => Log.Add("begin");

        public void OnDrag(PointerEventData eventData)
        {
            // A drag may be reported many times, so a run of them is logged once. Reading the last
            // entry needs a non-empty log, which holds because OnBeginDrag has written to it
            // first.
            if (Log[^1] != "drag") Log.Add("drag");
        }

        public void OnEndDrag(PointerEventData eventData) => Log.Add("end");

        public void OnScroll(PointerEventData eventData) => Log.Add($"scroll ({eventData.ScrollDelta.X:0}, {eventData.ScrollDelta.Y:0})");

        public void OnSelect(EventSystem eventSystem) => Log.Add("select");

        public void OnDeselect(EventSystem eventSystem) => Log.Add("deselect");

        public void OnUpdateSelected(EventSystem eventSystem)
        {
            // This can arrive again and again while the object is selected, so only the first call
            // is logged.
            if (!Log.Contains("update-selected")) Log.Add("update-selected");
        }
    }
}
