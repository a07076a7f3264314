/*
 * Creates the units that summon and riding effects bring in, and reports each one in the effect
 * packet. Both public entry points run the same loop and differ only in a flag that changes the
 * cell checks. For each target the loop works out status, source and reserving turn, describes the
 * unit in a CreateUnitInfo, and hands that to the battle state once the checks have passed. Buff,
 * passives and buff resolution follow creation, and the sync info is taken after them. A refused
 * target gets no entry in the packet.
 */
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic.Packet;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

// Summons and riders: one new unit per passing target cell, either on the field at once or
// reserved until its cell frees. The unique id is drawn before the cell checks, so a summon that
// is then refused still uses one up; peers rely on that.
public sealed partial class BattleLogicFacade
{
    /// <summary>
    /// The summon effects: an instant summon needs a free cell, a reserved one may wait on an
    /// occupied cell, and at most one reserved summon waits on a cell.
    /// </summary>
    public void Logic_SummonExecute(
        Packet_ActionInfo cardPacket, Packet_ActionInfo.EffectInfo effectPacket, EffectPacketCreationParam effectPacketCreationParam,
        ISkillCardVariationMaster cardParam, ISkillCardEffMaster effectParam, UnitParam caster, TargetCell selectedCell,
        List<TargetCell> targets, int currentGameTurn) =>
        SummonUnits(cardPacket, effectPacket, effectPacketCreationParam, cardParam, effectParam, caster, selectedCell, targets, currentGameTurn, false);

    /// <summary>As the summon, but never onto an occupied cell and not held back by a reserved summon waiting there.</summary>
    public void Logic_RidingExecute(
        Packet_ActionInfo cardPacket, Packet_ActionInfo.EffectInfo effectPacket, EffectPacketCreationParam effectPacketCreationParam,
        ISkillCardVariationMaster cardParam, ISkillCardEffMaster effectParam, UnitParam caster, TargetCell selectedCell,
        List<TargetCell> targets, int currentGameTurn) =>
        SummonUnits(cardPacket, effectPacket, effectPacketCreationParam, cardParam, effectParam, caster, selectedCell, targets, currentGameTurn, true);

    private void SummonUnits(
        Packet_ActionInfo cardPacket, Packet_ActionInfo.EffectInfo effectPacket, EffectPacketCreationParam context,
        ISkillCardVariationMaster cardParam, ISkillCardEffMaster effectParam, UnitParam caster, TargetCell selectedCell,
        List<TargetCell> targets, int currentGameTurn, bool riding)
    {
        OpenUnitEffect(cardPacket, effectPacket, effectParam, selectedCell);
        var state = EffectsRoom.State;
        var card = cardPacket.Card ?? new BattleCardParameter();
        // Both flags depend on the effect alone, so they hold for every target. With neither set,
        // the summon is marked as reserving.
        var instant = BattleLogicUtillity.CheckEffectSummonAttribute(SummonAttribute.InstantSummon, effectParam, out _, out _);
        var instantAction = BattleLogicUtillity.CheckEffectSummonAttribute(SummonAttribute.InstantAction, effectParam, out _, out _);
        foreach (var target in targets)
        {
            // A target refused here, or for its life just below, has not drawn a unique id yet, so
            // it uses none up.
            if (!PassesUnitEffectGate(caster, selectedCell, target, targets, context, effectParam)
                || Logic.MasterManager.GetSummonUnitMaster(effectParam.SummonUnitId) is not { } summon)
                continue;
            var status = BattleUnitStatus.MakeStatus(EffectsRoom, summon.UnitId, card.SkillCardLv, caster, context, effectParam);
            // Life can come out as zero when it is scaled from a count. At a rate of 500
            // thousandths, one destroyed summon gives 0.5, cut to 0, and nothing is summoned;
            // three give 1.5, cut to 1, and the unit appears.
            if (status.Hp <= 0)
                continue;
            // When the caster has a summon source of its own, the new unit is credited to that
            // source and not to the caster.
            var sourceId = caster.SummonSourceUnitId ?? caster.UniqueId!;
            // If the caster's buff stack for this action skill has an owner that is found and is
            // not a summon, that owner is named as the source in the unit info. Otherwise this
            // stays null and sourceId is used there. The added buff and the source lookup below
            // use sourceId in either case.
            var buffOwnerId = caster.Buffs.StacksInActionSkill(cardParam)?.OwnerUniqueId is { } ownerId
                && FindUnitFromUniqueId(ownerId, false) is { IsSummon: false }
                ? ownerId
                : null;
            var reservingTurn = BattleLogicUtillity.GetEffectValue(
                Logic, cardParam.SkillCardVariationId, caster, selectedCell, target, context,
                effectParam.EffectValueType, effectParam.EffectValue, effectParam.EffectValue2).Value;

            // The id is drawn in this initializer, so moving a later check above it, or an earlier
            // one below it, changes how many ids are used and puts peers out of step.
            var info = new CreateUnitInfo
            {
                UniqueId = Logic.UniqueIdMgr.MakeUniqueIdPacket(),
                Team = selectedCell.Team,
                UnitType = eUnitType.Summon,
                IsSecondPlayerIn2v2 = caster.IsSecondPlayerIn2v2,
                Formation = BattleMasterDataUtil.MakeSummonUnitFormationParamator(summon, card, target.Cell, null),
                Status = status,
                SummonInfo = new SummonUnitInfo
                {
                    SpawnTurn = currentGameTurn,
                    SummonSourceSkillVariationId = card.CardVariationId,
                    ReservingSummon = !(instant || instantAction),
                    SummonCardEnhanceWeaponPassiveLv = card.WeaponPassiveLv,
                    SummonSourceUnitUniqueId = buffOwnerId ?? sourceId.MakePacket(),
                    ReservingSummonTurn = reservingTurn,
                },
            };
            // A summon stands on the selected cell's team, with the caster's seat there; without
            // such a player it has nowhere to go.
            if (state.GetTeamParam(info.Team)?.Players.Exists(p => p.IsSecondPlayerIn2v2 == info.IsSecondPlayerIn2v2) != true)
                continue;
            // Only a plain reserved summon gets past an occupied cell; riding and both instant
            // kinds are dropped.
            var occupied = state.FindAliveUnitFromCell(info.Team, target.Cell) is not null;
            if (occupied && (riding || instant || instantAction))
                continue;
            // This also stops an instant summon aimed at a free cell for which a reserved one is
            // waiting.
            if (!riding && state.GetTeamParam(target.Team)?.ReservingSummons.Exists(unit => unit.CurrentCell?.Index == target.Cell) == true)
                continue;

            // Every refusal lies above this line, because from here on the unit exists in the
            // battle state.
            var unit = state.CreateUnitParam(new BattleLogicUnitCreateParam(info, false));
            if (effectParam.EffectType == EffectType.BuffedSummon)
                AddSummonBuff(unit, cardPacket, cardParam, effectParam, caster, selectedCell, context, sourceId);
            // The source may have died before its summon acts, so the dead units are searched
            // next, and the caster stands in when neither search finds it.
            var source = FindUnitFromUniqueId(sourceId.MakePacket(), false) ?? FindDeadUnit(sourceId) ?? caster;
            BattleLogicPassive.CheckPassive(unit, cardPacket.Card);
            effectPacket.AditionalSyncs = BattleUnitLogic.SolutionBuff(source, unit, BattleTimingType.Skill_SummonAction, effectPacket.AditionalSyncs);
            if (effectPacket.AditionalSyncs?.Pops is { } pops)
            {
                // Drops the pops located at the new unit, including any gathered for earlier
                // targets. Walking backwards keeps the unvisited indexes valid: with matches at 1
                // and 2, a forward walk would remove 1, shift the other into its place and step
                // past it.
                for (var i = pops.Count - 1; i >= 0; i--)
                {
                    if (pops[i].Location is { } location && BattleUnitParamFunctions.MatchLocation(unit, location))
                        pops.RemoveAt(i);
                }
            }

            var entry = new Packet_ActionInfo.TargetInfo { SyncUnit = BattleUnitParamFunctions.CreateUnitSyncInfo(unit), SummonInfo = info };
            // An effect with both attributes counts as an instant summon only. A reserved unit
            // joins neither list.
            if (instant)
                context.InstantSummonedUnits.Add(unit);
            else if (instantAction)
                context.InstantActionSummonUnits.Add(unit);
            AddUnitEffectEntry(effectPacket, entry);
        }
    }

    /// <summary>The buff a buffed summon arrives with, owned by the summon's source unit.</summary>
    private void AddSummonBuff(
        UnitParam unit, Packet_ActionInfo cardPacket, ISkillCardVariationMaster cardParam, ISkillCardEffMaster effectParam,
        UnitParam caster, TargetCell selectedCell, EffectPacketCreationParam context, BattleLogicUniqueId sourceId)
    {
        // No target cell is passed, so the strength is worked out from the caster and the selected
        // cell.
        var strength = BattleLogicUtillity.GetEffectValue(
            Logic, cardParam.SkillCardVariationId, caster, selectedCell, null, context,
            effectParam.BuffStrengthType, effectParam.BuffStrength, effectParam.BuffStrength2).Value;
        // A turn count below 1 means the buff has no limit: 0 sets the Unlimited flag, while 2
        // gives two remaining turns and no flag.
        BattleUnitParamFunctions.AddBuff(unit, new BuffParameter
        {
            BuffStackId = effectParam.BuffId,
            Strength = strength,
            RemainTurn = effectParam.BuffTurn,
            BuffStackFlag = effectParam.BuffTurn < 1 ? BuffStackFlag.Unlimited : BuffStackFlag.None,
            BindSkillCard = cardPacket.Card,
            OwnerUniqueId = sourceId.MakePacket(),
        });
    }
}
