/*
 * Checks how damage is split between shield and life, how caps and guts limit it, and how a
 * counter strikes back. The tests set the victim's shield, life or buffs first, then call
 * Logic_DamageExecute or SolutionCounter directly and read the results from the units and the
 * returned packet. The victim is enemy unit 2 and the attacker player unit 1, so a counter hurts
 * the player side and is credited to the enemy side. Units start with 1000 life, on which the
 * expected values rest.
 */
using Velloran.Quorin.Logic;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using Reason = Velloran.Quorin.Logic.BattleUnitDeadReasonStatus.DeadReasonType;

namespace Quorin.Battle.Tests.Logic.Actions;

public class DamageAndCounterTests
{
    private readonly ActionScene _scene = new([0], [0, 1]);

    private UnitParam Victim => _scene.Unit(2);

    private UnitParam Attacker => _scene.Unit(1);

    /// <summary>
    /// In the first case 30 of the 100 damage goes to the shield and 70 to life. Life stops at 0,
    /// but the damage taken is 70, not the 50 that was left. The pop shows the full 100 in each
    /// split, and damage absorbed by the shield does not count as taken.
    /// </summary>
    [Theory]
    // damage, shield, life, ignore shield: pop, shield after, life after, damage taken, emptied
    [InlineData(100, 30, 50, false, 100, 0, 0, 70, true)]
    [InlineData(100, 150, 50, false, 100, 50, 50, 0, false)]
    [InlineData(100, 150, 50, true, 100, 150, 0, 100, true)]
    [InlineData(40, 0, 1000, false, 40, 0, 960, 40, false)]
    [InlineData(0, 0, 1000, false, 0, 0, 1000, 0, false)]
    public void Damage_goes_through_the_shield_into_life(
        int damage, int shield, int life, bool ignoreShield, int pop, int shieldAfter, int lifeAfter, int taken, bool emptied)
    {
        Victim.Fluctuance.CurrentShield = shield;
        Victim.Fluctuance.CurrentLife = life;

        var result = BattleUnitLogic.Logic_DamageExecute(Victim, Attacker, damage, out var popDamage, ignoreShield, false);

        Assert.Equal((emptied, pop, shieldAfter, lifeAfter, taken), (result, popDamage, Victim.CurrentShield, Victim.CurrentLife, Victim.TakeDamage));
    }

    /// <summary>
    /// The cap works as an upper limit, so damage of 30 passes a cap of 40 unchanged. A negative
    /// cap acts as 0 and must not turn the hit into healing.
    /// </summary>
    [Theory]
    [InlineData(40, 100, 40, 960)]
    [InlineData(40, 30, 30, 970)]
    [InlineData(-5, 100, 0, 1000)]
    public void A_damage_cap_limits_shield_life_and_pop(int cap, int damage, int pop, int lifeAfter)
    {
        _scene.With(Victim, ActionScene.DamageCapBuff, cap);

        BattleUnitLogic.Logic_DamageExecute(Victim, Attacker, damage, out var popDamage, false, false);

        Assert.Equal((pop, lifeAfter), (popDamage, Victim.CurrentLife));
    }

    /// <summary>
    /// Guts holds a threshold in life points. With threshold 300 and life 200 the unit is already
    /// below it, so it stays at 200 instead of rising to 300. A hit of 100 on 1000 life ends at
    /// 900, above the threshold, and is not changed. The pop shows the full damage even when guts
    /// absorbs part of it.
    /// </summary>
    [Theory]
    [InlineData(1, 1000, 5000, 1, false)]
    [InlineData(1, 1000, 999, 1, false)]
    [InlineData(300, 200, 500, 200, false)]
    [InlineData(300, 1000, 100, 900, false)]
    public void Guts_keeps_the_unit_at_its_threshold_but_never_raises_life(int guts, int life, int damage, int lifeAfter, bool emptied)
    {
        _scene.With(Victim, ActionScene.GutsBuff, guts);
        Victim.Fluctuance.CurrentLife = life;

        var result = BattleUnitLogic.Logic_DamageExecute(Victim, Attacker, damage, out var popDamage, false, false);

        Assert.Equal((emptied, lifeAfter, damage), (result, Victim.CurrentLife, popDamage));
    }

    [Fact]
    public void A_counter_that_raises_80_to_120_strikes_back_with_40()
    {
        // Strength 500 adds half: 80 becomes 120, and only the 40 above the original damage
        // strikes the attacker. The pop and the life snapshot therefore belong to the attacker on
        // player cell 0.
        _scene.With(Victim, ActionScene.CounterBuff, 500);

        var packet = BattleUnitLogic.SolutionCounter(Victim, Attacker, 80, false, null);

        Assert.Equal(1000 - 40, Attacker.CurrentLife);
        Assert.Equal((40, 40), (Victim.Fluctuance.InflictedDamage, Victim.Fluctuance.TurnInflictedDamage));
        var pop = Assert.Single(packet!.Pops!);
        Assert.Equal((EffResultAttribute.Burn, 40, BuffBehaviorKind.Counter, eTeam.Player, 0), (pop.PopKind, pop.PopNum, pop.BuffBehaviorKind, pop.Location!.Team, pop.Location.Cell));
        var sync = Assert.Single(packet.SyncUnits!);
        Assert.Equal((1, 960), (sync.UniqueId!.UniqueId, sync.Life));
        Assert.Equal(40, _scene.Player(eTeam.Player).TotalCharaDamageTaken);
    }

    [Fact]
    public void A_counter_that_empties_the_attacker_records_a_counter_death()
    {
        // Strength 1000 doubles 80 to 160, so 80 strikes back against a life of 50. The death is
        // recorded under the victim's team, which dealt the counter.
        _scene.With(Victim, ActionScene.CounterBuff, 1000);
        Attacker.Fluctuance.CurrentLife = 50;

        BattleUnitLogic.SolutionCounter(Victim, Attacker, 80, false, null);

        var reason = Attacker.Fluctuance.DeadReasonStatus;
        Assert.Equal((0, Reason.Buff, BuffBehaviorKind.Counter, eTeam.Enemy), (Attacker.CurrentLife, reason.UnitDeadReasonType, reason.BuffBehaviorKind, reason.Team));
    }

    [Fact]
    public void A_counter_on_an_attacker_whose_life_is_already_empty_records_the_counter_as_its_death()
    {
        _scene.With(Victim, ActionScene.CounterBuff, 1000);
        Attacker.Fluctuance.CurrentLife = 0;
        // An earlier skill death is recorded first to show that the counter overwrites it. No life
        // is left to lose, so the player's damage total stays 0.
        Attacker.Fluctuance.DeadReasonStatus.SetDeadReasonToSkill(EffectType.Damage, eTeam.Enemy, false);

        BattleUnitLogic.SolutionCounter(Victim, Attacker, 80, false, null);

        var reason = Attacker.Fluctuance.DeadReasonStatus;
        Assert.Equal((Reason.Buff, BuffBehaviorKind.Counter, eTeam.Enemy), (reason.UnitDeadReasonType, reason.BuffBehaviorKind, reason.Team));
        Assert.Equal(0, _scene.Player(eTeam.Player).TotalCharaDamageTaken);
    }

    [Fact]
    public void No_counter_without_a_counter_value_from_an_empty_life_or_from_a_summon_told_not_to()
    {
        Assert.Null(BattleUnitLogic.SolutionCounter(Victim, Attacker, 80, false, null));

        _scene.With(Victim, ActionScene.CounterBuff, 500);
        Victim.Fluctuance.CurrentLife = 0;
        Assert.Null(BattleUnitLogic.SolutionCounter(Victim, Attacker, 80, false, null));

        Victim.Fluctuance.CurrentLife = 100;
        // The flag in the fourth argument suppresses the counter of a summoned unit; with false
        // the same unit strikes back. The final 960 shows that just one of the four calls dealt
        // its 40.
        Victim.InitSummonUnit(new());
        Assert.Null(BattleUnitLogic.SolutionCounter(Victim, Attacker, 80, true, null));
        Assert.NotNull(BattleUnitLogic.SolutionCounter(Victim, Attacker, 80, false, null));
        Assert.Equal(960, Attacker.CurrentLife);
    }
}
