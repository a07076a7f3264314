using Velloran.Quorin.Logic;

namespace Quorin.Battle.Tests.Logic.Conditions;

public class UnstableSortTests
{
    // Entries compared by key only; the name tells where an entry ended up among equals.
    private static int ByKey((int Key, string Name) a, (int Key, string Name) b) => a.Key.CompareTo(b.Key);

    private static string Sorted(params (int Key, string Name)[] entries)
    {
        var list = entries.ToList();
        BattleLogicUtillity.UnstableSort(list, ByKey);
        return string.Join(",", list.Select(e => e.Name));
    }

    [Theory]
    // Two entries swap only when the first compares greater: equals keep their order.
    [InlineData("1a 1b", "a,b")]
    [InlineData("2a 1b", "b,a")]
    // Three entries: the pairs (0,1), (0,2), (1,2) in turn. Here (0,2) swaps a past b: unstable.
    [InlineData("1a 1b 0c", "c,b,a")]
    [InlineData("1a 0b 1c", "b,a,c")]
    [InlineData("2a 1b 0c", "c,b,a")]
    // Four or more: insertion sort, which keeps equals in order.
    [InlineData("1a 1b 0c 1d", "c,a,b,d")]
    [InlineData("3a 1b 2c 1d 0e", "e,b,d,c,a")]
    public void Small_lists_follow_the_fixed_steps(string input, string expected)
    {
        var entries = input.Split(' ').Select(t => (Key: t[0] - '0', Name: t[1..])).ToArray();
        Assert.Equal(expected, Sorted(entries));
    }

    [Fact]
    public void Three_entries_compare_exactly_the_three_pairs_in_order()
    {
        var asked = new List<string>();
        var list = new List<(int Key, string Name)> { (1, "a"), (1, "b"), (0, "c") };
        BattleLogicUtillity.UnstableSort(list, (x, y) =>
        {
            asked.Add(x.Name + y.Name);
            return ByKey(x, y);
        });
        // After (0,2) swaps, position 0 holds c and position 2 holds a.
        Assert.Equal(["ab", "ac", "ba"], asked);
    }

    [Fact]
    public void Lists_up_to_sixteen_match_the_platform_small_list_sort_and_longer_lists_are_sorted()
    {
        var random = new Random(7);
        for (var round = 0; round < 2000; round++)
        {
            var count = random.Next(0, 17);
            var entries = Enumerable.Range(0, count).Select(i => (Key: random.Next(0, 3), Name: i.ToString())).ToList();
            var platform = entries.ToList();
            platform.Sort(ByKey);
            var ours = entries.ToList();
            BattleLogicUtillity.UnstableSort(ours, ByKey);
            Assert.Equal(platform, ours);
        }

        var longList = Enumerable.Range(0, 40).Select(i => (Key: (i * 7) % 5, Name: i.ToString())).ToList();
        BattleLogicUtillity.UnstableSort(longList, ByKey);
        Assert.Equal(longList.Select(e => e.Key).Order(), longList.Select(e => e.Key));
    }
}
