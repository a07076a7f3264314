/*
 * Carries out one activation of a card and gathers what happened into a single action packet
 * appended to the caller's list. ExecuteCard_Common_Logic takes its readings before the effects,
 * runs the effects in order, resolves the buff timings that follow the shot, and only then judges
 * deaths and appends the packet. AllyTeamLastAttackBuffAction may append more packets after it,
 * including those of inserted skills. The same context goes to each effect and is read again
 * afterwards for the units hit, so the steps depend on their order.
 */
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic.Packet;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

public static partial class BattleLogicExecuteCard
{
    /// <summary>
    /// One activation: each effect order runs its first record through the effect packet creation;
    /// once the caster's miss buff has been used on an enemy-aimed attack record, every later record
    /// runs as a missed attack. Then the shot timings, the pop clean-up, the death judgement and the
    /// attacker team's reaction.
    /// </summary>
    public static void ExecuteCard_Common_Logic(
        IBattleEffectsRoom logic, List<Packet_ActionInfo> packets, EffectPacketCreationParam context, UnitParam casterParam,
        eTeam targetTeam, TargetCell selectedCell, BattleCardParameter card, int subConsecutiveActivationIndex,
        bool insertSkill, bool insertFromQuorinDamageSkill)
    {
        var packet = insertSkill ? BattleUnitParamFunctions.CreateActionInfo(casterParam) : logic.Facade.CreateActionInfo(casterParam);
        var master = logic.MasterManager;
        // Leaves before anything is appended or any buff is used when there is no packet or the
        // card variation is unknown.
        if (packet is null || master.GetSkillCardVariationMaster(card.CardVariationId) is not { } baseRecord)
            return;
        var cardParam = new OverlapCardVariation(baseRecord) { CardLv = card.SkillCardLv, WeaponPassiveLv = card.WeaponPassiveLv, Master = master };
        var effects = BattleMasterDataUtil.EffectRows(master, cardParam.SkillCardVariationId);
        // Resolved before the first effect runs, and ToList completes it here; the resulting pops
        // are held back until an effect packet exists to carry them.
        var shotPops = casterParam.Buffs.HasBehaviorAt(BattleTimingType.Skill_Shot)
            ? casterParam.Buffs.SolutionBehavior(casterParam, selectedCell.UnitParam, BattleTimingType.Skill_Shot, baseRecord).ToList()
            : null;
        packet.Card = new BattleCardParameter(card);
        // The special points are read before the effects and stored in the packet further down,
        // whereas the energies are read after them. Moving this call below the loop would report
        // the points already changed by the card.
        Span<int> specialPointsBefore = stackalloc int[RoomCapacity(logic)];
        PerRoomPlayer(logic, energies: false, specialPointsBefore);
        // Passed by reference to each effect, which may replace it; the packet receives the value
        // left after the last one.
        var visual = BattleLogicUtillity.CheckUniqueVisualCondition(
            logic, casterParam, selectedCell, context, cardParam.UniqueVisualCondition, cardParam.UniqueVisualConditionParam1, cardParam.UniqueVisualConditionParam2);
        var countEffect = ActivationCountEffect(effects);
        var opposing = BattleUnitParamFunctions.GetOtherTeam(casterParam);
        // Looked up once, so a miss buff gained while the effects run does not make this
        // activation miss.
        var missPending = casterParam.Buffs.IsEnable(BuffBehaviorKind.Miss);
        var missUsed = false;

        // Goes through the order numbers, not the rows. Rows with orders 0, 0 and 1 run the first
        // and the third; order 2 finds nothing and is skipped.
        for (var order = 0; order < effects.Count; order++)
        {
            if (EffectOfOrder(effects, order) is not { } record)
                continue;
            var effectPacket = new Packet_ActionInfo.EffectInfo();
            var effectParam = new OverlapCardEffect(record) { CardLv = card.SkillCardLv, WeaponPassiveLv = card.WeaponPassiveLv, Master = master };
            // The three effect types form one pattern under "is", so all the conditions must hold
            // together. TryUseBuff stands last because it spends the buff, which must happen only
            // for an attack record aimed at the opposing team.
            if (missPending && effectParam.EffectType is EffectType.Damage or EffectType.Kill or EffectType.DamageBuff
                && BattleCardFunctions.GetTeamByTargetType(logic.State, casterParam.CurrentTeam, effectParam.TargetType) == opposing
                && casterParam.Buffs.TryUseBuff(BuffBehaviorKind.Miss) >= 1)
            {
                missUsed = true;
                missPending = false;
            }

            // The flag is already set for the record that used up the miss buff, so that record
            // misses as well as the later ones.
            logic.Facade.TryCreateEffectPacket(packet, effectPacket, ref visual, context, casterParam, targetTeam, selectedCell, cardParam, effectParam, countEffect, missUsed);
            // An effect is reported only if it was given a type and has targets or additional
            // records; otherwise its packet is dropped.
            if (effectPacket.EffectType != EffectType.None && (effectPacket.EffectTargets is { Count: > 0 } || effectPacket.AnyActionAditionals is not null))
                (packet.EffectPackets ??= []).Add(effectPacket);
        }

        // Comes after the loop, so buffs tied to the card kind are still there while the effects
        // run. An unknown card counts as kind None.
        casterParam.Buffs.UseCardKind(master.GetSkillCardMaster(cardParam.BindSkillCardId)?.CardKind ?? eCardKind.None);
        var effectPackets = packet.EffectPackets ??= [];
        // Put at the front of the first effect that has syncs, so the pops resolved before the
        // effects also precede theirs.
        if (shotPops is { Count: > 0 } && FirstWithSyncs(effectPackets) is { } first)
            (first.AditionalSyncs!.Pops ??= []).InsertRange(0, shotPops);
        if (effectPackets.Count > 0)
        {
            // The follow-up timings are recorded on the last effect. SolutionBuff takes the record
            // so far and returns the one to keep, so each result must be assigned back.
            var last = effectPackets[^1];
            last.AditionalSyncs = BattleUnitLogic.SolutionBuff(casterParam, null, BattleTimingType.Skill_Shoted, last.AditionalSyncs);
            if (!insertSkill)
                last.AditionalSyncs = BattleUnitLogic.SolutionBuff(casterParam, null, BattleTimingType.Skill_Shoted_NotInsertSkill, last.AditionalSyncs);
            // Walks a snapshot, since resolving a buff may change the set of hit units during the
            // loop.
            using var hits = UnitSnapshot.Of(context.HitTargets);
            foreach (var hit in hits)
                last.AditionalSyncs = BattleUnitLogic.SolutionBuff(hit, casterParam, BattleTimingType.Skill_Shoted_TakeAttack, last.AditionalSyncs);
        }

        // Has to follow the steps above that add pops to the effects, or later ones would escape
        // the clean-up.
        RemoveSamePops(logic, packet);
        if (effectPackets.Count > 0)
        {
            packet.MainAction = !insertSkill;
            packet.Card = new BattleCardParameter(card);
            packet.SubConsecutiveActivationIndex = subConsecutiveActivationIndex;
            packet.SpecialPoints = [.. specialPointsBefore];
            Span<int> energies = stackalloc int[RoomCapacity(logic)];
            PerRoomPlayer(logic, energies: true, energies);
            packet.Energies = [.. energies];
            packet.UniqueVisualConditionResult = visual;
        }

        // An inserted skill leaves the last action as it was unless it came from a Quorin damage
        // skill. This is recorded before the death judgement, which copies the last action team
        // into the packet when a team is defeated.
        if (insertFromQuorinDamageSkill || !insertSkill)
        {
            logic.State.SetLastActionUnitParam(casterParam, context.HitTargets);
            if (effectPackets.Count > 0)
                logic.State.SetIsCompletedLastAction(true);
        }

        // Never null here, because the judgement returns null only when given null. The packet is
        // appended even if no effect was reported, since it may carry deaths.
        packets.Add(CalcJudgeDeathUnits(logic, packet, casterParam)!);
        // Only an attack card with a damage effect triggers the team's reaction, and its packets
        // must follow the attack's own.
        if (BattleMasterDataUtil.GetSkillCardMasterByVariationId(master, card.CardVariationId) is { CardKind: eCardKind.Attack }
            && BattleMasterDataUtil.HasEffect(master, card.CardVariationId, EffectType.Damage))
            AllyTeamLastAttackBuffAction(logic, casterParam, packets, context);
        if (baseRecord.AwakeMode == 1 && logic.Facade.MakeCardInfo(casterParam, baseRecord, card, false) is { } info)
            logic.Facade.ExcludeCard(info);
    }

    /// <summary>
    /// The attacker team's buffs react to the attack; when they do, their packet is appended and the
    /// skills they inserted run at once.
    /// </summary>
    public static void AllyTeamLastAttackBuffAction(IBattleEffectsRoom logic, UnitParam unit, List<Packet_ActionInfo> packets, EffectPacketCreationParam context)
    {
        var state = logic.State;
        // Without a reaction nothing is appended, no inserted skill runs and the unit list is not
        // refreshed.
        if (state.SolutionBuffByTeam(unit.CurrentTeam, unit, BattleTimingType.AllyTeamIgnorCaster_EndAttack, null) is not { } record)
            return;
        // Appended before the inserted skills run, so the reaction precedes the packets it causes.
        packets.Add(new Packet_ActionInfo { AnyActionAditionals = record });
        ExcecuteCard_InsertSkill_Logic(logic, packets, context);
        state.UpdateUnitList();
    }

    /// <summary>
    /// One value per room player index, up to the room's capacity: the player's mana with
    /// <paramref name="energies"/>, else its special points; a seat nobody holds gives 0.
    /// </summary>
    private static void PerRoomPlayer(IBattleEffectsRoom logic, bool energies, Span<int> values)
    {
        var players = logic.PlayerDatas;
        for (var index = 0; index < values.Length; index++)
        {
            if (index >= players.Count)
            {
                // Written out so that the result does not depend on what the caller's span held
                // before.
                values[index] = 0;
                continue;
            }

            var player = players[index];
            values[index] = energies
                ? logic.Facade.GetPlayerMana(player.Team, player.IsSecondPlayerIn2v2)
                : logic.Facade.GetSpecialPoint(player.Team, player.IsSecondPlayerIn2v2);
        }
    }

    /// <summary>
    /// Sets the length of both per-player arrays, which therefore line up index by index.
    /// </summary>
    private static int RoomCapacity(IBattleEffectsRoom logic) => logic.Is2v2Battle ? 4 : 2;

    /// <summary>The first record of the effect order.</summary>
    private static ISkillCardEffMaster? EffectOfOrder(IReadOnlyList<ISkillCardEffMaster> effects, int order)
    {
        // When rows share an order, the one earlier in the list wins.
        for (var i = 0; i < effects.Count; i++)
        {
            if (effects[i].EffectOrder == order)
                return effects[i];
        }

        return null;
    }

    /// <summary>The first record whose value grows with the card's activations.</summary>
    private static ISkillCardEffMaster? ActivationCountEffect(IReadOnlyList<ISkillCardEffMaster> effects)
    {
        for (var i = 0; i < effects.Count; i++)
        {
            if (effects[i].CorrectionParamType == EffectValueType.ThisCardActivationCount)
                return effects[i];
        }

        return null;
    }

    /// <summary>
    /// Null when no effect has a sync record; the caller then attaches nothing.
    /// </summary>
    private static Packet_ActionInfo.EffectInfo? FirstWithSyncs(List<Packet_ActionInfo.EffectInfo> effects)
    {
        foreach (var effect in effects)
        {
            if (effect.AditionalSyncs is not null)
                return effect;
        }

        return null;
    }
}
