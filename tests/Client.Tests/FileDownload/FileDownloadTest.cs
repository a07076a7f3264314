using Quorin.AssetBundles;
using Quorin.Client.Tests.Core;
using Quorin.Engine;
using VlPkg.DataManager;
using VlPkg.Download;
using VlPkg.Util;

namespace Quorin.Client.Tests.FileDownload;

/// <summary>
/// The package against a scripted file server on loopback, on a headless engine whose clock runs a
/// sixtieth of a second a frame: files land in "files/" of the data folder, served from "/files/".
/// </summary>
public abstract class FileDownloadTest : HostedTest, IAsyncLifetime
{
    protected FileDownloadTest()
    {
        Folder = Path.Combine(Application.PersistentDataPath, "files");
        Directory.CreateDirectory(Folder);
    }

    protected ScriptedFileServer Server { get; private set; } = null!;

    protected TestDownloadSettings Settings { get; private set; } = null!;

    /// <summary>The package's folder: "files" in the data folder.</summary>
    protected string Folder { get; }

    /// <summary>The finish and cancel callbacks that ran, in order.</summary>
    protected List<string> Ends { get; } = [];

    public async Task InitializeAsync()
    {
        Server = await ScriptedFileServer.StartAsync();
        Settings = new TestDownloadSettings(Server.BaseUrl + "/files/", Folder);
        VlDataManager.SetData(VlDownloadDataKey.Setting, Settings);
    }

    public async Task DisposeAsync() => await Server.DisposeAsync();

    protected override void TearDown() => VlDataManager.RemoveData(VlDownloadDataKey.Setting);

    /// <summary>A record of the name whose bytes the server serves at "files/" plus its access path, with their hash unless told.</summary>
    protected VlDownloadAssetInfo Record(string name, byte[] bytes, VlDownloadSaveType type = VlDownloadSaveType.ASSET, int version = 1, string? hash = null, string? accessPath = null)
    {
        accessPath ??= Path.GetFileName(name);
        Server.Files["files/" + accessPath] = bytes;
        return new VlDownloadAssetInfo
        {
            FileName = name,
            VersionNo = version,
            SaveType = type,
            AccessPath = accessPath,
            UseHash = hash ?? FileDownloadList.HashOf(bytes),
            ByteSize = bytes.Length,
        };
    }

    protected static byte[] Bytes(int length, int seed = 1) => [.. Enumerable.Range(0, length).Select(i => (byte)((i * 7 + seed) % 256))];

    /// <summary>Queues the files with a finish and a cancel callback for the next run.</summary>
    protected void Queue(params VlDownloadAssetInfo[] files)
    {
        foreach (var file in files) VlDownloadManager.AddToDownloadList(file);
        VlDownloadManager.AddDownloadFinishCallback(new VlCallback(_ => Ends.Add("finished")));
        VlDownloadManager.AddDownloadCancelCallback(new VlCallback(_ => Ends.Add("cancelled")));
    }

    /// <summary>Queues the files and steps until the run finished or failed (in real time, thirty seconds at most).</summary>
    protected void Run(params VlDownloadAssetInfo[] files)
    {
        var errors = Settings.Errors.Count;
        var ends = Ends.Count;
        Queue(files);
        Assert.True(StepUntil(() => Ends.Count > ends || Settings.Errors.Count > errors), "The run did not end. " + string.Join(", ", Settings.Trace));
    }

    /// <summary>Steps frames, one a millisecond of real time, until the condition holds or thirty seconds passed.</summary>
    protected bool StepUntil(Func<bool> condition, Action? eachFrame = null)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition() && clock.Elapsed < TimeSpan.FromSeconds(30))
        {
            Host.Step();
            eachFrame?.Invoke();
            Thread.Sleep(1);
        }
        return condition();
    }

    protected VlDownloadResult LastError => Settings.Errors[^1].Result;

    protected string StoredPath(string relative) => Path.Combine(Folder, relative);

    /// <summary>The records "ab_data.dat" holds, read anew.</summary>
    protected static Dictionary<string, VlDownloadAssetInfo> StoredRecords()
    {
        VlDownloadVersionManager.ResetAll();
        VlDownloadVersionManager.LoadAll();
        return VlDownloadVersionManager.DictAssetBundleInfo;
    }
}
