/*
 * Drives the running game from test code: a step presses a button, runs engine frames until a
 * condition holds, then checks controllers, pixels and download counts. Two tests go through
 * OnTheDevelopmentServer, which prepares newer content, holds back its last extra bundle and hands
 * window, engine, downloads and expected size to a walk; the other two serve the built-in content
 * and start through HomeWindowTests. A wait ends once a dialog's controller is there, and
 * Screens.Settle then runs before the dialog is photographed or pressed. The lookups near the end
 * ask the scene manager afresh on each call, because scenes and dialogs come and go between
 * frames.
 */
using System.Diagnostics;
using Quorin.Desktop;
using Quorin.DevServer.Hosting;
using Quorin.EndToEnd.Tests.Home;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Assets;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Quorin.UI;
using Systems.Api.Server;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using Xunit.Abstractions;
using static Quorin.EndToEnd.Tests.PixelChecks;
using static Quorin.EndToEnd.Tests.Home.HomeWindowTests;
using static Quorin.EndToEnd.Tests.Waits;

namespace Quorin.EndToEnd.Tests.Startup;

/// <summary>
/// The game started as the desktop program starts it, in a real window, against the development
/// server over real sockets: a fresh install boots to the splash and the title, asks for the
/// language, logs in, downloads what the server's content has beyond the built-in copy under the
/// progress bar, asks for the terms and reaches the home scene; each step is checked on a screenshot.
/// A returning player's title keeps the player's id clear of the road's spinner.
/// </summary>
public sealed class TitleRoadWindowTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// With 11 bundles the keys run from titleroadextra0 to titleroadextra10. The last is the one
    /// held back, so the other ten can arrive and move the progress bar while the download stays
    /// unfinished.
    /// </summary>
    private const int ExtraBundles = 11;

    /// <summary>
    /// xUnit creates an instance of the class for each test, so the new Guid gives each test its
    /// own folder for server data, server content, game data and screenshots.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-title-road-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Serves as the game's built-in copy, as the source NewerContent.Write copies from, and in two
    /// tests directly as the server's content.
    /// </summary>
    private static string BuiltIn => Path.Combine(AppContext.BaseDirectory, "SampleContent");

    /// <summary>
    /// xUnit calls this after each test, whether it passed or failed.
    /// </summary>
    public void Dispose()
    {
        // A test that fails early may not have created the folder, and Directory.Delete throws on
        // a missing one.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [EngineFact]
    public Task AFreshInstallGoesFromTheSplashThroughTheTitleRoadToTheHomeScene() => OnTheDevelopmentServer(WalkTheRoad);

    /// <summary>
    /// Takes the road twice in one run of the game: first with the held bundle refused, which must
    /// lead back to a fresh title, then with it delivered, which must lead on to the terms.
    /// </summary>
    [EngineFact]
    public Task ADownloadTheServerRefusesEndsOnTheTitleEnteredAnewWhereTheRoadCanBeTakenAgain() => OnTheDevelopmentServer((window, host, held, total) =>
    {
        // Refuse is set before Release and both before the game starts, so the request for
        // titleroadextra10 is answered with a refusal at once and does not wait for a release in
        // the middle of the walk.
        held.Refuse = true;
        held.Release();
        DesktopStart.Start(host);
        Assert.True(Run(host, () => VlSceneManager.CurrentScene is SceneTitle && !SceneUtil.IsMoveScene && Start() is { Interactable: true }), "No title. " + Log());
        // Kept for the comparison after the error: the title entered anew has the same scene and
        // controller types, so only the reference tells it from this one.
        var firstTitle = VlSceneManager.CurrentMainUI;
        Press(window, host, Start()!.SceneObject);
        Assert.True(Run(host, () => Modal<LanguageSelectModalController>()?.PrefabScript is not null), "No language question. " + Log());
        Screens.Settle(host);
        Press(window, host, Modal<LanguageSelectModalController>()!.PrefabScript!.Buttons.Single(b => b.Language == LanguageModel.LanguageType.English).Button.SceneObject);
        Assert.True(Run(host, () => Dialog() is not null), "No language confirmation.");
        Screens.Settle(host);
        Press(window, host, Right(Dialog()!));
        Assert.True(AfterTheCalls(window, host, () => AskedToDownload(total)), "No download question. " + Log());
        Screens.Settle(host);
        Press(window, host, Right(Dialog()!));

        // The download question and the download error come in the same dialog type, so the wait
        // goes by the title text; waiting for a dialog alone could end on the question just
        // answered.
        Assert.True(Run(host, () => Dialog()?.PrefabScript?.Title?.text == "Download error"), "No download error. " + Log());
        Screens.Settle(host);
        var error = Shot(window, host, "download-error");
        Assert.True(Share(error, Panel(Dialog()!), DialogLook.Panel) > 0.4, "The download error is not drawn.");
        Assert.Contains("(403)", Dialog()!.PrefabScript!.Message!.text, StringComparison.Ordinal);
        Press(window, host, Right(Dialog()!));
        // The old title would satisfy the scene and button checks by itself. The different
        // controller proves that the title was entered again, and the missing dialog that the
        // error was closed.
        Assert.True(Run(host, () => VlSceneManager.CurrentScene is SceneTitle && !SceneUtil.IsMoveScene && VlSceneManager.CurrentMainUI is TitleViewController view
            && !ReferenceEquals(view, firstTitle) && Start() is { Interactable: true } && Dialog() is null), "No title entered anew. " + Log());
        // Neither the loading overlay nor the download bar may be left over from the failed
        // attempt, or it would lie over the new title.
        Assert.False(UIUtil.IsVisibleLoadingOverlay());
        Assert.Null(VlSceneManager.GetController<DownloadBarOverlayController>(VlSceneLayer.Overlay, false));

        // The road again, with the server delivering: the language is kept, and of the bundles only the refused one is fetched again.
        Assert.Equal(ExtraBundles, held.Fetched);
        // Cleared before the start button is pressed, so the second attempt's request is
        // delivered.
        held.Refuse = false;
        Press(window, host, Start()!.SceneObject);
        // Only the title is compared here. The bundles that arrived the first time are kept, so
        // the size asked for is now smaller than total and AskedToDownload(total) would not match.
        Assert.True(AfterTheCalls(window, host, () => Dialog()?.PrefabScript?.Title?.text == "Download"), "No download question the second time. " + State() + Log());
        Assert.Null(Modal<LanguageSelectModalController>());
        Screens.Settle(host);
        Press(window, host, Right(Dialog()!));
        Assert.True(Run(host, () => Modal<TitleTermsModalController>()?.PrefabScript is not null), "No terms after the second download. " + Log());
        // The refused request is part of the count: 11 after the first attempt, and 12 once that
        // one bundle has been fetched again.
        Assert.Equal(ExtraBundles + 1, held.Fetched);
    });

    /// <summary>
    /// A returning player's title shows the player's id; the spinner with which the road leaves the title keeps to
    /// its corner, clear of the id.
    /// </summary>
    [EngineFact]
    public async Task AReturningPlayersTitleKeepsThePlayerIdClearOfTheSpinnerAsTheRoadLeavesIt()
    {
        // The server gets the built-in content unchanged, since this test is about the title's
        // layout and needs no extra bundles.
        await using var server = await DevServerHost.StartAsync(new DevServerOptions { Time = RunClock.Time, DataFolder = Path.Combine(_folder, "server"), ContentFolder = BuiltIn });
        // The first run brings a player home and does nothing there. The second run uses the same
        // folder and server, which is what makes the player a returning one with an id on the
        // title.
        HomeWindowTests.AtHome(_folder, server, (_, _) => { });
        HomeWindowTests.Started(_folder, server, (window, host) =>
        {
            Assert.True(Run(host, () => VlSceneManager.CurrentMainUI is TitleViewController { PrefabScript.userIdText.SceneObject.ActiveInHierarchy: true }
                && !SceneUtil.IsMoveScene && Start() is { Interactable: true }), "No title with the player's id. " + Log());
            // Measured before the press, while the title certainly stands; once the road leaves,
            // the view and its text may be gone.
            var id = UIGeometry.ScreenRect((RectTransform)((TitleViewController)VlSceneManager.CurrentMainUI!).PrefabScript!.userIdText!.Transform);
            Press(window, host, Start()!.SceneObject);
            Rect? spinner = null;
            // The condition also records the spinner, which may show only for some frames on the
            // way. Waiting for it separately could miss it or hold up the road, so the first
            // sighting is kept and the result depends on the home scene alone.
            Assert.True(AfterTheCalls(window, host, () =>
            {
                if (spinner is null && VlSceneManager.CurrentMainUI is TitleViewController
                    && VlSceneManager.GetController<LoadingOverlayController>(VlSceneLayer.Overlay, false)?.PrefabScript?.BottomSpinner is { ActiveInHierarchy: true } shown)
                {
                    // The rectangle is taken before the screenshot because Shot runs a frame of
                    // its own, after which the spinner may have moved or gone.
                    spinner = UIGeometry.ScreenRect(shown.RectTransform!);
                    Shot(window, host, "returning-title-loading");
                }
                return VlSceneManager.CurrentScene is SceneHomeArena && !SceneUtil.IsMoveScene;
            }), "No home scene. " + Log());
            // Without this check a road that showed no spinner would leave nothing to compare, and
            // the overlap would go untested.
            Assert.True(spinner is not null, "The title showed no spinner as the road left it.");
            Assert.False(spinner.Value.Overlaps(id), $"The spinner {spinner} lies over the player id {id}.");
        });
    }

    /// <summary>
    /// A new player in the tutorial agrees to the terms before anything is downloaded; the content the game does not ship
    /// is asked for after them, and the road goes on to the tutorial battle.
    /// </summary>
    [EngineFact]
    public async Task ANewPlayerInTheTutorialIsAskedToDownloadAfterTheTermsAndGoesOnToTheTutorialBattle()
    {
        await using var server = await DevServerHost.StartAsync(new DevServerOptions { Time = RunClock.Time, DataFolder = Path.Combine(_folder, "server"), ContentFolder = BuiltIn, NewPlayersInTutorial = true });
        HomeWindowTests.Started(_folder, server, (window, host) =>
        {
            var hands = new WindowHands(window, host);
            PlayerRoads.StartIn(hands, LanguageModel.LanguageType.English);
            // Waits for whichever comes first, so a download question in the wrong place fails at
            // the next check with its own message and not as a timeout.
            Assert.True(AfterTheCalls(window, host, () => PlayerRoads.Terms() is not null || PlayerRoads.DownloadQuestion() is not null), "Neither the terms nor the download question came. " + State() + Log());
            Assert.True(PlayerRoads.DownloadQuestion() is null, "The download was asked before the terms.");
            PlayerRoads.AcceptTerms(hands, retries: 0);
            // The server delivers the built-in content itself here, so the expected size is the
            // sum over that content's own bundle list, with no extra bundles added.
            var delivered = LocationListJson.ReadBundles(File.ReadAllText(Path.Combine(BuiltIn, LocationListJson.BundlesFileName))).Bundles.Sum(b => b.BundleSize);
            Assert.True(AfterTheCalls(window, host, () => AskedToDownload(delivered)), "No download question after the terms. " + State() + Log());
            Screens.Settle(host);
            Press(window, host, Right(Dialog()!));
            // Ends on any scene other than the title, so a road that leads to the wrong place is
            // reported by the two checks below and not by a timeout.
            Assert.True(AfterTheCalls(window, host, () => VlSceneManager.CurrentScene is not SceneTitle && !SceneUtil.IsMoveScene), "The road did not leave the title. " + State() + Log());
            Assert.Equal(Velloran.Quorin.Logic.BattleLogicDefine.BattleType.Tutorial, BattleLogicManager.Ins!.BattleType);
            Assert.Equal("Battle", VlSceneManager.CurrentScene!.EngineSceneName);
        });
    }

    /// <summary>
    /// Runs <paramref name="walk"/> in a real window against a development server whose content has
    /// <see cref="ExtraBundles"/> required bundles beyond the built-in copy, the last of them held.
    /// </summary>
    private async Task OnTheDevelopmentServer(Action<ScriptedWindow, EngineHost, HeldDownloads, long> walk)
    {
        // The content is complete before the server starts on its folder. The returned total
        // covers the content's own delivered bundles as well as the 11 extra ones, because the
        // download question names the whole size.
        var total = NewerContent.Write(BuiltIn, Path.Combine(_folder, "server-content"), ExtraBundles, 200_000);
        await using var server = await DevServerHost.StartAsync(new DevServerOptions
        {
            Time = RunClock.Time,
            DataFolder = Path.Combine(_folder, "server"),
            ContentFolder = Path.Combine(_folder, "server-content"),
        });
        // Numbering starts at 0, so the last of 11 bundles is number 10 and the held name is
        // titleroadextra10.
        using var held = new HeldDownloads(NewerContent.BundlePrefix + (ExtraBundles - 1));
        using var window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight);
        using var host = new EngineHost(window);
        // The scope, left first, takes the engine's context away, so the server's disposal does not wait for the stopped loop.
        using var scope = new GameStartScope(Path.Combine(_folder, "game"), BuiltIn);
        // Both settings are static and so hold for the whole process. They must be in place before
        // the walk, which starts the game: the first routes asset downloads through the held
        // handler, the second points the game's calls at the development server.
        AssetSystem.Http = new HttpClient(held);
        ApiServer.SetServer(new Server(ServerType.Develop, new ServerAddress(server.Address)));
        walk(window, host, held, total);
    }

    /// <summary>
    /// Walks the whole road once and checks each screen on a screenshot. The order is fixed by the
    /// game: each press opens the next question, and the held bundle is released only after the
    /// progress bar has been checked.
    /// </summary>
    private void WalkTheRoad(ScriptedWindow window, EngineHost host, HeldDownloads held, long total)
    {
        var clock = Stopwatch.StartNew();
        DesktopStart.Start(host);

        Assert.True(Run(host, () => VlSceneManager.CurrentMainUI is TitleSplashViewController { PrefabScript: not null }), "No splash. " + Log());
        // The name has faded in 0.6 s into the splash's animation, which plays on to its end before the title.
        Assert.True(Run(host, () => (VlSceneManager.CurrentMainUI as TitleSplashViewController)?.PrefabScript?.GetComponent<ViewAnimator>()?.Playing is [{ Time: >= 0.6f }, ..]),
            "The splash's animation did not play. " + Log());
        var splash = Shot(window, host, "splash");
        // Share gives the part of the rectangle that has the colour. The rectangle spans the full
        // 540 pixel width, so above 0.95 means nearly the whole band is plain background.
        Assert.True(Share(splash, new Rect(0, 0, 540, 300), StartupScene.ClearColor) > 0.95, "The splash's colour is not drawn.");
        // Letters fill little of their box, so a tenth is enough: of 300 x 110 = 33,000 pixels
        // more than 3,300 must be near white, with 40 as the tolerance for soft edges.
        Assert.True(Share(splash, new Rect(120, 430, 300, 110), Color.White, 40) > 0.1, "The game's name is not drawn on the splash.");

        Assert.True(Run(host, () => VlSceneManager.CurrentScene is SceneTitle && !SceneUtil.IsMoveScene && Start() is { Interactable: true }), "No title. " + Log());
        var coldStartToTitle = clock.Elapsed;
        Screens.Settle(host);
        var title = Shot(window, host, "title");
        Assert.True(Share(title, UIGeometry.ScreenRect(Start()!.SceneObject.RectTransform!), TitleSceneLayout.StartColor) > 0.5, "The start button is not drawn.");
        // The sky of the title background, between the glow and the hills, is lighter than the boot scene's colour.
        Assert.True(Share(title, new Rect(0, 540, 60, 50), StartupScene.ClearColor, 12) < 0.5, "The title's background is not drawn.");

        // Restarted so that the second time begins with the tap on the start button and leaves out
        // the checks of the title.
        clock.Restart();
        Press(window, host, Start()!.SceneObject);
        Assert.True(Run(host, () => Modal<LanguageSelectModalController>()?.PrefabScript is not null), "No language question. " + Log());
        Screens.Settle(host);
        var languages = Modal<LanguageSelectModalController>()!;
        var language = Shot(window, host, "language");
        Assert.True(Share(language, Panel(languages), DialogLook.Panel) > 0.4, "The language question is not drawn.");
        Press(window, host, languages.PrefabScript!.Buttons.Single(b => b.Language == LanguageModel.LanguageType.English).Button.SceneObject);
        Assert.True(Run(host, () => Dialog() is not null), "No language confirmation.");
        Screens.Settle(host);
        Press(window, host, Right(Dialog()!));

        Assert.True(AfterTheCalls(window, host, () => AskedToDownload(total)), "No download question. " + Log());
        Screens.Settle(host);
        Press(window, host, Right(Dialog()!));
        var bar = default(DownloadBarOverlayController);
        // HeldCount of 1 means the last bundle is waiting, so the download cannot finish and the
        // bar stays up for the screenshot. A text beginning with "0 B" is passed over until some
        // bytes are counted. The bar is looked up only once the bundle is held, so a failure
        // before that reports an empty bar text.
        Assert.True(Run(host, () => held.HeldCount == 1 && (bar = VlSceneManager.GetController<DownloadBarOverlayController>(VlSceneLayer.Overlay, false))?.PrefabScript?.text2?.text is { Length: > 0 } shown && !shown.StartsWith("0 B", StringComparison.Ordinal)),
            "The bar does not show the first batch: " + bar?.PrefabScript?.text2?.text + " " + Log());
        Screens.Settle(host);
        var download = Shot(window, host, "download");
        Assert.True(Share(download, UIGeometry.ScreenRect((RectTransform)bar!.PrefabScript!.slider!.Transform), DownloadBarOverlay.FillColor) > 0.3, "The bar's fill is not drawn.");
        Assert.True(Share(download, UIGeometry.ScreenRect((RectTransform)bar.PrefabScript.text2!.Transform), Color.White, 90) > 0.02, "The byte counts are not drawn.");
        // The bar's band shades none of the title's own lines: the version and the player's id.
        var band = UIGeometry.ScreenRect((RectTransform)bar.PrefabScript.backGroundCanvas!.Transform);
        var titleView = ((TitleViewController)VlSceneManager.CurrentMainUI!).PrefabScript!;
        foreach (var line in new[] { titleView.appVersionText!, titleView.userIdText! })
        {
            var rect = UIGeometry.ScreenRect((RectTransform)line.Transform);
            Assert.False(band.Overlaps(rect), $"The download's band {band} shades {line.SceneObject.Name} at {rect}.");
        }
        // Released only after the bar has been photographed and measured; any earlier and the
        // download could end and take the bar away.
        held.Release();

        Assert.True(Run(host, () => Modal<TitleTermsModalController>()?.PrefabScript is not null), "No terms. " + Log());
        Screens.Settle(host);
        var termsModal = Modal<TitleTermsModalController>()!;
        var terms = Shot(window, host, "terms");
        Assert.True(Share(terms, Panel(termsModal), DialogLook.Panel) > 0.4, "The terms are not drawn.");
        Assert.True(Share(terms, UIGeometry.ScreenRect(termsModal.PrefabScript!.BtnConfirm!.SceneObject.RectTransform!), DialogLook.Positive) > 0.4, "The agree button is not drawn.");
        Press(window, host, termsModal.PrefabScript.BtnConfirm!.SceneObject);

        // The scene can be current while the move or the loading overlay is still on, so all three
        // are awaited before the time is taken.
        Assert.True(AfterTheCalls(window, host, () => VlSceneManager.CurrentScene is SceneHomeArena && !SceneUtil.IsMoveScene && !UIUtil.IsVisibleLoadingOverlay()), "No home scene. " + Log());
        var titleToHome = clock.Elapsed;
        // The home guide, read for the first time, and the running friend-invitation campaign greet the new player first.
        PlayerRoads.ArriveHome(new WindowHands(window, host));
        Screens.Settle(host);
        var home = Shot(window, host, "home");
        Assert.IsType<HomeArenaViewController>(VlSceneManager.CurrentMainUI);
        var arena = ((HomeArenaViewController)VlSceneManager.CurrentMainUI!).PrefabScript!.ArenaButton!;
        Assert.True(Share(home, UIGeometry.ScreenRect(arena.SceneObject.RectTransform!), HomeBattleButtonView.LockColor, 30) > 0.3, "The home scene's arena button is not drawn greyed.");
        Assert.Equal(1, LocalDataManager.GetDataInt(LocalDataManager.DATA_KEY.ACCEPT_TERMS));
        Assert.Equal(ExtraBundles, held.Fetched);
        output.WriteLine($"cold start to title {coldStartToTitle.TotalSeconds:F2} s, title to home {titleToHome.TotalSeconds:F2} s (taps and waits included)");
    }

    /// <summary>Waits for a step after the title's calls on a walk that closes no connection error: one fails the walk, naming its call.</summary>
    private static bool AfterTheCalls(ScriptedWindow window, EngineHost host, Func<bool> condition) => PlayerRoads.RunRetrying(new WindowHands(window, host), condition, retries: 0);

    /// <summary>
    /// Formats the size with the game's own UIUtil.ValueToByteString, so the check follows its
    /// rounding and units. A missing dialog, script or message gives null, and null == true is
    /// false, so this can be polled before the dialog exists.
    /// </summary>
    private static bool AskedToDownload(long total) => Dialog()?.PrefabScript?.Message?.text.Contains(UIUtil.ValueToByteString(total), StringComparison.Ordinal) == true;

    /// <summary>
    /// Searches the active scene's root objects for a TitleScene and gives null when there is none,
    /// as on the splash or at home. Callers match with "is { Interactable: true }", which covers
    /// the null and a button not yet ready.
    /// </summary>
    private static GeneralButton? Start() =>
        Engine.Scenes.SceneManager.ActiveScene.RootObjects.Select(root => root.GetComponent<TitleScene>()).FirstOrDefault(title => title != null)?._startButton;

    /// <summary>
    /// Looks in the modal layer first and then in the overlay layer, so callers need not know in
    /// which of the two a dialog stands.
    /// </summary>
    private static T? Modal<T>() where T : class, IVlPrefabController => VlSceneManager.GetController<T>(VlSceneLayer.Modal, false) ?? VlSceneManager.GetController<T>(VlSceneLayer.Overlay, false);

    /// <summary>
    /// The language confirmation, the download question and the download error all use this type. A
    /// caller that must know which one is open has to look at its title or message.
    /// </summary>
    private static MessageModalController? Dialog() => Modal<MessageModalController>();

    /// <summary>
    /// The button that confirms in the dialogs of this road. The dialog's prefab must be loaded, or
    /// PrefabScript is null and this throws.
    /// </summary>
    private static SceneObject Right(MessageModalController dialog) => dialog.PrefabScript!.ButtonRight!;

    /// <summary>
    /// Measures the child named "Panel" and not the whole prefab, so that the share of panel colour
    /// is taken over the dialog's own face. Throws if the prefab is not loaded or has no such
    /// child.
    /// </summary>
    private static Rect Panel<T>(ModalPrefabController<T> modal) where T : Component => UIGeometry.ScreenRect((RectTransform)modal.PrefabObj!.Transform.Find("Panel")!);

    /// <summary>
    /// Tolerates missing dialogs and buttons, as it is used when a wait has failed at an unknown
    /// point. Arguments are evaluated in order, so within an assertion it describes the game after
    /// the wait. The space at the end parts it from the log text that follows.
    /// </summary>
    private static string State() => $"scene {VlSceneManager.CurrentScene}, main {VlSceneManager.CurrentMainUI}, dialog {Dialog()?.PrefabScript?.Title?.text}/{Dialog()?.PrefabScript?.Message?.text}, terms {Modal<TitleTermsModalController>()}, language {Modal<LanguageSelectModalController>()}, start {Start()?.Interactable} ";

    /// <summary>
    /// Gives an empty string when no log has been written, so that building a failure message does
    /// not itself throw and hide the failure.
    /// </summary>
    private static string Log() => File.Exists(Debug.LogFilePath) ? File.ReadAllText(Debug.LogFilePath) : "";

    private PngImage Shot(ScriptedWindow window, EngineHost host, string step)
    {
        var file = Path.Combine(_folder, $"title-road-{step}.png");
        // The request is only noted here; the frame run next draws and saves the picture, so
        // ScreenshotSaved is meaningful only after RunFrame.
        window.Window.RequestScreenshot(file);
        host.RunFrame();
        Assert.True(window.Window.ScreenshotSaved, "The screenshot of the " + step + " was not written.");
        // Dispose deletes the test's folder, so a copy goes straight into the temp folder for
        // looking at afterwards. Its name is fixed for each step, and a later run replaces it.
        File.Copy(file, Path.Combine(Path.GetTempPath(), $"quorin-title-road-{step}.png"), overwrite: true);
        var image = PngImage.Read(file);
        // The walks use rectangles in fixed pixels, such as 540 x 300 for the splash's ground,
        // which fit only a picture of exactly this size.
        Assert.Equal((540, 960), (image.Width, image.Height));
        return image;
    }
}
