/*
 * Resolves a damage effect against its targets one at a time. Logic_AttackExecute settles who
 * really takes the blow, since a cover may swap in a protector, drops targets that fail the
 * checks, and then writes a miss, a void or the outcome of Hit. Hit applies the damage, updates
 * the tallies in the shared context, records the cause of death and triggers buff and counter
 * reactions. AditionalSyncs is passed through each reaction and reassigned from its result, so
 * their order is the order in which the sync data builds up.
 */
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic.Packet;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

public static partial class BattleUnitLogic
{
    /// <summary>The covering card whose kills count as deaths under magnet armour.</summary>
    private const int MagnetArmorCardVariationId = 103041;

    /// <summary>
    /// The damage effect: each target, redirected to its protector when covered, misses, is voided
    /// or is hit; a hit deals damage, records the card's tallies and the death, and lets the buffs of
    /// both sides and the counter react. <paramref name="uniqueVisualConditionResult"/> is written
    /// only when a cover redirected a target.
    /// </summary>
    public static Packet_ActionInfo Logic_AttackExecute(
        UnitParam caster, Packet_ActionInfo actionInfo, Packet_ActionInfo.EffectInfo effectInfo, EffectPacketCreationParam context,
        ref int uniqueVisualConditionResult, IBattleEffectsRoom logic, ISkillCardVariationMaster cardParam, ISkillCardEffMaster effectParam,
        TargetCell selectedCell, List<TargetCell> effectTargets, bool isMissAttack)
    {
        Open(actionInfo, effectInfo, effectParam, selectedCell);
        var processed = false;
        foreach (var original in effectTargets)
        {
            // The switch hands back the same object when nobody covers the target, so reference
            // equality below is what tells a redirect from a plain hit.
            var effectTarget = SwitchCoveredEffectTargetCell(logic, caster, original, context, effectParam);
            TargetCell? beforeTarget = null;
            if (!ReferenceEquals(effectTarget, original))
            {
                beforeTarget = original;
                uniqueVisualConditionResult = BattleLogicUtillity.CheckUniqueVisualCondition(
                    logic, caster, effectTarget, context, cardParam.UniqueVisualCondition,
                    cardParam.UniqueVisualConditionParam1, cardParam.UniqueVisualConditionParam2);
            }

            // From here primary is the unit the effect aimed at and victim the one that takes the
            // blow; without a cover they are the same unit.
            var primary = beforeTarget ?? effectTarget;
            if (primary.UnitParam is not { } primaryUnit || effectTarget.UnitParam is not { } victim)
                continue;
            // Judged on the aimed-at unit, so a living protector does not keep a consecutive
            // effect going on a unit whose life is empty.
            if (effectParam.ConsecutiveActivation && primaryUnit.LifeEmpty)
                continue;
            // A failed condition lists the unit as missed but adds no entry and leaves processed
            // false, unlike the two misses further down.
            if (!CheckEffectCondition(logic, caster, selectedCell, primary, effectTargets, context, effectParam))
            {
                AddOnce(context.MissTargets, primaryUnit);
                continue;
            }

            var noReact = HasAttribute(logic, caster, selectedCell, effectTarget, effectTargets, context, EffectAttribute.NoReact, effectParam);
            // False only when the victim is the selected unit itself, is covered, and the effect
            // has a coverable target type; failing any one of these lets the reaction below run.
            var reachesTarget = selectedCell.UnitParam != victim || !victim.IsCovered || !BattleCardFunctions.IsCoverableTarget(effectParam.TargetType);
            // Runs before the outcome is decided, so the victim's buffs react to being targeted
            // even if the attack then misses or is voided.
            if (beforeTarget is null && reachesTarget && !noReact)
                effectInfo.AditionalSyncs = SolutionBuff(victim, caster, BattleTimingType.Skill_AttackTarget, effectInfo.AditionalSyncs, cardParam);

            Packet_ActionInfo.TargetInfo entry;
            // A missing attack still goes on to the checks below when the effect is forced for
            // misses.
            if (isMissAttack && !BattleCardFunctions.IsForcedAdditionalEffectForMissCheck(effectParam.TargetType, effectParam.ForcedAdditionalEffect))
            {
                entry = new Packet_ActionInfo.TargetInfo { Attribute = Popup(effectParam, EffResultAttribute.Miss) };
                AddOnce(context.MissTargets, primaryUnit);
                logic.State.MissionStatus.CountUpEnemyMissByStun(caster.CurrentTeam);
            }
            else if (CheckAttackInvalidTarget(caster, context, effectTarget, effectParam, true))
            {
                // A voided hit looks like a miss to the view, but the unit is also kept in
                // AttackInvalidTargets, which tells the two cases apart.
                entry = new Packet_ActionInfo.TargetInfo { Attribute = Popup(effectParam, EffResultAttribute.Miss) };
                AddOnce(context.MissTargets, primaryUnit);
                AddOnce(context.AttackInvalidTargets, primaryUnit);
            }
            else
            {
                entry = Hit(logic, caster, effectInfo, context, cardParam, effectParam, selectedCell, effectTargets, effectTarget, beforeTarget);
            }

            // Told to the aimed-at unit, not its protector, and on misses and voids as well as on
            // hits.
            primaryUnit.Buffs.UseCardTakeAttack(caster, cardParam);
            // Taken after Hit, so the snapshot already contains the damage and the buff reactions.
            entry.SyncUnit = BattleUnitParamFunctions.CreateUnitSyncInfo(victim);
            var originalEntry = new Packet_ActionInfo.TargetInfo
            {
                Value = entry.Value,
                CorrectionRate = entry.CorrectionRate,
                Attribute = entry.Attribute,
                SummonInfo = entry.SummonInfo,
                SyncUnit = BattleUnitParamFunctions.CreateUnitSyncInfo(primaryUnit),
            };
            // Both lists get one entry per pass, so equal indexes describe the same blow: the
            // first with the victim's snapshot, the second with the aimed-at unit's.
            SizedFor(effectInfo.EffectTargets ??= [], effectTargets.Count).Add(entry);
            SizedFor(effectInfo.OriginalEffectTargets ??= [], effectTargets.Count).Add(originalEntry);
            processed = true;
        }

        // Misses and voids count as processed; only an effect whose targets were all skipped is
        // flagged as having no target. Otherwise the caster's own action buffs resolve once for
        // the whole effect, not once per target.
        if (!processed)
            context.IsAttackFailedByNoTarget = true;
        else if (!HasAttribute(logic, caster, selectedCell, null, effectTargets, context, EffectAttribute.NoReact, effectParam))
            effectInfo.AditionalSyncs = SolutionBuff(caster, null, BattleTimingType.Skill_AttackAction, effectInfo.AditionalSyncs);
        return actionInfo;
    }

    /// <summary>
    /// Both cells must hold a unit, which the caller has checked. The tallies are split on purpose:
    /// damage, death and counter go to the victim, while the card table and the Skill_Attacked
    /// reaction use the aimed-at unit.
    /// </summary>
    private static Packet_ActionInfo.TargetInfo Hit(
        IBattleEffectsRoom logic, UnitParam caster, Packet_ActionInfo.EffectInfo effectInfo, EffectPacketCreationParam context,
        ISkillCardVariationMaster cardParam, ISkillCardEffMaster effectParam, TargetCell selectedCell, List<TargetCell> effectTargets,
        TargetCell effectTarget, TargetCell? beforeTarget)
    {
        var victim = effectTarget.UnitParam!;
        var primaryUnit = (beforeTarget ?? effectTarget).UnitParam!;
        var damage = BattleLogicUtillity.ComputeCardAttackDamage(
            logic, caster, selectedCell, effectTarget, effectTargets, context, cardParam, effectParam,
            out var correctionRate, out var attribute, beforeTarget);
        var ignoreShield = HasAttribute(logic, caster, selectedCell, effectTarget, effectTargets, context, EffectAttribute.IgnoreShield, effectParam);

        // Must be read before the damage is applied; the life lost and the death test are both
        // measured from it.
        var lifeBefore = victim.CurrentLife;
        if (Logic_DamageExecute(victim, caster, damage, out var popDamage, ignoreShield, false))
        {
            CountDestruction(context, victim);
            effectInfo.AditionalSyncs = SolutionBuff(caster, victim, BattleTimingType.Demolished, effectInfo.AditionalSyncs);
        }

        // 0 stands for not yet set, so a hit that shows 0 leaves the place open for the next one.
        if (context.FirstDamageByThisCard == 0)
            context.FirstDamageByThisCard = popDamage;
        // TryAdd keeps the first figure for a victim: hits of 30 and then 50 by the same card
        // leave 30.
        if (popDamage > 0)
            context.DisplayDamageByThisCard.TryAdd(victim, popDamage);
        if (context.ActivatedCards.Count > 0)
        {
            var table = primaryUnit.Fluctuance.DamageSourceCardsTable;
            var activation = context.ActivatedCards[^1];
            // Sums the shown damage per card activation on the aimed-at unit, starting from 0 for
            // a new activation.
            table[activation] = unchecked(table.GetValueOrDefault(activation) + popDamage);
        }

        // The real drop in life, measured apart from the shown damage: 100 falling to 70 gives 30.
        // A hit that takes no life skips the tallies below.
        var lost = unchecked(lifeBefore - victim.CurrentLife);
        if (lost > 0)
        {
            caster.Fluctuance.InflictedDamage = popDamage;
            caster.Fluctuance.TurnInflictedDamage = unchecked(caster.Fluctuance.TurnInflictedDamage + popDamage);
            context.DamageDealtByThisCard.TryAdd(victim, lost);
            if (victim.IsSummon)
                context.SummonDamageDealtByThisCard.TryAdd(victim, lost);
            logic.State.GetPlayerParam(effectTarget.Team, victim.IsSecondPlayerIn2v2)?.AddTotalDamageTaken(victim, lost);
        }

        // Also a hit on a unit whose life was already empty: the last recording before the death judgement wins.
        if (lost >= lifeBefore)
            RecordSkillDeath(context, victim, effectParam, caster);

        // Asked again after the hit: an attribute condition may read the target's life.
        if (!HasAttribute(logic, caster, selectedCell, effectTarget, effectTargets, context, EffectAttribute.NoReact, effectParam))
        {
            if (attribute.HasFlag(EffResultAttribute.Critical))
                effectInfo.AditionalSyncs = SolutionBuff(caster, victim, BattleTimingType.Critical, effectInfo.AditionalSyncs);
            // The caster's Skill_Attacked buffs resolve once per aimed-at unit while the context
            // remembers it; two units behind one protector still count separately.
            if (!context.SkillAttackedBuffSolutionLimit.Contains(primaryUnit))
            {
                effectInfo.AditionalSyncs = SolutionBuff(caster, primaryUnit, BattleTimingType.Skill_Attacked, effectInfo.AditionalSyncs);
                context.SkillAttackedBuffSolutionLimit.Add(primaryUnit);
            }

            effectInfo.AditionalSyncs = SolutionBuff(victim, caster, BattleTimingType.Skill_TakeAttack, effectInfo.AditionalSyncs);
            var ignoreSummonCounter = HasAttribute(
                logic, caster, selectedCell, effectTarget, effectTargets, context, EffectAttribute.IgnoreSummonCounter, effectParam);
            // Comes after the victim's Skill_TakeAttack buffs, so a counter value or life they
            // change is what the counter sees. It is based on the shown damage, not on the life
            // lost.
            effectInfo.AditionalSyncs = SolutionCounter(victim, caster, popDamage, ignoreSummonCounter, effectInfo.AditionalSyncs);
        }

        // Recorded even for 0 damage, under the victim, and only after the reactions, which
        // therefore run before this hit is listed.
        RecordHit(context, caster, victim);
        return new Packet_ActionInfo.TargetInfo
        {
            Value = popDamage,
            CorrectionRate = correctionRate,
            Attribute = Popup(effectParam, attribute),
        };
    }

    // Most attacks reach all their targets: an entry list still empty is made for as many.
    private static List<Packet_ActionInfo.TargetInfo> SizedFor(List<Packet_ActionInfo.TargetInfo> entries, int targets)
    {
        // Once an entry has been added the capacity is above 0, so the sizing happens only for a
        // fresh list.
        if (entries.Capacity == 0)
            entries.Capacity = targets;
        return entries;
    }

    private static void CountDestruction(EffectPacketCreationParam context, UnitParam unit)
    {
        // Any type other than Chara goes to the summon tally.
        if (unit.UnitType == eUnitType.Chara)
            context.CharaDestructionCountByThisCard++;
        else
            context.SummonDestructionCountByThisCard++;
    }

    private static void RecordHit(EffectPacketCreationParam context, UnitParam caster, UnitParam unit)
    {
        AddOnce(context.HitTargets, unit);
        // The new list is stored in the table and in the local at once, so the unit added below is
        // visible through the table.
        if (!context.AttackCountFromUnitByThisTurn.TryGetValue(caster, out var attacked))
            context.AttackCountFromUnitByThisTurn[caster] = attacked = [];
        AddOnce(attacked, unit);
    }

    private static void RecordSkillDeath(EffectPacketCreationParam context, UnitParam unit, ISkillCardEffMaster effectParam, UnitParam caster)
    {
        // Needs both a cover triggered by this very card and a Covered buff on the dead unit that
        // came from the magnet armour card.
        var magnetArmor = context.CoverActivatedByThisCard
            && unit.Buffs.HasBuffSourceSkillVariationId(BuffBehaviorKind.Covered, MagnetArmorCardVariationId);
        unit.Fluctuance.DeadReasonStatus.SetDeadReasonToSkill(effectParam.EffectType, caster.CurrentTeam, magnetArmor);
    }

    private static EffResultAttribute Popup(ISkillCardEffMaster effectParam, EffResultAttribute attribute) =>
        effectParam.EffectPopup ? attribute : EffResultAttribute.None;

    /// <summary>
    /// A null target asks about the effect as a whole. Answers are not cached, because a condition
    /// can change once damage has landed.
    /// </summary>
    private static bool HasAttribute(
        IBattleEffectsRoom logic, UnitParam caster, TargetCell selectedCell, TargetCell? target, List<TargetCell> targets,
        EffectPacketCreationParam context, EffectAttribute attribute, ISkillCardEffMaster effectParam) =>
        BattleLogicUtillity.CheckEffectAttribute(logic, caster, selectedCell, target, targets, context, attribute, effectParam);
}
