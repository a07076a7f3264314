/*
 * Pins down the arithmetic beneath card damage: the formula in ComputeDamage, the attack
 * multiplier fed into it and the growth of skill parameters by level. Values are fixed-point
 * counts of thousandths, which Raw wraps, and the final damage is a whole number.
 */
using Quorin.Battle.Tests.Fixtures;
using Velloran.Quorin.Logic;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Logic.Effects;

public class DamageFormulaTests
{
    private readonly RulesTestRoom _room = new();

    /// <summary>
    /// The cast narrows to int, so arguments must stay within the int range; 1125 stands for 1.125.
    /// </summary>
    private static FixedValue1000 Raw(long value) => FixedValue1000.CreateFromFix1000Value((int)value);

    // Counts of thousandths: effect value E, rate R, correction V, critical C, attack A, constant K.
    [Theory]
    [InlineData(1000, 1000, 0, 1000, 1125, 0, 1)]
    [InlineData(20000, 1000, 0, 1000, 1125, 0, 22)]
    [InlineData(20000, 1200, 500, 1300, 1003, 0, 31)]
    [InlineData(10000, 1000, 0, 1000, 1000, 2500, 12)]
    [InlineData(1000, 1000, -5000, 1000, 1000, 0, 0)]
    [InlineData(999, 1001, 0, 1000, 1000, 0, 0)]
    public void Products_truncate_step_by_step_and_the_result_is_never_negative(long e, long r, long v, long c, long a, long k, int expected)
    {
        // The order is (E × R + V) × C × A + K. Third row: 20 × 1.2 + 0.5 = 24.5, × 1.3 = 31.85, ×
        // 1.003 = 31.945, so 31. In the last row 0.999 × 1.001 falls just short of 1 and gives 0,
        // and the row with −5 is raised from −4 to 0.
        var caster = _room.AddUnit(eTeam.Player, 0);
        Assert.Equal(expected, BattleLogicUtillity.ComputeDamage(caster, Raw(a), Raw(e), Raw(r), Raw(v), Raw(k), Raw(c)));
    }

    [Fact]
    public void The_formula_logs_its_inputs_and_result()
    {
        var caster = _room.AddUnit(eTeam.Player, 0);
        BattleLogicUtillity.ComputeDamage(caster, Raw(1125), Raw(20000), Raw(1000), Raw(0), Raw(0), Raw(1000));
        // The whole debug list is compared, so an added, missing or reordered line fails the test.
        Assert.Equal(
            [
                "～～～～ 攻撃力(バフデバフ込み)の補正 ～～～～", " => UnitATK: 1.125倍", "～～～～ スキルカードのATK値 ～～～～", " => CardATK: 20",
                "～～～～ スキル(特効or段階アップ)の補正 ～～～～", " => SkillATK: 1倍", "～～～～ 最終ダメージ計算値 ～～～～", " => 最終ダメージ: 22",
            ],
            _room.Log.Debug);
    }

    [Fact]
    public void A_product_beyond_64_bits_is_an_overflow_error()
    {
        var caster = _room.AddUnit(eTeam.Player, 0);
        // Two such factors multiply to about 4.6 × 10^18, which still fits in 64 bits; the third
        // goes beyond and must throw rather than wrap round.
        var huge = Raw(int.MaxValue);
        Assert.Throws<OverflowException>(() => BattleLogicUtillity.ComputeDamage(caster, huge, huge, huge, Raw(0), Raw(0), huge));
    }

    [Theory]
    [InlineData(0, 1125)]
    [InlineData(-97, 1003)]
    [InlineData(-93, 1008)]
    [InlineData(60, 1200)]
    public void The_attack_multiplier_is_one_plus_attack_over_800_in_thousandths(int attackChange, long expectedRaw)
    {
        // Every unit of the room has an attack of 100; buffs take it to the attack under test.
        var unit = _room.AddUnit(eTeam.Player, 0);
        // Strengths are given as positive numbers, so the direction comes from the buff kind; a
        // change of 0 becomes an AtkDown_Fix of strength 0. For −97 the attack is 3, and 3 / 800 =
        // 0.00375 is cut to 0.003, giving 1003, not 1004.
        var stack = attackChange > 0 ? SampleMasterData.AtkUpFixBuff : _room.AddStack(900, BuffBehavior.AtkDown_Fix);
        unit.Buffs.AddBuff(BuffFixture.MakeBuff(stack, Math.Abs(attackChange)));
        Assert.Equal(expectedRaw, BattleUnitLogic.Logic_ComputeATKExecute(unit).FixedValue);
    }

    [Fact]
    public void Skill_parameters_grow_by_level()
    {
        // Growth is linear, 100 + 3 × 10, so level 0 returns the base.
        Assert.Equal(130, BattleLogicUtillity.CalculateSkillParam(100, 3, 10));
        Assert.Equal(100, BattleLogicUtillity.CalculateSkillParam(100, 0, 10));
    }
}
