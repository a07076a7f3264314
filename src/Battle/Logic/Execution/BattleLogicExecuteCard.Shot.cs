using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic.Packet;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

// One selected card of one unit and everything that follows inside the same action. Each
// activation appends its action packet, in the order things happen, to the caller's list that
// the battle view plays back.
public static partial class BattleLogicExecuteCard
{
    /// <summary>
    /// Executes the card with all its consecutive activations; after each activation of a card that
    /// is not itself an inserted skill, the skills that buffs inserted run and the dead leave the lists.
    /// A card whose variation the master data lacks does nothing.
    /// </summary>
    public static void ExecuteCard_Skill_ShotLogic(
        IBattleEffectsRoom logic, CardCalcInfo action, UnitParam unit, List<Packet_ActionInfo> packets,
        EffectPacketCreationParam context, bool insertSkill, bool insertFromQuorinDamageSkill)
    {
        if (action.Info?.Card is not { } card || action.Execute is not { } execute
            || logic.MasterManager.GetSkillCardVariationMaster(card.CardVariationId) is not { } variation)
            return;
        var state = logic.State;
        var selectedCell = new TargetCell(execute.TargetTeam, execute.SelectedCell, state.FindUnitFromCell(execute.TargetTeam, execute.SelectedCell));
        if (!context.ActivatedCards.Contains(action))
            context.ActivatedCards.Add(action);

        var effects = BattleMasterDataUtil.EffectRows(logic.MasterManager, variation.SkillCardVariationId);
        RedirectToCoveredCell(state, unit, execute, selectedCell, effects);

        var count = 1;
        if (unit.Buffs.UseConsecutiveActivationAdditive(unit, variation) is { } additive)
            count = additive.Apply(1);
        var countsActivations = variation.CoolTimeType == EffectValueType.AddThisCardActivationCount
            || BattleMasterDataUtil.HasCorrection(logic.MasterManager, variation.SkillCardVariationId, EffectValueType.ThisCardActivationCount);
        for (var i = 0; i < count; i++)
        {
            if ((!unit.IsActivation && !insertSkill) || IsAnyTeamDefeated(logic))
                continue;
            if (countsActivations)
                action.Info.DamageUpCount = unit.GetDamageUpTable(card.CardVariationId);
            context.ResetForSkillActivated(action.CostSpent, unit.CurrentShield);
            ExecuteCard_Common_Logic(logic, packets, context, unit, execute.TargetTeam, selectedCell, card, i, insertSkill, insertFromQuorinDamageSkill);
            if (insertSkill)
                continue;
            ExcecuteCard_InsertSkill_Logic(logic, packets, context);
            state.UpdateUnitList();
        }
    }

    /// <summary>
    /// A card aimed at the opposing team with a coverable enemy effect lands on the cell of the
    /// unit that covers that team; the chosen team stays.
    /// </summary>
    private static void RedirectToCoveredCell(
        BattleLogicParameters state, UnitParam unit, SelectCardInfo execute, TargetCell selectedCell, IReadOnlyList<MasterData.ISkillCardEffMaster> effects)
    {
        var opposing = BattleUnitParamFunctions.GetOtherTeam(unit);
        var coverable = false;
        for (var i = 0; i < effects.Count && !coverable; i++)
        {
            var effect = effects[i];
            coverable = BattleCardFunctions.IsCoverableEffectType(effect.EffectType) && BattleCardFunctions.IsCoverableTarget(effect.TargetType)
                && BattleCardFunctions.GetTeamByTargetType(state, unit.CurrentTeam, effect.TargetType) != unit.CurrentTeam;
        }

        if (!coverable || execute.TargetTeam != opposing || state.GetTeamParam(opposing) is not { } team || !BattleTeamFunctions.ExistCoveredTarget(team))
            return;
        selectedCell.Cell = BattleTeamFunctions.GetCoveredCell(team, selectedCell.Cell);
        selectedCell.UnitParam = state.FindUnitFromCell(selectedCell.Team, selectedCell.Cell);
    }
}
