/*
 * Opens the explanation modal in its demo scene, waits until it has come in fully, then checks a
 * screenshot for the banner and the live view for its texts, layout and drag cover. Detail looks
 * the modal up afresh, so one lookup shows both that it has opened and, after the close button,
 * that it is gone.
 */
using Quorin.Demos;
using Quorin.EndToEnd.Tests.Home;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.PixelChecks;

namespace Quorin.EndToEnd.Tests.BattlePass;

/// <summary>
/// The battle pass's explanation with a banner, in its demo scene in a real window: once the banner is in,
/// the content shows with the banner drawn above the season's explanation, whose one line is covered
/// against dragging; the close button closes it.
/// </summary>
public sealed class BattlePassDetailWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-battle-pass-detail-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The class does not create the folder itself, so it may be missing when a run fails
        // early.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private static BattlePassItemDetailsModal? Detail() => VlSceneManager.GetController<BattlePassItemDetailsModalController>(VlSceneLayer.Modal, false)?.PrefabScript;

    [EngineFact]
    public void TheBannerStandsAboveTheSeasonsExplanationOnceLoaded() =>
        DemoWindow.Run(_folder, BattlePassDetailScene.Register, BattlePassDetailScene.Name, (window, host) =>
        {
            // An alpha of exactly 1 means the content is no longer fading in.
            Assert.True(Waits.Run(host, () => Detail() is { ContentCanvasGroup.Alpha: 1f } && Screens.Settled()), "The explanation did not show.");
            Screens.SettleForShot(host);
            var view = Detail()!;
            var shot = WindowShots.Take(window, host, _folder, "battle-pass-detail");

            Assert.Equal((vlText.GetTextByKey("BATTLEPASS_ITEM_DETAIL_TITLE"), "Unlocks the premium track of the season."), (view.Title!.text, view.Message!.text));
            var banner = view.Image!;
            Assert.True(banner.SceneObject.ActiveInHierarchy, "The banner is not shown.");
            // The result is a share of the sprite found in the banner's rectangle; it has to
            // exceed 80 percent.
            var drawn = ShowsSprite(shot, banner.Image, UIGeometry.ScreenRect(banner.SceneObject.RectTransform!));
            Assert.True(drawn > 0.8, $"The banner is not drawn ({drawn:P0}).");
            var message = UIGeometry.ScreenRect(view.Message.SceneObject.RectTransform!);
            // Screen rectangles grow upwards, so YMax is the top edge: a banner starting at 600
            // accepts a message whose top is at 580.
            Assert.True(message.YMax <= UIGeometry.ScreenRect(banner.SceneObject.RectTransform!).Y, "The explanation does not stand below the banner.");
            Assert.Equal((false, true), (view.ScrollBar!.SceneObject.ActiveSelf, view.DisableScroll!.SceneObject.ActiveSelf));
            Assert.Empty(ShownKeys.Find());

            HomeWindowTests.Press(window, host, view.CloseButton!.SceneObject);
            Assert.True(Waits.Run(host, () => Detail() is null), "The explanation did not close.");
        });
}
