/*
 * Revives dead characters as a card effect and records the outcome per cell in the effect packet.
 * For each target cell that passes the shared gate, the method searches the team's death records,
 * describes the unit it finds in a CreateUnitInfo, and then either reports a failed revival or
 * restores the unit through the battle state. A cell with no matching dead character adds no
 * entry.
 */
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic.Packet;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

public sealed partial class BattleLogicFacade
{
    /// <summary>
    /// Brings back the dead character that last died on each passing target cell, keeping its
    /// unique id; its life is the computed heal, even above its maximum. An occupied cell gives a
    /// <c>RiviveFailed</c> entry and the unit stays dead.
    /// </summary>
    public void Logic_RevivalExecute(
        Packet_ActionInfo cardPacket, Packet_ActionInfo.EffectInfo effectPacket, EffectPacketCreationParam effectPacketCreationParam,
        ISkillCardVariationMaster cardParam, ISkillCardEffMaster effectParam, UnitParam caster, TargetCell selectedCell,
        List<TargetCell> targets, int currentGameTurn)
    {
        OpenUnitEffect(cardPacket, effectPacket, effectParam, selectedCell);
        var state = EffectsRoom.State;
        foreach (var target in targets)
        {
            if (!PassesUnitEffectGate(caster, selectedCell, target, targets, effectPacketCreationParam, effectParam))
                continue;
            // Death records run player by player, each player's in order of removal, and the last
            // match wins. The Dead test passes over a record whose unit is alive again.
            var candidate = state.GetTeamParam(target.Team)?.DeadUnits
                .Select(record => record.UnitParam)
                .LastOrDefault(unit => unit is { Dead: true, IsSummon: false } && unit.CurrentCell?.Index == target.Cell);
            if (candidate is null)
                continue;

            var formation = candidate.Formation;
            // Built before the occupancy check because the failed entry carries it too. The
            // formation is a new object, so setting the target cell leaves the candidate's own
            // formation untouched.
            var info = new CreateUnitInfo
            {
                UniqueId = candidate.UniqueId!.MakePacket(),
                Team = candidate.CurrentTeam,
                UnitType = candidate.UnitType,
                Formation = new BattleFormationParameter
                {
                    Unit = formation.Unit,
                    Cards = formation.Cards,
                    Special = formation.Special,
                    Weapon = formation.Weapon,
                    Charms = formation.Charms,
                    Cell = target.Cell,
                },
                Status = candidate.InitStatus,
                SummonInfo = new SummonUnitInfo { SpawnTurn = currentGameTurn, SummonSourceSkillVariationId = cardPacket.Card?.CardVariationId ?? 0 },
            };
            if (state.FindAliveUnitFromCell(candidate.CurrentTeam, target.Cell) is not null)
            {
                AddUnitEffectEntry(effectPacket, new Packet_ActionInfo.TargetInfo
                {
                    SummonInfo = info,
                    Attribute = effectParam.EffectPopup ? EffResultAttribute.RiviveFailed : EffResultAttribute.None,
                });
                continue;
            }

            // The heal is computed for this target, so the dead unit is attached to it first.
            target.UnitParam = candidate;
            var heal = BattleLogicUtillity.ComputeCardHeal(Logic, caster, selectedCell, target, targets, effectPacketCreationParam, cardParam, effectParam, out _);
            var entry = new Packet_ActionInfo.TargetInfo
            {
                Value = heal,
                SummonInfo = info,
                Attribute = effectParam.EffectPopup ? EffResultAttribute.Heal : EffResultAttribute.None,
            };
            // Order matters here: the unit is revived with the heal, then buffs are resolved for
            // the Revival timing, and the sync info is taken last so that it describes the unit
            // after both steps.
            state.RevivalUnitParam(candidate, heal);
            effectPacket.AditionalSyncs = BattleUnitLogic.SolutionBuff(candidate, caster, BattleTimingType.Revival, effectPacket.AditionalSyncs);
            entry.SyncUnit = BattleUnitParamFunctions.CreateUnitSyncInfo(candidate);
            AddUnitEffectEntry(effectPacket, entry);
        }
    }
}
