using Quorin.Client.Tests.UISystem;
using Quorin.Client.Tests.UISystem.Scenes;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using Velloran.Quorin.UISystem;
using VlPkg.Api;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.AssetDelivery;

/// <summary>
/// The download flow on the game's screens: the built-in list, a master store, a content server on
/// loopback with the server's list of one version, and a game API whose asset answers go through
/// the real list update. Taps land where the widgets are drawn.
/// </summary>
public abstract class DownloadScreenTest : ScenesTest, IAsyncLifetime
{
    protected const string Right = "Panel/Buttons/ButtonRight";
    protected const string Left = "Panel/Buttons/ButtonLeft";

    private readonly BuiltInContent _content;
    private readonly int[] _tips = SystemSettings.DownloadTipsIds;

    protected DownloadScreenTest()
    {
        LocalDataManager.Restart();
        _content = new BuiltInContent();
        Prepare(_content);
        UseMasterData(
            ("DOWNLOAD_DIALOG_TITLE", "Download"),
            ("DOWNLOAD_DIALOG_MESSAGE", "Fetch {0}?"),
            ("DOWNLOAD_DIALOG_CANCEL", "Later"),
            ("DOWNLOAD_DIALOG_CONFIRM", "Go"),
            ("DOWNLOAD_BAR_MESSAGE", "Downloading"),
            ("ASSET_DOWNLOAD_ERROR_TITLE", "Download error"),
            ("ASSET_DOWNLOAD_ERROR_MESSAGE_UNKNOWN", "Unknown failure"),
            ("ASSET_DOWNLOAD_ERROR_CAPACITY", "No room for {0} ({1})"),
            ("ASSET_DOWNLOAD_ERROR_BREAK", "{0} broke off ({1})"),
            ("ASSET_DOWNLOAD_ERROR_MESSAGE", "{0} failed ({1})"));
        _content.Install(Host);
        GameServices.Install(GameServices.Current with { FreeDiscSpaceMB = static () => 1000 });
        // No tip pictures are listed: the carousel stays open and empty.
        SystemSettings.DownloadTipsIds = [];
        AssetApi = new FakeAssetApi(this);
        GameServices.Install(GameServices.Current with { AssetApi = AssetApi });
    }

    protected LoopbackCdn Cdn { get; private set; } = null!;

    private protected CdnContent List { get; } = new();

    protected FakeAssetApi AssetApi { get; }

    /// <summary>The results the finish callbacks heard, in order.</summary>
    protected List<bool> Results { get; } = [];

    protected static DownloadBarOverlayController? Bar => VlSceneManager.GetController<DownloadBarOverlayController>(VlSceneLayer.Overlay, false);

    protected static DownloadTipsOverlayController? Tips => VlSceneManager.GetController<DownloadTipsOverlayController>(VlSceneLayer.Overlay, false);

    protected static bool DownloaderGone => EngineObject.FindObjectsOfType<AssetDownloader>().Count == 0;

    public async Task InitializeAsync() => Cdn = await LoopbackCdn.StartAsync();

    public async Task DisposeAsync() => await Cdn.DisposeAsync();

    /// <summary>Built-in content the test needs before the list is installed.</summary>
    private protected virtual void Prepare(BuiltInContent content)
    {
    }

    protected override void TearDown()
    {
        SystemSettings.DownloadTipsIds = _tips;
        _content.Dispose();
        LocalDataManager.Restart();
    }

    /// <summary>Puts the list on the server and installs it as the answer to an asset request would.</summary>
    protected void InstallServerList(string commitHash = "c1")
    {
        List.Publish(Cdn);
        AssetApi.Answer = CdnContent.Answer(Cdn, commitHash);
        Assert.True(Wait(Host.Run(() => AssetApi.RequestAssetsAsync(refreshSuffix: false))));
        AssetApi.Calls.Clear();
    }

    /// <summary>Addresses "Texts/tNN", each in a bundle "bNN" of its own, of the download type.</summary>
    protected void Bundles(int count, int typeBit = 1, int size = 0)
    {
        for (var i = 1; i <= count; i++) List.Bundle($"b{i:D2}", [$"Texts/t{i:D2}"], typeBit, size);
    }

    protected void StartDownload(AssetRequest.DownloadTypeBit type = AssetRequest.DownloadTypeBit.Required, AssetDownloadComponent? component = null) =>
        (component ?? new AssetDownloadComponent()).Download(type, started => Trace.Add("started " + started), Results.Add, 0);

    /// <summary>Steps in real time until the work ended; its result.</summary>
    protected T Wait<T>(Task<T> work)
    {
        Host.Await(work);
        return work.Result;
    }

    protected void WaitFor(Func<bool> condition, string what) => Assert.True(Host.WaitFor(condition), what);

    /// <summary>Waits for the message dialog and answers its texts.</summary>
    protected (string Title, string Message) WaitForDialog()
    {
        WaitFor(() => Dialog is { PrefabScript: not null }, "No dialog opened. " + string.Join(", ", LogErrors));
        Host.StepSeconds(ClipSeconds);
        var view = Dialog!.PrefabScript!;
        return (view.Title!.text, view.Message!.text);
    }

    /// <summary>Taps a button of the open dialog and lets it close.</summary>
    protected void TapDialog(string button)
    {
        var dialog = Dialog!;
        Host.Tap(UITestScreen.Centre(dialog.PrefabScript!.SceneObject.Transform.Find(button)!.SceneObject));
        WaitFor(() => !ReferenceEquals(Dialog, dialog), "The dialog did not close.");
        Host.StepSeconds(ClipSeconds);
    }

    protected void WaitForResult() => WaitFor(() => Results.Count > 0 && DownloaderGone, "The download did not end. " + string.Join(", ", LogErrors));

    protected static string? CachedFile(string bundleName, byte[] bytes) =>
        Quorin.Engine.Assets.AssetSystem.Cache.ExistingPathOf(bundleName, Quorin.AssetBundles.ContentHash.Of(bytes));

    protected static ResourceLocationList.AssetsJsonData? Record => ResourceLocationList.AssetsJsonData.Load();

    /// <summary>
    /// The game API as the download flow sees it: an asset request is answered with <see cref="Answer"/>
    /// (a suffix-only request with a new suffix) and applied as the answer's handler does, the token's
    /// expiry stored and the list update awaited.
    /// </summary>
    protected sealed class FakeAssetApi(DownloadScreenTest test) : IAssetApi
    {
        public AssetResponse? Answer { get; set; }

        public List<string> Calls { get; } = [];

        public bool FailRefresh { get; set; }

        public async Task<bool> RequestAssetsAsync(bool refreshSuffix)
        {
            Calls.Add(refreshSuffix ? "refresh" : "assets");
            test.Trace.Add(refreshSuffix ? "api refresh" : "api assets");
            if (refreshSuffix && FailRefresh) return false;
            var answer = refreshSuffix ? new AssetResponse { AssetUrlSuffix = "token=r" + Calls.Count, ExpireUnixtime = Answer!.ExpireUnixtime } : Answer!;
            LocalDataManager.SetLong(LocalDataManager.ASSET_KEY.TOKEN_EXPIRE, answer.ExpireUnixtime, immediate: true);
            var context = new AddressableUpdateWaitContext(answer, refreshSuffix);
            await context.Completion;
            return context.StatusCode == VlApiStatusCode.OK;
        }
    }
}
