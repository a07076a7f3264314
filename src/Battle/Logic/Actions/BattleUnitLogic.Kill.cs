/*
 * Zeroes the life of targets hit by a kill effect and reports revivals that failed.
 * Logic_KillExecute tries its outcomes in a fixed order, miss, voided, resisted, killed, and only
 * the last touches the unit's life or the kill records. Targets come from a lazy walk, so the gate
 * for a later target runs after the earlier ones have been changed. Each target that passes gets
 * an entry, whatever its outcome.
 */
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic.Packet;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

public static partial class BattleUnitLogic
{
    /// <summary>
    /// The kill effect: each passing target misses, is voided, resists (a kill-disable buff, shown
    /// whatever the pop flag) or loses its life; the death flag is left to the death judgement.
    /// </summary>
    public static Packet_ActionInfo Logic_KillExecute(
        UnitParam caster, Packet_ActionInfo actionInfo, Packet_ActionInfo.EffectInfo effectInfo, EffectPacketCreationParam context,
        IBattleEffectsRoom logic, ISkillCardEffMaster effectParam, TargetCell selectedCell, List<TargetCell> effectTargets, bool isMissAttack)
    {
        Open(actionInfo, effectInfo, effectParam, selectedCell);
        foreach (var (target, unit) in PassingTargets(logic, caster, selectedCell, effectTargets, context, effectParam))
        {
            var entry = new Packet_ActionInfo.TargetInfo();
            // A forced additional effect ignores the miss and goes on to the other checks.
            if (isMissAttack && !effectParam.ForcedAdditionalEffect)
            {
                entry.Attribute = Popup(effectParam, EffResultAttribute.Miss);
            }
            else if (CheckAttackInvalidTarget(caster, context, target, effectParam, true))
            {
                entry.Attribute = Popup(effectParam, EffResultAttribute.Miss);
                // Once listed, the unit is voided by the list check for later effects of this
                // card, without asking its buffs again.
                AddOnce(context.AttackInvalidTargets, unit);
            }
            else if (unit.Buffs.GetValid(BuffBehaviorKind.KillDisable_Skill) >= 1)
            {
                entry.Attribute = EffResultAttribute.KillDisable;
            }
            else
            {
                // If an earlier effect of this action already holds a kill pop at the unit's
                // location, the entry shows none; the unit's life is emptied all the same.
                entry.Attribute = effectParam.EffectPopup && !HasKillPop(actionInfo, unit) ? EffResultAttribute.Kill : EffResultAttribute.None;
                unit.Fluctuance.CurrentLife = 0;
                CountDestruction(context, unit);
                RecordSkillDeath(context, unit, effectParam, caster);
                RecordHit(context, caster, unit);
            }

            // Taken after the branches, so a killed unit's snapshot is made with its life already
            // at 0.
            entry.SyncUnit = BattleUnitParamFunctions.CreateUnitSyncInfo(unit);
            AddEntry(effectInfo, entry);
        }

        return actionInfo;
    }

    /// <summary>One entry that tells the view a revival found no one to bring back; the caster, context, room, targets and turn are not read.</summary>
    public static Packet_ActionInfo Logic_ReviveFailed(
        UnitParam caster, Packet_ActionInfo actionInfo, Packet_ActionInfo.EffectInfo effectInfo, EffectPacketCreationParam context,
        IBattleEffectsRoom logic, List<TargetCell> effectTargets, ISkillCardEffMaster effectParam, TargetCell selectedCell, int currentGameTurn)
    {
        Open(actionInfo, effectInfo, effectParam, selectedCell);
        AddEntry(effectInfo, new Packet_ActionInfo.TargetInfo { Attribute = Popup(effectParam, EffResultAttribute.RiviveFailed) });
        return actionInfo;
    }

    /// <summary>
    /// Effects without syncs or pops, and pops without a location, count as no match.
    /// </summary>
    private static bool HasKillPop(Packet_ActionInfo actionInfo, UnitParam unit) =>
        (actionInfo.EffectPackets ?? []).Exists(effect =>
            effect.AditionalSyncs?.Pops?.Exists(pop =>
                pop.PopKind == EffResultAttribute.Kill && pop.Location is { } location && BattleUnitParamFunctions.MatchLocation(unit, location)) == true);
}
