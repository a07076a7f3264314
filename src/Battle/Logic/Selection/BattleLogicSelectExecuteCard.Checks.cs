using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

// The server and the on-device host take from a member only what the member's own client can
// send: a card of his hand or a special card of one of his active units, aimed at a cell that the
// card lets him choose. Everything else the turn end decides as for any choice.
public sealed partial class BattleLogicSelectExecuteCard
{
    /// <summary>
    /// Whether the member at the room index may send the choice: its caster is one of his active
    /// units, the card is that unit's card in his hand (or its special card), it names no scripted
    /// quest skill (the computer player writes those itself), and its target is a cell of team 0
    /// or 1 that the card lets the caster choose now.
    /// </summary>
    private bool IsAcceptable(int playerIndex, SelectCardInfo choice)
    {
        if (_parent.Parameters is not { } parameters || playerIndex >= _parent.PlayerDatas.Count)
            return false;
        var player = _parent.PlayerDatas[playerIndex];
        if (choice.SkillIdFromQuestBattleEnemy != 0
            || _parent.Facade.FindUnitFromUniqueId(choice.CasterUniqueId, true) is not { } caster
            || caster.CurrentTeam != player.Team || caster.IsSecondPlayerIn2v2 != player.IsSecondPlayerIn2v2
            || choice.TargetTeam is not (eTeam.Player or eTeam.Enemy))
        {
            return false;
        }

        var card = choice.Special
            ? _parent.Facade.GetSpecialCard(caster)
            : _parent.Facade.GetHandCard(player.Team, player.IsSecondPlayerIn2v2, choice.TableIndex);
        if (card?.Card is null || !caster.UniqueId!.Match(card.CasterUniqueId)
            || _parent.MasterManager.GetSkillCardVariationMaster(card.Card.CardVariationId) is not { } variation)
        {
            return false;
        }

        using var cells = BattleCardFunctions.GetSelectableCellsOnThread(
            parameters, caster, variation.SelectType, variation.SelectTypeParam1,
            BattleCardFunctions.AnySoloTargetDamageEffect(_parent.MasterManager, variation), variation.IgnoreFormation);
        foreach (var cell in cells.Cells)
        {
            if (cell.Team == choice.TargetTeam && cell.Cell == choice.SelectedCell)
                return true;
        }

        return false;
    }
}
