/*
 * Checks how adding a buff, healing and changing a shield act on one unit when the rules are
 * called directly, with no card played. Each case takes unit 1, at 1000 life, from its own scene,
 * sets the starting life, shield or buff by hand, makes the call and compares the returned value
 * and the unit's state.
 */
using Quorin.Battle.Tests.Fixtures;
using Velloran.Quorin.Logic;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Logic.Actions;

public class AddBuffAndLifeTests
{
    private readonly ActionScene _scene = new([0], [0]);

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    [InlineData(999)]
    public void A_missing_stack_adds_nothing(int stackId)
    {
        var unit = _scene.Unit(1);
        Assert.Null(BattleUnitParamFunctions.AddBuff(unit, BuffFixture.Snapshot(stackId)));
        Assert.True(unit.Buffs.IsStackEmpty());
        // The stack exists here, so the null result comes from the missing unit alone.
        Assert.Null(BattleUnitParamFunctions.AddBuff(null, BuffFixture.Snapshot(ActionScene.AtkUpBuff)));
    }

    /// <summary>
    /// With strength 300, a raised maximum also adds its gain to life (500 becomes 800), but a unit
    /// at 0 stays at 0. A lowered maximum only cuts what lies above it: 1000 falls to 700, while
    /// 600 stays.
    /// </summary>
    [Theory]
    [InlineData(1000, ActionScene.HpUpBuff, 1300, 1300)]
    [InlineData(500, ActionScene.HpUpBuff, 800, 1300)]
    [InlineData(1000, ActionScene.HpDownBuff, 700, 700)]
    [InlineData(600, ActionScene.HpDownBuff, 600, 700)]
    [InlineData(0, ActionScene.HpUpBuff, 0, 1300)]
    public void Life_follows_a_changed_maximum(int life, int buff, int lifeAfter, int maxAfter)
    {
        var unit = _scene.Unit(1);
        unit.Fluctuance.CurrentLife = life;

        var pop = BattleUnitParamFunctions.AddBuff(unit, BuffFixture.Snapshot(buff, 300));

        Assert.Equal((lifeAfter, maxAfter), (unit.CurrentLife, unit.MaxLife));
        Assert.Equal((EffResultAttribute.Buff, buff, 0), (pop!.PopKind, pop.PopNum, pop.Location!.Cell));
    }

    /// <summary>
    /// The strengths are not summed: against a present 5, a 3 or 5 leaves 5, and an 8 gives 8, not
    /// 13.
    /// </summary>
    [Theory]
    [InlineData(3, 5)]
    [InlineData(5, 5)]
    [InlineData(8, 8)]
    public void Only_a_stronger_attack_invalid_buff_replaces_the_present_one(int strength, int total)
    {
        var unit = _scene.With(_scene.Unit(1), ActionScene.AttackInvalidBuff, 5);

        var pop = BattleUnitParamFunctions.AddBuff(unit, BuffFixture.Snapshot(ActionScene.AttackInvalidBuff, strength));

        Assert.Equal(total, unit.Buffs.GetBuffTotalStrength(ActionScene.AttackInvalidBuff));
        Assert.Single(unit.Buffs.GetSycData());
        // The pop is returned even when the weaker buff changed nothing.
        Assert.Equal((EffResultAttribute.Buff, BuffBehaviorKind.AttackInvalid), (pop!.PopKind, pop.BuffBehaviorKind));
    }

    /// <summary>
    /// 950 + 100 stops at 1000, yet the call returns 100 rather than the 50 gained. A unit at 0
    /// life gets nothing and the call returns 0.
    /// </summary>
    [Theory]
    [InlineData(950, 100, 100, 1000)]
    [InlineData(900, 50, 50, 950)]
    [InlineData(0, 50, 0, 0)]
    public void A_heal_is_capped_by_the_maximum_but_reports_the_amount_granted(int life, int heal, int granted, int lifeAfter)
    {
        var unit = _scene.Unit(1);
        unit.Fluctuance.CurrentLife = life;

        Assert.Equal(granted, BattleUnitLogic.Logic_RecoveryExecute(unit, heal, false));
        Assert.Equal(lifeAfter, unit.CurrentLife);
    }

    [Theory]
    [InlineData(0, 80, 50)]
    [InlineData(30, -100, 0)]
    [InlineData(30, 10, 40)]
    public void The_shield_stays_between_0_and_the_maximum_shield(int shield, int add, int after)
    {
        // The buff's strength of 50 is the maximum shield, so 0 + 80 ends at 50 and 30 - 100 at 0.
        var unit = _scene.With(_scene.Unit(1), ActionScene.ShieldBuff, 50);
        unit.Fluctuance.CurrentShield = shield;

        BattleUnitLogic.Logic_ShieldExecute(unit, add);

        Assert.Equal((50, after), (unit.MaxShield, unit.CurrentShield));
    }
}
