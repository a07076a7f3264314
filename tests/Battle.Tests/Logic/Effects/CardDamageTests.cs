/*
 * Checks how BattleLogicUtillity turns one card effect into damage or healing, from the base value
 * through corrections, criticals, buffs and cover. xUnit builds a new instance for each test case,
 * so a test starts with an unbuffed caster and target in a room of its own, while buffs added
 * along the way stay on for the rest of that test. The damage tests shape a row with Effect and
 * pass it to Hit, which returns damage, rate and result flags together; heals and attribute
 * lookups call the logic directly. Most figures start from 20 × 1.125 = 22.5, truncated to 22.
 */
using Quorin.Battle.Tests.Fixtures;
using Velloran.Quorin.Logic;
using static Quorin.Battle.Tests.Fixtures.EffectsFixture;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Logic.Effects;

/// <summary>
/// One hit of a card: a caster of attack 100 (multiplier 1.125) and an effect of fixed value 20
/// on an enemy; 22 before any correction, critical or buff.
/// </summary>
public class CardDamageTests
{
    /// <summary>
    /// The room and DrawCounter.DrawsMade must get the same seed, or the number of draws counted
    /// means nothing.
    /// </summary>
    private const int Seed = 3;
    /// <summary>
    /// Effect binds its row to the variation id 70101, not to the card id 701.
    /// </summary>
    private static readonly SkillCardVariationRow Card = new() { SkillCardVariationId = 70101, BindSkillCardId = 701 };
    private readonly RulesTestRoom _room = new(seed: Seed);
    private readonly UnitParam _caster;
    private readonly UnitParam _target;

    public CardDamageTests()
    {
        _caster = _room.AddUnit(eTeam.Player, 0);
        _target = _room.AddUnit(eTeam.Enemy, 0);
    }

    /// <summary>
    /// EffectValue counts thousandths, so 20000 is a value of 20. Tests derive their variants using
    /// with, which copies the row and leaves the others alone.
    /// </summary>
    private static SkillCardEffRow Effect(EffectAttribute attribute = EffectAttribute.None) => new()
    {
        BindSkillCardId = Card.SkillCardVariationId, EffectType = EffectType.Damage, TargetType = TargetType.EnemyUnit,
        EffectValueType = EffectValueType.Fixed, EffectValue = 20000, EffectAttribute = attribute,
    };

    /// <summary>
    /// With coveredBy set, the hit lands on the covering unit's cell and the aimed cell goes in
    /// once more as the last argument, so the value can still be read from the unit aimed at.
    /// Without it both cells are the same and the last argument is null. The rate comes back in
    /// thousandths: 1000 means unscaled.
    /// </summary>
    private (int Damage, long Rate, EffResultAttribute Attribute) Hit(SkillCardEffRow effect, UnitParam? coveredBy = null, UnitParam? aimed = null)
    {
        var aimedCell = CellOf(aimed ?? _target);
        var hit = coveredBy is null ? aimedCell : CellOf(coveredBy);
        var damage = BattleLogicUtillity.ComputeCardAttackDamage(
            _room, _caster, aimedCell, hit, [hit], null, Card, effect, out var rate, out var attribute, coveredBy is null ? null : aimedCell);
        return (damage, rate.FixedValue, attribute);
    }

    /// <summary>
    /// Multiply replaces the rate: 20 × 1.5 × 1.125 = 33.75, so 33. AddNPar adds to it: 1000 + 200
    /// gives 20 × 1.2 × 1.125 = 27. Add joins the value before the attack multiplier, (20 + 4) ×
    /// 1.125 = 27, whereas Constant comes after it, 22.5 + 4 = 26.5, so 26. DamageUp is flagged
    /// when the rate exceeds 1000, hence not for Add or Constant, and None ignores its 5000.
    /// </summary>
    [Theory]
    [InlineData(EffectValueCorrectionType.None, 5000, 22, 1000, EffResultAttribute.Damage)]
    [InlineData(EffectValueCorrectionType.Multiply, 1000, 22, 1000, EffResultAttribute.Damage)]
    [InlineData(EffectValueCorrectionType.Multiply, 1500, 33, 1500, EffResultAttribute.Damage | EffResultAttribute.DamageUp)]
    [InlineData(EffectValueCorrectionType.AddNPar, 200, 27, 1200, EffResultAttribute.Damage | EffResultAttribute.DamageUp)]
    [InlineData(EffectValueCorrectionType.Add, 4000, 27, 1000, EffResultAttribute.Damage)]
    [InlineData(EffectValueCorrectionType.Constant, 4000, 26, 1000, EffResultAttribute.Damage)]
    public void Corrections_scale_add_or_come_after_the_formula(EffectValueCorrectionType type, int value, int damage, long rate, EffResultAttribute attribute)
    {
        var effect = Effect() with { CorrectionType = type, CorrectionParamType = EffectValueType.Fixed, CorrectionParam1 = value };
        Assert.Equal((damage, rate, attribute), Hit(effect));
    }

    [Fact]
    public void A_failed_correction_condition_evaluates_no_value_and_draws_nothing()
    {
        // The target is an ordinary unit, so TargetIsSummon fails. A Random parameter would use up
        // a draw if it were evaluated, so zero draws shows that the condition is tested first.
        var effect = Effect() with
        {
            CorrectionType = EffectValueCorrectionType.Multiply, CorrectionParamType = EffectValueType.Random, CorrectionParam1 = 5000, CorrectionParam2 = 9,
            CorrectionConditionType = ConditionType.TargetIsSummon,
        };
        Assert.Equal((22, 1000L, EffResultAttribute.Damage), Hit(effect));
        Assert.Equal(0, DrawCounter.DrawsMade(_room.Randomizer, Seed));

        // A failed condition leaves neutral results, rate 1000 and zero for both addends, so the
        // 700 given here has no effect.
        BattleLogicUtillity.ComputeEffectValueCorrection(
            out var rate, out var value, out var constant, _room, Card.SkillCardVariationId, _caster, null, CellOf(_target), null, null,
            EffectValueCorrectionType.Add, ConditionType.TargetIsSummon, 0, 0, EffectValueType.Fixed, 700, 0);
        Assert.Equal((1000L, 0L, 0L), (rate.FixedValue, value.FixedValue, constant.FixedValue));
    }

    [Fact]
    public void Dealt_and_taken_damage_buffs_apply_in_order_of_their_calc_order()
    {
        // The boost runs first: 22 × 1.5 = 33, then 33 × 0.8 = 26.4, truncated to 26. Summing the
        // percentages to +30% would give 28 instead. IgnoreLossTakeDamage leaves out the
        // resistance and so stops at 33.
        var boost = _room.AddStack(901, BuffBehavior.BoostDamage_Percent, with: row => row with { CalcOrder = 0 });
        var resist = _room.AddStack(902, BuffBehavior.LossTakeDamage_Percent, with: row => row with { CalcOrder = 1 });
        _caster.Buffs.AddBuff(BuffFixture.MakeBuff(boost, 500));
        _target.Buffs.AddBuff(BuffFixture.MakeBuff(resist, 200));
        Assert.Equal(26, Hit(Effect()).Damage);
        Assert.Equal(33, Hit(Effect(EffectAttribute.IgnoreLossTakeDamage)).Damage);
    }

    // The decaying resistance keeps 1000 × e^(−0.5 × (turn − 1)): 367 on the third turn, 1000 on the first.
    [Theory]
    [InlineData(2, 142)]
    [InlineData(0, 0)]
    public void A_decaying_resistance_loses_strength_with_each_turn(int gameTurn, int damage)
    {
        // Turns count from zero, so 2 is the third turn. The unreduced hit is 200 × 1.125 = 225; a
        // resistance of 367 leaves 225 × 0.633 = 142.4, so 142, and the full 1000 of the first
        // turn leaves nothing.
        _room.State.SyncTurn(gameTurn);
        _target.Buffs.AddBuff(BuffFixture.MakeBuff(SampleMasterData.DecayingBuff, 1000));
        Assert.Equal(damage, Hit(Effect() with { EffectValue = 200000 }).Damage);
    }

    [Fact]
    public void A_critical_hit_multiplies_by_one_point_three_unless_the_target_rejects_it()
    {
        // The buff's 100 thousandths add to the critical factor, 1.3 + 0.1 = 1.4, and 22.5 × 1.4 =
        // 31.5 gives 31. Multiplying 1.3 by 1.1 would give 32.
        var criticalDamage = _room.AddStack(903, BuffBehavior.BoostCriticalDamage_Percent);
        _caster.Buffs.AddBuff(BuffFixture.MakeBuff(criticalDamage, 100));
        Assert.Equal((31, 1000L, EffResultAttribute.Damage | EffResultAttribute.Critical), Hit(Effect(EffectAttribute.Critical)));

        // A critical can also come from a buff on the caster: the plain effect has no Critical
        // attribute of its own.
        var criticalBuff = _room.AddStack(904, BuffBehavior.Critical);
        var plain = Effect();
        _caster.Buffs.AddBuff(BuffFixture.MakeBuff(criticalBuff, 1));
        Assert.Equal(EffResultAttribute.Damage | EffResultAttribute.Critical, Hit(plain).Attribute);

        // Rejection on the target's side wins over the caster's critical buff, which is still
        // active, and removes both the factor and the Critical flag.
        _target.Buffs.AddBuff(BuffFixture.MakeBuff(_room.AddStack(905, BuffBehavior.RejectCritical), 1));
        Assert.Equal((22, 1000L, EffResultAttribute.Damage), Hit(plain));
    }

    [Fact]
    public void Fixed_damage_ignores_attack_criticals_and_damage_buffs()
    {
        // With any of the three applied the result would leave 20: the attack multiplier, the +50%
        // buff, or the critical asked for in the second attribute slot.
        _caster.Buffs.AddBuff(BuffFixture.MakeBuff(_room.AddStack(901, BuffBehavior.BoostDamage_Percent), 500));
        var effect = Effect(EffectAttribute.FixedDamage) with { EffectAttribute2 = EffectAttribute.Critical };
        Assert.Equal((20, 1000L, EffResultAttribute.Damage), Hit(effect));
    }

    [Fact]
    public void A_covering_unit_takes_the_aimed_units_value_and_adds_its_covered_damage_terms()
    {
        // The two enemies differ in life, 1000 for the guard and 400 for the target, so the damage
        // reveals whose life was read. At 50 thousandths per point, the guard aimed at directly
        // gives 50 × 1.125 = 56, while covering the target gives 20 × 1.125 = 22.
        var guard = _room.AddUnit(eTeam.Enemy, 1);
        _target.Fluctuance.CurrentLife = 400;
        var effect = Effect() with { EffectValueType = EffectValueType.TargetHealthPoint, EffectValue = 50 };
        Assert.Equal(56, Hit(effect, aimed: guard).Damage);
        Assert.Equal(22, Hit(effect, coveredBy: guard).Damage);

        // The fixed +5 shares its card with the Covered_Damage_Receive buff and counts: 22 + 5 =
        // 27. The +50% buff was made without that card and adds nothing to the covered hit.
        var coverCard = BuffFixture.Card(55501);
        guard.Buffs.AddBuff(BuffFixture.MakeBuff(_room.AddStack(909, BuffBehavior.Covered_Damage_Receive), 1, card: coverCard));
        guard.Buffs.AddBuff(BuffFixture.MakeBuff(_room.AddStack(910, BuffBehavior.BoostTakeDamage_Fix), 5, card: coverCard));
        guard.Buffs.AddBuff(BuffFixture.MakeBuff(_room.AddStack(911, BuffBehavior.BoostTakeDamage_Percent), 500));
        Assert.Equal(27, Hit(effect, coveredBy: guard).Damage);
    }

    [Fact]
    public void Heal_uses_the_attack_multiplier_and_the_heal_buffs_unless_fixed()
    {
        // The percentage applies before the fixed bonus: 22 × 1.5 + 4 = 37, where the other order
        // would give 39. FixedDamage on a heal skips the attack multiplier and both buffs, leaving
        // the bare 20.
        var effect = Effect() with { EffectType = EffectType.Recovery };
        _caster.Buffs.AddBuff(BuffFixture.MakeBuff(_room.AddStack(906, BuffBehavior.BoostHeal_Percent), 500));
        _target.Buffs.AddBuff(BuffFixture.MakeBuff(_room.AddStack(907, BuffBehavior.BoostTakeHeal_Fix), 4));
        Assert.Equal(37, BattleLogicUtillity.ComputeCardHeal(_room, _caster, null, CellOf(_target), null, null, Card, effect, out _));
        var fixedHeal = effect with { EffectAttribute = EffectAttribute.FixedDamage };
        Assert.Equal(20, BattleLogicUtillity.ComputeCardHeal(_room, _caster, null, CellOf(_target), null, null, Card, fixedHeal, out _));
    }

    [Fact]
    public void Attribute_tests_read_the_first_slot_then_the_second()
    {
        // Both slots hold InstantSummon with different parameters, so getting (1, 2) rather than 3
        // shows that the first match wins. An attribute found in neither slot answers false and
        // sets both parameters to zero.
        var effect = Effect(EffectAttribute.IgnoreLossTakeDamage) with
        {
            SummonAttribute = SummonAttribute.InstantSummon, SummonAttributeParam1 = 1, SummonAttributeParam2 = 2,
            SummonAttribute2 = SummonAttribute.InstantSummon, SummonAttribute2Param1 = 3,
        };
        Assert.True(BattleLogicUtillity.CheckEffectSummonAttribute(SummonAttribute.InstantSummon, effect, out var p1, out var p2));
        Assert.Equal((1, 2), (p1, p2));
        Assert.False(BattleLogicUtillity.CheckEffectSummonAttribute(SummonAttribute.InstantAction, effect, out p1, out p2));
        Assert.Equal((0, 0), (p1, p2));

        Assert.True(BattleLogicUtillity.CheckEffectAttribute(_room, _caster, null, CellOf(_target), null, null, EffectAttribute.IgnoreLossTakeDamage, effect));
        // The effect row is unchanged; a buff on the target is enough to make the attribute count
        // as absent.
        _target.Buffs.AddBuff(BuffFixture.MakeBuff(_room.AddStack(908, BuffBehavior.Invalid_IgnoreLossTakeDamage), 1));
        Assert.False(BattleLogicUtillity.CheckEffectAttribute(_room, _caster, null, CellOf(_target), null, null, EffectAttribute.IgnoreLossTakeDamage, effect));
    }
}
