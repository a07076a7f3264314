using System.Diagnostics;
using Quorin.Engine.Hosting;

namespace Quorin.Benchmarks;

/// <summary>
/// One state of a screen a benchmark measures: what switches to it, and what one measured frame of it gives (one
/// value or several, the same every frame).
/// </summary>
internal sealed class Series(string name, Action enter, Func<double[]> measure)
{
    public string Name => name;

    public Action Enter => enter;

    public Func<double[]> Measure => measure;

    /// <summary>The values of every measured frame, in order.</summary>
    public List<double[]> Samples { get; } = [];

    /// <summary>One of the values of every frame.</summary>
    public double[] Column(int index) => [.. Samples.Select(s => s[index])];

    /// <summary>A frame's whole time in milliseconds.</summary>
    public static Func<double[]> FrameTime(EngineHost host) => () =>
    {
        var start = Stopwatch.GetTimestamp();
        host.RunFrame();
        return [Stopwatch.GetElapsedTime(start).TotalMilliseconds];
    };

    /// <summary>
    /// A frame's whole time, its draw stage (recording the draw list and the window's drawing of it) and then the same
    /// draw list drawn again as it stands, straight through the library: the peer of the draw stage, over the very same commands.
    /// </summary>
    public static Func<double[]> FrameBesideRaw(EngineHost host, DrawTally tally) => () =>
    {
        var start = Stopwatch.GetTimestamp();
        host.RunFrame();
        var frame = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        return [frame, host.LastFrame.DrawMs, tally.ReplayRaw()];
    };
}

/// <summary>
/// Series measured in blocks that take turns over the same stretch of time, so that a slower or busier stretch of the
/// machine falls on all of them alike: every round runs one block of each, in reverse order every other round.
/// </summary>
internal static class Alternation
{
    /// <summary>Frames after each switch left out: what the switch itself costs is no frame of the state it switches to.</summary>
    public const int SettleFrames = 5;

    /// <summary>
    /// Runs <paramref name="rounds"/> rounds of blocks of <paramref name="blockFrames"/> measured frames; a round after which
    /// <paramref name="holds"/> is false is dropped whole and ends the run. Answers the rounds kept.
    /// </summary>
    public static int Run(EngineHost host, IReadOnlyList<Series> series, int rounds, int blockFrames, Func<bool>? holds = null)
    {
        for (var round = 0; round < rounds; round++)
        {
            var before = series.Select(s => s.Samples.Count).ToArray();
            for (var k = 0; k < series.Count; k++)
            {
                var state = series[round % 2 == 0 ? k : series.Count - 1 - k];
                host.Invoke(state.Enter);
                for (var i = 0; i < SettleFrames; i++) host.RunFrame();
                for (var i = 0; i < blockFrames; i++) state.Samples.Add(state.Measure());
            }
            if (holds is null || holds()) continue;
            for (var k = 0; k < series.Count; k++) series[k].Samples.RemoveRange(before[k], series[k].Samples.Count - before[k]);
            return round;
        }
        return rounds;
    }

    /// <summary>The median, 95th percentile and largest of the values.</summary>
    public static (double Median, double P95, double Max) Spread(double[] values) => Stats.Spread([.. values]);

    /// <summary>The goal of a frame's draw stage beside its draw list drawn raw.</summary>
    public const double RawGoal = 1.1;

    /// <summary>
    /// Prints the draw stage of <paramref name="what"/> beside its draw list drawn raw (a series of <see cref="Series.FrameBesideRaw"/>),
    /// the ratio, and whether it holds the goal: within <see cref="RawGoal"/> and none of the <paramref name="buried"/> commands drawn
    /// though a later opaque quad covers them whole.
    /// </summary>
    public static void ReportBesideRaw(TextWriter output, string what, Series beside, int buried)
    {
        var (draw, raw) = (Spread(beside.Column(1)), Spread(beside.Column(2)));
        output.WriteLine($"{what}'s draw stage: {Describe(beside.Column(1))}; its draw list drawn again raw: {Describe(beside.Column(2))}; ratio median {draw.Median / raw.Median:F2}, p95 {draw.P95 / raw.P95:F2}");
        var held = draw.Median / raw.Median <= RawGoal && buried == 0;
        output.WriteLine($"goal (the draw stage at most {RawGoal} times its draw list drawn raw, no command drawn under a later opaque one): {(held ? "holds" : "missed")}");
    }

    /// <summary>"median M ms, p95 P ms" of the values.</summary>
    private static string Describe(double[] values)
    {
        var (median, p95, _) = Spread(values);
        return $"median {median:F2} ms, p95 {p95:F2} ms";
    }
}
