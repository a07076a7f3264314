using System.Diagnostics;
using System.Globalization;
using Quorin.Desktop;
using Quorin.DevServer.Hosting;
using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.Hosting;
using Systems.Api.Server;
using Velloran.Quorin;
using Velloran.Quorin.Api;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Velloran.Quorin.LocalDataManager;

namespace Quorin.Benchmarks;

/// <summary>
/// One cold start of the game in this fresh process, made as the desktop program makes it (the display,
/// the development server in the process over the built content and the content install, then the
/// window, the game's start): prints "first MS",
/// "splash MS" and "title MS", the times from the start of the process to the game's first frame, the
/// first frame of the splash screen and the title's first frame, then taps start and prints
/// "home MS", the time from the tap to the home scene with its spinner gone, then "reload MS", the
/// time of one more full master reload. The device has its
/// language and the terms stored, so the road asks nothing.
/// </summary>
public static class TitleRoadChild
{
    public const string Argument = "--title-road";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public static int Run(string dataFolder, string content)
    {
        var processStart = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        Application.PersistentDataPath = dataFolder;
        StartJitProfile.Begin(dataFolder);
        AssetSystem.BuiltInFolder = content;
        var display = WindowDisplay.Claim();
        var server = EmbeddedServer.Start(new DevServerOptions
        {
            DataFolder = Path.Combine(dataFolder, DevServerOptions.DataFolderName),
            ContentFolder = content,
        }, Console.Error);
        var installed = DesktopStart.InstallGameContent();
        try
        {
            using var window = new RaylibBackend(Screen.DefaultWidth, Screen.DefaultHeight, "Quorin", display);
            using var host = new EngineHost(window);
            server.Select(host.Context);
            SetInt(DATA_KEY.LANGUAGE_TYPE, (int)LanguageModel.LanguageType.English, immediate: true);
            SetInt(DATA_KEY.ACCEPT_TERMS, int.MaxValue, immediate: true);
            DesktopStart.Start(host, installed);
            host.RunFrame();
            Console.WriteLine("first " + Since(processStart));
            if (!RunUntil(host, () => VlSceneManager.CurrentScene is SceneGameTitleLaunch && !SceneUtil.IsMoveScene)) return 1;
            Console.WriteLine("splash " + Since(processStart));

            if (!RunUntil(host, () => VlSceneManager.CurrentScene is SceneTitle && !SceneUtil.IsMoveScene && TitleRoot()?._startButton is { Interactable: true })) return 1;
            Console.WriteLine("title " + Since(processStart));

            var tap = Stopwatch.StartNew();
            TitleRoot()!.OnTapStart!();
            if (!RunUntil(host, () => DownloadQuestion.Confirm() && VlSceneManager.CurrentScene is SceneHomeArena && !SceneUtil.IsMoveScene && !UIUtil.IsVisibleLoadingOverlay())) return 1;
            Console.WriteLine("home " + tap.Elapsed.TotalMilliseconds.ToString("F0", CultureInfo.InvariantCulture));

            // The share of the road's full master reload, taken once more on the home scene.
            var reload = Stopwatch.StartNew();
            var load = MasterDataManager.TryLoad(true);
            if (!RunUntil(host, () => load.IsCompleted) || load.IsFaulted) return 1;
            Console.WriteLine("reload " + reload.Elapsed.TotalMilliseconds.ToString("F0", CultureInfo.InvariantCulture));
            host.Quit();
            return 0;
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(null);
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    private static string Since(DateTime processStart) =>
        (DateTime.UtcNow - processStart).TotalMilliseconds.ToString("F0", CultureInfo.InvariantCulture);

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
