using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin.Logic;

// The per-group value of a buff under its conditions, and the two modifiers the card selection
// and the unit status read: status changes and skill card costs.
public static partial class BattleLogicBuffStack
{
    /// <summary>
    /// Adds the group's status change of the kind (up plus, down minus) to the accumulator;
    /// answers whether the group is a status change of that kind.
    /// </summary>
    public static bool GetStatusChange(IBattleLogic logic, UnitParam param, BattleUnitBuffStatus.Stacks head, UnitBattleStatusKind status, ValueAdd res)
    {
        var info = head.Info(logic);
        if (info.IsNull || info.Behavior!.StatusKind != status)
            return false;
        var sign = info.Behavior.Kind switch
        {
            BuffBehaviorKind.StatusUp => 1,
            BuffBehaviorKind.StatusDown => -1,
            _ => 0,
        };
        if (sign == 0)
            return false;
        var value = GetTotalValueWithConditinon(logic, head, info.Stack!, info.Behavior, param, null, null, null, null, null);
        res.Add(info.Behavior.ValueType, unchecked(sign * value));
        return true;
    }

    /// <summary>
    /// Adds the group's card cost change (increase plus, reduction minus) to the accumulator, made
    /// when none is given, and returns it; other groups return the accumulator as given.
    /// </summary>
    public static ValueAdd? GetSkillCardCostEffect(IBattleLogic logic, BattleUnitBuffStatus.Stacks head, UnitParam caster, ISkillCardVariationMaster skill, ValueAdd? add)
    {
        var info = head.Info(logic);
        if (info.IsNull)
            return add;
        var sign = info.Behavior!.Kind switch
        {
            BuffBehaviorKind.Increase_SkillCardCost => 1,
            BuffBehaviorKind.Reduct_SkillCardCost => -1,
            _ => 0,
        };
        if (sign == 0)
            return add;
        add ??= new ValueAdd();
        var value = GetTotalValueWithConditinon(logic, head, info.Stack!, info.Behavior, caster, null, skill, null, null, null);
        add.Add(info.Behavior.ValueType, unchecked(sign * value));
        return add;
    }

    /// <summary>The group's corrected value when its behaviour's condition holds; 0 otherwise.</summary>
    public static int GetTotalValueWithConditinon(
        IBattleLogic logic, BattleUnitBuffStatus.Stacks head, IBuffStackMaster stack, BuffBehaviorMaster kind, UnitParam? self,
        UnitParam? other, ISkillCardVariationMaster? skill, IBuffStackMaster? buff, BattleCardParameter? bindCard,
        ISkillCardEffMaster? effectParam) =>
        IsEffCondition(logic, stack, kind, self, other, skill, buff, effectParam)
            ? GetTotalValueWithCorrect(logic, head, stack, kind, self, other, skill, buff, bindCard)
            : 0;

    /// <summary>
    /// The strength of the group's buffs (only those bound to the card when one is given), with the
    /// behaviour's strength correction applied when its condition holds.
    /// </summary>
    public static int GetTotalValueWithCorrect(
        IBattleLogic logic, BattleUnitBuffStatus.Stacks head, IBuffStackMaster stack, BuffBehaviorMaster kind, UnitParam? self,
        UnitParam? other, ISkillCardVariationMaster? skill, IBuffStackMaster? buff, BattleCardParameter? bindCard)
    {
        var correction = GetConditionCorrectStrength(logic, stack, kind, self, other, skill, buff);
        var buffs = bindCard is null ? head.GetAllStacks() : head.GetAllBindSkillCardStacks(bindCard.CardVariationId);
        var value = GetTotalStrength(stack, kind, buffs, self);
        return correction?.Apply(value) ?? value;
    }

    /// <summary>
    /// The behaviour's strength correction as a percentage adjustment (its fixed value in whole
    /// percent), or none when it has none or its condition fails.
    /// </summary>
    public static ValueAdd? GetConditionCorrectStrength(
        IBattleLogic logic, IBuffStackMaster stack, BuffBehaviorMaster? kind, UnitParam? self, UnitParam? other,
        ISkillCardVariationMaster? skillCard, IBuffStackMaster? buff)
    {
        if (kind?.CorrectStrengthInfo is not { } correct
            || !IsCondition(logic, correct.Terms, stack, correct.ParamValue, self, other, skillCard, buff, null))
        {
            return null;
        }

        var add = new ValueAdd();
        add.Add(BuffValueType.Percent, unchecked(correct.FixedValue * 10 - 1000));
        return add;
    }
}
