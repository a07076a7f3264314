using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using Stacks = Velloran.Quorin.Logic.BattleUnitBuffStatus.Stacks;

namespace Velloran.Quorin.Logic;

// Each modifier adds the group's total under its condition, with the sign of its behaviour kind
// (plus for the first kind of its pair, minus for the second), into the accumulator as a percent
// or a fixed value by the behaviour's value type. A group of another kind leaves it untouched.
public static partial class BattleLogicBuffStack
{
    /// <summary>
    /// The boost of buffs given with a tag the group's stack row targets; summed without units, so no
    /// term scales it.
    /// </summary>
    public static void GetBoostBuffAdd(
        IBattleLogic logic, Stacks head, BuffTag tag, UnitParam? self, UnitParam? other, ISkillCardVariationMaster? skill, ref ValueAdd? res)
    {
        if (KindInfo(logic, head, BuffBehaviorKind.BoostBuffAdd) is not { } info || (tag & info.Stack!.TargetBuffTag) == 0)
            return;
        res ??= new ValueAdd();
        AddSigned(res, info, BuffBehaviorKind.BoostBuffAdd, Total(logic, head, info, null, null, skill, null));
    }

    public static void GetFinalDamageEffect(
        IBattleLogic logic, Stacks head, UnitParam? caster, UnitParam? target, ISkillCardVariationMaster? skill, ISkillCardEffMaster? effectParam, ValueAdds res)
    {
        if (PairInfo(logic, head, BuffBehaviorKind.BoostFinalDamage, BuffBehaviorKind.LossFinalDamage) is { } info)
            AddSigned(res, info, BuffBehaviorKind.BoostFinalDamage, Total(logic, head, info, caster, target, skill, effectParam), info.Stack!.CalcOrder);
    }

    /// <summary>
    /// Damage taken; a loss counts only when the target's buffs void the attacker's bypass, or when
    /// nothing bypasses it (the flag and the attacker's <c>IgnoreLossTakeDamage</c> buffs).
    /// </summary>
    public static void GetFinalTakeDamageEffect(
        IBattleLogic logic, Stacks head, UnitParam? caster, UnitParam? target, ISkillCardVariationMaster? skill, ISkillCardEffMaster? effectParam,
        bool ignoreLossTakeDamage, ValueAdds res, BattleCardParameter? bindCard)
    {
        if (PairInfo(logic, head, BuffBehaviorKind.BoostTakeDamage, BuffBehaviorKind.LossTakeDamage) is not { } info)
            return;
        if (info.Behavior!.Kind == BuffBehaviorKind.LossTakeDamage
            && !(target?.Buffs.IsEnable(BuffBehaviorKind.InvalidIgnoreLossTakeDamage) == true
                || (!ignoreLossTakeDamage && caster?.Buffs.IsEnable(BuffBehaviorKind.IgnoreLossTakeDamage) != true)))
            return;
        AddSigned(res, info, BuffBehaviorKind.BoostTakeDamage, Total(logic, head, info, target, caster, skill, effectParam, bindCard), info.Stack!.CalcOrder);
    }

    public static void GetCriticalEffect(IBattleLogic logic, Stacks head, UnitParam? caster, UnitParam? target, ISkillCardVariationMaster? skill, ValueAdds res)
    {
        if (PairInfo(logic, head, BuffBehaviorKind.BoostCriticalDamage, BuffBehaviorKind.LossCriticalDamage) is { } info)
            AddSigned(res, info, BuffBehaviorKind.BoostCriticalDamage, Total(logic, head, info, caster, target, skill, null), 0);
    }

    public static void GetFinalHealEffect(IBattleLogic logic, Stacks head, UnitParam? caster, UnitParam? target, ISkillCardVariationMaster? skill, ValueAdd res)
    {
        if (PairInfo(logic, head, BuffBehaviorKind.BoostFinalHeal, BuffBehaviorKind.LossFinalHeal) is { } info)
            AddSigned(res, info, BuffBehaviorKind.BoostFinalHeal, Total(logic, head, info, caster, target, skill, null));
    }

    public static void GetFinalTakeHealEffect(IBattleLogic logic, Stacks head, UnitParam? caster, UnitParam? target, ISkillCardVariationMaster? skill, ValueAdd res)
    {
        if (PairInfo(logic, head, BuffBehaviorKind.BoostTakeHeal, BuffBehaviorKind.LossTakeHeal) is { } info)
            AddSigned(res, info, BuffBehaviorKind.BoostTakeHeal, Total(logic, head, info, target, caster, skill, null));
    }

    /// <summary>Changes to a damage-over-time buff's damage; <paramref name="buff"/> is that buff's stack row.</summary>
    public static void GetInflictDamageCollect(IBattleLogic logic, Stacks head, UnitParam? target, IBuffStackMaster? buff, ref ValueAdd? res)
    {
        if (PairInfo(logic, head, BuffBehaviorKind.Emphasize_InflictDamage, BuffBehaviorKind.Resist_InflictDamage) is not { } info)
            return;
        res ??= new ValueAdd();
        AddSigned(res, info, BuffBehaviorKind.Emphasize_InflictDamage, Total(logic, head, info, target, null, null, null, buff: buff));
    }

    public static void GetRecoilDamageCollect(IBattleLogic logic, Stacks head, UnitParam? target, ref ValueAdd? res) =>
        CollectSelf(logic, head, BuffBehaviorKind.Emphasize_RecoilDamage, BuffBehaviorKind.Resist_RecoilDamage, target, ref res);

    public static void GetCounterDamageCollect(IBattleLogic logic, Stacks head, UnitParam? target, ref ValueAdd? res) =>
        CollectSelf(logic, head, BuffBehaviorKind.Emphasize_CounterDamage, BuffBehaviorKind.Resist_CounterDamage, target, ref res);

    /// <summary>Adds the extra activations of a consecutive-activation group, which each use wears down; true when the group took part.</summary>
    public static bool UseConsecutiveActivationAdditive(
        IBattleLogic logic, Stacks head, UnitParam? caster, UnitParam? target, ISkillCardVariationMaster? skill, ValueAdd res)
    {
        if (KindInfo(logic, head, BuffBehaviorKind.AddConsecutiveActivation) is not { } info)
            return false;
        AddSigned(res, info, BuffBehaviorKind.AddConsecutiveActivation, Total(logic, head, info, caster, target, skill, null));
        CheckRemove(head, info, BuffFinishCondition.Use, caster);
        return true;
    }

    public static void GetGainCoolTimeAdditive(IBattleLogic logic, Stacks head, UnitParam? caster, ISkillCardVariationMaster? skill, ValueAdd res)
    {
        if (PairInfo(logic, head, BuffBehaviorKind.IncreaseCoolTime, BuffBehaviorKind.DecreaseCoolTime) is { } info)
            AddSigned(res, info, BuffBehaviorKind.IncreaseCoolTime, Total(logic, head, info, caster, null, skill, null));
    }

    public static void GetGainEnergyAdditive(IBattleLogic logic, Stacks head, UnitParam? caster, ValueAdd res)
    {
        if (PairInfo(logic, head, BuffBehaviorKind.BoostGainEnergy, BuffBehaviorKind.LossGainEnergy) is { } info)
            AddSigned(res, info, BuffBehaviorKind.BoostGainEnergy, Total(logic, head, info, caster, null, null, null));
    }

    public static ValueAdd? GetGainSpecialPoint(IBattleLogic logic, Stacks head, UnitParam? caster, ValueAdd? res)
    {
        CollectSelf(logic, head, BuffBehaviorKind.BoostGainSpecialPoint, BuffBehaviorKind.LossGainSpecialPoint, caster, ref res);
        return res;
    }

    /// <summary>The special points gained at the end of the caster's action; the group read is spent (its non-passive buffs cleared).</summary>
    public static ValueAdd? GetActionEndGainSpecialPoint(IBattleLogic logic, Stacks head, UnitParam? caster, ValueAdd? res)
    {
        if (PairInfo(logic, head, BuffBehaviorKind.BoostSpecialPoint_ActionEnd, BuffBehaviorKind.LossSpecialPoint_ActionEnd) is not { } info)
            return res;
        res ??= new ValueAdd();
        AddSigned(res, info, BuffBehaviorKind.BoostSpecialPoint_ActionEnd, Total(logic, head, info, caster, null, null, null));
        caster?.Buffs.ClearBuff(head.BuffStackId, true, false, false);
        return res;
    }

    /// <summary>
    /// Changes to the turns of a buff about to be given, from a skill or an attack; unlike the pairs
    /// above, the loss kinds add their total unsigned.
    /// </summary>
    public static ValueAdd? GetInflictBuffTurnEffect(
        IBattleLogic logic, Stacks head, UnitParam? caster, int targetBuffStackId, bool fromSkill, bool fromAttack, ValueAdd? res)
    {
        var info = head.Info(logic);
        if (info.IsNull)
            return res;
        var matches = info.Behavior!.Kind switch
        {
            BuffBehaviorKind.BoostInflictBuffTurn_FromSkill or BuffBehaviorKind.LossInflictBuffTurn_FromSkill => fromSkill,
            BuffBehaviorKind.BoostInflictBuffTurn_FromAttack or BuffBehaviorKind.LossInflictBuffTurn_FromAttack => fromAttack,
            _ => false,
        };
        if (!matches || logic.MasterManager.GetBuffStackMaster(targetBuffStackId) is not { } target
            || !IsEffCondition(logic, info.Stack, info.Behavior, caster, null, null, target, null))
            return res;
        res ??= new ValueAdd();
        res.Add(info.Behavior.ValueType, GetTotalValueWithCorrect(logic, head, info.Stack!, info.Behavior, caster, null, null, target, null));
        return res;
    }

    /// <summary>Sets the haste or slow flag for a group of that kind whose condition holds, making the record when needed.</summary>
    public static BattleLogicExecuteCard.ATBInfo? GetATBCollect(IBattleLogic logic, Stacks head, UnitParam? caster, BattleLogicExecuteCard.ATBInfo? atbInfo)
    {
        if (PairInfo(logic, head, BuffBehaviorKind.Haste, BuffBehaviorKind.Slow) is not { } info || !IsEffCondition(logic, info.Stack, info.Behavior, caster, null, null, null, null))
            return atbInfo;
        atbInfo ??= new BattleLogicExecuteCard.ATBInfo();
        if (info.Behavior!.Kind == BuffBehaviorKind.Haste)
            atbInfo.IsHaste = true;
        else
            atbInfo.IsSlow = true;
        return atbInfo;
    }

    private static void CollectSelf(IBattleLogic logic, Stacks head, BuffBehaviorKind plus, BuffBehaviorKind minus, UnitParam? self, ref ValueAdd? res)
    {
        if (PairInfo(logic, head, plus, minus) is not { } info)
            return;
        res ??= new ValueAdd();
        AddSigned(res, info, plus, Total(logic, head, info, self, null, null, null));
    }

    private static BuffInfo? KindInfo(IBattleLogic logic, Stacks head, BuffBehaviorKind kind) => PairInfo(logic, head, kind, kind);

    private static BuffInfo? PairInfo(IBattleLogic logic, Stacks head, BuffBehaviorKind plus, BuffBehaviorKind minus)
    {
        var info = head.Info(logic);
        return !info.IsNull && (info.Behavior!.Kind == plus || info.Behavior.Kind == minus) ? info : null;
    }

    private static int Total(
        IBattleLogic logic, Stacks head, BuffInfo info, UnitParam? self, UnitParam? other, ISkillCardVariationMaster? skill,
        ISkillCardEffMaster? effectParam, BattleCardParameter? bindCard = null, IBuffStackMaster? buff = null) =>
        GetTotalValueWithConditinon(logic, head, info.Stack!, info.Behavior!, self, other, skill, buff, bindCard, effectParam);

    private static void AddSigned(ValueAdd res, BuffInfo info, BuffBehaviorKind plus, int total) =>
        res.Add(info.Behavior!.ValueType, info.Behavior.Kind == plus ? total : unchecked(-total));

    private static void AddSigned(ValueAdds res, BuffInfo info, BuffBehaviorKind plus, int total, int order) =>
        res.Add(info.Behavior!.ValueType, info.Behavior.Kind == plus ? total : unchecked(-total), order);
}
