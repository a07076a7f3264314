/*
 * Carries out buffs that act the moment they arrive on a unit, such as removals, heals, kills,
 * gauge and energy changes. TryImmediatelyEffect finds the behaviour of the stack row, tests the
 * condition for the kinds that require one, then switches on the kind, leaving the longer cases to
 * the private helpers below it. The pop it returns and its out flag are independent: a null pop
 * can mean a consumed buff with nothing to show, so callers must read the flag to decide about
 * storing. The effects change the carrier's buffs and life directly, and its team's points and
 * energy through the battle room.
 */
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic.Packet;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

public static partial class BattleLogicBuffStack
{
    // The immediate behaviours that act only while their condition holds; a failed one consumes the buff.
    private static readonly HashSet<BuffBehaviorKind> ConditionalKinds =
    [
        BuffBehaviorKind.ExtensionBuffTurn, BuffBehaviorKind.ShorteningBuffTurn, BuffBehaviorKind.ExtensionBuffTurn_StatusDown,
        BuffBehaviorKind.ShorteningBuffTurn_StatusDown, BuffBehaviorKind.Heal, BuffBehaviorKind.GainSpecialPoint,
        BuffBehaviorKind.LossSpecialPoint, BuffBehaviorKind.GainEnergy, BuffBehaviorKind.LossEnergy, BuffBehaviorKind.ManaLevel_Gain,
        BuffBehaviorKind.ManaLevel_Loss, BuffBehaviorKind.KikoLevel_Gain, BuffBehaviorKind.KikoLevel_Loss,
        BuffBehaviorKind.BoostShieldDurability, BuffBehaviorKind.ResistShieldDurability, BuffBehaviorKind.CoolTime_Set,
        BuffBehaviorKind.AddPassive,
    ];

    /// <summary>
    /// Carries out a behaviour that acts when its buff arrives. <paramref name="result"/> is false when
    /// the buff must still be stored; true when it was consumed, also by a failed condition.
    /// </summary>
    public static Packet_ActionInfo.PopParam? TryImmediatelyEffect(UnitParam owner, IBuffStackMaster? stack, BuffParameter param, out bool result)
    {
        // Consumed is the starting answer, so a path that wants the buff stored must set this to
        // false itself. A missing row or behaviour therefore also counts as consumed.
        result = true;
        if (stack is null || BuffBehaviorMasterTable.GetBehavior(stack.BehaviorId) is not { } behavior)
            return null;
        var kind = behavior.Kind;
        var strength = param.Strength;
        // No other unit is passed, so a condition aimed at the other unit gets no main unit. Kinds
        // outside the set ignore the condition of their row.
        if (ConditionalKinds.Contains(kind) && !IsEffCondition(owner.RootBattleLogic, stack, behavior, owner, null, null, null, null))
            return null;
        switch (kind)
        {
            case BuffBehaviorKind.RemoveBuff:
                // A ConditionParam of 1 clears passive buffs too, any other value spares them.
                // There is a pop only when something was cleared.
                return owner.Buffs.ClearBuff(stack.TargetBuffId, stack.ConditionParam != 1, false, false) ? Pop() : null;
            case BuffBehaviorKind.RemoveBuffByValidBuffClearEnableFlag:
                return owner.Buffs.ClearBuff(stack.TargetBuffId, stack.ConditionParam != 1, false, true) ? Pop() : null;
            case BuffBehaviorKind.RemoveBuff_Tag:
                // Unlike removal by id, this pops whether or not a buff carried the tag.
                owner.Buffs.ClearBuff(stack.TargetBuffTag, true);
                return Pop();
            case BuffBehaviorKind.RemoveBuff_Respawn:
                return RemoveRespawnSkills(owner) ? Pop() : null;
            case BuffBehaviorKind.ExtensionBuffTurn or BuffBehaviorKind.ShorteningBuffTurn:
                owner.Buffs.MoveBuffTurn(stack.TargetBuffTag, Signed(kind == BuffBehaviorKind.ExtensionBuffTurn));
                return Pop();
            case BuffBehaviorKind.ExtensionBuffTurn_StatusDown or BuffBehaviorKind.ShorteningBuffTurn_StatusDown:
                var turns = Signed(kind == BuffBehaviorKind.ExtensionBuffTurn_StatusDown);
                // The groups are listed first, so a change to the carrier's groups while turns
                // move cannot disturb the loop.
                foreach (var head in owner.Buffs.GetBuffStacks(BuffBehaviorKind.StatusDown).ToList())
                    head.MoveBuffTurn(turns);
                return Pop();
            case BuffBehaviorKind.Kill:
                return Kill(owner, stack);
            // A carrier without life falls through to the later Heal case, which consumes the buff
            // silently.
            case BuffBehaviorKind.Heal when !owner.LifeEmpty:
                return Heal(owner, behavior, strength);
            case BuffBehaviorKind.Deth:
                // Skips the life and kill-rejection checks that Kill makes, and shows no pop.
                BattleUnitLogic.Logic_DethExecute(owner);
                return null;
            case BuffBehaviorKind.GainSpecialPoint or BuffBehaviorKind.LossSpecialPoint:
                return ChangeSpecialPoint(owner, behavior, param, Signed(kind == BuffBehaviorKind.GainSpecialPoint));
            case BuffBehaviorKind.GainEnergy or BuffBehaviorKind.LossEnergy:
                return ChangeEnergy(owner, behavior, Signed(kind == BuffBehaviorKind.GainEnergy));
            case BuffBehaviorKind.ManaLevel_Gain or BuffBehaviorKind.KikoLevel_Gain:
                // Applied to a base of 0, a fixed strength of 2 is shown as 2.
                var shown = Signed(true).Apply(0);
                // Written into the caller's snapshot before the buff is built from it. The buff is
                // added here, so the flag stays true to keep it from being stored twice.
                param.DisplayOrder = 1;
                owner.Buffs.AddBuff(new BattleLogicBuff(param));
                return Pop(kind == BuffBehaviorKind.ManaLevel_Gain ? EffResultAttribute.ManaLevelGain : EffResultAttribute.KikoLevelGain, shown);
            case BuffBehaviorKind.ManaLevel_Loss:
                // At level 0 nothing is taken and the pop is a gain of 0; otherwise it shows what
                // LossManaLevel returns.
                return owner.Buffs.GetManaLevel() < 1
                    ? Pop(EffResultAttribute.ManaLevelGain, 0)
                    : Pop(EffResultAttribute.ManaLevelLoss, owner.Buffs.LossManaLevel(Signed(false)));
            case BuffBehaviorKind.KikoLevel_Loss:
                return owner.Buffs.GetKikoLevel() < 1
                    ? Pop(EffResultAttribute.KikoLevelGain, 0)
                    : Pop(EffResultAttribute.KikoLevelLoss, owner.Buffs.LossKikoLevel(Signed(false)));
            case BuffBehaviorKind.BoostShieldDurability or BuffBehaviorKind.ResistShieldDurability:
                // The strength is used as a plain number here, whatever the behaviour's value
                // type.
                BattleUnitLogic.Logic_AddShieldDurability(owner, kind == BuffBehaviorKind.BoostShieldDurability ? strength : unchecked(-strength));
                return Pop();
            case BuffBehaviorKind.CoolTime_Set:
                SetSpecialCoolTime(owner, stack.ConditionParam);
                // The cool time is set now and the buff is still stored.
                result = false;
                return null;
            case BuffBehaviorKind.ActivatePassiveEffect:
                return ActivatePassiveEffect(owner, stack, behavior, param);
            case BuffBehaviorKind.AddPassive when stack.TargetBuffId >= 1:
                var pop = BattleUnitParamFunctions.AddBuff(owner, PassiveSnapshot(owner, stack, param));
                // When the passive could not be added, the arriving buff itself is left to be
                // stored.
                result = pop is not null;
                return pop;
            // Only the cases refused by the guards above arrive here. Without this line they would
            // reach the default and be stored.
            case BuffBehaviorKind.Heal or BuffBehaviorKind.AddPassive:
                return null;
            default:
                result = false;
                return null;
        }

        // An explicit 0 is kept as the number; only a missing one becomes the stack id.
        Packet_ActionInfo.PopParam Pop(EffResultAttribute popKind = EffResultAttribute.Buff, int? popNum = null) =>
            LabelledPop(owner, kind, popKind, popNum ?? stack.BuffStackId);

        // Turns the strength into a change of the behaviour's value type: 200 on a percent
        // behaviour is 20 % up, or 20 % down when gain is false.
        ValueAdd Signed(bool gain)
        {
            var add = new ValueAdd();
            add.Add(behavior.ValueType, gain ? strength : unchecked(-strength));
            return add;
        }
    }

    // The death-skill groups whose skill summons; true when one was cleared.
    private static bool RemoveRespawnSkills(UnitParam owner)
    {
        var master = owner.RootBattleLogic.MasterManager;
        // A group qualifies only when its behaviour is one of these two and its skill has an
        // effect with a summon unit. The list is complete before clearing starts, because clearing
        // changes the groups being read.
        var groups = owner.Buffs.GetBuffStacks(BuffBehaviorKind.UseSkillCard)
            .Where(head => head.Info(owner.RootBattleLogic) is { Behavior.BuffBehaviorId: BuffBehavior.UseSkillToSelf_AfterDead or BuffBehavior.SummonDeadSkill, Stack: { SkillCardId: > 0 } row }
                && master.GetSkillCardEffMaster(row.SkillCardId).Any(effect => effect.SummonUnitId > 0))
            .ToList();
        foreach (var head in groups)
            owner.Buffs.ClearBuff(head.BuffStackId, false, false, false);
        return groups.Count > 0;
    }

    private static Packet_ActionInfo.PopParam? Kill(UnitParam owner, IBuffStackMaster stack)
    {
        if (owner.LifeEmpty)
            return null;
        // A rejected kill leaves the unit alive but still pops, so the refusal is visible.
        if (owner.Buffs.IsRejectKillFromBuff())
            return LabelledPop(owner, BuffBehaviorKind.KillDisable_Buff, EffResultAttribute.KillDisable);
        BattleUnitLogic.Logic_DethExecute(owner);
        return LabelledPop(owner, BuffBehaviorKind.Kill, EffResultAttribute.Kill, stack.BuffStackId);
    }

    private static Packet_ActionInfo.PopParam? Heal(UnitParam owner, BuffBehaviorMaster behavior, int strength)
    {
        var maxLife = owner.MaxLife;
        int amount;
        if (behavior.ValueType == BuffValueType.Percent)
        {
            var add = new ValueAdd();
            add.Add(BuffValueType.Percent, strength);
            // Apply returns base plus change, so the base is taken off again: with 1000 maximum
            // life and strength 200, 1200 less 1000 heals 200.
            amount = unchecked(add.Apply(maxLife) - maxLife);
        }
        else
        {
            amount = strength;
        }

        if (amount <= 0)
            return null;
        // The pop shows the amount the recovery reports, which need not be the amount asked for.
        var healed = BattleUnitLogic.Logic_RecoveryExecute(owner, amount, false);
        return LabelledPop(owner, behavior.Kind, EffResultAttribute.Heal, healed);
    }

    // One gauge is the unit of the change: the percent part scales a gauge, never below an empty one.
    private static Packet_ActionInfo.PopParam? ChangeSpecialPoint(UnitParam owner, BuffBehaviorMaster behavior, BuffParameter param, ValueAdd add)
    {
        var room = IBattleEffectsRoom.Of(owner.RootBattleLogic);
        // Without a player record, or while its special gauge operation is escaped, the points
        // stay as they are and the buff is consumed without a pop.
        if (room.State.GetPlayerParam(owner.CurrentTeam, owner.IsSecondPlayerIn2v2) is not { IsEscapeBeginSpecialGaugeOperation: false })
            return null;
        var limit = SpecialPointLimit;
        // A percent is measured against the full limit, not the current points: strength 200 moves
        // a fifth of a gauge however full it is. A fixed strength moves exactly that many points.
        var change = unchecked(add.Apply(limit) - limit);
        if (change > 0)
            room.Facade.AddSpecialPoint(owner.CurrentTeam, owner.IsSecondPlayerIn2v2, change);
        else if (change < 0)
            room.Facade.SubSpecialPoint(owner.CurrentTeam, owner.IsSecondPlayerIn2v2, unchecked(-change));
        // Read after the change, so the pop carries the resulting points rather than the
        // difference. It is made even when the change is 0.
        var pop = LabelledPop(owner, behavior.Kind, EffResultAttribute.SpecialGaugeUpdate, room.Facade.GetSpecialPoint(owner.CurrentTeam, owner.IsSecondPlayerIn2v2));
        pop.BuffStackId = param.BuffStackId;
        return pop;
    }

    private static Packet_ActionInfo.PopParam? ChangeEnergy(UnitParam owner, BuffBehaviorMaster behavior, ValueAdd add)
    {
        var room = IBattleEffectsRoom.Of(owner.RootBattleLogic);
        if (room.State.GetPlayerParam(owner.CurrentTeam, owner.IsSecondPlayerIn2v2) is not { IsEscapeBeginEnergyOperation: false } player)
            return null;
        var mana = BattlePlayerFunctions.GetMana(player);
        // Here a percent scales the mana held now: at 5 mana, strength 400 gives 7, a gain of 2.
        // The pops below carry the size of the difference, with the attribute telling its
        // direction.
        var changed = add.Apply(mana);
        if (changed > mana)
        {
            BattlePlayerFunctions.AddMana(player, changed - mana);
            return LabelledPop(owner, behavior.Kind, EffResultAttribute.ManaHeal, changed - mana);
        }

        if (changed < mana)
        {
            BattlePlayerFunctions.UseMana(player, mana - changed);
            return LabelledPop(owner, behavior.Kind, EffResultAttribute.ManaDamage, mana - changed);
        }

        return LabelledPop(owner, behavior.Kind, EffResultAttribute.Buff, 0);
    }

    // The cool time of the carrier's special card; nothing without the card or its variation row.
    private static void SetSpecialCoolTime(UnitParam owner, int coolTime)
    {
        var room = IBattleEffectsRoom.Of(owner.RootBattleLogic);
        // The special card is matched by its caster's id, since the deck belongs to the player and
        // not to one unit.
        var special = room.State.GetDeck(owner.CurrentTeam, owner.IsSecondPlayerIn2v2)?.Specials
            .FirstOrDefault(card => card.CasterUniqueId.Match(owner.UniqueId));
        if (special is null || room.MasterManager.GetSkillCardVariationMaster(special.CardVariationId) is not { } row)
            return;
        // The returned table must be assigned back to the carrier for the new cool time to count.
        owner.Fluctuance.CoolTimeTable = BattleLogicUtillity.SetCoolTimeTable(owner.Fluctuance.CoolTimeTable, row, coolTime);
    }

    /// <summary>
    /// Builds the passive to be given in place of the arriving buff. With no turns left it must be
    /// unlimited, or it would be invalid at once; with turns it stays limited. The applier becomes
    /// the carrier itself, not the unit named in the arriving snapshot.
    /// </summary>
    private static BuffParameter PassiveSnapshot(UnitParam owner, IBuffStackMaster stack, BuffParameter param) => new()
    {
        BuffStackId = stack.TargetBuffId,
        Strength = param.Strength,
        RemainTurn = param.RemainTurn,
        BindSkillCard = param.BindSkillCard,
        BindPassiveId = param.BindPassiveId,
        BuffStackFlag = param.RemainTurn < 1 ? BuffStackFlag.Passive | BuffStackFlag.Unlimited : BuffStackFlag.Passive,
        OwnerUniqueId = BattleUnitParamFunctions.MakeUniqueIdPacket(owner),
    };
}
