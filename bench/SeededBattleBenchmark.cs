using System.Diagnostics;
using Quorin.Battle.Tests.Fixtures;

namespace Quorin.Benchmarks;

/// <summary>
/// Complete seeded computer battles on one thread, one-versus-one then two-versus-two: battles per
/// CPU-second of the whole process (garbage collection and compilation threads included) and per
/// wall-second, the bytes allocated per battle and the collections. The rules reach their steady
/// speed only after a few seconds, so the code is warmed up for as long as it is measured
/// (QUORIN_BENCHMARK_SECONDS, 5 by default), each kind in ten blocks taking turns with the others. The one-versus-one battles run twice: with rooms that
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
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < period)
        {
            foreach (var (_, twoVersusTwo, debugLines) in kinds) Battle(seed++, twoVersusTwo, debugLines);
        }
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
