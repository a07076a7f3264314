using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using Stacks = Velloran.Quorin.Logic.BattleUnitBuffStatus.Stacks;

namespace Velloran.Quorin.Logic;

public static partial class BattleLogicBuffStack
{
    /// <summary>The shield amount of a shield group, without condition; 0 for other groups.</summary>
    public static int GetShield(UnitParam owner, Stacks head) =>
        KindInfo(owner.RootBattleLogic, head, BuffBehaviorKind.Shield) is { } info
            ? GetTotalValueWithCorrect(owner.RootBattleLogic, head, info.Stack!, info.Behavior!, owner, null, null, null, null)
            : 0;

    /// <summary>
    /// Adds the corrected total of a group of <paramref name="kind"/>, without condition, to the
    /// accumulator (made with <paramref name="valKind"/> when absent); other groups hand it back.
    /// </summary>
    public static ValueAdd? GetKindValue(UnitParam owner, Stacks head, BuffBehaviorKind kind, ValueKind valKind, ValueAdd? buff)
    {
        if (KindInfo(owner.RootBattleLogic, head, kind) is not { } info)
            return buff;
        buff ??= new ValueAdd { Kind = valKind };
        buff.Add(info.Behavior!.ValueType, GetTotalValueWithCorrect(owner.RootBattleLogic, head, info.Stack!, info.Behavior!, owner, null, null, null, null));
        return buff;
    }

    public static bool IsCritical(IBattleLogic logic, Stacks head, UnitParam? caster, UnitParam? target, ISkillCardVariationMaster? skill) =>
        KindInfo(logic, head, BuffBehaviorKind.Critical) is { } info && IsEffCondition(logic, info.Stack, info.Behavior, caster, target, skill, null, null);

    /// <summary>False only for a heal-block group; a group without master rows does not block.</summary>
    public static bool IsHealable(IBattleLogic logic, Stacks head) => KindInfo(logic, head, BuffBehaviorKind.Unrecoverable) is null;

    public static bool IsStatusChange(BuffBehaviorMaster master, UnitBattleStatusKind kind) =>
        master.StatusKind == kind && master.Kind is BuffBehaviorKind.StatusUp or BuffBehaviorKind.StatusDown;

    public static bool IsAttackTiming(BattleTimingType timing) => timing == BattleTimingType.Skill_Attacked;

    /// <summary>A non-empty attack-invalid group, which the answer uses up by one.</summary>
    public static bool UseAttackInvalid(IBattleLogic logic, Stacks head)
    {
        if (KindInfo(logic, head, BuffBehaviorKind.AttackInvalid) is not { } info || head.Empty)
            return false;
        CheckRemove(head, info, BuffFinishCondition.Use, null);
        return true;
    }

    public static bool IsAttackInvalid(IBattleLogic logic, Stacks head) =>
        KindInfo(logic, head, BuffBehaviorKind.AttackInvalid) is not null && !head.Empty;

    /// <summary>Offers the use of a card of the kind (attack, unique, summon) as the matching finish condition; true when the group is now empty.</summary>
    public static bool UseCardKind(IBattleLogic logic, Stacks head, eCardKind cardKind)
    {
        var info = head.Info(logic);
        if (info.IsNull || cardKind is not (eCardKind.Attack or eCardKind.Unique or eCardKind.Sammon))
            return false;
        return CheckRemove(head, info, (BuffFinishCondition)((int)cardKind + 2), null);
    }

    /// <summary>Offers a taken attack to a group the caster gave with that card; true when the group is now empty.</summary>
    public static bool UseCardTakeAttack(IBattleLogic logic, Stacks head, UnitParam? caster, ISkillCardVariationMaster card)
    {
        var info = head.Info(logic);
        if (info.IsNull || caster?.UniqueId is not { } casterId || !casterId.Match(head.OwnerUniqueId)
            || info.Stack!.SkillCardId != card.SkillCardVariationId)
            return false;
        return CheckRemove(head, info, BuffFinishCondition.TargetSkillTakeAttack, null);
    }

    /// <summary>A card-forbidding or jumping group whose condition holds for the caster and the card.</summary>
    public static bool InvalidUseSkillCard(IBattleLogic logic, Stacks head, UnitParam? caster, ISkillCardVariationMaster? card)
    {
        var info = head.Info(logic);
        return !info.IsNull && info.Behavior!.Kind is BuffBehaviorKind.CardUnavailable or BuffBehaviorKind.Jumping
            && IsEffCondition(logic, info.Stack, info.Behavior, caster, null, card, null, null);
    }

    /// <summary>The stack id of a group of the kind, which the answer uses up; 0 for other groups.</summary>
    public static int TryUseBuff(IBattleLogic logic, Stacks head, BuffBehaviorKind kind)
    {
        if (KindInfo(logic, head, kind) is not { } info)
            return 0;
        var id = head.BuffStackId;
        CheckRemove(head, info, BuffFinishCondition.Use, null);
        return id;
    }

    public static bool IsValid(IBattleLogic logic, Stacks head, BuffBehaviorKind kind) => KindInfo(logic, head, kind) is not null;
}
