using System.Buffers;
using System.Diagnostics;
using System.Globalization;
using MessagePack;
using Microsoft.Data.Sqlite;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.MasterData.Tables;
using static Quorin.Benchmarks.Stats;

namespace Quorin.Benchmarks;

/// <summary>
/// Master data at the game's scale: a database binary of all 96 tables with 1,000 rows each, opened
/// in fresh processes (the open alone, then the first lookup, then every row of every table read);
/// and primary-key and group lookups on the skill card effect table beside the same rows in an
/// in-memory SQLite database with an index on the group key, measured in the same run.
/// </summary>
public sealed class MasterDataBenchmark : IBenchmark
{
    public const string ChildArgument = "--master-data-open";

    private const int RowsPerTable = 1000;
    private const int RowsPerGroup = 10;
    private const int FreshProcesses = 7;
    private const int Lookups = 200_000;
    private const double OpenGoalMs = 150;
    private const double LookupGoalRatio = 20;

    public string Name => "master-data";

    public void Run(TextWriter output)
    {
        var binary = MasterDataSample.Binary(RowsPerTable, RowsPerGroup);
        var file = Path.Combine(Path.GetTempPath(), $"quorin-master-{Environment.ProcessId}.bin");
        File.WriteAllBytes(file, binary);
        try
        {
            output.WriteLine($"database binary: 96 tables x {RowsPerTable} rows, {binary.Length / 1024} KiB");
            var opens = Enumerable.Range(0, FreshProcesses).Select(_ => OpenInFreshProcess(file)).ToList();
            // Rows are decoded when a table is first looked up: the game waits for both before its first use.
            var usable = Median(opens.Select(o => o.OpenMs + o.FirstLookupMs));
            output.WriteLine($"fresh process, median of {FreshProcesses}: open {Median(opens.Select(o => o.OpenMs)):F1} ms, first lookup {Median(opens.Select(o => o.FirstLookupMs)):F1} ms more, "
                + $"every row of every table {Median(opens.Select(o => o.AllRowsMs)):F1} ms more");
            output.WriteLine(usable <= OpenGoalMs ? $"open and first lookup {usable:F1} ms within {OpenGoalMs} ms" : $"open and first lookup {usable:F1} ms OVER {OpenGoalMs} ms");
        }
        finally
        {
            File.Delete(file);
        }

        var database = new MemoryDatabase(binary);
        CompareLookups(output, database.SkillCardEffMasterTable);
    }

    /// <summary>The child's part: opens the file's database, times the steps and prints them on one line.</summary>
    public static int OpenChild(string file)
    {
        var clock = Stopwatch.StartNew();
        var database = new MemoryDatabase(File.ReadAllBytes(file));
        var open = clock.Elapsed.TotalMilliseconds;
        clock.Restart();
        var row = database.SkillCardEffMasterTable.FindBySkillCardEffId(RowsPerTable / 2);
        var firstLookup = clock.Elapsed.TotalMilliseconds;
        clock.Restart();
        // Checking the keys reads every row of every table.
        var failures = database.Validate().IsValidationFailed ? 1 : 0;
        var allRows = clock.Elapsed.TotalMilliseconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{open} {firstLookup} {allRows} {row.SkillCardEffId + failures}"));
        return 0;
    }

    private static (double OpenMs, double FirstLookupMs, double AllRowsMs) OpenInFreshProcess(string file)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet")
            start.ArgumentList.Add(typeof(MasterDataBenchmark).Assembly.Location);
        start.ArgumentList.Add(ChildArgument);
        start.ArgumentList.Add(file);
        using var child = Process.Start(start)!;
        var line = child.StandardOutput.ReadToEnd().Trim();
        child.WaitForExit();
        var parts = line.Split(' ').Select(part => double.Parse(part, CultureInfo.InvariantCulture)).ToArray();
        return (parts[0], parts[1], parts[2]);
    }

    private static void CompareLookups(TextWriter output, SkillCardEffMasterTable table)
    {
        using var sqlite = new SqliteConnection("Data Source=:memory:");
        sqlite.Open();
        SqlitePeer.Fill(sqlite, table);
        var random = new Random(11);
        var keys = Enumerable.Range(0, Lookups).Select(_ => random.Next(1, RowsPerTable + 1)).ToArray();
        var groups = keys.Select(key => key / RowsPerGroup).ToArray();

        var ours = Time(() =>
        {
            long sum = 0;
            foreach (var key in keys)
                sum += table.FindBySkillCardEffId(key).EffectValue;
            return sum;
        });
        var map = SqlitePeer.RowMapper();
        using var byKey = SqlitePeer.Command(sqlite, "SELECT * FROM skill_card_eff_m WHERE SkillCardEffId = $key");
        var theirs = Time(() =>
        {
            long sum = 0;
            foreach (var key in keys)
                sum += SqlitePeer.ReadRecords(byKey, key, map);
            return sum;
        });
        Report(output, "primary-key lookup", ours, theirs);
        // The strictest peer: SQLite reading the one column asked for, where a lookup here hands out the whole row.
        using var oneColumn = SqlitePeer.Command(sqlite, "SELECT EffectValue FROM skill_card_eff_m WHERE SkillCardEffId = $key");
        var theirsOneColumn = Time(() =>
        {
            long sum = 0;
            foreach (var key in keys)
                sum += SqlitePeer.ReadColumn(oneColumn, key);
            return sum;
        });
        Report(output, "primary-key lookup against one SQLite column", ours, theirsOneColumn);

        var oursGroups = Time(() =>
        {
            long sum = 0;
            foreach (var group in groups)
            {
                foreach (var row in table.FindByBindSkillCardId(group))
                    sum += row.EffectValue;
            }
            return sum;
        });
        using var byGroup = SqlitePeer.Command(sqlite, "SELECT * FROM skill_card_eff_m WHERE BindSkillCardId = $key ORDER BY SkillCardEffId");
        var theirsGroups = Time(() =>
        {
            long sum = 0;
            foreach (var group in groups)
                sum += SqlitePeer.ReadRecords(byGroup, group, map);
            return sum;
        });
        Report(output, "group lookup", oursGroups, theirsGroups);
    }

    private static void Report(TextWriter output, string what, (double Ns, long Sum) ours, (double Ns, long Sum) theirs)
    {
        var ratio = theirs.Ns / ours.Ns;
        output.WriteLine($"{what}: {ours.Ns:F0} ns here, {theirs.Ns:F0} ns in SQLite in memory with an index: {ratio:F1}x faster"
            + (ours.Sum == theirs.Sum ? "" : " (THE ROWS DIFFER)"));
        output.WriteLine(ratio >= LookupGoalRatio ? $"{what} at least {LookupGoalRatio}x faster" : $"{what} BELOW {LookupGoalRatio}x faster");
    }

    /// <summary>Nanoseconds per lookup of the second of two passes, and the pass's checksum.</summary>
    private static (double Ns, long Sum) Time(Func<long> pass)
    {
        pass();
        var clock = Stopwatch.StartNew();
        var sum = pass();
        return (clock.Elapsed.TotalNanoseconds / Lookups, sum);
    }
}
