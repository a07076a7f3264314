using System.Diagnostics;
using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Hosting;
using Quorin.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Quorin.Benchmarks;

/// <summary>
/// The profile icon choice from the content the desktop program's build writes, in a real window
/// (run it under Xvfb): 200 owned icons (the content's icons over and over) and the upload entry in
/// the list's 30 recycled cells, scrolled down and back at a steady pace, beside the same modal
/// with no owned icon standing (its upload entry alone), with the ratio.
/// </summary>
public sealed class ProfileIconListBenchmark : IBenchmark
{
    private const int Owned = 200;
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 600;

    public string Name => "profile-icon-list";

    public void Run(TextWriter output)
    {
        BenchWindow.RunOnBuiltContent("Profile icon list benchmark", output, (backend, host) =>
        {
            host.Invoke(() =>
            {
                new SceneObject("EventSystem").AddComponent<EventSystem>();
                SceneCanvasTemplate.Instantiate();
            });
            var empty = Open(host, 0);
            var (still, _) = Frames(host, empty, scroll: false);
            host.Invoke(empty.Close);
            for (var i = 0; i < WarmUpFrames; i++) host.RunFrame();
            var full = Open(host, Owned);
            var (scrolled, lastCell) = Frames(host, full, scroll: true);

            output.WriteLine($"icons owned: {Owned}, cells: {full.Cells.Count}, last entry a cell showed while scrolling: {lastCell + 1}; frames measured: {MeasuredFrames} each (uncapped)");
            output.WriteLine($"200 icons scrolled frame ms:   median {scrolled.Median:F2}, p95 {scrolled.P95:F2}, max {scrolled.Max:F2}");
            output.WriteLine($"empty modal standing frame ms: median {still.Median:F2}, p95 {still.P95:F2}, max {still.Max:F2}");
            output.WriteLine($"ratio scrolled / empty: median {scrolled.Median / still.Median:F2}, p95 {scrolled.P95 / still.P95:F2}");
            host.Quit();
        });
    }

    private static ProfileIconSelectModalController Open(EngineHost host, int owned)
    {
        ProfileIconSelectModalController? modal = null;
        host.Invoke(() =>
        {
            var icons = Velloran.Quorin.MasterData.MasterDataManager.GetProfileIconMasters().Select(row => row.ProfileIconId).ToArray();
            UserDataManager.Ins.Status.UpdateData(new ProtoUserStatus
            {
                ProfileIconId = icons[0],
                ProfileIconList = [.. Enumerable.Range(0, owned).Select(i => new ProtoUserProfileIconItemData { ProfileIconId = icons[i % icons.Length] })],
            });
            VlDataManager.SetData(ProfileIconSelectModalController.Key.Init, new ProfileIconSelectModalController.Parameter { Mode = ProfileIconSelectModalController.IconSelectMode.Profile });
            modal = new ProfileIconSelectModalController();
            VlSceneManager.OpenModal(modal, null);
        });
        // The icons of the cells load during the warm-up.
        for (var i = 0; i < 4 * WarmUpFrames; i++) host.RunFrame();
        return modal!;
    }

    /// <summary>The frames' figures and the last list index a cell was bound to.</summary>
    private static ((double Median, double P95, double Max) Figures, int LastCell) Frames(EngineHost host, ProfileIconSelectModalController modal, bool scroll)
    {
        var frames = new double[MeasuredFrames];
        var lastCell = 0;
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var phase = (float)i / MeasuredFrames;
            if (scroll) host.Invoke(() => modal.PrefabScript!.ScrollView!.vhNormalizedPosition = 1f - (phase < 0.5f ? phase * 2f : 2f - phase * 2f));
            var start = Stopwatch.GetTimestamp();
            host.RunFrame();
            frames[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            lastCell = Math.Max(lastCell, modal.Cells.Max(cell => cell.Index));
        }
        Array.Sort(frames);
        return ((Stats.Percentile(frames, 0.5), Stats.Percentile(frames, 0.95), frames[^1]), lastCell);
    }
}
