/*
 * Pins down which cells an effect reaches once a centre cell has been chosen, for many TargetType
 * shapes. A test places units in a RulesTestRoom, then calls GetTargetCells through Targets or
 * Cells, or directly when it needs the covered flag or another room. The grid is three by three,
 * numbered from the front: +1 and -1 move within a column, +3 moves back. Results are ordered
 * records of team, cell and unit, where the unit may be null. Unless the cell type check is
 * switched on, shapes can return empty cells too, which is why many expected lists name cells
 * where nobody stands.
 */
using Quorin.Battle.Tests.Fixtures;
using Velloran.Quorin.Logic;
using static Quorin.Battle.Tests.Fixtures.RulesTestRoom;
using static Quorin.Battle.Tests.Fixtures.SampleMasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Logic.Targeting;

public class TargetCellsTests
{
    /// <summary>
    /// Built anew for each test case by xUnit; its random generator therefore starts from the same
    /// point in each case.
    /// </summary>
    private readonly RulesTestRoom _room = new();

    /// <summary>
    /// The centre record carries whatever unit is found on its cell, and the covered flag is
    /// discarded. The defaults describe a one-target damage effect with random choice active and no
    /// cell type check.
    /// </summary>
    private List<TargetCell> Targets(
        UnitParam caster, TargetType type, int centre, eTeam centreTeam = eTeam.Enemy, int targetCount = 1,
        EffectType effect = EffectType.Damage, bool check = false, bool ignoreRandom = false, EffectPacketCreationParam? context = null) =>
        BattleCardFunctions.GetTargetCells(out _, _room.State, context, caster, new TargetCell(centreTeam, centre, _room.State.FindUnitFromCell(centreTeam, centre)),
            targetCount, type, effect, check, ignoreRandom);

    /// <summary>
    /// The centre is on the enemy side and the team is left out of the text, so tests that care
    /// about the team of a cell use Targets.
    /// </summary>
    private string Cells(UnitParam caster, TargetType type, int centre, bool check = false) =>
        string.Join(",", Targets(caster, type, centre, check: check).Select(cell => cell.Cell));

    /// <summary>
    /// Only the caster is placed, so pure geometry is tested. Cruciform lists the centre, then +1,
    /// -1, +3 and -3: from 8 the steps to 9 and 11 leave the grid, which leaves 8,7,5. RowAndColumn
    /// adds the cells two steps away, so 0 gives 2 and 6 after 1 and 3. The X, O and numbered
    /// column shapes ignore the centre, while AdjacentOfCaster follows it: centre 2 gives 1 and 5
    /// although the caster is on 4.
    /// </summary>
    [Theory]
    [InlineData(TargetType.CruciformFromEnemyUnit, 0, "0,1,3")]
    [InlineData(TargetType.CruciformFromEnemyUnit, 4, "4,5,3,7,1")]
    [InlineData(TargetType.CruciformFromEnemyUnit, 8, "8,7,5")]
    [InlineData(TargetType.RowAndColumnFromEnemyUnit, 4, "4,5,3,7,1")]
    [InlineData(TargetType.RowAndColumnFromEnemyUnit, 0, "0,1,3,2,6")]
    [InlineData(TargetType.AllAroundFromEnemyUnit, 4, "4,0,1,2,5,8,7,6,3")]
    [InlineData(TargetType.AllAroundFromEnemyUnit, 0, "0,1,4,3")]
    [InlineData(TargetType.Width2Height3FromBehindEnemyUnit, 1, "3,4,5,6,7,8")]
    [InlineData(TargetType.Width2Height3FromBehindEnemyUnit, 0, "3,4,6,7")]
    [InlineData(TargetType.Width2Height3FromBehindEnemyUnit, 7, "")]
    [InlineData(TargetType.BackColumnFromEnemyUnit, 2, "3,4,5")]
    [InlineData(TargetType.BackColumnFromEnemyUnit, 6, "")]
    [InlineData(TargetType.AdjacentFromEnemyUnit, 4, "5,3,7,1")]
    [InlineData(TargetType.AdjacentOfCaster, 2, "1,5")]
    [InlineData(TargetType.UpAndDownFromAllyEmpty, 3, "4")]
    [InlineData(TargetType.RowFromEnemyUnit, 7, "1,4,7")]
    [InlineData(TargetType.ColumnFromEnemyUnit, 7, "6,7,8")]
    [InlineData(TargetType.XShapeUnitFromEnemyCenterCell, 0, "0,2,4,6,8")]
    [InlineData(TargetType.OShapeFromEnemyCenterCell, 0, "0,1,2,3,5,6,7,8")]
    [InlineData(TargetType.Column1EnemyUnit, 8, "0,1,2")]
    [InlineData(TargetType.Column2EnemyUnit, 8, "3,4,5")]
    [InlineData(TargetType.Column3EnemyUnit, 0, "6,7,8")]
    [InlineData(TargetType.BackOfEnemyUnit, 5, "8")]
    [InlineData(TargetType.BackOfEnemyUnit, 6, "")]
    [InlineData(TargetType.AllEnemyUnitOtherThanSelectedUnit, 4, "0,1,2,3,5,6,7,8")]
    [InlineData(TargetType.EnemyUnit, 6, "6")]
    [InlineData(TargetType.None, 4, "")]
    [InlineData((TargetType)79, 4, "")]
    public void Shapes_around_the_centre(TargetType type, int centre, string expected)
    {
        var caster = _room.AddUnit(eTeam.Player, 4);
        Assert.Equal(expected, Cells(caster, type, centre));
    }

    /// <summary>
    /// The centre passed is cell 0 while the caster is on 4, so the expected cells can only come
    /// from the caster's position or from a fixed column. BackOfCaster is 4 + 3 = 7 and
    /// FrontOfCaster is 4 - 3 = 1.
    /// </summary>
    [Theory]
    [InlineData(TargetType.Caster, "4")]
    [InlineData(TargetType.AllyTeam, "4")]
    [InlineData(TargetType.BackOfCaster, "7")]
    [InlineData(TargetType.FrontOfCaster, "1")]
    [InlineData(TargetType.ColumnFromCasterEmpty, "3,4,5")]
    [InlineData(TargetType.ColumnFromFrontOfCasterEmpty, "0,1,2")]
    [InlineData(TargetType.RowFromCasterEmpty, "1,4,7")]
    [InlineData(TargetType.AllAllyUnitOtherThanCaster, "0,1,2,3,5,6,7,8")]
    [InlineData(TargetType.BackColumnAllyEmpty, "6,7,8")]
    public void Shapes_around_the_caster(TargetType type, string expected)
    {
        var caster = _room.AddUnit(eTeam.Player, 4);
        var cells = Targets(caster, type, 0, eTeam.Player);
        Assert.Equal(expected, string.Join(",", cells.Select(cell => cell.Cell)));
        Assert.All(cells, cell => Assert.Equal(eTeam.Player, cell.Team));
    }

    /// <summary>
    /// A record's cell number and its unit are separate data. Around centre 4, the record for cell
    /// 3 holds the unit standing on 2, and the unit on 3 doesn't appear.
    /// </summary>
    [Fact]
    public void Row_and_column_gives_the_cell_above_the_unit_two_cells_above()
    {
        var caster = _room.AddUnit(eTeam.Player, 0);
        var onTwo = _room.AddUnit(eTeam.Enemy, 2);
        var onThree = _room.AddUnit(eTeam.Enemy, 3);
        var cells = Targets(caster, TargetType.RowAndColumnFromEnemyUnit, 4);
        Assert.Same(onTwo, cells.Single(cell => cell.Cell == 3).UnitParam);
        Assert.DoesNotContain(cells, cell => cell.UnitParam == onThree);
    }

    /// <summary>
    /// Cover moves the centre before the shape is laid out. Aimed at 0, the cross is drawn around
    /// the covering unit on 5: 5, then 4, 8 and 2, with 6 dropped because it starts another column.
    /// Shape, effect type and side must all allow it, so each later call changes one of them.
    /// </summary>
    [Fact]
    public void A_covering_unit_draws_coverable_effects_of_coverable_shapes()
    {
        var caster = _room.AddUnit(eTeam.Player, 0);
        _room.AddUnit(eTeam.Enemy, 0);
        With(_room.AddUnit(eTeam.Enemy, 5), CoverBuff);

        var cells = BattleCardFunctions.GetTargetCells(out var covered, _room.State, null, caster, new TargetCell(eTeam.Enemy, 0, null),
            1, TargetType.CruciformFromEnemyUnit, EffectType.Damage, false, false);
        Assert.True(covered);
        Assert.Equal([5, 4, 8, 2], cells.Select(cell => cell.Cell));

        cells = BattleCardFunctions.GetTargetCells(out covered, _room.State, null, caster, new TargetCell(eTeam.Enemy, 0, null),
            1, TargetType.ColumnFromEnemyUnit, EffectType.Damage, false, false);
        Assert.False(covered);
        Assert.Equal([0, 1, 2], cells.Select(cell => cell.Cell));

        // A haste effect is not coverable; an effect on the caster's own side is never covered.
        BattleCardFunctions.GetTargetCells(out covered, _room.State, null, caster, new TargetCell(eTeam.Enemy, 0, null),
            1, TargetType.EnemyUnit, EffectType.Haste, false, false);
        Assert.False(covered);
        // Without a covering ally, the last call would report no cover for lack of a coverer and
        // would prove nothing about the caster's own side.
        With(_room.AddUnit(eTeam.Player, 8), CoverBuff);
        BattleCardFunctions.GetTargetCells(out covered, _room.State, null, caster, new TargetCell(eTeam.Player, 0, null),
            1, TargetType.AllyUnit, EffectType.Damage, false, false);
        Assert.False(covered);
    }

    /// <summary>
    /// Units on 0 and 2 leave both rear columns vacant, which gives an empty result. Once 4 is
    /// occupied its whole column is returned, vacant cells included.
    /// </summary>
    [Fact]
    public void Farthest_column_never_picks_the_front_column()
    {
        var caster = _room.AddUnit(eTeam.Player, 0);
        _room.AddUnit(eTeam.Enemy, 0);
        _room.AddUnit(eTeam.Enemy, 2);
        Assert.Equal("", Cells(caster, TargetType.FarthestColumnFromEnemyUnit, 0));
        _room.AddUnit(eTeam.Enemy, 4);
        Assert.Equal("3,4,5", Cells(caster, TargetType.FarthestColumnFromEnemyUnit, 0));
    }

    /// <summary>
    /// Predicts the draw by replaying the generator: one number below 10000 per unit in the order
    /// added, then the two smallest win. OrderBy is stable, so equal keys would keep the unit
    /// order.
    /// </summary>
    [Fact]
    public void Random_targets_draw_once_per_candidate_and_keep_the_lowest_keys()
    {
        var caster = _room.AddUnit(eTeam.Player, 0);
        var units = new[] { 0, 4, 8 }.Select(cell => _room.AddUnit(eTeam.Enemy, cell)).ToList();
        // The seed has to match that of the room's generator, or the predicted keys and the final
        // comparison fail.
        var replay = new BattleLogicRandomizer(1);
        // ToList makes the three draws happen at once. Left lazy, they would run only when the
        // expected cells are read, and again on a second read, which would upset the step count.
        var keys = units.Select(_ => replay.GetRandom(10000)).ToList();
        var expected = units.Zip(keys).OrderBy(pair => pair.Second).Take(2).Select(pair => pair.First.CurrentCell!.Index);

        var cells = Targets(caster, TargetType.RandomFromEnemyUnit, 0, targetCount: 2);
        Assert.Equal(expected, cells.Select(cell => cell.Cell));
        // Exactly three draws were made: the generators are in step.
        Assert.Equal(replay.GetRandom(10000), _room.Randomizer.GetRandom(10000));

        // A target count of zero yields nothing, while ignoring the random choice yields all nine
        // cells whatever the count.
        Assert.Empty(Targets(caster, TargetType.RandomFromEnemyUnit, 0, targetCount: 0));
        Assert.Equal(9, Targets(caster, TargetType.RandomFromEnemyUnit, 0, ignoreRandom: true).Count);
    }

    /// <summary>
    /// From 4 the walk takes 5, goes on from there to 8, and only after that branch ends returns
    /// for 1 in front. The starting cell isn't part of the result.
    /// </summary>
    [Fact]
    public void Chain_walks_below_above_behind_depth_first_then_forward()
    {
        var caster = _room.AddUnit(eTeam.Player, 0);
        foreach (var cell in new[] { 1, 4, 5, 8 })
            _room.AddUnit(eTeam.Enemy, cell);
        Assert.Equal("5,8,1", Cells(caster, TargetType.ChainedEnemyUnit, 4));

        var cells = new List<int>();
        // Chain adds to the list it is given. Starting from 1 it finds 4 behind, then 5, then 8.
        BattleCardFunctions.Chain(_room.State.GetTeamParam(eTeam.Enemy)!.Cells, cells, 1, 1);
        Assert.Equal([4, 5, 8], cells);
        // A jumping unit breaks the chain: 5 is no longer a link, so 8 behind it can't be reached
        // and just 1 remains.
        With(_room.State.FindUnitFromCell(eTeam.Enemy, 5)!, JumpingBuff);
        Assert.Equal("1", Cells(caster, TargetType.ChainedEnemyUnit, 4));
    }

    /// <summary>
    /// The check is on throughout. Jumping excludes the ally on 1 but not the caster under its own
    /// type. The empty-cell shape around 1 keeps both 0, where the caster stands, and 2, which is
    /// vacant.
    /// </summary>
    [Fact]
    public void Cell_type_check_keeps_a_jumping_caster_and_drops_a_jumping_ally()
    {
        var caster = With(_room.AddUnit(eTeam.Player, 0), JumpingBuff);
        With(_room.AddUnit(eTeam.Player, 1), JumpingBuff);
        Assert.Single(Targets(caster, TargetType.Caster, 0, eTeam.Player, check: true));
        Assert.Empty(Targets(caster, TargetType.AllyUnit, 1, eTeam.Player, check: true));
        // Empty-cell types keep occupied cells.
        Assert.Equal(2, Targets(caster, TargetType.UpAndDownFromAllyEmpty, 1, eTeam.Player, check: true).Count);
    }

    /// <summary>
    /// Closest passes over the invisible unit on 0 and the jumping one on 1 and settles on 8.
    /// Aiming straight at 0 does hit the invisible unit, and the all-enemy shape loses only the
    /// jumping one.
    /// </summary>
    [Fact]
    public void Picking_shapes_pass_over_hidden_units_while_shapes_on_the_centre_reach_them()
    {
        var caster = _room.AddUnit(eTeam.Player, 0);
        var invisible = With(_room.AddUnit(eTeam.Enemy, 0), InvisibleBuff);
        With(_room.AddUnit(eTeam.Enemy, 1), JumpingBuff);
        _room.AddUnit(eTeam.Enemy, 8);
        Assert.Equal("8", Cells(caster, TargetType.ClosestEnemyUnit, 0, check: true));
        Assert.Same(invisible, Targets(caster, TargetType.EnemyUnit, 0, check: true).Single().UnitParam);
        Assert.Equal("0,8", Cells(caster, TargetType.AllEnemyUnit, 0, check: true));
    }

    /// <summary>
    /// The lives are set so that each rule gives another answer: 950 is jumping and out of reach,
    /// 900 is invisible and reached only by the coverable type, and 800 is the best visible unit.
    /// </summary>
    [Fact]
    public void Coverable_highest_life_reaches_invisible_units_but_not_jumping_ones_and_takes_the_covered_centre()
    {
        var caster = _room.AddUnit(eTeam.Player, 0);
        With(_room.AddUnit(eTeam.Enemy, 0, life: 900), InvisibleBuff);
        With(_room.AddUnit(eTeam.Enemy, 1, life: 950), JumpingBuff);
        var covering = _room.AddUnit(eTeam.Enemy, 2, life: 800);
        Assert.Equal("0", Cells(caster, TargetType.CoverableHighestHPEnemyUnit, 5));
        Assert.Equal("2", Cells(caster, TargetType.HighestHPEnemyUnit, 5));
        // Once the unit on 2 covers, it is taken in spite of its lower life of 800, because the
        // moved centre outranks the comparison.
        With(covering, CoverBuff);
        Assert.Equal("2", Cells(caster, TargetType.CoverableHighestHPEnemyUnit, 5));
    }

    /// <summary>
    /// The caster stays on 0, so the change of answer comes from the centre: 7 lies next to 8, and
    /// 1 next to 0.
    /// </summary>
    [Fact]
    public void Closest_to_the_selected_cell_measures_from_that_cell()
    {
        var caster = _room.AddUnit(eTeam.Player, 0);
        _room.AddUnit(eTeam.Enemy, 0);
        _room.AddUnit(eTeam.Enemy, 8);
        Assert.Equal("8", Cells(caster, TargetType.ClosestEnemyUnitFromSelectedCell, 7));
        Assert.Equal("0", Cells(caster, TargetType.ClosestEnemyUnitFromSelectedCell, 1));
    }

    [Fact]
    public void Closest_in_row_looks_from_front_to_back()
    {
        var caster = _room.AddUnit(eTeam.Player, 0);
        _room.AddSummon(eTeam.Enemy, 1);
        _room.AddUnit(eTeam.Enemy, 7).Fluctuance.Dead = true;
        Assert.Equal("7", Cells(caster, TargetType.ClosestEnemyCharaInRow2, 0));
        Assert.Equal("1", Cells(caster, TargetType.ClosestEnemyUnitInRow2, 0));
        Assert.Equal("", Cells(caster, TargetType.ClosestEnemyUnitInRow1, 0));
    }

    /// <summary>
    /// Two dead characters share cell 3, which must come out once, and the dead summon on 6 adds no
    /// cell. Both target types agree here because no reserve unit is involved.
    /// </summary>
    [Fact]
    public void Dead_characters_give_their_cells_once()
    {
        var caster = _room.AddUnit(eTeam.Player, 0);
        var first = _room.AddUnit(eTeam.Player, 3);
        var second = _room.AddUnit(eTeam.Player, 3);
        var summon = _room.AddSummon(eTeam.Player, 6);
        foreach (var unit in new[] { first, second, summon })
        {
            unit.Fluctuance.Dead = true;
            // Takes the units out of the state after they are marked dead, so their cells have to
            // be found without live occupants on the grid.
            _room.State.RemoveUnitParam(unit);
        }

        Assert.Equal("3", string.Join(",", Targets(caster, TargetType.AllAllyDeadChara, 0, eTeam.Player).Select(cell => cell.Cell)));
        Assert.Equal("3", string.Join(",", Targets(caster, TargetType.AllAllyDeadCharaIgnoreReserve, 0, eTeam.Player).Select(cell => cell.Cell)));
    }

    /// <summary>
    /// Before an action is recorded both types return nothing.
    /// </summary>
    [Fact]
    public void Last_action_and_last_attack_targets()
    {
        var caster = _room.AddUnit(eTeam.Player, 0);
        var enemy = _room.AddUnit(eTeam.Enemy, 5);
        var ally = _room.AddUnit(eTeam.Player, 1);
        Assert.Empty(Targets(caster, TargetType.LastActionEnemyUnit, 0));
        Assert.Empty(Targets(caster, TargetType.LastAttackTarget, 0));
        // The actor is also its own last target. That leaves one enemy among three targets, so the
        // filter by team can be seen to drop the ally and the caster.
        _room.State.SetLastActionUnitParam(enemy, [ally, caster, enemy]);
        Assert.Same(enemy, Targets(caster, TargetType.LastActionEnemyUnit, 0).Single().UnitParam);
        // The team of the shape is the first target's; only targets of the other team are reached.
        Assert.Equal(eTeam.Player, BattleCardFunctions.GetTeamByTargetType(_room.State, eTeam.Player, TargetType.LastAttackTarget));
        var reached = Targets(caster, TargetType.LastAttackTarget, 0);
        Assert.Equal((eTeam.Enemy, 5), (reached.Single().Team, reached.Single().Cell));
    }

    /// <summary>
    /// The target count argument is used here as the id of the buff to read, and that buff's
    /// strength on the caster is the cell index: strength 4 names cell 4, or its neighbours 5, 3, 7
    /// and 1 for the adjacent type.
    /// </summary>
    [Fact]
    public void Caster_buff_strength_names_the_cell()
    {
        var caster = With(_room.AddUnit(eTeam.Player, 0), AtkUpFixBuff, strength: 4);
        Assert.Equal([4], Targets(caster, TargetType.CasterBuffTotalStrengthEnemyCellUnit, 0, targetCount: AtkUpFixBuff).Select(cell => cell.Cell));
        var cells = BattleCardFunctions.GetTargetCells(out _, _room.State, null, caster, new TargetCell(eTeam.Enemy, 0, null),
            AtkUpFixBuff, TargetType.AdjacentFromCasterBuffTotalStrengthEnemyCellUnit, EffectType.Damage, false, false);
        Assert.Equal([5, 3, 7, 1], cells.Select(cell => cell.Cell));
        // A strength outside the grid names no unit; the record stays until the cell type check.
        var far = With(_room.AddUnit(eTeam.Player, 1), AtkUpFixBuff, strength: 12);
        // Strength 12 lies beyond the last cell, 8, yet a single record still comes back, so
        // callers that skip the check have to allow for a null unit.
        Assert.Null(BattleCardFunctions.GetTargetCells(out _, _room.State, null, far, new TargetCell(eTeam.Enemy, 0, null),
            AtkUpFixBuff, TargetType.CasterBuffTotalStrengthEnemyCellUnit, EffectType.Damage, false, false).Single().UnitParam);
    }

    /// <summary>
    /// The unit on 3 is added first but belongs to the second player. FirstEnemyPlayer therefore
    /// returns the unit on 4, which shows that the player slot decides and not the order of adding
    /// or the cell.
    /// </summary>
    [Fact]
    public void Player_slot_shapes_of_two_versus_two()
    {
        var room = new RulesTestRoom(twoVersusTwo: true);
        var caster = room.AddUnit(eTeam.Player, 0);
        room.AddUnit(eTeam.Player, 1);
        room.AddUnit(eTeam.Player, 2, second: true);
        var first = room.AddUnit(eTeam.Enemy, 3, second: true);
        var second = room.AddUnit(eTeam.Enemy, 4);
        // Fixes the enemy side as the centre and a target count of 0, which these shapes don't
        // need to find their units. The room is the local one for two versus two.
        List<TargetCell> Of(TargetType type, int centre) =>
            BattleCardFunctions.GetTargetCells(out _, room.State, null, caster, new TargetCell(eTeam.Enemy, centre, room.State.FindUnitFromCell(eTeam.Enemy, centre)),
                0, type, EffectType.Damage, false, false);

        Assert.Equal([1], BattleCardFunctions.GetTargetCells(out _, room.State, null, caster, new TargetCell(eTeam.Player, 0, null),
            0, TargetType.AllPlayerUnitOtherThanCaster, EffectType.Buff, false, false).Select(cell => cell.Cell));
        Assert.Same(second, Of(TargetType.FirstEnemyPlayer, 0).Single().UnitParam);
        Assert.Same(first, Of(TargetType.SecondEnemyPlayer, 0).Single().UnitParam);
        // The player is taken from the unit on the chosen cell: 3 leads to the second player's
        // only unit, while the vacant cell 5 names no player and gives nothing.
        Assert.Equal([3], Of(TargetType.SelectedPlayerAllEnemyChara, 3).Select(cell => cell.Cell));
        Assert.Empty(Of(TargetType.SelectedPlayerAllEnemyChara, 5));
    }

    /// <summary>
    /// The table is keyed by the attacking unit and lists whom it hit. The enemy on 4 qualifies
    /// because the caster is among its targets, the enemy on 5 hit only the ally, and the ally is
    /// left out although it hit the caster.
    /// </summary>
    [Fact]
    public void Attackers_of_the_caster_this_turn()
    {
        var caster = _room.AddUnit(eTeam.Player, 0);
        var ally = _room.AddUnit(eTeam.Player, 1);
        var attacker = _room.AddUnit(eTeam.Enemy, 4);
        var other = _room.AddUnit(eTeam.Enemy, 5);
        var context = new EffectPacketCreationParam(0, [], []);
        context.AttackCountFromUnitByThisTurn[ally] = [caster];
        context.AttackCountFromUnitByThisTurn[other] = [ally];
        context.AttackCountFromUnitByThisTurn[attacker] = [ally, caster];
        Assert.Equal([4], Targets(caster, TargetType.UnitThatAttackedCasterByThisTurn, 0, context: context).Select(cell => cell.Cell));
        // Without a context there is no attack record to filter by, so all nine enemy cells come
        // back.
        Assert.Equal(9, Targets(caster, TargetType.UnitThatAttackedCasterByThisTurn, 0).Count);
    }
}
