using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic.Packet;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

// The automatic actions of summoned units and of buff-triggered skills. A random cell of a list is
// drawn with the bound count − 1: the last of two or more cells is never picked.
public static partial class BattleLogicNpcAi
{
    /// <summary>The summon's own action without a target; null when it has none, or it is cooling down.</summary>
    public static SelectCardInfo? CreateSummonActiveSelectCardInfo(IBattleEffectsRoom room, UnitParam? unit)
    {
        if (unit is not { IsSummon: true } || BattleUnitParamFunctions.GetActionSkillCard(unit) is not { CardVariationId: not 0 } card
            || unit.GetCoolTimeTable(card.CardVariationId) >= 1)
            return null;
        return new SelectCardInfo
        {
            CasterUniqueId = BattleUnitParamFunctions.MakeUniqueIdPacket(unit),
            Special = false,
            TableIndex = 0,
        };
    }

    /// <summary>Aims the summon's action at a random selectable cell unless its target has a priority; null when nothing is selectable.</summary>
    public static BattleLogicExecuteCard.CardCalcInfo? SelectTargetCellForSummon(IBattleEffectsRoom room, UnitParam unit, BattleLogicExecuteCard.CardCalcInfo summonAction)
    {
        if (room.MasterManager.GetSkillCardVariationMaster(summonAction.Info?.Card?.CardVariationId ?? 0) is not { } card)
            return null;
        using var lent = SelectableCells(room, unit, card);
        var cells = lent.Cells;
        if (cells.Count == 0)
            return null;
        if (summonAction.Execute is { SelectionPriorityType: SelectionPriorityType.None } execute)
        {
            var cell = RandomCell(room, cells);
            execute.TargetTeam = cell.Team;
            execute.SelectedCell = cell.Cell;
        }

        return summonAction;
    }

    /// <summary>A random cell the select type allows the owner; null when there is none.</summary>
    public static TargetCell? SelectTargetCellForAuto(
        IBattleEffectsRoom room, UnitParam owner, SelectType selectType, int selectTypeParam1, int selectTypeParam2, bool isSoloTarget, bool ignoreFormation)
    {
        var cells = BattleCardFunctions.GetSelectableCells(room.State, owner, selectType, selectTypeParam1, selectTypeParam2, isSoloTarget, ignoreFormation);
        return cells.Count == 0 ? null : RandomCell(room, cells);
    }

    // The computer reads the cells at once, to pick one: they are the thread's own.
    private static BattleCardFunctions.SelectableCellsOnThread SelectableCells(IBattleEffectsRoom room, UnitParam caster, ISkillCardVariationMaster card) =>
        BattleCardFunctions.GetSelectableCellsOnThread(
            room.State, caster, card.SelectType, card.SelectTypeParam1, room.Facade.AnySoloTargetDamageEffect(card), card.IgnoreFormation);

    private static TargetCell RandomCell(IBattleEffectsRoom room, List<TargetCell> cells) => cells[room.Randomizer.GetRandom(cells.Count - 1)];
}
