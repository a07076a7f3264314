/*
 * Drives toggles, a slider and a button through simulated pointer input and checks their values,
 * events and looks. The constructor sets up the event system and one canvas, and each test adds
 * its widgets there with the UiBuilder helpers. Input is queued on the host and takes effect when
 * a frame is stepped, so the tests step after each pointer change before they assert.
 */
using System.Numerics;
using Quorin.Engine.UI;
using static Quorin.Engine.Tests.UiBuilder;

namespace Quorin.Engine.Tests;

public sealed class WidgetTests : HostedTest
{
    private readonly Canvas _canvas;

    public WidgetTests()
    {
        AddEventSystem();
        _canvas = AddCanvas("Canvas");
    }

    [Fact]
    public void AToggleGroupKeepsOneToggleOn()
    {
        var group = _canvas.SceneObject.AddComponent<ToggleGroup>();
        // The toggles are 80 wide and 100 apart, so they do not overlap and a tap on a centre hits
        // just one.
        var toggles = Enumerable.Range(0, 3).Select(i => AddWidget<Toggle>($"t{i}", _canvas.Transform, new Rect(i * 100, 0, 80, 80))).ToArray();
        var changes = new List<string>();
        foreach (var toggle in toggles)
        {
            toggle.Group = group;
            toggle.ValueChanged.AddListener(on => changes.Add($"{toggle.Name}={on}"));
        }
        toggles[0].IsOn = true;
        Host.Step();

        Host.Tap(CentreOf(toggles[2]));
        // The second tap would turn the toggle off, but the group keeps its only active toggle on,
        // so no fourth change is recorded.
        Host.Tap(CentreOf(toggles[2]));

        // Within the group the old toggle reports off before the new one reports on.
        Assert.Equal(["t0=True", "t0=False", "t2=True"], changes);
        Assert.Equal([toggles[2]], group.ActiveToggles);
    }

    [Fact]
    public void AToggleIndicatorShowsTheObjectOfTheState()
    {
        var toggle = AddWidget<Toggle>("toggle", _canvas.Transform, new Rect(0, 0, 80, 80));
        var indicator = toggle.SceneObject.AddComponent<ToggleIndicator>();
        indicator.OnObject = Place("on", toggle.Transform, new Rect(0, 0, 10, 10));
        indicator.OffObject = Place("off", toggle.Transform, new Rect(0, 0, 10, 10));
        Host.Step();
        // The toggle starts off, and one frame is enough for the indicator to show the matching
        // object without any change event.
        Assert.Equal((false, true), (indicator.OnObject.ActiveSelf, indicator.OffObject.ActiveSelf));

        Host.Tap(CentreOf(toggle));

        Assert.True(toggle.IsOn);
        Assert.Equal((true, false), (indicator.OnObject.ActiveSelf, indicator.OffObject.ActiveSelf));
    }

    [Fact]
    public void AToggleIndicatorFollowsAStateSetWithoutNotifyingAndByItsGroup()
    {
        var group = _canvas.SceneObject.AddComponent<ToggleGroup>();
        var tabs = Enumerable.Range(0, 2).Select(i =>
        {
            var toggle = AddWidget<Toggle>($"tab{i}", _canvas.Transform, new Rect(i * 100, 0, 80, 80));
            toggle.Group = group;
            var indicator = toggle.SceneObject.AddComponent<ToggleIndicator>();
            indicator.OnObject = Place("on", toggle.Transform, new Rect(0, 0, 10, 10));
            return (Toggle: toggle, On: indicator.OnObject);
        }).ToArray();
        // Reads the objects afresh on each call, so it can be used again after every change.
        bool[] Lit() => [.. tabs.Select(tab => tab.On.ActiveSelf)];

        // No event is raised here, so an indicator that only listened for changes would miss it.
        // It has to pick up the state by the next frame.
        tabs[0].Toggle.SetIsOnWithoutNotify(true);
        Host.Step();
        Assert.Equal([true, false], Lit());

        // The group turns the first tab off without notifying when the second is set so.
        tabs[1].Toggle.SetIsOnWithoutNotify(true);
        Host.Step();
        Assert.Equal([false, true], Lit());

        Host.Tap(CentreOf(tabs[0].Toggle));
        Assert.Equal([true, false], Lit());
    }

    [Fact]
    public void ASliderFollowsThePressAndDragAndPlacesItsParts()
    {
        var slider = AddWidget<Slider>("slider", _canvas.Transform, new Rect(100, 100, 200, 40));
        slider.MinValue = 0;
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        // Placed with an empty rectangle, since the slider itself sets the anchors of both parts
        // from its value.
        slider.FillRect = Place("fill", slider.Transform, default).RectTransform;
        slider.HandleRect = Place("handle", slider.Transform, default).RectTransform;
        var values = new List<float>();
        slider.ValueChanged.AddListener(values.Add);
        Host.Step();

        // The slider spans 100 to 300 in X, so 160 is 0.3 of the way and gives 3.
        Host.Input.PointerDown(new Vector2(160, 120));
        Host.Step();
        // 252 is 0.76 of the way, or 7.6, which WholeNumbers rounds to 8.
        Host.Input.PointerMove(new Vector2(252, 120));
        Host.Step();
        // Far beyond the right edge: the value is held at the maximum of 10, and the drag goes on
        // although the pointer has left the slider.
        Host.Input.PointerMove(new Vector2(500, 120));
        Host.Step();
        Host.Input.PointerUp();
        Host.Step();

        // Letting go adds no further entry, as the value does not change.
        Assert.Equal([3f, 8f, 10f], values);
        // At the maximum the fill reaches the right edge, and the handle's anchor stands there
        // too.
        Assert.Equal(new Vector2(1, 1), slider.FillRect!.AnchorMax);
        Assert.Equal(new Vector2(1, 0), slider.HandleRect!.AnchorMin);
    }

    [Fact]
    public void AColorTintFollowsTheButtonState()
    {
        var button = AddWidget<Button>("button", _canvas.Transform, new Rect(0, 0, 100, 100));
        var tint = button.SceneObject.AddComponent<ColorTint>();
        var image = button.GetComponent<Image>()!;
        tint.Targets.Add(image);
        // Without a fade the tint reaches its colour within the step that changes the state, so it
        // can be compared exactly.
        tint.Colors = ColorBlock.Default with { FadeDuration = 0f };
        Host.Step();

        Host.Input.PointerDown(new Vector2(50, 50));
        Host.Step();
        Assert.Equal(ColorBlock.Default.Pressed, image.Tint);

        Host.Input.PointerUp();
        // Released and disabled before the same step, so the disabled colour must win over
        // whatever the release alone would show.
        button.Interactable = false;
        Host.Step();
        Assert.Equal(ColorBlock.Default.Disabled, image.Tint);
    }
}
