/*
 * Checks how a unit's stacked buffs add up and how those sums act on damage, healing, special
 * points and buff turns. The constructor puts one unit on each team of a fresh room, and Give
 * registers a buff stack where needed and adds a buff to the player's unit. Tests then read totals
 * from that unit's Buffs, spend uses through it, or run BattleUnitLogic against its Fluctuance
 * values. The order of Give calls matters, because the use-up tests expect the first matching
 * group to be spent first.
 */
using Quorin.Battle.Tests.Fixtures;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using static Quorin.Battle.Tests.Fixtures.SampleMasterData;
using static Velloran.Quorin.Logic.BattleLogicBuffStack;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Logic.BuffEngine;

/// <summary>The unit's buff totals, the first-taker queries and the damage step they feed.</summary>
public class UnitSumsTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the room, units and buffs
    /// start fresh and the ids need to be distinct only within one test.
    /// </summary>
    private readonly RulesTestRoom _room = new();
    private readonly UnitParam _unit;
    private readonly UnitParam _other;

    public UnitSumsTests()
    {
        _unit = _room.AddUnit(eTeam.Player, 0);
        _other = _room.AddUnit(eTeam.Enemy, 0);
    }

    /// <summary>
    /// Registers the stack id only when the room has no master for it, so a repeated id keeps its
    /// first behavior and joins the existing group. Returning the id lets a call sit inline as an
    /// argument.
    /// </summary>
    private int Give(BuffBehavior behavior, int id, int strength, int life = 3, BattleCardParameter? card = null)
    {
        if (_room.Masters.GetBuffStackMaster(id) is null)
            _room.AddStack(id, behavior);
        _unit.Buffs.AddBuff(BuffFixture.MakeBuff(id, strength, life, card: card));
        return id;
    }

    [Fact]
    public void Accumulators_chain_by_order_each_with_its_own_floor()
    {
        // Order 0 applies first although it is added last: 300 + 200 per thousand turns 100 into
        // 150, then order 1 takes 200 per thousand off, leaving 120. One pooled sum would give
        // 130.
        var adds = new ValueAdds();
        adds.Add(BuffValueType.Percent, -200, 1);
        adds.Add(BuffValueType.Percent, 300, 0);
        adds.Add(BuffValueType.Percent, 200, 0);
        Assert.Equal(120, adds.Apply(100));
        // Order 2 takes 120 down to -380, which is floored to 0 before order 3 adds 7. With a
        // single floor at the end the result would be 0.
        adds.Add(BuffValueType.Fix, -500, 2);
        adds.Add(BuffValueType.Fix, 7, 3);
        Assert.Equal(7, adds.Apply(100));
    }

    [Fact]
    public void A_correction_of_150_turns_41_into_61()
    {
        var behavior = new BuffBehaviorMaster(BuffBehavior.AtkUp_Fix, BuffBehaviorKind.StatusUp, BuffTag.Buff)
        {
            StatusKind = UnitBattleStatusKind.ATK, CorrectStrengthInfo = new CorrectStrengthInfo(new EffTermsInfo((TermsId)(-1)), 0, 150),
        };
        // 41 × 150 / 100 is 61.5, and the fraction is dropped.
        var head = _unit.Buffs.GetBuffStacks(Give(BuffBehavior.AtkUp_Fix, 801, 41)).Single();
        var row = _room.Masters.GetBuffStackMaster(801)!;
        Assert.Equal(61, GetTotalValueWithCorrect(_room, head, row, behavior, _unit, null, null, null, null));
        // A correction of 0 is a real factor that wipes out the total; it does not mean "no
        // correction".
        var zero = new BuffBehaviorMaster(BuffBehavior.AtkUp_Fix, BuffBehaviorKind.StatusUp, BuffTag.Buff)
        {
            CorrectStrengthInfo = new CorrectStrengthInfo(new EffTermsInfo((TermsId)(-1)), 0, 0),
        };
        Assert.Equal(0, GetTotalValueWithCorrect(_room, head, row, zero, _unit, null, null, null, null));
    }

    [Fact]
    public void Shields_sum_every_non_empty_group_and_guts_keep_the_largest()
    {
        Give(BuffBehavior.Shield_Turn, 802, 50);
        Give(BuffBehavior.Shield_Turn, 802, 30);
        Assert.Equal(80, _unit.MaxShield);
        // Two separate groups are needed here: the answer is 5 and not 6, since guts compare
        // groups where shields add them. A total with no group behind it, such as the counter, is
        // null.
        Give(BuffBehavior.Guts_Fix, 803, 1);
        Give(BuffBehavior.Guts_Fix, 804, 5);
        var guts = _unit.Buffs.GetTotalGuts(_unit)!;
        Assert.Equal((ValueKind.Bigger, 5), (guts.Kind, guts.Fix));
        Assert.Null(_unit.Buffs.GetTotalCounter(_unit));
    }

    /// <summary>
    /// Row one: 100 damage empties a shield of 30, and the remaining 70 is reported as taken in
    /// full although life was only 50. A cap of -3 brings the damage to 0, not below. In the last
    /// row guts of 10 leave life at 1, so guts do not lift a unit above the life it had.
    /// </summary>
    [Theory]
    [InlineData(100, 30, 50, 0, 0, 100, 0, 0, 70)]
    [InlineData(100, 150, 50, 0, 0, 100, 50, 50, 0)]
    [InlineData(100, 0, 500, 40, 0, 40, 0, 460, 40)]
    [InlineData(100, 0, 500, -3, 0, 0, 0, 500, 0)]
    [InlineData(900, 0, 500, 0, 1, 900, 0, 1, 900)]
    [InlineData(900, 0, 1, 0, 10, 900, 0, 1, 900)]
    public void The_damage_step_caps_then_shields_then_keeps_alive_at_the_guts_threshold(
        int damage, int shield, int life, int cap, int guts, int popDamage, int shieldAfter, int lifeAfter, int taken)
    {
        _unit.Fluctuance.CurrentShield = shield;
        _unit.Fluctuance.CurrentLife = life;
        // Zero in the cap or guts column means that no such buff is given.
        if (cap != 0)
            Give(BuffBehavior.DamageCap_Fix, 805, cap);
        if (guts != 0)
            Give(BuffBehavior.Guts_Fix, 806, guts);
        // The shown figure is the damage after the cap but before the shield, so it can exceed
        // what the unit takes.
        var lethal = BattleUnitLogic.Logic_DamageExecute(_unit, _other, damage, out var shown, false, false);
        Assert.Equal((popDamage, shieldAfter, lifeAfter, taken, lifeAfter < 1), (shown, _unit.CurrentShield, _unit.CurrentLife, _unit.TakeDamage, lethal));
    }

    [Fact]
    public void Card_uses_stop_at_the_first_group_they_empty()
    {
        var once = _room.AddStack(807, BuffBehavior.Critical_Attack_Once);
        var twice = _room.AddStack(808, BuffBehavior.Critical_Attack_Once);
        Give(BuffBehavior.Critical_Attack_Once, once, 1);
        Give(BuffBehavior.Critical_Attack_Once, twice, 1);
        // Neither group reacts to a Unique card. The Attack card then spends one use of the first
        // group, which empties it and ends the walk, so the second group keeps its use.
        _unit.Buffs.UseCardKind(eCardKind.Unique);
        Assert.Equal(2, _unit.Buffs.Stacked.Count());
        _unit.Buffs.UseCardKind(eCardKind.Attack);
        Assert.Equal([twice], _unit.Buffs.Stacked.Select(head => head.BuffStackId));
    }

    [Fact]
    public void Try_use_offers_the_use_to_the_first_group_of_the_kind_only()
    {
        Give(BuffBehavior.Stun, StunBuff, 1);
        Give(BuffBehavior.Stun, 809, 1);
        // The stun behavior is found under the Miss kind. The call returns the stack id it spent,
        // or 0 when no group has the kind.
        Assert.Equal(StunBuff, _unit.Buffs.TryUseBuff(BuffBehaviorKind.Miss));
        Assert.Equal([809], _unit.Buffs.Stacked.Select(head => head.BuffStackId));
        Assert.Equal(0, _unit.Buffs.TryUseBuff(BuffBehaviorKind.Counter));
    }

    [Fact]
    public void Heal_block_and_attack_invalid_predicates()
    {
        Assert.True(_unit.Buffs.IsHealable());
        Assert.False(_unit.Buffs.UseAttackInvalid());
        var invalid = Give(BuffBehavior.OnceAttackInvalid, 810, 2);
        // Asking leaves the strength alone, while UseAttackInvalid takes one off, so 2 becomes 1.
        Assert.True(_unit.Buffs.IsAttackInvalid());
        Assert.True(_unit.Buffs.UseAttackInvalid());
        Assert.Equal(1, _unit.Buffs.GetBuffTotalStrength(invalid));
        Give(BuffBehavior.Unrecoverable, 811, 1);
        Assert.False(_unit.Buffs.IsHealable());
        _unit.Fluctuance.CurrentLife = 500;
        Assert.Equal(0, BattleUnitLogic.Logic_RecoveryExecute(_unit, 50, false));
    }

    [Fact]
    public void Special_point_gains_chain_through_the_groups_and_absent_means_unchanged()
    {
        Assert.Null(_unit.Buffs.GetGainSpecialPoint(_unit));
        Give(BuffBehavior.BoostGainSpecialPoint_Percent, 812, 500);
        Give(BuffBehavior.BoostGainSpecialPoint_Fix, 813, 3);
        // The percent group works first: 10 grows by 500 per thousand to 15, then 3 is added. The
        // other order would give 19.
        Assert.Equal(18, _unit.Buffs.GetGainSpecialPoint(_unit)!.Apply(10));
    }

    [Fact]
    public void Inflicted_buff_turn_changes_add_their_totals_unsigned()
    {
        Give(BuffBehavior.BoostInflictBuffTurn_FromSkill_Fix, 814, 1);
        Give(BuffBehavior.LossInflictBuffTurn_FromSkill_Fix, 815, 2);
        // The loss of 2 counts as plus 2, so 1 + 2 gives 3; the sign is not part of this total.
        // Swapping the two flags, or asking about id 12345, finds nothing and yields null.
        Assert.Equal(3, _unit.Buffs.GetInflictBuffTurnEffect(_unit, PoisonBuff, true, false)!.Fix);
        Assert.Null(_unit.Buffs.GetInflictBuffTurnEffect(_unit, PoisonBuff, false, true));
        Assert.Null(_unit.Buffs.GetInflictBuffTurnEffect(_unit, 12345, true, false));
    }
}
