/*
 * Opens one demo scene per test through InDemo, waits until the expected controller has its
 * content and the screen has settled, and then compares a screenshot with the view's own sprites,
 * colours and rectangles. Positions come mostly from the live objects, so a moved button is still
 * found, while a few fixed rectangles cover plain ground. The terms test goes further and presses
 * Agree, so its check of the stored value before the press must stay ahead of it.
 */
using Quorin.Demos;
using Quorin.EndToEnd.Tests.Home;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.PixelChecks;

namespace Quorin.EndToEnd.Tests.Startup;

/// <summary>
/// The title's views that the title road does not open, in their demo scenes in a real window on the
/// built content: the top view, the maker's logo and the terms page dialog, whose Agree stores the terms.
/// </summary>
public sealed class TitleViewsWindowTests : IDisposable
{
    /// <summary>
    /// Looked for in the logo's screenshot with a tolerance of 40, so blended edge pixels count
    /// too.
    /// </summary>
    private static readonly Color Gold = Color.FromHex("#FCA311");

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-title-views-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Removes the screenshots and game data of the one test this instance ran; the check covers a
    /// test that ended before the folder was made.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [EngineFact]
    public void TheTopViewShowsTheTitlesSkyTheTapMarkTheStartButtonAndTheSettingsButton() => InDemo(TitleViewScenes.TopName, (window, host) =>
    {
        Assert.True(Waits.Run(host, () => VlSceneManager.CurrentMainUI is TitleTopViewController { PrefabScript: not null } && Screens.Settled()), "No top view.");
        var view = ((TitleTopViewController)VlSceneManager.CurrentMainUI!).PrefabScript!;
        var shot = WindowShots.Take(window, host, _folder, "title-top");

        // The sky beside the tap mark and the start button, under the glow, where nothing stands over it.
        var sky = ShowsSprite(shot, view.Background!, new Rect(0, 300, 100, 250));
        Assert.True(sky > 0.9, $"The title's sky is not drawn ({sky:P0}).");
        Assert.True(ShowsSprite(shot, view.TapToStartImage!, Rect(view.TapToStartImage!.SceneObject)) > 0.8, "The tap mark is not drawn.");
        var start = Rect(view.TapToStartButton!.SceneObject);
        Assert.True(Share(shot, start, TitleTopView.StartColor) > 0.6, "The start button's face is not drawn.");
        // The text is drawn in the backdrop's colour on the button's face, and thin letters cover
        // little of it, so just over 3 percent is enough to show that it is written.
        Assert.True(Share(shot, start, TitleTopView.Backdrop, 60) > 0.03, "The start button's text is not written.");
        Assert.Equal("Tap to start", view.TapToStartButton.GetComponentInChildren<vlText>()!.text);
        Assert.Equal("Settings", view.OptionButton!.GetComponentInChildren<vlText>()!.text);
        Assert.True(Share(shot, Rect(view.OptionButton.SceneObject), Color.White, 60) > 0.03, "The settings button's text is not written.");
        Assert.False(view.FirstDownloadCover!.ActiveSelf);
    });

    [EngineFact]
    public void TheMakersLogoStandsOnWhiteWhileTheFirstTextsAreNotIn() => InDemo(TitleViewScenes.CorporateName, (window, host) =>
    {
        Assert.True(Waits.Run(host, () => VlSceneManager.CurrentMainUI is TitleCorporateViewController { PrefabScript: not null } && Screens.Settled()), "No logo view.");
        var view = ((TitleCorporateViewController)VlSceneManager.CurrentMainUI!).PrefabScript!;
        // Past the logo's shortest time: without a start-up's first texts it stays.
        var shown = GameClock.Now;
        // Ends after twice the logo's shortest time, or at once if another view takes over. Both
        // ends pass this assertion; the checks after the screenshot tell them apart.
        Assert.True(Waits.Run(host, () => (GameClock.Now - shown).TotalSeconds > 2 * TitleCorporateViewController.ShowSeconds || VlSceneManager.CurrentMainUI is not TitleCorporateViewController));
        var shot = WindowShots.Take(window, host, _folder, "title-corporate");

        // The cast fails if another view has replaced the logo, and Same fails if the logo view
        // was closed and opened again in the meantime.
        Assert.Same(view, ((TitleCorporateViewController)VlSceneManager.CurrentMainUI!).PrefabScript);
        var logo = Rect(view.Logo!.SceneObject);
        Assert.True(ShowsSprite(shot, view.Logo, logo) > 0.9, "The logo is not drawn.");
        var gold = Share(shot, logo, Gold, 40);
        Assert.True(gold > 0.04, $"The logo's gold mark is not drawn ({gold:P1}).");
        Assert.True(Share(shot, new Rect(0, 0, 540, 300), TitleCorporateView.Ground, 3) > 0.99, "The logo's ground is not white.");
        Assert.False(SceneUtil.IsMoveScene);
    });

    [EngineFact]
    public void TheTermsPageDialogShowsTheTermsPageAndItsAgreeStoresTheTerms() => InDemo(TitleViewScenes.TermsName, (window, host) =>
    {
        // Looks the dialog up anew on each call, so the same function serves to wait for it to
        // open and, after Agree, for it to be gone.
        TermsDetailModalController? Modal() => VlSceneManager.GetController<TermsDetailModalController>(VlSceneLayer.Modal, false);
        Assert.True(Waits.Run(host, () => Modal()?.WebView?.WebController?.View?.Blocks.Count > 0 && Screens.Settled()), "No terms page in the dialog.");
        host.RunFrame();
        var modal = Modal()!;
        var shot = WindowShots.Take(window, host, _folder, "terms-detail");

        var page = modal.WebView!.WebController!.View!;
        Assert.Equal(TitleViewScenes.TermsHeading, page.Blocks[0].Text);
        var area = Rect(modal.PrefabScript!.ViewRect!.SceneObject);
        // The page has to fill the dialog's view exactly; a page with its own size would spill
        // over the buttons or leave a gap.
        Assert.Equal(area, UIGeometry.ScreenRect(page.Panel!));
        var drawn = 1 - Share(shot, area, Color.White, 60);
        // Drawn is the part that is not white. A blank page gives about 0 and fails the lower
        // bound, an area with no white page gives about 1 and fails the upper one, and a page that
        // is 90 percent white gives 0.1 and passes.
        Assert.True(drawn is > 0.03 and < 0.6, $"The terms page's text is not drawn in the dialog's view: {drawn:P1} of it is.");
        Assert.True(Share(shot, Rect(modal.PrefabObj!.Transform.Find("Panel")!.SceneObject), DialogLook.Panel) > 0.2, "The dialog's panel is not drawn.");
        Assert.True(Share(shot, Rect(modal.PrefabScript.AgreeButton!.SceneObject), DialogLook.Positive) > 0.6, "The agree button is not drawn.");
        Assert.True(Share(shot, Rect(modal.PrefabScript.CancelButton!.SceneObject), DialogLook.Negative) > 0.6, "The cancel button is not drawn.");
        // Checked before the press, so the value found afterwards can only come from agreeing.
        Assert.Equal(0, LocalDataManager.GetDataInt(LocalDataManager.DATA_KEY.ACCEPT_TERMS));

        HomeWindowTests.Press(window, host, modal.PrefabScript.AgreeButton.SceneObject);
        Assert.True(Waits.Run(host, () => Modal() is null && Screens.Settled()), "The dialog did not close.");
        Assert.Equal(SystemSettings.EndUserAgreementVersion, LocalDataManager.GetDataInt(LocalDataManager.DATA_KEY.ACCEPT_TERMS));
        // The variable still holds its reference, so this is true only through the engine's own
        // equality, which counts a destroyed object as null. Written as "is null" it would fail.
        Assert.True(page == null, "The terms page outlived the dialog.");
    });

    /// <summary>
    /// Registers the title's demo scenes and runs the test in the named one, with the game's files
    /// under this test's folder.
    /// </summary>
    private void InDemo(string scene, Action<ScriptedWindow, EngineHost> test) => DemoWindow.Run(_folder, TitleViewScenes.Register, scene, test);

    /// <summary>
    /// Shares its name with the Rect type; "new Rect(...)" still means the type. The object must
    /// have a RectTransform.
    /// </summary>
    private static Rect Rect(SceneObject sceneObject) => UIGeometry.ScreenRect(sceneObject.RectTransform!);
}
