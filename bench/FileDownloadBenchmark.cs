using System.Diagnostics;
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.Logging;
using Quorin.AssetBundles;
using Quorin.Engine.Hosting;
using VlPkg.DataManager;
using VlPkg.Download;
using VlPkg.Util;

namespace Quorin.Benchmarks;

/// <summary>
/// One 64 MB file from a loopback server through the file download package (streamed to disk while
/// hashed, frames stepped at their real time and a millisecond apart), beside a plain stream-to-file copy of the same answer
/// with the runtime's HTTP client: the time, the throughput and the peak of managed memory over the
/// heap before each, and the ratios.
/// </summary>
public sealed class FileDownloadBenchmark : IBenchmark
{
    private const int Size = 64 * 1024 * 1024;

    public string Name => "file-download";

    public void Run(TextWriter output)
    {
        var folder = Path.Combine(Path.GetTempPath(), "quorin-file-download-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var bytes = new byte[Size];
        new Random(7).NextBytes(bytes);
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(k => k.Listen(IPAddress.Loopback, 0, l => l.Protocols = HttpProtocols.Http1));
        using var app = builder.Build();
        // Served from its file, a piece at a time, so that the server in this process holds little of it.
        var served = Path.Combine(folder, "served.bin");
        File.WriteAllBytes(served, bytes);
        app.MapGet("/files/big.bin", () => Results.File(served, "application/octet-stream"));
        app.StartAsync().GetAwaiter().GetResult();
        var url = app.Urls.Single() + "/files/big.bin";
        try
        {
            // Each road once untimed, so that neither pays for the first connection or the first compilation.
            var prefix = app.Urls.Single() + "/files/";
            var hash = FileDownloadList.HashOf(bytes);
            bytes = [];
            Copy(url, Path.Combine(folder, "warm-copy"), () => { });
            Package(prefix, Path.Combine(folder, "warm"), hash, () => { });
            var (copySeconds, copyPeak) = Measure(sample => Copy(url, Path.Combine(folder, "copy"), sample));
            var (packageSeconds, packagePeak) = Measure(sample => Package(prefix, Path.Combine(folder, "package"), hash, sample));
            const double megabytes = Size / (1024d * 1024d);
            output.WriteLine($"64 MB through the package: {packageSeconds * 1000:F0} ms, {megabytes / packageSeconds:F0} MB/s, peak managed memory +{packagePeak / 1048576d:F1} MB");
            output.WriteLine($"plain stream-to-file copy (peer): {copySeconds * 1000:F0} ms, {megabytes / copySeconds:F0} MB/s, peak managed memory +{copyPeak / 1048576d:F1} MB");
            output.WriteLine($"throughput ratio package/copy {copySeconds / packageSeconds:F2}; peak memory {(packagePeak < Size / 8 ? "well under" : "NOT under")} an eighth of the file");
        }
        finally
        {
            app.StopAsync().GetAwaiter().GetResult();
            Directory.Delete(folder, recursive: true);
        }
    }

    // The time of the work and the highest managed heap it sampled above the heap at its first sample
    // (once the transfer runs: the engine's and the client's set-up are not counted).
    private static (double Seconds, long Peak) Measure(Action<Action> work)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        long? first = null;
        long peak = 0;
        var clock = Stopwatch.StartNew();
        work(() =>
        {
            var now = GC.GetTotalMemory(forceFullCollection: false);
            first ??= now;
            peak = Math.Max(peak, now - first.Value);
        });
        return (clock.Elapsed.TotalSeconds, peak);
    }

    private static void Copy(string url, string path, Action sample)
    {
        using var client = new HttpClient();
        using var body = client.GetStreamAsync(url).GetAwaiter().GetResult();
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        var buffer = new byte[VlWebRequestBase.BUFFER_SIZE];
        int read;
        while ((read = body.Read(buffer)) > 0)
        {
            file.Write(buffer, 0, read);
            sample();
        }
    }

    /// <summary>One run of the package with the file, its frames stepped at their real time until it ends.</summary>
    private static void Package(string prefix, string folder, string hash, Action sample)
    {
        using var host = new HeadlessHost(dataPath: folder);
        VlDataManager.SetData(VlDownloadDataKey.Setting, new BenchSettings(prefix, folder));
        var ended = false;
        VlDownloadManager.AddToDownloadList(new VlDownloadAssetInfo
        {
            FileName = "big.bin",
            VersionNo = 1,
            SaveType = VlDownloadSaveType.ASSET,
            AccessPath = "big.bin",
            ByteSize = Size,
            UseHash = hash,
        });
        VlDownloadManager.AddDownloadFinishCallback(new VlCallback(_ => ended = true));
        var frame = Stopwatch.StartNew();
        while (!ended)
        {
            host.Step(frame.Elapsed);
            frame.Restart();
            sample();
            // A frame gives the processor back, as a game's frame waits for the display.
            Thread.Sleep(1);
            if (((BenchSettings)VlDownloadManager.Settings).Failure is { } failure) throw new InvalidOperationException("The download failed: " + failure.Message);
        }
    }

    private sealed class BenchSettings(string prefix, string folder) : IVlDownloadSettings
    {
        public VlDownloadResult? Failure { get; private set; }

        public int MaxConnectCount => 3;

        public int MaxUnzipCount => 1;

        public int MaxRetryTime => 3;

        public string DownloadUrlPrefix => prefix;

        public string PersistantPath => folder + "/";

        public IReadOnlyList<KeyValuePair<string, string>>? RequestHeaders => null;

        public bool CanDownloadAsset(VlDownloadAssetInfo assetInfo) => true;

        public bool CanForceRestart(VlDownloadAssetInfo assetInfo) => false;

        public bool NeedDownloadConfirm(IVlCallback continueCallback) => false;

        public void UnzipFile(byte[] bytes, string path, IVlCallback unzipCallback)
        {
        }

        public byte[] EncryptFile(byte[] bytes) => bytes;

        public void OnStartDownload()
        {
        }

        public void OnFinishDownload()
        {
        }

        public void OnFileDownloadComplete(VlDownloadAssetInfo assetInfo)
        {
        }

        public void OnDownloadError(VlDownloadResult result, IVlCallback restartCallback) => Failure = result;

        public void OnReport(string pos, ReportCode reportCode, string extraInfo)
        {
        }
    }
}
