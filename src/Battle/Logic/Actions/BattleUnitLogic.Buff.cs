/*
 * Grants one buff effect to each target that passes its conditions. Logic_BuffExecute fixes the
 * turns once from the caster's buffs, then works out the strength per target through
 * CorrectedCount and the caster's boosts, and either applies the buff at once or adds it to the
 * unit. Each passing target gets a result entry, granted or not. CorrectedCount is kept apart
 * because other effects need the same rounding of a value to a whole count.
 */
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic.Packet;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

public static partial class BattleUnitLogic
{
    /// <summary>
    /// Grants the effect's buff to each passing target, its turns and strength adjusted by the
    /// caster's buffs; a strength of 0 with the failure pop is not granted and shows
    /// <c>EffectFailed</c>. The entry's value is the buff id, its attribute shown whatever the pop flag.
    /// </summary>
    public static Packet_ActionInfo Logic_BuffExecute(
        UnitParam caster, Packet_ActionInfo actionInfo, Packet_ActionInfo.EffectInfo effectInfo, EffectPacketCreationParam context,
        IBattleEffectsRoom logic, ISkillCardVariationMaster cardParam, ISkillCardEffMaster effectParam,
        TargetCell selectedCell, List<TargetCell> effectTargets)
    {
        Open(actionInfo, effectInfo, effectParam, selectedCell);
        var turns = effectParam.BuffTurn;
        // Turns below 1 mean an unlimited buff and are left untouched. For a limited one the
        // caster's adjustment is floored at 1, so a result of 0 or -1 still lasts one turn.
        if (turns >= 1)
        {
            if (caster.Buffs.GetInflictBuffTurnEffect(caster, effectParam.BuffId, true, true) is { } turnEffect)
                turns = turnEffect.Apply(turns);
            turns = Math.Max(turns, 1);
        }

        // Without a stack record there is nothing to grant: the effect stays opened but gets no
        // entries.
        var info = BuffInfo.Init(logic, effectParam.BuffId);
        if (info.Stack is null)
            return actionInfo;
        foreach (var (target, unit) in PassingTargets(logic, caster, selectedCell, effectTargets, context, effectParam))
        {
            // Evaluated inside the loop because the value may depend on the target.
            var value = BattleLogicUtillity.GetEffectValue(
                logic, cardParam.SkillCardVariationId, caster, selectedCell, target, context,
                effectParam.BuffStrengthType, effectParam.BuffStrength, effectParam.BuffStrength2).Value;
            var strength = CorrectedCount(logic, caster, cardParam, effectParam, selectedCell, target, effectTargets, context, FixedValue1000.Create(value));
            // Stays null when no boost applies; otherwise the boost works on the already corrected
            // whole number, not on the raw value.
            BattleLogicBuffStack.ValueAdd? boost = null;
            caster.Buffs.GetBoostBuffAdd(cardParam, info.Behavior?.Tag ?? BuffTag.None, caster, unit, ref boost);
            if (boost is not null)
                strength = boost.Apply(strength);

            // A new record per target, so units do not share one instance. The flag reads the
            // effect's own turns, not the adjusted ones.
            var buff = new BuffParameter
            {
                BuffStackId = effectParam.BuffId,
                Strength = strength,
                RemainTurn = turns,
                BuffStackFlag = effectParam.BuffTurn < 1 ? BuffStackFlag.Unlimited : BuffStackFlag.None,
                BindSkillCard = actionInfo.Card,
                OwnerUniqueId = BattleUnitParamFunctions.MakeUniqueIdPacket(caster),
            };
            // Assumes failure until granted. Strength 0 fails only with FailurePopup set; without
            // it a buff of strength 0 is still granted.
            var attribute = EffResultAttribute.EffectFailed;
            if (!effectParam.FailurePopup || strength != 0)
            {
                // Immediate buffs take effect here and are not added to the unit by this method;
                // either way a null result simply adds no pop.
                if (info.IsImmediatelyEffect)
                    (Syncs(effectInfo).Pops ??= []).AddRange(BattleLogicBuffStack.TryImmediatelyEffects(unit, info.Stack, buff) ?? []);
                else if (BattleUnitParamFunctions.AddBuff(unit, buff) is { } pop)
                    (Syncs(effectInfo).Pops ??= []).Add(pop);
                attribute = EffResultAttribute.None;
            }

            // Built after the grant, so the snapshot includes the new buff.
            AddEntry(effectInfo, new Packet_ActionInfo.TargetInfo
            {
                SyncUnit = BattleUnitParamFunctions.CreateUnitSyncInfo(unit),
                Value = effectParam.BuffId,
                Attribute = attribute,
            });
        }

        return actionInfo;
    }

    /// <summary>
    /// An effect value turned into a whole count by the damage formula with the effect's
    /// corrections, unit attack 1 and no critical: buff strengths, discard and reload counts, cool times.
    /// </summary>
    internal static int CorrectedCount(
        IBattleEffectsRoom logic, UnitParam caster, ISkillCardVariationMaster cardParam, ISkillCardEffMaster effectParam,
        TargetCell selectedCell, TargetCell target, List<TargetCell> targets, EffectPacketCreationParam context, FixedValue1000 value)
    {
        // The corrections are worked out for this one target, so the same effect can give
        // different counts to different units.
        BattleLogicUtillity.ComputeEffectValueCorrection(
            out var rate, out var correction, out var constant, logic, cardParam.SkillCardVariationId, caster, selectedCell, target, targets, context,
            effectParam.CorrectionType, effectParam.CorrectionConditionType, effectParam.CorrectionConditionParam1, effectParam.CorrectionConditionParam2,
            effectParam.CorrectionParamType, effectParam.CorrectionParam1, effectParam.CorrectionParam2);
        // The same 1 serves as unit attack and as the critical factor, so neither alters the
        // count.
        var one = FixedValue1000.Create(1);
        return BattleLogicUtillity.ComputeDamage(caster, one, value, rate, correction, constant, one);
    }
}
