using Quorin.EndToEnd.Tests.Home;
using Quorin.EndToEnd.Tests.TestProcesses;
using Quorin.Desktop;
using Quorin.DevServer.Hosting;
using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Systems.Api.Server;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.PixelChecks;

namespace Quorin.EndToEnd.Tests.Startup;

/// <summary>
/// The content the game does not ship, met as a player meets it: the game started as the desktop
/// program starts it, in a real window, against the development server over real sockets. A first
/// start on a fresh data folder asks to download the delivered bundles (the battle backgrounds and the
/// guide pictures), shows the progress bar and the tips while they arrive, and home then draws the
/// class's background from them; a later start over the same folder downloads nothing.
/// </summary>
public sealed class FirstStartDownloadWindowTests : IDisposable
{
    private const string HeldBundle = "playingguideicons.bundle";

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-first-start-" + Guid.NewGuid().ToString("N"));

    private static string BuiltIn => Path.Combine(AppContext.BaseDirectory, "SampleContent");

    private static HomeArenaView Home => ((HomeArenaViewController)VlSceneManager.CurrentMainUI!).PrefabScript!;

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [EngineFact]
    public async Task AFirstStartDownloadsTheDeliveredContentUnderTheBarAndTipsAndHomeDrawsItsBackgroundALaterStartDownloadsNothing()
    {
        var delivered = LocationListJson.ReadBundles(File.ReadAllText(Path.Combine(BuiltIn, LocationListJson.BundlesFileName))).Bundles;
        Assert.Contains(delivered, b => b.Key == HeldBundle);
        await using var server = await DevServerHost.StartAsync(new DevServerOptions
        {
            Time = RunClock.Time,
            DataFolder = Path.Combine(_folder, "server"),
            ContentFolder = BuiltIn,
            NewPlayersArenaClass = 3,
        });

        var first = new DeliveryWatch(HeldBundle);
        Start(server, first, (window, host, hands) =>
        {
            PlayerRoads.StartIn(hands, LanguageModel.LanguageType.English);
            Assert.True(PlayerRoads.RunRetrying(hands, () => PlayerRoads.DownloadQuestion() is not null, retries: 0), "No download question. " + HomeWindowTests.Log());
            Assert.Contains(UIUtil.ValueToByteString(delivered.Sum(b => b.BundleSize)), PlayerRoads.DownloadQuestion()!.PrefabScript!.Message!.text, StringComparison.Ordinal);
            hands.Settle();
            hands.Press(PlayerRoads.DownloadQuestion()!.PrefabScript!.ButtonRight!);

            var bar = default(DownloadBarOverlayController);
            Assert.True(hands.Run(() => first.HeldCount == 1 && (bar = VlSceneManager.GetController<DownloadBarOverlayController>(VlSceneLayer.Overlay, false))?.PrefabScript?.text2?.text is { Length: > 0 } shown
                && !shown.StartsWith("0 B", StringComparison.Ordinal) && Tip() is not null), "The bar and a tip do not show the first bundle: " + bar?.PrefabScript?.text2?.text + " " + HomeWindowTests.Log());
            Screens.SettleForShot(host);
            var downloading = Shot(window, host, "downloading");
            var slider = UIGeometry.ScreenRect((RectTransform)bar!.PrefabScript!.slider!.Transform);
            Assert.True(Share(downloading, slider, DownloadBarOverlay.FillColor) > 0.3, "The bar's fill is not drawn.");
            Assert.True(Share(downloading, UIGeometry.ScreenRect((RectTransform)bar.PrefabScript.text2!.Transform), Color.White, 90) > 0.02, "The byte counts are not drawn.");
            Assert.True(ShowsSprite(downloading, Tip()!, UIGeometry.ScreenRect((RectTransform)Tip()!.Transform)) > 0.8, "The tip on show is not drawn.");
            // Mended: the tips lay over the foot of the title's logo.
            var tips = UIGeometry.ScreenRect((RectTransform)VlSceneManager.GetController<DownloadTipsOverlayController>(VlSceneLayer.Overlay, false)!.PrefabScript!.Swipe!.Transform);
            var title = EngineObject.FindObjectsOfType<TitleScene>().Single();
            var logo = UIGeometry.ScreenRect((RectTransform)title.Transform.Find("Logo")!);
            var start = UIGeometry.ScreenRect((RectTransform)title._startButton!.Transform);
            Assert.False(tips.Overlaps(logo) || tips.Overlaps(start), $"The tips {tips} lie over the logo {logo} or the start button {start}.");
            first.Release();

            PlayerRoads.AcceptTerms(hands);
            PlayerRoads.ArriveHome(hands);
            AssertHomeDrawsItsBackground(window, host, "home-first");
        });
        Assert.Equal(delivered.Count, first.Fetched);

        var later = new DeliveryWatch(HeldBundle);
        Start(server, later, (window, host, hands) =>
        {
            var asked = false;
            Assert.True(hands.Run(() => VlSceneManager.CurrentScene is SceneTitle && !SceneUtil.IsMoveScene && PlayerRoads.StartButton() is { Interactable: true }), "No title. " + HomeWindowTests.Log());
            hands.Press(PlayerRoads.StartButton()!.SceneObject);
            Assert.True(hands.Run(() =>
            {
                asked |= PlayerRoads.DownloadQuestion() is not null || VlSceneManager.GetController<DownloadBarOverlayController>(VlSceneLayer.Overlay, false) is not null;
                return VlSceneManager.CurrentMainUI is HomeArenaViewController { IsOpenModalListCompleted: true } && !SceneUtil.IsMoveScene && !UIUtil.IsVisibleLoadingOverlay();
            }), "No usable home the second time. " + HomeWindowTests.Log());
            Assert.False(asked, "The later start asked to download or showed the bar.");
            AssertHomeDrawsItsBackground(window, host, "home-later");
        });
        Assert.Equal(0, later.Fetched);
    }

    // Mended: a close at the download question logged the cancelled token wait and the scene move's missing clips as errors.
    [EngineFact]
    public async Task ClosingTheGameAtTheDownloadQuestionLogsNoError()
    {
        await using var server = await DevServerHost.StartAsync(new DevServerOptions { Time = RunClock.Time, DataFolder = Path.Combine(_folder, "server"), ContentFolder = BuiltIn });
        Start(server, new DeliveryWatch(HeldBundle), (_, host, hands) =>
        {
            PlayerRoads.StartIn(hands, LanguageModel.LanguageType.English);
            Assert.True(PlayerRoads.RunRetrying(hands, () => PlayerRoads.DownloadQuestion() is not null, retries: 0), "No download question. " + HomeWindowTests.Log());
            hands.Settle();
            var before = HomeWindowTests.Log().Length;

            // As the window's close button ends the desktop program: the loop stops, then the engine goes.
            host.Invoke(Application.Quit);
            Assert.True(Waits.Run(host, () => !host.IsRunning), "The game did not stop.");
            host.Dispose();

            var errors = HomeWindowTests.Log()[before..].Split('\n').Where(line => line.Contains(" error: ", StringComparison.Ordinal)).ToList();
            Assert.True(errors.Count == 0, "The close logged errors:\n" + string.Join("\n", errors));
        });
    }

    /// <summary>The game started in a window of its own over this test's game data folder, its downloads going through <paramref name="watch"/>.</summary>
    private void Start(DevServerHost server, DeliveryWatch watch, Action<ScriptedWindow, EngineHost, IPlayerHands> play)
    {
        using var window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight);
        using var host = new EngineHost(window);
        // The scope, left first, takes the engine's context away, so the server's disposal does not wait for the stopped loop.
        using var scope = new GameStartScope(Path.Combine(_folder, "game"), BuiltIn);
        AssetSystem.Http = new HttpClient(watch);
        ApiServer.SetServer(new Server(ServerType.Develop, new ServerAddress(server.Address)));
        DesktopStart.Start(host);
        play(window, host, new WindowHands(window, host));
    }

    /// <summary>Home's background is the class's battle background, a delivered picture, drawn where nothing covers it.</summary>
    private void AssertHomeDrawsItsBackground(ScriptedWindow window, EngineHost host, string step)
    {
        var background = Home.BackGroundImage!.Image;
        Assert.True(Waits.Run(host, () => background.Sprite is not null && background.Color.A >= 0.99f), "Home's background did not arrive.");
        Assert.Equal("BackGround/background_00000103", ArenaBackground());
        Assert.Equal(["battlebackground.bundle"], ResourceLocationList.GetBundleLocations(ArenaBackground()).Select(b => b.PrimaryKey));
        Screens.SettleForShot(host);
        var shot = Shot(window, host, step);
        // The strip at the left edge between the festival's button and the chest row shows only the background
        // (below the header the rare-drop mark shows in its hours).
        Assert.True(ShowsSprite(shot, background, new Rect(8f, 428f, 50f, 46f)) > 0.8, "Home does not draw its downloaded background.");
    }

    private static string ArenaBackground() => ResourceLoadUtil.Address.BackGround(ArenaManager.Ins.TrophyArena.GetNowClass()!.BattleBgId);

    /// <summary>The tip picture nearest the carousel's middle, once one has arrived.</summary>
    private static Image? Tip()
    {
        if (VlSceneManager.GetController<DownloadTipsOverlayController>(VlSceneLayer.Overlay, false)?.PrefabScript?.Swipe is not { } swipe) return null;
        var middle = UIGeometry.ScreenRect((RectTransform)swipe.Transform).Center;
        return EngineObject.FindObjectsOfType<TipsImageComponent>().Select(t => t.Image?.Image).OfType<Image>()
            .Where(i => i.Enabled && i.Sprite is not null && i.SceneObject.ActiveInHierarchy)
            .OrderBy(i => System.Numerics.Vector2.Distance(UIGeometry.ScreenRect((RectTransform)i.Transform).Center, middle)).FirstOrDefault();
    }

    private PngImage Shot(ScriptedWindow window, EngineHost host, string step)
    {
        var file = Path.Combine(_folder, $"first-start-{step}.png");
        window.Window.RequestScreenshot(file);
        host.RunFrame();
        Assert.True(window.Window.ScreenshotSaved, "The screenshot of " + step + " was not written.");
        File.Copy(file, Path.Combine(Path.GetTempPath(), $"quorin-first-start-{step}.png"), overwrite: true);
        return PngImage.Read(file);
    }
}
