/*
 * Checks the lookups of a master table over small sample tables: exact, closest and range searches
 * on the unique primary key and on a secondary key that may repeat. Most tests read one shared
 * table of five rows and one empty table, which no test changes. Secondary results are views in
 * index order, by key and then by primary key. The remaining tests cover text keys, validation of
 * repeated keys and the order of the rows handed in.
 */
using Quorin.MasterData.Tests.Fixtures;
using Velloran.Quorin.MasterData.Tables;

namespace Quorin.MasterData.Tests.Tables;

public class MasterTableLookupTests
{
    // Primary keys 10 to 50; groups 2, 1, 2, 3, 2 in primary order.
    private static readonly SampleMasterTable Table = new([
        SampleMaster.Row(10, 2), SampleMaster.Row(20, 1), SampleMaster.Row(30, 2), SampleMaster.Row(40, 3),
        SampleMaster.Row(50, 2),
    ]);

    private static readonly SampleMasterTable Empty = new([]);

    /// <summary>
    /// Keeps the order of the view, so comparing id arrays checks the order as well as the content.
    /// </summary>
    private static int[] Ids(RangeView<SampleMaster> view) => [.. view.Select(r => r.SampleId)];

    [Fact]
    public void FindsAPrimaryKeyExactlyOrFailsWithTheKeyNotFoundText()
    {
        Assert.Equal(30, Table.FindBySampleId(30).SampleId);
        Assert.True(Table.TryFindBySampleId(50, out var found));
        Assert.Equal(50, found!.SampleId);
        Assert.False(Table.TryFindBySampleId(25, out var missing));
        Assert.Null(missing);

        // 25 lies between the keys 20 and 30, so an exact lookup must not settle for a neighbour
        // as the closest lookup does.
        var error = Assert.Throws<KeyNotFoundException>(() => Table.FindBySampleId(25));
        Assert.Equal("DataType: Quorin.MasterData.Tests.Fixtures.SampleMaster, Key: 25", error.Message);
        Assert.Equal("DataType: Quorin.MasterData.Tests.Fixtures.SampleMaster, Key: -3",
            Assert.Throws<KeyNotFoundException>(() => Empty.FindBySampleId(-3)).Message);
    }

    /// <summary>
    /// An exact hit ignores the direction; otherwise 25 gives 20 or 30, and a side without rows
    /// gives null. The extreme keys guard the comparison: int.MinValue - 10 wraps to a positive
    /// number, so comparing by subtraction would wrongly place that key above the rows.
    /// </summary>
    [Theory]
    [InlineData(30, true, 30)]
    [InlineData(30, false, 30)]
    [InlineData(25, true, 20)]
    [InlineData(25, false, 30)]
    [InlineData(5, false, 10)]
    [InlineData(5, true, null)]
    [InlineData(55, true, 50)]
    [InlineData(55, false, null)]
    [InlineData(int.MinValue, true, null)]
    [InlineData(int.MaxValue, true, 50)]
    public void FindsTheClosestPrimaryKey(int key, bool selectLower, int? expected) =>
        Assert.Equal(expected, Table.FindClosestBySampleId(key, selectLower)?.SampleId);

    /// <summary>
    /// The ends need not be existing keys: 15 to 45 covers 20 to 40. With min above max the result
    /// is empty, as the ends are not swapped, and descending order just reverses the same rows.
    /// </summary>
    [Theory]
    [InlineData(20, 40, true, new[] { 20, 30, 40 })]
    [InlineData(20, 40, false, new[] { 40, 30, 20 })]
    [InlineData(15, 45, true, new[] { 20, 30, 40 })]
    [InlineData(30, 30, true, new[] { 30 })]
    [InlineData(int.MinValue, int.MaxValue, true, new[] { 10, 20, 30, 40, 50 })]
    [InlineData(0, 10, true, new[] { 10 })]
    [InlineData(50, 99, false, new[] { 50 })]
    [InlineData(40, 20, true, new int[0])]
    [InlineData(21, 29, true, new int[0])]
    [InlineData(51, 99, true, new int[0])]
    [InlineData(0, 9, true, new int[0])]
    public void FindsAPrimaryKeyRangeWithBothEndsIncluded(int min, int max, bool ascendant, int[] expected) =>
        Assert.Equal(expected, Ids(Table.FindRangeBySampleId(min, max, ascendant)));

    /// <summary>
    /// Of the primary-key searches, the closest one reports a miss as null and the range one as an
    /// empty view; the secondary lookups return empty views throughout.
    /// </summary>
    [Fact]
    public void AnEmptyTableMissesEveryLookupWithoutFailing()
    {
        Assert.Equal(0, Empty.Count);
        Assert.Empty(Empty.All);
        Assert.False(Empty.TryFindBySampleId(1, out _));
        Assert.Null(Empty.FindClosestBySampleId(1, true));
        Assert.Null(Empty.FindClosestBySampleId(1, false));
        Assert.Empty(Empty.FindRangeBySampleId(int.MinValue, int.MaxValue, true));
        Assert.Empty(Empty.SortByGroupId());
        Assert.Empty(Empty.FindByGroupId(0));
        Assert.Empty(Empty.FindClosestByGroupId(0, true));
        Assert.Empty(Empty.FindRangeByGroupId(int.MinValue, int.MaxValue, true));
    }

    [Fact]
    public void AllAndCountCoverTheRowsInStoredOrder()
    {
        Assert.Equal(5, Table.Count);
        Assert.Equal([10, 20, 30, 40, 50], Ids(Table.All));
        // The selector reads the key from the row it is given, so a row outside the table works
        // too.
        Assert.Equal(40, Table.PrimaryKeySelector(SampleMaster.Row(40)));
    }

    [Fact]
    public void SortsTheSecondaryIndexWithTheInsertionSortForSmallTables()
    {
        // Five rows: the insertion sort keeps rows that share a group in primary-key order.
        Assert.Equal([20, 10, 30, 50, 40], Ids(Table.SortByGroupId()));
    }

    [Theory]
    [InlineData(2, new[] { 10, 30, 50 })]
    [InlineData(1, new[] { 20 })]
    [InlineData(0, new int[0])]
    [InlineData(4, new int[0])]
    public void FindsEveryRowOfASecondaryKey(int group, int[] expected) =>
        Assert.Equal(expected, Ids(Table.FindByGroupId(group)));

    /// <summary>
    /// The closest key decides and then its whole group is returned in primary-key order, whichever
    /// direction was asked. Group 9 falls to 3, the highest, and group 0 rises to 1.
    /// </summary>
    [Theory]
    [InlineData(2, true, new[] { 10, 30, 50 })]
    [InlineData(2, false, new[] { 10, 30, 50 })]
    [InlineData(0, true, new int[0])]
    [InlineData(0, false, new[] { 20 })]
    [InlineData(9, true, new[] { 40 })]
    [InlineData(9, false, new int[0])]
    public void FindsTheRowsOfTheClosestSecondaryKey(int group, bool selectLower, int[] expected) =>
        Assert.Equal(expected, Ids(Table.FindClosestByGroupId(group, selectLower)));

    [Fact]
    public void FindsTheRowsOfTheLowerSecondaryKeyBetweenTwoKeys()
    {
        // Rows 1 and 3 share group 10 but are not neighbours in stored order, so the search for 20
        // must return the group from the secondary index.
        var table = new SampleMasterTable([SampleMaster.Row(1, 10), SampleMaster.Row(2, 30), SampleMaster.Row(3, 10)]);

        Assert.Equal([1, 3], Ids(table.FindClosestByGroupId(20, selectLower: true)));
        Assert.Equal([2], Ids(table.FindClosestByGroupId(20, selectLower: false)));
    }

    /// <summary>
    /// The index order is 20, then 10, 30, 50, then 40. Descending reverses the whole stretch, so
    /// rows inside a group also come out backwards, 50 before 10.
    /// </summary>
    [Theory]
    [InlineData(1, 2, true, new[] { 20, 10, 30, 50 })]
    [InlineData(1, 2, false, new[] { 50, 30, 10, 20 })]
    [InlineData(2, 9, true, new[] { 10, 30, 50, 40 })]
    [InlineData(-5, 1, true, new[] { 20 })]
    [InlineData(3, 3, true, new[] { 40 })]
    [InlineData(3, 1, true, new int[0])]
    [InlineData(4, 9, true, new int[0])]
    public void FindsASecondaryKeyRangeInIndexOrderOrItsReverse(int min, int max, bool ascendant, int[] expected) =>
        Assert.Equal(expected, Ids(Table.FindRangeByGroupId(min, max, ascendant)));

    [Fact]
    public void OrdersATextKeyByOrdinalCodeUnitsWithAbsentTextFirst()
    {
        var table = new SampleTextMasterTable([
            SampleMaster.Row(1, name: "b"), SampleMaster.Row(2, name: "B"), SampleMaster.Row(3, name: "a"),
            SampleMaster.Row(4, name: null), SampleMaster.Row(5, name: "é"), SampleMaster.Row(6, name: "b"),
        ]);

        // Null comes first, then B, a, b and é by code unit. The two rows named "b" keep their
        // primary-key order, and null is a key that can be searched for.
        Assert.Equal([4, 2, 3, 1, 6, 5], Ids(table.SortByName()));
        Assert.Equal([1, 6], Ids(table.FindByName("b")));
        Assert.Equal([4], Ids(table.FindByName(null)));
        Assert.Empty(table.FindByName("c"));
    }

    [Fact]
    public void ReportsEveryRepeatedPrimaryKey()
    {
        // Key 2 occurs three times but gives two failures, because the first occurrence counts as
        // valid and the repeats are reported. The first failing row is therefore at index 2.
        var table = new SampleMasterTable([SampleMaster.Row(1), SampleMaster.Row(2), SampleMaster.Row(2), SampleMaster.Row(2)]);
        var result = new MasterValidationResult();

        // The same result object goes through both validations: the table with unique keys must
        // leave it clean, and the second call then adds its failures.
        Table.ValidateUnique(result);
        Assert.False(result.IsValidationFailed);
        table.ValidateUnique(result);

        Assert.Equal(2, result.FailedResults.Count);
        Assert.All(result.FailedResults, f => Assert.Equal("Unique failed: SampleId, value = 2", f.Message));
        Assert.All(result.FailedResults, f => Assert.Equal(typeof(SampleMaster), f.RecordType));
        Assert.Same(table.All[2], result.FailedResults[0].Row);
        Assert.Contains("Quorin.MasterData.Tests.Fixtures.SampleMaster Unique failed: SampleId, value = 2",
            result.FormatFailedResults(), StringComparison.Ordinal);
    }

    [Fact]
    public void KeepsTheRowsGivenWithoutSorting()
    {
        // The ids are given in descending order and stay so, which means whoever builds a table
        // must supply its rows in primary-key order.
        var rows = new[] { SampleMaster.Row(3), SampleMaster.Row(1) };

        Assert.Same(rows[0], new SampleMasterTable(rows).All.First);
    }
}
