using System.Diagnostics;
using Quorin.Desktop;
using Quorin.DevServer.Hosting;
using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.Hosting;
using Systems.Api.Server;
using Velloran.Quorin;
using Velloran.Quorin.Api;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Velloran.Quorin.LocalDataManager;

namespace Quorin.Benchmarks;

/// <summary>
/// The home scene as the game reaches it, in a real window (run it under Xvfb on a machine without a
/// display), over the built content with the development server in the process and a player in class 3:
/// the time from the tap on the title's start to a usable home (its start-up pop-ups done), then the
/// frame time of home with the team's three animated figures on the stage, beside the frame time of
/// home with its headers, footer and banners switched off, and beside the empty engine scene once
/// home is cleared away, in the same run.
/// </summary>
public sealed class HomeFrameBenchmark : IBenchmark
{
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 900;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public string Name => "home-frame";

    public void Run(TextWriter output)
    {
        var content = UnitListBenchmark.BuiltContent();
        if (!Directory.Exists(content))
        {
            output.WriteLine($"skipped: no built content at {content} (build src/Desktop in this configuration)");
            return;
        }
        var folder = Directory.CreateTempSubdirectory("quorin-home-bench-");
        try
        {
            Application.PersistentDataPath = folder.FullName;
            AssetSystem.BuiltInFolder = content;
            if (BenchWindow.TryOpen("Home benchmark", output) is not { } backend) return;
            using (backend)
            {
                Measure(backend, content, folder.FullName, output);
            }
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(null);
            folder.Delete(recursive: true);
        }
    }

    private static void Measure(RaylibBackend backend, string content, string folder, TextWriter output)
    {
        var server = DevServerHost.StartAsync(new DevServerOptions
        {
            DataFolder = Path.Combine(folder, DevServerOptions.DataFolderName),
            ContentFolder = content,
            NewPlayersArenaClass = 3,
        }).GetAwaiter().GetResult();
        try
        {
            ApiServer.SetServer(new Server(ServerType.Develop, new ServerAddress(server.Address)));
            using var host = new EngineHost(backend);
            SetInt(DATA_KEY.LANGUAGE_TYPE, (int)LanguageModel.LanguageType.English, immediate: true);
            SetInt(DATA_KEY.ACCEPT_TERMS, int.MaxValue, immediate: true);
            DesktopStart.Start(host, null);
            if (!RunUntil(host, () => VlSceneManager.CurrentScene is SceneTitle && !SceneUtil.IsMoveScene && TitleRoot()?._startButton is { Interactable: true }))
            {
                output.WriteLine("failed: no title");
                return;
            }
            var tap = Stopwatch.StartNew();
            TitleRoot()!.OnTapStart!();
            if (!RunUntil(host, () => VlSceneManager.CurrentMainUI is HomeArenaViewController { IsOpenModalListCompleted: true, OutGameUnits.Count: 3 } && !SceneUtil.IsMoveScene))
            {
                output.WriteLine("failed: no usable home with three figures");
                return;
            }
            var toHome = tap.Elapsed;
            backend.TargetFrameRate = 0;
            var home = Frames(host);
            var frameViews = FrameViews((HomeArenaViewController)VlSceneManager.CurrentMainUI!);
            host.Invoke(() => frameViews.ForEach(view => view.SetActive(false)));
            var bare = Frames(host);
            host.Invoke(() => frameViews.ForEach(view => view.SetActive(true)));
            host.Invoke(SceneUtil.ForceClearScene);
            var empty = Frames(host);
            output.WriteLine($"title tap to usable home (three figures in): {toHome.TotalMilliseconds:F0} ms");
            output.WriteLine($"frames measured: {MeasuredFrames} each (uncapped)");
            output.WriteLine($"home with three figures frame ms: median {home.Median:F2}, p95 {home.P95:F2}, max {home.Max:F2}");
            output.WriteLine($"home without its frame frame ms:  median {bare.Median:F2}, p95 {bare.P95:F2}, max {bare.Max:F2}");
            output.WriteLine($"empty scene frame ms:             median {empty.Median:F2}, p95 {empty.P95:F2}, max {empty.Max:F2}");
            output.WriteLine($"headers, footer and banners per frame: median {home.Median - bare.Median:F2} ms, ratio home / home without them {home.Median / bare.Median:F2}");
            output.WriteLine($"ratio home / empty: median {home.Median / empty.Median:F2}, p95 {home.P95 / empty.P95:F2}");
            host.Quit();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(null);
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    private static (double Median, double P95, double Max) Frames(EngineHost host)
    {
        for (var i = 0; i < WarmUpFrames; i++) host.RunFrame();
        var frames = new double[MeasuredFrames];
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            host.RunFrame();
            frames[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(frames);
        return (frames[frames.Length / 2], frames[(int)(frames.Length * 0.95)], frames[^1]);
    }

    /// <summary>The views of the two headers, the footer and the banner carousel.</summary>
    private static List<SceneObject> FrameViews(HomeArenaViewController home) =>
        [.. new[] { home.HeaderLeft?.PrefabObj, home.HeaderRight?.PrefabObj, home.Footer?.PrefabObj, home.HomeBannerList?.SceneObject }.OfType<SceneObject>()];

    private static TitleScene? TitleRoot() =>
        Engine.Scenes.SceneManager.ActiveScene.RootObjects.Select(root => root.GetComponent<TitleScene>()).FirstOrDefault(title => title != null);

    private static bool RunUntil(EngineHost host, Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > Patience) return false;
            host.RunFrame();
        }
        return true;
    }
}
