/*
 * Checks what GameUIServices shows when an API call started from a modal fails. The constructor
 * installs it afresh, since xUnit builds a new instance for each test case. Each test opens a
 * TestModal, starts a request through ApiAccess, fails the one recorded call, steps the host and
 * inspects the topmost modal, which for a silent error is a MessageModalController with its own
 * title and message.
 */
using Quorin.Client.Tests.UISystem.Framework;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.Api;
using VlPkg.UISystem;
using TestModal = Quorin.Client.Tests.UISystem.Framework.TestModal;

namespace Quorin.Client.Tests.UISystem.Services;

/// <summary>The game's own services behind the screen bases, on the silent sound device with no blur camera registered.</summary>
public sealed class GameUIServicesScreenTests : ScreenTest
{
    private static readonly Dictionary<string, string> NetworkTexts = new()
    {
        ["NETWORK_ERROR_TITLE"] = "Network error",
        ["NETWORK_ERROR_MESSAGE"] = "The connection failed.",
    };

    public GameUIServicesScreenTests() => GameServices.Install(GameServices.Current with { UI = new GameUIServices() });

    public static TheoryData<VlApiStatusCode, string?, string?, string?> SilentErrors => new()
    {
        { VlApiStatusCode.SilentError, "Too many tries@@Please wait a minute.", "Too many tries", "Please wait a minute." },
        { VlApiStatusCode.SilentError, "Please wait a minute.", "Network error", "Please wait a minute." },
        { VlApiStatusCode.SilentError, "a@@b@@c", "Network error", "a" },
        { VlApiStatusCode.SilentError, "", "Network error", "The connection failed." },
        { VlApiStatusCode.SilentError, null, "Network error", "The connection failed." },
        { VlApiStatusCode.Unavailable, "Title@@Message", null, null },
    };

    [Theory]
    [MemberData(nameof(SilentErrors))]
    public void ASilentErrorOpensTheMessageModalWithTheSplitServerMessage(VlApiStatusCode status, string? detail, string? title, string? message)
    {
        // The fallback texts are looked up by key, so the scope has to be open before the call
        // fails.
        using var texts = new MessageTextScope(NetworkTexts);
        var modal = new TestModal();
        VlSceneManager.OpenModal(modal, null);
        modal.ApiAccess(new NoRequestGroup(), null, null, null);

        Api.Calls.Single().Fail(status, detail);
        Host.Step();

        var shown = VlSceneManager.GetLatestController(VlSceneLayer.Modal, false);
        if (title is null)
        {
            Assert.Same(modal, shown);
            return;
        }
        var view = Assert.IsType<MessageModalController>(shown).PrefabObj!.GetComponent<MessageModal>()!;
        Assert.Equal((title, message), (view.Title!.text, view.Message!.text));
        // The message lies over the calling modal, which stays open beneath it.
        Assert.Equal(2, VlSceneManager.GetControllerCount(VlSceneLayer.Modal));
    }

    [Fact]
    public void WithNothingToActOnADialogOpensAndClosesAndASilentErrorShowsTheKeys()
    {
        // With no texts loaded a lookup returns the key itself, which is what the dialog then
        // displays.
        using var noTexts = new MessageTextScope(new Dictionary<string, string>());
        var modal = new TestModal();
        VlSceneManager.OpenModal(modal, null);
        Host.Step();
        modal.ApiAccess(new NoRequestGroup(), null, null, null);
        Api.Calls.Single().Fail(VlApiStatusCode.SilentError);
        Host.Step();

        var dialog = Assert.IsType<MessageModalController>(VlSceneManager.GetLatestController(VlSceneLayer.Modal, false));
        var view = dialog.PrefabObj!.GetComponent<MessageModal>()!;
        Assert.Equal(("NETWORK_ERROR_TITLE", "NETWORK_ERROR_MESSAGE"), (view.Title!.text, view.Message!.text));
        // One press closes the message, the next closes the TestModal under it.
        PressBack();
        PressBack();

        Assert.Equal(0, VlSceneManager.GetControllerCount(VlSceneLayer.Modal));
        Assert.Empty(WorldCameraBlur.Instance!.Cameras);
        Assert.Equal("NO_SUCH_KEY", UIServices.GetText("NO_SUCH_KEY"));
    }
}
