using Quorin.Engine;
using Quorin.Engine.Hosting;
using Velloran.Quorin;
using VlPkg.UISystem;
using static Quorin.Benchmarks.GameAtHome;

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
    private const int MeasuredFrames = 900;
    private const double Goal = 1.3;

    public string Name => "home-frame";

    public void Run(TextWriter output)
    {
        DrawTally? tally = null;
        GameAtHome.Run("Home benchmark", output, window => tally = new DrawTally(window) { Counting = false }, (backend, host, toHome, _) => Measure(backend, host, tally!, toHome, output));
    }

    private static void Measure(RaylibBackend backend, EngineHost host, DrawTally tally, TimeSpan toHome, TextWriter output)
    {
        backend.TargetFrameRate = 0;
        var home = Frames(host, MeasuredFrames);
        var drawnHome = tally.TallyFrame(host);
        var largest = tally.Largest;
        var frameViews = FrameViews((HomeArenaViewController)VlSceneManager.CurrentMainUI!);
        host.Invoke(() => frameViews.ForEach(view => view.SetActive(false)));
        var bare = Frames(host, MeasuredFrames);
        var drawnBare = tally.TallyFrame(host);
        host.Invoke(() => frameViews.ForEach(view => view.SetActive(true)));
        EmptyScene(host);
        var empty = Frames(host, MeasuredFrames);
        output.WriteLine($"title tap to usable home (three figures in): {toHome.TotalMilliseconds:F0} ms");
        output.WriteLine($"frames measured: {MeasuredFrames} each (uncapped)");
        output.WriteLine($"home with three figures frame ms: median {home.Median:F2}, p95 {home.P95:F2}, max {home.Max:F2}");
        output.WriteLine($"home without its frame frame ms:  median {bare.Median:F2}, p95 {bare.P95:F2}, max {bare.Max:F2}");
        output.WriteLine($"empty scene frame ms:             median {empty.Median:F2}, p95 {empty.P95:F2}, max {empty.Max:F2}");
        output.WriteLine($"headers, footer and banners per frame: median {home.Median - bare.Median:F2} ms, ratio home / home without them {home.Median / bare.Median:F2}");
        output.WriteLine($"ratio home / empty: median {home.Median / empty.Median:F2}, p95 {home.P95 / empty.P95:F2}");
        output.WriteLine($"drawn a frame at home: {DrawTally.Describe(drawnHome)}; without its frame: {DrawTally.Describe(drawnBare)}");
        output.WriteLine("the largest drawers at home: " + DrawTally.Describe(largest));
        var ratio = home.Median / bare.Median;
        output.WriteLine(ratio <= Goal ? $"home / home without its frame {ratio:F2} within {Goal}" : $"home / home without its frame {ratio:F2} OVER {Goal}");
    }

    /// <summary>The views of the two headers, the footer and the banner carousel.</summary>
    private static List<SceneObject> FrameViews(HomeArenaViewController home) =>
        [.. new[] { home.HeaderLeft?.PrefabObj, home.HeaderRight?.PrefabObj, home.Footer?.PrefabObj, home.HomeBannerList?.SceneObject }.OfType<SceneObject>()];
}
