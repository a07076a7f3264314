using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

public static partial class BattleLogicUtillity
{
    /// <summary>
    /// The effect's attribute is the one asked; ignoring the target's damage reductions holds only
    /// while the target's buffs do not void that.
    /// </summary>
    public static bool CheckAttribute(EffectAttribute checkAttribute, EffectAttribute effectAttribute, TargetCell? effectTarget) =>
        checkAttribute == effectAttribute
        && (checkAttribute != EffectAttribute.IgnoreLossTakeDamage
            || effectTarget?.UnitParam?.Buffs.IsEnable(BuffBehaviorKind.InvalidIgnoreLossTakeDamage) != true);

    /// <summary>The effect carries the attribute in its first slot, or else its second, and that slot's condition holds.</summary>
    public static bool CheckEffectAttribute(
        IBattleRulesRoom logic, UnitParam caster, TargetCell? selectedCell, TargetCell? effectTarget, List<TargetCell>? effectTargets,
        EffectPacketCreationParam? context, EffectAttribute checkAttribute, ISkillCardEffMaster effectMaster) =>
        (CheckAttribute(checkAttribute, effectMaster.EffectAttribute, effectTarget)
            && CheckCondition(logic, caster, selectedCell, effectTarget, effectTargets, context, effectMaster.AttributeConditionType,
                effectMaster.AttributeConditionParam1, effectMaster.AttributeConditionParam2))
        || (CheckAttribute(checkAttribute, effectMaster.EffectAttribute2, effectTarget)
            && CheckCondition(logic, caster, selectedCell, effectTarget, effectTargets, context, effectMaster.Attribute2ConditionType,
                effectMaster.Attribute2ConditionParam1, effectMaster.Attribute2ConditionParam2));

    /// <summary>The effect carries the summon attribute in its first slot, or else its second, with that slot's parameters (0 and 0 when not).</summary>
    public static bool CheckEffectSummonAttribute(SummonAttribute checkAttribute, ISkillCardEffMaster effectMaster, out int param1, out int param2)
    {
        if (checkAttribute == effectMaster.SummonAttribute)
        {
            (param1, param2) = (effectMaster.SummonAttributeParam1, effectMaster.SummonAttributeParam2);
            return true;
        }

        if (checkAttribute == effectMaster.SummonAttribute2)
        {
            (param1, param2) = (effectMaster.SummonAttribute2Param1, effectMaster.SummonAttribute2Param2);
            return true;
        }

        (param1, param2) = (0, 0);
        return false;
    }
}
