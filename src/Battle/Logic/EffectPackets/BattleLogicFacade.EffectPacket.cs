using Velloran.Quorin.Logic.Packet;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

public sealed partial class BattleLogicFacade
{
    /// <summary>
    /// Turns one effect record of an activation into its effect packet: finds the targets, solves
    /// the AnyAction timing for the first effect of the activation, runs the handler of the effect
    /// type, counts the activation and attaches the units whose buffs changed. The caller keeps the
    /// packet only when it has a type and carries a target entry or an AnyAction solution.
    /// </summary>
    /// <param name="selectedTeam">The team of the chosen target; not read (the effect's target type names its team).</param>
    /// <param name="activationCountEffectParam">The card's first effect record that counts the card's activations, if any.</param>
    /// <param name="isMissAttack">The caster's miss buff has turned this activation into a missed attack.</param>
    public void TryCreateEffectPacket(
        Packet_ActionInfo cardPacket, Packet_ActionInfo.EffectInfo effectPacket, ref int uniqueVisualConditionResult,
        EffectPacketCreationParam effectPacketCreationParam, UnitParam casterUnit, eTeam selectedTeam, TargetCell selectedCell,
        ISkillCardVariationMaster cardParam, ISkillCardEffMaster effectParam, ISkillCardEffMaster? activationCountEffectParam, bool isMissAttack)
    {
        var context = effectPacketCreationParam;
        var room = EffectsRoom;
        var state = room.State;
        if (effectParam.ConsecutiveActivation)
        {
            context.IsAnyActionAditionalsSolutioned = false;
            context.SkillAttackedBuffSolutionLimit.Clear();
        }

        var targetTeam = BattleCardFunctions.GetTeamByTargetType(state, casterUnit.CurrentTeam, effectParam.TargetType);
        var targetCount = BattleLogicUtillity.GetEffectValue(
            Logic, cardParam.SkillCardVariationId, casterUnit, selectedCell, null, context,
            effectParam.TargetCountType, effectParam.TargetCount, 0).Value;
        var targets = BattleCardFunctions.GetTargetCells(
            out var coverActivated, state, context, casterUnit, selectedCell, targetCount, effectParam.TargetType, effectParam.EffectType, true, false);
        if (coverActivated)
            context.CoverActivatedByThisCard = true;

        if (!context.IsAnyActionAditionalsSolutioned)
        {
            state.UpdateBuff(BattleTimingType.AnyAction, null);
            var preSuccess = BattleCardFunctions.IsNonTargetEffect(effectParam.EffectType)
                ? BattleUnitLogic.CheckNonTargetPreSuccess(casterUnit, context, room, effectParam, selectedCell, targets)
                : BattleUnitLogic.CheckPreSuccess(casterUnit, context, room, effectParam, selectedCell, targets);
            if (preSuccess && !BattleLogicUtillity.CheckEffectAttribute(
                    Logic, casterUnit, selectedCell, selectedCell, targets, context, EffectAttribute.NoReact, effectParam))
                effectPacket.AnyActionAditionals = state.SolutionBuff(BattleTimingType.AnyAction, null);
        }

        var effect = new EffectRun(this, cardPacket, effectPacket, context, casterUnit, selectedCell, cardParam, effectParam, targets, targetTeam);
        effect.Run(ref uniqueVisualConditionResult, isMissAttack);

        if (!context.IsAnyActionAditionalsSolutioned)
        {
            var table = casterUnit.Fluctuance.DamageUpTable;
            if (activationCountEffectParam is not null)
                BattleLogicUtillity.UpdateDamageUptTable(table, cardParam, activationCountEffectParam.CorrectionParam2);
            else if (cardParam.CoolTimeType == EffectValueType.AddThisCardActivationCount)
                BattleLogicUtillity.UpdateDamageUptTable(table, cardParam, -1);
        }

        effectPacket.OtherSyncUnits = GetAsyncUnitSyncData();
        context.IsAnyActionAditionalsSolutioned = true;
    }
}
