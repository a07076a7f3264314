/*
 * Checks the loading overlay: which spinner it shows, how its text moves, and how long its
 * parameter and tweens live. A test that wants something other than the default stores a Parameter
 * in VlDataManager before it calls Open, because the overlay reads it while opening. The parameter
 * stays stored while the overlay is open, and closing takes it away together with the tweens.
 */
using Velloran.Quorin.Api;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.UISystem.Framework;

public sealed class LoadingOverlayControllerTests : ScreenTest
{
    /// <summary>
    /// A null spinner means that no parameter is stored at all; like Default, it ends as Bottom.
    /// The last column names the one active object, and is empty for None, which shows nothing.
    /// </summary>
    public static TheoryData<SpinnerType?, string?, SpinnerType, string> Spinners => new()
    {
        { null, null, SpinnerType.Bottom, "BottomSpinner" },
        { SpinnerType.None, null, SpinnerType.None, "" },
        { SpinnerType.Bottom, null, SpinnerType.Bottom, "BottomSpinner" },
        { SpinnerType.Center, null, SpinnerType.Center, "CenterSpinner" },
        { SpinnerType.Default, null, SpinnerType.Bottom, "BottomSpinner" },
        { SpinnerType.Animation, "NOW_LOADING", SpinnerType.Animation, "AnimationSpinner" },
    };

    [Theory]
    [MemberData(nameof(Spinners))]
    public void TheParameterChoosesTheOneSpinnerShown(SpinnerType? spinner, string? key, SpinnerType shown, string visible)
    {
        if (spinner is { } type) VlDataManager.SetData(LoadingOverlayController.Key.Init, new LoadingOverlayController.Parameter { Spinner = type, MessageKey = key });

        var overlay = Open();

        var view = overlay.PrefabScript!;
        Assert.Equal(shown, overlay.CurrentSpinner);
        // All three objects are checked, so a second spinner left active fails the test too.
        var active = new[] { view.CenterSpinner!, view.BottomSpinner!, view.AnimationSpinner! }.Where(o => o.ActiveSelf).Select(o => o.Name);
        Assert.Equal(visible.Length == 0 ? [] : [visible], active);
        // Only the start is compared, because the moving dots follow the text.
        if (key is not null) Assert.StartsWith("text of NOW_LOADING", view.AnimationSpinnerText!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void TheAnimatedSpinnerWithoutAKeyHidesItsText()
    {
        // A spinner without a MessageKey has no text to show, so the label is switched off and not
        // left with old content.
        VlDataManager.SetData(LoadingOverlayController.Key.Init, new LoadingOverlayController.Parameter { Spinner = SpinnerType.Animation });

        var overlay = Open();

        Assert.False(overlay.PrefabScript!.AnimationSpinnerText!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheTextCountsItsDotsAndPulsesInCyclesOfOneAndAHalfSeconds()
    {
        var overlay = Open();
        var label = overlay.PrefabScript!.BottomText!;
        var seen = new List<string>();

        // Two cycles of 1.5 seconds at 60 frames a second.
        for (var frame = 0; frame < 180; frame++)
        {
            // The text is noted only when it changes, and before the frame is stepped, so the
            // starting text is seen as well. Each 90-frame cycle has four texts, about 0.375
            // seconds each.
            if (seen.Count == 0 || seen[^1] != label.Text) seen.Add(label.Text);
            Host.Step();
        }

        Assert.Equal(["Loading", "Loading.", "Loading..", "Loading...", "Loading", "Loading.", "Loading..", "Loading..."], seen);
        // Two full cycles have passed, so half a cycle more, 0.75 seconds, brings the alpha to its
        // lowest. The range allows for frames that do not land exactly on that point.
        Host.StepSeconds(LoadingOverlayController.TextCycleSeconds * 2 / 4);
        Assert.InRange(label.Color.A, LoadingOverlayController.TextLowAlpha - 0.05f, LoadingOverlayController.TextLowAlpha + 0.05f);
    }

    [Fact]
    public void ShowingItAgainStartsFromTheSameTextAndTheClosedOverlayTakesItsParameterAway()
    {
        VlDataManager.SetData(LoadingOverlayController.Key.Init, new LoadingOverlayController.Parameter { Spinner = SpinnerType.Center });
        var overlay = Open();
        var label = overlay.PrefabScript!.CenterText!;
        // By 0.6 seconds the text has gained its first dot and begun to fade, so a restart can be
        // told from a mere continuation.
        Host.StepSeconds(0.6);
        overlay.SetActive(false);
        overlay.SetActive(true);
        Assert.Equal("Loading", label.Text);
        Assert.Equal(1f, label.Color.A);
        Assert.NotNull(VlDataManager.GetData<LoadingOverlayController.Parameter?>(LoadingOverlayController.Key.Init, null));
        // Showing the overlay again has to leave both tweens running, not only reset the label.
        Assert.True(overlay.m_AlphaTweener is { IsActive: true } && overlay.m_AnimeTweener is { IsActive: true });

        VlSceneManager.CloseController(overlay, true);

        // A parameter left behind would choose the spinner of the next overlay that is opened
        // without one.
        Assert.Null(VlDataManager.GetData<LoadingOverlayController.Parameter?>(LoadingOverlayController.Key.Init, null));
        Assert.Null(overlay.m_AlphaTweener);
        Assert.Null(overlay.m_AnimeTweener);
    }

    private static LoadingOverlayController Open()
    {
        VlSceneManager.OpenOverlay<LoadingOverlayController>();
        // The overlay is opened by type alone, so the tests fetch the controller from the overlay
        // layer.
        return VlSceneManager.GetController<LoadingOverlayController>(VlSceneLayer.Overlay, false)!;
    }
}
