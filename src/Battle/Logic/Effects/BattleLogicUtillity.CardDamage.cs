using System.Globalization;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using static Velloran.Quorin.Logic.BattleLogicBuffStack;

namespace Velloran.Quorin.Logic;

public static partial class BattleLogicUtillity
{
    /// <summary>
    /// The damage of one hit of a card effect on <paramref name="effectTarget"/>. When a covering unit
    /// takes the hit, <paramref name="beforeTargetCell"/> is the cell first aimed at, and the value,
    /// correction, critical test and taken-damage buffs are those of the aimed unit. Fixed damage
    /// ignores the attack multiplier, criticals and damage buffs but for the recoil of a no-react
    /// damage on the caster.
    /// </summary>
    public static int ComputeCardAttackDamage(
        IBattleRulesRoom logic, UnitParam caster, TargetCell? selectedCell, TargetCell effectTarget, List<TargetCell>? effectTargets,
        EffectPacketCreationParam? context, ISkillCardVariationMaster cardParam, ISkillCardEffMaster effectParam,
        out FixedValue1000 correctionRate, out EffResultAttribute attribute, TargetCell? beforeTargetCell)
    {
        var aimed = beforeTargetCell ?? effectTarget;
        var cardId = cardParam.SkillCardVariationId;
        var effectValue = GetEffectValue(logic, cardId, caster, selectedCell, aimed, context, effectParam.EffectValueType, effectParam.EffectValue, effectParam.EffectValue2);
        attribute = EffResultAttribute.Damage;
        ComputeEffectValueCorrection(
            out correctionRate, out var correctionValue, out var constantValue, logic, cardId, caster, selectedCell, aimed, effectTargets, context,
            effectParam.CorrectionType, effectParam.CorrectionConditionType, effectParam.CorrectionConditionParam1, effectParam.CorrectionConditionParam2,
            effectParam.CorrectionParamType, effectParam.CorrectionParam1, effectParam.CorrectionParam2);
        if (correctionRate > 1)
            attribute |= EffResultAttribute.DamageUp;

        var one = FixedValue1000.Create(1);
        int damage;
        if (CheckEffectAttribute(logic, caster, selectedCell, aimed, effectTargets, context, EffectAttribute.FixedDamage, effectParam))
        {
            damage = ComputeDamage(caster, one, effectValue, correctionRate, correctionValue, constantValue, one);
            if (effectParam.EffectType == EffectType.NoReactDamage && effectParam.TargetType == TargetType.Caster)
            {
                ValueAdd? recoil = new();
                effectTarget.UnitParam!.Buffs.GetRecoilDamageEffect(cardParam, aimed.UnitParam, ref recoil);
                damage = recoil!.Apply(damage);
            }
        }
        else
        {
            var adds = new ValueAdds();
            var criticalRate = one;
            var aimedUnit = aimed.UnitParam;
            var candidate = caster.Buffs.IsCritical(cardParam, caster, aimedUnit);
            candidate |= CheckEffectAttribute(logic, caster, selectedCell, aimed, effectTargets, context, EffectAttribute.Critical, effectParam);
            if (candidate && !caster.Buffs.IsUnableCritical() && aimedUnit?.Buffs.IsRejectCritical() != true)
            {
                criticalRate = GetEffectValue(logic, cardId, caster, selectedCell, aimed, context, EffectValueType.Fixed, CriticalDamageRate, 0);
                if (criticalRate > 1)
                {
                    attribute |= EffResultAttribute.Critical;
                    caster.Buffs.GetCriticalEffect(cardParam, caster, aimedUnit, adds);
                }
            }

            damage = ComputeDamage(caster, BattleUnitLogic.Logic_ComputeATKExecute(caster), effectValue, correctionRate, correctionValue, constantValue, criticalRate);
            caster.Buffs.GetFinalDamageEffect(cardParam, caster, aimedUnit, effectParam, adds);
            var ignore = CheckEffectAttribute(logic, caster, selectedCell, aimed, effectTargets, context, EffectAttribute.IgnoreLossTakeDamage, effectParam);
            aimedUnit?.Buffs.GetFinalTakeDamageEffect(cardParam, caster, aimedUnit, damage, effectParam, ignore, adds);
            if (beforeTargetCell is not null)
            {
                var ignoreCovering = CheckEffectAttribute(logic, caster, selectedCell, effectTarget, effectTargets, context, EffectAttribute.IgnoreLossTakeDamage, effectParam);
                effectTarget.UnitParam!.Buffs.GetFinalTakeDamageEffectFromBuffKindBindSkillStacks(
                    BuffBehaviorKind.Covered_Damage_Receive, cardParam, caster, effectTarget.UnitParam, effectParam, damage, ignoreCovering, adds);
            }

            damage = adds.Apply(damage);
        }

        if (IsDebugEnabled(caster))
        {
            LogDebug(caster, "～～～～ 最終ダメージに対するバフの増減計算後 ～～～～");
            LogDebug(caster, " => ダメージ: " + damage.ToString(CultureInfo.InvariantCulture));
        }

        return damage;
    }

    /// <summary>
    /// The heal of a card effect on <paramref name="effectTarget"/>: the damage formula without
    /// criticals, then the caster's dealt-heal and the target's taken-heal buffs; fixed heals take neither.
    /// </summary>
    public static int ComputeCardHeal(
        IBattleRulesRoom logic, UnitParam caster, TargetCell? selectedCell, TargetCell effectTarget, List<TargetCell>? effectTargets,
        EffectPacketCreationParam? context, ISkillCardVariationMaster cardParam, ISkillCardEffMaster effectParam, out FixedValue1000 correctionRate)
    {
        var cardId = cardParam.SkillCardVariationId;
        var effectValue = GetEffectValue(logic, cardId, caster, selectedCell, effectTarget, context, effectParam.EffectValueType, effectParam.EffectValue, effectParam.EffectValue2);
        ComputeEffectValueCorrection(
            out correctionRate, out var correctionValue, out var constantValue, logic, cardId, caster, selectedCell, effectTarget, effectTargets, context,
            effectParam.CorrectionType, effectParam.CorrectionConditionType, effectParam.CorrectionConditionParam1, effectParam.CorrectionConditionParam2,
            effectParam.CorrectionParamType, effectParam.CorrectionParam1, effectParam.CorrectionParam2);
        var attack = BattleUnitLogic.Logic_ComputeATKExecute(caster);
        var one = FixedValue1000.Create(1);
        if (CheckEffectAttribute(logic, caster, selectedCell, effectTarget, effectTargets, context, EffectAttribute.FixedDamage, effectParam))
            return ComputeDamage(caster, one, effectValue, correctionRate, correctionValue, constantValue, one);

        var heal = ComputeDamage(caster, attack, effectValue, correctionRate, correctionValue, constantValue, one);
        var debug = IsDebugEnabled(caster);
        if (debug)
        {
            LogDebug(caster, "～～～～ 一通りの回復計算 ～～～～");
            LogDebug(caster, " => 回復: " + heal.ToString(CultureInfo.InvariantCulture));
        }

        var add = new ValueAdd();
        var target = effectTarget.UnitParam;
        caster.Buffs.GetFinalHealEffect(cardParam, caster, target, add);
        target?.Buffs.GetFinalTakeHealEffect(cardParam, caster, target, add);
        heal = add.Apply(heal);
        if (debug)
        {
            LogDebug(caster, "～～～～ 最終回復に対するバフの増減計算後 ～～～～");
            LogDebug(caster, " => 回復: " + heal.ToString(CultureInfo.InvariantCulture));
        }

        return heal;
    }
}
