using System.Diagnostics;
using Quorin.Battle.Tests.Fixtures;

namespace Quorin.Benchmarks;

/// <summary>
/// Complete seeded computer battles on one thread, one-versus-one then two-versus-two: battles per
/// CPU-second of the whole process (garbage collection and compilation threads included) and per
/// wall-second, the bytes allocated per battle and the collections. The rules reach their steady
/// speed only once the runtime has compiled their hot methods again optimized, which on a loaded
/// machine takes longer than a few seconds: every kind plays in turn for at least as long as it is
/// measured (QUORIN_BENCHMARK_SECONDS, 5 by default) and on until a round of them all compiles almost
/// nothing (at most a minute), so that what is measured is the steady speed a long-running server has;
/// the warm-up's length and compiling are printed. Each kind is then measured in ten blocks taking turns with the others. The one-versus-one battles run twice: with rooms that
/// say no to debug lines, and with rooms whose log takes them (for the battle), as the battle server's
/// rooms ask for them and the rules build them; the goal is for the latter.
/// </summary>
public sealed class SeededBattleBenchmark : IBenchmark
{
    private const double GoalPerCpuSecond = 1000;
    private const double GoalBytesPerBattle = 512 * 1024;
    private const int Blocks = 10;

    public string Name => "battle-1v1";

    public void Run(TextWriter output)
    {
        var period = TimeSpan.FromSeconds(
            double.TryParse(Environment.GetEnvironmentVariable("QUORIN_BENCHMARK_SECONDS"), System.Globalization.CultureInfo.InvariantCulture, out var seconds) ? seconds : 5);
        var seed = 1;
        var kinds = new[] { ("1v1", false, false), ("1v1 with debug lines", false, true), ("2v2", true, false) };
        var warmUp = WarmUp(period, kinds, ref seed);
        output.WriteLine($"warm-up: {warmUp.Wall:F1} s, {warmUp.Methods} methods compiled, {warmUp.JitTime * 1000:F0} ms compiling; its last round {warmUp.LastRoundJitShare:P1} of its time compiling");
        // The kinds take turns in short blocks, so that a change of the machine's load weighs on each alike.
        var runs = new Figures[kinds.Length];
        for (var block = 0; block < Blocks; block++)
        {
            for (var k = 0; k < kinds.Length; k++) runs[k] = runs[k].Plus(Measure(period / Blocks, ref seed, kinds[k].Item2, kinds[k].Item3));
        }
        var perCpuSecond = new Dictionary<string, double>();
        for (var k = 0; k < kinds.Length; k++)
        {
            var (label, twoVersusTwo, _) = kinds[k];
            var run = runs[k];
            perCpuSecond[label] = run.Battles / run.Cpu;
            output.WriteLine($"{label}: {run.Battles} seeded battles ({run.Turns} turns) in {run.Wall:F2} s wall, {run.Cpu:F2} s CPU");
            output.WriteLine($"{label}: {run.Battles / run.Cpu:F0} battles per CPU-second of the process, {run.Battles / run.ThreadCpu:F0} per CPU-second of the battle thread, {run.Battles / run.Wall:F0} per wall-second");
            output.WriteLine($"{label}: {run.Bytes / run.Battles / 1024d:F0} KiB allocated per battle; collections gen0 {run.Gen0}, gen1 {run.Gen1}, gen2 {run.Gen2} ({run.Gen0 / run.Wall:F1} a second), {run.GcPause * 1000:F0} ms paused");
            output.WriteLine($"{label}: {run.Methods} methods compiled while measured ({run.Methods / (double)run.Battles:F1} a battle), {run.JitTime * 1000:F0} ms compiling");
            if (twoVersusTwo) continue;
            output.WriteLine(run.Bytes / run.Battles < GoalBytesPerBattle ? $"{label} allocates under 512 KiB a battle" : $"{label} allocates OVER 512 KiB a battle");
        }
        var withLines = perCpuSecond["1v1 with debug lines"];
        output.WriteLine($"1v1 with debug lines / without (peer): {withLines / perCpuSecond["1v1"]:F2}");
        output.WriteLine(withLines >= GoalPerCpuSecond ? $"1v1 with debug lines meets the goal of {GoalPerCpuSecond} per CPU-second" : $"1v1 with debug lines BELOW the goal of {GoalPerCpuSecond} per CPU-second");
    }

    /// <summary>The kinds in turn, a second each, for at least the period and until a round spends under 1 % of its time compiling.</summary>
    private static (double Wall, long Methods, double JitTime, double LastRoundJitShare) WarmUp(
        TimeSpan period, (string, bool TwoVersusTwo, bool DebugLines)[] kinds, ref int seed)
    {
        const double SettledJitShare = 0.01;
        var limit = TimeSpan.FromMinutes(1);
        var methods = System.Runtime.JitInfo.GetCompiledMethodCount();
        var jit = System.Runtime.JitInfo.GetCompilationTime();
        var clock = Stopwatch.StartNew();
        double share;
        do
        {
            var roundJit = System.Runtime.JitInfo.GetCompilationTime();
            var round = Stopwatch.StartNew();
            foreach (var kind in kinds)
            {
                var kindClock = Stopwatch.StartNew();
                while (kindClock.Elapsed < TimeSpan.FromSeconds(1)) Battle(seed++, kind.TwoVersusTwo, kind.DebugLines);
            }
            share = (System.Runtime.JitInfo.GetCompilationTime() - roundJit) / round.Elapsed;
        }
        while (clock.Elapsed < limit && (clock.Elapsed < period || share >= SettledJitShare));
        return (clock.Elapsed.TotalSeconds, System.Runtime.JitInfo.GetCompiledMethodCount() - methods, (System.Runtime.JitInfo.GetCompilationTime() - jit).TotalSeconds, share);
    }

    private static SeededBattleRunner.Outcome Battle(int seed, bool twoVersusTwo, bool debugLines) =>
        debugLines ? SeededBattleRunner.Run(SeededBattleRunner.NewRoom(seed, twoVersusTwo, new RecordingBattleLogger()), seed) : SeededBattleRunner.Run(seed, twoVersusTwo);

    private static Figures Measure(TimeSpan period, ref int seed, bool twoVersusTwo, bool debugLines)
    {
        var process = Process.GetCurrentProcess();
        var gen0 = GC.CollectionCount(0);
        var gen1 = GC.CollectionCount(1);
        var gen2 = GC.CollectionCount(2);
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var pause = GC.GetTotalPauseDuration();
        var thread = ThreadCpu.Now();
        var methods = System.Runtime.JitInfo.GetCompiledMethodCount();
        var jit = System.Runtime.JitInfo.GetCompilationTime();
        process.Refresh();
        var cpu = process.TotalProcessorTime;
        var clock = Stopwatch.StartNew();
        var battles = 0;
        var turns = 0;
        while (clock.Elapsed < period)
        {
            turns += Battle(seed++, twoVersusTwo, debugLines).Turns;
            battles++;
        }
        var wall = clock.Elapsed.TotalSeconds;
        process.Refresh();
        return new Figures(
            battles, turns, wall, (process.TotalProcessorTime - cpu).TotalSeconds, GC.GetAllocatedBytesForCurrentThread() - bytes,
            GC.CollectionCount(0) - gen0, GC.CollectionCount(1) - gen1, GC.CollectionCount(2) - gen2,
            (GC.GetTotalPauseDuration() - pause).TotalSeconds, (ThreadCpu.Now() - thread).TotalSeconds,
            System.Runtime.JitInfo.GetCompiledMethodCount() - methods, (System.Runtime.JitInfo.GetCompilationTime() - jit).TotalSeconds);
    }

    private readonly record struct Figures(int Battles, int Turns, double Wall, double Cpu, long Bytes, int Gen0, int Gen1, int Gen2, double GcPause, double ThreadCpu, long Methods, double JitTime)
    {
        public Figures Plus(Figures other) => new(
            Battles + other.Battles, Turns + other.Turns, Wall + other.Wall, Cpu + other.Cpu, Bytes + other.Bytes,
            Gen0 + other.Gen0, Gen1 + other.Gen1, Gen2 + other.Gen2, GcPause + other.GcPause, ThreadCpu + other.ThreadCpu, Methods + other.Methods, JitTime + other.JitTime);
    }
}
