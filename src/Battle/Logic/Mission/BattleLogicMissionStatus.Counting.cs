/*
 * Turns the action packets of one turn step into mission counters. Each packet's card is credited
 * to the caster's team, while pop-ups are credited by the team of the cell they show on: healing
 * to that team, poison damage and ailments to the team facing it. Along the way the skills of each
 * caster are collected in per-team sets, which are matched against the three-skill missions once
 * all packets are read. The counters add up over the battle, so a step's packets must be passed in
 * only once.
 */
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic.Packet;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

public sealed partial class BattleLogicMissionStatus
{
    /// <summary>Read only, for the packets that carry no pops.</summary>
    private static readonly List<Packet_ActionInfo.PopParam> NoPops = [];

    /// <summary>
    /// Keyed by the caster's unique id. The sets are meaningful only within one
    /// CountUpMissionStatus call, and since they are shared fields, two calls on one instance must
    /// not overlap.
    /// </summary>
    private readonly Dictionary<int, HashSet<int>> _playerStepSkills = [];
    private readonly Dictionary<int, HashSet<int>> _enemyStepSkills = [];

    /// <summary>Counts up both teams' counters from the action packets of one turn step.</summary>
    public void CountUpMissionStatus(IBattleLogic logic, List<Packet_ActionInfo>? actionInfos)
    {
        if (actionInfos is null)
            return;
        var mm = logic.MasterManager;

        // Per team, the skill ids each caster used in this step; the sets of earlier steps are emptied and kept.
        var playerSkills = _playerStepSkills;
        var enemySkills = _enemyStepSkills;
        Empty(playerSkills);
        Empty(enemySkills);
        foreach (var action in actionInfos)
        {
            if (action.Card is { } card)
            {
                // A packet without a caster falls to the Enemy side in both choices below, because
                // GetMissionCount also treats every value but Player as Enemy; counters and skill
                // sets must keep agreeing on this.
                var casterTeam = action.Caster?.Team ?? eTeam.Non;
                CountCard(mm, action, card, GetMissionCount(casterTeam), casterTeam == eTeam.Player ? playerSkills : enemySkills);
            }

            foreach (var pop in PopsOf(action.AnyActionAditionals))
            {
                CountPop(pop);
                if (pop.PopKind.HasFlag(EffResultAttribute.Buff))
                    CountBuff(mm, pop);
                // Without source variations, a burn or poison pop-up also counts as an
                // application. A Poison pop-up of 50 on an Enemy cell thus adds 50 to the Player
                // team's poison damage in CountPop and 1 to its PoisonAppliedCount here.
                if (pop.BuffSourceSkillVariationIds is not { Count: > 0 })
                {
                    var other = OtherCounts(PopTeam(pop));
                    if (pop.PopKind.HasFlag(EffResultAttribute.Burn))
                        other.BurnAppliedCount++;
                    if (pop.PopKind.HasFlag(EffResultAttribute.Poison))
                        other.PoisonAppliedCount++;
                }
            }
        }

        // This has to follow the packet loop, since a caster may complete a set with the last
        // packet of the step.
        foreach (var mission in mm.GetMissionBattleMasters())
        {
            if (mission.ConsitionType != MissionConditionsType.Specified3SkillActivationCount)
                continue;
            // CompleteValue looks the count up with a key built from the same three numbers in the
            // same order; a different order would be a different key.
            var key = new MultiKey(mission.TargetNum1, mission.TargetNum2, mission.TargetNum3);
            CountSkillSets(_playerMissionCount, playerSkills, key);
            CountSkillSets(_enemyMissionCount, enemySkills, key);
        }
    }

    private void CountCard(IBattleMasterManager mm, Packet_ActionInfo action, BattleCardParameter card, MissionCount counts, Dictionary<int, HashSet<int>> casterSkills)
    {
        var skillCard = BattleMasterDataUtil.GetSkillCardMasterByVariationId(mm, card.CardVariationId);
        var variation = mm.GetSkillCardVariationMaster(card.CardVariationId);
        var effects = BattleMasterDataUtil.EffectRows(mm, card.CardVariationId);
        // Variations of one original card share a count: variation 1203 with original id 120
        // counts as 120, but as 1203 if the original id is 0 or the card record is missing.
        var skillId = skillCard is { OriginalSkillCardId: not 0 } ? skillCard.OriginalSkillCardId : card.CardVariationId;
        if (skillCard?.Rarity == SkillCardSpecialRarity)
            counts.SpecialActivationCount++;
        counts.SpecifiedSkillActivationCount[skillId] = counts.SpecifiedSkillActivationCount.GetValueOrDefault(skillId) + 1;
        var casterId = action.CasterUniqueId?.UniqueId ?? 0;
        if (!casterSkills.TryGetValue(casterId, out var skills))
            casterSkills[casterId] = skills = [];
        // A repeated skill raises the activation count above each time but enters the set once, so
        // repeats cannot complete a three-skill mission.
        skills.Add(skillId);
        if (action.EffectPackets is not { } entries)
            return;

        foreach (var entry in entries)
        {
            // Null when no effect record has this order; CountTarget then still counts critical
            // hits.
            var effect = OfOrder(effects, entry.EffectOrder);
            if (entry.EffectTargets is { } targets)
            {
                foreach (var target in targets)
                    CountTarget(counts, variation, effect, target);
            }

            foreach (var pop in PopsOf(entry.AnyActionAditionals))
                CountPop(pop);
            foreach (var pop in PopsOf(entry.AditionalSyncs))
            {
                // The kind must be exactly Buff here, whereas pop-ups of the action as a whole
                // need only contain that flag. Pop-ups in the entry's AnyActionAditionals, handled
                // above, are not checked for buffs.
                if (pop.PopKind == EffResultAttribute.Buff)
                    CountBuff(mm, pop);
                CountPop(pop);
            }
        }
    }

    private static void CountTarget(MissionCount counts, ISkillCardVariationMaster? variation, ISkillCardEffMaster? effect, Packet_ActionInfo.TargetInfo target)
    {
        if (effect is not null)
        {
            // Counted per target reached, not per card; a single one already rules out the mission
            // to win without ignoring formation.
            if (variation is { IgnoreFormation: true } && BattleCardFunctions.IsSoloTarget(effect.TargetType))
                counts.SoloTargetCount++;
            switch (effect.EffectType)
            {
                case EffectType.DiscardAllHands or EffectType.DiscardHandsThatCostNOrLess or EffectType.DiscardHandsThatCostNOrMore:
                    counts.DiscardHand += target.Value;
                    break;
                case EffectType.Recovery:
                    // Credited to the caster's team, whichever unit was healed; CountPop credits
                    // healing to the team of the cell instead.
                    counts.Heal += target.Value;
                    break;
                case EffectType.ManaRecovery:
                    counts.ManaHeal += target.Value;
                    break;
                case EffectType.Summon or EffectType.BuffedSummon:
                    counts.SummonActivationCount++;
                    break;
            }
        }

        if (target.Attribute.HasFlag(EffResultAttribute.Critical))
            counts.CriticalCount++;
    }

    private void CountPop(Packet_ActionInfo.PopParam pop)
    {
        var team = PopTeam(pop);
        // The flags are tested one by one, so a pop-up with several of them feeds several
        // counters. One without a location counts as the Enemy's: its healing goes to the Enemy
        // counters, its poison damage to the Player's.
        if (pop.PopKind.HasFlag(EffResultAttribute.Poison))
            OtherCounts(team).EnemyTotalPoisonDamage += pop.PopNum;
        if (pop.PopKind.HasFlag(EffResultAttribute.Heal))
            GetMissionCount(team).Heal += pop.PopNum;
        if (pop.PopKind.HasFlag(EffResultAttribute.ManaHeal))
            GetMissionCount(team).ManaHeal += pop.PopNum;
    }

    /// <summary>A buff pop names the applied stack; the team facing the buffed unit counts the ailment.</summary>
    private void CountBuff(IBattleMasterManager mm, Packet_ActionInfo.PopParam pop)
    {
        var other = OtherCounts(PopTeam(pop));
        // PopNum is a stack id here, not an amount. An unknown id yields null, which matches no
        // case and counts nothing.
        switch (mm.GetBuffStackMaster(pop.PopNum)?.BehaviorId)
        {
            case BuffBehavior.Poison:
                other.PoisonAppliedCount++;
                break;
            case BuffBehavior.Stun:
                other.StunAppliedCount++;
                break;
            case BuffBehavior.Silence:
                other.SilenceAppliedCount++;
                break;
            case BuffBehavior.Burn:
                other.BurnAppliedCount++;
                break;
            case BuffBehavior.Shock:
                other.ElectricShockAppliedCount++;
                break;
            case BuffBehavior.Frozen:
                other.FreezeAppliedCount++;
                break;
            case BuffBehavior.Darkness:
                other.DarknessAppliedCount++;
                break;
        }
    }

    private static List<Packet_ActionInfo.PopParam> PopsOf(Packet_ActionInfo.AdditionalSyncParam? syncs) => syncs?.Pops ?? NoPops;

    /// <summary>
    /// Matches on the EffectOrder value, not the list position, and returns the first hit.
    /// </summary>
    private static ISkillCardEffMaster? OfOrder(IReadOnlyList<ISkillCardEffMaster> effects, int order)
    {
        for (var i = 0; i < effects.Count; i++)
        {
            if (effects[i].EffectOrder == order)
                return effects[i];
        }

        return null;
    }

    private static void Empty(Dictionary<int, HashSet<int>> casterSkills)
    {
        foreach (var skills in casterSkills.Values)
            skills.Clear();
    }

    private static eTeam PopTeam(Packet_ActionInfo.PopParam pop) => pop.Location?.Team ?? eTeam.Non;

    private static void CountSkillSets(MissionCount counts, Dictionary<int, HashSet<int>> casterSkills, MultiKey key)
    {
        foreach (var skills in casterSkills.Values)
        {
            // A target id of 0 is met by any set, but two different skills are needed in every
            // case. For key (10, 20, 0), a caster with {10, 20} counts and one with {10} does not.
            // Each caster holding the set adds 1, so two of them add 2 in one step.
            if (skills.Count >= 2 && Holds(skills, key.Key1) && Holds(skills, key.Key2) && Holds(skills, key.Key3))
                counts.Specified3SkillActivationCount[key] = counts.Specified3SkillActivationCount.GetValueOrDefault(key) + 1;
        }
    }

    private static bool Holds(HashSet<int> skills, int skillId) => skillId == 0 || skills.Contains(skillId);
}
