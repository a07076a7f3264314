using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

// The targeting rules of the card functions, asked of this room's battle state.
public sealed partial class BattleLogicFacade
{
    public List<TargetCell> GetSelectableCells(ISkillCardVariationMaster card, UnitParam caster, bool ignoreFormation) =>
        State is null
            ? []
            : BattleCardFunctions.GetSelectableCells(
                State, caster, card.SelectType, card.SelectTypeParam1, card.SelectTypeParam2, AnySoloTargetDamageEffect(card), ignoreFormation);

    /// <summary>Some effect of the card is single-target damage from which hidden units are safe.</summary>
    public bool AnySoloTargetDamageEffect(ISkillCardVariationMaster card) => BattleCardFunctions.AnySoloTargetDamageEffect(Logic.MasterManager, card);

    /// <summary>The cells an effect reaches, for previews and the card execution alike; whether cover took part is not reported.</summary>
    public List<TargetCell> GetTargetCells(
        UnitParam caster, TargetCell selectedCell, int targetCount, TargetType targetType, EffectType effectType, bool isCheckCellType, bool isIgnoreRandom) =>
        State is null
            ? []
            : BattleCardFunctions.GetTargetCells(out _, State, null, caster, selectedCell, targetCount, targetType, effectType, isCheckCellType, isIgnoreRandom);

    public bool IsSoloTarget(TargetType targetType) => BattleCardFunctions.IsSoloTarget(targetType);

    public bool IsNotSoloTargetForHiding(TargetType targetType) => BattleCardFunctions.IsNotSoloTargetForHiding(targetType);

    public bool IsDamagedTargetEffect(EffectType effectType) => BattleCardFunctions.IsDamagedTargetEffect(effectType);

    public bool IsNonTargetEffect(EffectType effectType) => BattleCardFunctions.IsNonTargetEffect(effectType);

    /// <summary>Asked of the given room's battle state, not this facade's.</summary>
    public eTeam GetTeamByTargetType(IBattleRulesRoom room, eTeam casterTeam, TargetType targetType) =>
        BattleCardFunctions.GetTeamByTargetType(room.Parameters!, casterTeam, targetType);

    public eTeam GetTeamBySelectType(eTeam casterTeam, SelectType selectType) => BattleCardFunctions.GetTeamBySelectType(casterTeam, selectType);
}
