using System.Globalization;

namespace Quorin.ContentBuilder.Tests;

/// <summary>The sample's tag battles run all day, every day: each weekday's window reaches the next midnight.</summary>
[Collection(SampleContentCollection.Name)]
public class TagBattleScheduleContentTests(SampleContentFixture content)
{
    // Mended: the windows ended at 23:59:59, so for the last second of every day the tag battle was closed and a
    // player, or a test, that pressed its button then was told that tag battles were not open.
    [Fact]
    public void EveryWeekdaysWindowRunsFromMidnightToTheNextMidnight()
    {
        Assert.NotNull(content);
        var rows = SampleContentFixture.Database.TagBattleScheduleMasterTable.All;
        for (var weekday = 0; weekday < 7; weekday++)
        {
            var day = rows.Where(r => r.Weekday == weekday).Select(r => (Start: Time(r.StartTime), End: Time(r.EndTime))).ToList();
            Assert.True(day.Any(w => w.Start == TimeSpan.Zero && w.End >= TimeSpan.FromDays(1)),
                $"Weekday {weekday} is not open all day: {string.Join(", ", day.Select(w => $"{w.Start}-{w.End}"))}");
        }
    }

    private static TimeSpan Time(string? text) => TimeSpan.Parse(text ?? "", CultureInfo.InvariantCulture);
}
