/*
 * Pins down which cells a card may be aimed at, for a caster, a SelectType and the state of both
 * grids. A test places units in a RulesTestRoom, gives some of them buffs through With, and
 * compares the result of GetSelectableCells as a string, mostly through the Cells helper. Cells 0
 * to 8 form a three by three grid with 0 to 2 in front, and adding 3 leads to the cell behind.
 * Placement order matters, because ties between equal candidates fall to the unit added first.
 */
using Quorin.Battle.Tests.Fixtures;
using Velloran.Quorin.Logic;
using static Quorin.Battle.Tests.Fixtures.RulesTestRoom;
using static Quorin.Battle.Tests.Fixtures.SampleMasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Logic.Targeting;

public class SelectableCellsTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so units and buffs don't leak
    /// from one case into the next.
    /// </summary>
    private readonly RulesTestRoom _room = new();

    /// <summary>
    /// Writes enemy cells as bare numbers and player cells with a "p", in the order returned, so an
    /// assertion checks side, cell and order together. It reads _room only; tests with a room of
    /// their own call GetSelectableCells directly.
    /// </summary>
    private string Cells(UnitParam caster, SelectType type, bool solo = false, bool ignoreFormation = false, int param1 = 0) =>
        string.Join(",", BattleCardFunctions.GetSelectableCells(_room.State, caster, type, param1, 0, solo, ignoreFormation)
            .Select(cell => cell.Team == eTeam.Enemy ? $"{cell.Cell}" : $"p{cell.Cell}"));

    /// <summary>
    /// Cell 4 lies straight behind 1, so it is reached only when the card ignores formation.
    /// Darkness on the caster takes that ability away again.
    /// </summary>
    [Fact]
    public void Formation_blocks_the_unit_behind_unless_the_card_ignores_it_and_the_caster_sees()
    {
        var caster = _room.AddUnit(eTeam.Player, 1);
        _room.AddUnit(eTeam.Enemy, 1);
        _room.AddUnit(eTeam.Enemy, 4);

        Assert.Equal("1", Cells(caster, SelectType.EnemyUnit));
        Assert.Equal("1,4", Cells(caster, SelectType.EnemyUnit, ignoreFormation: true));
        // The buff stays on the caster, so the assertions that need a seeing caster have to come
        // before this step.
        With(caster, DarknessBuff);
        Assert.Equal("1", Cells(caster, SelectType.EnemyUnit, ignoreFormation: true));
        // Select types that formations do not affect reach the unit behind.
        Assert.Equal("1,4", Cells(caster, SelectType.Column1And2Unit));
    }

    [Fact]
    public void An_invisible_unit_in_front_does_not_block()
    {
        var caster = _room.AddUnit(eTeam.Player, 1);
        With(_room.AddUnit(eTeam.Enemy, 1), InvisibleBuff);
        _room.AddUnit(eTeam.Enemy, 4);

        // Any card chooses among the active units: the invisible unit stays, the one behind is free.
        Assert.Equal("1,4", Cells(caster, SelectType.EnemyUnit));
        // A solo damaging card of a character chooses among the selectable units.
        Assert.Equal("4", Cells(caster, SelectType.EnemyUnit, solo: true));
    }

    /// <summary>
    /// The invisible unit on 2 is neither a target nor an obstacle for a solo attack, which leaves
    /// 5 behind it open. For EnemyCell just cell 2 drops out, while empty cells remain.
    /// </summary>
    [Fact]
    public void Solo_attacks_skip_invisible_units_unless_every_unit_is_invisible()
    {
        var caster = _room.AddUnit(eTeam.Player, 1);
        _room.AddUnit(eTeam.Enemy, 0);
        With(_room.AddUnit(eTeam.Enemy, 2), InvisibleBuff);
        _room.AddUnit(eTeam.Enemy, 5);
        Assert.Equal("0,5", Cells(caster, SelectType.EnemyUnit, solo: true));
        // Cell types that keep any occupant: the invisibility pass removes it, the last first.
        Assert.Equal("0,1,3,4,5,6,7,8", Cells(caster, SelectType.EnemyCell, solo: true));
    }

    /// <summary>
    /// When hiding would leave no target at all, invisible units count again, both as targets and
    /// as blockers. So 0 shields 3, while 5 is open because cell 2 is empty.
    /// </summary>
    [Fact]
    public void With_every_enemy_invisible_the_invisible_units_stay_and_block_each_other()
    {
        var caster = _room.AddUnit(eTeam.Player, 1);
        foreach (var cell in new[] { 0, 3, 5 })
            With(_room.AddUnit(eTeam.Enemy, cell), InvisibleBuff);

        // No unit is selectable: the active units are the candidates; 3 stands behind 0, 5 behind an empty cell.
        Assert.Equal("0,5", Cells(caster, SelectType.EnemyUnit, solo: true));
        // With no selectable unit there is nothing to hide the invisible units from.
        Assert.Equal("0,1,2,3,4,5,6,7,8", Cells(caster, SelectType.EnemyCell, solo: true));
    }

    /// <summary>
    /// Cell 4 is added last and still wins at equal life, which shows that distance is compared
    /// before team order.
    /// </summary>
    [Fact]
    public void Highest_life_prefers_the_nearer_unit_then_the_team_order()
    {
        var caster = _room.AddUnit(eTeam.Player, 1);
        _room.AddUnit(eTeam.Enemy, 8, life: 700);
        _room.AddUnit(eTeam.Enemy, 6, life: 700);
        _room.AddUnit(eTeam.Enemy, 4, life: 700);
        // Cells 4 (distance 5) and 6/8 (distance 10, 8 first in team order) at equal life: 4 is nearer.
        Assert.Equal("4", Cells(caster, SelectType.HighestHPEnemyUnit, ignoreFormation: true));

        // A second room is needed because the first already holds three units. Here 0 and 2 are
        // equally far from a caster on 1, so the unit added first decides.
        var other = new RulesTestRoom();
        var c2 = other.AddUnit(eTeam.Player, 1);
        other.AddUnit(eTeam.Enemy, 0, life: 700);
        other.AddUnit(eTeam.Enemy, 2, life: 700);
        Assert.Equal("0", string.Join(",", BattleCardFunctions.GetSelectableCells(other.State, c2, SelectType.HighestHPEnemyUnit, 0, 0, false, false).Select(c => c.Cell)));
    }

    /// <summary>
    /// Cell 8 is added before 6, which settles the farthest tie. Life 100 makes 6 the weakest, and
    /// 1 is the nearest unit as well as the only one in the front column.
    /// </summary>
    [Theory]
    // Farthest: cells 6 and 8 are equally far from a caster on 1; the first in team order wins.
    [InlineData(SelectType.FarthestEnemyUnit, "8")]
    [InlineData(SelectType.ClosestEnemyUnit, "1")]
    [InlineData(SelectType.LeastHPEnemyUnit, "6")]
    // The closest column, then only its occupied cells.
    [InlineData(SelectType.ClosestColumnFromEnemyUnit, "1")]
    [InlineData(SelectType.ClosestCasterRowFromEnemyUnit, "1")]
    [InlineData(SelectType.ClosestEnemyChara, "1")]
    public void Picking_shapes_keep_the_first_best_candidate(SelectType type, string expected)
    {
        var caster = _room.AddUnit(eTeam.Player, 1);
        _room.AddUnit(eTeam.Enemy, 8, life: 900);
        _room.AddUnit(eTeam.Enemy, 6, life: 100);
        _room.AddUnit(eTeam.Enemy, 1, life: 900);
        Assert.Equal(expected, Cells(caster, type, ignoreFormation: true));
    }

    /// <summary>
    /// Neighbours come in the order +1, -1, +3, -3, giving 5, 3, 7, 1 around cell 4. Steps that
    /// leave the grid or wrap into another column are dropped: 2 has no neighbour 3, and 6 has
    /// nothing behind it. Empty cells count, since the caster is the only unit placed.
    /// </summary>
    [Theory]
    [InlineData(2, SelectType.AdjacentOfCaster, "p1,p5")]
    [InlineData(4, SelectType.AdjacentOfCaster, "p5,p3,p7,p1")]
    [InlineData(6, SelectType.BackOfCaster, "")]
    [InlineData(4, SelectType.ColumnFromCasterCell, "p3,p4,p5")]
    [InlineData(4, SelectType.ColumnFromFrontOfCasterCell, "p0,p1,p2")]
    [InlineData(1, SelectType.ColumnFromFrontOfCasterCell, "")]
    [InlineData(4, SelectType.CenterEnemyCell, "4")]
    [InlineData(4, SelectType.BackColumnAllyCell, "p6,p7,p8")]
    [InlineData(4, SelectType.None, "")]
    [InlineData(4, (SelectType)35, "")]
    public void Cell_shapes_around_the_caster(int casterCell, SelectType type, string expected)
    {
        var caster = _room.AddUnit(eTeam.Player, casterCell);
        Assert.Equal(expected, Cells(caster, type));
    }

    /// <summary>
    /// The player's cell 0 comes first, then the enemy's 0 and 4. The ally on 4 is marked dead but
    /// still placed, and is passed over.
    /// </summary>
    [Fact]
    public void All_units_alternate_between_the_two_grids()
    {
        var caster = _room.AddUnit(eTeam.Player, 0);
        _room.AddUnit(eTeam.Enemy, 0);
        _room.AddUnit(eTeam.Enemy, 4);
        _room.AddUnit(eTeam.Player, 4).Fluctuance.Dead = true;
        Assert.Equal("p0,0,4", Cells(caster, SelectType.AllUnit));
    }

    /// <summary>
    /// Invisibility doesn't hide a unit from its own side, but jumping does. The caster is added
    /// first and starts to jump halfway, so each assertion depends on the buffs given so far.
    /// </summary>
    [Fact]
    public void Own_side_choices_use_the_active_units_and_summons_on_the_enemy_side_the_selectable_ones()
    {
        var caster = _room.AddUnit(eTeam.Player, 0);
        With(_room.AddUnit(eTeam.Player, 1), InvisibleBuff);
        With(_room.AddUnit(eTeam.Player, 2), JumpingBuff);
        Assert.Equal("p0,p1", Cells(caster, SelectType.AllyUnit));
        // A jumping caster can still choose itself through Caster, yet AllyUnit no longer offers
        // it.
        With(caster, JumpingBuff);
        Assert.Equal("p0", Cells(caster, SelectType.Caster));
        Assert.Equal("p1", Cells(caster, SelectType.AllyUnit));

        var summon = _room.AddSummon(eTeam.Player, 3);
        With(_room.AddUnit(eTeam.Enemy, 0), InvisibleBuff);
        With(_room.AddUnit(eTeam.Enemy, 1), JumpingBuff);
        _room.AddUnit(eTeam.Enemy, 2);
        // The summon skips the invisible enemy without the solo flag, unlike a character's card.
        Assert.Equal("2", Cells(summon, SelectType.EnemyUnit));
        Assert.Equal("p1,p3", Cells(summon, SelectType.AllyUnit));
    }

    /// <summary>
    /// A summon on 4 and a character on 0 separate the types: Chara gives 0, Summon gives 4, and
    /// Empty gives the seven cells left over. The caster's own cell is missing from the empty front
    /// cells.
    /// </summary>
    [Fact]
    public void Cell_types_decide_what_a_cell_must_hold()
    {
        var caster = _room.AddUnit(eTeam.Player, 0);
        _room.AddSummon(eTeam.Enemy, 4);
        _room.AddUnit(eTeam.Enemy, 0);
        Assert.Equal("0", Cells(caster, SelectType.EnemyChara));
        Assert.Equal("4", Cells(caster, SelectType.EnemySummon, ignoreFormation: true));
        Assert.Equal("1,2,3,5,6,7,8", Cells(caster, SelectType.EnemyEmpty));
        Assert.Equal("p1,p2", Cells(caster, SelectType.FrontColumnAllyEmpty));
    }

    /// <summary>
    /// The first number after the type carries the wanted unit id. Both allies have that id, but
    /// the one on 2 belongs to the second player and is left out for a caster of the first.
    /// </summary>
    [Fact]
    public void Specified_unit_ids_match_the_casters_player_slot()
    {
        var room = new RulesTestRoom(twoVersusTwo: true);
        var caster = room.AddUnit(eTeam.Player, 0);
        room.AddUnit(eTeam.Player, 1, unitId: OverrideUnit);
        room.AddUnit(eTeam.Player, 2, unitId: OverrideUnit, second: true);
        var cells = BattleCardFunctions.GetSelectableCells(room.State, caster, SelectType.SpecifiedAllyUnitId, OverrideUnit, 0, false, false);
        Assert.Equal([1], cells.Select(c => c.Cell));
    }

    /// <summary>
    /// With both units visible the last argument must be true for a block; with both invisible it
    /// must be false. The unit on 1 has no cell ahead and is never blocked here.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Unit_in_front_reads_the_cell_ahead(bool invisibleFront, bool invisibleTarget)
    {
        var front = _room.AddUnit(eTeam.Enemy, 1);
        var target = _room.AddUnit(eTeam.Enemy, 4);
        var team = _room.State.GetTeamParam(eTeam.Enemy)!;
        if (invisibleFront)
            With(front, InvisibleBuff);
        if (invisibleTarget)
            With(target, InvisibleBuff);
        // With selectable units a visible unit blocks; without, only an invisible one blocks an invisible target.
        Assert.Equal(!invisibleFront, BattleCardFunctions.IsThereUnitInFrontOfTarget(target, team, true));
        Assert.Equal(invisibleFront && invisibleTarget, BattleCardFunctions.IsThereUnitInFrontOfTarget(target, team, false));
        Assert.False(BattleCardFunctions.IsThereUnitInFrontOfTarget(front, team, true));
        // The last check repeats the argument that reported a block above, so the change to false
        // is due to the death alone.
        front.Fluctuance.Dead = true;
        Assert.False(BattleCardFunctions.IsThereUnitInFrontOfTarget(target, team, !invisibleFront));
    }
}
