/*
 * Carries out what a buff group does at a battle timing and reports it as pops. The public
 * overload taking only the group looks up its master rows and filters by timing; the other counts
 * the use, tests the condition and picks a worker by behaviour kind. The workers take their
 * amounts from the group's corrected total or its single records, change units, buffs, points or
 * queued skills, and then yield pops. State carried between calls lies in the group's LimitCount
 * and in the units themselves.
 */
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic.Packet;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using Stacks = Velloran.Quorin.Logic.BattleUnitBuffStatus.Stacks;

namespace Velloran.Quorin.Logic;

// The resolutions are lazy: a behaviour's use limit and condition are settled when it is asked
// for, then each effect happens when the consumer asks for the next pop, so a consumer that stops
// early leaves the rest undone.
public static partial class BattleLogicBuffStack
{
    /// <summary>The group's behaviour when the timing is its check timing; nothing otherwise.</summary>
    public static IEnumerable<Packet_ActionInfo.PopParam> SolutionBehavior(
        Stacks stack, IBattleLogic logic, UnitParam owner, UnitParam? target, BattleTimingType timing, ISkillCardVariationMaster? skill)
    {
        // A group without master rows or with another check timing leaves here, before LimitCount
        // is touched, so it spends no use.
        var info = stack.Info(logic);
        return info.IsNull || info.Behavior!.CheckTiming != timing
            ? []
            : SolutionBehavior(stack, info.Stack!, info.Behavior, owner, target, timing, skill);
    }

    /// <summary>
    /// Carries out a behaviour for a group: its use limit, its condition, then what its kind does.
    /// A refused condition still counts as a use.
    /// </summary>
    public static IEnumerable<Packet_ActionInfo.PopParam> SolutionBehavior(
        Stacks stack, IBuffStackMaster master, BuffBehaviorMaster behavior, UnitParam owner, UnitParam? target, BattleTimingType timing,
        ISkillCardVariationMaster? skillCard)
    {
        // The limit applies only to behaviours with a recover timing; for the others UseLimit is
        // ignored and nothing is counted.
        if (behavior.UseLimitRecoverTiming != BattleTimingType.None)
        {
            // With a UseLimit of 2, counts 0 and 1 pass and become 1 and 2, and the third call is
            // refused without counting. A limit below 1 refuses nothing, though the count still
            // rises.
            if (behavior.UseLimit >= 1 && stack.LimitCount >= behavior.UseLimit)
                return [];
            stack.LimitCount++;
        }

        if (!IsEffCondition(owner.RootBattleLogic, master, behavior, owner, target, skillCard, master, null))
            return [];
        // A kind with no worker gives no pops, yet its use has already been counted above.
        return behavior.Kind switch
        {
            BuffBehaviorKind.InflictDamage => InflictDamage(stack, master, behavior, owner, target),
            BuffBehaviorKind.InflictRecover => InflictRecover(stack, master, behavior, owner, target),
            BuffBehaviorKind.AddBuff or BuffBehaviorKind.AddBuff_EffectOffset => AddBuffs(stack, master, behavior, owner, target, timing),
            BuffBehaviorKind.SummonSuicide => SummonSuicide(behavior, owner),
            BuffBehaviorKind.UseSkillCard => UseSkillCard(stack, master, behavior, owner),
            BuffBehaviorKind.SelectSkill_Remove_SkillEffect => RemoveSkillEffect(stack, master, behavior, owner),
            BuffBehaviorKind.InflictGainSpecialPoint => InflictGainSpecialPoint(stack, master, behavior, owner, target),
            BuffBehaviorKind.SelectSkill_Remove_RelatedSkillEffect => RemoveRelatedSkillEffect(stack, master, behavior, owner),
            BuffBehaviorKind.RemoveBuff_With_Condition => RemoveWithCondition(stack, master, behavior, owner),
            _ => [],
        };
    }

    // The group's total for the owner against the target; thousandths become whole for a percent behaviour.
    private static int WholeTotal(Stacks stack, IBuffStackMaster master, BuffBehaviorMaster behavior, UnitParam owner, UnitParam? target)
    {
        // The behaviour's main condition was tested before dispatch, so only the strength
        // correction is evaluated here, and without the skill card.
        var total = GetTotalValueWithCorrect(owner.RootBattleLogic, stack, master, behavior, owner, target, null, null, null);
        // Integer division drops the remainder: 1999 becomes 1 and 999 becomes 0.
        return behavior.ValueType == BuffValueType.Percent ? total / 1000 : total;
    }

    // Damage over time is the most frequent behaviour: it is dealt at once, with no walker of its own.
    private static Packet_ActionInfo.PopParam[] InflictDamage(Stacks stack, IBuffStackMaster master, BuffBehaviorMaster behavior, UnitParam owner, UnitParam? target)
    {
        var damage = WholeTotal(stack, master, behavior, owner, target);
        ValueAdd? modifier = null;
        owner.Buffs.GetInflictDamageCollect(owner, master, ref modifier);
        // Only BuffTarget.Target hits the target; any other setting hits the owner.
        var victim = behavior.BuffTarget == BuffTarget.Target ? target : owner;
        if (victim is null || victim.IsJumping)
            return [];
        // Applied after the division to whole units, so the modifier works on the already
        // truncated damage.
        if (modifier is not null)
            damage = modifier.Apply(damage);
        // The damage is dealt while this array is built, so it happens even if the caller never
        // enumerates the result.
        return [SolutionDamaged(victim, owner, damage, behavior.PopKind)];
    }

    private static IEnumerable<Packet_ActionInfo.PopParam> InflictRecover(Stacks stack, IBuffStackMaster master, BuffBehaviorMaster behavior, UnitParam owner, UnitParam? target)
    {
        if (owner.IsJumping)
            yield break;
        // The target only feeds the strength correction; the healing itself goes to the owner.
        var heal = WholeTotal(stack, master, behavior, owner, target);
        var restored = BattleUnitLogic.Logic_RecoveryExecute(owner, heal, false);
        // Shows the value the recovery returned, not the amount requested.
        yield return LabelledPop(owner, behavior.Kind, behavior.PopKind, restored);
    }

    /// <summary>
    /// Gives the group's buffs, each record on its own, to every picked unit; then one pop per unit
    /// with which the view plays the buff even when every add was rejected.
    /// </summary>
    private static IEnumerable<Packet_ActionInfo.PopParam> AddBuffs(
        Stacks stack, IBuffStackMaster master, BuffBehaviorMaster behavior, UnitParam owner, UnitParam? target, BattleTimingType timing)
    {
        if (master.TargetBuffId < 1)
            yield break;
        ValueAdd? boost = null;
        // Collected once before any buff is given, so buffs added in the loop do not change the
        // boost for later records or units.
        owner.Buffs.GetBoostBuffAdd(null, behavior.Tag, owner, target, ref boost);
        var isAttack = IsAttackTiming(timing);
        foreach (var unit in PickTargetUnit(owner, target, behavior.BuffTarget))
        {
            // A skipped unit gets neither the buffs nor the closing pop.
            if (unit is null || (unit.IsJumping && !JumpedWithBoundCard(unit, stack)))
                continue;
            // Copied because the receiving unit may be the owner, whose groups can change as buffs
            // are added during the walk.
            foreach (var record in stack.GetAllStacks().ToList())
            {
                var strength = boost?.Apply(record.Strength) ?? record.Strength;
                // Below 1 means unlimited: the turn modifier is skipped and the Unlimited flag is
                // set from the same master value further down.
                var turns = master.AdditionalParam;
                if (turns >= 1)
                {
                    if (owner.Buffs.GetInflictBuffTurnEffect(unit, master.TargetBuffId, false, isAttack) is { } turnModifier)
                        turns = turnModifier.Apply(turns);
                    // A limited buff keeps at least one turn: 2 turns cut by 3 would be -1 and
                    // become 1.
                    turns = Math.Max(turns, 1);
                }

                // Runs after the boost, so the offset is computed from the boosted strength.
                if (behavior.Kind == BuffBehaviorKind.AddBuff_EffectOffset)
                    strength = OffsetStrength(master, behavior, unit, strength);
                // The card and passive bindings come from the record, but the giver becomes the
                // unit carrying this group, which later matches by giver rely on.
                var pop = BattleUnitParamFunctions.AddBuff(unit, new BuffParameter
                {
                    BuffStackId = master.TargetBuffId,
                    Strength = strength,
                    RemainTurn = turns,
                    BuffStackFlag = master.AdditionalParam < 1 ? BuffStackFlag.Unlimited : BuffStackFlag.None,
                    BindSkillCard = record.BindSkillCard,
                    BindPassiveId = record.BindPassiveId,
                    OwnerUniqueId = BattleUnitParamFunctions.MakeUniqueIdPacket(owner),
                });
                if (pop is not null)
                    yield return pop;
            }

            // Built by hand because the location is the receiving unit's while the source cards
            // are the owner's; LabelledPop takes both from one unit.
            yield return new Packet_ActionInfo.PopParam
            {
                PopKind = EffResultAttribute.None,
                Location = BattleUnitParamFunctions.MakeLocationPacket(unit),
                BuffBehaviorKind = behavior.Kind,
                BuffSourceSkillVariationIds = owner.Buffs.GetBuffSourceSkillVariationIds(behavior.Kind),
            };
        }
    }

    // A unit that jumped by its own use of the group's bound card still receives that card's buffs.
    private static bool JumpedWithBoundCard(UnitParam unit, Stacks stack) =>
        stack.BindSkillCard is { } card
        && unit.Buffs.GetBuffStacks(BuffTag.Jumping).Any(jump =>
            jump.GetAllBindSkillCardStacks(card.CardVariationId).Any(buff => unit.UniqueId?.Match(buff.UniqueId) == true));

    // The strength as thousandths of the unit's term value (percent) or added to it (fixed).
    private static int OffsetStrength(IBuffStackMaster master, BuffBehaviorMaster behavior, UnitParam unit, int strength)
    {
        // The term is read from the receiving unit, so the same record can give different
        // strengths to different units.
        var term = GetTermValue(unit.RootBattleLogic, BuffBehaviorMasterTable.GetStatusKindFromOffsetKind(master.EffectOffset), unit, master);
        var add = new ValueAdd();
        add.Add(behavior.ValueType, strength);
        // For a term of 500, a percent strength of 200 gives 600 - 500 = 100, while a fixed
        // strength of 50 gives 550.
        return behavior.ValueType == BuffValueType.Percent ? unchecked(add.Apply(term) - term) : add.Apply(term);
    }

    private static IEnumerable<Packet_ActionInfo.PopParam> SummonSuicide(BuffBehaviorMaster behavior, UnitParam owner)
    {
        BattleUnitLogic.Logic_DethExecute(owner);
        yield return LabelledPop(owner, behavior.Kind, EffResultAttribute.None);
    }

    private static IEnumerable<Packet_ActionInfo.PopParam> RemoveSkillEffect(Stacks stack, IBuffStackMaster master, BuffBehaviorMaster behavior, UnitParam owner)
    {
        if (master.SkillCardId < 1)
            yield break;
        // Passes the owner's own id as giver, unlike RemoveRelatedSkillEffect, which passes the
        // group's giver.
        ClearSkillBuffsOfTeam(owner, master.SkillCardId, owner.UniqueId?.UniqueId ?? 0);
        yield return LabelledPop(owner, behavior.Kind, EffResultAttribute.Buff, stack.BuffStackId);
    }

    private static IEnumerable<Packet_ActionInfo.PopParam> InflictGainSpecialPoint(
        Stacks stack, IBuffStackMaster master, BuffBehaviorMaster behavior, UnitParam owner, UnitParam? target)
    {
        // Taken as it stands, without the division WholeTotal makes for percent behaviours.
        var points = GetTotalValueWithCorrect(owner.RootBattleLogic, stack, master, behavior, owner, target, null, null, null);
        var facade = IBattleEffectsRoom.Of(owner.RootBattleLogic).Facade;
        facade.AddSpecialPoint(owner.CurrentTeam, owner.IsSecondPlayerIn2v2, points);
        // Read after the addition, so the pop carries the resulting points, not the gain.
        yield return LabelledPop(owner, behavior.Kind, behavior.PopKind, facade.GetSpecialPoint(owner.CurrentTeam, owner.IsSecondPlayerIn2v2));
    }

    private static IEnumerable<Packet_ActionInfo.PopParam> RemoveRelatedSkillEffect(Stacks stack, IBuffStackMaster master, BuffBehaviorMaster behavior, UnitParam owner)
    {
        var card = stack.BindSkillCard?.CardVariationId ?? 0;
        var giver = stack.OwnerUniqueId?.UniqueId ?? 0;
        // Stops before anything is removed. RemoveInsertSkillFromBuff treats a missing card or
        // giver as 0, so without this check unrelated groups lacking both would match each other.
        if (card < 1 || giver < 1)
            yield break;
        // Two different cards are involved: the queued skill is found by the master's SkillCardId,
        // the buffs by the group's bound card.
        RemoveInsertSkillFromBuff(owner.RootBattleLogic, master.SkillCardId, stack);
        ClearSkillBuffsOfTeam(owner, card, giver);
        yield return LabelledPop(owner, behavior.Kind, EffResultAttribute.Buff, stack.BuffStackId);
    }

    private static IEnumerable<Packet_ActionInfo.PopParam> RemoveWithCondition(Stacks stack, IBuffStackMaster master, BuffBehaviorMaster behavior, UnitParam owner)
    {
        // A ConditionParam of 1 passes false as the second argument, any other value true. The pop
        // follows whether or not a buff was removed.
        owner.Buffs.ClearBuff(master.TargetBuffId, master.ConditionParam != 1, false, false);
        yield return LabelledPop(owner, behavior.Kind, EffResultAttribute.Buff, stack.BuffStackId);
    }

    // From the owner, then from every active unit of its team (the owner again among them).
    private static void ClearSkillBuffsOfTeam(UnitParam owner, int skillCardId, int ownerUniqueId)
    {
        // Done before the team lookup, so the owner is cleared even when no team is found.
        owner.Buffs.ClearSkillBuffs(skillCardId, ownerUniqueId);
        var team = IBattleEffectsRoom.Of(owner.RootBattleLogic).State.GetTeamParam(owner.CurrentTeam);
        if (team is null)
            return;
        foreach (var unit in BattleTeamFunctions.GetActiveUnits(team))
            unit.Buffs.ClearSkillBuffs(skillCardId, ownerUniqueId);
    }
}
