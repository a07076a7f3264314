/*
 * Multiplies out the damage of a hit in fixed-point thousandths and cuts it to a whole number; the
 * caster serves only to reach the room's logger.
 */
using System.Globalization;
using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Velloran.Quorin.Logic;

public static partial class BattleLogicUtillity
{
    /// <summary>
    /// The integer part of max(0, ((value × rate + correction) × critical × attack) + constant), each
    /// product a truncating fixed-point product that fails on overflow.
    /// </summary>
    public static int ComputeDamage(
        UnitParam caster, FixedValue1000 unitAttack, FixedValue1000 effectValue, FixedValue1000 correctionRate, FixedValue1000 correctionValue,
        FixedValue1000 constantValue, FixedValue1000 criticalRate)
    {
        // Asked once, so that without debug logging none of the message strings below are built.
        var debug = IsDebugEnabled(caster);
        if (debug)
        {
            LogDebug(caster, "～～～～ 攻撃力(バフデバフ込み)の補正 ～～～～");
            LogDebug(caster, " => UnitATK: " + unitAttack + "倍");
            LogDebug(caster, "～～～～ スキルカードのATK値 ～～～～");
            LogDebug(caster, " => CardATK: " + effectValue);
            LogDebug(caster, "～～～～ スキル(特効or段階アップ)の補正 ～～～～");
            LogDebug(caster, " => SkillATK: " + correctionRate + "倍");
        }

        // With value 100, rate 1.5, correction 0, critical 1 and attack 1.125 the sum runs 150,
        // 150, 168.75; a constant of 10 then gives 178.75, returned as 178. The constant comes
        // last, so neither critical nor attack scales it. Reordering the products can change the
        // truncated thousandths.
        var sum = effectValue * correctionRate;
        sum += correctionValue;
        sum *= criticalRate;
        sum *= unitAttack;
        sum += constantValue;
        if (sum < 0)
            sum = default;
        var damage = sum.Value;
        if (debug)
        {
            LogDebug(caster, "～～～～ 最終ダメージ計算値 ～～～～");
            LogDebug(caster, " => 最終ダメージ: " + damage.ToString(CultureInfo.InvariantCulture));
        }

        return damage;
    }

    private static bool IsDebugEnabled(UnitParam unit) => (unit.RootBattleLogic as IBattleLogicRoom)?.Logger.IsDebugEnabled() == true;

    private static void LogDebug(UnitParam unit, string text) => (unit.RootBattleLogic as IBattleLogicRoom)?.Logger.LogDebug(text);
}
