using Velloran.Quorin.Logic;
using static Velloran.Quorin.Logic.UnitLocationBit;

namespace Quorin.Battle.Tests.Logic.Calculation;

public class LocationBitTests
{
    [Fact]
    public void Named_bits_have_their_values()
    {
        Assert.Equal(
            [0, 512, 1024, 2048, 4096, 8192, 16384, 3072, 1536, 2560, 24576, 12288, 20480, 4608],
            new[] { None, SpecifyLine_Same, SpecifyLine_Front, SpecifyLine_Back, SpecifyLane_Same, SpecifyLane_Near, SpecifyLane_Far, SpecifyOtherLine, SpecifyLine_OnFront, SpecifyLine_OnBack, SpecifyOtherLane, SpecifyLane_OnNear, SpecifyLane_OnFar, SpecifySameLocation }.Select(b => (int)b));
        Assert.Equal(
            [7, 56, 448, 63, 455, 504, 292, 146, 73, 438, 365, 219, 511],
            new[] { FrontLine, MiddleLine, BackLine, FMLine, FBLine, MBLine, NearLane, CenterLane, FarLane, NCLane, NBLane, CBLane, ALLCell }.Select(b => (int)b));
        Assert.Equal(Enumerable.Range(0, 9).Select(i => 1 << i), new[] { Cell1, Cell2, Cell3, Cell4, Cell5, Cell6, Cell7, Cell8, Cell9 }.Select(b => (int)b));
    }

    [Theory]
    // Unit on cell 4 against: the same cell; cell 0 (front line, lane 0): behind and nearer.
    [InlineData(4, 4, 4608)]
    [InlineData(4, 0, 2048 + 8192)]
    // Cell 0 against cell 4: in front and farther; cell 3 (line 1, lane 0) against cell 4: same line, farther.
    [InlineData(0, 4, 1024 + 16384)]
    [InlineData(3, 4, 512 + 16384)]
    // Same lane, other line.
    [InlineData(7, 1, 2048 + 4096)]
    [InlineData(2, 8, 1024 + 4096)]
    public void Relation_of_one_cell_to_another(int unitCell, int specifiedCell, int expected) =>
        Assert.Equal(expected, (int)BattleLogicCalculationParam.MakeRelationshipLocation((UnitLocationBit)(1 << unitCell), (UnitLocationBit)(1 << specifiedCell)));

    [Fact]
    public void Relations_of_widened_places_compare_the_bit_sets_as_unsigned_numbers()
    {
        // Cell 4 against the front line plus cell 8: the lines share nothing and the specified set
        // is the larger number, so the unit counts as in front; the lanes overlap and the specified
        // set is again larger, so they are both the same and farther.
        var specified = FrontLine | Cell9;
        Assert.Equal(SpecifyLine_Front | SpecifyLane_Same | SpecifyLane_Far,
            BattleLogicCalculationParam.MakeRelationshipLocation(Cell5, specified));
        // Relation bits of the inputs themselves are ignored.
        Assert.Equal(SpecifySameLocation, BattleLogicCalculationParam.MakeRelationshipLocation(Cell1 | SpecifyLane_Far, Cell1));
    }

    [Theory]
    [InlineData(16, 56, 146)]
    [InlineData(1 | 256, 7 | 448, 73 | 292)]
    [InlineData(0, 0, 0)]
    [InlineData(4096 | 2, 4096 | 7, 4096 | 146)]
    public void Widening_to_lines_and_lanes_keeps_the_bits(int cells, int line, int lane)
    {
        Assert.Equal(line, (int)BattleLogicCalculationParam.ConvertCellToLine((UnitLocationBit)cells));
        Assert.Equal(lane, (int)BattleLogicCalculationParam.ConvertCellToLane((UnitLocationBit)cells));
    }
}
