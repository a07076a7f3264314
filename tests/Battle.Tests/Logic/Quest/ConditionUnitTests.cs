/*
 * Checks which units count as targets of a quest that is won by killing the units on named cells.
 * EnemyUnits runs the real team set-up for a given list of cells, and the tests then alter a unit
 * and ask IsConditionUnit.
 */
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using static Quorin.Battle.Tests.Logic.State.SetUpRecords;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Logic.Quest;

public class ConditionUnitTests
{
    /// <summary>
    /// Names cells 4 and 7; the third parameter is -1, which matches no cell. The instance is
    /// shared by the tests, which only read it.
    /// </summary>
    private static readonly QuestBattleParameter KillAt4And7 = new(
        new QuestStageRow
        {
            WinConditionType = QuestBattleWinConditionType.KillSpecifiedUnit,
            WinConditionParam1 = 4,
            WinConditionParam2 = 7,
            WinConditionParam3 = -1,
        },
        [],
        []);

    /// <summary>
    /// Returns the units in the order of the cells given, which lets a test compare results by
    /// position.
    /// </summary>
    private static List<UnitParam> EnemyUnits(params int[] cells)
    {
        var state = NewState(Room(BattleType.QuestBattle, quest: KillAt4And7));
        state.InitTeam([Member(eTeam.Player, 10, []), Member(eTeam.Enemy, 20, [.. cells.Select(c => Entry(c))])], KillAt4And7);
        return state.GetTeamParam(eTeam.Enemy)!.Units;
    }

    [Fact]
    public void Formation_units_on_the_named_cells_are_condition_units()
    {
        var units = EnemyUnits(4, 7, 0, 8);

        Assert.Equal([true, true, false, false], units.Select(u => QuestBattleParameter.IsConditionUnit(u, KillAt4And7)));
    }

    [Fact]
    public void A_unit_not_placed_from_the_formation_or_absent_is_none()
    {
        var unit = EnemyUnits(4).Single();
        // Cell 4 is a named cell, so clearing this flag is the only reason for the refusal.
        unit.IsFormatedUnit = false;

        Assert.False(QuestBattleParameter.IsConditionUnit(unit, KillAt4And7));
        Assert.False(QuestBattleParameter.IsConditionUnit(null, KillAt4And7));
    }

    [Fact]
    public void The_current_cell_counts_not_the_formation_cell()
    {
        var unit = EnemyUnits(0).Single();
        // Moves the unit from cell 0, which is not named, to cell 7, which is; the formation cell
        // stays 0.
        unit.Fluctuance.CurrentCell = BattleLogicColRow.From(7);

        Assert.True(QuestBattleParameter.IsConditionUnit(unit, KillAt4And7));
        Assert.Equal(0, unit.FormatedCell);
    }
}
