using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

public static partial class BattleLogicUtillity
{
    /// <summary>
    /// The correction an effect applies to its value while its condition holds: a rate (times the
    /// value, or one plus the value for <c>AddNPar</c>), an addition or a constant. Rate 1, addition
    /// and constant 0 otherwise; a failed condition evaluates no value and draws nothing.
    /// </summary>
    public static void ComputeEffectValueCorrection(
        out FixedValue1000 correctionRate, out FixedValue1000 correctionValue, out FixedValue1000 constantValue,
        IBattleRulesRoom logic, int cardId, UnitParam caster, TargetCell? selectedCell, TargetCell? effectTarget, List<TargetCell>? effectTargets,
        EffectPacketCreationParam? context, EffectValueCorrectionType correctionType, ConditionType correctionConditionType,
        int correctionConditionParam1, int correctionConditionParam2, EffectValueType correctionParamType, int correctionParam1, int correctionParam2)
    {
        correctionRate = FixedValue1000.Create(1);
        correctionValue = FixedValue1000.Create(0);
        constantValue = FixedValue1000.Create(0);
        if (!CheckCondition(logic, caster, selectedCell, effectTarget, effectTargets, context, correctionConditionType, correctionConditionParam1, correctionConditionParam2))
            return;
        var value = GetEffectValue(logic, cardId, caster, selectedCell, effectTarget, context, correctionParamType, correctionParam1, correctionParam2);
        switch (correctionType)
        {
            case EffectValueCorrectionType.Multiply:
                correctionRate = value;
                break;
            case EffectValueCorrectionType.Add:
                correctionValue = value;
                break;
            case EffectValueCorrectionType.AddNPar:
                correctionRate = value + 1;
                break;
            case EffectValueCorrectionType.Constant:
                constantValue = value;
                break;
        }
    }
}
