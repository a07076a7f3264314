/*
 * Drives the game's download scene against a small HTTP server of the test's own and looks at the
 * screen while the download is part done. Publish fills the server with two bundles and their
 * lists, and BuiltInTips writes the tip pictures to disk, both before the engine starts.
 * LoopbackAssetApi then points the game's list update at that server. HeldCdn keeps back the large
 * bundle until the test calls Release, so the bar stands still for the screenshot; afterwards the
 * test follows the scene to its end at the title. The constructor and Dispose look after static
 * state these steps change.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Quorin.AssetBundles;
using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using VlPkg.Util;
using static Quorin.EndToEnd.Tests.PixelChecks;
using static Quorin.EndToEnd.Tests.Home.HomeWindowTests;
using static Quorin.EndToEnd.Tests.Waits;

namespace Quorin.EndToEnd.Tests.Startup;

/// <summary>
/// The download scene in a real window against a content server on loopback: the size dialog is
/// confirmed with the pointer, the first batch (512 bytes) arrives while the second (the rest of
/// three megabytes) is held, and the screen shows the bar at "512 B/3.00 MB" under the tips carousel.
/// </summary>
public sealed class DownloadWindowTests : IDisposable
{
    /// <summary>
    /// 3,145,728 bytes, which the game writes as 3.00 MB, so its units are of 1024.
    /// </summary>
    private const long Total = 3 * 1024 * 1024;
    private static readonly Color TipColor = Color.FromBytes(40, 160, 90);
    /// <summary>
    /// Opened with the current services unchanged, before the test installs its own asset API;
    /// disposing it ends the replacement.
    /// </summary>
    private readonly GameServices.Replacement _replaced = GameServices.Replace(GameServices.Current);
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-download-window-" + Guid.NewGuid().ToString("N"));

    public DownloadWindowTests()
    {
        Directory.CreateDirectory(Path.Combine(_folder, "BuiltIn"));
        // A move left pending by an engine that has gone would hold this test's moves back.
        SceneUtil.ForceClearScene();
    }

    /// <summary>
    /// The asset system is reset before the folder goes, because its built-in folder lies inside.
    /// The constructor created the folder, so it needs no check for existence.
    /// </summary>
    public void Dispose()
    {
        SceneUtil.ForceClearScene();
        _replaced.Dispose();
        AssetSystem.Reset();
        Directory.Delete(_folder, recursive: true);
    }

    [EngineFact]
    public void The_bar_reads_512_B_of_3_00_MB_after_the_first_batch_under_the_tips_carousel()
    {
        // Declared first and so disposed last, after the host and the window, whose game may still
        // be asking it for files.
        using var cdn = new HeldCdn();
        var (small, large) = Publish(cdn);
        BuiltInTips();

        using var window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight);
        using var host = new EngineHost(window);
        // Awaits begun on this thread continue on the host's context, so the game's asynchronous
        // work goes on while the host is run.
        SynchronizationContext.SetSynchronizationContext(host.Context);
        Application.PersistentDataPath = _folder;
        AssetSystem.Reset();
        AssetSystem.BuiltInFolder = Path.Combine(_folder, "BuiltIn");
        // The content holds no master tables: a database is open, so the list update need not load one.
        MasterMemoryManager.Initialize([]);
        UseTexts();
        GameEngineScenes.Register();
        VlDataManager.SetData(VlUIDataKey.Setting, new UISetting());
        VlDataManager.SetData(VlUIDataKey.History, new UIHistory());
        var eventSystem = new SceneObject("EventSystem");
        eventSystem.AddComponent<EventSystem>();
        // The event system has to outlive the scene moves, or the later presses would reach
        // nothing.
        EngineObject.DontDestroyOnLoad(eventSystem);
        GameEngineScenes.CreateCanvas();
        GameServices.Install(GameServices.Current with { AssetApi = new LoopbackAssetApi(cdn.BaseUrl + "/v1") });
        host.RunFrame();
        // The location lists are awaited before the move, so the download scene finds the
        // published bundles when it works out the size.
        var road = host.Start(async () =>
        {
            await ResourceLocationList.InitializeAsyncForTitleBack();
            SceneUtil.MoveScene(new SceneAssetDownload());
        });

        Assert.True(Run(host, () => road.IsFaulted || Confirm() is not null), road.Exception?.ToString() ?? $"The size dialog did not open: scene {VlSceneManager.CurrentScene?.GetType().Name}, moving {SceneUtil.IsMoveScene}, downloaders {EngineObject.FindObjectsOfType<AssetDownloader>().Count}. " + Log());
        Assert.Equal("Download 3.00 MB?", Dialog()!.PrefabScript!.Message!.text);
        Screens.Settle(host);
        Press(window, host, Confirm()!);

        var bar = default(DownloadBarOverlayController);
        Assert.True(Run(host, () => (bar = VlSceneManager.GetController<DownloadBarOverlayController>(VlSceneLayer.Overlay, false))?.PrefabScript?.text2?.text == "512 B/3.00 MB"),
            "The bar does not read 512 B/3.00 MB: " + bar?.PrefabScript?.text2?.text);
        // Once the server has counted the held request, the second batch is under way and cannot
        // advance, so the bar keeps its reading through the screenshot.
        Assert.True(Run(host, () => cdn.HeldCount == 1), "The second batch was not asked for.");
        Screens.Settle(host);

        var shot = Path.Combine(_folder, "download-bar.png");
        // The request is carried out by the next frame, so one has to run before the file is
        // looked at.
        window.Window.RequestScreenshot(shot);
        host.RunFrame();
        Assert.True(window.Window.ScreenshotSaved, "The screenshot was not written.");
        File.Copy(shot, Path.Combine(Path.GetTempPath(), "quorin-download-bar.png"), overwrite: true);
        var png = PngImage.Read(shot);
        var view = bar!.PrefabScript!;
        Assert.True(Share(png, UIGeometry.ScreenRect((RectTransform)view.text2!.Transform), Color.White, 90) > 0.02, "The byte counts are not drawn.");
        // 512 of 3,145,728 bytes is about 0.016%, less than a pixel of the bar, so the track must
        // look empty though the first batch is in.
        Assert.True(Share(png, UIGeometry.ScreenRect((RectTransform)view.slider!.Transform), DownloadBarOverlay.TrackColor) > 0.9, "The bar's track is not drawn empty.");
        var tips = VlSceneManager.GetController<DownloadTipsOverlayController>(VlSceneLayer.Overlay, false)!.PrefabScript!.Swipe!;
        Assert.True(Share(png, UIGeometry.ScreenRect((RectTransform)tips.Transform), TipColor) > 0.8, "The first tip is not shown in the carousel.");

        cdn.Release();
        // The content has no master tables to reload from the new bundles: the player is told, and the scene ends at the title.
        Assert.True(Run(host, () => Dialog()?.PrefabScript?.Title?.text == "MASTER_DATA_LOAD_ERROR_TITLE"), "The failed master reload was not told.");
        Assert.Null(VlSceneManager.GetController<DownloadBarOverlayController>(VlSceneLayer.Overlay, false));
        Assert.Equal(small, File.ReadAllBytes(AssetSystem.Cache.ExistingPathOf("small", ContentHash.Of(small))!));
        Assert.Equal(large, File.ReadAllBytes(AssetSystem.Cache.ExistingPathOf("large", ContentHash.Of(large))!));
        Screens.Settle(host);
        Press(window, host, Confirm()!);
        Assert.True(Run(host, () => EngineObject.FindObjectsOfType<AssetDownloader>().Count == 0), "The download did not end.");
        Assert.True(Run(host, () => VlSceneManager.CurrentScene is SceneTitle && !SceneUtil.IsMoveScene), "The scene did not move on.");
    }

    /// <summary>
    /// Log and Dialog here hide the ones of the same name imported from HomeWindowTests. A missing
    /// log gives an empty text, so building a failure message does not throw.
    /// </summary>
    private static string Log() => File.Exists(Debug.LogFilePath) ? File.ReadAllText(Debug.LogFilePath) : "";

    /// <summary>The message dialog: on the Overlay layer when it opened while the scene's transition still covered the screen.</summary>
    private static MessageModalController? Dialog() =>
        VlSceneManager.GetController<MessageModalController>(VlSceneLayer.Overlay, false) ?? VlSceneManager.GetController<MessageModalController>(VlSceneLayer.Modal, false);

    private static SceneObject? Confirm() => Dialog()?.PrefabScript?.SceneObject.Transform.Find("Panel/Buttons/ButtonRight")?.SceneObject;

    /// <summary>Ten addresses in a bundle of 512 bytes, then one in a bundle of the rest of three megabytes.</summary>
    private static (byte[] Small, byte[] Large) Publish(HeldCdn cdn)
    {
        var assets = new AssetLocationDataList();
        var bundles = new RemoteBundleLocationDataList();
        byte[] Bundle(string name, IReadOnlyList<string> addresses, long size)
        {
            // Builds the whole bundle around a filler entry of the given length, which serves to
            // bring it to an exact size.
            byte[] Write(int filler)
            {
                var writer = new BundleWriter();
                foreach (var address in addresses) writer.Add(address, AssetKinds.Text, Encoding.UTF8.GetBytes(address));
                return writer.Add("f", AssetKinds.Binary, new byte[filler]).ToBytes();
            }
            // Measures the bundle with an empty filler and makes up the difference: if that were
            // 200 bytes, a size of 512 would need 312. This relies on the rest not growing with
            // the filler; a size below the empty bundle's would ask for a negative array length
            // and throw.
            var bytes = Write((int)size - Write(0).Length);
            foreach (var address in addresses)
            {
                foreach (var type in EngineAssetTypes.For(AssetKinds.Text))
                {
                    assets.AddAsset(new AssetLocationData { Id = address, Key = address, ProviderId = EngineAssetTypes.BundledAssetProvider, Dependencies = [name + ".bundle"] }, type);
                }
            }
            bundles.AddBundle(new BundleLocationData
            {
                Key = name + ".bundle", BundleHash = ContentHash.Of(bytes), BundleSize = bytes.Length, BundleName = name,
                DownloadTypeBit = 1, ProviderId = EngineAssetTypes.BundleProvider, PackingMode = 1,
            });
            cdn.Files["v1/" + name + ".bundle"] = bytes;
            return bytes;
        }
        var small = Bundle("small", [.. Enumerable.Range(0, 10).Select(i => $"S/{i}")], 512);
        var large = Bundle("large", ["Texts/large"], Total - 512);
        cdn.Files["v1/assets.json"] = Encoding.UTF8.GetBytes(LocationListJson.Write(assets));
        cdn.Files["v1/bundles.json"] = Encoding.UTF8.GetBytes(LocationListJson.Write(bundles));
        // Without a leading slash, like the keys of Files, because Answer strips it before
        // comparing.
        cdn.HeldPath = "v1/large.bundle";
        return (small, large);
    }

    /// <summary>The built-in list with the tip pictures of the carousel's first item and its two neighbours, in one colour each.</summary>
    private void BuiltInTips()
    {
        var writer = new BundleWriter();
        var assets = new AssetLocationDataList();
        // 28 counts as a neighbour of 1 because the carousel wraps round. Three different colours
        // let the screenshot tell which tip is in front.
        foreach (var (tip, color) in new[] { (1, TipColor), (2, Color.FromBytes(200, 80, 60)), (28, Color.FromBytes(60, 80, 200)) })
        {
            var (r, g, b, _) = color.ToBytes();
            var pixels = new byte[48 * 27 * 4];
            for (var i = 0; i < pixels.Length; i += 4) (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (r, g, b, 255);
            // D8 pads with zeros: tip 1 becomes tutorialtips_00000001_en. The key leaves out the
            // extension that the entry in the bundle and the Id carry.
            var path = $"TutorialTips/tutorialtips_{tip:D8}_en";
            writer.Add(path + ".png", AssetKinds.Texture, PngEncoder.Encode(48, 27, pixels));
            foreach (var type in EngineAssetTypes.For(AssetKinds.Texture))
            {
                assets.AddAsset(new AssetLocationData { Id = path + ".png", Key = path, ProviderId = EngineAssetTypes.BundledAssetProvider, Dependencies = ["tutorialtips.bundle"] }, type);
            }
        }
        var bytes = writer.ToBytes();
        File.WriteAllBytes(Path.Combine(_folder, "BuiltIn", "tutorialtips.qbnd"), bytes);
        assets.AddBundle(new BundleLocationData
        {
            Url = AssetSystem.BuiltInPlaceholder + "/tutorialtips.qbnd", Key = "tutorialtips.bundle", BundleHash = ContentHash.Of(bytes), BundleSize = bytes.Length,
            BundleName = "tutorialtips", ProviderId = EngineAssetTypes.BundleProvider,
        });
        LocationListJson.SaveAll(Path.Combine(_folder, "BuiltIn"), assets, new RemoteBundleLocationDataList());
    }

    private static void UseTexts()
    {
        // The table is static, so texts left by other tests go first. The keys below do not
        // include the title of the failed master load, so that dialog shows its bare key, which is
        // what the test waits for.
        MessageDictionary.MessageLookup.Clear();
        var id = 0;
        foreach (var (key, text) in new[]
        {
            ("DOWNLOAD_DIALOG_TITLE", "Download"), ("DOWNLOAD_DIALOG_MESSAGE", "Download {0}?"), ("DOWNLOAD_DIALOG_CANCEL", "Later"),
            ("DOWNLOAD_DIALOG_CONFIRM", "Download"), ("DOWNLOAD_BAR_MESSAGE", "Downloading..."),
        })
        {
            MessageDictionary.MessageLookup[key] = new MessageMaster(++id, key, text, text, text, text, text, text);
        }
    }

    /// <summary>The game API's asset request, answered with the list on the loopback server and applied through the real list update.</summary>
    private sealed class LoopbackAssetApi(string prefix) : IAssetApi
    {
        public async Task<bool> RequestAssetsAsync(bool refreshSuffix)
        {
            var answer = new AssetResponse
            {
                AssetUrlPrefix = prefix, AssetUrlSuffix = "token=window", AssetJsonUrl = "assets.json", AssetBundles = [], CommitHash = "window",
                ExpireUnixtime = VlUtil.UtcNowTimeLong + 3600,
            };
            // Stored before the update begins. At 3600 seconds ahead, the expiry does not pass
            // during the test.
            LocalDataManager.SetLong(LocalDataManager.ASSET_KEY.TOKEN_EXPIRE, answer.ExpireUnixtime, immediate: true);
            var context = new AddressableUpdateWaitContext(answer, refreshSuffix);
            await context.Completion;
            return context.StatusCode == VlPkg.Api.VlApiStatusCode.OK;
        }
    }

    /// <summary>A content server on 127.0.0.1 that answers each path with its bytes and holds the requests of one path until released.</summary>
    private sealed class HeldCdn : IDisposable
    {
        private readonly HttpListener _listener = new();
        private readonly Task _serving;
        /// <summary>
        /// Stays set once released, so later requests for the held path pass straight through.
        /// </summary>
        private readonly ManualResetEventSlim _release = new();
        private int _held;

        public HeldCdn()
        {
            // HttpListener needs a port number in its prefix, so the system is asked for a free
            // one through port 0, which is given back before the listener takes it.
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            var port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            BaseUrl = "http://127.0.0.1:" + port;
            _listener.Prefixes.Add(BaseUrl + "/");
            _listener.Start();
            _serving = Task.Run(ServeAsync);
        }

        public string BaseUrl { get; }

        /// <summary>
        /// Read by answers on pool threads without a lock, so it has to be filled before requests
        /// come in. The comparison is case-sensitive.
        /// </summary>
        public Dictionary<string, byte[]> Files { get; } = new(StringComparer.Ordinal);

        public string? HeldPath { get; set; }

        public int HeldCount => Volatile.Read(ref _held);

        public void Release() => _release.Set();

        /// <summary>
        /// The order matters: releasing first lets held answers go on, closing the listener makes
        /// the pending accept throw and so ends the loop, and the event is disposed after the wait
        /// for that loop, which is limited to five seconds.
        /// </summary>
        public void Dispose()
        {
            _release.Set();
            _listener.Close();
            _serving.Wait(TimeSpan.FromSeconds(5));
            _release.Dispose();
        }

        private async Task ServeAsync()
        {
            while (true)
            {
                HttpListenerContext context;
                try
                {
                    context = await _listener.GetContextAsync();
                }
                catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
                {
                    // Closing the listener is how the loop ends, so these exceptions mean a normal
                    // stop.
                    return;
                }
                // Not awaited, so a held request does not keep the loop from accepting others.
                _ = Task.Run(() => Answer(context));
            }
        }

        private async Task Answer(HttpListenerContext context)
        {
            // AbsolutePath leaves out the query, so the token suffix plays no part:
            // /v1/small.bundle?token=window becomes v1/small.bundle.
            var path = context.Request.Url!.AbsolutePath.TrimStart('/');
            using var response = context.Response;
            if (path == HeldPath)
            {
                // Counted before the wait, so the test can see the request while it is held.
                Interlocked.Increment(ref _held);
                await Task.Run(() => _release.Wait());
            }
            try
            {
                if (!Files.TryGetValue(path, out var bytes))
                {
                    response.StatusCode = 404;
                    return;
                }
                response.ContentLength64 = bytes.Length;
                await response.OutputStream.WriteAsync(bytes);
            }
            catch (HttpListenerException)
            {
                // The client went away.
            }
        }
    }
}
