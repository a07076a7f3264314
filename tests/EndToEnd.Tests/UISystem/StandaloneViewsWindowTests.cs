/*
 * Drives two demo scenes in a real window inside the test process and checks both their pixels and
 * their behaviour. DemoWindow.Run hands each test a window and its host. The test waits until the
 * view is there and the screens have settled, takes a picture, compares it with the live widgets'
 * rectangles and then presses the buttons. Pictures are taken before any press, because pressing
 * closes the page or opens links. The guide card test also replaces the static process starter for
 * its duration.
 */
using Quorin.Demos;
using Quorin.EndToEnd.Tests.Home;
using Quorin.Engine;
using Quorin.Engine.Platform;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.PixelChecks;

namespace Quorin.EndToEnd.Tests.UISystem;

/// <summary>
/// Views that no screen of the game opens, in their demo scenes in a real window on the built content: the
/// full-screen web view, closed by its page's link, and the guide card, whose buttons open its two pages.
/// </summary>
public sealed class StandaloneViewsWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-standalone-views-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The constructor does not create the folder, so a test that ends early may leave nothing
        // to delete.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [EngineFact]
    public void TheFullScreenPageCoversTheWholeScreenAndItsCloseLinkClosesIt() => DemoWindow.Run(_folder, FullScreenWebViewScene.Register, FullScreenWebViewScene.Name, (window, host) =>
    {
        // Looked up afresh on each call, because the controller is missing until the page opens
        // and again after it closes.
        WebViewForFullScreenModalController? Modal() => VlSceneManager.GetController<WebViewForFullScreenModalController>(VlSceneLayer.Modal, false);
        // While any link of the chain is null the comparison with 2 is false, so the wait goes on
        // instead of throwing.
        Assert.True(Waits.Run(host, () => Modal()?.Component?.WebController?.View?.Blocks.Count > 2 && Screens.Settled()), "No page over the screen.");
        host.RunFrame();
        var page = Modal()!.Component!.WebController!.View!;
        var shot = WindowShots.Take(window, host, _folder, "web-view-full-screen");

        Assert.Equal(FullScreenWebViewScene.Heading, page.Blocks[0].Text);
        var panel = UIGeometry.ScreenRect(page.Panel!);
        // One pixel of slack is left at the lower left corner and two in width and height for
        // rounding.
        Assert.True(panel.X <= 1 && panel.Y <= 1 && panel.Width >= Screen.DefaultWidth - 2 && panel.Height >= Screen.DefaultHeight - 2, $"The page does not cover the screen: {panel}.");
        var screen = new Rect(0, 0, Screen.DefaultWidth, Screen.DefaultHeight);
        Assert.True(Share(shot, screen, ModalScenes.Band, 30) < 0.001, "The screen behind the page shows through.");
        // The lower bound catches a page without text, the upper one a page whose ground is not
        // white.
        var ink = 1 - Share(shot, screen, Color.White, 60);
        Assert.True(ink is > 0.002 and < 0.2, $"The page's text is not drawn on its white: {ink:P1} of the screen is ink.");

        // Assert.Single also proves that the page has no button besides the close link.
        var link = Assert.Single(page.Panel!.SceneObject.GetComponentsInChildren<Button>());
        Assert.Equal(FullScreenWebViewScene.CloseLink, link.GetComponent<Label>()!.Text);
        HomeWindowTests.Press(window, host, link.SceneObject);
        Assert.True(Waits.Run(host, () => Modal() is null && Screens.Settled()), "The page's close link did not close it.");
        // The variable still holds its reference, so this can be true only through an == that
        // treats a destroyed object as null. A pattern test with "is null" would fail here.
        Assert.True(page == null, "The web view outlived its modal.");
    });

    [EngineFact]
    public void TheGuideCardShowsItsNameAndTextAndItsButtonsOpenItsTwoPages() => DemoWindow.Run(_folder, PlayingGuideGuildScene.Register, PlayingGuideGuildScene.Name, (window, host) =>
    {
        var opened = new List<string>();
        UrlOpener.ProcessStarter = start =>
        {
            opened.Add(start.ArgumentList[^1]);
            return true;
        };
        try
        {
            PlayingGuideGuildComponent? Card() => EngineObject.FindObjectsOfType<PlayingGuideGuildComponent>().SingleOrDefault();
            // The name's text is part of the condition, so a card that exists but is not filled in
            // yet does not end the wait.
            Assert.True(Waits.Run(host, () => Card()?.NameText?.text.Length > 0 && Screens.Settled()), "No guide card.");
            var card = Card()!;
            var shot = WindowShots.Take(window, host, _folder, "playing-guide-guild");

            var guide = PlayingGuideGuildScene.Guide;
            Assert.Equal((guide.Name, guide.Text), (card.NameText!.text, card.Text!.text));
            // White pixels are counted as the text itself here, unlike the web page above, where
            // white is the ground.
            Assert.True(Share(shot, Rect(card.NameText), Color.White, 60) > 0.03, "The guide's name is not written.");
            Assert.True(Share(shot, Rect(card.Text), Color.White, 60) > 0.02, "The guide's text is not written.");
            foreach (var (button, caption) in new[] { (card.Button1!, "X"), (card.Button2!, "YouTube") })
            {
                Assert.Equal(caption, button.GetComponentInChildren<Label>()!.Text);
                Assert.True(Share(shot, Rect(button), DialogLook.Positive) > 0.5, $"The {caption} button is not drawn.");
            }
            // The guide pictures come with the development server's delivery, which no demo downloads.
            Assert.False(card.Image!.SceneObject.ActiveSelf);

            HomeWindowTests.Press(window, host, card.Button1!.SceneObject);
            HomeWindowTests.Press(window, host, card.Button2!.SceneObject);
            // Waiting for both presses first lets the next line compare the addresses in the order
            // in which the buttons were pressed.
            Assert.True(Waits.Run(host, () => opened.Count == 2), $"The buttons opened {opened.Count} pages.");
            Assert.Equal([guide.UrlX!, guide.UrlYouTube!], opened);
        }
        finally
        {
            // The starter is static and would otherwise stay replaced for later tests, also when
            // an assertion throws.
            UrlOpener.ProcessStarter = null;
        }
    });

    private static Rect Rect(Component widget) => UIGeometry.ScreenRect((RectTransform)widget.Transform);
}
