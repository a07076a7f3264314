using System.Diagnostics;
using Quorin.Battle.Tests.Fixtures;

namespace Quorin.Benchmarks;

/// <summary>
/// Complete seeded one-versus-one computer battles per second on one thread. The rules reach their
/// steady speed only after a few seconds, so the code is warmed up for as long as it is measured
/// (QUORIN_BENCHMARK_SECONDS, 5 by default).
/// </summary>
public sealed class SeededBattleBenchmark : IBenchmark
{
    public string Name => "battle-1v1";

    public void Run(TextWriter output)
    {
        var period = TimeSpan.FromSeconds(
            double.TryParse(Environment.GetEnvironmentVariable("QUORIN_BENCHMARK_SECONDS"), System.Globalization.CultureInfo.InvariantCulture, out var seconds) ? seconds : 5);
        var clock = Stopwatch.StartNew();
        var seed = 1;
        while (clock.Elapsed < period)
            SeededBattleRunner.Run(seed++, false);

        clock.Restart();
        var battles = 0;
        var turns = 0;
        while (clock.Elapsed < period)
        {
            turns += SeededBattleRunner.Run(seed++, false).Turns;
            battles++;
        }

        var elapsed = clock.Elapsed.TotalSeconds;
        output.WriteLine($"{battles} seeded 1v1 battles ({turns} turns) in {elapsed:F2} s: {battles / elapsed:F0} battles per second");
    }
}
