/*
 * Pins the battle grid size, several numeric settings, the tutorial deck and the table of
 * preferred neighbour cells.
 */
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Logic;

public class BattleLogicDefineSettingTests
{
    [Fact]
    public void Grid_and_settings()
    {
        Assert.Equal(CELL_X * CELL_Y, CELL_COUNT);
        Assert.Equal(300, SpecialPointLimit * RetentionSpecialPointNum);
        // The cast truncates, so the product may be anything from 1350 up to, but not including,
        // 1351.
        Assert.Equal(1350, (int)(TurnLimitTime * 30));
        Assert.Equal(1.5f, SpecialPointInSuddenDeathMode);
        Assert.Equal(-200000, SummonAdditionATB);
        Assert.Equal(1300, CriticalDamageRate);
        Assert.Equal([101011, 104011, 105041, 104021, 101041, 105011, 104041, 101021, 104081], TutorialDeckCardIds.ToArray());
    }

    [Fact]
    public void PlayerCellPriority_offers_three_neighbours_per_cell()
    {
        Assert.Equal(9, PlayerCellPriority.Length);
        Assert.Equal([1, 3, 5], PlayerCellPriority[4].ToArray());
        Assert.Equal([1, 3, 4], PlayerCellPriority[0].ToArray());
        // Together with cell 0 above, these corners end their list with the centre cell, 4.
        foreach (var cell in new[] { 2, 6, 8 })
            Assert.Equal(4, PlayerCellPriority[cell][^1]);
        // A cell never offers itself as its own neighbour.
        for (var cell = 0; cell < 9; cell++)
            Assert.DoesNotContain(cell, PlayerCellPriority[cell]);
    }
}
