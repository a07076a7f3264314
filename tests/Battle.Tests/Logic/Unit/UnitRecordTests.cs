/*
 * Covers the small value types behind a unit: its cell on the three-wide board, its changing
 * status and the record of how it died. The cell tests convert between index and coordinates and
 * compare neighbours. The status tests pin the defaults, and which fields of the death record each
 * setter, the reset and the clone touch.
 */
using Velloran.Quorin.Logic;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using Reason = Velloran.Quorin.Logic.BattleUnitDeadReasonStatus.DeadReasonType;

namespace Quorin.Battle.Tests.Logic.Unit;

public class UnitRecordTests
{
    /// <summary>
    /// Index = x + 3 * y: cell 7 is 1 + 3 * 2 and cell 5 is 2 + 3 * 1. Index has to give back the
    /// number passed to From.
    /// </summary>
    [Theory]
    [InlineData(7, 1, 2)]
    [InlineData(0, 0, 0)]
    [InlineData(5, 2, 1)]
    public void Cell_index_is_x_plus_three_y(int cell, int x, int y)
    {
        var position = BattleLogicColRow.From(cell);
        Assert.Equal((x, y, cell), (position.X, position.Y, position.Index));
    }

    [Fact]
    public void Columns_rows_and_neighbours()
    {
        // GetCellCols answers the cells with the same y (3, 4, 5 have y = 1), GetCellRows those
        // with the same x (1, 4, 7 have x = 1).
        Assert.Equal([3, 4, 5], BattleLogicColRow.GetCellCols(3));
        Assert.Equal([1, 4, 7], BattleLogicColRow.GetCellRows(4));
        Assert.Equal(Enumerable.Range(0, 9), BattleLogicColRow.GetAllCells());
        // Cell 4 is (1, 1). Neighbours differ by one step on one axis, so (1, 0) and (2, 1) count,
        // while the diagonal (0, 0) and the cell itself do not.
        Assert.True(BattleLogicColRow.From(4).IsAdjacent(BattleLogicColRow.From(1)));
        Assert.True(BattleLogicColRow.From(4).IsAdjacent(BattleLogicColRow.From(5)));
        Assert.False(BattleLogicColRow.From(4).IsAdjacent(BattleLogicColRow.From(0)));
        Assert.False(BattleLogicColRow.From(4).IsAdjacent(BattleLogicColRow.From(4)));
    }

    [Fact]
    public void Fresh_changing_status()
    {
        var status = new BattleUnitFluctuanceStatus();
        Assert.Equal((eUnitType.Summon, eTeam.Player, false, 0), (status.UnitType, status.CurrentTeam, status.Dead, status.CurrentLife));
        Assert.Empty(status.DamageUpTable);
        Assert.Empty(status.CoolTimeTable);
        Assert.Empty(status.TurnsHeldInHandTable);
        Assert.Null(status.CurrentCell);
        Assert.Equal(Reason.None, status.DeadReasonStatus.UnitDeadReasonType);
    }

    [Fact]
    public void Death_record_is_overwritten_field_by_field()
    {
        var reason = new BattleUnitDeadReasonStatus { IsSecondPlayerIn2v2 = true };
        reason.SetDeadReasonToSkill(EffectType.Damage, eTeam.Enemy, true);
        // The buff setter replaces the type and team but leaves the skill's EffectType and armor
        // flag, so UnitDeadReasonType tells which details are current.
        reason.SetDeadReasonToBuff(BuffBehaviorKind.InflictDamage, eTeam.Player);
        Assert.Equal((Reason.Buff, EffectType.Damage, true), (reason.UnitDeadReasonType, reason.EffectType, reason.CoveredWithMagnetArmorOfDeadReason));

        var copy = reason.Clone();
        // The reset keeps BuffBehaviorKind and IsSecondPlayerIn2v2. The clone was taken before it
        // and holds its own values.
        reason.ResetStatus();
        Assert.Equal((Reason.None, EffectType.None, eTeam.Non, false), (reason.UnitDeadReasonType, reason.EffectType, reason.Team, reason.CoveredWithMagnetArmorOfDeadReason));
        Assert.Equal((BuffBehaviorKind.InflictDamage, true), (reason.BuffBehaviorKind, reason.IsSecondPlayerIn2v2));

        Assert.Equal((Reason.Buff, EffectType.Damage, eTeam.Player, BuffBehaviorKind.InflictDamage), (copy.UnitDeadReasonType, copy.EffectType, copy.Team, copy.BuffBehaviorKind));
        // The source had this flag set when it was cloned: Clone carries the death reason over but
        // not the flag.
        Assert.False(copy.IsSecondPlayerIn2v2);
    }
}
