using Quorin.Demos;
using Quorin.EndToEnd.Tests.Home;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.PixelChecks;

namespace Quorin.EndToEnd.Tests.UISystem;

/// <summary>
/// Views that no screen of the game opens, in their demo scenes in a real window on the built content: the
/// full-screen web view, closed by its page's link.
/// </summary>
public sealed class StandaloneViewsWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-standalone-views-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [EngineFact]
    public void TheFullScreenPageCoversTheWholeScreenAndItsCloseLinkClosesIt() => DemoWindow.Run(_folder, FullScreenWebViewScene.Register, FullScreenWebViewScene.Name, (window, host) =>
    {
        WebViewForFullScreenModalController? Modal() => VlSceneManager.GetController<WebViewForFullScreenModalController>(VlSceneLayer.Modal, false);
        Assert.True(Waits.Run(host, () => Modal()?.Component?.WebController?.View?.Blocks.Count > 2 && Screens.Settled()), "No page over the screen.");
        host.RunFrame();
        var page = Modal()!.Component!.WebController!.View!;
        var shot = WindowShots.Take(window, host, _folder, "web-view-full-screen");

        Assert.Equal(FullScreenWebViewScene.Heading, page.Blocks[0].Text);
        var panel = UIGeometry.ScreenRect(page.Panel!);
        Assert.True(panel.X <= 1 && panel.Y <= 1 && panel.Width >= Screen.DefaultWidth - 2 && panel.Height >= Screen.DefaultHeight - 2, $"The page does not cover the screen: {panel}.");
        var screen = new Rect(0, 0, Screen.DefaultWidth, Screen.DefaultHeight);
        Assert.True(Share(shot, screen, ModalScenes.Band, 30) < 0.001, "The screen behind the page shows through.");
        var ink = 1 - Share(shot, screen, Color.White, 60);
        Assert.True(ink is > 0.002 and < 0.2, $"The page's text is not drawn on its white: {ink:P1} of the screen is ink.");

        var link = Assert.Single(page.Panel!.SceneObject.GetComponentsInChildren<Button>());
        Assert.Equal(FullScreenWebViewScene.CloseLink, link.GetComponent<Label>()!.Text);
        HomeWindowTests.Press(window, host, link.SceneObject);
        Assert.True(Waits.Run(host, () => Modal() is null && Screens.Settled()), "The page's close link did not close it.");
        Assert.True(page == null, "The web view outlived its modal.");
    });
}
