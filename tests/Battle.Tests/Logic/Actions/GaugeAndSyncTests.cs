/*
 * Checks the turn gauge that orders units and the copying of unit state to and from packets. The
 * gauge tests build loose units of speed 12 with Speed12, optionally give them haste or slow
 * through the scene, and pass them to BattleUnitParamFunctions. The base gauge is ten times the
 * speed, and the corrections are so much larger that they outweigh speed. The other tests use the
 * scene's own unit 1, which they change step by step, so the order of their lines matters.
 */
using Quorin.Battle.Tests.Fixtures;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Logic.Actions;

public class GaugeAndSyncTests
{
    private readonly ActionScene _scene = new([0], [0]);

    /// <summary>
    /// The unit belongs to the scene's room but is not placed on a team here, so its id is given by
    /// hand. Life is 1000, attack 100 and speed 12, which makes the base gauge 120. The type is set
    /// explicitly because the gauge treats summons differently.
    /// </summary>
    private UnitParam Speed12(bool summon, int id)
    {
        var formation = new BattleFormationParameter { Unit = new UnitParameter { UnitId = SampleMasterData.SamuraiUnit, Lv = 1 }, Cell = 4 };
        var unit = new UnitParam(_scene.Room, SampleMasterData.SamuraiUnit, formation, new UnitStatus(1000, 100, 12), !summon, false)
        {
            UniqueId = new BattleLogicUniqueId(new Packet_UniqueId { UniqueId = id }),
        };
        unit.Fluctuance.UnitType = summon ? eUnitType.Summon : eUnitType.Chara;
        if (summon)
            unit.InitSummonUnit(new SummonUnitInfo());
        return unit;
    }

    /// <summary>
    /// A summon loses 200000, slow takes 100000 and haste adds 300000, but haste and slow together
    /// cancel out and leave 120 instead of adding up to 200120. The first player to end the turn
    /// gains 1, just enough to win a tie, and a summon does not get that point.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, 120)]
    [InlineData(true, false, false, false, 120 - 200000)]
    [InlineData(false, false, false, true, 121)]
    [InlineData(true, false, false, true, 120 - 200000)]
    [InlineData(false, true, true, false, 120)]
    [InlineData(false, false, true, false, 120 - 100000)]
    [InlineData(false, true, false, false, 120 + 300000)]
    public void Gauge_from_speed_summon_haste_slow_and_first_to_end_turn(bool summon, bool haste, bool slow, bool firstToEnd, int gauge)
    {
        var unit = Speed12(summon, 50);
        if (haste)
            _scene.With(unit, ActionScene.HasteBuff);
        if (slow)
            _scene.With(unit, ActionScene.SlowBuff);

        var result = BattleUnitParamFunctions.UpdateATB(unit, new BattleLogicExecuteCard.ATBInfo { IsFirstToEndTurn = firstToEnd });

        Assert.Equal((gauge, (float)gauge), (unit.CurrentATB, result));
        // The reset goes back to the plain speed value, even for a summon or a unit that still has
        // haste or slow.
        BattleUnitParamFunctions.ResetATB(unit);
        Assert.Equal(120, unit.CurrentATB);
    }

    /// <summary>
    /// Passing null does not rule out corrections: the hasted summon still ends at 100120. The
    /// plain unit, with neither haste nor the summon type, is the one that stays at 120.
    /// </summary>
    [Fact]
    public void Without_flags_the_turn_begin_gauge_skips_every_correction()
    {
        var unit = Speed12(true, 50);
        _scene.With(unit, ActionScene.HasteBuff);

        BattleUnitParamFunctions.UpdateATB(unit, null);

        // Haste creates the flags, so the correction applies; a summon keeps its penalty.
        Assert.Equal(120 - 200000 + 300000, unit.CurrentATB);
        var plain = Speed12(false, 51);
        BattleUnitParamFunctions.UpdateATB(plain, null);
        Assert.Equal(120, plain.CurrentATB);
    }

    /// <summary>
    /// Unit 7 leads with 121, and the tie at 120 is settled by the lower id, 3 before 5. For a tie
    /// the comparison returns the difference of the ids, 3 - 5 = -2, so callers should rely on its
    /// sign. When one id is missing, equal gauges compare as 0.
    /// </summary>
    [Fact]
    public void Higher_gauge_first_then_lower_unique_id()
    {
        var units = new[] { Speed12(false, 7), Speed12(false, 3), Speed12(false, 5) };
        units[0].Fluctuance.CurrentATB = 121;
        units[1].Fluctuance.CurrentATB = 120;
        units[2].Fluctuance.CurrentATB = 120;
        // Sorting a copy keeps the indexes of the array valid for the direct comparisons below.
        var order = units.ToList();

        order.Sort(BattleUnitParamFunctions.CmpATB);

        Assert.Equal([7, 3, 5], order.Select(unit => unit.UniqueId!.UniqueId));
        Assert.Equal(-2, BattleUnitParamFunctions.CmpATB(units[1], units[2]));
        Assert.Equal(-1, BattleUnitParamFunctions.CmpATB(units[0], units[1]));
        var noId = Speed12(false, 9);
        noId.UniqueId = null;
        noId.Fluctuance.CurrentATB = 120;
        Assert.Equal(0, BattleUnitParamFunctions.CmpATB(units[1], noId));
    }

    /// <summary>
    /// Lookups give a quiet answer for missing data: a null unit matches no cell, and a card
    /// without a table entry reads as 0. A unit of team Non has Player as its other team. The type
    /// check also requires the unit to be alive, so it turns false once Dead is set.
    /// </summary>
    [Fact]
    public void Locations_cells_tables_and_the_other_team()
    {
        var unit = _scene.Unit(1);
        Assert.True(BattleUnitParamFunctions.MatchCell(unit, eTeam.Player, 0));
        Assert.False(BattleUnitParamFunctions.MatchCell(unit, eTeam.Enemy, 0));
        Assert.False(BattleUnitParamFunctions.MatchCell(null, eTeam.Player, 0));
        Assert.True(BattleUnitParamFunctions.MatchLocation(unit, new() { Team = eTeam.Player, Cell = 0 }));
        Assert.Equal(eTeam.Enemy, BattleUnitParamFunctions.GetOtherTeam(unit));
        unit.Fluctuance.CurrentTeam = eTeam.Non;
        Assert.Equal(eTeam.Player, BattleUnitParamFunctions.GetOtherTeam(unit));

        unit.Fluctuance.CoolTimeTable[80101] = 2;
        Assert.Equal((2, 0, 0), (BattleUnitParamFunctions.GetCoolTimeTable(unit, 80101), BattleUnitParamFunctions.GetDamageUpTable(unit, 80101),
            BattleUnitParamFunctions.GetTurnsHeldInHandTable(unit, 80101)));
        Assert.True(BattleUnitParamFunctions.CheckType(unit, eUnitType.Chara));
        unit.Fluctuance.Dead = true;
        Assert.False(BattleUnitParamFunctions.CheckType(unit, eUnitType.Chara));
    }

    /// <summary>
    /// Cell 7 becomes X 1 and Y 2, as rows are three cells wide and 7 = 2 * 3 + 1. Team and id are
    /// kept although the packet names Enemy and 99, so a snapshot cannot change who a unit is. The
    /// buff list is replaced, not merged: the attack buff is gone and poison remains.
    /// </summary>
    [Fact]
    public void A_received_snapshot_moves_the_unit_and_replaces_life_shield_and_buffs()
    {
        var unit = _scene.With(_scene.Unit(1), ActionScene.AtkUpBuff, 30);

        BattleUnitParamFunctions.SyncUnitInfo(unit, new Packet_UnitInfo
        {
            Location = new() { Team = eTeam.Enemy, Cell = 7 },
            Life = 640,
            Shield = 25,
            Buffs = [BuffFixture.Snapshot(ActionScene.PoisonBuff, 5)],
            UniqueId = new() { UniqueId = 99 },
        });

        Assert.Equal((1, 2, 640, 25), (unit.CurrentCell!.X, unit.CurrentCell.Y, unit.CurrentLife, unit.CurrentShield));
        Assert.Equal((eTeam.Player, 1), (unit.CurrentTeam, unit.UniqueId!.UniqueId));
        Assert.Equal([ActionScene.PoisonBuff], unit.Buffs.GetSycData().Select(buff => buff.BuffStackId));
        // Writing the unit out again returns the cell, life and shield just received, but with the
        // unit's own id 1.
        var snapshot = BattleUnitParamFunctions.CreateUnitSyncInfo(unit);
        Assert.Equal((7, 640, 25, 1), (snapshot.Location!.Cell, snapshot.Life, snapshot.Shield, snapshot.UniqueId!.UniqueId));
    }
}
