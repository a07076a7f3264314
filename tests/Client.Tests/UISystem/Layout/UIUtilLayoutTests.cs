/*
 * Checks the UIUtil helpers for panels and listeners, and two components that follow their
 * surroundings: UIEffectOrder and UIFullScreenSizer. The constructor sets a safe area on the
 * host's backend, then builds a canvas and steps one frame, so each test starts from a laid-out
 * screen. Tests place boxes on that canvas, call the helper or step a frame, and compare the
 * resulting geometry, sorting orders or listener calls.
 */
using System.Numerics;
using Quorin.Client.Tests.Core;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;

namespace Quorin.Client.Tests.UISystem.Layout;

public sealed class UIUtilLayoutTests : HostedTest
{
    private readonly SceneObject _canvas;

    public UIUtilLayoutTests()
    {
        // A 540 × 960 screen with 40-pixel notches at the top and bottom.
        Host.Backend.SafeArea = new Rect(0f, 40f, 540f, 880f);
        _canvas = UITestScreen.Canvas();
        Host.Step();
    }

    [Theory]
    [InlineData(100f, 100f, 100f, 60f, 0f, 0f)]
    [InlineData(500f, 100f, 100f, 60f, -60f, 0f)]
    [InlineData(-30f, 100f, 100f, 60f, 30f, 0f)]
    [InlineData(-30f, 100f, 600f, 60f, -30f, 0f)]
    [InlineData(100f, 900f, 100f, 60f, 0f, -40f)]
    [InlineData(100f, 10f, 100f, 60f, 0f, 30f)]
    [InlineData(-10f, 0f, 100f, 1000f, 10f, -80f)]
    public void APanelOverTheSafeAreasEdgeMovesBackInTheRightAndTopWinning(float x, float y, float width, float height, float dx, float dy)
    {
        // The safe area spans 0 to 540 across and 40 to 920 upwards. A panel at x 500 and 100 wide
        // ends at 600, so it moves by -60. One at -30 and 600 wide sticks out on both sides by 30,
        // and the right edge decides: -30. Likewise a height of 1000 from y 0 overshoots the top
        // by 80 and moves down, although its bottom is then further out.
        var panel = UITestScreen.Box("Panel", _canvas, x, y, width, height).RectTransform!;

        // OutOfScreen only reports the correction and leaves the panel alone; KeepInScreen adds
        // that same correction to the position.
        Assert.Equal(new Vector2(dx, dy), UIUtil.OutOfScreen(panel));
        UIUtil.KeepInScreen(panel);
        Assert.Equal(new Vector2(x + dx, y + dy), panel.AnchoredPosition);
    }

    [Fact]
    public void AStretchedBackgroundReachesTheScreensEdgesPastTheUnsafeBorders()
    {
        // The borders differ on purpose: 20 at each side, 60 at the bottom and 40 at the top,
        // since 60 + 860 leaves 40 of 960.
        Host.Backend.SafeArea = new Rect(20f, 60f, 500f, 860f);
        Host.Step();
        var safeParent = UITestScreen.Box("Safe", _canvas, 20f, 60f, 500f, 860f);
        var background = UILayout.Stretched("Background", safeParent).RectTransform!;

        UIUtil.FullScreenStretch(background);

        // The size grows by both borders, 20 + 20 and 60 + 40. The centre shifts by half their
        // difference, (40 - 60) / 2 = -10, because the bottom border is the larger one.
        AssertNear(new Vector2(0f, -10f), background.AnchoredPosition);
        AssertNear(new Vector2(40f, 100f), background.SizeDelta);
        var screen = UIGeometry.ScreenRect(background);
        AssertNear(Vector2.Zero, screen.Min);
        AssertNear(new Vector2(540f, 960f), screen.Max);
    }

    [Fact]
    public void ValueListenersOfAToggleAreAddedBesideEachOther()
    {
        var toggle = UITestScreen.Box("Toggle", _canvas, 0f, 100f).AddComponent<vlToggle>();
        // Switched off first, so that the last assertion shows it being turned back on.
        toggle.GetComponent<Image>()!.RaycastTarget = false;
        var heard = new List<string>();

        UIUtil.AddValueChangedListenerForvlToggle(toggle, on => heard.Add($"first {on}"));
        UIUtil.AddValueChangedListenerForvlToggle(toggle, on => heard.Add($"second {on}"));
        // A null listener and a null toggle are both ignored: neither throws, and the two
        // listeners already added stay.
        UIUtil.AddValueChangedListenerForvlToggle(toggle, null);
        UIUtil.AddValueChangedListenerForvlToggle(null, _ => heard.Add("never"));
        toggle.IsOn = true;

        Assert.Equal(["first True", "second True"], heard);
        Assert.True(toggle.GetComponent<Image>()!.RaycastTarget);
    }

    [Fact]
    public void AClickListenerReplacesTheOneBefore()
    {
        var button = UITestScreen.Box("Button", _canvas, 0f, 100f).AddComponent<vlButton>();
        var heard = new List<string>();

        UIUtil.AddClickListenerForvlButton(button, () => heard.Add("first"));
        UIUtil.AddClickListenerForvlButton(button, () => heard.Add("second"));
        // Null does not clear the button, so "second" remains the listener that hears the click.
        UIUtil.AddClickListenerForvlButton(button, null);
        button.Clicked.Invoke();

        Assert.Equal(["second"], heard);
    }

    // Parent order, offset, own order, keeps own → order after the first frame, after the parent moves to 20.
    [Theory]
    [InlineData(10, 5, 3, false, 15, 25)]
    [InlineData(10, 5, 3, true, 18, 28)]
    [InlineData(0, 5, 3, false, 5, 5)]
    public void EffectsFollowTheOrderOfTheirCanvas(int parentOrder, int offset, int own, bool keepOwn, int first, int afterMove)
    {
        var canvas = _canvas.GetComponent<Canvas>()!;
        canvas.SortingOrder = parentOrder;
        var effects = UILayout.Stretched("Effects", _canvas);
        var order = effects.AddComponent<UIEffectOrder>();
        // The offset is added to the canvas order, 10 + 5 = 15. When the renderer keeps its own
        // order, that is added as well, giving 18.
        order.orderOffet = offset;
        order.overrideRendererOrder = keepOwn;
        var particle = UILayout.Stretched("Particle", effects).AddComponent<ShapeRenderer>();
        particle.SortingOrder = own;
        var nested = UILayout.Stretched("Nested", effects).AddComponent<Canvas>();
        nested.OverrideSorting = true;

        Host.Step();
        // The nested canvas gets parent order plus offset in each row; keepOwn changes only the
        // renderer's result.
        Assert.Equal((first, parentOrder + offset), (particle.SortingOrder, nested.SortingOrder));

        // Moving the canvas to 20 gives 25, or 28 with the own order kept. A canvas that began at
        // 0 is the exception: its effects stay at 5.
        canvas.SortingOrder = 20;
        Host.Step();
        Assert.Equal(afterMove, particle.SortingOrder);
    }

    [Theory]
    [InlineData(UIFullScreenSizer.FitType.Both)]
    [InlineData(UIFullScreenSizer.FitType.Vertical)]
    public void AFullScreenPanelCoversTheScreenFromItsSizersSize(UIFullScreenSizer.FitType fit)
    {
        var sizer = UITestScreen.Box("Sizer", _canvas, 0f, 40f, 540f, 880f);
        sizer.AddComponent<QuorinUISizer>();
        var panel = UITestScreen.Box("Panel", sizer, 10f, 10f, 200f, 200f);
        var full = panel.AddComponent<UIFullScreenSizer>();
        full._fitType = fit;
        full._stretchSize = new Vector2(4f, 6f);

        Host.Step();

        // Read after the step, so the expectation follows whatever size the sizer ended up with.
        var sizerSize = sizer.RectTransform!.SizeDelta;
        // The sizer's height covers the 880 of the safe area, so it is scaled to the full 960
        // before the stretch of 6 is added. A height of 880 would give 966.
        var height = 6f + sizerSize.Y * 960f / 880f;
        var rect = panel.RectTransform!;
        var expectedWidth = fit == UIFullScreenSizer.FitType.Both ? 4f + sizerSize.X : 200f;
        Assert.Equal(expectedWidth, rect.SizeDelta.X, 3);
        Assert.Equal(height, rect.SizeDelta.Y, 3);
        Assert.Equal(0.5f, rect.AnchorMin.Y);
        // The notches are equal, so the panel sits in the middle.
        Assert.Equal(0f, rect.AnchoredPosition.Y, 3);
        // Vertical fitting leaves the horizontal axis untouched: the panel keeps its width of 200
        // and its x of 10.
        Assert.Equal(fit == UIFullScreenSizer.FitType.Both ? 0f : 10f, rect.AnchoredPosition.X);
    }

    /// <summary>
    /// Compares by distance, because the stretched values come out of float arithmetic and need not
    /// match to the last bit.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"Expected {expected}, got {actual}.");
}
