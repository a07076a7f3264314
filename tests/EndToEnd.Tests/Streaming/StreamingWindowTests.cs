/*
 * Drives one stream from start to stop with real presses and typing, in a single test whose steps
 * each rely on the state the last one left. AtHome supplies the window and host, and after each
 * input Run steps the host until a condition holds, so nothing is asserted before the game has
 * caught up. Controllers are read back through the static StreamingManager and VlSceneManager,
 * which hold the state shared by all steps. Shot captures the window at chosen points, and one
 * capture is also checked by its pixels.
 */
using Quorin.DevServer.Hosting;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.Platform;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.Home.HomeWindowTests;
using static Quorin.EndToEnd.Tests.Waits;

namespace Quorin.EndToEnd.Tests.Streaming;

/// <summary>
/// A live stream in a real window against the development server with its simulated viewers: started from
/// the home menu, its comments on the ticker and in the list, a gift's effect and the ranking, the header's
/// streaming button greyed while live, the stop through its question, and the header's live page, which says when no
/// browser could be started to show it.
/// </summary>
public sealed class StreamingWindowTests : IDisposable
{
    /// <summary>
    /// The GUID gives each test instance a folder of its own, so runs side by side do not meet in
    /// it.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-streaming-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Directory.Delete throws on a missing folder, so the check lets a test that failed before
    /// creating it report its own failure.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private static StreamingManager Manager => StreamingManager.Ins;

    /// <summary>
    /// No step here sends a comment or gift: they come from the server, whose StreamViewers option
    /// is set at the end of the call. The waits for them need that option.
    /// </summary>
    [EngineFact]
    public Task AStreamStartedFromTheMenuShowsItsViewersCommentsAndGiftsAndStopsThroughItsQuestion() => AtHome(_folder, 3, (window, host) =>
    {
        var home = (HomeArenaViewController)VlSceneManager.CurrentMainUI!;
        var header = home.HeaderRight!;
        Press(window, host, header.PrefabScript!.MenuButton!.SceneObject);
        Assert.True(Run(host, () => header.Submenu?.PrefabScript is not null), "The menu did not open. " + Log());
        Screens.Settle(host);
        Press(window, host, header.Submenu!.PrefabScript!.StreamingButton!.SceneObject);
        // Looks the modal up anew at each call, so a wait polling it sees null until the modal
        // exists.
        StreamingConfirmModalController? Confirmation() => VlSceneManager.GetController<StreamingConfirmModalController>(VlSceneLayer.Modal, false);
        Assert.True(Run(host, () => Confirmation()?.PrefabScript is not null && header.Submenu is null), "The stream confirmation did not take the menu's place. " + Log());

        var confirm = Confirmation()!.PrefabScript!;
        // The button must start disabled, or its waking after the typing below would prove
        // nothing.
        Assert.False(confirm.StreamButton!.Interactable);
        // The press gives the field the focus; the typed text goes to the window, not to a named
        // widget.
        Press(window, host, confirm.InputField!.SceneObject);
        window.Type("Evening ranked");
        Assert.True(Run(host, () => confirm.StreamButton.Interactable), "A title and the reserved id did not wake the stream button. " + Log());
        Screens.SettleForShot(host);
        Shot(window, host, "streaming-confirm");
        Press(window, host, confirm.StreamButton.SceneObject);
        Assert.True(Run(host, () => Manager.IsStreaming && Manager.StreamingCommentOverlayController?.PrefabScript is not null), "The stream did not start. " + Log());
        Assert.False(home.HeaderLeft!.PrefabScript!.StreamingButton!.Interactable);
        // While live the wallet shows a dash in place of the gold; the check after the stop
        // expects something else there again.
        Assert.Equal("-", home.HeaderLeft.WalletInfo!.GoldText!.text);

        var feed = Manager.StreamingCommentOverlayController!;
        // Empty lines are not counted, so two comments with text must have arrived, and the
        // ticker's text must be visible as well.
        Assert.True(Run(host, () => feed.CommentLines.Count(l => l.Length > 0) >= 2 && feed.PrefabScript!.OneCommentText!.SceneObject.ActiveInHierarchy),
            "No viewer comment reached the ticker. " + Log());
        Shot(window, host, "streaming-ticker");
        Assert.True(Run(host, () => feed.GiftFrontData is not null, TimeSpan.FromSeconds(30)), "No gift played. " + Log());
        // The shot below is tested for white, which a half-faded frame would blend with the scene
        // behind it.
        Assert.True(Run(host, () => feed.PrefabScript!.GiftEffectMain!.FrameImage!.Color.A > 0.97f), "The gift's effect did not fade in.");
        var shot = Shot(window, host, "streaming-gift");
        var slot = UIGeometry.ScreenRect(feed.PrefabScript!.GiftEffectMain!.RootTrans!);
        // More than a tenth of the slot's pixels must come close to white; this catches a frame
        // that is active in the scene but not drawn.
        Assert.True(PixelChecks.Share(shot, slot, Color.White, 40) > 0.1, "The gift's frame is not drawn in its slot.");

        var tool = Manager.StreamingToolOverlayController!;
        Press(window, host, tool.PrefabScript!.RankingOnButton!.SceneObject);
        Assert.True(Run(host, () => Manager.StreamingRankingOverlayController?.PrefabScript?.RankingObjects[0].ActiveSelf == true), "The ranking shows no giver. " + Log());
        Press(window, host, feed.PrefabScript!.OpenCommentButton!.SceneObject);
        Assert.True(Run(host, () => feed.PrefabScript!.AllLineObject!.ActiveInHierarchy), "The comment list did not open.");
        Screens.SettleForShot(host);
        Shot(window, host, "streaming-list-ranking");

        Press(window, host, tool.PrefabScript!.StopButton!.SceneObject);
        // Both effects of the one press are awaited together: the question is open and the bar is
        // stowed.
        Assert.True(Run(host, () => Dialog()?.PrefabScript is not null && tool.PrefabScript!.StrageObject!.ActiveSelf), "The stop did not stow the bar and ask. " + Log());
        Screens.Settle(host);
        Press(window, host, Dialog()!.PrefabScript!.ButtonRight!);
        // The flag alone is not enough: both overlays must be gone too before the header is
        // checked.
        Assert.True(Run(host, () => !Manager.IsStreaming && VlSceneManager.GetController<StreamingToolOverlayController>(VlSceneLayer.Overlay, false) is null
            && VlSceneManager.GetController<StreamingCommentOverlayController>(VlSceneLayer.Overlay, false) is null), "The stream did not stop. " + Log());
        Assert.True(home.HeaderLeft.PrefabScript.StreamingButton.Interactable);
        Assert.NotEqual("-", home.HeaderLeft.WalletInfo!.GoldText!.text);

        // The header's live page goes to the browser; on a machine without one the dialog says so, in lines across its panel.
        UrlOpener.ProcessStarter = static _ => false;
        // The starter replaced above is static and would outlast this test, so the finally block
        // clears it even when an assertion fails.
        try
        {
            WebViewModalController? Page() => VlSceneManager.GetController<WebViewModalController>(VlSceneLayer.Modal, false);
            Press(window, host, home.HeaderLeft.PrefabScript.StreamingButton.SceneObject);
            Assert.True(Run(host, () => Page()?.Component?.WebController?.View is { Blocks.Count: > 0 }), "The live page's dialog did not open. " + Log());
            Screens.SettleForShot(host);
            Shot(window, host, "streaming-live-page");
            var page = Page()!;
            var panel = page.Component!.WebController!.View!;
            // Fails unless there is exactly one block; its text then finds the label that draws
            // it.
            var said = Assert.Single(panel.Blocks).Text;
            Assert.StartsWith("No browser could be started to open: https://", said, StringComparison.Ordinal);
            var text = panel.Panel!.SceneObject.GetComponentsInChildren<Label>().Single(label => label.Text == said);
            // Guards against text squeezed into a narrow column: in a panel 800 wide the label
            // must be wider than 400.
            Assert.True(UIGeometry.ScreenRect(text.RectTransform).Width > UIGeometry.ScreenRect(panel.Panel).Width / 2f, $"The text is laid out {UIGeometry.ScreenRect(text.RectTransform).Width} wide in a panel of {UIGeometry.ScreenRect(panel.Panel).Width}.");
            var coins = page.PrefabScript!.BtnUCoin!.GetComponentInChildren<Label>()!;
            Assert.True(coins.Text.Length > 0 && coins.Layout!.Fits, $"The coin button reads \"{coins.Text}\".");
            Press(window, host, page.PrefabScript.BtnClose!.SceneObject);
            Assert.True(Run(host, () => Page() is null), "The live page's dialog did not close.");
        }
        finally
        {
            UrlOpener.ProcessStarter = null;
        }
    }, options => options with { StreamViewers = true });

    /// <summary>
    /// The request is only served by a frame, so one is run before the saved flag is read. The copy
    /// in the temporary folder outlives Dispose and replaces that of an earlier run.
    /// </summary>
    private PngImage Shot(ScriptedWindow window, EngineHost host, string name)
    {
        Directory.CreateDirectory(_folder);
        var file = Path.Combine(_folder, name + ".png");
        window.Window.RequestScreenshot(file);
        host.RunFrame();
        Assert.True(window.Window.ScreenshotSaved, $"The screenshot {name} was not written.");
        File.Copy(file, Path.Combine(Path.GetTempPath(), "quorin-" + name + ".png"), overwrite: true);
        return PngImage.Read(file);
    }
}
