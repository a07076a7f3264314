/*
 * Tests the two path patterns that sort assets into groups by a number captured from the path. An
 * IdGroupPattern accepts a path when that number is among its ids, and a SplitLabelPattern turns
 * the number into a label shared by a run of neighbouring ids.
 */
using Velloran.Quorin.Addressable;

namespace Quorin.Client.Tests.AssetDelivery;

public sealed class BuildPatternTests
{
    [Theory]
    [InlineData("Units/unit_00000003/body.png", true)]
    [InlineData("Units/unit_00000004/body.png", false)]
    [InlineData("Icons/unit_00000003.png", true)]
    [InlineData("Units/other.png", false)]
    public void An_id_group_takes_a_path_whose_first_captured_number_is_one_of_its_ids(string path, bool taken)
    {
        // The capture is compared as a number, so 00000003 matches the id 3. A path that fits none
        // of the patterns is not taken.
        var group = new IdGroupPattern { Patterns = [@"^Units/unit_(\d+)/", @"^Icons/unit_(\d+)\."], Ids = [1, 3] };
        Assert.Equal(taken, group.IsMatch(path));
    }

    [Theory]
    [InlineData("Units/unit_1.png", 10, "units_0")]
    [InlineData("Units/unit_10.png", 10, "units_0")]
    [InlineData("Units/unit_11.png", 10, "units_1")]
    [InlineData("Units/unit_25.png", 5, "units_4")]
    [InlineData("Other/x.png", 10, null)]
    public void A_split_label_puts_the_captured_number_less_one_divided_by_the_split_unit_into_the_replacement(string path, int unit, string? label)
    {
        // The label number is (n - 1) / unit in whole numbers: with a unit of 10, 1 and 10 give 0
        // and 11 gives 1; with a unit of 5, 25 gives 4. A path without a match has no label.
        var split = new SplitLabelPattern { Pattern = @"unit_(\d+)", Replacement = "units_{0}", SplitUnit = unit };
        Assert.Equal(label, split.GetLabel(path));
        Assert.Equal(10, new SplitLabelPattern().SplitUnit);
    }
}
