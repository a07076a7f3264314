/*
 * Covers team-level queries: cell occupancy, unit counts, empty cells and the random choice of a
 * unit. Team builds a seeded room with player units in the given cells, and the tests compare the
 * ids or cells returned. Several pickup tests also check how many random numbers were used: Next
 * replays the seed in a fresh generator, and its value must equal the room's next draw. An extra
 * or skipped draw would shift each later random result of the same seed.
 */
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using static Quorin.Battle.Tests.Logic.State.SetUpRecords;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Logic.Functions;

public class TeamFunctionsTests
{
    /// <summary>Team 0 with the given formation; summons where the cell is listed in <paramref name="summonCells"/>.</summary>
    private static (TeamParam Team, Fixtures.TestBattleRoom Room) Team(int[] cells, int[]? summonCells = null, int seed = 1)
    {
        var room = Room(seed: seed);
        var state = NewState(room);
        // Unique ids follow the order of this list, starting at 1, and not the cell numbers: for
        // cells 6, 3, 0, 1 the unit in cell 0 has id 3.
        var formations = cells.Select(c => Entry(c, unitId: summonCells?.Contains(c) == true ? Summon : Chara)).ToArray();
        state.InitTeam([Member(eTeam.Player, 10, formations), Member(eTeam.Enemy, 20, [])], null);
        return (state.GetTeamParam(eTeam.Player)!, room);
    }

    private static readonly int[] FullGrid = [0, 1, 2, 3, 4, 5, 6, 7, 8];

    [Fact]
    public void Cell_table_and_counts_see_active_units_by_type()
    {
        var (team, _) = Team([0, 4, 8], summonCells: [4]);
        team.Units[2].Fluctuance.Dead = true;

        // Each slot holds the type of the active unit in that cell, 1 for a character and 0 for a
        // summon, or -1 for none. Cell 8 reads -1 because its unit is dead.
        Assert.Equal([1, -1, -1, -1, 0, -1, -1, -1, -1], BattleTeamFunctions.GetCellTable(team));
        Assert.Equal((2, 1, 1), (BattleTeamFunctions.UnitCount(team), BattleTeamFunctions.CharaCount(team), BattleTeamFunctions.SummonCount(team)));
        Assert.Equal([0, 4], BattleTeamFunctions.GetUnitCells(team));
        Assert.Equal([4], BattleTeamFunctions.GetUnitCells(team, eUnitType.Summon));
        Assert.Equal(2, BattleTeamFunctions.GetAliveUnits(team).Count());
        // A null team is treated as one without units instead of throwing.
        Assert.Equal((0, 0), (BattleTeamFunctions.GetActiveUnitCount(null), BattleTeamFunctions.CharaCount(null)));
        Assert.Empty(BattleTeamFunctions.GetActiveUnits(null, eUnitType.Chara));
    }

    [Fact]
    public void A_reserved_summon_is_neither_active_nor_selectable()
    {
        var (team, _) = Team([0, 1], summonCells: [1]);
        // The flag hides the summon from the active and selectable lists, yet it still counts as
        // alive, so the two kinds of query must not be swapped.
        team.Units[1].SummonInfo!.ReservingSummon = true;

        Assert.Equal([1], Ids(BattleTeamFunctions.GetActiveUnits(team)));
        Assert.Equal([1], Ids(BattleTeamFunctions.GetTargetSelectableUnits(team)));
        Assert.Equal(2, BattleTeamFunctions.GetAliveUnits(team).Count());
    }

    [Fact]
    public void Empty_cells_of_a_full_grid_are_none_or_the_summons_cells()
    {
        Assert.Empty(BattleTeamFunctions.GetEmptyCells(Team(FullGrid).Team));
        // With no free cell left, the cells held by summons are offered instead, in ascending
        // order although they were given as 7, 2.
        Assert.Equal([2, 7], BattleTeamFunctions.GetEmptyCells(Team(FullGrid, summonCells: [7, 2]).Team));

        var (team, _) = Team([4, 0]);
        Assert.Equal([1, 2, 3, 5, 6, 7, 8], BattleTeamFunctions.GetEmptyCells(team));
        // When candidate cells are passed, the result keeps their order and drops the occupied 4
        // and 0.
        Assert.Equal([8, 1], BattleTeamFunctions.GetEmptyCells(team, [8, 4, 1, 0]));
    }

    [Fact]
    public void Random_pickup_draws_below_n_minus_1_so_the_last_unit_is_never_picked()
    {
        for (var seed = 1; seed <= 20; seed++)
        {
            var (team, room) = Team([0, 1], seed: seed);
            // For two units the bound is 2 − 1 = 1, so the draw can only be index 0, whatever the
            // seed.
            Assert.Equal(1, BattleTeamFunctions.RandomPickup(team)!.UniqueId!.UniqueId);
            Assert.Equal(Next(seed, 1), room.Randomizer.GetRandom(1000));
        }
    }

    [Fact]
    public void Random_pickup_of_one_unit_still_draws_and_of_none_draws_nothing()
    {
        var (team, room) = Team([3]);
        Assert.Equal(1, BattleTeamFunctions.RandomPickup(team)!.UniqueId!.UniqueId);
        // The single unit is certain, but one number must still be consumed. The empty team below
        // must consume none, hence the skip count of 0 there.
        Assert.Equal(Next(1, 1), room.Randomizer.GetRandom(1000));

        var (empty, emptyRoom) = Team([]);
        Assert.Null(BattleTeamFunctions.RandomPickup(empty));
        Assert.Null(BattleTeamFunctions.RandomFrontPickup(empty));
        Assert.Equal(Next(1, 0), emptyRoom.Randomizer.GetRandom(1000));
    }

    [Fact]
    public void Random_pickup_by_type_picks_among_that_type()
    {
        // Seed 2 draws 2 below 3: the third of the four summons.
        var (team, _) = Team([0, 1, 2, 3, 5], summonCells: [1, 2, 3, 5], seed: 2);
        // Unit 1 is the character, so the summons have ids 2 to 5 and index 2 among them is id 4.
        Assert.Equal(4, BattleTeamFunctions.RandomPickup(team, eUnitType.Summon)!.UniqueId!.UniqueId);
    }

    /// <summary>
    /// A key is ten times the row (cell / 3) plus that unit's draw, and the smallest key wins. For
    /// cells 6 and 3 the rows are 2 and 1, so draws 2 and 0 give 22 and 10, and the second unit is
    /// picked. Front rows come first only while draws stay below 10.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { 0, 1, 2 }, 2)] // draws 3, 2, 2: the first of the smallest keys
    [InlineData(2, new[] { 6, 3, 0, 1 }, 3)] // draws 6, 3, 1, 8: keys 26, 13, 1, 8
    [InlineData(1, new[] { 6, 3 }, 2)] // draws 2, 0: keys 22, 10
    public void Random_front_pickup_prefers_front_rows(int seed, int[] cells, int expectedId)
    {
        var (team, room) = Team(cells, seed: seed);

        Assert.Equal(expectedId, BattleTeamFunctions.RandomFrontPickup(team)!.UniqueId!.UniqueId);
        Assert.Equal(Next(seed, cells.Length), room.Randomizer.GetRandom(1000)); // one draw per active unit
    }

    [Fact]
    public void Random_front_pickup_always_takes_a_front_unit_when_there_is_one()
    {
        // Only cell 2 lies in row 0, so each of the seeds must lead to the same unit.
        for (var seed = 1; seed <= 30; seed++)
        {
            var (team, _) = Team([8, 5, 2, 7], seed: seed);
            Assert.Equal(0, BattleTeamFunctions.RandomFrontPickup(team)!.CurrentCell!.Y);
        }
    }

    /// <summary>The key below 1000 a fresh generator of the seed draws after <paramref name="skipped"/> draws.</summary>
    private static int Next(int seed, int skipped)
    {
        // The pickups draw with other bounds than 1000. The comparison holds because a call moves
        // the generator on by one step whatever its bound.
        var random = new BattleLogicRandomizer(seed);
        for (var i = 0; i < skipped; i++)
            random.GetRandom(1000);
        return random.GetRandom(1000);
    }
}
