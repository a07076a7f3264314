using Quorin.Demos;
using Quorin.EndToEnd.Tests.Home;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.PixelChecks;

namespace Quorin.EndToEnd.Tests.Tutorial;

/// <summary>
/// The components that open a tutorial guide, in their demo scene in a real window on the built guide
/// books: the guide of a panel shown under the loading overlay opens only once the overlay has gone, with
/// its title, pager and page picture; after it is closed, a tap on the guide button opens the home guide.
/// </summary>
public sealed class TutorialGuidesWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-tutorial-guides-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private static TutorialModal? Guide() => VlSceneManager.GetController<TutorialModalController>(VlSceneLayer.Modal, false)?.PrefabScript;

    [EngineFact]
    public void TheGuideShownUnderTheOverlayOpensOnceItHasGoneAndTheButtonOpensTheHomeGuide() =>
        DemoWindow.Run(_folder, TutorialGuidesScene.Register, TutorialGuidesScene.Name, (window, host) =>
        {
            var panel = () => EngineObject.FindObjectsOfType<TutorialGuideEnable>().FirstOrDefault();
            Assert.True(Waits.Run(host, () => UIUtil.IsVisibleLoadingOverlay() && panel()?.SceneObject.ActiveInHierarchy == true), "The panel was not shown under the overlay.");
            var underOverlay = 0;
            Assert.True(Waits.Run(host, () =>
            {
                if (Guide() is not null && UIUtil.IsVisibleLoadingOverlay()) underOverlay++;
                return Guide()?.TitleText?.text is { Length: > 0 } && Screens.Settled();
            }), "The panel's guide did not open after the overlay.");
            Assert.Equal(0, underOverlay);
            AssertPage(window, host, "Quests", "1/1", "tutorial-guide-shown");

            HomeWindowTests.Press(window, host, Guide()!.OkButton!.SceneObject);
            Assert.True(Waits.Run(host, () => Guide() is null), "The guide did not close.");
            Screens.Settle(host);
            HomeWindowTests.Press(window, host, EngineObject.FindObjectsOfType<TutorialGuideButton>().Single().SceneObject);
            Assert.True(Waits.Run(host, () => Guide()?.TitleText?.text is { Length: > 0 }), "The guide button opened no guide.");
            AssertPage(window, host, "Home", "1/2", "tutorial-guide-button");
        });

    private void AssertPage(ScriptedWindow window, EngineHost host, string title, string pager, string shotName)
    {
        Screens.SettleForShot(host);
        var guide = Guide()!;
        var shot = WindowShots.Take(window, host, _folder, shotName);
        Assert.Equal((title, pager), (guide.TitleText!.text, guide.PageCountText!.text));
        var picture = guide.TutorialImage!;
        var drawn = ShowsSprite(shot, picture, UIGeometry.ScreenRect(picture.SceneObject.RectTransform!));
        Assert.True(drawn > 0.8, $"The page's picture of {title} is not drawn ({drawn:P0}).");
        Assert.Empty(ShownKeys.Find());
    }
}
