using System.Diagnostics;
using Quorin.Desktop;
using Quorin.DevServer.Hosting;
using Quorin.EndToEnd.Tests;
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
/// The game started in a benchmark window (run it under Xvfb on a machine without a display) over
/// the built content, with the development server in the process and new players in class 3, and
/// walked from the title's start to a usable home; then the benchmark's own measurement runs.
/// </summary>
internal static class GameAtHome
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>Runs <paramref name="atHome"/> (given the engine and the time from the title's tap to home) once home shows the team's three figures.</summary>
    public static void Run(string title, TextWriter output, Action<RaylibBackend, EngineHost, TimeSpan> atHome) =>
        Run(title, output, (backend, host, tap, _) => atHome(backend, host, tap));

    /// <summary>The same, also given the development server's address; <paramref name="configure"/> may set the server's developer switches.</summary>
    public static void Run(string title, TextWriter output, Action<RaylibBackend, EngineHost, TimeSpan, Uri> atHome, Func<DevServerOptions, DevServerOptions>? configure = null) =>
        Run(title, output, window => window, atHome, configure);

    /// <summary>The same with the engine drawing through <paramref name="through"/>, a backend around the window.</summary>
    public static void Run(string title, TextWriter output, Func<RaylibBackend, IEngineBackend> through, Action<RaylibBackend, EngineHost, TimeSpan, Uri> atHome, Func<DevServerOptions, DevServerOptions>? configure = null) =>
        OnBuiltContent(output, (content, folder) =>
        {
            if (BenchWindow.TryOpen(title, output) is not { } backend) return;
            using (backend)
            {
                Start(backend, through, content, folder, output, atHome, configure ?? (options => options));
            }
        });

    /// <summary>
    /// The same in a window whose pointer the benchmark scripts, so that it can tap the game's buttons as
    /// a player does; given the window and the engine. <paramref name="configure"/> may set the server's developer switches.
    /// </summary>
    public static void RunScripted(string title, TextWriter output, Action<ScriptedWindow, EngineHost> atHome, Func<DevServerOptions, DevServerOptions>? configure = null) =>
        OnBuiltContent(output, (content, folder) =>
        {
            ScriptedWindow window;
            try
            {
                window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight, title);
            }
            catch (InvalidOperationException failure)
            {
                output.WriteLine($"skipped: {failure.Message} (run it under xvfb-run)");
                return;
            }
            using (window)
            {
                Start(window, backend => backend, content, folder, output, (backend, host, _, _) => atHome(backend, host), configure ?? (options => options));
            }
        });

    /// <summary>Runs <paramref name="body"/> with the built content and a fresh data folder, deleted afterwards; a "skipped" line without the content.</summary>
    private static void OnBuiltContent(TextWriter output, Action<string, string> body)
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
            body(content, folder.FullName);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(null);
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Median, 95th percentile and longest of <paramref name="count"/> frames after a warm-up, uncapped.</summary>
    public static (double Median, double P95, double Max) Frames(EngineHost host, int count, int warmUp = 60)
    {
        for (var i = 0; i < warmUp; i++) host.RunFrame();
        var frames = new double[count];
        for (var i = 0; i < count; i++)
        {
            var start = Stopwatch.GetTimestamp();
            host.RunFrame();
            frames[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(frames);
        return (frames[frames.Length / 2], frames[(int)(frames.Length * 0.95)], frames[^1]);
    }

    /// <summary>Frames run while the condition holds, at most for <see cref="Patience"/>: their count, median, 95th percentile and longest, uncapped.</summary>
    public static (int Count, double Median, double P95, double Max) FramesWhile(EngineHost host, Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        var frames = new List<double>();
        while (condition() && clock.Elapsed < Patience)
        {
            var start = Stopwatch.GetTimestamp();
            host.RunFrame();
            frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        frames.Sort();
        return frames.Count == 0 ? (0, 0, 0, 0) : (frames.Count, Stats.Percentile(frames, 0.5), Stats.Percentile(frames, 0.95), frames[^1]);
    }

    /// <summary>
    /// The root objects active now, the persistent ones too; <paramref name="active"/> false switches them off, so that the
    /// frames that follow update and draw nothing (the engine's empty frame, clearing and presenting the window), and true
    /// on again.
    /// </summary>
    public static Action<bool> SceneSwitch(EngineHost host)
    {
        List<SceneObject> roots = [];
        host.Invoke(() => roots = [.. EngineObject.FindObjectsOfType<Transform>().Where(t => t.Parent is null && t.SceneObject.ActiveSelf).Select(t => t.SceneObject)]);
        return active => roots.ForEach(root => root.SetActive(active));
    }

    public static bool RunUntil(EngineHost host, Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > Patience) return false;
            host.RunFrame();
        }
        return true;
    }

    private static void Start<TBackend>(TBackend backend, Func<TBackend, IEngineBackend> through, string content, string folder, TextWriter output, Action<TBackend, EngineHost, TimeSpan, Uri> atHome, Func<DevServerOptions, DevServerOptions> configure)
        where TBackend : IEngineBackend
    {
        var server = DevServerHost.StartAsync(configure(new DevServerOptions
        {
            DataFolder = Path.Combine(folder, DevServerOptions.DataFolderName),
            ContentFolder = content,
            NewPlayersArenaClass = 3,
        })).GetAwaiter().GetResult();
        try
        {
            ApiServer.SetServer(new Server(ServerType.Develop, new ServerAddress(server.Address)));
            using var host = new EngineHost(through(backend));
            SetInt(DATA_KEY.LANGUAGE_TYPE, (int)LanguageModel.LanguageType.English, immediate: true);
            SetInt(DATA_KEY.ACCEPT_TERMS, int.MaxValue, immediate: true);
            DesktopStart.Start(host);
            if (!RunUntil(host, () => VlSceneManager.CurrentScene is SceneTitle && !SceneUtil.IsMoveScene && TitleRoot()?._startButton is { Interactable: true }))
            {
                output.WriteLine("failed: no title");
                return;
            }
            var tap = Stopwatch.StartNew();
            TitleRoot()!.OnTapStart!();
            // The first start downloads the content the game does not ship; the running friend-invitation campaign greets the player first, and the greeting is closed.
            if (!RunUntil(host, () => DownloadQuestion.Confirm() && CloseArrivals() && VlSceneManager.CurrentMainUI is HomeArenaViewController { IsOpenModalListCompleted: true, OutGameUnits.Count: 3 } && !SceneUtil.IsMoveScene))
            {
                output.WriteLine($"failed: no usable home with three figures (screen {VlSceneManager.CurrentMainUI}, modal {VlSceneManager.GetLatestController(VlSceneLayer.Modal, false)})");
                return;
            }
            atHome(backend, host, tap.Elapsed, server.Address);
            host.Quit();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(null);
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    /// <summary>Closes home's arrival dialogs: the friend-invitation greeting, the rank-up offer, a time-sale notice (by the back key), and a one-time guide by its close button (the home's queue goes on when it closes).</summary>
    internal static bool CloseArrivals()
    {
        if (VlSceneManager.GetController<ArenaRankupSaleModalController>(VlSceneLayer.Modal, false) is { PrefabScript: not null, IsCloseable: true } offer) VlSceneManager.CloseController(offer, true);
        if (VlSceneManager.GetController<ShopTimeSaleInformaitonModalController>(VlSceneLayer.Modal, false) is { PrefabScript: not null, IsCloseable: true } notice) notice.OnBackButton();
        if (VlSceneManager.GetController<FriendInviteCampaignModalController>(VlSceneLayer.Modal, false) is { PrefabScript: not null } campaign) VlSceneManager.CloseController(campaign, true);
        if (VlSceneManager.GetController<TutorialModalController>(VlSceneLayer.Modal, false) is { PrefabScript: { CloseButton: { } close, Panel.ActiveInHierarchy: true } } && close.IsInteractable) close.Clicked.Invoke();
        return true;
    }

    private static TitleScene? TitleRoot() =>
        Engine.Scenes.SceneManager.ActiveScene.RootObjects.Select(root => root.GetComponent<TitleScene>()).FirstOrDefault(title => title != null);
}
