/*
 * Exercises the views that SampleMasterTable returns over its rows: reading a window in both
 * directions, sharing row objects with the table, failing on reads outside the window and refusing
 * edits. The tests share one static table of six rows, which works because the edits they attempt
 * are expected to throw.
 */
using Quorin.MasterData.Tests.Fixtures;
using Velloran.Quorin.MasterData.Tables;

namespace Quorin.MasterData.Tests.Tables;

public class RangeViewTests
{
    /// <summary>
    /// Ids run from 1 to 6 in order, so Table.All[k] is the row with id k + 1; the index checks
    /// below rely on that.
    /// </summary>
    private static readonly SampleMasterTable Table = new([.. Enumerable.Range(1, 6).Select(i => SampleMaster.Row(i))]);

    [Fact]
    public void ReadsItsWindowInEitherDirection()
    {
        // Both bounds are inclusive, so 2 to 5 gives four rows. Position 1 is id 3 going up and id
        // 4 going down.
        var up = Table.FindRangeBySampleId(2, 5, true);
        var down = up.Reverse();

        Assert.Equal((4, 2, 5, 3), (up.Count, up.First.SampleId, up.Last.SampleId, up[1].SampleId));
        Assert.Equal((4, 5, 2, 4), (down.Count, down.First.SampleId, down.Last.SampleId, down[1].SampleId));
        Assert.Equal([2, 3, 4, 5], up.Select(r => r.SampleId));
        Assert.Equal([5, 4, 3, 2], down.Select(r => r.SampleId));
        Assert.Equal([2, 3, 4, 5], down.Reverse().Select(r => r.SampleId));
        // IndexOf counts from the start of the window, not of the table: id 3 is at table position
        // 2 but window position 1, and id 1 lies outside, hence -1.
        Assert.Equal(1, up.IndexOf(Table.All[2]));
        Assert.Equal(-1, up.IndexOf(Table.All[0]));
    }

    [Fact]
    public void SharesTheTablesRows()
    {
        var view = Table.FindRangeBySampleId(1, 6, false);
        var copy = new SampleMaster[6];
        view.CopyTo(copy, 0);

        Assert.Same(Table.All[5], view.First);
        Assert.Same(Table.All[5], copy[0]);
    }

    [Fact]
    public void ReadingOutsideTheWindowIsACallerError()
    {
        var view = Table.FindRangeBySampleId(2, 3, true);
        // A lower bound above the upper one gives an empty view instead of an exception.
        var empty = Table.FindRangeBySampleId(3, 2, true);

        Assert.Throws<ArgumentOutOfRangeException>(() => view[2]);
        Assert.Throws<ArgumentOutOfRangeException>(() => view[-1]);
        Assert.Throws<ArgumentOutOfRangeException>(() => empty.First);
        Assert.Throws<ArgumentOutOfRangeException>(() => empty.Last);
        // A default view has no table behind it, yet must act as an empty one rather than fail on
        // a null reference.
        Assert.Throws<ArgumentOutOfRangeException>(() => default(RangeView<SampleMaster>).First);
        Assert.Empty(default(RangeView<SampleMaster>));
        Assert.Empty(empty);
        Assert.Empty(empty.Reverse());
    }

    [Fact]
    public void RefusesEveryChange()
    {
        // The mutating members are reached through the IList interface, which the view has to
        // implement in full.
        IList<SampleMaster> view = Table.All;
        var row = SampleMaster.Row(9);

        Assert.True(view.IsReadOnly);
        Assert.Throws<NotSupportedException>(() => view.Add(row));
        Assert.Throws<NotSupportedException>(() => view.Insert(0, row));
        Assert.Throws<NotSupportedException>(() => view.Remove(row));
        Assert.Throws<NotSupportedException>(() => view.RemoveAt(0));
        Assert.Throws<NotSupportedException>(() => view.Clear());
        Assert.Throws<NotSupportedException>(() => view[0] = row);
        Assert.Equal(6, Table.Count);
    }
}
