/*
 * Covers the short messages that pop up on the Overlay layer and the button that triggers them.
 * TriggerButton builds a small button with a PopTextButton for the tap tests; the other tests open
 * pop texts through PopTextComponentController. Time passes by stepping the host, so the
 * one-second limit between openings and the length of the clip can be tested without real waiting.
 */
using Quorin.Client.Tests.UISystem.Modals;
using Quorin.Engine;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.UISystem.PopTexts;

public sealed class PopTextTests : ModalTest
{
    /// <summary>
    /// A set, because after an ignored tap the latest controller is one already recorded; its count
    /// is the number of different pop texts.
    /// </summary>
    private readonly HashSet<IVlPrefabController> _opened = [];

    // Seconds between taps, taps, pop texts opened.
    [Theory]
    [InlineData(0.1, 8, 1)]
    [InlineData(0.5, 2, 1)]
    [InlineData(1.05, 2, 2)]
    [InlineData(0.4, 6, 2)]
    public void ATriggerMashedWithinASecondOpensOnePopText(double interval, int taps, int expected)
    {
        var button = TriggerButton("LOCKED_FEATURE");
        // Gets past the first second of the run, in which taps are ignored.
        Host.StepSeconds(1.1);

        // With 0.4 seconds and six taps, the taps fall at 0, 0.4, 0.8, 1.2, 1.6 and 2.0. The one
        // at 1.2 is the first more than a second after an opening, and 2.0 is just 0.8 after that,
        // so two open.
        for (var i = 0; i < taps; i++)
        {
            Host.Tap(UITestScreen.Centre(button));
            Remember();
            // Two frames are taken off for the tap itself, so that the interval runs from tap to
            // tap.
            Host.StepSeconds(interval - 2 * Host.FrameTime.TotalSeconds);
        }

        Assert.Equal(expected, _opened.Count);
    }

    [Fact]
    public void TapsInTheFirstSecondOfTheRunAreIgnored()
    {
        var button = TriggerButton("LOCKED_FEATURE");

        Host.Tap(UITestScreen.Centre(button));

        Assert.Equal(0, VlSceneManager.GetControllerCount(VlSceneLayer.Overlay));
    }

    [Fact]
    public void ADisabledTriggerIgnoresTaps()
    {
        var button = TriggerButton("LOCKED_FEATURE");
        button.GetComponent<PopTextButton>()!.Enabled = false;
        Host.StepSeconds(1.1);

        Host.Tap(UITestScreen.Centre(button));

        Assert.Equal(0, VlSceneManager.GetControllerCount(VlSceneLayer.Overlay));
    }

    [Fact]
    public void APopTextIsOpeningUntilItsClipHasPlayedAndThenCloses()
    {
        using var texts = new MessageTextScope(new Dictionary<string, string> { ["LOCKED_FEATURE"] = "Not yet unlocked" });
        var controller = PopTextComponentController.OpenAndGet("LOCKED_FEATURE");
        var view = controller.PrefabScript!;

        Assert.Equal("Not yet unlocked", view.Message!.text);
        Host.StepSeconds(1.4);
        Assert.True(controller.IsOpening);
        Host.StepSeconds(0.2);
        Assert.False(controller.IsOpening);
        Host.Step();
        Assert.True(view == null);
        Assert.Equal(0, VlSceneManager.GetControllerCount(VlSceneLayer.Overlay));
    }

    [Theory]
    [InlineData("CARDS_LEFT", new[] { "3" }, "3 cards left")]
    [InlineData("NO_SUCH_KEY", new[] { "3" }, "NO_SUCH_KEY")]
    public void AFormattedPopTextShowsTheKeysTextOrTheKey(string key, string[] values, string shown)
    {
        using var texts = new MessageTextScope(new Dictionary<string, string> { ["CARDS_LEFT"] = "{0} cards left" });

        PopTextComponentController.OpenByFormat(key, values);

        var controller = Assert.IsType<PopTextComponentController>(VlSceneManager.GetLatestController(VlSceneLayer.Overlay, false));
        Assert.Equal(shown, controller.PrefabScript!.Message!.text);
        // After OpenByFormat this is false at once, while a controller from OpenAndGet reports
        // true until its clip has played, so IsOpening does not tell whether a pop text is on
        // screen.
        Assert.False(controller.IsOpening);
    }

    [Fact]
    public void SeveralPopTextsCanBeOpenAtOnce()
    {
        PopTextComponentController.Open("FIRST");
        PopTextComponentController.Open("SECOND");

        Assert.Equal(2, VlSceneManager.GetControllerCount(VlSceneLayer.Overlay));
        Host.StepSeconds(1.6);
        Assert.Equal(0, VlSceneManager.GetControllerCount(VlSceneLayer.Overlay));
    }

    private SceneObject TriggerButton(string messageKey)
    {
        var canvas = UITestScreen.Canvas();
        var box = UITestScreen.Box("Locked", canvas, 20, 20);
        box.AddComponent<vlButton>();
        box.AddComponent<PopTextButton>()._messageKey = messageKey;
        Host.Step();
        return box;
    }

    private void Remember()
    {
        if (VlSceneManager.GetLatestController(VlSceneLayer.Overlay, false) is { } latest) _opened.Add(latest);
    }
}
