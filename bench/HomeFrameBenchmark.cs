using Quorin.Engine;
using Quorin.Engine.Hosting;
using Velloran.Quorin;
using VlPkg.UISystem;

namespace Quorin.Benchmarks;

/// <summary>
/// The home scene as the game reaches it, in a real window (run it under Xvfb on a machine without a
/// display), over the built content with the development server in the process and a player in class 3:
/// the time from the tap on the title's start to a usable home (its start-up pop-ups done), then the
/// frame time of home with the team's three animated figures on the stage, beside the frame time of
/// home with its headers, footer and banners switched off and beside the empty engine scene (every root
/// object off), in blocks that take turns; and home's draw stage beside the same frame's draw list drawn
/// again straight through the library.
/// </summary>
public sealed class HomeFrameBenchmark : IBenchmark
{
    private const int WarmUpFrames = 60;
    private const int Rounds = 10;
    private const int BlockFrames = 90;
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
        for (var i = 0; i < WarmUpFrames; i++) host.RunFrame();
        var frameViews = FrameViews((HomeArenaViewController)VlSceneManager.CurrentMainUI!);
        var sceneSwitch = GameAtHome.SceneSwitch(host);
        void Show(bool scene, bool frame)
        {
            sceneSwitch(scene);
            frameViews.ForEach(view => view.SetActive(frame));
        }
        var home = new Series("home", () => Show(true, true), Series.FrameTime(host));
        var bare = new Series("home without its frame", () => Show(true, false), Series.FrameTime(host));
        var empty = new Series("the empty scene", () => Show(false, true), Series.FrameTime(host));
        var beside = new Series("home beside raw", () => Show(true, true), Series.FrameBesideRaw(host, tally));
        Alternation.Run(host, [home, bare, empty, beside], Rounds, BlockFrames);

        host.Invoke(() => Show(true, true));
        host.RunFrame();
        var drawnHome = tally.TallyFrame(host);
        var largest = tally.Largest;
        host.Invoke(() => Show(true, false));
        host.RunFrame();
        var drawnBare = tally.TallyFrame(host);
        host.Invoke(() => Show(true, true));

        var (homeMs, bareMs, emptyMs) = (Alternation.Spread(home.Column(0)), Alternation.Spread(bare.Column(0)), Alternation.Spread(empty.Column(0)));
        output.WriteLine($"title tap to usable home (three figures in): {toHome.TotalMilliseconds:F0} ms");
        output.WriteLine($"frames measured: {home.Samples.Count} each (uncapped), in {Rounds} rounds of blocks of {BlockFrames} taking turns");
        output.WriteLine($"home with three figures frame ms: median {homeMs.Median:F2}, p95 {homeMs.P95:F2}, max {homeMs.Max:F2}");
        output.WriteLine($"home without its frame frame ms:  median {bareMs.Median:F2}, p95 {bareMs.P95:F2}, max {bareMs.Max:F2}");
        output.WriteLine($"empty scene frame ms:             median {emptyMs.Median:F2}, p95 {emptyMs.P95:F2}, max {emptyMs.Max:F2}");
        output.WriteLine($"headers, footer and banners per frame: median {homeMs.Median - bareMs.Median:F2} ms, ratio home / home without them {homeMs.Median / bareMs.Median:F2}");
        output.WriteLine($"ratio home / empty: median {homeMs.Median / emptyMs.Median:F2}, p95 {homeMs.P95 / emptyMs.P95:F2}");
        output.WriteLine($"drawn a frame at home: {DrawTally.Describe(drawnHome)}; without its frame: {DrawTally.Describe(drawnBare)}");
        output.WriteLine("the largest drawers at home: " + DrawTally.Describe(largest));
        var ratio = homeMs.Median / bareMs.Median;
        output.WriteLine(ratio <= Goal ? $"home / home without its frame {ratio:F2} within {Goal}" : $"home / home without its frame {ratio:F2} OVER {Goal}");
        Alternation.ReportBesideRaw(output, "home", beside, drawnHome.Buried);
    }

    /// <summary>The views of the two headers, the footer and the banner carousel.</summary>
    private static List<SceneObject> FrameViews(HomeArenaViewController home) =>
        [.. new[] { home.HeaderLeft?.PrefabObj, home.HeaderRight?.PrefabObj, home.Footer?.PrefabObj, home.HomeBannerList?.SceneObject }.OfType<SceneObject>()];
}
