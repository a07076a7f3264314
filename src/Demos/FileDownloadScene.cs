using System.Numerics;
using Quorin.AssetBundles;
using Quorin.DevServer.Hosting;
using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Rendering;
using Quorin.Engine.Scenes;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.Download;
using VlPkg.UISystem;
using VlPkg.Util;

namespace Quorin.Demos;

/// <summary>
/// The file download package against a development server of its own (--scene file-download): the
/// files of the content's file download set are queued with the game's download settings and run
/// under the progress bar until a run fetches nothing, then the set's version is stored. The files
/// land in "FileDownload/" of the data folder with "ab_version.dat" and "ab_data.dat" beside it, so a
/// second start fetches nothing. The game's settings unpack no archive, so the set's archive is left
/// out. What each run fetched is printed.
/// </summary>
internal static class FileDownloadScene
{
    public const string Name = "file-download";

    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build(Scene scene)
    {
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var canvas = SceneCanvasTemplate.Instantiate();
        var screen = UILayout.Stretched("Screen", canvas.MainUIParent!.SceneObject);
        screen.AddComponent<Image>().Color = ModalScenes.Background;
        var caption = DialogLook.Text(UILayout.Place("Caption", screen, new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(0f, 400f)), 26f, TextAnchor.MiddleCenter, Color.White);
        new SceneObject("FileDownloadDirector").AddComponent<Director>().Caption = caption;
    }

    /// <summary>Starts the server, runs the package until nothing is left to fetch, and keeps the bar's counts up to date.</summary>
    internal sealed class Director : Behaviour
    {
        private DevServerHost? _server;
        private string? _serverFolder;

        public vlText? Caption { get; set; }

        /// <summary>The files fetched by each run, in order; empty until the set is done.</summary>
        public List<string> Fetched { get; } = [];

        /// <summary>True once the set is stored and its version written; false when a run failed or was cancelled.</summary>
        public bool? Done { get; private set; }

        protected override void Start() => _ = Run();

        protected override void Update()
        {
            if (VlSceneManager.GetController<DownloadBarOverlayController>(VlSceneLayer.Overlay, false) is not { } bar) return;
            var manager = VlDownloadManager.Ins;
            bar.SetDownloadBytes(manager.CurrentTotalDownloadBytes, Math.Max(1, manager.TotalDownloadBytes));
        }

        protected override void OnDestroy()
        {
            // Off this thread: the server's stop would post its continuations to this thread's frame loop, which waits here.
            if (_server is { } server) Task.Run(() => server.DisposeAsync().AsTask()).GetAwaiter().GetResult();
            if (_serverFolder is not null && Directory.Exists(_serverFolder)) Directory.Delete(_serverFolder, recursive: true);
        }

        private async Task Run()
        {
            // Nothing awaits the demo's start to hear why it failed.
            try
            {
                MessageDictionary.Attach();
                await MasterDataManager.TryLoad(isForceReload: false);
                _serverFolder = Path.Combine(Path.GetTempPath(), "quorin-file-download-" + Guid.NewGuid().ToString("N"));
                _server = await Task.Run(() => DevServerHost.StartAsync(new DevServerOptions { DataFolder = _serverFolder, ContentFolder = AssetSystem.BuiltInFolder }));
                SystemSettings.UpdateDataString("DownloadUrlPrefix", _server.FileDownloadPrefix);
                var suffix = _server.GrantDownloadAccess();
                var records = FileDownloadList.Read(await File.ReadAllTextAsync(Path.Combine(AssetSystem.BuiltInFolder, FileDownloadList.FolderName, FileDownloadList.FileName)));
                VlDataManager.SetData(VlDownloadDataKey.Setting, new DownloadSettings());
                while (await RunOnce(records, suffix) is { } fetched)
                {
                    if (fetched.Count == 0)
                    {
                        VlDownloadVersionManager.UpdateAssetBundleVersion(records.Max(r => r.Version));
                        Done = true;
                        Show($"file-download: the set is stored, version {VlDownloadVersionManager.AssetBundleVersion}");
                        return;
                    }
                    Fetched.AddRange(fetched);
                    Show("file-download: fetched " + string.Join(", ", fetched));
                }
                Done = false;
                Show("file-download: the run was cancelled");
            }
#pragma warning disable CA1031 // the demo says why it stopped
            catch (Exception error)
#pragma warning restore CA1031
            {
                Done = false;
                Show("file-download: " + error.Message);
            }
        }

        // Queues the set's files (not its archive) and waits for the run: the names it fetched, or none when it was cancelled.
        private static async Task<List<string>?> RunOnce(IReadOnlyList<FileDownloadRecord> records, string suffix)
        {
            bool? finished = null;
            var queued = new List<VlDownloadAssetInfo>();
            foreach (var record in records.Where(r => (VlDownloadSaveType)r.SaveType is not (VlDownloadSaveType.ZIPASSET or VlDownloadSaveType.ZIPASSET_RESTART)))
            {
                var info = new VlDownloadAssetInfo
                {
                    FileName = record.Name,
                    VersionNo = record.Version,
                    SaveType = (VlDownloadSaveType)record.SaveType,
                    AccessPath = record.AccessPath + "?" + suffix,
                    ByteSize = record.Size,
                    UseHash = record.Hash,
                };
                queued.Add(info);
                VlDownloadManager.AddToDownloadList(info);
            }
            VlDownloadManager.AddDownloadFinishCallback(new VlCallback(_ => finished = true));
            VlDownloadManager.AddDownloadCancelCallback(new VlCallback(_ => finished = false));
            await EngineTask.WaitUntil(() => finished is not null);
            return finished == true ? [.. queued.Where(i => i.CurrentState == VlDownloadAssetState.FINISH).Select(i => i.FileName)] : null;
        }

        private void Show(string line)
        {
            Console.WriteLine(line);
            Caption?.SetText(line);
        }
    }
}
