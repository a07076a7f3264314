/*
 * Checks three parts of the battle logic on a scene with player units 1 and 2 on cells 0 and 1 and
 * enemy unit 3 on cell 0: the unit snapshots added for pops, the cutting of life and shield at a
 * buff tick, and the rules for whom an on-hit effect may reach. The tests call the logic directly,
 * without playing a card. xUnit builds a new instance for each test, so changes made to the scene
 * do not carry over.
 */
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.Logic.Packet;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Logic.Actions;

public class BuffTimingWrapperTests
{
    private readonly ActionScene _scene = new([0, 1], [0]);

    private static Packet_ActionInfo.PopParam PopAt(eTeam team, int cell) =>
        new() { Location = new Packet_Location { Team = team, Cell = cell }, PopKind = EffResultAttribute.Buff };

    [Fact]
    public void Two_pops_on_one_cell_leave_one_snapshot_the_later_one()
    {
        var packet = new Packet_ActionInfo.AdditionalSyncParam();
        var unit = _scene.Unit(2);

        // The first call records unit 2 at life 1000, the second must replace that with 700, and
        // the last one finds no unit on enemy cell 5 and so adds nothing.
        BattleUnitLogic.AddSyncPacketFromPop(_scene.State, PopAt(eTeam.Player, 1), packet);
        unit.Fluctuance.CurrentLife = 700;
        BattleUnitLogic.AddSyncPacketFromPop(_scene.State, PopAt(eTeam.Player, 1), packet);
        BattleUnitLogic.AddSyncPacketFromPop(_scene.State, PopAt(eTeam.Player, 0), packet);
        BattleUnitLogic.AddSyncPacketFromPop(_scene.State, PopAt(eTeam.Enemy, 5), packet);

        Assert.Equal([(2, 700), (1, 1000)], packet.SyncUnits!.Select(sync => (sync.UniqueId!.UniqueId, sync.Life)));
        Assert.Empty(packet.Pops!);
    }

    [Fact]
    public void A_tick_without_pops_still_cuts_life_and_shield_to_the_maxima()
    {
        var unit = _scene.Unit(1);
        unit.Fluctuance.CurrentLife = 1500;
        unit.Fluctuance.CurrentShield = 80;
        var packet = new Packet_ActionInfo.AdditionalSyncParam();

        // The cut does not depend on a packet being passed, and null stays null. Shield 80 falls
        // to 0 because this unit's shield maximum is 0.
        Assert.Same(packet, BattleUnitLogic.UpdateBuff(unit, BattleTimingType.TurnEnd, packet));
        Assert.Null(BattleUnitLogic.UpdateBuff(unit, BattleTimingType.TurnEnd, null));
        Assert.Null(BattleUnitLogic.UpdateBuff(null, BattleTimingType.TurnEnd, null));

        Assert.Equal((1000, 0), (unit.CurrentLife, unit.CurrentShield));
        Assert.Null(_scene.State.UpdateBuff(BattleTimingType.TurnEnd, null));
        Assert.Null(_scene.State.SolutionBuffByTeam(eTeam.Enemy, unit, BattleTimingType.AllyTeamIgnorCaster_EndAttack, null));
    }

    [Fact]
    public void On_hit_effects_after_a_miss_reach_only_the_units_hit()
    {
        var context = _scene.Context();
        var (hit, missed, other) = (_scene.Unit(1), _scene.Unit(2), _scene.Unit(3));
        Assert.True(context.IsOnHitEffectValid() && context.IsOnHitEffectValidForTarget(other));

        // While no hit is recorded, a unit outside the miss list still passes the target check.
        // Once HitTargets has an entry, membership there decides, even with
        // IsAttackFailedByNoTarget set.
        context.MissTargets.Add(missed);
        Assert.False(context.IsOnHitEffectValid());
        Assert.True(context.IsOnHitEffectValidForTarget(other));
        Assert.False(context.IsOnHitEffectValidForTarget(missed));

        context.HitTargets.Add(hit);
        context.IsAttackFailedByNoTarget = true;
        Assert.True(context.IsOnHitEffectValid());
        Assert.True(context.IsOnHitEffectValidForTarget(hit));
        Assert.False(context.IsOnHitEffectValidForTarget(other));
        Assert.False(context.IsOnHitEffectValidForTarget(null));

        context.AttackInvalidTargets.Add(other);
        Assert.True(context.IsOnHitEffectInvalidTarget(other));
    }
}
