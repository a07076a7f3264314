/*
 * Builds a four-coloured picture, packs it in a bundle and serves it with its location lists from
 * a small HTTP server in the same process. The client then takes the lists from that server, loads
 * the picture by address and draws it, and a screenshot is compared colour by colour. The names
 * have to agree along the whole chain: address to asset entry, entry to bundle key, and bundle URL
 * to the path served. The asset system and the application path are static state, which is set
 * before loading, and the asset system is reset on disposal.
 */
using System.Net;
using System.Net.Sockets;
using System.Numerics;
using Quorin.AssetBundles;
using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Velloran.Quorin.Addressable;
using static Quorin.EndToEnd.Tests.PixelChecks;

namespace Quorin.EndToEnd.Tests.Rendering;

/// <summary>
/// A picture that reaches the game the way downloaded content does: the location list and its
/// bundle come from a content server on loopback, the picture is loaded by its address and drawn.
/// </summary>
public sealed class BundleTextureWindowTests : IDisposable
{
    private const string Address = "BackGround/background_00000001";
    /// <summary>
    /// In the order top left, top right, bottom left, bottom right; Picture computes its index from
    /// this order, and the colours checked at the end repeat it.
    /// </summary>
    private static readonly (int R, int G, int B)[] Quadrants = [(220, 40, 40), (40, 200, 60), (40, 80, 220), (240, 220, 40)];
    /// <summary>
    /// In screen pixels from the lower left. Place puts the picture here and Quarter measures here,
    /// so the two cannot drift apart.
    /// </summary>
    private static readonly Rect Area = new(110, 320, 320, 320);
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-e2e-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The folder must exist before the built-in lists are saved into it. It also lets Dispose
    /// delete without asking whether it is there.
    /// </summary>
    public BundleTextureWindowTests() => Directory.CreateDirectory(Path.Combine(_folder, "BuiltIn"));

    public void Dispose()
    {
        AssetSystem.Reset();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>A 64×64 picture whose quarters are, from the top left, red, green, blue and yellow.</summary>
    private static byte[] Picture()
    {
        var pixels = new byte[64 * 64 * 4];
        for (var y = 0; y < 64; y++)
        {
            for (var x = 0; x < 64; x++)
            {
                // Row 0 is the top of the picture. For x = 40, y = 10 the index is 0 + 1 = 1,
                // green; for x = 10, y = 40 it is 2 + 0 = 2, blue.
                var (r, g, b) = Quadrants[(y < 32 ? 0 : 2) + (x < 32 ? 0 : 1)];
                // Four bytes a pixel, row by row: x = 40, y = 10 starts at (10 * 64 + 40) * 4 =
                // 2720.
                var at = (y * 64 + x) * 4;
                (pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]) = ((byte)r, (byte)g, (byte)b, 255);
            }
        }
        return PngEncoder.Encode(64, 64, pixels);
    }

    [EngineFact]
    public void A_texture_loaded_by_address_from_a_bundle_on_a_loopback_server_is_drawn()
    {
        using var server = new ContentServer();
        // The name inside the bundle must equal the Id of the asset entries below.
        var bundle = new BundleWriter().Add("Backgrounds/background_00000001.png", AssetKinds.Texture, Picture()).ToBytes();
        var assets = new AssetLocationDataList();
        // The picture is listed once for each engine type a texture can be loaded as, all with the
        // same key and bundle.
        foreach (var kind in EngineAssetTypes.For(AssetKinds.Texture))
        {
            assets.AddAsset(new AssetLocationData { Id = "Backgrounds/background_00000001.png", Key = Address, ProviderId = EngineAssetTypes.BundledAssetProvider, Dependencies = ["backgrounds.bundle"] }, kind);
        }
        var remote = new RemoteBundleLocationDataList();
        // Hash and size are taken from the very bytes that are served. The Key is what the asset
        // entries name as their dependency, and the URL must match the path in Files.
        remote.AddBundle(new BundleLocationData
        {
            Url = server.UrlOf("cdn/backgrounds.qbnd"), Key = "backgrounds.bundle", BundleHash = ContentHash.Of(bundle), BundleSize = bundle.Length,
            BundleName = "backgrounds", DownloadTypeBit = 1, ProviderId = EngineAssetTypes.BundleProvider, PackingMode = 1,
        });
        // Files is a plain dictionary that the serving task reads, so it is filled completely
        // before the client sends its first request.
        server.Files["cdn/assets.json"] = System.Text.Encoding.UTF8.GetBytes(LocationListJson.Write(assets));
        server.Files["cdn/bundles.json"] = System.Text.Encoding.UTF8.GetBytes(LocationListJson.Write(remote));
        server.Files["cdn/backgrounds.qbnd"] = bundle;
        // The built-in lists are empty, so the address can be found only through the lists from
        // the server.
        LocationListJson.SaveAll(Path.Combine(_folder, "BuiltIn"), new AssetLocationDataList(), new RemoteBundleLocationDataList());

        using var window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight);
        using var host = new EngineHost(window);
        // Awaits in the loading code resume through the host's context, which is why the loop
        // below has to keep running frames.
        SynchronizationContext.SetSynchronizationContext(host.Context);
        Application.PersistentDataPath = _folder;
        AssetSystem.Reset();
        AssetSystem.BuiltInFolder = Path.Combine(_folder, "BuiltIn");
        var image = Place();
        host.RunFrame();

        Texture2D? loaded = null;
        var road = host.Start(async () =>
        {
            await ResourceLocationList.InitializeAsyncForTitleBack();
            await ResourceLocationList.UpdateFromJsonAsync(server.UrlOf("cdn"), "signature=loopback");
            // The picture arrives by callback, so the surrounding task can end before it is there.
            // The loop below therefore waits for the texture and not for the task.
            new AssetLoader(image).Load<Texture2D>(Address, (success, texture) =>
            {
                loaded = texture;
                image.Texture = texture;
            });
        });
        var frames = 0;
        // Gives up after 600 frames, at least three seconds with the 5 ms pauses, and stops early
        // if the task fails.
        for (; frames < 600 && loaded is null && !road.IsFaulted; frames++)
        {
            host.RunFrame();
            Thread.Sleep(5);
        }
        // Checked before the texture, so that a failed load reports its exception and not just a
        // null.
        Assert.False(road.IsFaulted, road.Exception?.ToString());
        Assert.NotNull(loaded);
        // The bundle must have been fetched exactly once, and the next line expects it in the
        // cache under its name and content hash.
        Assert.Equal(1, server.Requests["cdn/backgrounds.qbnd"]);
        Assert.True(File.Exists(Path.Combine(_folder, "BundleCache", "backgrounds", ContentHash.Of(bundle), "__data")));

        var shot = Path.Combine(_folder, "bundle-texture.png");
        window.Window.RequestScreenshot(shot);
        // The request only marks the screenshot as wanted; a frame has to run before the file can
        // be read.
        host.RunFrame();
        Assert.True(window.Window.ScreenshotSaved, "The screenshot was not written.");
        // The copy lies outside the test's folder and so is still there for viewing after Dispose.
        File.Copy(shot, Path.Combine(Path.GetTempPath(), "quorin-bundle-texture.png"), overwrite: true);
        var png = PngImage.Read(shot);
        // Screen rectangles run from the lower left: the picture's top quarters are the upper ones on screen.
        Assert.True(Share(png, Quarter(0, top: true), Color.FromBytes(220, 40, 40)) > 0.9, "The red quarter is not at the top left.");
        // Quarter(1, top: true) starts at x = 110 + 160 + 20 = 290 and y = 320 + 160 + 20 = 500
        // and is 120 by 120. The margin of 20 keeps blended edges out of the count.
        Assert.True(Share(png, Quarter(1, top: true), Color.FromBytes(40, 200, 60)) > 0.9, "The green quarter is not at the top right.");
        Assert.True(Share(png, Quarter(0, top: false), Color.FromBytes(40, 80, 220)) > 0.9, "The blue quarter is not at the bottom left.");
        Assert.True(Share(png, Quarter(1, top: false), Color.FromBytes(240, 220, 40)) > 0.9, "The yellow quarter is not at the bottom right.");
        // This square ends at 90 in both directions, clear of the picture, which starts at x =
        // 110, y = 320.
        Assert.True(Share(png, new Rect(10, 10, 80, 80), Color.FromBytes(30, 30, 40)) > 0.9, "The background is not around the picture.");
    }

    /// <summary>The inner part of a quarter of the drawn picture, in screen pixels from the lower left.</summary>
    private static Rect Quarter(int column, bool top) =>
        new(Area.X + column * Area.Width / 2 + 20, Area.Y + (top ? Area.Height / 2 : 0) + 20, Area.Width / 2 - 40, Area.Height / 2 - 40);

    private static RawImage Place()
    {
        var canvas = new SceneObject("Canvas", rect: true);
        canvas.AddComponent<Canvas>();
        var background = new SceneObject("Background", rect: true);
        background.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        // Anchors from zero to one with no extra size stretch the background over the whole
        // canvas.
        background.RectTransform!.AnchorMin = Vector2.Zero;
        background.RectTransform.AnchorMax = Vector2.One;
        background.RectTransform.SizeDelta = Vector2.Zero;
        background.AddComponent<Image>().Color = Color.FromBytes(30, 30, 40);
        var picture = new SceneObject("Picture", rect: true);
        picture.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        // With anchors and pivot all at the lower left, position and size are simply those of
        // Area. The texture stays unset until the load's callback assigns it.
        picture.RectTransform!.AnchorMin = Vector2.Zero;
        picture.RectTransform.AnchorMax = Vector2.Zero;
        picture.RectTransform.Pivot = Vector2.Zero;
        picture.RectTransform.AnchoredPosition = new Vector2(Area.X, Area.Y);
        picture.RectTransform.SizeDelta = new Vector2(Area.Width, Area.Height);
        return picture.AddComponent<RawImage>();
    }

    /// <summary>A content server on 127.0.0.1 answering each path with its bytes, 404 otherwise.</summary>
    private sealed class ContentServer : IDisposable
    {
        private readonly HttpListener _listener = new();
        private readonly Task _serving;

        public ContentServer()
        {
            // HttpListener needs a definite port, so a socket bound to port 0 lets the system pick
            // a free one and is closed again before the listener takes that port.
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            var port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            BaseUrl = "http://127.0.0.1:" + port;
            _listener.Prefixes.Add(BaseUrl + "/");
            // Must come before the serving task starts: on a listener that is not running,
            // GetContextAsync throws and the loop would end at once.
            _listener.Start();
            _serving = Task.Run(ServeAsync);
        }

        public string BaseUrl { get; }

        /// <summary>
        /// Keys are paths without the leading slash and are case-sensitive.
        /// </summary>
        public Dictionary<string, byte[]> Files { get; } = new(StringComparer.Ordinal);

        /// <summary>
        /// Counted on the serving task and read by the test, hence the concurrent type.
        /// </summary>
        public System.Collections.Concurrent.ConcurrentDictionary<string, int> Requests { get; } = new(StringComparer.Ordinal);

        public string UrlOf(string path) => BaseUrl + "/" + path;

        public void Dispose()
        {
            // Closing the listener makes the pending GetContextAsync throw, which ends the loop;
            // the wait then gives the task up to five seconds to finish.
            _listener.Close();
            _serving.Wait(TimeSpan.FromSeconds(5));
        }

        private async Task ServeAsync()
        {
            while (true)
            {
                HttpListenerContext context;
                // Only the wait for a request is guarded, since these exceptions are how a closed
                // listener shows itself and mean a normal end.
                try
                {
                    context = await _listener.GetContextAsync();
                }
                catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
                {
                    return;
                }
                // AbsolutePath leaves out the query, so a signature added to the URL does not
                // disturb the lookup: /cdn/assets.json?signature=loopback becomes cdn/assets.json.
                var path = context.Request.Url!.AbsolutePath.TrimStart('/');
                // Counted before the lookup, so paths answered with 404 are included.
                Requests.AddOrUpdate(path, 1, (_, n) => n + 1);
                // Disposing the response at the end of each turn sends it off; requests are
                // answered one after another.
                using var response = context.Response;
                if (Files.TryGetValue(path, out var bytes)) await response.OutputStream.WriteAsync(bytes);
                else response.StatusCode = 404;
            }
        }
    }
}
