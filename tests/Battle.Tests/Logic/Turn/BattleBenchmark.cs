using System.Diagnostics;
using System.Globalization;
using Quorin.Battle.Tests.Fixtures;
using Xunit.Abstractions;

namespace Quorin.Battle.Tests.Logic.Turn;

/// <summary>
/// Complete seeded one-versus-one battles per second on one thread, printed to the test output.
/// The code is warmed up for as long as it is then measured: one second each, or the seconds in
/// QUORIN_BENCHMARK_SECONDS (the rules reach their steady speed only after a few seconds):
/// <c>QUORIN_BENCHMARK_SECONDS=5 dotnet test tests/Battle.Tests -c Release --filter Category=Benchmark --logger "console;verbosity=detailed"</c>.
/// It checks only that every battle ends; the figure depends on the machine.
/// </summary>
[Trait("Category", "Benchmark")]
public class BattleBenchmark(ITestOutputHelper output)
{
    [Fact]
    public void Seeded_one_versus_one_battles_per_second()
    {
        var period = TimeSpan.FromSeconds(
            double.TryParse(Environment.GetEnvironmentVariable("QUORIN_BENCHMARK_SECONDS"), CultureInfo.InvariantCulture, out var seconds) ? seconds : 1);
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
        Assert.True(battles > 0);
    }
}
