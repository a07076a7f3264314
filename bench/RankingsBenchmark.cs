/*
 * Times three stretches in one window at home: bare home, the rankings list scrolled, and the
 * league rank-up, then prints the last two as ratios to the first. The order matters: home is
 * measured before a modal opens, and the arena classes are stretched only after the rankings
 * figures are in, because the rank-up alone needs them. State changes go through host.Invoke and
 * take effect as frames run, so each step waits with Until before it measures. The rankings modal
 * is closed and given time to go before the rank-up starts, which keeps its closing out of those
 * frames.
 */
using System.Buffers;
using System.Collections;
using System.Diagnostics;
using MessagePack;
using Quorin.Engine.Hosting;
using Velloran.Quorin.MasterData;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Quorin.Benchmarks;

/// <summary>
/// A class-3 player's home from the built content in a real window (run it under Xvfb; with
/// LIBGL_ALWAYS_SOFTWARE=1 for the software GL figure): the rankings over a board of 1,000 rows on
/// their ten recycled rows scrolled down and back, and the trophy league's class rank-up over 20
/// arena classes from its first scroll to its last card, each beside bare home measured in the same run, with the ratios
/// and whether each stays within the goal.
/// </summary>
public sealed class RankingsBenchmark : IBenchmark
{
    private const int Rows = 1000;
    private const int MeasuredFrames = 600;
    /// <summary>
    /// The largest ratio to home that still passes; exactly 2.0 counts as within.
    /// </summary>
    private const double Goal = 2.0;
    /// <summary>
    /// The total wanted, the content's own classes included, so it is not the number added.
    /// </summary>
    private const int Classes = 20;

    public string Name => "rankings";

    public void Run(TextWriter output) => GameAtHome.Run("Rankings benchmark", output, (backend, host, _) =>
    {
        // Lifts the frame cap; with one, waiting for the next frame would hide the work in all
        // three figures.
        backend.TargetFrameRate = 0;
        var home = GameAtHome.Frames(host, MeasuredFrames);
        var (scrolled, lastRow, items) = Scrolled(host);
        // Has to come before RankUp, which picks its target from the class list.
        host.Invoke(() => WithClasses(Classes));
        var (rankUp, classes, cards) = RankUp(host);
        output.WriteLine($"frames measured: home {MeasuredFrames}, rankings scrolled {MeasuredFrames}, rank-up {rankUp.Count} (uncapped)");
        output.WriteLine($"bare home frame ms:                      median {home.Median:F2}, p95 {home.P95:F2}, max {home.Max:F2}");
        // The row index counts from zero, hence the 1 added: index 999 prints as row 1000.
        output.WriteLine($"rankings over {Rows} rows scrolled frame ms: median {scrolled.Median:F2}, p95 {scrolled.P95:F2}, max {scrolled.Max:F2}; {items} row views, last row bound {lastRow + 1}");
        output.WriteLine($"league rank-up frame ms:                 median {rankUp.Median:F2}, p95 {rankUp.P95:F2}, max {rankUp.Max:F2}; {classes} classes, {cards} cards unlocked");
        Verdict(output, "rankings scrolled / home", scrolled.Median / home.Median, scrolled.P95 / home.P95);
        Verdict(output, "rank-up / home", rankUp.Median / home.Median, rankUp.P95 / home.P95);
    });

    /// <summary>
    /// Only the median decides the verdict; the p95 ratio is printed for reading and can exceed the
    /// goal without an OVER.
    /// </summary>
    private static void Verdict(TextWriter output, string what, double median, double p95) =>
        output.WriteLine($"ratio {what}: median {median:F2}, p95 {p95:F2}: " + (median <= Goal ? $"within {Goal}" : $"OVER {Goal}"));

    /// <summary>The day's board of 1,000 rows, shown once the modal's own answer is in, scrolled end to end and back.</summary>
    private static ((double Median, double P95, double Max) Figures, int LastRow, int Items) Scrolled(EngineHost host)
    {
        host.Invoke(() => RankingModalController.Open(RankingModalController.eModalType.Normal));
        RankingModalController? modal = null;
        // The condition also assigns modal, so it is non-null once the wait ends. Waiting for the
        // User answer keeps that answer from arriving after the board set below.
        Until(host, () => (modal = VlSceneManager.GetController<RankingModalController>(VlSceneLayer.Modal, false)) is { } m && m.CompletedApiTypes.Contains(RankingModalController.ApiType.User));
        host.Invoke(() =>
        {
            // The board goes in before the daily toggle turns on, so the list the toggle brings up
            // has it to show.
            UserDataManager.Ins.Ranking = new RankingModel(new RankingResponse { RankingList = [Board()] });
            modal!.PrefabScript!.DailyToggle!.IsOn = true;
        });
        Until(host, () => modal!.Items.Count == RankingModalController.ListItemLimit);
        // Lets the filled list settle outside the measurement.
        for (var i = 0; i < 60; i++) host.RunFrame();
        var frames = new double[MeasuredFrames];
        var lastRow = 0;
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var phase = (float)i / MeasuredFrames;
            // Position 1 is where the scroll starts and 0 its far end. Over 600 frames: frame 0
            // gives 1, frame 150 gives 0.5, frame 300 gives 0, frame 450 gives 0.5 again. It is
            // set before the clock starts, so only the frame that follows is timed.
            host.Invoke(() => modal!.PrefabScript!.ScrollView!.vhNormalizedPosition = 1f - (phase < 0.5f ? phase * 2f : 2f - phase * 2f));
            var start = Stopwatch.GetTimestamp();
            host.RunFrame();
            frames[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            // Max throws on an empty list, so this relies on the wait above having filled the
            // rows.
            lastRow = Math.Max(lastRow, modal!.Items.Max(item => item.Index));
        }
        var items = modal!.Items.Count;
        host.Invoke(() => modal.Close());
        Until(host, () => VlSceneManager.GetController<RankingModalController>(VlSceneLayer.Modal, false) is null);
        // These frames run after the modal is gone, so the leftovers of closing do not fall into
        // the rank-up's figures.
        for (var i = 0; i < 60; i++) host.RunFrame();
        // Sorted only now, as the percentiles and the last element as maximum need ascending
        // order.
        Array.Sort(frames);
        return ((Stats.Percentile(frames, 0.5), Stats.Percentile(frames, 0.95), frames[^1]), lastRow, items);
    }

    /// <summary>The rank-up into the class above the player's, every frame while it plays.</summary>
    private static ((int Count, double Median, double P95, double Max) Figures, int Classes, int Cards) RankUp(EngineHost host)
    {
        var trophies = ArenaManager.Ins.TrophyArena.NowTrophyNum;
        // Takes the first match in the list's own order, and throws if no class lies above the
        // player's trophies.
        var next = TrophyArenaModel.GetClassList().First(c => c.MinRate > trophies);
        host.Invoke(() => TrophyLeagueModalController.Open(new TrophyLeagueModalController.ClassRankUpParameter { CurrentRate = trophies, NextRate = next.MinRate, AddRate = next.MinRate - trophies }));
        TrophyLeagueModalController? league = null;
        // Frames before the rank-up begins are run here untimed; FramesWhile then times from its
        // start until IsRankingUp drops.
        Until(host, () => (league = VlSceneManager.GetController<TrophyLeagueModalController>(VlSceneLayer.Modal, false)) is { IsRankingUp: true });
        var figures = GameAtHome.FramesWhile(host, () => league!.IsRankingUp);
        // Read before the modal closes, from the one panel of the class just reached; Single
        // throws if there is not exactly one.
        var cards = league!.Panels.Single(p => p.Param!.ArenaClass!.ClassId == next.ClassId).Cards.Count;
        var classes = league.Panels.Count + 1;
        host.Invoke(() => league.Close());
        return (figures, classes, cards);
    }

    /// <summary>
    /// Reopens the master database with the arena classes stretched to <paramref name="count"/>: the
    /// content's classes, then more above the highest, 600 trophies apart, each like the highest.
    /// </summary>
    private static void WithClasses(int count)
    {
        var database = MasterMemoryManager.Database;
        var bodies = new List<KeyValuePair<string, byte[]>>();
        // Initialize takes the tables together, so each one is written out again, though only the
        // arena classes change.
        foreach (var info in MemoryDatabase.GetMetaDatabase().GetTableInfos())
        {
            var table = typeof(MemoryDatabase).GetProperties().Single(p => p.PropertyType == info.TableType).GetValue(database)!;
            var rows = ((IEnumerable)info.TableType.GetProperty("All")!.GetValue(table)!).Cast<object>().ToList();
            if (info.RecordType == typeof(ArenaClassSettingMaster)) rows = [.. MoreClasses([.. rows.Cast<ArenaClassSettingMaster>()], count)];
            // The array is typed by the record, not object, because its runtime type tells the
            // serializer how to write the rows.
            var array = Array.CreateInstance(info.RecordType, rows.Count);
            for (var i = 0; i < rows.Count; i++) array.SetValue(rows[i], i);
            var buffer = new ArrayBufferWriter<byte>();
            var writer = new MessagePackWriter(buffer);
            MessagePackSerializer.Serialize(array.GetType(), ref writer, array, MessagePackSerializerOptions.Standard);
            // Without the flush, bytes the writer still holds would be missing from the buffer
            // read below.
            writer.Flush();
            bodies.Add(KeyValuePair.Create(info.DbName, buffer.WrittenSpan.ToArray()));
        }
        MasterMemoryManager.Initialize(bodies);
    }

    /// <summary>
    /// Yields the given rows unchanged, then copies of the one with the highest Priority. With 8
    /// classes and a count of 20, k runs from 1 to 12 and the last copy's MinRate is 7200 above the
    /// top; with 20 or more classes already there, nothing is added.
    /// </summary>
    private static IEnumerable<ArenaClassSettingMaster> MoreClasses(List<ArenaClassSettingMaster> classes, int count)
    {
        var top = classes.OrderBy(c => c.Priority).Last();
        var constructor = typeof(ArenaClassSettingMaster).GetConstructors().Single();
        foreach (var row in classes) yield return row;
        for (var k = 1; k <= count - classes.Count; k++)
        {
            // Values are built in the constructor's parameter order, as Invoke needs. A parameter
            // not named here is copied from the property of the same name, ignoring case, so one
            // without such a property throws.
            var values = constructor.GetParameters().Select(p => p.Name!.ToUpperInvariant() switch
            {
                "ARENACLASSSETTINGID" => top.ArenaClassSettingId + k,
                "CLASSID" => top.ClassId + k,
                "MINRATE" => top.MinRate + 600 * k,
                "PRIORITY" => top.Priority + k,
                var name => typeof(ArenaClassSettingMaster).GetProperties().Single(q => q.Name.Equals(name, StringComparison.OrdinalIgnoreCase)).GetValue(top),
            }).ToArray();
            yield return (ArenaClassSettingMaster)constructor.Invoke(values);
        }
    }

    /// <summary>
    /// Checks the condition before each frame, so one that already holds costs no frame. The time
    /// limit is looked at between frames and ends the benchmark with an exception.
    /// </summary>
    private static void Until(EngineHost host, Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > GameAtHome.Patience) throw new TimeoutException("The rankings did not come.");
            host.RunFrame();
        }
    }

    /// <summary>
    /// Trophies fall as rank grows, from 4999 at rank 1 to 4000 at rank 1000. Each fifth row has
    /// guild 0 and the rest 2 to 45, so row 7 gets guild 8 with icon 4, and row 10 guild 0. The
    /// expiry is taken from the current time, so the board is still running whenever this is run.
    /// </summary>
    private static ProtoRankingData Board() => new()
    {
        RankingType = (int)RankingModel.RankingType.Daily,
        ExpireTime = DateTime.UtcNow.AddHours(5),
        MyRanking = new ProtoRankingViewData { Ranking = 321, TrophyCount = 120, Name = "Me" },
        RankerRanking = [.. Enumerable.Range(1, Rows).Select(i => new ProtoRankingViewData { Ranking = i, TrophyCount = 5000 - i, Name = "Player " + i, GuildId = i % 5 == 0 ? 0 : 1 + i % 45, GuildIconId = 1 + i % 4 })],
    };
}
