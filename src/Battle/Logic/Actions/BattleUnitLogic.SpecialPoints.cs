/*
 * Grants special points through the room's facade, one gain for each passing target. The targets
 * decide how often points are added and to which player slot, while the team follows from the
 * caster and the effect's target type. A caster whose gain is disabled adds nothing and leaves no
 * entries.
 */
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic.Packet;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

public static partial class BattleUnitLogic
{
    /// <summary>
    /// Adds special points to the player of each passing target (once per target, so two targets of
    /// one player add twice) unless the caster's gain is blocked; the entry shows the points after.
    /// </summary>
    public static Packet_ActionInfo Logic_SpecialPointRecoveryExecute(
        UnitParam caster, Packet_ActionInfo actionInfo, Packet_ActionInfo.EffectInfo effectInfo, EffectPacketCreationParam context,
        IBattleEffectsRoom logic, ISkillCardVariationMaster cardParam, ISkillCardEffMaster effectParam,
        TargetCell selectedCell, List<TargetCell> effectTargets)
    {
        Open(actionInfo, effectInfo, effectParam, selectedCell);
        foreach (var (_, unit) in PassingTargets(logic, caster, selectedCell, effectTargets, context, effectParam))
        {
            if (caster.IsDisableGainSP)
                continue;
            // No target is handed over, so the amount does not depend on the unit being walked; it
            // is worked out anew for each one, after the earlier gains.
            var value = BattleLogicUtillity.GetEffectValue(
                logic, cardParam.SkillCardVariationId, caster, selectedCell, null, context,
                effectParam.EffectValueType, effectParam.EffectValue, effectParam.EffectValue2).Value;
            // The team does not come from the target cell; only the slot below is the unit's.
            var team = BattleCardFunctions.GetTeamByTargetType(logic.State, caster.CurrentTeam, effectParam.TargetType);
            logic.Facade.AddSpecialPoint(team, unit.IsSecondPlayerIn2v2, value);
            AddEntry(effectInfo, new Packet_ActionInfo.TargetInfo
            {
                Value = logic.Facade.GetSpecialPoint(team, unit.IsSecondPlayerIn2v2),
                Attribute = Popup(effectParam, EffResultAttribute.SpecialGaugeUpdate),
                SyncUnit = BattleUnitParamFunctions.CreateUnitSyncInfo(unit),
            });
        }

        return actionInfo;
    }
}
