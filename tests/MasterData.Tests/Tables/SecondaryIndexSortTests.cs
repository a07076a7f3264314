using Quorin.MasterData.Tests.Fixtures;

namespace Quorin.MasterData.Tests.Tables;

public class SecondaryIndexSortTests
{
    /// <summary>The secondary index of a table whose row at position i has primary key i and group keys[i].</summary>
    private static int[] TableOrder(int[] keys)
    {
        var table = new SampleMasterTable([.. keys.Select((key, i) => SampleMaster.Row(i, key))]);
        return [.. table.SortByGroupId().Select(r => r.SampleId)];
    }

    private static (int[] Rows, int HeapSorts) ReferenceOrder(int[] keys)
    {
        var rows = Enumerable.Range(0, keys.Length).ToArray();
        var heapSorts = ReferenceIntroSort.Sort((int[])keys.Clone(), rows);
        return (rows, heapSorts);
    }

    [Fact]
    public void OrdersThreeRowsWithKeys1And1And0AsTheThirdSecondFirst() =>
        Assert.Equal([2, 1, 0], TableOrder([1, 1, 0]));

    [Theory]
    [InlineData(4)]
    [InlineData(9)]
    [InlineData(16)]
    public void KeepsRowsThatShareAKeyInPrimaryOrderUpTo16Rows(int n)
    {
        var keys = Enumerable.Range(0, n).Select(i => (i * 7) % 3).ToArray();

        Assert.Equal(Enumerable.Range(0, n).OrderBy(i => keys[i]), TableOrder(keys));
    }

    [Fact]
    public void ReordersRowsThatShareAKeyAbove16Rows()
    {
        var keys = Enumerable.Range(0, 17).Select(i => i % 2).ToArray();
        var order = TableOrder(keys);

        Assert.Equal(ReferenceOrder(keys).Rows, order);
        Assert.NotEqual(Enumerable.Range(0, 17).OrderBy(i => keys[i]), order);
    }

    [Fact]
    public void MatchesTheWrittenOutSortOnRandomArrays()
    {
        var random = new Random(12);
        for (var round = 0; round < 3000; round++)
        {
            var n = random.Next(0, round % 10 == 0 ? 600 : 60);
            var spread = random.Next(1, 2 * n + 2);
            var keys = Enumerable.Range(0, n).Select(_ => random.Next(spread)).ToArray();

            Assert.Equal(ReferenceOrder(keys).Rows, TableOrder(keys));
        }
    }

    [Theory]
    [InlineData(100, 1)]
    [InlineData(257, 1)]
    [InlineData(1000, 1)]
    [InlineData(300, 2)]
    [InlineData(1000, 2)]
    public void MatchesTheWrittenOutSortWhereQuickSortDegeneratesIntoHeapSort(int n, int keysPerValue)
    {
        // Merging neighbouring keys gives the heap sort rows that share a key.
        var keys = QuickSortAdversary(n).Select(k => k / keysPerValue).ToArray();
        var (rows, heapSorts) = ReferenceOrder(keys);

        Assert.True(heapSorts > 0);
        Assert.Equal(rows, TableOrder(keys));
    }

    /// <summary>
    /// Keys on which the quick sort partitions as badly as it can: an adversary fixes each key only
    /// when the sort first compares it, always against the sort, and the keys it fixed are then fed
    /// to the same sort again.
    /// </summary>
    private static int[] QuickSortAdversary(int n)
    {
        var gas = n;
        var value = Enumerable.Repeat(gas, n).ToArray();
        var solid = 0;
        var candidate = 0;
        int Compare(int x, int y)
        {
            if (value[x] == gas && value[y] == gas)
            {
                value[x == candidate ? x : y] = solid++;
            }
            if (value[x] == gas)
            {
                candidate = x;
            }
            else if (value[y] == gas)
            {
                candidate = y;
            }
            return value[x].CompareTo(value[y]);
        }
        ReferenceIntroSort.Sort(Enumerable.Range(0, n).ToArray(), new int[n], Compare);
        return value;
    }
}
